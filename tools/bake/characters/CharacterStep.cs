/*
 * Renders each look's pieces, packs them into that look's own texture with a JSON description,
 * then composes portraits and idle poses from the same pieces. Looks are baked in parallel and
 * collected by id; the two shared atlases follow on one thread, once the whole set has succeeded.
 * The piece images therefore stay alive in RigPicture objects until both atlases are written, and
 * Run then disposes them.
 */
using System.Collections.Concurrent;
using Larkspire.Bake.Atlas;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>Bakes every archer look into its rig texture and JSON, and the portrait and pose atlases of all looks.</summary>
public sealed class CharacterStep : IBakeStep
{
    public string Name => "characters";

    public void Run(BakeContext context)
    {
        var folder = Path.Combine(context.SourceRoot, "art", "archers");
        var looks = LookSource.ReadFolder(folder);
        var art = Path.Combine(context.OutputRoot, "Art");
        var rigs = new ConcurrentDictionary<string, RigPicture>();
        var failures = new ConcurrentQueue<BakeException>();
        Parallel.ForEach(looks, look =>
        {
            try
            {
                rigs[look.Id] = BakeLook(look, Path.Combine(art, "Characters"));
            }
            catch (BakeException e)
            {
                // Queued rather than thrown, since Parallel.ForEach would wrap it in an
                // AggregateException. The other looks carry on, and the exception queued first is
                // rethrown below.
                failures.Enqueue(e);
            }
        });
        if (failures.TryDequeue(out var first))
        {
            throw first;
        }
        try
        {
            // Taken in the order of looks, not in the order the threads finished, so the atlas
            // input is the same on each run and ids[i] belongs to ordered[i].
            var ordered = looks.Select(l => rigs[l.Id]).ToList();
            var ids = looks.Select(l => l.Id).ToList();
            WritePortraits(ids, ordered, Path.Combine(art, "Portraits"));
            WritePoses(ids, ordered, Path.Combine(art, "Poses"));
            context.Log($"characters: {looks.Count} looks");
        }
        finally
        {
            foreach (var rig in rigs.Values)
            {
                rig.Dispose();
            }
        }
    }

    private static RigPicture BakeLook(LookSource look, string folder)
    {
        var settings = RigSettings.Read(look);
        var pieces = new Dictionary<string, PieceImage>();
        // LookSource has already refused looks that lack a required piece, so the filter can only
        // drop the cape.
        foreach (var name in LookSource.All.Where(look.HasPiece))
        {
            var image = PieceRenderer.Render(look, name, settings.PixelsPerUnit);
            if (image is not null)
            {
                // A null image means the piece draws nothing. Only the quiver may do that: its
                // element must exist, but an empty one is left out of the texture and the JSON.
                pieces[name] = image;
            }
            else if (name != "quiver")
            {
                throw new BakeException(look.File, $"piece \"{name}\" draws nothing");
            }
        }
        // Checked before anything is written, so a look refused here leaves no new files. The gear
        // entry exists, because a blank one has thrown above.
        CheckGear(look, pieces["gear"], settings.PixelsPerUnit);
        var list = pieces.Values.ToList();
        var pack = AtlasPacker.Pack([.. list.Select(p => (p.Bitmap.Width, p.Bitmap.Height))], AtlasWriter.Gap);
        // The list, the places and these rectangles share one index; the same rectangles position
        // the drawing and go into the JSON.
        var cells = list.Select((p, i) => SKRectI.Create(pack.Places[i].X, pack.Places[i].Y, p.Bitmap.Width, p.Bitmap.Height)).ToList();
        using (var sheet = new SKBitmap(new SKImageInfo(pack.Width, pack.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(SKColors.Transparent);
                for (var i = 0; i < list.Count; i++)
                {
                    using var image = SKImage.FromBitmap(list[i].Bitmap);
                    canvas.DrawImage(image, cells[i].Left, cells[i].Top, SKSamplingOptions.Default, null);
                }
            }
            Directory.CreateDirectory(folder);
            AtlasWriter.WritePng(sheet, Path.Combine(folder, look.Id + ".png"));
        }
        var parts = list.Select((p, i) => (p.Name, cells[i], p.PivotX, p.PivotY)).ToList();
        File.WriteAllText(Path.Combine(folder, look.Id + ".json"), RigFile.Write(settings, pieces.ContainsKey("cape"), parts));
        // The piece bitmaps pass to the returned RigPicture and are still needed for the portraits
        // and poses, so they are not disposed here.
        return new RigPicture(settings, pieces);
    }

    // The menu preview frames the body with this much room above the neck; a taller hat would be cut off there.
    private const float GearRoom = 158;

    private static void CheckGear(LookSource look, PieceImage gear, float pixelsPerUnit)
    {
        // PivotY counts pixels down from the image's top, its margin included. If 320 remain after
        // the margin at 2 pixels per unit, the gear reaches 160 units and is refused; 318 gives
        // 159, the highest value allowed.
        var above = (gear.PivotY - PieceRenderer.Margin) / pixelsPerUnit;
        if (above > GearRoom + 1)
        {
            throw new BakeException(look.File, $"the gear reaches {above:0} units above the neck, past {GearRoom}: the menu preview would crop it");
        }
    }

    private static void WritePortraits(List<string> ids, List<RigPicture> rigs, string path)
    {
        var entries = new List<(string Id, SKBitmap Bitmap, float Px, float Py)>();
        for (var i = 0; i < ids.Count; i++)
        {
            foreach (var expression in Enum.GetValues<RigExpression>())
            {
                var picture = Composer.Portrait(rigs[i], expression);
                // Ids join the look and the lower-case expression name. Portraits are untrimmed
                // squares of 160 pixels, so the pivot is always (80, 80).
                entries.Add(($"{ids[i]}_{expression.ToString().ToLowerInvariant()}", picture, Composer.PortraitSize / 2f, Composer.PortraitSize / 2f));
            }
        }
        WriteAtlas(entries, path);
    }

    private static void WritePoses(List<string> ids, List<RigPicture> rigs, string path)
    {
        var entries = ids.Select((id, i) =>
        {
            // Poses are trimmed to their drawing, so size and pivot differ by look and come from
            // the composer.
            var (bitmap, px, py) = Composer.Idle(rigs[i]);
            return (id + "_idle", bitmap, px, py);
        }).ToList();
        WriteAtlas(entries, path);
    }

    /// <summary>
    /// Takes over the entries' bitmaps and disposes them even when packing or writing fails, so
    /// callers must not use them afterwards.
    /// </summary>
    private static void WriteAtlas(List<(string Id, SKBitmap Bitmap, float Px, float Py)> entries, string path)
    {
        var cells = entries.Select(e => new AtlasCell(e.Id, e.Bitmap, e.Px, e.Py, Ppm: 100)).ToList();
        try
        {
            AtlasWriter.Write(path, cells);
        }
        finally
        {
            foreach (var e in entries)
            {
                e.Bitmap.Dispose();
            }
        }
    }
}
