/*
 * Audits the collection screens and dialogs one after another in a single booted game per case.
 * Unlike a walk by clicks, it puts each page up directly from a table of factories, lets it run
 * and hands the loop to ScreenAudit. Cases combines the profile, the window size and the language.
 */
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class CollectionAuditTests
{
    /// <summary>
    /// Two profiles, three sizes and two languages give 2 x 3 x 2 = 12 cases, each going through
    /// the whole table.
    /// </summary>
    public static TheoryData<string, int, int, bool> Cases()
    {
        var cases = new TheoryData<string, int, int, bool>();
        foreach (var who in new[] { "new", "finished" })
        {
            foreach (var (w, h) in new[] { (844, 390), (1280, 720), (1980, 810) })
            {
                cases.Add(who, w, h, false);
                cases.Add(who, w, h, true);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_collection_screen_and_dialog_shows_its_texts_glyphs_and_sprites_whole(string who, int width, int height, bool hinglish)
    {
        using var game = MenuGame.AtHome(who == "new" ? SampleProfiles.New : SampleProfiles.Finished, width, height);
        // The English cases keep the language the game starts in, and the failure text below calls
        // it English on that basis.
        if (hinglish)
        {
            ServiceLocator.Settings!.SetLanguage(Lang.Hinglish);
        }
        // Factories, not instances: each page is built only when its turn comes, after the
        // language is set and on the running game. A Modal that returns null means the screen is
        // checked alone.
        var pages = new (string Name, Func<UiScreen> Screen, Func<UiModal?> Modal)[]
        {
            ("archers", () => new ArchersScreen("ranger"), () => null),
            ("archers locked", () => new ArchersScreen("bomb"), () => null),
            ("upgrade", () => new ArchersScreen("ranger"), () => new UpgradeModal("ranger", null)),
            ("shop", () => new ShopScreen(), () => null),
            ("skin preview", () => new ShopScreen(), () => new ShopPreviewModal("skin_electric_neon", null)),
            ("trail preview", () => new ShopScreen(), () => new ShopPreviewModal("trail_rainbow", null)),
            ("chests", () => new ChestsScreen(), () => null),
            ("badges", () => new BadgesScreen(), () => null),
            ("badge", () => new BadgesScreen(), () => new BadgeModal(BadgeCatalog.All[0].Id, null)),
            ("idea card", () => new HowToPlayScreen(), () => new IdeaCardModal(IdeaCard.ShieldsAndBombs, false)),
            ("unlock", () => new StatsScreen(), () => new UnlockModal("electric", null)),
            ("statistics", () => new StatsScreen(), () => null),
            ("daily", () => new DailyScreen(), () => null),
            ("how to play", () => new HowToPlayScreen(), () => null),
            ("privacy", () => new PrivacyScreen(), () => null),
            ("credits", () => new CreditsScreen(), () => null),
        };
        foreach (var (name, screen, modal) in pages)
        {
            // The screen goes up before its dialog, which is shown over it.
            game.Ui.ResetTo(screen());
            if (modal() is { } m)
            {
                game.Ui.ShowModal(m);
            }
            // Gives opening animations 1.2 s to finish, so the audit measures the page at rest.
            game.Run(1.2);
            // A failure names its page and case, such as "shop (new, 844x390, English)".
            ScreenAudit.Check(game.Runner.Loop, $"{name} ({who}, {width}x{height}, {(hinglish ? "Hinglish" : "English")})");
        }
    }
}
