using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>The named values of one line of a recipe or score; every one must be read, so a typo fails the bake.</summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    /// <summary>Reads "key value key value ..." words.</summary>
    public Settings(IReadOnlyList<string> words, string where)
    {
        Where = where;
        if (words.Count % 2 != 0)
        {
            throw new BakeException(where, $"'{words[^1]}' has no value");
        }
        for (var i = 0; i < words.Count; i += 2)
        {
            if (!_values.TryAdd(words[i], words[i + 1]))
            {
                throw new BakeException(where, $"'{words[i]}' is given twice");
            }
        }
    }

    public string Where { get; }

    public bool Has(string key) => _values.ContainsKey(key);

    public string Word(string key, string fallback) => Take(key) ?? fallback;

    public double Number(string key, double fallback)
    {
        var text = Take(key);
        return text is null ? fallback : Parse(key, text);
    }

    /// <summary>A pitch, as a note name ("F#4") or in hertz.</summary>
    public double Hz(string key, double fallback)
    {
        var text = Take(key);
        if (text is null)
        {
            return fallback;
        }
        return Pitch.TryParse(text, out var midi) ? Pitch.Hz(midi) : Parse(key, text);
    }

    /// <summary>"a>b" glides from a to b; a single number stays put.</summary>
    public Sweep Sweep(string key, double fallback)
    {
        var text = Take(key);
        if (text is null)
        {
            return Dsp.Sweep.Fixed(fallback);
        }
        var arrow = text.IndexOf('>', StringComparison.Ordinal);
        return arrow < 0
            ? Dsp.Sweep.Fixed(Parse(key, text))
            : new Sweep(Parse(key, text[..arrow]), Parse(key, text[(arrow + 1)..]));
    }

    /// <summary>Fails on a setting nobody asked for.</summary>
    public void RequireAllRead(string what)
    {
        foreach (var key in _values.Keys)
        {
            if (!_read.Contains(key))
            {
                throw new BakeException(Where, $"{what} has no setting '{key}'");
            }
        }
    }

    private string? Take(string key)
    {
        _read.Add(key);
        return _values.GetValueOrDefault(key);
    }

    private double Parse(string key, string text) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new BakeException(Where, $"'{key}' wants a number, not '{text}'");
}
