/*
 * Parses score text into a Score in one pass, then checks it. Take handles the unindented lines
 * and keeps the named voices, patterns and sections; indented lines go to TakeSectionLine, which
 * fills the section opened last. Names are looked up as soon as they are used, so a voice must
 * stand before its patterns and melodies, a pattern before the sections that play it, and a
 * section before the form. Read runs Check only at the end, when the metre and key are known.
 */
using Larkspire.Bake.Sound.Instruments;
using Larkspire.Bake.Sound.Recipes;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>
/// Reads a score: a "music" or "sting" line, its voices and patterns, its sections (chords, melodies and the
/// patterns they play, written bar by bar between '|') and the form that strings the sections together.
/// Every bar must add up to the metre and every note must be in the key.
/// </summary>
public sealed class ScoreReader
{
    private readonly Dictionary<string, Voice> _voices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Pattern> _patterns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Section> _sections = new(StringComparer.Ordinal);
    /// <summary>
    /// A section named twice in the form stands here twice as the same object, so it is written
    /// once and played twice.
    /// </summary>
    private readonly List<Section> _form = [];
    private string? _id;
    private bool _loops;
    private double _tempo, _level, _roomSize, _roomMix;
    private int _beats;
    private Scale? _key;
    /// <summary>
    /// The section that indented lines add to, or null when none is open.
    /// </summary>
    private Section? _section;

    public static Score Read(string path, string text)
    {
        var reader = new ScoreReader();
        foreach (var line in Line.Read(path, text))
        {
            reader.Take(line);
        }
        if (reader._id is null || reader._key is null || reader._form.Count == 0)
        {
            throw new BakeException(Path.GetFileName(path), "a score needs a 'music' or 'sting' line and a 'form'");
        }
        // The header may stand below the sections, so metre and key can't be tested line by line.
        // Sections left out of the form are not checked.
        foreach (var section in reader._form)
        {
            reader.Check(section, path);
        }
        return new Score(reader._id, reader._loops, reader._tempo, reader._beats, reader._key, reader._level, reader._roomSize, reader._roomMix, reader._form);
    }

    private void Take(Line line)
    {
        var w = line.Words;
        if (line.Indented)
        {
            TakeSectionLine(line);
            return;
        }
        // An unindented line closes the open section, so an indented line after a voice or form
        // line is an error even if a section came earlier.
        _section = null;
        switch (w[0])
        {
            // A line too short for its guard falls through to the default case and is refused
            // there.
            case "music" or "sting" when w.Length >= 2:
                _id = w[1];
                _loops = w[0] == "music";
                var header = new Settings(line.Rest(2), line.Where);
                _tempo = header.Number("tempo", 100);
                _beats = (int)header.Number("beats", 4);
                _key = Scale.Parse(header.Word("key", "C"), header.Word("mode", "major"), line.Where);
                _level = header.Number("level", -22);
                _roomSize = header.Number("room", 0.4);
                _roomMix = header.Number("wet", 0.2);
                header.RequireAllRead("a score");
                break;
            case "voice" when w.Length >= 3:
                Unclaimed(_voices, w[1], "voice", line);
                var settings = new Settings(line.Rest(3), line.Where);
                var gain = settings.Number("gain", 1);
                var octave = (int)settings.Number("octave", 3);
                // The octave places only pattern notes; a melody's notes carry their own.
                _voices[w[1]] = new Voice(w[1], Catalogue.Create(w[2], settings), gain, octave);
                break;
            case "pattern" when w.Length >= 4:
                Unclaimed(_patterns, w[1], "pattern", line);
                // The steps stay raw words that Arranger reads later. Their number sets their
                // length: eight steps in a bar of four beats last half a beat each.
                _patterns[w[1]] = new Pattern(w[1], VoiceNamed(w[2], line), w[3..]);
                break;
            case "section" when w.Length == 2:
                Unclaimed(_sections, w[1], "section", line);
                _section = new Section(w[1], [], [], [], []);
                // The dictionary and _section share one object, so the lines that follow fill the
                // stored section too.
                _sections[w[1]] = _section;
                break;
            case "form":
                foreach (var name in w[1..])
                {
                    _form.Add(_sections.GetValueOrDefault(name) ?? throw new BakeException(line.Where, $"no section '{name}'"));
                }
                break;
            default:
                throw new BakeException(line.Where, $"'{w[0]}' is not music, sting, voice, pattern, section or form");
        }
    }

