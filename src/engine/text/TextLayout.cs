namespace Larkspire.Engine.Text;

/// <summary>A glyph placed in its box: pixels from the box's top-left corner, y down, at the baseline.</summary>
internal struct PlacedGlyph
{
    /// <summary>Index into the shaped glyphs, or -1 for the ellipsis.</summary>
    public int Index;
    public float X, Y, Em;
    public int Run;
}

/// <summary>The settings that shape a layout, apart from the glyphs themselves.</summary>
internal readonly record struct LayoutSettings(
    float Size, float MinSize, bool AutoSize, bool Wrap, TextAlign Align, TextOverflow Overflow,
    float LineSpacing, float CharSpacing);

/// <summary>Places shaped glyphs in a box: lines, the size that fits, optical centring and the ellipsis.</summary>
internal sealed class TextLayout
{
    private const float Unbounded = 1e9f;

    public List<PlacedGlyph> Placed { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>The pen's x before each shaped glyph that was laid out, and NaN for the others.</summary>
    public List<float> Pens { get; } = [];

    /// <summary>The pen's x at the end of each line.</summary>
    public List<float> LineEnds { get; } = [];

    /// <summary>The size the text is drawn at, after shrinking to fit.</summary>
    public float ShownSize { get; private set; }

    public bool Cut { get; private set; }

    public float Top { get; private set; }
    public float Bottom { get; private set; }

    public static float NaturalWidth(TextSource text, in LayoutSettings s, List<TextLine> scratch)
    {
        LineBreaker.Break(text.Glyphs, Sizes(text, s, s.Size), Unbounded, scratch);
        float width = 0;
        foreach (var line in scratch) width = Math.Max(width, line.Width);
        return width;
    }

    public static float NaturalHeight(TextSource text, in LayoutSettings s, float width, List<TextLine> scratch)
    {
        LineBreaker.Break(text.Glyphs, Sizes(text, s, s.Size), s.Wrap ? width : Unbounded, scratch);
        return BlockHeight(text.Font.Metrics, scratch, LineGap(s, s.Size));
    }

    public void Arrange(TextSource text, in LayoutSettings s, float width, float height)
    {
        var size = s.AutoSize && s.MinSize < s.Size ? FitSize(text, s, width, height) : s.Size;
        ShownSize = size;
        var sizes = Sizes(text, s, size);
        LineBreaker.Break(text.Glyphs, sizes, s.Wrap ? width : Unbounded, Lines);
        var metrics = text.Font.Metrics;
        var gap = LineGap(s, size);
        Cut = s.Overflow == TextOverflow.Ellipsis && Trim(text, sizes, metrics, gap, width, height);
        PlaceBaselines(text, metrics, gap, s.Align, height);
        Place(text, sizes, s.Align, width);
    }

    private static GlyphSizes Sizes(TextSource text, in LayoutSettings s, float size) =>
        new(text.Runs, size, s.Size, s.CharSpacing);

    private static float LineGap(in LayoutSettings s, float size) => s.LineSpacing / 100f * size;

    private static float BlockHeight(in FontMetrics m, List<TextLine> lines, float gap)
    {
        float h = 0;
        for (var i = 0; i < lines.Count; i++)
            h += (m.Ascent + m.Descent) * lines[i].Em + (i > 0 ? m.LineGap * lines[i].Em + gap : 0);
        return Math.Max(0, h);
    }

    /// <summary>The largest size from min to max at which the text fits: one line by its width, wrapped text by both.</summary>
    private float FitSize(TextSource text, in LayoutSettings s, float width, float height)
    {
        if (!s.Wrap)
        {
            var natural = NaturalWidth(text, s, Lines);
            if (natural <= width || natural <= 0) return s.Size;
            return Math.Clamp(s.Size * width / natural * 0.999f, s.MinSize, s.Size);
        }
        if (Fits(text, s, s.Size, width, height)) return s.Size;
        float lo = s.MinSize, hi = s.Size;
        for (var step = 0; step < 10; step++)
        {
            var mid = (lo + hi) / 2;
            if (Fits(text, s, mid, width, height)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private bool Fits(TextSource text, in LayoutSettings s, float size, float width, float height)
    {
        var brokeWord = LineBreaker.Break(text.Glyphs, Sizes(text, s, size), width, Lines);
        return !brokeWord && BlockHeight(text.Font.Metrics, Lines, LineGap(s, size)) <= height + 0.01f;
    }

    /// <summary>Drops the lines below the box (never the first) and ends the last one kept with an ellipsis.</summary>
    private bool Trim(TextSource text, in GlyphSizes sizes, in FontMetrics m, float gap, float width, float height)
    {
        var cut = false;
        var keep = 1;
        var h = (m.Ascent + m.Descent) * Lines[0].Em;
        while (keep < Lines.Count)
        {
            h += (m.Ascent + m.Descent + m.LineGap) * Lines[keep].Em + gap;
            if (h > height + 0.01f) break;
            keep++;
        }
        if (keep < Lines.Count)
        {
            Lines.RemoveRange(keep, Lines.Count - keep);
            var last = Lines[^1];
            last.Ellipsis = true;
            Lines[^1] = last;
            cut = true;
        }
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (!line.Ellipsis && line.Width <= width + 0.01f) continue;
            Lines[i] = Shorten(text, sizes, line, width);
            cut = true;
        }
        return cut;
    }

    private static TextLine Shorten(TextSource text, in GlyphSizes sizes, TextLine line, float width)
    {
        var glyphs = text.Glyphs;
        var dots = text.Ellipsis.Advance * line.Em;
        var end = line.End;
        float pen = 0;
        for (var k = line.First; k < end; k++) pen += sizes.Advance(glyphs, k);
        // Drop whole characters from the end until the ellipsis fits, then the spaces before it.
        while (end > line.First && (pen + dots > width + 0.01f || glyphs[end - 1].Kind == GlyphKind.Space))
        {
            var cluster = glyphs[end - 1].Cluster;
            while (end > line.First && glyphs[end - 1].Cluster == cluster)
            {
                end--;
                pen -= sizes.Advance(glyphs, end);
            }
        }
        return line with { End = end, Width = Math.Max(0, pen) + dots, Ellipsis = true };
    }

    private void PlaceBaselines(TextSource text, in FontMetrics m, float gap, TextAlign align, float height)
    {
        var y = m.Ascent * Lines[0].Em;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (i > 0) y += (m.Descent * Lines[i - 1].Em) + (m.Ascent + m.LineGap) * line.Em + gap;
            line.Baseline = y;
            Lines[i] = line;
        }
        var first = Lines[0];
        var last = Lines[^1];
        var shift = align.Row() switch
        {
            0 => 0f,
            2 => height - (last.Baseline + m.Descent * last.Em),
            _ => OpticalShift(text, first, last, height),
        };
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            line.Baseline += shift;
            Lines[i] = line;
        }
        Top = Lines[0].Baseline - m.Ascent * first.Em;
        Bottom = Lines[^1].Baseline + m.Descent * last.Em;
    }

    /// <summary>The union of every placed glyph's own extent (a placeholder's box), y down from the box's top.</summary>
    public (float Left, float Top, float Right, float Bottom) InkBox(TextSource text)
    {
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in Placed)
        {
            var g = p.Index >= 0 ? text.Glyphs[p.Index] : text.Ellipsis;
            float x0, y0, x1, y1;
            if (g.Kind == GlyphKind.Ink && g.Font is { } font && font.Shaper.TryGetGlyphExtents(g.Id, out var e))
            {
                var k = p.Em / font.UnitsPerEm;
                (x0, y0) = (p.X + e.XBearing * k, p.Y - e.YBearing * k);
                (x1, y1) = (x0 + e.Width * k, y0 - e.Height * k);
            }
            else
            {
                // A character no font has: the size of a capital where it stands.
                var cap = text.Font.Metrics.CapHeight * p.Em;
                (x0, y0, x1, y1) = (p.X, p.Y - cap, p.X + TextShaper.MissingAdvance * p.Em, p.Y);
            }
            (left, top) = (Math.Min(left, Math.Min(x0, x1)), Math.Min(top, Math.Min(y0, y1)));
            (right, bottom) = (Math.Max(right, Math.Max(x0, x1)), Math.Max(bottom, Math.Max(y0, y1)));
        }
        return left > right ? (0, 0, 0, 0) : (left, top, right, bottom);
    }

