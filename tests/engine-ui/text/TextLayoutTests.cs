/*
 * Checks how text is measured, wrapped, shrunk, cut and aligned inside a box. A block's preferred
 * size can be read once its text is set, while Laid, ShownSize, Cut and Extent depend on the box
 * last given to Arrange. Laid holds lines and placed glyphs, whose indexes point into
 * Source.Glyphs, and a glyph's Cluster points in turn into ShownText. Vertical positions grow
 * downwards from the top of the box. Shaping and layout are cached separately, and one test counts
 * both.
 */
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Tests.Text;

public class TextLayoutTests
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog near the river bank";

    private static TextBlock Block(string text, float size = 20) => new() { Font = TestFonts.Body, Text = text, Size = size };

    [Fact]
    public void The_preferred_size_is_known_as_soon_as_the_text_is_set()
    {
        var text = Block("Hello");
        Assert.InRange(text.PreferredWidth, 40, 70);
        Assert.InRange(text.PreferredHeight, 20, 32);
        // A new text changes the preferred width without any call to Arrange in between.
        text.Text = "Hello, world";
        Assert.True(text.PreferredWidth > 90);
    }

    [Fact]
    public void Wrapped_lines_stay_inside_the_width_and_break_between_words()
    {
        var text = Block(Sentence);
        text.Wrap = true;
        text.Arrange(150, 500);
        var lines = text.Laid.Lines;
        Assert.True(lines.Count >= 3);
        Assert.All(lines, l => Assert.InRange(l.Width, 1, 150));
        // PreferredHeightFor must agree with the height that a real layout at the same width takes
        // up.
        Assert.Equal(text.PreferredHeightFor(150), text.Extent().Bottom - text.Extent().Top, 2);
        var shown = text.ShownText;
        // Cluster is the position of the line's first glyph in the shown text, so the character
        // before it must be the space where the line broke.
        foreach (var line in lines.Skip(1))
            Assert.Equal(' ', shown[text.Source.Glyphs[line.First].Cluster - 1]);
    }

    [Fact]
    public void A_middle_dot_between_facts_stays_at_the_end_of_its_line()
    {
        var text = Block("Endless waves \u00B7 best: wave 14 \u00B7 Lv 3");
        text.Wrap = true;
        // From the width of the longest run that cannot break ("waves \u00B7"), every width.
        for (var width = 80; width <= 400; width += 3)
        {
            // Stepping through the widths moves the break across every word, so a dot would start
            // a line at some width if a break before it were allowed.
            text.Arrange(width, 500);
            var shown = text.ShownText;
            foreach (var line in text.Laid.Lines.Skip(1))
                Assert.NotEqual('\u00B7', shown[text.Source.Glyphs[line.First].Cluster]);
        }
    }

    [Fact]
    public void A_word_wider_than_the_box_breaks_inside_rather_than_overflowing()
    {
        var text = Block("Supercalifragilistic");
        text.Wrap = true;
        text.Arrange(60, 500);
        Assert.True(text.Laid.Lines.Count > 2);
        // The extra 0.01 here and in later checks allows for rounding in summed glyph widths.
        Assert.All(text.Laid.Lines, l => Assert.True(l.Width <= 60.01f));
    }

    [Theory]
    [InlineData(400, 20, 24)]   // fits: full size
    [InlineData(100, 20, 24)]   // shrinks by width
    [InlineData(100, 4, 24)]    // a box lower than the line changes nothing for one line
    [InlineData(10, 40, 24)]    // never below the minimum
    public void One_line_is_fitted_by_its_width_alone(float width, float height, float size)
    {
        var text = Block("Shrink me to fit", size);
        text.AutoSize = true;
        text.MinSize = size * 0.5f;
        text.Arrange(width, height);
        // PreferredWidth stays the width at full size even after Arrange has shrunk the text, so
        // it can serve for the ratio below.
        var natural = text.PreferredWidth;
        // The size scales by width over natural width and is held between half and full. At width
        // 10 the ratio is under one half, so 24 becomes 12.
        var expected = Math.Clamp(size * width / natural, size * 0.5f, size);
        Assert.Equal(expected, text.ShownSize, 0.1f);
        Assert.Single(text.Laid.Lines);
        // Spaces have a glyph in Source but are not placed, so only inked glyphs are counted.
        Assert.Equal(text.Source.Glyphs.Count(g => g.Kind == GlyphKind.Ink), text.Laid.Placed.Count);
    }

    [Fact]
    public void Wrapped_text_shrinks_until_it_fits_both_ways()
    {
        var text = Block(Sentence);
        (text.Wrap, text.AutoSize, text.MinSize) = (true, true, 8);
        text.Arrange(160, 60);
        Assert.True(text.ShownSize < 20);
        var (top, bottom) = text.Extent();
        Assert.True(bottom - top <= 60.01f);
        Assert.All(text.Laid.Lines, l => Assert.True(l.Width <= 160.01f));
        // The text fits by shrinking alone, so nothing has been cut off.
        Assert.False(text.Cut);
    }

    [Fact]
    public void Text_that_still_overflows_ends_in_an_ellipsis_inside_the_box()
    {
        var line = Block("A long title that will not fit");
        line.Overflow = TextOverflow.Ellipsis;
        // The height of 4 is lower than any line, yet a single line is judged by its width and is
        // cut only for that.
        line.Arrange(120, 4);
        Assert.True(line.Cut);
        // Index -1 marks a placed glyph that comes from no source glyph, here the ellipsis. Code
        // that looks up Source.Glyphs by index has to allow for it.
        Assert.Equal(-1, line.Laid.Placed[^1].Index);
        Assert.True(line.Laid.Lines[0].Width <= 120.01f);

        var paragraph = Block(Sentence);
        (paragraph.Wrap, paragraph.Overflow) = (true, TextOverflow.Ellipsis);
        paragraph.Arrange(150, 60);
        // Two lines at size 20 fit into a height of 60 and a third does not, so the second one
        // carries the ellipsis.
        Assert.Equal(2, paragraph.Laid.Lines.Count);
        Assert.True(paragraph.Laid.Lines[^1].Ellipsis);

        var low = Block(Sentence);
        (low.Wrap, low.Overflow) = (true, TextOverflow.Ellipsis);
        // Not even one line fits a height of 2, but the first line is kept rather than leaving the
        // box blank.
        low.Arrange(150, 2);
        Assert.Single(low.Laid.Lines);
    }

    [Fact]
    public void Spacing_is_counted_in_hundredths_of_the_font_size()
    {
        var plain = Block("abcd\nefgh");
        var spaced = Block("abcd\nefgh");
        (spaced.CharSpacing, spaced.LineSpacing) = (10, 50);
        // Four letters have three gaps, each wider by 10 hundredths of 20, which is 2, so the line
        // grows by 6. Nothing is added after the last letter.
        Assert.Equal(plain.PreferredWidth + 3 * 0.1f * 20, spaced.PreferredWidth, 0.01f);
        // Two lines have one gap between them, which grows by 50 hundredths of 20, or 10.
        Assert.Equal(plain.PreferredHeight + 0.5f * 20, spaced.PreferredHeight, 0.01f);
    }

    [Fact]
    public void Middle_alignment_centres_capitals_and_icons_by_their_own_square()
    {
        var text = Block("HELLO", 40);
        text.Align = TextAlign.Center;
        text.Arrange(300, 100);
        var baseline = text.Laid.Lines[0].Baseline;
        var cap = TestFonts.Body.Metrics.CapHeight * 40;
        // Metrics are fractions of the font size measured up from the baseline, so half the
        // capital height above it must be the middle of the 100-high box.
        Assert.Equal(50, baseline - cap / 2, 0.01f);

        var icon = new TextBlock { Font = TestFonts.Icons, Text = "\uE8B8", Size = 40, Align = TextAlign.Center };
        icon.Arrange(60, 60);
        var m = TestFonts.Icons.Metrics;
        // An icon's square runs from IconBottom to CapHeight, and the mean of the two is its
        // centre above the baseline. It must fall at 30 in a box of 60.
        var square = icon.Laid.Lines[0].Baseline - (m.CapHeight + m.IconBottom) / 2 * 40;
        Assert.Equal(30, square, 0.01f);
    }

    [Fact]
    public void An_icon_among_letters_centres_its_square_on_their_capitals()
    {
        var text = new TextBlock { Font = TestFonts.Body, Text = "H\uE263H", Size = 40 };
        text.Arrange(300, 100);
        var baseline = text.Laid.Lines[0].Baseline;
        var capCentre = baseline - TestFonts.Body.Metrics.CapHeight * 40 / 2;
        var icon = text.Laid.Placed.Single(p => text.Source.Glyphs[p.Index].Font == TestFonts.Icons);
        var m = TestFonts.Icons.Metrics;
        // The icon gets its own Y, shifted off the baseline until the middle of its optical top
        // and bottom meets the middle of the capitals.
        Assert.Equal(capCentre, icon.Y - (m.OpticalTop + m.OpticalBottom) / 2 * 40, 0.01f);
        Assert.All(text.Laid.Placed.Where(p => p.Index != icon.Index), p => Assert.Equal(baseline, p.Y, 0.01f));
    }

    [Fact]
    public void Horizontal_alignment_places_each_line_by_its_own_width()
    {
        var text = Block("ab\nabcdef");
        text.Align = TextAlign.TopRight;
        text.Arrange(300, 100);
        foreach (var line in text.Laid.Lines)
        {
            // Indexes from First up to but not including End belong to the line.
            var last = text.Laid.Placed.Last(p => p.Index >= line.First && p.Index < line.End);
            // X is the glyph's left side, so it stays below 300 but within one font size of the
            // edge, for the short line as well as the long one.
            Assert.True(last.X < 300 && last.X > 300 - 20);
        }
    }

    [Fact]
    public void Nothing_is_shaped_or_laid_out_again_until_something_changes()
    {
        var text = Block("<b>Score</b> 10");
        text.Arrange(200, 40);
        // Reading ShownSize before taking the counts makes sure that layout work put off until a
        // read is already included.
        _ = text.ShownSize;
        var (shaped, laid) = (text.ShapeCount, text.LayoutCount);
        text.Arrange(200, 40);
        // Colour affects only drawing, and the text set next is equal to the old one, so neither
        // may clear the cached results.
        text.Color = new Color(1, 0, 0);
        text.Text = "<b>Score</b> 10";
        _ = text.ShownSize;
        Assert.Equal((shaped, laid), (text.ShapeCount, text.LayoutCount));

        text.Arrange(180, 40);
        _ = text.ShownSize;
        // A new box width needs a new layout but can reuse the shaped glyphs.
        Assert.Equal((shaped, laid + 1), (text.ShapeCount, text.LayoutCount));
        text.Text = "<b>Score</b> 11";
        _ = text.ShownSize;
        // Counts are totals since the start: the new text adds one shaping and one layout to the
        // layout already added by the resize.
        Assert.Equal((shaped + 1, laid + 2), (text.ShapeCount, text.LayoutCount));
    }

    [Fact]
    public void Empty_text_and_zero_boxes_break_nothing()
    {
        var text = Block("");
        text.Arrange(0, 0);
        Assert.Empty(text.Laid.Placed);
        Assert.Equal(0, text.PreferredWidth);
        var squeezed = Block("Squeezed");
        (squeezed.AutoSize, squeezed.MinSize, squeezed.Wrap, squeezed.Overflow) = (true, 5, true, TextOverflow.Ellipsis);
        squeezed.Arrange(0, 0);
        // A zero width with wrapping on must not put each letter on its own line; one line
        // remains.
        Assert.Single(squeezed.Laid.Lines);
    }
}