    private void TakeSectionLine(Line line)
    {
        var section = _section ?? throw new BakeException(line.Where, "an indented line stands outside a section");
        var w = line.Words;
        switch (w[0])
        {
            case "chords":
                foreach (var bar in Bars(w[1..]))
                {
                    // A second chords line adds its bars after the first's. "D | G A" makes two
                    // bars, the second split between two chords.
                    section.Bars.Add([.. bar.Select(symbol => Chord.Parse(symbol, line.Where))]);
                }
                break;
            case "melody" when w.Length >= 2:
                var melody = new Melody(VoiceNamed(w[1], line), []);
                // The running length starts at one beat and carries across bar lines to the end of
                // this melody line. The next melody line starts again at one, as a Melody of its
                // own that must span the whole section.
                var beats = 1.0;
                foreach (var bar in Bars(w[2..]))
                {
                    var notes = new List<(int?, double)>();
                    foreach (var token in bar)
                    {
                        notes.Add(NoteOf(token, ref beats, line.Where));
                    }
                    melody.Bars.Add(notes);
                }
                section.Melodies.Add(melody);
                break;
            case "play" or "last":
                foreach (var name in w[1..])
                {
                    (w[0] == "play" ? section.Plays : section.Last).Add(_patterns.GetValueOrDefault(name) ?? throw new BakeException(line.Where, $"no pattern '{name}'"));
                }
                break;
            default:
                throw new BakeException(line.Where, $"'{w[0]}' is not chords, melody, play or last");
        }
    }

    private void Check(Section section, string path)
    {
        var where = $"{Path.GetFileName(path)} section {section.Name}";
        foreach (var melody in section.Melodies)
        {
            // Arranger walks the chord bars and indexes the melody by the same number, so a
            // shorter melody would run out of range and a longer one would lose its end.
            if (melody.Bars.Count != section.Bars.Count)
            {
                throw new BakeException(where, $"the {melody.Voice.Name} melody has {melody.Bars.Count} bars over {section.Bars.Count} of chords");
            }
            for (var b = 0; b < melody.Bars.Count; b++)
            {
                var total = melody.Bars[b].Sum(n => n.Beats);
                // The tolerance lets decimal thirds through: three notes of 0.3333333 miss a beat
                // by 0.0000001 and pass, while three of 0.333 miss it by 0.001 and fail.
                if (Math.Abs(total - _beats) > 1e-6)
                {
                    throw new BakeException(where, $"bar {b + 1} of the {melody.Voice.Name} melody holds {total} beats, not {_beats}");
                }
                foreach (var (midi, _) in melody.Bars[b])
                {
                    // Rests have no pitch and are skipped, though their beats count in the total
                    // above.
                    if (midi is { } m && !_key!.Holds(m))
                    {
                        throw new BakeException(where, $"bar {b + 1} of the {melody.Voice.Name} melody leaves the key");
                    }
                }
            }
        }
        foreach (var chord in section.Bars.SelectMany(bar => bar))
        {
            // Root plus interval may pass 11, since Holds wraps it into one octave. In D major, G7
            // fails on its seventh: 7 + 10 - 2 = 15 wraps to 3, which is no major step.
            if (chord.Intervals.Any(i => !_key!.Holds(chord.Root + i)))
            {
                throw new BakeException(where, $"the chord {chord.Symbol} leaves the key");
            }
        }
    }

    /// <summary>A second voice, pattern or section of one name would silently replace the first.</summary>
    private static void Unclaimed<T>(Dictionary<string, T> named, string name, string what, Line line)
    {
        // Names compare by ordinal, so "Bass" and "bass" are two different voices.
        if (named.ContainsKey(name))
        {
            throw new BakeException(line.Where, $"there is already a {what} '{name}'");
        }
    }

    private Voice VoiceNamed(string name, Line line) =>
        _voices.GetValueOrDefault(name) ?? throw new BakeException(line.Where, $"no voice '{name}'");

    /// <summary>
    /// Splits words into bars at "|" and drops empty ones, so bar lines at either end are optional
    /// and "D | | G" is two bars, not three. A silent bar of a melody therefore has to be written
    /// as a rest, such as "r:4".
    /// </summary>
    private static List<List<string>> Bars(string[] words)
    {
        var bars = new List<List<string>>();
        List<string>? bar = null;
        foreach (var word in words)
        {
            if (word == "|")
            {
                if (bar is { Count: > 0 })
                {
                    bars.Add(bar);
                }
                bar = [];
                continue;
            }
            bar ??= [];
            bar.Add(word);
        }
        // The last bar may have no closing "|", so it is added here.
        if (bar is { Count: > 0 })
        {
            bars.Add(bar);
        }
        return bars;
    }

    /// <summary>"F#5:1.5" is F#5 for a beat and a half; "r:1" rests a beat; without ":" the last length holds.</summary>
    private static (int?, double) NoteOf(string token, ref double beats, string where)
    {
        var colon = token.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? token : token[..colon];
        // TryParse writes straight into the caller's running length, which is how "D5:2 E5" gives
        // both notes two beats. The invariant culture keeps "1.5" the same on any machine.
        if (colon >= 0 && !double.TryParse(token[(colon + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats))
        {
            throw new BakeException(where, $"'{token}' has no length in beats");
        }
        // A rest sets the running length too: after "r:2" a bare note lasts two beats.
        if (name == "r")
        {
            return (null, beats);
        }
        return Pitch.TryParse(name, out var midi) ? (midi, beats) : throw new BakeException(where, $"'{token}' is not a note");
    }
}
