/*
 * Turns a label's tagged source into the text to show plus style runs that cover it without gaps.
 * Parse drives three passes over one token list: Tokenize cuts up the source, Match marks the tags
 * that have a partner, and Emit replays the tokens, changing the current style at marked tags and
 * appending the rest as text. Matching must finish before Emit starts, because an opening tag
 * counts only if its closing tag follows. The passes share one Scratch per thread, whose contents
 * last until the next rich parse there.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Larkspire.Engine.Text;

/// <summary>One stretch of shown text in one style; a size of 0 means the label's own size.</summary>
internal readonly record struct StyleRun(int Start, int Length, SKColor? Color, float Size, bool Bold)
{
    public int End => Start + Length;

    /// <summary>
    /// Compares style only, not position, so Append can tell whether two neighbouring runs may
    /// become one.
    /// </summary>
    public bool SameStyle(StyleRun other) => Color == other.Color && Size == other.Size && Bold == other.Bold;
}

/// <summary>
/// The tags a label understands: colour, size, bold, and a literal span for text a player typed.
/// A tag that is unknown, malformed or never closed is shown as it was written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Counts the characters after '&lt;' including the '&gt;', so a stray '&lt;' costs a short
    /// scan instead of a search to the end of the text.
    /// </summary>
    private const int LongestTag = 24;

    // Parsing runs on the frame's thread whenever a label's text changes: its lists are kept, so a change allocates none.
    [ThreadStatic] private static Scratch? _scratch;

    /// <summary>Marks text to be shown exactly as written, whatever tags it seems to hold.</summary>
    public static string Literal(string text) =>
        string.IsNullOrEmpty(text) ? "" : "<lit=" + text.Length.ToString(CultureInfo.InvariantCulture) + ">" + text;

    internal static void Parse(string source, bool rich, StringBuilder shown, List<StyleRun> runs)
    {
        shown.Clear();
        runs.Clear();
        if (!rich)
        {
            shown.Append(source);
            if (source.Length > 0) runs.Add(new StyleRun(0, source.Length, null, 0, false));
            return;
        }
        var scratch = _scratch ??= new Scratch();
        // Openers left unclosed by the last parse are still in Open and would pair with this
        // text's closing tags.
        scratch.Clear();
        Tokenize(source, scratch.Tokens);
        Match(scratch.Tokens, scratch.Open);
        Emit(source, scratch, shown, runs);
    }

    private sealed class Scratch
    {
        public readonly List<Token> Tokens = [];
        /// <summary>
        /// Indexed by the number of a Kind, so a new kind needs its own list here; the Text slot
        /// stays empty.
        /// </summary>
        public readonly List<int>[] Open = [[], [], [], []];
        public readonly List<SKColor> Colors = [];
        public readonly List<float> Sizes = [];

        public void Clear()
        {
            Tokens.Clear();
            foreach (var list in Open) list.Clear();
            Colors.Clear();
            Sizes.Clear();
        }
    }

    private enum Kind { Text, Color, Size, Bold }

    private struct Token
    {
        public Kind Kind;
        public bool Closing;
        public bool Matched;
        /// <summary>
        /// For a tag this range includes its brackets, which lets an unmatched tag be shown as
        /// written.
        /// </summary>
        public int Start, Length;
        public SKColor Color;
        public float Size;
    }

    private static void Tokenize(string s, List<Token> tokens)
    {
        int i = 0, textStart = 0;
        while (i < s.Length)
        {
            if (s[i] != '<')
            {
                i++;
                continue;
            }
            var close = s.IndexOf('>', i + 1, Math.Min(LongestTag, s.Length - i - 1));
            if (close < 0 || !TryTag(s.AsSpan(i + 1, close - i - 1), out var tag, out var literal))
            {
                // Steps past the '<' alone, since a real tag may start inside the failed one:
                // "<<b>" gives the text "<" and then a bold tag.
                i++;
                continue;
            }
            if (i > textStart) tokens.Add(TextToken(textStart, i - textStart));
            tag.Start = i;
            tag.Length = close + 1 - i;
            i = close + 1;
            if (literal >= 0)
            {
                // A length beyond the end is clipped. In "<lit=3>a<b>" the text "a<b" is taken
                // unread and scanning resumes at the last '>'.
                var length = Math.Min(literal, s.Length - i);
                if (length > 0) tokens.Add(TextToken(i, length));
                i += length;
            }
            else
            {
                tokens.Add(tag);
            }
            textStart = i;
        }
        if (s.Length > textStart) tokens.Add(TextToken(textStart, s.Length - textStart));
    }

    private static Token TextToken(int start, int length) => new() { Kind = Kind.Text, Start = start, Length = length };

    /// <summary>Reads the inside of a tag; a literal tag gives its length and no token.</summary>
    private static bool TryTag(ReadOnlySpan<char> body, out Token tag, out int literal)
    {
        tag = default;
        literal = -1;
        // NumberStyles.None refuses signs and spaces, so an accepted length is never negative and
        // cannot be confused with the -1 that means no literal.
        if (body.StartsWith("lit="))
            return int.TryParse(body[4..], NumberStyles.None, CultureInfo.InvariantCulture, out literal);
        var closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        tag.Closing = closing;
        if (body.SequenceEqual("b"))
        {
            tag.Kind = Kind.Bold;
            return true;
        }
        if (closing)
        {
            if (body.SequenceEqual("color")) tag.Kind = Kind.Color;
            else if (body.SequenceEqual("size")) tag.Kind = Kind.Size;
            else return false;
            return true;
        }
        if (body.StartsWith("color=") && TryHex(body[6..], out tag.Color))
        {
            tag.Kind = Kind.Color;
            return true;
        }
        // Zero is refused because a run's size of 0 already means the label's own size.
        if (body.StartsWith("size=")
            && float.TryParse(body[5..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out tag.Size)
            && tag.Size > 0 && tag.Size < 10000)
        {
            tag.Kind = Kind.Size;
            return true;
        }
        return false;
    }

    /// <summary>#RRGGBB or #RRGGBBAA.</summary>
    internal static bool TryHex(ReadOnlySpan<char> text, out SKColor color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // The byte casts keep the low eight bits of each shift: #FF800040 gives red 255, green
        // 128, blue 0 and alpha 64.
        color = text.Length == 7
            ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255)
            : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>Pairs each closing tag with the latest open one of its kind; the rest stay text.</summary>
    private static void Match(List<Token> tokens, List<int>[] open)
    {
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Text) continue;
            var k = (int)t.Kind;
            if (!t.Closing)
            {
                open[k].Add(i);
                continue;
            }
            if (open[k].Count == 0) continue;
            // In "<b>x<b>y</b>" the second opener is paired and the first is shown as text. Kinds
            // are tracked apart, so bold and colour spans may overlap without nesting.
            var opener = open[k][^1];
            open[k].RemoveAt(open[k].Count - 1);
            Mark(tokens, opener);
            Mark(tokens, i);
        }
    }

    private static void Mark(List<Token> tokens, int i)
    {
        // Token is a struct, so the list hands out a copy that must be written back.
        var t = tokens[i];
        t.Matched = true;
        tokens[i] = t;
    }

    private static void Emit(string source, Scratch scratch, StringBuilder shown, List<StyleRun> runs)
    {
        var colors = scratch.Colors;
        var sizes = scratch.Sizes;
        var bold = 0;
        foreach (var t in scratch.Tokens)
        {
            if (t.Kind == Kind.Text || !t.Matched)
            {
                Append(source, t, shown, runs, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : 0, bold > 0);
                continue;
            }
            switch (t.Kind)
            {
                // Removing the last entry cannot fail: only matched tags get here, and each
                // closer's opener was pushed earlier.
                case Kind.Color when t.Closing: colors.RemoveAt(colors.Count - 1); break;
                case Kind.Color: colors.Add(t.Color); break;
                case Kind.Size when t.Closing: sizes.RemoveAt(sizes.Count - 1); break;
                case Kind.Size: sizes.Add(t.Size); break;
                // Bold carries no value to return to, so a depth count replaces a stack.
                case Kind.Bold: bold += t.Closing ? -1 : 1; break;
            }
        }
    }

    private static void Append(string source, Token t, StringBuilder shown, List<StyleRun> runs, SKColor? color, float size, bool bold)
    {
        if (t.Length == 0) return;
        // The run starts at the shown length before appending, so its indexes refer to the shown
        // text and not the source.
        var run = new StyleRun(shown.Length, t.Length, color, size, bold);
        shown.Append(source, t.Start, t.Length);
        // Joins text split by tags that left the style unchanged: "a<b></b>b" ends as one run of
        // length 2.
        if (runs.Count > 0 && runs[^1].SameStyle(run) && runs[^1].End == run.Start)
            runs[^1] = runs[^1] with { Length = runs[^1].Length + run.Length };
        else
            runs.Add(run);
    }
}
