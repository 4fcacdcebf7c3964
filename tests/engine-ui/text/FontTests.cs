/*
 * Loads fonts and shapes short strings to check which font supplies each glyph and what happens
 * when none can. Text is put into a TextBlock, whose Source.Glyphs can be read without arranging
 * it first; only the placement check calls Arrange. The expected font names depend on the fallback
 * order and bold face set up in TestFonts.
 */
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Tests.Text;

public class FontTests
{
    [Fact]
    public void A_missing_or_unreadable_font_file_gives_the_default_font()
    {
        var garbage = Path.Combine(Path.GetTempPath(), "not-a-font-" + Guid.NewGuid() + ".ttf");
        // These bytes exist on disk but are no font, so this load gets past opening the file and
        // fails on its content.
        File.WriteAllBytes(garbage, [1, 2, 3, 4, 5, 6, 7, 8]);
        try
        {
            Assert.False(Font.TryLoad("/no/such/font.ttf", out _));
            Assert.Same(Font.Default, Font.Load("/no/such/font.ttf"));
            Assert.Same(Font.Default, Font.Load(garbage));
            Assert.Same(Font.Default, Font.Load(""));
            Assert.True(Font.Default.GlyphFor('A') != 0);
        }
        finally
        {
            File.Delete(garbage);
        }
    }

    [Fact]
    public void Each_character_comes_from_the_first_font_in_the_chain_that_has_it()
    {
        // The accented letter comes last so that the search is seen to start again at the first
        // font after two fallbacks were used.
        var text = new TextBlock { Font = TestFonts.Body, Text = "A\u2605\uE8B8\u00E9", Size = 20 };
        var fonts = text.Source.Glyphs.Select(g => g.Font?.Name).ToArray();
        Assert.Equal(["Nunito-ExtraBold", "LkSymbols", "Icons-Rounded", "Nunito-ExtraBold"], fonts);
    }

    [Fact]
    public void A_character_no_font_has_shows_a_placeholder_and_the_rest_still_shapes()
    {
        // Six code points give five glyphs: the variation selector U+FE0F adds none of its own,
        // and the emoji's surrogate pair counts once.
        var text = new TextBlock { Font = TestFonts.Body, Text = "a\U0001F600\uFE0Fb\u0378c", Size = 20 };
        var kinds = text.Source.Glyphs.Select(g => g.Kind).ToArray();
        Assert.Equal([GlyphKind.Ink, GlyphKind.Missing, GlyphKind.Ink, GlyphKind.Missing, GlyphKind.Ink], kinds);
        text.Arrange(200, 40);
        Assert.Equal(5, text.Laid.Placed.Count);
        Assert.True(text.PreferredWidth > 0);
    }

    [Fact]
    public void Kerning_pulls_pairs_together()
    {
        float Width(string s) => new TextBlock { Font = TestFonts.Body, Text = s, Size = 100 }.PreferredWidth;
        // At size 100 the margin of 2 is two hundredths of the font size, well above rounding
        // error.
        Assert.True(Width("AV") < Width("A") + Width("V") - 2);
    }

    [Fact]
    public void Bold_uses_the_heavier_face_and_thickens_a_font_that_has_none()
    {
        var withFace = new TextBlock { Font = TestFonts.Body, Text = "<b>x</b>" };
        Assert.Equal("Nunito-Black", withFace.Source.Glyphs[0].Font!.Name);
        // Display has no Bold font assigned in TestFonts, so the glyph keeps its face and carries
        // the Embolden flag instead.
        var without = new TextBlock { Font = TestFonts.Display, Text = "<b>x</b>" };
        Assert.True(without.Source.Glyphs[0].Embolden);
    }
}
