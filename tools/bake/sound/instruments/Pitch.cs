/*
 * Turns note names into semitone numbers and those into hertz. Settings tries TryParse first and
 * reads the text as plain hertz when it fails, so "440" must be refused here, as it is for lacking
 * a letter.
 */
namespace Larkspire.Bake.Sound.Instruments;

/// <summary>Note names to equal-tempered pitches, A4 = 440 Hz.</summary>
public static class Pitch
{
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>"C4" is 60, "F#5" 78, "Bb2" 46.</summary>
    public static bool TryParse(string text, out int midi)
    {
        midi = 0;
        if (text.Length < 2 || !TryLetter(text[0], out var semis))
        {
            return false;
        }
        var i = 1;
        if (text[i] is '#' or 'b')
        {
            semis += text[i] == '#' ? 1 : -1;
            i++;
        }
        // Digits only: a sign or an empty octave is refused, so "C-1" and "C#" both fail.
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            return false;
        }
        // The accidental may cross the octave: "Cb4" gives 60 - 1 = 59, the same as "B3".
        midi = 12 * (octave + 1) + semis;
        return true;
    }

    /// <summary>The pitch class of a letter with its accidentals ("F#" is 6).</summary>
    public static bool TryClass(string text, out int pitchClass, out int used)
    {
        pitchClass = used = 0;
        if (text.Length == 0 || !TryLetter(text[0], out pitchClass))
        {
            return false;
        }
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        // Wraps both ends: "Cb" goes from -1 to 11 and "B#" from 12 to 0.
        pitchClass = (pitchClass + 12) % 12;
        return true;
    }

    private static bool TryLetter(char letter, out int semis)
    {
        semis = letter switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1 };
        return semis >= 0;
    }
}
