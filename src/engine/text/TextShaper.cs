/*
 * Shape walks the style runs, has FontAt choose a font for each character, groups neighbours that
 * share one and passes each group to ShapeSegment, which runs HarfBuzz on it. Line breaks and
 * characters no font has bypass HarfBuzz and become entries without a font. Lengths are divided by
 * the font's units per em, so one shaping serves every text size. Cluster and Run index the shown
 * text and the run list, so glyphs only make sense beside the text and runs they came from. The
 * character array and HarfBuzz buffer are kept per thread.
 */
using System.Globalization;
using System.Text;
using Hb = HarfBuzzSharp;

namespace Larkspire.Engine.Text;

/// <summary>One shaped glyph; lengths are fractions of its own font size. No font means a placeholder box.</summary>
internal struct ShapedGlyph
{
    public uint Id;
    /// <summary>
    /// Null for a line break as well as a placeholder, so check Kind before using it.
    /// </summary>
    public Font? Font;
    /// <summary>
    /// The UTF-16 index in the shown text where the glyph's characters begin. Glyphs may share one,
    /// and TextLayout drops them together when it shortens a line.
    /// </summary>
    public int Cluster;
    public int Run;
    public float Advance, OffsetX, OffsetY;
    public bool Embolden;
    public GlyphKind Kind;
    // A separator (the middle dot between facts) that stays on the line of the word before it.
    public bool Glued;
}

/// <summary>
/// The layout places Ink and Missing; Space only moves the pen, and LineBreak has no advance.
/// </summary>
internal enum GlyphKind : byte { Ink, Space, LineBreak, Missing }

/// <summary>Turns styled text into glyphs with kerning, taking each character from the first font that has it.</summary>
internal static class TextShaper
{
    /// <summary>
    /// Also used by the layout's ink box and the renderer's hollow box, so the drawn box matches
    /// the room reserved for it.
    /// </summary>
    public const float MissingAdvance = 0.6f;

    /// <summary>
    /// Created on first use, because an initializer on a thread-static field runs on one thread
    /// only.
    /// </summary>
    [ThreadStatic] private static Hb.Buffer? _buffer;

    // The shown text is read from here rather than from a new string, so setting a label's text allocates nothing.
    [ThreadStatic] private static char[]? _chars;

