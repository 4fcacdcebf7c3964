using Larkspire.Bake.Sound;
using Larkspire.Bake.Sound.Scores;

namespace Larkspire.Bake.Tests.Sound;

/// <summary>Bakes the repository's sounds once into a scratch folder and holds every clip by file name.</summary>
public sealed class BakedSounds : IDisposable
{
    public BakedSounds()
    {
        Content = Path.Combine(RepositoryRoot(), "content");
        Output = Bake("first");
        foreach (var file in Directory.EnumerateFiles(Folder(Output)).Order(StringComparer.Ordinal))
        {
            // The music as the game decodes it, back at the baker's rate: the tests hear what the player hears.
            Clips[Path.GetFileNameWithoutExtension(file)] = file.EndsWith(".wav", StringComparison.Ordinal) ? WavFile.Read(file) : MusicFile.Read(file);
        }
    }

    public string Content { get; }

    public string Output { get; }

    /// <summary>Samples by file name without its extension ("sfx_coin_v2", "mus_home").</summary>
    public SortedDictionary<string, float[]> Clips { get; } = new(StringComparer.Ordinal);

    public static string Folder(string output) => Path.Combine(output, "Audio", "Generated");

    /// <summary>A fresh bake of the repository's sources into its own scratch folder.</summary>
    public string Bake(string name)
    {
        var output = Path.Combine(Path.GetTempPath(), $"larkspire-sound-{name}-{Guid.NewGuid():N}");
        new SoundStep().Run(new BakeContext(Content, output, _ => { }));
        _outputs.Add(output);
        return output;
    }

    /// <summary>The clips of one sound: the plain file, or its variations in order.</summary>
    public List<float[]> Of(string id) =>
        Clips.TryGetValue(id, out var single)
            ? [single]
            : [.. Enumerable.Range(1, 3).Select(v => $"{id}_v{v}").Where(Clips.ContainsKey).Select(name => Clips[name])];

    /// <summary>The score a track is baked from, read from its source.</summary>
    public Score Score(string id) => Directory.EnumerateFiles(Path.Combine(Content, "sound", "music"), "*.score")
        .Select(path => ScoreReader.Read(path, File.ReadAllText(path)))
        .Single(score => score.Id == id);

    public void Dispose()
    {
        foreach (var output in _outputs)
        {
            Directory.Delete(output, recursive: true);
        }
    }

    private readonly List<string> _outputs = [];

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Larkspire.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }
}
