using Larkspire.Engine;
using Larkspire.Engine.Text;

namespace Larkspire.Shell;

/// <summary>The six fonts of the interface.</summary>
public enum FontRole
{
    Display = 0,
    DisplaySemi = 1,
    Body = 2,
    BodyBold = 3,
    BodyBlack = 4,
    Icon = 5,
}

/// <summary>
/// Loads the interface's fonts once and gives every text font the same fallbacks (the symbols font, then the icon
/// font), so a glyph or a symbol can stand inside any label.
/// </summary>
public static class FontLibrary
{
    /// <summary>The font file of each role under "Fonts/", in role order.</summary>
    public static readonly IReadOnlyList<string> Files =
        ["Fredoka-Bold", "Fredoka-SemiBold", "Nunito-ExtraBold", "Nunito-Bold", "Nunito-Black", "Icons-Rounded"];

    private const string SymbolsFile = "LkSymbols";

    private static Font?[]? _fonts;

    public static void Warm()
    {
        if (_fonts is not null)
        {
            return;
        }
        _fonts = new Font?[Files.Count];
        var loop = GameLoop.Current;
        for (var role = 0; role < Files.Count; role++)
        {
            _fonts[role] = Load(loop, Files[role], missingToo: true);
        }
        var symbols = Load(loop, SymbolsFile, missingToo: false);
        var icon = _fonts[(int)FontRole.Icon];
        for (var role = 0; role < Files.Count; role++)
        {
            if (role == (int)FontRole.Icon || _fonts[role] is not { } font)
            {
                continue;
            }
            if (symbols is not null)
            {
                font.AddFallback(symbols);
            }
            if (icon is not null)
            {
                font.AddFallback(icon);
            }
        }
    }

    /// <summary>The role's font, or the text renderer's default where its file was missing.</summary>
    public static Font Get(FontRole role)
    {
        Warm();
        var index = (int)role;
        return index >= 0 && index < _fonts!.Length && _fonts[index] is { } font ? font : Font.Default;
    }

    /// <summary>Forgets the fonts, so the next use loads them again.</summary>
    public static void ResetStatics() => _fonts = null;

    // A missing file and a damaged one are told apart, once: a file that could not be read at all has been reported
    // by the reader; the symbols font may be left out without a word.
    private static Font? Load(GameLoop? loop, string file, bool missingToo)
    {
        var path = "Fonts/" + file;
        var bytes = loop?.Assets.Font(path);
        if (bytes is not null && Font.TryFromBytes(bytes, file, out var font))
        {
            return font;
        }
        if (bytes is not null)
        {
            loop!.Log.Warning("Damaged font Resources/Fonts/" + file);
        }
        else if (missingToo && loop is not null && !loop.Assets.HasFont(path))
        {
            loop.Log.Warning("Missing font Resources/Fonts/" + file);
        }
        return null;
    }
}
