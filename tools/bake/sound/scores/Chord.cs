using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>A chord by its symbol ("D", "Bm", "G7", "Cmaj7", "Asus4"): a root and the intervals above it.</summary>
public sealed record Chord(string Symbol, int Root, int[] Intervals)
{
    public static Chord Parse(string symbol, string where)
    {
        if (!Pitch.TryClass(symbol, out var root, out var used))
        {
            throw new BakeException(where, $"'{symbol}' is not a chord");
        }
        int[] intervals = symbol[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new BakeException(where, $"'{symbol}' is not a chord I know (major, m, 7, m7, maj7, sus2, sus4, dim)"),
        };
        return new Chord(symbol, root, intervals);
    }

    /// <summary>
    /// A pattern's chord tone as a note: "1", "3", "5" and "7" are the root, third, fifth and seventh (the octave
    /// when the chord has none); each "'" lifts it an octave and each "," drops it one.
    /// </summary>
    public int Tone(string token, int rootMidi, string where)
    {
        var octave = 0;
        var end = token.Length;
        while (end > 0 && token[end - 1] is '\'' or ',')
        {
            octave += token[end - 1] == '\'' ? 1 : -1;
            end--;
        }
        var degree = token[..end] switch
        {
            "1" => Intervals[0],
            "3" => Intervals[1],
            "5" => Intervals[2],
            "7" => Intervals.Length > 3 ? Intervals[3] : 12,
            _ => throw new BakeException(where, $"'{token}' is not a chord tone (1, 3, 5, 7 with ' or ,)"),
        };
        return rootMidi + degree + 12 * octave;
    }

    /// <summary>
    /// The chord's tones all within the octave from <paramref name="floor"/> up, lowest first: whatever the chord,
    /// its tones land near the last chord's, so a held chord moves to the next by the smallest steps.
    /// </summary>
    public int[] Voiced(int floor)
    {
        var tones = new int[Intervals.Length];
        for (var i = 0; i < tones.Length; i++)
        {
            tones[i] = floor + ((Root + Intervals[i] - floor) % 12 + 12) % 12;
        }
        Array.Sort(tones);
        return tones;
    }
}
