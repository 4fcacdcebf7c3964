/*
 * Renders sample interface pages without a window and saves them as pictures. Controls and Glyphs
 * each give Show a callback that fills the UI; Show boots the shell, sets the theme, runs the loop
 * and returns the runner still open. Save takes the picture, disposes the runner and resets the
 * shell. The shell's state is static and shared by the pages, so save one page before showing the
 * next.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>The gallery's pages: each boots the shell headless, shows one screen and takes its picture.</summary>
internal static class Pages
{
    /// <summary>
    /// The screen, the dialog and the toast go up in one callback, so a single picture shows them
    /// together.
    /// </summary>
    public static HeadlessRunner Controls(bool dark) => Show(dark, ui =>
    {
        ui.Push(new ControlsScreen());
        ui.ShowModal(new SampleDialog());
        ui.Toast("Progress saved");
    });

    public static HeadlessRunner Glyphs(bool dark) => Show(dark, ui => ui.Push(new GlyphScreen()));

    /// <summary>
    /// Takes ownership of the runner, which can't be used after this call. The picture is disposed
    /// before the runner, and the statics are reset last, once nothing here draws from them. Should
    /// saving throw, that reset is skipped, but the next Show begins with its own.
    /// </summary>
    public static void Save(HeadlessRunner run, string path)
    {
        using (run)
        using (var picture = run.Picture())
        {
            picture.Save(path);
        }
        ShellStatics.ResetAll();
    }

    private static HeadlessRunner Show(bool dark, Action<UIManager> fill)
    {
        ShellStatics.ResetAll();
        var run = new HeadlessRunner();
        GameManager.Ensure();
        // The theme is set before fill runs, because the screens read colours such as
        // UiKit.P.Track while they build. Settings must be registered by this point, as a null
        // here would throw.
        ServiceLocator.Settings!.SetTheme(dark ? ThemeMode.Dark : ThemeMode.Light);
        var ui = UIManager.Create("GalleryUI");
        fill(ui);
        // The loop runs on after the page is filled, so the picture shows the state after that run
        // and not the first frame.
        run.Run(1.0);
        return run;
    }

    private sealed class ControlsScreen : UiScreen
    {
        public override string Title => "Controls";

        public override string Subtitle => "Every piece of the kit";

        public override void Build(UiElement root)
        {
            var body = UiKit.Rect(root, "Body");
            UiKit.Stretch(body, 24, 70, 24, 16);
            UiKit.Column(body, 12);
            var buttons = UiKit.Rect(body, "Buttons");
            UiKit.Size(buttons, -1, 52);
            UiKit.Row(buttons, 10, expandHeight: true);
            // Goes over the enum itself, so a new button style appears here without an edit, but
            // each one takes another 70 units of the row.
            foreach (var style in Enum.GetValues<ButtonStyle>())
            {
                var b = Button3D.Styled(buttons, style.ToString(), style, style.ToString(), 15);
                UiKit.Size(b.Node.Get<UiElement>()!, 70, 44);
            }
            UiKit.Size(Button3D.Off(buttons, "Off", "Off", 15).Node.Get<UiElement>()!, 56, 44);

            var row = UiKit.Rect(body, "Widgets");
            UiKit.Size(row, -1, 48);
            UiKit.Row(row, 12);
            Widgets.BackButton(row, () => { });
            Widgets.IconButton(row, Icons.Settings, () => { }, dot: true, 44);
            Widgets.CoinPill(row);
            Widgets.Chip(row, "NEW", Widgets.Red, Color.White, 12, 8);
            // Medals cover each tier of the enum; None is the one drawn dimmed.
            foreach (var tier in Enum.GetValues<BadgeTier>())
            {
                Widgets.Medal(row, Icons.MilitaryTech, tier, 40, dim: tier == BadgeTier.None);
            }
            Widgets.Stars(row, 2, 26, Widgets.StarGold, UiKit.P.Track);

            var bars = UiKit.Rect(body, "Bars");
            UiKit.Size(bars, -1, 30);
            UiKit.Row(bars, 16, expandWidth: true);
            ProgressBar.Create(bars, UiKit.P.Track, Widgets.Green, 14, 7, damageGhost: true).SetValue(0.6f);
            SliderBar.Create(bars, 0.35f, null, null);
            SwitchToggle.Create(bars, on: true, null);
            SwitchToggle.Create(bars, on: false, null);

            var card = UiKit.Card(body, "Card");
            UiKit.Size(card.Element, -1, 110);
            UiKit.SoftShadow(card.Element, UiKit.P.Shadow, 22, 12, 4);
            UiKit.Column(card.Element, 4, pad: new Padding(16, 16, 12, 12));
            Widgets.Heading(card.Element, "Forest Warden", 22);
            Widgets.Caption(card.Element, Loc.T("goal_boss") + " — " + Fmt.Coins(1234567) + " " + Fmt.Star, 14, wrap: false);
            Widgets.Caption(card.Element, "A longer caption wraps inside its card and shrinks a little when it must, ending with an ellipsis only when even that is not enough.", 13, wrap: true);
        }
    }

    private sealed class SampleDialog : UiModal
    {
        public override void Build(UiElement root)
        {
            var face = UiKit.SolidCard(root, "Panel", 22, 6);
            // The face is a child of the panel node, so it is the parent that gets placed and the
            // face goes with it. The title label below is reached through its parent in the same
            // way.
            var panel = face.Node.Parent!.Get<UiElement>()!;
            panel.At(new Vector2(0.5f, 0.3f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
            var title = UiKit.ShadowLabel(face.Element, "Well shot!", FontRole.Display, 28, Widgets.Gold, Widgets.GoldEdge, 3);
            UiKit.TopBand(title.Node.Parent!.Get<UiElement>()!, 14, 40);
            var ok = Button3D.Styled(face.Element, "Ok", ButtonStyle.Success, Loc.T("ok"), 18);
            ok.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(140, 42));
        }
    }

    private sealed class GlyphScreen : UiScreen
    {
        public override string Title => "Icons and symbols";

        public override void Build(UiElement root)
        {
            var grid = UiKit.Rect(root, "Icons");
            UiKit.Stretch(grid, 20, 64, 20, 110);
            UiKit.Grid(grid, new Vector2(34, 30), new Vector2(2, 2), 23);
            foreach (var glyph in Icons.ByNameMap.Values)
            {
                UiKit.Glyph(grid, glyph, 24, UiKit.P.Ink);
            }
            var symbols = UiKit.Paragraph(root, SymbolsOfTheTextTable(), FontRole.Body, 20, UiKit.P.Ink);
            UiKit.BottomBand(symbols.Element, 12, 90, 20, 20);
        }

        /// <summary>
        /// Gathers the distinct characters beyond plain ASCII from the English and Hinglish texts,
        /// so that a symbol the fonts can't draw shows up in the picture.
        /// </summary>
        private static string SymbolsOfTheTextTable()
        {
            // The set drops repeats, and ordinal order keeps the page the same whatever the
            // machine's culture.
            var set = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var key in Strings.Keys)
            {
                foreach (var lang in (Lang[])[Lang.English, Lang.Hinglish])
                {
                    var text = Strings.Get(key, lang);
                    for (var i = 0; i < text.Length; i++)
                    {
                        // A character outside the basic plane takes two chars. For such a pair at
                        // index 4, len is 2, Substring takes both halves, and i moves to 5 here
                        // and to 6 by the loop, so the low half isn't read alone.
                        var len = char.IsSurrogatePair(text, i) ? 2 : 1;
                        // 0x7E is the tilde, so ASCII letters, digits and punctuation are left
                        // out. The first half of a surrogate pair starts at 0xD800 and passes the
                        // test.
                        if (text[i] > 0x7E)
                        {
                            set.Add(text.Substring(i, len));
                        }
                        i += len - 1;
                    }
                }
            }
            return RichText.Literal(string.Join(" ", set));
        }
    }
}
