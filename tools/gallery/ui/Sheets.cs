/*
 * Builds two reference screens, each a grid with one card per glyph and a caption to identify it.
 * IconSheet takes its glyphs from the icon map, while SymbolSheet takes the code points that
 * Symbols gathers from the text table. Symbols is static, so a font check can use the same list
 * without building the screen.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>Every glyph of the icon font, each with its name, on one screen.</summary>
public sealed class IconSheet : UiScreen
{
    public override void Build(UiElement root)
    {
        var grid = UiKit.Rect(root, "Grid").Stretch(8, 8, 8, 8);
        UiKit.Grid(grid, new Vector2(54, 40), new Vector2(1, 1), 15);
        foreach (var (name, glyph) in Icons.ByNameMap.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var cell = UiKit.Box(grid, name, UiKit.P.Card, 6).Element;
            UiKit.Glyph(cell, glyph, 20, UiKit.P.Ink).Element.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -1), new Vector2(26));
            var label = UiKit.Label(cell, name, FontRole.Body, 6.5f, UiKit.P.InkMuted, TextAlign.Bottom);
            label.Element.Stretch(1, 0, 1, 1);
            UiKit.Fit(label, 0.4f);
        }
    }
}

/// <summary>Every character of the text table beyond plain letters and digits, in the body and display fonts.</summary>
public sealed class SymbolSheet : UiScreen
{
    public override void Build(UiElement root)
    {
        var symbols = Symbols();
        var grid = UiKit.Rect(root, "Grid").Stretch(8, 8, 8, 8);
        UiKit.Grid(grid, new Vector2(40, 40), new Vector2(2, 2), 19);
        foreach (var cp in symbols)
        {
            var cell = UiKit.Box(grid, "Cell", UiKit.P.Card, 6).Element;
            var text = RichText.Literal(char.ConvertFromUtf32(cp));
            UiKit.Label(cell, text, FontRole.Body, 18, UiKit.P.Ink, TextAlign.Top).Element.Stretch(0, 2, 0, 12);
            // At least four hex digits: '!' is 0021, and a code point above FFFF shows five or
            // six.
            var code = cp.ToString("X4", CultureInfo.InvariantCulture);
            UiKit.Label(cell, code, FontRole.Body, 6, UiKit.P.InkMuted, TextAlign.Bottom).Element.Stretch(0, 0, 0, 1);
        }
    }

    /// <summary>The distinct characters of both languages that are not ASCII letters, digits or spaces.</summary>
    public static List<int> Symbols()
    {
        // Drops repeats and keeps the code points ascending, which is the order of the cells.
        var seen = new SortedSet<int>();
        foreach (var key in Strings.Keys)
        {
            foreach (var lang in new[] { Lang.English, Lang.Hinglish })
            {
                var text = Strings.Get(key, lang);
                // A character outside the basic plane takes two chars, so the index skips both;
                // landing on its second half would make ConvertToUtf32 throw.
                for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                {
                    var cp = char.ConvertToUtf32(text, i);
                    // The test for under 128 comes before the cast, which keeps only the low 16
                    // bits: 0x10041 would turn into 'A' and be left out.
                    if (cp > ' ' && !(cp < 128 && char.IsAsciiLetterOrDigit((char)cp)))
                    {
                        seen.Add(cp);
                    }
                }
            }
        }
        return [.. seen];
    }
}