    /// <summary>
    /// Runs must lie within the shown text; characters outside them yield no glyphs.
    /// </summary>
    public static void Shape(StringBuilder shown, List<StyleRun> runs, Font primary, List<ShapedGlyph> output)
    {
        output.Clear();
        if (shown.Length == 0) return;
        if (_chars is null || _chars.Length < shown.Length)
        {
            // At least doubles, so slowly growing text seldom reallocates: a first text of 40
            // characters gets 64, one of 100 gets 100.
            _chars = new char[Math.Max(shown.Length, 2 * (_chars?.Length ?? 32))];
        }
        shown.CopyTo(0, _chars, shown.Length);
        ReadOnlySpan<char> text = _chars.AsSpan(0, shown.Length);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var face = run.Bold && primary.Bold is not null ? primary.Bold : primary;
            // Without a bold font the regular one is shaped and thickened when drawn, so its
            // advances stay those of the regular face.
            var embolden = run.Bold && primary.Bold is null;
            var i = run.Start;
            while (i < run.End)
            {
                var start = i;
                var font = FontAt(text, ref i, face, primary, out var kind);
                if (kind is GlyphKind.LineBreak or GlyphKind.Missing)
                {
                    output.Add(new ShapedGlyph
                    {
                        Cluster = start, Run = r, Kind = kind, Advance = kind == GlyphKind.Missing ? MissingAdvance : 0,
                    });
                    // A variation selector left here could become a second box beside the first.
                    SkipJoiners(text, ref i, run.End);
                    continue;
                }
                // Extend while the next characters take the same font.
                while (i < run.End)
                {
                    // Looks ahead on a copy, so a character that needs another font is left for
                    // the next segment.
                    var next = i;
                    var nextFont = FontAt(text, ref next, face, primary, out var nextKind);
                    if (nextFont != font || nextKind is GlyphKind.LineBreak or GlyphKind.Missing) break;
                    i = next;
                }
                ShapeSegment(text, start, i - start, font!, r, embolden, output);
            }
        }
    }

    /// <summary>The glyph that ends a cut line, from the first font that has one.</summary>
    public static ShapedGlyph Ellipsis(Font primary)
    {
        var font = Pick('\u2026', primary, primary);
        // Without a font the ellipsis becomes a placeholder, which still has a width to fit into
        // the line.
        if (font is null) return new ShapedGlyph { Kind = GlyphKind.Missing, Advance = MissingAdvance };
        var id = font.GlyphFor('\u2026');
        return new ShapedGlyph { Id = id, Font = font, Advance = font.Shaper.GetHorizontalGlyphAdvance(id) / (float)font.UnitsPerEm };
    }

    private static Font? FontAt(ReadOnlySpan<char> text, ref int i, Font face, Font primary, out GlyphKind kind)
    {
        var c = text[i];
        if (c == '\n')
        {
            i++;
            kind = GlyphKind.LineBreak;
            return null;
        }
        var codePoint = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(c, text[i + 1])
            : c;
        // A surrogate pair moves the index by two, an unpaired half by one.
        i += codePoint > 0xFFFF ? 2 : 1;
        kind = IsSpace(codePoint) ? GlyphKind.Space : GlyphKind.Ink;
        // Spaces take the run's face without a lookup, so a space between two fallback glyphs
        // splits them into separate segments.
        if (kind == GlyphKind.Space) return face;
        var font = Pick(codePoint, face, primary);
        if (font is null) kind = GlyphKind.Missing;
        return font;
    }

    private static Font? Pick(int codePoint, Font face, Font primary)
    {
        // Glyph 0 means the font lacks the character.
        if (face.GlyphFor(codePoint) != 0) return face;
        // The lists are not merged: the primary font's fallbacks count only when the face has
        // none.
        var chain = face.Fallbacks.Count > 0 ? face.Fallbacks : primary.Fallbacks;
        foreach (var f in chain)
            if (f.GlyphFor(codePoint) != 0) return f;
        return null;
    }

    /// <summary>Emoji joiners and variation selectors that follow a placeholder belong to it.</summary>
    private static void SkipJoiners(ReadOnlySpan<char> text, ref int i, int end)
    {
        while (i < end && (text[i] is '\u200D' or >= '\uFE00' and <= '\uFE0F'
                           || CharUnicodeInfo.GetUnicodeCategory(text[i]) == UnicodeCategory.NonSpacingMark))
            i++;
    }

    internal static bool IsSpace(int c) => c is ' ' or '\t' or '\u00A0' or '\u2009' or '\u200A' or '\u3000';

    private static void ShapeSegment(ReadOnlySpan<char> text, int start, int length, Font font, int run, bool embolden, List<ShapedGlyph> output)
    {
        var buffer = _buffer ??= new Hb.Buffer();
        buffer.ClearContents();
        // Passing the whole text with a range makes clusters count from its start, which the
        // text[cluster] lookups below need.
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Hb.Direction.LeftToRight;
        // Fills in only what is still unset, such as the script, so the direction above stands.
        buffer.GuessSegmentProperties();
        font.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // A float, so the divisions below keep their fractions: 600 of 1000 units gives 0.6.
        float em = font.UnitsPerEm;
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            output.Add(new ShapedGlyph
            {
                Id = infos[g].Codepoint,
                Font = font,
                Cluster = cluster,
                Run = run,
                Advance = positions[g].XAdvance / em,
                OffsetX = positions[g].XOffset / em,
                OffsetY = positions[g].YOffset / em,
                Embolden = embolden,
                Kind = IsSpace(text[cluster]) ? GlyphKind.Space : GlyphKind.Ink,
                Glued = text[cluster] == '\u00B7',
            });
        }
    }
}
