using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The clips of each sound id, found once per process (misses included) among the built-in audio.</summary>
public sealed class SoundBank(Func<string, AudioClip?> load)
{
    private static readonly AudioClip[] None = [];
    private readonly Dictionary<string, AudioClip[]> _cache = new(StringComparer.Ordinal);

    /// <summary>The final clips when there are any, else the generated ones; up to three variations each.</summary>
    public AudioClip[] Clips(string id)
    {
        if (_cache.TryGetValue(id, out var clips))
        {
            return clips;
        }
        clips = LoadVariations("Audio/Final/" + id);
        if (clips.Length == 0)
        {
            clips = LoadVariations("Audio/Generated/" + id);
        }
        _cache[id] = clips;
        return clips;
    }

    private AudioClip[] LoadVariations(string path)
    {
        List<AudioClip>? found = null;
        for (var v = 1; v <= 3; v++)
        {
            if (load(path + "_v" + v) is { } clip)
            {
                (found ??= []).Add(clip);
            }
        }
        if (found is not null)
        {
            return [.. found];
        }
        return load(path) is { } plain ? [plain] : None;
    }
}
