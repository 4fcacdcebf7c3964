namespace Larkspire.Engine.Text;

/// <summary>A font's vertical measures as fractions of its size; heights up from the baseline, depths down.</summary>
internal readonly record struct FontMetrics(float Ascent, float Descent, float LineGap, float CapHeight, bool IsIcon)
{
    /// <summary>The band that looks centred: capitals for text, the glyph's own square for an icon font.</summary>
    public float OpticalTop => CapHeight;

    public float OpticalBottom => IsIcon ? IconBottom : 0f;

    public static FontMetrics Measure(Font font)
    {
        float em = font.UnitsPerEm;
        var hb = font.Shaper;
        hb.TryGetHorizontalFontExtents(out var extents);
        var ascent = extents.Ascender / em;
        var descent = -extents.Descender / em;
        if (ascent <= 0 && descent <= 0) (ascent, descent) = (0.8f, 0.2f);

        var capital = font.GlyphFor('H');
        if (capital != 0 && hb.TryGetGlyphExtents(capital, out var glyph) && glyph.YBearing > 0)
            return new FontMetrics(ascent, descent, Math.Max(0, extents.LineGap / em), glyph.YBearing / em, false);

        // A font with no capitals is an icon font: each glyph is drawn in a square of one em,
        // centred between the font's ascender and descender.
        var middle = (ascent - descent) / 2;
        return new FontMetrics(ascent, descent, 0, middle + 0.5f, true) { IconBottom = middle - 0.5f };
    }

    /// <summary>Where an icon font's square ends below the baseline (negative) or above it.</summary>
    public float IconBottom { get; init; }
}
