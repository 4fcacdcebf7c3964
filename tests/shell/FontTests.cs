/*
 * Tests icon lookup by name and the fonts that FontLibrary gives to each role. Font files have to
 * be in the fake platform when the game boots, so CopyFonts runs inside the callback passed to
 * Booted. Leaving a file out there is how a missing font is tested.
 */
using Larkspire.Engine.Text;

namespace Larkspire.Shell.Tests;

public sealed class FontTests
{
    /// <summary>
    /// Copies the real font files from the test output folder. Names in except carry no extension,
    /// for example Nunito-Bold.
    /// </summary>
    private static void CopyFonts(FakePlatform p, params string[] except)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Fonts"), "*.ttf"))
        {
            if (!except.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                p.AddContent(Path.Combine("Fonts", Path.GetFileName(file)), File.ReadAllBytes(file));
            }
        }
    }

    [Fact]
    public void Icons_are_found_by_their_snake_case_names_and_anything_else_is_a_star()
    {
        Assert.Equal("\uE8B8", Icons.ByName("settings"));
        Assert.Equal("\uE1A1", Icons.ByName("inventory_2"));
        // Two names may share one glyph, so the map has more names than pictures.
        Assert.Equal(Icons.ByName("card_giftcard"), Icons.ByName("redeem"));
        Assert.Equal("\uEAC9", Icons.ByName("keyboard_double_arrow_right"));
        // Lookup is case-sensitive: Settings with a capital falls to the star, as do empty and
        // null.
        foreach (var name in (string?[])["Settings", "", null, "no_such_icon"])
        {
            Assert.Equal("\uF09A", Icons.ByName(name));
        }
        Assert.Equal(133, Icons.ByNameMap.Count);
    }

    [Fact]
    public void Every_text_font_falls_back_to_the_symbols_then_the_icons()
    {
        using var game = new Booted(p => CopyFonts(p));
        var body = FontLibrary.Get(FontRole.Body);
        Assert.Equal("Nunito-ExtraBold", body.Name);
        // Order matters, since a glyph is looked for in the symbols before the icons.
        Assert.Equal(["LkSymbols", "Icons-Rounded"], body.Fallbacks.Select(f => f.Name));
        Assert.Empty(FontLibrary.Get(FontRole.Icon).Fallbacks);
        Assert.Same(body, FontLibrary.Get(FontRole.Body));
        Assert.Empty(game.Platform.FakeLog.Warnings);
    }

    [Fact]
    public void A_missing_font_file_gives_its_role_the_default_font_and_a_warning()
    {
        using var game = new Booted(p => CopyFonts(p, "Nunito-Bold"));
        Assert.Contains("Missing font Resources/Fonts/Nunito-Bold", game.Platform.FakeLog.Warnings);
        Assert.Same(Font.Default, FontLibrary.Get(FontRole.BodyBold));
        // One missing file does not cost the other roles their own fallbacks.
        Assert.Equal(2, FontLibrary.Get(FontRole.BodyBlack).Fallbacks.Count);
    }

    [Fact]
    public void After_a_reset_the_fonts_are_loaded_again()
    {
        using var game = new Booted(p => CopyFonts(p));
        var before = FontLibrary.Get(FontRole.Display);
        // The reset drops the cached fonts, so the same role now gives a new object.
        FontLibrary.ResetStatics();
        Assert.NotSame(before, FontLibrary.Get(FontRole.Display));
    }
}
