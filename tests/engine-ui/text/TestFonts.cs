/*
 * Builds one linked set of fonts that the text and drawing tests share. The first read of any font
 * property runs Load through the Lazy, and later reads return the same instances, so tests can
 * compare fonts by reference. A change made to one of these fonts is seen by every later test in
 * the run.
 */
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Tests.Text;

/// <summary>The game's fonts, loaded once, with text fonts falling back to symbols and then icons.</summary>
internal static class TestFonts
{
    private static readonly Lazy<(Font Body, Font Display, Font Icons, Font Symbols)> Loaded = new(Load);

    public static Font Body => Loaded.Value.Body;
    public static Font Display => Loaded.Value.Display;
    public static Font Icons => Loaded.Value.Icons;
    public static Font Symbols => Loaded.Value.Symbols;

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Fonts", name + ".ttf");

    private static (Font, Font, Font, Font) Load()
    {
        var body = Font.Load(PathOf("Nunito-ExtraBold"));
        var display = Font.Load(PathOf("Fredoka-Bold"));
        var icons = Font.Load(PathOf("Icons-Rounded"));
        var symbols = Font.Load(PathOf("LkSymbols"));
        // The bold face must be set before the loop, which reads body.Bold to give it the same
        // fallbacks.
        body.Bold = Font.Load(PathOf("Nunito-Black"));
        foreach (var text in new[] { body, display, body.Bold })
        {
            // Order matters: a character found in both fallbacks is taken from symbols.
            text.AddFallback(symbols);
            text.AddFallback(icons);
        }
        return (body, display, icons, symbols);
    }
}
