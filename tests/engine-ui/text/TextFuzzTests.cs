/*
 * Feeds random mixes of markup, odd characters and box sizes through layout and drawing. Each
 * sample joins up to 40 pieces, arranges them with random options, checks a few rules that hold
 * for any input, then draws the result. An exception anywhere in that path also fails the sample.
 */
using CsCheck;
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Tests.Text;

public class TextFuzzTests
{
    /// <summary>
    /// Whole tags are mixed with loose tag characters, a lone surrogate and a combining accent, so
    /// joining them yields unclosed, crossed and malformed markup.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "<b>", "</b>", "<color=#FF0000>", "<color=#00FF0080>", "</color>", "<size=30>", "</size>", "<lit=3>", "<lit=99>",
        "<", ">", "/", "=", "#", " ", "\n", "\t", "Wavy", "AV", "word", "\u2605", "\uE263", "\u00E9", "\U0001F600", "\uD800", "\u0301", "…",
    ];

    [Fact]
    public void Any_text_in_any_box_lays_out_and_draws_without_breaking()
    {
        // Each of the four low bits of flags switches one option: 5 is 1 + 4, which means wrapping
        // with an ellipsis and no auto-size or extra spacing.
        var gen =
            from parts in Gen.Int[0, Pieces.Length - 1].Array[0, 40]
            from width in Gen.Float[0, 400]
            from height in Gen.Float[0, 200]
            from flags in Gen.Int[0, 15]
            select (string.Concat(parts.Select(p => Pieces[p])), width, height, flags);
        gen.Sample(c =>
        {
            var (text, width, height, flags) = c;
            using var block = new TextBlock
            {
                Font = TestFonts.Body, Text = text, Size = 20, MinSize = 8,
                Wrap = (flags & 1) != 0, AutoSize = (flags & 2) != 0,
                Overflow = (flags & 4) != 0 ? TextOverflow.Ellipsis : TextOverflow.Overflow,
                CharSpacing = (flags & 8) != 0 ? 10 : 0, OutlineWidth = 0.2f,
            };
            block.Arrange(width, height);
            Assert.True(block.PreferredWidth >= 0 && float.IsFinite(block.PreferredHeight));
            // Text may shrink to MinSize but no further, and is never enlarged above Size,
            // whatever the box.
            Assert.InRange(block.ShownSize, 8, 20);
            // This holds for the empty string too, which an array of no pieces produces.
            Assert.True(block.Laid.Lines.Count >= 1);
            using var bitmap = new SkiaSharp.SKBitmap(64, 64);
            using var canvas = new SkiaSharp.SKCanvas(bitmap);
            block.Draw(canvas, 0, 0, 0.5f);
        }, iter: 300);
    }
}
