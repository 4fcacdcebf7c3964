/*
 * Draws text blocks onto bitmaps and compares the pixels with what the text code reports or
 * promises. The Ink helper arranges a block, draws it at scale 1 and scans for the outermost
 * covered pixels. Tests then set that box against InkBox, or against the box of the same letter
 * without an outline. Edges are compared within 1.5 pixels, since smoothing blurs them.
 */
using Larkspire.Engine.Text;
using SkiaSharp;

namespace Larkspire.Engine.Tests.Text;

public class TextDrawingTests
{
    /// <summary>The columns and rows that hold ink, drawn on a clear bitmap.</summary>
    private static SKRectI Ink(TextBlock text, int size = 400)
    {
        using var bitmap = new SKBitmap(size, size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            text.Arrange(size, size);
            text.Draw(canvas, 0, 0, 1);
        }
        // The bounds start inside out, so the first inked pixel sets all four. A bitmap with no
        // ink gives left and top equal to size, and right and bottom 0.
        int left = size, right = -1, top = size, bottom = -1;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Pixels less than about half covered are skipped, which keeps faint smoothed
                // edges from widening the box.
                if (bitmap.GetPixel(x, y).Alpha < 128) continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        // Right and bottom are exclusive: ink in column 10 alone gives left 10 and right 11.
        return new SKRectI(left, top, right + 1, bottom + 1);
    }

    [Theory]
    [InlineData("HEADSHOT!", TextAlign.Center, false)]
    [InlineData("Rain of Leaves!", TextAlign.Left, false)]
    [InlineData("\u221230 jq", TextAlign.Right, false)]
    [InlineData("Two lines,\ngently", TextAlign.Center, true)]
    public void The_ink_box_is_where_the_glyphs_are_drawn(string shown, TextAlign align, bool wrap)
    {
        var text = new TextBlock { Font = TestFonts.Body, Text = shown, Size = 48, Align = align, Wrap = wrap };
        var drawn = Ink(text);
        var (left, top, right, bottom) = text.InkBox(400, 400);
        Assert.Equal(drawn.Left, left, 1.5);
        Assert.Equal(drawn.Right, right, 1.5);
        Assert.Equal(drawn.Top, top, 1.5);
        Assert.Equal(drawn.Bottom, bottom, 1.5);
        // Spaces have an advance but no ink, so the box is all zeros rather than a place in the
        // middle.
        Assert.Equal((0f, 0f, 0f, 0f), new TextBlock { Font = TestFonts.Body, Text = "  ", Size = 48 }.InkBox(400, 400));
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.25f)]
    public void An_outline_reaches_a_quarter_of_its_width_times_the_size_beyond_the_glyph(float width)
    {
        var plain = new TextBlock { Font = TestFonts.Body, Text = "I", Size = 120, Align = TextAlign.Center };
        var outlined = new TextBlock { Font = TestFonts.Body, Text = "I", Size = 120, Align = TextAlign.Center, OutlineWidth = width, OutlineColor = Color.Black };
        var a = Ink(plain);
        var b = Ink(outlined);
        // At size 120 a width of 1 reaches 30 pixels and a width of 0.25 reaches 7.5.
        var reach = width / 4 * 120;
        Assert.Equal(reach, a.Left - b.Left, 1.5);
        Assert.Equal(reach, b.Right - a.Right, 1.5);
        Assert.Equal(reach, a.Top - b.Top, 1.5);
    }

    [Fact]
    public void The_fill_is_drawn_over_its_outline()
    {
        var text = new TextBlock { Font = TestFonts.Body, Text = "I", Size = 120, Align = TextAlign.Center, OutlineWidth = 1, OutlineColor = Color.Black, Color = Color.White };
        using var bitmap = new SKBitmap(400, 400);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            text.Arrange(400, 400);
            text.Draw(canvas, 0, 0, 1);
        }
        // The middle of the bitmap falls in the stem of the centred letter, where black would show
        // if the outline covered the fill.
        Assert.Equal(SKColors.White, bitmap.GetPixel(200, 200));
    }
}
