/*
 * Scans first and copies only when needed: text without a lone surrogate comes back as the same
 * instance. Otherwise the copy starts at the first bad index and swaps each unpaired half for one
 * character, so the length stays the same.
 */
using System.Text;

namespace Larkspire.Shell;

/// <summary>Text that UTF-8 can encode: a lone surrogate, as a cut-off typed name may hold, becomes U+FFFD.</summary>
public static class SafeText
{
    public static string WellFormed(string text)
    {
        var bad = FirstLoneSurrogate(text);
        if (bad < 0)
        {
            return text;
        }
        var sb = new StringBuilder(text.Length);
        sb.Append(text, 0, bad);
        for (var i = bad; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // Both halves are copied together, and ++i steps over the low one, which the next
                // pass would otherwise take for a lone surrogate.
                sb.Append(c).Append(text[++i]);
            }
            else
            {
                sb.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
            }
        }
        return sb.ToString();
    }

    private static int FirstLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }
}
