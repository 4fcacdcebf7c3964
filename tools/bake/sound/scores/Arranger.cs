/*
 * Lays a score out in time, section by section and bar by bar, as a flat list of voices and notes.
 * In each bar the melodies come first, then the patterns, whose steps Play turns into notes on the
 * bar's chords. Both go through Struck, which draws from the shared rng, so the order in which
 * notes are added decides the loudness each one gets.
 */
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>Turns a score into the notes each voice plays, with times in seconds.</summary>
public static class Arranger
{
    /// <summary>Seconds between the strings of a strummed chord.</summary>
    private const double Strum = 0.018;

    /// <summary>Semitones above the voice's octave where a voiced chord's window starts (its fourth degree, F in C).</summary>
    private const int VoicedFloor = 5;

    public static List<(Voice Voice, Note Note)> Notes(Score score, Rng rng)
    {
        var notes = new List<(Voice, Note)>();
        var beat = 60 / score.Tempo;
        var barStart = 0.0;
        foreach (var section in score.Form)
        {
            for (var b = 0; b < section.Bars.Count; b++)
            {
                foreach (var melody in section.Melodies)
                {
                    var t = barStart;
                    // Indexing by the section's bar needs a melody with as many bars as the
                    // chords, which ScoreReader checks beforehand.
                    foreach (var (midi, beats) in melody.Bars[b])
                    {
                        if (midi is { } m)
                        {
                            notes.Add((melody.Voice, Struck(melody.Voice, t, Pitch.Hz(m), beats * beat, rng)));
                        }
                        t += beats * beat;
                    }
                }
                foreach (var pattern in section.PlaysIn(b))
                {
                    Play(pattern, section.Bars[b], barStart, score.BarSeconds, notes, rng);
                }
                barStart += score.BarSeconds;
            }
        }
        return notes;
    }

    private static void Play(Pattern pattern, Chord[] chords, double barStart, double barSeconds, List<(Voice, Note)> notes, Rng rng)
    {
        var voice = pattern.Voice;
        var step = barSeconds / pattern.Steps.Length;
        // Spreads the chords evenly over the steps by integer division: two chords over eight
        // steps give steps 0 to 3 the first and 4 to 7 the second.
        int ChordAt(int s) => Math.Min(chords.Length - 1, s * chords.Length / pattern.Steps.Length);
        // Starting silent keeps a leading "-" from looking up the chord of step -1; it is skipped,
        // as nothing carries over from the bar before.
        var sounding = ".";
        for (var s = 0; s < pattern.Steps.Length; s++)
        {
            var token = pattern.Steps[s];
            // A held note or chord that runs into the bar's next chord sounds again on it, so it never clashes.
            if (token == "-" && sounding is not ("." or "x" or "o") && ChordAt(s) != ChordAt(s - 1))
            {
                token = sounding;
            }
            if (token == "-")
            {
                continue;
            }
            sounding = token;
            if (token == ".")
            {
                continue;
            }
            var held = 1;
            // A tone stops at the chord change, where the loop strikes it again, while "x" and "o"
            // run on. With two chords, "1 - - - - - - -" becomes two notes of four steps each.
            while (s + held < pattern.Steps.Length && pattern.Steps[s + held] == "-" && (token is "x" or "o" || ChordAt(s + held) == ChordAt(s)))
            {
                held++;
            }
            var t = barStart + s * step;
            var length = held * step;
            var chord = chords[ChordAt(s)];
            // MIDI number of the root: octave 3 and root 2 give 12 * 4 + 2 = 50.
            var root = 12 * (voice.Octave + 1) + chord.Root;
            switch (token)
            {
                case "x" or "o":
                    notes.Add((voice, Struck(voice, t, voice.Instrument.DefaultHz, length, rng, token == "x" ? 1 : 0.5)));
                    break;
                case "c":
                    for (var i = 0; i < chord.Intervals.Length; i++)
                    {
                        notes.Add((voice, Struck(voice, t + i * Strum, Pitch.Hz(root + chord.Intervals[i]), length, rng, 0.8)));
                    }
                    break;
                case "v":
                    // With octave 3 the window runs from 53 to 64, so a C major chord comes out as
                    // 55, 60, 64.
                    foreach (var tone in chord.Voiced(12 * (voice.Octave + 1) + VoicedFloor))
                    {
                        notes.Add((voice, Struck(voice, t, Pitch.Hz(tone), length, rng, 0.8)));
                    }
                    break;
                default:
                    // Steps are not checked when the score is read, so an unknown one throws here,
                    // naming the pattern.
                    notes.Add((voice, Struck(voice, t, Pitch.Hz(chord.Tone(token, root, pattern.Name)), length, rng)));
                    break;
            }
        }
    }

    // A player never strikes twice alike: a few percent of loudness either way.
    private static Note Struck(Voice voice, double t, double hz, double length, Rng rng, double accent = 1) =>
        new(t, hz, length, voice.Gain * accent * (1 + 0.08 * rng.Signed()));
}
