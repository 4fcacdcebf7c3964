/*
 * Build cuts a layout's placed glyphs into pieces, each a text blob of one colour or a hollow box
 * for a character without a font. Draw only replays those pieces at an offset, so a changed layout
 * or run colour needs another Build, while position, label colour and outline may differ on each
 * call. The pieces own their blobs, which Clear releases at the start of the next Build and on
 * Dispose. Paints, font, builder and arrays are changed in place and reused, so calls on one
 * instance must not overlap.
 */
using SkiaSharp;

namespace Larkspire.Engine.Text;

/// <summary>
/// Draws laid-out glyphs as outlines through the drawing library, so text is sharp at any scale.
/// The glyph runs are built once per layout and kept.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly List<Piece> _pieces = [];
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    // Kept for the next build: a text change then makes only its blobs.
    private readonly SKTextBlobBuilder _builder = new();
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, LinearMetrics = true };
    /// <summary>
    /// Grows together with _points: AddRuns checks only this length for both.
    /// </summary>
    private ushort[] _ids = new ushort[32];
    private SKPoint[] _points = new SKPoint[32];

    /// <summary>A stretch of glyphs in one colour (none: the label's colour), or one placeholder box.</summary>
    private readonly record struct Piece(SKTextBlob? Blob, SKColor? Color, SKRect Box);

    public bool Empty => _pieces.Count == 0;

    /// <summary>Where the glyphs and boxes reach, relative to the text box's top-left corner, before any outline.</summary>
    public SKRect Bounds { get; private set; }

    public void Build(TextSource text, TextLayout layout)
    {
        Clear();
        var placed = layout.Placed;
        var i = 0;
        var builder = _builder;
        while (i < placed.Count)
        {
            var color = ColorOf(text, placed[i]);
            if (GlyphOf(text, placed[i]).Kind == GlyphKind.Missing)
            {
                _pieces.Add(new Piece(null, color, MissingBox(text, placed[i])));
                i++;
                continue;
            }
            // The glyph at start meets both conditions below, so each pass takes at least one
            // glyph and the outer loop ends. Colours red, red, none give the pieces 0 to 2 and 2
            // to 3.
            var start = i;
            while (i < placed.Count && ColorOf(text, placed[i]) == color && GlyphOf(text, placed[i]).Kind != GlyphKind.Missing) i++;
            AddRuns(builder, text, placed, start, i);
            var blob = builder.Build();
            if (blob is not null) _pieces.Add(new Piece(blob, color, default));
        }
        var bounds = SKRect.Empty;
        foreach (var p in _pieces)
        {
            var box = p.Blob?.Bounds ?? p.Box;
            // The first box replaces the empty start value, because a union with it would stretch
            // the bounds to the origin.
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }
        Bounds = bounds;
    }

    /// <summary>Draws with the top-left corner of the text box at (x, y); an outline goes behind every glyph.</summary>
    public void Draw(SKCanvas canvas, float x, float y, SKColor color, SKColor outline, float outlineStroke)
    {
        // All outlines are painted before any fill, or a piece's outline would cover the letters
        // of the piece before it. The stroke is centred on the glyph's edge, so a width of 4
        // reaches 2 outwards.
        if (outlineStroke > 0 && outline.Alpha > 0)
        {
            _stroke.StrokeWidth = outlineStroke;
            _stroke.Color = outline;
            foreach (var p in _pieces) Paint(canvas, p, x, y, _stroke);
        }
        foreach (var p in _pieces)
        {
            // A run's own colour still fades with the label: alpha 128 under a label alpha of 128
            // gives 64.
            _fill.Color = p.Color is { } own ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255)) : color;
            Paint(canvas, p, x, y, _fill);
        }
    }

    public void Clear()
    {
        foreach (var p in _pieces) p.Blob?.Dispose();
        _pieces.Clear();
        Bounds = SKRect.Empty;
    }

    public void Dispose()
    {
        Clear();
        _fill.Dispose();
        _stroke.Dispose();
        _builder.Dispose();
        _font.Dispose();
    }

    private static void Paint(SKCanvas canvas, in Piece p, float x, float y, SKPaint paint)
    {
        if (p.Blob is not null)
        {
            canvas.DrawText(p.Blob, x, y, paint);
            return;
        }
        // A character no font has: a hollow box where it would stand.
        var box = p.Box;
        // The box is a copy of a struct, so the piece stays unshifted for the next draw.
        box.Offset(x, y);
        // The paint is shared with the pieces still to come, so its style and width are put back
        // after the box.
        var style = paint.Style;
        var width = paint.StrokeWidth;
        if (style == SKPaintStyle.Fill)
        {
            paint.Style = SKPaintStyle.Stroke;
            // A box 20 wide gets a line of 2.4, and one 5 wide gets the minimum of 1. In the
            // outline pass the paint already strokes and keeps its own width.
            paint.StrokeWidth = Math.Max(1, box.Width * 0.12f);
        }
        canvas.DrawRect(box, paint);
        paint.Style = style;
        paint.StrokeWidth = width;
    }

    /// <summary>
    /// Splits the range wherever font, emboldening or size changes, since a run in a blob has a
    /// single font setting.
    /// </summary>
    private void AddRuns(SKTextBlobBuilder builder, TextSource text, List<PlacedGlyph> placed, int from, int to)
    {
        var i = from;
        while (i < to)
        {
            var first = GlyphOf(text, placed[i]);
            var em = placed[i].Em;
            var start = i;
            while (i < to && SameFont(GlyphOf(text, placed[i]), first) && placed[i].Em == em) i++;
            var count = i - start;
            if (_ids.Length < count)
            {
                // The old contents need no copying, as the loop below fills both arrays from 0. A
                // stretch of 33 glyphs makes room for 66.
                _ids = new ushort[count * 2];
                _points = new SKPoint[count * 2];
            }
            for (var k = 0; k < count; k++)
            {
                _ids[k] = (ushort)GlyphOf(text, placed[start + k]).Id;
                _points[k] = new SKPoint(placed[start + k].X, placed[start + k].Y);
            }
            // The font is set here: Build keeps Missing glyphs out, and the layout places no line
            // breaks.
            _font.Typeface = first.Font!.Typeface;
            _font.Size = em;
            _font.Embolden = first.Embolden;
            builder.AddPositionedRun(_ids.AsSpan(0, count), _font, _points.AsSpan(0, count));
        }
    }

    private static bool SameFont(in ShapedGlyph a, in ShapedGlyph b) => a.Font == b.Font && a.Embolden == b.Embolden;

    private static ShapedGlyph GlyphOf(TextSource text, in PlacedGlyph p) => p.Index >= 0 ? text.Glyphs[p.Index] : text.Ellipsis;

    /// <summary>
    /// The bound matters for the ellipsis of a line left without glyphs, which carries run 0 even
    /// when there are no runs.
    /// </summary>
    private static SKColor? ColorOf(TextSource text, in PlacedGlyph p) => p.Run < text.Runs.Count ? text.Runs[p.Run].Color : null;

    private static SKRect MissingBox(TextSource text, in PlacedGlyph p)
    {
        var m = text.Font.Metrics;
        var w = TextShaper.MissingAdvance * p.Em;
        var h = (m.IsIcon ? 0.7f : m.CapHeight) * p.Em;
        // The box stands on the baseline with a margin of 12% of the advance on both sides: at em
        // 20 the advance is 12, so it starts 1.44 in and is 9.12 wide.
        return SKRect.Create(p.X + w * 0.12f, p.Y - h, w * 0.76f, h);
    }
}
