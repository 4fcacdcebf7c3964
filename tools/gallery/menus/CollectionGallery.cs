/*
 * Walks one profile through every page in the table, in each mix of player, language and theme,
 * and saves each at two window sizes. Write keeps a single runner and UI for the whole job: the
 * new player comes first, then FinishedProfile.Fill changes the same profile for the second half.
 * ReadyChest makes a temporary change for one dialog and hands back the action that reverts it.
 * Along the way the time to build each page is measured, and the slowest per page is printed at
 * the end.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>Pictures of the collection, daily and information screens and their dialogs, for a new and a finished player, in both themes, both languages and two window shapes.</summary>
public static class CollectionGallery
{
    /// <summary>
    /// Each page is built once and then photographed at both sizes, so the second picture also
    /// shows how an open page adapts to a resize.
    /// </summary>
    private static readonly (int W, int H)[] Shapes = [(844, 390), (1280, 720)];

    /// <summary>
    /// Holds functions and not finished screens, because every mix of player, language and theme
    /// needs newly built ones. A modal function that returns null means the page is shown without a
    /// dialog. The name becomes part of the file name, and "chest-open" is also tested for in
    /// Write.
    /// </summary>
    private static readonly (string Name, Func<UiScreen> Screen, Func<UiModal?> Modal)[] Pages =
    [
        ("archers", () => new ArchersScreen("ranger"), () => null),
        ("archers-bomb", () => new ArchersScreen("bomb"), () => null),
        ("upgrade", () => new ArchersScreen("ranger"), () => new UpgradeModal("ranger", null)),
        ("shop", () => new ShopScreen(), () => null),
        ("skin-preview", () => new ShopScreen(), () => new ShopPreviewModal("skin_electric_neon", null)),
        ("trail-preview", () => new ShopScreen(), () => new ShopPreviewModal("trail_rainbow", null)),
        ("buy-preview", () => new ShopScreen(), () => new ShopPreviewModal("skin_fire_ember", null)),
        ("chests", () => new ChestsScreen(), () => null),
        ("chest-open", () => new ChestsScreen(), () => new ChestOpenModal(1, null)),
        ("badges", () => new BadgesScreen(), () => null),
        ("badge", () => new BadgesScreen(), () => new BadgeModal(BadgeCatalog.All[^1].Id, null)),
        ("idea", () => new HowToPlayScreen(), () => new IdeaCardModal(IdeaCard.ShieldsAndBombs, false)),
        ("unlock", () => new StatsScreen(), () => new UnlockModal("electric", null)),
        ("stats", () => new StatsScreen(), () => null),
        ("daily", () => new DailyScreen(), () => null),
        ("how-to", () => new HowToPlayScreen(), () => null),
        ("privacy", () => new PrivacyScreen(), () => null),
        ("credits", () => new CreditsScreen(), () => null),
    ];

    /// <summary>
    /// Worst build time per page name in milliseconds, taken over all rounds that count.
    /// </summary>
    private static readonly Dictionary<string, double> Slowest = [];

    public static void Write(string content, string output)
    {
        Directory.CreateDirectory(output);
        using var run = new HeadlessRunner(content);
        ShellStatics.ResetAll();
        GameManager.Ensure();
        run.Step();
        var ui = UIManager.Create("GalleryUI");
        var p = ServiceLocator.Profile!;
        // The day comes from the runner's own clock, so that the finished player's last solved
        // daily falls on the day the screens consider to be today.
        var today = DailyChallenge.DayNumber(run.Platform.WallClock.UtcNow);
        // The first round of each player loads its art; the slowest later build and first frame of each page is reported.
        var first = true;
        foreach (var who in new[] { "new", "finished" })
        {
            if (who == "finished")
            {
                // This overwrites the profile with no way back, which is why "new" has to come
                // first in the list.
                FinishedProfile.Fill(p, today);
                first = true;
            }
            foreach (var lang in new[] { Lang.English, Lang.Hinglish })
            {
                ServiceLocator.Settings!.SetLanguage(lang);
                foreach (var mode in new[] { ThemeMode.Light, ThemeMode.Dark })
                {
                    ServiceLocator.Settings!.SetTheme(mode);
                    var tag = $"{who}-{(mode == ThemeMode.Dark ? "dark" : "light")}-{(lang == Lang.English ? "en" : "hi")}";
                    foreach (var (name, screen, modal) in Pages)
                    {
                        // The chest dialog only opens on a ready chest, so one is made ready and put back afterwards.
                        var undo = name == "chest-open" ? ReadyChest(p, 1) : null;
                        // Timing covers building the page, opening its dialog and one step.
                        // Preparing the chest comes before it and the settling time after it, so
                        // neither is counted.
                        var clock = System.Diagnostics.Stopwatch.StartNew();
                        ui.ResetTo(screen());
                        if (modal() is { } m)
                        {
                            ui.ShowModal(m);
                        }
                        run.Step();
                        // During a player's first round, English and light, 0 is recorded instead
                        // of the real time, because loading art would hide the cost of the build.
                        // The other three rounds of that player are measured.
                        Slowest[name] = Math.Max(Slowest.GetValueOrDefault(name), first ? 0 : clock.Elapsed.TotalMilliseconds);
                        run.Run(1.6);
                        foreach (var (w, h) in Shapes)
                        {
                            UiGallery.Snap(run, w, h, output, $"{name}-{tag}-{w}x{h}");
                        }
                        // The dialog is closed before the profile is put back, so it is no longer
                        // open when the data under it changes.
                        ui.CloseAllModals();
                        undo?.Invoke();
                    }
                    first = false;
                }
            }
        }
        ui.Node.Destroy();
        Console.WriteLine("gallery: build and first frame, slowest once the art is loaded: "
            + string.Join(", ", Slowest.Select(kv => $"{kv.Key} {kv.Value:0.0} ms")));
    }

    /// <summary>
    /// Makes chest n openable by clearing level 5 * n, level 5 for chest 1, and taking n off the
    /// opened list. The finished player has already opened it, so both changes are needed. Call the
    /// returned action once the picture is taken.
    /// </summary>
    private static Action ReadyChest(Profile p, int n)
    {
        var d = p.Data;
        var level = p.Level(5 * n);
        // ToList makes copies. Keeping the lists themselves would not work, since the undo clears
        // them before refilling. Coins and cosmetics are kept too, in case opening the chest pays
        // out.
        var (cleared, opened, coins, owned) = (level.Cleared, d.ChestsOpened.ToList(), d.Coins, d.OwnedCosmetics.ToList());
        level.Cleared = true;
        d.ChestsOpened.Remove(n);
        return () =>
        {
            level.Cleared = cleared;
            d.ChestsOpened.Clear();
            d.OwnedCosmetics.Clear();
            d.Coins = coins;
            d.ChestsOpened.AddRange(opened);
            d.OwnedCosmetics.AddRange(owned);
        };
    }
}
