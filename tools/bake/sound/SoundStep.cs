using Larkspire.Bake.Sound.Recipes;
using Larkspire.Bake.Sound.Scores;
using Larkspire.Engine;

namespace Larkspire.Bake.Sound;

/// <summary>
/// Synthesises every sound from the recipes (<c>*.sfx</c>) and scores (<c>*.score</c>) under <c>sound/</c> into
/// <c>Audio/Generated/</c>: one file per sound, or <c>_v1</c> to <c>_v3</c> for those with variations. Effects and
/// stings are wave files; the music is compressed (<see cref="MusicFile"/>).
/// </summary>
public sealed class SoundStep : IBakeStep
{
    public string Name => "sound";

    public void Run(BakeContext context)
    {
        var source = Path.Combine(context.SourceRoot, "sound");
        var output = Path.Combine(context.OutputRoot, "Audio", "Generated");
        if (!Directory.Exists(source))
        {
            throw new BakeException(source, "the sound sources are missing");
        }
        var clips = Clips(source);
        Directory.CreateDirectory(output);
        Parallel.ForEach(clips, clip =>
        {
            var path = Path.Combine(output, clip.File);
            if (clip.File.EndsWith(OpusPack.Extension, StringComparison.Ordinal))
            {
                MusicFile.Write(path, clip.Render());
            }
            else
            {
                WavFile.Write(path, clip.Render());
            }
        });
        RemoveStale(output, clips);
        context.Log($"bake: sound wrote {clips.Count} clips");
    }

    /// <summary>Every clip the sources describe, read and checked but not yet rendered.</summary>
    public static List<Clip> Clips(string source)
    {
        var clips = new List<Clip>();
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(source, "*.*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(path);
            switch (Path.GetExtension(path))
            {
                case ".sfx":
                    foreach (var recipe in RecipeReader.Read(path, text))
                    {
                        Claim(ids, recipe.Id, path);
                        for (var v = 0; v < recipe.Variations; v++)
                        {
                            var variation = v;
                            var file = recipe.Variations == 1 ? $"{recipe.Id}.wav" : $"{recipe.Id}_v{v + 1}.wav";
                            clips.Add(new Clip(recipe.Id, file, () => EffectRenderer.Render(recipe, variation)));
                        }
                    }
                    break;
                case ".score":
                    var score = ScoreReader.Read(path, text);
                    Claim(ids, score.Id, path);
                    clips.Add(new Clip(score.Id, score.Id + (score.Loops ? OpusPack.Extension : ".wav"), () => MusicRenderer.Render(score)));
                    break;
            }
        }
        // The long tracks first, so they are not the last to start on a busy machine.
        return [.. clips.OrderBy(c => c.Id.StartsWith("sfx_", StringComparison.Ordinal) ? 1 : 0)];
    }

    private static void Claim(Dictionary<string, string> ids, string id, string path)
    {
        if (!ids.TryAdd(id, path))
        {
            throw new BakeException(Path.GetFileName(path), $"{id} is already made by {Path.GetFileName(ids[id])}");
        }
    }

    private static void RemoveStale(string output, List<Clip> clips)
    {
        var wanted = clips.Select(c => c.File).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(output))
        {
            if (!wanted.Contains(Path.GetFileName(file)))
            {
                File.Delete(file);
            }
        }
    }
}
