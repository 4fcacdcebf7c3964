/*
 * Turns SVG sheets into atlases and single textures in stages: collect one job per sprite, delete
 * stale output, rasterise in parallel, write the pictures, then write the manifest. A job's index
 * in the list ties it to its rasterised cell through the later stages. Bad sources surface as
 * BakeException, which the parallel stages unwrap so that the caller can catch it.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Larkspire.Bake.Atlas;

namespace Larkspire.Bake.Art;

/// <summary>
/// Bakes <c>art/sprites/&lt;group&gt;/*.svg</c> into the atlas <c>Art/Sprites/&lt;group&gt;</c> and every sprite of
/// <c>art/textures/&lt;Folder&gt;.svg</c> into its own texture <c>Art/&lt;Folder&gt;/&lt;id&gt;.png</c>; lists what it
/// baked in <c>Art/manifest.json</c>.
/// </summary>
public sealed class ArtStep : IBakeStep
{
    public string Name => "art";

    public void Run(BakeContext context)
    {
        var spritesRoot = Path.Combine(context.SourceRoot, "art", "sprites");
        var texturesRoot = Path.Combine(context.SourceRoot, "art", "textures");
        var groups = Directory.Exists(spritesRoot)
            ? Directory.GetDirectories(spritesRoot).Order(StringComparer.Ordinal).ToArray()
            : [];
        var jobs = new List<Job>();
        foreach (var dir in groups)
        {
            var output = "Art/Sprites/" + Path.GetFileName(dir);
            // All sheets of a group share one atlas, so ids must be unique across the whole
            // folder.
            jobs.AddRange(Unique(Sheets(dir)).Select(x => new Job(output, true, x.Sheet, x.Sprite)));
        }
        var textureSheets = Directory.Exists(texturesRoot) ? Sheets(texturesRoot) : [];
        foreach (var sheet in textureSheets)
        {
            var folder = "Art/" + Path.GetFileNameWithoutExtension(sheet.File) + "/";
            // Ids need to be unique only within one sheet here, since the file name is part of the
            // path: id "star" in icons.svg becomes "Art/icons/star".
            jobs.AddRange(Unique([sheet]).Select(x => new Job(folder + x.Sprite.Id, false, x.Sheet, x.Sprite)));
        }

        // AddRange has already enumerated every sheet, so a malformed sheet or duplicate id throws
        // before any old output is deleted.
        RemoveStale(context.OutputRoot, jobs);
        var cells = new ConcurrentDictionary<int, AtlasCell>();
        Unwrapped(() => Parallel.For(0, jobs.Count, i => cells[i] = SpriteRasterizer.Render(jobs[i].Sheet, jobs[i].Sprite)));

        var manifest = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        long decoded = 0;
        // The index is attached before the split, because filtering and grouping lose the position
        // that cells is keyed by.
        var indexed = jobs.Select((j, i) => (j, i)).ToArray();
        var atlases = indexed.Where(x => x.j.IsAtlas).GroupBy(x => x.j.Output).ToArray();
        var singles = indexed.Where(x => !x.j.IsAtlas).ToArray();
        Unwrapped(() => Parallel.ForEach(atlases, atlas =>
        {
            var list = atlas.Select(x => cells[x.i]).ToList();
            (int W, int H) size;
            try
            {
                size = AtlasWriter.Write(Path.Combine(context.OutputRoot, atlas.Key), list);
            }
            catch (ArgumentException e)
            {
                // The writer's error names no source, so it is reported against the group's
                // folder.
                throw new BakeException(Path.GetDirectoryName(atlas.First().j.Sheet.File)!, e.Message);
            }
            var (w, h) = size;
            // Atlases finish on several threads, hence the atomic add here and the lock around the
            // manifest. At 4 bytes a pixel, 1024 × 512 counts as 2.0 MB.
            Interlocked.Add(ref decoded, 4L * w * h);
            lock (manifest)
            {
                manifest[atlas.Key] = list.Select(c => c.Id).Order(StringComparer.Ordinal).ToArray();
            }
        }));
        // The parallel loop has ended by now, so the total and the manifest are updated without
        // locking.
        foreach (var (job, i) in singles)
        {
            var file = Path.Combine(context.OutputRoot, job.Output + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtlasWriter.WritePng(cells[i].Pixels, file);
            decoded += 4L * cells[i].Pixels.Width * cells[i].Pixels.Height;
            manifest[job.Output] = [];
        }
        // Pixels can be released only now, after both the atlases and the single textures have
        // been written from them.
        foreach (var cell in cells.Values)
        {
            cell.Pixels.Dispose();
        }
        Directory.CreateDirectory(Path.Combine(context.OutputRoot, "Art"));
        File.WriteAllText(Path.Combine(context.OutputRoot, "Art", "manifest.json"),
            JsonSerializer.Serialize(manifest, new JsonSerializerOptions { WriteIndented = true }));
        context.Log($"art: {jobs.Count} pictures, {decoded / (1024.0 * 1024.0):0.0} MB decoded");
    }

    // Pictures whose source is gone must not linger in the output, where a loader would still find them.
    private static void RemoveStale(string outputRoot, List<Job> jobs)
    {
        var keep = jobs.Select(j => j.Output).ToHashSet(StringComparer.Ordinal);
        // "Art/Sprites" is added by hand so that old atlases are swept even when no group is left.
        var folders = jobs.Select(j => Path.GetDirectoryName(j.Output)!).Append("Art/Sprites").Distinct();
        foreach (var folder in folders.Select(f => Path.Combine(outputRoot, f)).Where(Directory.Exists))
        {
            foreach (var file in Directory.GetFiles(folder).Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal)))
            {
                // Rebuilds the form Job.Output has, without extension and with forward slashes:
                // both props.png and props.json in Art/Sprites give "Art/Sprites/props", so an
                // atlas keeps or loses its two files together.
                var asset = Path.GetRelativePath(outputRoot, file)[..^Path.GetExtension(file).Length].Replace('\\', '/');
                if (!keep.Contains(asset))
                {
                    File.Delete(file);
                }
            }
        }
    }

    // A parallel loop wraps what its bodies throw; the build wants the source's own message.
    private static void Unwrapped(Action loop)
    {
        try
        {
            // Only an aggregate holding a BakeException is replaced, by the first one found; other
            // exceptions pass through unchanged.
            loop();
        }
        catch (AggregateException e) when (e.Flatten().InnerExceptions.OfType<BakeException>().FirstOrDefault() is { } first)
        {
            throw first;
        }
    }

    /// <summary>
    /// Output is relative to the output root and has no extension. Atlas jobs of one group share
    /// it; each single texture has its own.
    /// </summary>
    private sealed record Job(string Output, bool IsAtlas, SvgSheet Sheet, SpriteSource Sprite);

    /// <summary>
    /// Sorted because GetFiles promises no order, and job order follows from it.
    /// </summary>
    private static SvgSheet[] Sheets(string dir) =>
        Directory.GetFiles(dir, "*.svg").Order(StringComparer.Ordinal).Select(SvgSheet.Load).ToArray();

    // Each id once per output: the second file that claims one fails with both names.
    private static IEnumerable<(SvgSheet Sheet, SpriteSource Sprite)> Unique(IEnumerable<SvgSheet> sheets)
    {
        // Maps each id to the file that first used it. This is an iterator, so a duplicate throws
        // only while the caller enumerates.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var sheet in sheets)
        {
            foreach (var sprite in sheet.Sprites)
            {
                if (seen.TryGetValue(sprite.Id, out var first))
                {
                    var where = first == sheet.File ? "earlier in this file" : $"in {Path.GetFileName(first)}";
                    throw new BakeException(sheet.File, $"duplicate sprite id \"{sprite.Id}\" (already drawn {where})");
                }
                seen[sprite.Id] = sheet.File;
                yield return (sheet, sprite);
            }
        }
    }
}
