using System.Text;
using Larkspire.Bake.Sound.Scores;

namespace Larkspire.LoudnessReport;

/// <summary>
/// How much of a track a listener has not heard before in it: each section counts once, and a section written
/// exactly as an earlier one (same chords, tunes and patterns) counts as none.
/// </summary>
public static class NewMaterial
{
    public static double Seconds(Score score)
    {
        var heard = new HashSet<string>(StringComparer.Ordinal);
        var seconds = 0.0;
        foreach (var section in score.Form)
        {
            if (heard.Add(Content(section)))
            {
                seconds += section.Bars.Count * score.BarSeconds;
            }
        }
        return seconds;
    }

    /// <summary>What a section plays, written out; the section's own name is not part of it.</summary>
    private static string Content(Section section)
    {
        var text = new StringBuilder();
        foreach (var bar in section.Bars)
        {
            text.Append('|').AppendJoin(' ', bar.Select(c => c.Symbol));
        }
        foreach (var melody in section.Melodies)
        {
            text.Append("\nmelody ").Append(melody.Voice.Name);
            foreach (var bar in melody.Bars)
            {
                text.Append('|').AppendJoin(' ', bar.Select(n => $"{n.Midi}:{n.Beats}"));
            }
        }
        foreach (var pattern in section.Plays)
        {
            text.Append("\nplay ").Append(pattern.Voice.Name).Append(' ').AppendJoin(' ', pattern.Steps);
        }
        return text.ToString();
    }
}
