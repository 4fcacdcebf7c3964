namespace Larkspire.Engine.Text;

/// <summary>One line of laid-out glyphs: a range of the shaped glyphs and its measures in pixels.</summary>
internal struct TextLine
{
    public int First, End;
    public float Width, Em, Baseline;
    public bool Ellipsis;
}

/// <summary>
/// Splits shaped glyphs into lines at spaces (never just before a glued separator) and line breaks, and inside a
/// word that is wider than the box.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Fills lines and tells whether a word had to be broken inside.</summary>
    public static bool Break(List<ShapedGlyph> glyphs, in GlyphSizes sizes, float wrapWidth, List<TextLine> lines)
    {
        lines.Clear();
        var brokeWord = false;
        int lineStart = 0, breakAt = -1;
        float pen = 0, inkEnd = 0, inkBeforeBreak = 0, em = 0;
        var j = 0;
        while (j < glyphs.Count)
        {
            var g = glyphs[j];
            if (g.Kind == GlyphKind.LineBreak)
            {
                lines.Add(new TextLine { First = lineStart, End = j, Width = inkEnd, Em = em > 0 ? em : sizes.Em(g) });
                lineStart = j + 1;
                (pen, inkEnd, em, breakAt) = (0, 0, 0, -1);
                j++;
                continue;
            }
            var advance = sizes.Advance(glyphs, j);
            if (g.Kind == GlyphKind.Space)
            {
                // A space before a glued separator is no place to break: a line never starts with it.
                if (j + 1 >= glyphs.Count || !glyphs[j + 1].Glued)
                {
                    if (breakAt != j) inkBeforeBreak = inkEnd;
                    breakAt = j + 1;
                }
                pen += advance;
                em = Math.Max(em, sizes.Em(g));
                j++;
                continue;
            }
            var end = pen + advance - sizes.TrailingSpacing(glyphs, j);
            if (end > wrapWidth + 0.01f && j > lineStart)
            {
                if (breakAt > lineStart && breakAt <= j)
                {
                    lines.Add(new TextLine { First = lineStart, End = breakAt, Width = inkBeforeBreak, Em = LineEm(glyphs, sizes, lineStart, breakAt) });
                    lineStart = breakAt;
                    pen = 0;
                    for (var k = breakAt; k < j; k++) pen += sizes.Advance(glyphs, k);
                    inkEnd = pen - (j > breakAt ? sizes.TrailingSpacing(glyphs, j - 1) : 0);
                    em = LineEm(glyphs, sizes, breakAt, j);
                    breakAt = -1;
                    continue;
                }
                if (!SameCluster(glyphs, j))
                {
                    lines.Add(new TextLine { First = lineStart, End = j, Width = inkEnd, Em = em });
                    lineStart = j;
                    (pen, inkEnd, em, breakAt) = (0, 0, 0, -1);
                    brokeWord = true;
                    continue;
                }
            }
            pen += advance;
            inkEnd = end;
            em = Math.Max(em, sizes.Em(g));
            j++;
        }
        lines.Add(new TextLine { First = lineStart, End = glyphs.Count, Width = inkEnd, Em = em > 0 ? em : sizes.Size });
        return brokeWord;
    }

    private static bool SameCluster(List<ShapedGlyph> glyphs, int j) => j > 0 && glyphs[j - 1].Cluster == glyphs[j].Cluster;

    private static float LineEm(List<ShapedGlyph> glyphs, in GlyphSizes sizes, int from, int to)
    {
        float em = 0;
        for (var k = from; k < to; k++) em = Math.Max(em, sizes.Em(glyphs[k]));
        return em > 0 ? em : sizes.Size;
    }
}

/// <summary>The pixel sizes of glyphs at one label size: size tags scale with the label when it shrinks to fit.</summary>
internal readonly struct GlyphSizes(List<StyleRun> runs, float size, float baseSize, float charSpacing)
{
    public float Size => size;

    public float Spacing => charSpacing / 100f * size;

    public float Em(in ShapedGlyph g)
    {
        if (g.Run >= runs.Count) return size;
        var tagged = runs[g.Run].Size;
        return tagged > 0 ? tagged * (baseSize > 0 ? size / baseSize : 1) : size;
    }

    /// <summary>The pen's move after glyph j, with the letter spacing after the last glyph of a character.</summary>
    public float Advance(List<ShapedGlyph> glyphs, int j) => glyphs[j].Advance * Em(glyphs[j]) + TrailingSpacing(glyphs, j);

    public float TrailingSpacing(List<ShapedGlyph> glyphs, int j) =>
        j + 1 < glyphs.Count && glyphs[j + 1].Cluster == glyphs[j].Cluster ? 0 : Spacing;
}
