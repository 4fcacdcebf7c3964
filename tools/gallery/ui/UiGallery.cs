/*
 * Drives one headless runner through the interface and saves a PNG of each state, then reports
 * glyphs the fonts lack. Write goes through both themes, then the Hinglish texts, the icon and
 * symbol sheets and last the particle recipes, with Snap taking each interface picture. Theme,
 * language, open screens and display size all carry over from one step to the next, so the order
 * of the calls decides what a picture shows.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>Pictures of the interface kit: controls, widgets, a toast and a dialog in both themes at several window sizes, the icons, the symbols and the particle recipes.</summary>
public static class UiGallery
{
    /// <summary>
    /// The first three share one shape at 1, 1.5 and 3 times 844 by 390; the other two are 4:3 and
    /// 16:9.
    /// </summary>
    private static readonly (int W, int H)[] Sizes = [(844, 390), (1266, 585), (2532, 1170), (1024, 768), (1920, 1080)];

    public static void Write(string content, string output)
    {
        Directory.CreateDirectory(output);
        using var run = new HeadlessRunner(content);
        ShellStatics.ResetAll();
        GameManager.Ensure();
        run.Step();
        var ui = UIManager.Create("GalleryUI");
        foreach (var mode in new[] { ThemeMode.Light, ThemeMode.Dark })
        {
            // Set before the screens are created, so they come up in this theme.
            ServiceLocator.Settings!.SetTheme(mode);
            var theme = mode == ThemeMode.Dark ? "dark" : "light";
            ui.ResetTo(new ControlsScreen());
            run.Run(1);
            foreach (var (w, h) in Sizes)
            {
                Snap(run, w, h, output, $"controls-{theme}-{w}x{h}");
            }
            ui.Push(new WidgetsScreen());
            run.Run(1);
            foreach (var (w, h) in Sizes)
            {
                Snap(run, w, h, output, $"widgets-{theme}-{w}x{h}");
            }
            ui.Toast(Loc.F("shop_bought", "Ranger"));
            run.Run(0.3);
            Snap(run, 1266, 585, output, $"toast-{theme}-1266x585");
            ui.ShowModal(new ConfirmDialog());
            run.Run(0.4);
            Snap(run, 1266, 585, output, $"dialog-{theme}-1266x585");
            Snap(run, 844, 390, output, $"dialog-{theme}-844x390");
            // The dialog must be gone before the next theme's controls are pictured.
            ui.CloseAllModals();
        }
        // The last toast fades out before the next pictures.
        run.Run(ToastLayer.Seconds + 0.5);
        // The loop ended on the dark theme, which still holds here and gives these pictures their
        // names.
        ServiceLocator.Settings!.SetLanguage(Lang.Hinglish);
        ui.ResetTo(new ControlsScreen());
        run.Run(1);
        Snap(run, 1266, 585, output, "controls-dark-hinglish-1266x585");
        Snap(run, 1024, 768, output, "controls-dark-hinglish-1024x768");
        ui.Push(new WidgetsScreen());
        run.Run(1);
        Snap(run, 1266, 585, output, "widgets-dark-hinglish-1266x585");
        ui.ShowModal(new ConfirmDialog());
        run.Run(0.4);
        Snap(run, 1266, 585, output, "dialog-dark-hinglish-1266x585");
        // Language and theme go back before the sheets, which are pictured once, in light.
        ServiceLocator.Settings!.SetLanguage(Lang.English);
        ServiceLocator.Settings!.SetTheme(ThemeMode.Light);
        ui.ResetTo(new IconSheet());
        run.Run(0.5);
        Snap(run, 1688, 780, output, "icons");
        ui.ResetTo(new SymbolSheet());
        run.Run(0.5);
        Snap(run, 1688, 780, output, "symbols");
        Coverage();
        // The recipes are drawn by the same runner, so the interface is removed first to keep it
        // out of their frames.
        ui.Node.Destroy();
        FxGallery.Write(run, output);
    }

    /// <summary>
    /// Takes the name without its extension. The display stays at this size until something sets it
    /// again.
    /// </summary>
    internal static void Snap(HeadlessRunner run, int w, int h, string output, string name)
    {
        (run.Platform.Display.Width, run.Platform.Display.Height) = (w, h);
        // Fitters read the size a frame after the layout, so the picture waits for them to settle.
        run.Frames(3);
        using var picture = run.Picture();
        picture.Save(Path.Combine(output, name + ".png"));
        Console.WriteLine($"gallery: {name}.png");
    }

    // A glyph that no font draws shows a hollow box; say which ones.
    private static void Coverage()
    {
        var icon = FontLibrary.Get(FontRole.Icon);
        // Only the first code point of each icon's string is looked up.
        var missingIcons = Icons.ByNameMap.Where(p => !icon.Covers(char.ConvertToUtf32(p.Value, 0))).Select(p => p.Key).ToList();
        Console.WriteLine($"gallery: {Icons.ByNameMap.Count} icons, {missingIcons.Count} without a glyph {string.Join(' ', missingIcons)}");
        foreach (var role in new[] { FontRole.Display, FontRole.Body, FontRole.BodyBold })
        {
            var font = FontLibrary.Get(role);
            var symbols = SymbolSheet.Symbols();
            // Written in the same form as the captions on the symbol sheet, so a code listed here
            // can be found there.
            var missing = symbols.Where(cp => !font.Covers(cp)).Select(cp => cp.ToString("X4")).ToList();
            Console.WriteLine($"gallery: {symbols.Count} symbols in {role}, {missing.Count} without a glyph {string.Join(' ', missing)}");
        }
    }
}
