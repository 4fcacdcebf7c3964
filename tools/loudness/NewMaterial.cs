using Larkspire.Bake.Sound.Scores;

namespace Larkspire.LoudnessReport;

/// <summary>
/// How much of a track a listener has not heard before in it: each section counts once, and a section counts as
/// none when its chords or its tune repeat those of an earlier one (a new accompaniment under an old tune is not new
/// music). The report and the baked sound's tests both judge the tracks by this rule and these targets.
/// </summary>
public static class NewMaterial
{
    /// <summary>A track is composed in at least this many sections that are new.</summary>
    public const int LeastSections = 4;

    /// <summary>
    /// The seconds of new music each track must hold to be heard for an hour: two minutes for the forest, which the
    /// whole campaign hears, one and a half for the duel, one and a quarter for home and the boss.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double> Wanted = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["mus_world1"] = 120, ["mus_duel"] = 90, ["mus_home"] = 75, ["mus_boss"] = 75,
    };

    /// <summary>The seconds of new music in the score and the number of its sections that are new.</summary>
    public static (double Seconds, int Sections) Of(Score score)
    {
        var chords = new HashSet<string>(StringComparer.Ordinal);
        var tunes = new HashSet<string>(StringComparer.Ordinal);
        var (seconds, sections) = (0.0, 0);
        foreach (var section in score.Form)
        {
            var harmony = string.Join(" ", section.Bars.Select(bar => string.Join("/", bar.Select(c => c.Symbol))));
            var tune = string.Join(" ", section.Melodies.Select(m => string.Join("|", m.Bars.Select(bar => string.Join(",", bar)))));
            if (!chords.Contains(harmony) && !tunes.Contains(tune))
            {
                seconds += section.Bars.Count * score.BarSeconds;
                sections++;
            }
            chords.Add(harmony);
            tunes.Add(tune);
        }
        return (seconds, sections);
    }
}
