using Larkspire.Bake.Sound.Scores;

namespace Larkspire.LoudnessReport;

/// <summary>
/// How much of a track a listener has not heard before in it: each section counts once, and a section counts as
/// none when its chords or its tune repeat those of an earlier one (a new accompaniment under an old tune is not new
/// music).
/// </summary>
public static class NewMaterial
{
    public static double Seconds(Score score)
    {
        var chords = new HashSet<string>(StringComparer.Ordinal);
        var tunes = new HashSet<string>(StringComparer.Ordinal);
        var seconds = 0.0;
        foreach (var section in score.Form)
        {
            var harmony = string.Join(" ", section.Bars.Select(bar => string.Join("/", bar.Select(c => c.Symbol))));
            var tune = string.Join(" ", section.Melodies.Select(m => string.Join("|", m.Bars.Select(bar => string.Join(",", bar)))));
            if (!chords.Contains(harmony) && !tunes.Contains(tune))
            {
                seconds += section.Bars.Count * score.BarSeconds;
            }
            chords.Add(harmony);
            tunes.Add(tune);
        }
        return seconds;
    }
}
