/*
 * Photographs the menus as they open over the real home scene, for a new and a finished player, in
 * both languages and themes and at three window sizes. Write boots a fresh runner per player,
 * shapes the profile, loads the home scene and then lets each entry of the table open its page on
 * that scene's UI. Entries that need a special profile state change it while opening and leave an
 * action in _undo, which Write runs before the next picture it takes. A filter text can limit the
 * work to some of the pictures.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>Pictures of every menu screen and dialog for a new and a finished player, light and dark, in both languages, at three shapes.</summary>
public static class ScreenGallery
{
    /// <summary>
    /// The splash does not use these sizes; it is taken once per player at 844x390.
    /// </summary>
    private static readonly (int W, int H)[] Sizes = [(844, 390), (1600, 900), (1980, 810)];

    /// <summary>What is pictured: a name and how to open it over the home screen.</summary>
    private static readonly (string Name, Action<UIManager> Open)[] Shots =
    [
        ("home", _ => { }),
        ("modes", ui => ui.Push(new ModesScreen())),
        ("loadout-campaign", ui => ui.Push(LoadoutScreen.Campaign(ServiceLocator.Profile!.ContinueLevel))),
        ("loadout-boss", ui => ui.Push(LoadoutScreen.Campaign(20))),
        ("loadout-assist", ui => ui.Push(LoadoutScreen.Campaign(LostThrice(20)))),
        ("loadout-quick", ui => ui.Push(LoadoutScreen.QuickDuel())),
        ("loadout-training", ui => ui.Push(LoadoutScreen.Training())),
        ("loadout-survival", ui => ui.Push(LoadoutScreen.Survival())),
        ("loadout-daily", ui => ui.Push(LoadoutScreen.Daily(20650))),
        ("map", ui => ui.Push(new MapScreen())),
        ("pvp", ui => ui.Push(new PvpSetupScreen())),
        ("settings", ui => ui.Push(new SettingsScreen())),
        ("confirm", ui => ui.Current!.OnBack()),
        ("info", ui => ui.ShowModal(new InfoModal(Icons.Lock, Loc.F("map_world_soon_title", Loc.T("world_3")),
            Loc.F("map_world_soon_body", Loc.T("world_3")), Loc.T("map_back_forest"), Widgets.Green, UiKit.Hex(0x0B7555), null))),
        ("coins", ui => ui.ShowModal(new CoinsModal(0))),
        ("coins-missing", ui => ui.ShowModal(new CoinsModal(120))),
        ("archers", ui => ui.Push(new ArchersScreen("ranger"))),
        ("archers-locked", ui => ui.Push(new ArchersScreen("bomb"))),
        ("upgrade", ui => Over(ui, new ArchersScreen("ranger"), new UpgradeModal("ranger", null))),
        ("shop", ui => ui.Push(new ShopScreen())),
        ("shop-skin", ui => Over(ui, new ShopScreen(), new ShopPreviewModal("skin_electric_neon", null))),
        ("shop-trail", ui => Over(ui, new ShopScreen(), new ShopPreviewModal("trail_rainbow", null))),
        ("shop-buy", ui => Over(ui, new ShopScreen(), new ShopPreviewModal("skin_fire_ember", null))),
        ("chests", ui => ui.Push(new ChestsScreen())),
        ("chest-open", ui => Over(ui, new ChestsScreen(), new ChestOpenModal(ReadyChest(1), null))),
        ("badges", ui => ui.Push(new BadgesScreen())),
        ("badge", ui => Over(ui, new BadgesScreen(), new BadgeModal(BadgeCatalog.All[^1].Id, null))),
        ("badge-gold", ui => Over(ui, new BadgesScreen(), new BadgeModal(BadgeCatalog.All[0].Id, null))),
        ("idea", ui => Over(ui, new HowToPlayScreen(), new IdeaCardModal(IdeaCard.ShieldsAndBombs, false))),
        ("unlock", ui => Over(ui, new StatsScreen(), new UnlockModal("electric", null))),
        ("stats", ui => ui.Push(new StatsScreen())),
        ("daily", ui => ui.Push(new DailyScreen())),
        ("how-to", ui => ui.Push(new HowToPlayScreen())),
        ("privacy", ui => ui.Push(new PrivacyScreen())),
        ("credits", ui => ui.Push(new CreditsScreen())),
    ];

    // Puts back what a picture changed in the profile (the chest opened for its dialog) before the next one.
    private static Action? _undo;

    /// <summary>
    /// With only set, a picture is made when its tag contains that text, case included: "new-shop"
    /// gives new-shop-light-en and also new-shop-skin-dark-hi. The window size is added after the
    /// test, so it cannot be filtered on. Null makes all pictures.
    /// </summary>
    public static void Write(string content, string output, string? only)
    {
        Directory.CreateDirectory(output);
        foreach (var finished in new[] { false, true })
        {
            using var run = new HeadlessRunner(content);
            // Statics from the previous player are cleared before any service or scene of this run
            // is created.
            ShellStatics.ResetAll();
            HomeSceneRoot.ResetStatics();
            run.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot", run.Loop).Add<HomeSceneRoot>());
            // Only the home scene is real. Match is an empty node, so the name is known without a
            // match being built.
            run.Loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot", run.Loop));
            GameManager.Ensure();
            run.Step();
            // Has to happen before Home is loaded, so the screen is built from the shaped profile.
            Shape(ServiceLocator.Profile!, finished);
            run.Loop.Scenes.Load(SceneNames.Home);
            run.Step();
            var splash = (finished ? "finished" : "new") + "-splash";
            if (only is null || splash.Contains(only, StringComparison.Ordinal))
            {
                // A moment after loading, while the opening is still on screen. The two seconds
                // further down run even when this picture is filtered out, so the pages start from
                // a settled home screen.
                run.Run(0.8);
                UiGallery.Snap(run, 844, 390, output, splash);
            }
            run.Run(2);
            // The UI belongs to the home scene, so it is looked up among the scene's roots. First
            // throws if no root carries a HomeSceneRoot.
            var ui = run.Loop.Scenes.Active.Roots.Select(r => r.Get<HomeSceneRoot>()).First(r => r is not null)!.Ui!;
            foreach (var lang in new[] { Lang.English, Lang.Hinglish })
            {
                foreach (var mode in new[] { ThemeMode.Light, ThemeMode.Dark })
                {
                    ServiceLocator.Settings!.SetLanguage(lang);
                    ServiceLocator.Settings!.SetTheme(mode);
                    foreach (var (name, open) in Shots)
                    {
                        var tag = $"{(finished ? "finished" : "new")}-{name}-{(mode == ThemeMode.Dark ? "dark" : "light")}-{(lang == Lang.English ? "en" : "hi")}";
                        if (only is not null && !tag.Contains(only, StringComparison.Ordinal))
                        {
                            // Skipping comes before the undo, so a change made for one picture may
                            // stay in place over skipped entries. It is reverted before the next
                            // picture that is really taken.
                            continue;
                        }
                        // Reverts before the home screen is rebuilt, so that screen reads the
                        // restored profile. The action is then forgotten, because open may store a
                        // new one.
                        _undo?.Invoke();
                        _undo = null;
                        ui.ResetTo(new HomeScreen());
                        open(ui);
                        // The chest dialog gets more time than the others before its picture.
                        run.Run(name == "chest-open" ? 2 : 0.6);
                        foreach (var (w, h) in Sizes)
                        {
                            UiGallery.Snap(run, w, h, output, $"{tag}-{w}x{h}");
                        }
                    }
                }
            }
            ui.Node.Destroy();
        }
    }

    /// <summary>
    /// Opens a page with a dialog on top. Both are created by the caller before Push runs, so in
    /// the chest entry ReadyChest has already changed the profile when the page goes up.
    /// </summary>
    private static void Over(UIManager ui, UiScreen screen, UiModal modal)
    {
        ui.Push(screen);
        ui.ShowModal(modal);
    }

    /// <summary>Makes chest n ready to open for its dialog's picture and remembers how to put the profile back.</summary>
    private static int ReadyChest(int n)
    {
        var p = ServiceLocator.Profile!;
        var d = p.Data;
        var level = p.Level(5 * n);
        // The lists are copied, because the undo empties the live ones before filling them again.
        // Coins and cosmetics are included since opening a chest can change them.
        var (cleared, opened, coins, owned) = (level.Cleared, d.ChestsOpened.ToList(), d.Coins, d.OwnedCosmetics.ToList());
        level.Cleared = true;
        d.ChestsOpened.Remove(n);
        // The action holds on to the very profile objects it changed, so it can run later without
        // looking the profile up again. There is room for only one, so an entry may call just one
        // helper that sets it.
        _undo = () =>
        {
            level.Cleared = cleared;
            d.ChestsOpened.Clear();
            d.ChestsOpened.AddRange(opened);
            d.OwnedCosmetics.Clear();
            d.OwnedCosmetics.AddRange(owned);
            d.Coins = coins;
        };
        // Handing n back lets the call stand inside the dialog's constructor arguments.
        return n;
    }

    /// <summary>Makes level n lost three times in a row, so its loadout offers the assist, and remembers how to put it back.</summary>
    private static int LostThrice(int n)
    {
        // Only the losing streak is changed; the old count is kept for the undo. Returning n lets
        // the call stand directly inside LoadoutScreen.Campaign(...).
        var level = ServiceLocator.Profile!.Level(n);
        var losses = level.LossesInARow;
        level.LossesInARow = 3;
        _undo = () => level.LossesInARow = losses;
        return n;
    }

    /// <summary>
    /// Prepares the profile for one of the two players; called once per runner, before the home
    /// scene exists.
    /// </summary>
    private static void Shape(Profile p, bool finished)
    {
        // Every idea card seen, so no loadout opens one over itself in the pictures.
        foreach (var card in Enum.GetValues<IdeaCard>())
        {
            p.MarkSeen(card);
        }
        if (finished)
        {
            SampleProfiles.Finished(p);
        }
        else
        {
            SampleProfiles.New(p);
        }
    }
}
