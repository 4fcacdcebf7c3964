namespace Larkspire.Engine.Text;

/// <summary>Where a caret stands in laid-out text, and which character boundary a point is nearest to.</summary>
internal static class TextCaret
{
    /// <summary>The x of a caret before the character at an index of the shown text, on the first line.</summary>
    public static float CaretX(TextBlock text, int index)
    {
        var layout = text.Laid;
        var glyphs = text.Source.Glyphs;
        for (var k = 0; k < glyphs.Count; k++)
            if (glyphs[k].Cluster >= index && !float.IsNaN(layout.Pens[k])) return layout.Pens[k];
        if (layout.LineEnds.Count > 0) return layout.LineEnds[0];
        return 0;
    }

    /// <summary>The index of the character boundary nearest to x on the first line.</summary>
    public static int IndexAt(TextBlock text, float x)
    {
        var layout = text.Laid;
        var glyphs = text.Source.Glyphs;
        int best = text.Source.Shown.Length;
        var bestDistance = layout.LineEnds.Count > 0 ? Math.Abs(layout.LineEnds[0] - x) : float.MaxValue;
        for (var k = 0; k < glyphs.Count; k++)
        {
            if (float.IsNaN(layout.Pens[k])) continue;
            var d = Math.Abs(layout.Pens[k] - x);
            if (d < bestDistance) (best, bestDistance) = (glyphs[k].Cluster, d);
        }
        return best;
    }
}
