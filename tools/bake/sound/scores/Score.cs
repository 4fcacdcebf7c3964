using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>A player of a score: an instrument with its loudness and, for patterns, the octave of its roots.</summary>
public sealed record Voice(string Name, IInstrument Instrument, double Gain, int Octave);

/// <summary>A bar's worth of steps for one voice, repeated over every bar of the sections that play it.</summary>
public sealed record Pattern(string Name, Voice Voice, string[] Steps);

/// <summary>A written tune for one voice, bar by bar; a null pitch is a rest.</summary>
public sealed record Melody(Voice Voice, List<List<(int? Midi, double Beats)>> Bars);

/// <summary>
/// A stretch of the tune: its chords (one or more a bar), its melodies, the patterns playing under them, and the
/// patterns that take over their voices' part in its last bar (a fill, a break) to mark where it ends.
/// </summary>
public sealed record Section(string Name, List<Chord[]> Bars, List<Melody> Melodies, List<Pattern> Plays, List<Pattern> Last)
{
    /// <summary>The patterns sounding in a bar.</summary>
    public IEnumerable<Pattern> PlaysIn(int bar) => bar == Bars.Count - 1
        ? Plays.Where(p => Last.All(l => l.Voice != p.Voice)).Concat(Last)
        : Plays;
}

/// <summary>A piece of music: a looping track or a one-shot sting.</summary>
/// <param name="Level">LUFS: the integrated loudness of a loop, the loudest 100 ms of a sting.</param>
public sealed record Score(
    string Id, bool Loops, double Tempo, int Beats, Scale Key, double Level, double RoomSize, double RoomMix,
    IReadOnlyList<Section> Form)
{
    public double BarSeconds => Beats * 60 / Tempo;

    public double Seconds => Form.Sum(s => s.Bars.Count) * BarSeconds;
}