    /// <summary>Centres the band from the first line's capitals to the last line's baseline (an icon's own square).</summary>
    private static float OpticalShift(TextSource text, in TextLine first, in TextLine last, float height)
    {
        var top = first.Baseline - OpticalFont(text, first).OpticalTop * first.Em;
        var bottom = last.Baseline - OpticalFont(text, last).OpticalBottom * last.Em;
        return (height - (top + bottom)) / 2;
    }

    /// <summary>A line centres on its text's capitals, or on the icon square when it holds nothing but icons.</summary>
    private static FontMetrics OpticalFont(TextSource text, in TextLine line)
    {
        FontMetrics? icon = null;
        for (var k = line.First; k < line.End; k++)
        {
            var font = text.Glyphs[k].Font;
            if (font is null || text.Glyphs[k].Kind != GlyphKind.Ink) continue;
            if (!font.Metrics.IsIcon) return font.Metrics;
            icon ??= font.Metrics;
        }
        return icon ?? text.Font.Metrics;
    }

    /// <summary>How far, in ems, an icon among letters sits lower so that its square centres on their capitals.</summary>
    private static float IconDrop(TextSource text, in ShapedGlyph g)
    {
        var primary = text.Font.Metrics;
        if (g.Font is not { Metrics.IsIcon: true } icon || primary.IsIcon) return 0;
        var m = icon.Metrics;
        return (m.OpticalTop + m.OpticalBottom) / 2 - primary.CapHeight / 2;
    }

    private void Place(TextSource text, in GlyphSizes sizes, TextAlign align, float width)
    {
        Placed.Clear();
        Pens.Clear();
        LineEnds.Clear();
        var glyphs = text.Glyphs;
        for (var k = 0; k < glyphs.Count; k++) Pens.Add(float.NaN);
        foreach (var line in Lines)
        {
            var pen = (width - line.Width) * align.Horizontal();
            for (var k = line.First; k < line.End; k++)
            {
                var g = glyphs[k];
                var em = sizes.Em(g);
                Pens[k] = pen;
                if (g.Kind is GlyphKind.Ink or GlyphKind.Missing)
                    Placed.Add(new PlacedGlyph { Index = k, X = pen + g.OffsetX * em, Y = line.Baseline - g.OffsetY * em + IconDrop(text, g) * em, Em = em, Run = g.Run });
                pen += sizes.Advance(glyphs, k);
            }
            LineEnds.Add(pen);
            if (line.Ellipsis)
                Placed.Add(new PlacedGlyph { Index = -1, X = pen, Y = line.Baseline, Em = line.Em, Run = line.End > line.First ? glyphs[line.End - 1].Run : 0 });
        }
    }
}
