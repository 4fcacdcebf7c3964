/*
 * Plays through the collection screens from the home screen: archers, chests, badges, shop, idea
 * cards, the unlock dialog and the daily challenge. Each test shapes a profile, reaches its screen
 * mostly by clicks, and then checks the save, the dialog on top and the visible texts together.
 * Small helpers turn elements into screen positions: Span for vertical edges, Screen for pixel
 * rectangles and Inside for click points. Prices are checked as differences from a balance read
 * beforehand, so the starting sum does not matter.
 */
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class CollectionScreensTests
{
    [Fact]
    public void Upgrading_the_ranger_from_home_spends_its_price_raises_its_level_and_escape_goes_home()
    {
        using var game = MenuGame.AtHome(p => p.Earn(500));
        var coins = game.Profile.Coins;
        var screen = game.Click("Archers").At<ArchersScreen>();
        Assert.Contains("Level 1/10", Texts(game));

        game.Click("Upgrade");
        Assert.IsType<UpgradeModal>(game.Ui.TopModal);
        // The dialog's button has the same name as the one on the screen; this click must reach
        // the dialog, which is on top.
        game.Click("Upgrade");
        Assert.False(game.Ui.HasModal);
        // Going from level 1 to 2 costs 100 coins.
        Assert.Equal((2, coins - 100), (game.Profile.ArcherLevel("ranger"), game.Profile.Coins));
        Assert.Contains("Level 2/10", Texts(game));

        game.Back();
        Assert.IsType<HomeScreen>(game.Screen);
        Assert.NotSame(screen, game.Screen);
    }

    [Fact]
    public void Upgrading_without_the_coins_opens_the_coins_dialog_and_a_locked_archer_offers_only_its_lock()
    {
        using var game = MenuGame.AtHome();
        // Without earned coins the second Upgrade buys nothing: the coins dialog takes the top and
        // the level stays at 1.
        var screen = game.Click("Archers").Click("Upgrade").Click("Upgrade").At<ArchersScreen>();
        Assert.IsType<CoinsModal>(game.Ui.TopModal);
        Assert.Equal(1, game.Profile.ArcherLevel("ranger"));
        game.Back();

        game.Click("fire");
        Assert.Equal("fire", screen.Viewing);
        // The same screen instance now shows another archer, so the nodes are looked up again
        // under its current root.
        Assert.Single(Shown.Named(screen.Root!.Node, "Locked"));
        Assert.Empty(Shown.Named(screen.Root!.Node, "Upgrade"));
    }

    [Fact]
    public void Choosing_an_owned_archer_and_its_default_skin_saves_both()
    {
        // An entry at level 1 is what makes the archer owned, and so selectable.
        using var game = MenuGame.AtHome(p => p.Data.ArcherLevels["fire"] = 1);
        game.Click("Archers").Click("fire").Click("Select");
        Assert.Equal("fire", game.Save.EquippedArcher);
        game.Click("skin_fire_default");
        Assert.Equal("skin_fire_default", game.Save.EquippedSkins["fire"]);
    }

    [Fact]
    public void A_chest_opened_before_a_theme_change_comes_back_open_with_collect_and_pays_once()
    {
        // Clearing level 5 makes chest 1 available.
        using var game = MenuGame.AtHome(p => p.Level(5).Cleared = true);
        game.Click("Chests").Click("Open");
        var modal = Assert.IsType<ChestOpenModal>(game.Ui.TopModal);
        // No tap is given: after 1.2 s the chest has opened by itself.
        game.Run(1.2);
        Assert.True(modal.Opened);
        // Read after the opening, so the loot is already counted. An equal balance after the theme
        // change shows that the redraw did not pay again.
        var coins = game.Profile.Coins;

        // Picks the theme not in use, so that the change is real whichever one the game started
        // with.
        ServiceLocator.Settings!.SetTheme(UiKit.Dark ? ThemeMode.Light : ThemeMode.Dark);
        game.Run(0.2);
        Assert.Same(modal, game.Ui.TopModal);
        // The dialog object survives the change, but its root is read anew, since its content may
        // have been rebuilt.
        Assert.Single(Shown.Named(modal.Root!.Node, "Collect"));
        Assert.Equal(coins, game.Profile.Coins);
        Assert.Equal([1], game.Save.ChestsOpened);

        game.Back();
        Assert.False(game.Ui.HasModal);
        Assert.Contains(Loc.T("chest_opened"), Texts(game));
        game.Back();
        Assert.IsType<HomeScreen>(game.Screen);
    }

    [Theory]
    [InlineData(844, 390)]
    [InlineData(910, 390)]
    [InlineData(1600, 900)]
    public void The_opened_chest_stands_clear_of_the_title_above_and_the_loot_below(int width, int height)
    {
        using var game = MenuGame.AtHome(p => p.Level(5).Cleared = true, width, height);
        game.Click("Chests").Click("Open");
        var modal = (ChestOpenModal)game.Ui.TopModal!;
        game.Run(2);
        var stage = Shown.Named(modal.Root!.Node, "Stage").Single();
        var chest = stage.Children.Single(c => c.Name == "Chest").Get<Engine.Ui.UiElement>()!;
        var loot = stage.Children.Single(c => c.Name == "Loot").Get<Engine.Ui.UiElement>()!;
        var title = Shown.Labelled(stage, Loc.F("chest_opened_title", Loc.T("chest_1")));
        var (chestTop, chestBottom) = Span(chest);
        // Heights count upwards, so the chest is clear of the title when its top is no higher than
        // the title's bottom edge. Touching edges pass.
        Assert.True(chestTop <= Span(title).Bottom, $"the chest reaches up to {chestTop:0}, over the title starting at {Span(title).Bottom:0}");
        Assert.True(chestBottom >= Span(loot).Top, $"the chest reaches down to {chestBottom:0}, over the loot ending at {Span(loot).Top:0}");
    }

    // The heights, counted upwards, of the top and bottom edges of an element's box as drawn (scale included).
    private static (float Top, float Bottom) Span(Engine.Ui.UiElement e)
    {
        var r = e.Rect;
        var (a, b) = (e.ToScreen(new System.Numerics.Vector2(r.X, r.Y)), e.ToScreen(new System.Numerics.Vector2(r.X + r.Width, r.Y + r.Height)));
        // Taking the larger and smaller Y gives top and bottom whichever corner of the rectangle
        // lands higher on screen.
        return (MathF.Max(a.Y, b.Y), MathF.Min(a.Y, b.Y));
    }

    [Fact]
    public void Back_during_the_shake_leaves_the_chest_ready_and_a_tap_opens_it_on_the_next_frame()
    {
        using var game = MenuGame.AtHome(p => p.Level(5).Cleared = true);
        game.Click("Chests").Click("Open").Back();
        // A chest is claimed when it opens, not when its dialog appears, so closing early leaves
        // it available.
        Assert.True(game.Profile.ChestAvailable(1));

        game.Runner.Click("Open");
        var modal = (ChestOpenModal)game.Ui.TopModal!;
        Assert.False(modal.Opened);
        // Only one frame follows the tap, far less than the shake lasts, so it must be the tap
        // that opens the chest.
        game.Runner.Click("Stage").Step();
        Assert.True(modal.Opened);
    }

    [Fact]
    public void Pinning_an_earned_badge_saves_the_pin_and_shows_it_on_the_badges_screen()
    {
        var badge = BadgeCatalog.All[0];
        using var game = MenuGame.AtHome(p => p.Data.BadgeTiers[badge.Id] = BadgeTier.Bronze);
        var screen = game.Click("Badges").Click(badge.Id);
        Assert.IsType<BadgeModal>(game.Ui.TopModal);
        game.Click("Pin");
        Assert.Equal([badge.Id], game.Save.PinnedBadges);
        Assert.False(game.Ui.HasModal);
        Assert.Single(Shown.Named(game.Screen.Root!.Node, "Pin"));

        game.Click(BadgeCatalog.All[1].Id);
        // The second badge has no tier in this profile, so its dialog offers no pin.
        Assert.Empty(Shown.Named(game.Ui.TopModal!.Root!.Node, "Pin"));
        // The first back closes the badge dialog, the second leaves the badges screen.
        game.Back().Back();
        Assert.IsType<HomeScreen>(game.Screen);
    }

    [Fact]
    public void With_three_pins_a_fourth_is_refused_in_words_the_open_dialog_does_not_cover()
    {
        // All four badges are earned but only the first three are pinned, so the limit is the one
        // reason left to refuse the fourth.
        var badges = BadgeCatalog.All.Take(4).Select(b => b.Id).ToArray();
        using var game = MenuGame.AtHome(p =>
        {
            foreach (var id in badges)
            {
                p.Data.BadgeTiers[id] = BadgeTier.Bronze;
            }
            p.Data.PinnedBadges.AddRange(badges[..3]);
        });
        game.Click("Badges").Click(badges[3]);
        var modal = game.Ui.TopModal!;
        Assert.Empty(Shown.Named(modal.Root!.Node, "MaxPins"));
        // A picture without the message, for comparison: it shows that red pixels found later come
        // from the message and not from the dialog's own art.
        using var before = game.Runner.Picture();

        game.Click("Pin").Run(0.3);
        Assert.Same(modal, game.Ui.TopModal);
        Assert.Equal(badges[..3], game.Save.PinnedBadges);
        var note = Shown.Named(modal.Root.Node, "MaxPins").Single();
        Assert.Equal(Loc.T("badges_max_pins"), note.Get<Engine.Ui.UiLabel>()!.Block.ShownText);
        using var after = game.Runner.Picture();
        var (x0, y0, x1, y1) = Screen(note.Get<Engine.Ui.UiElement>()!);
        // Counts clearly red pixels in the note's rectangle, both edges included. A colour of
        // (0.9, 0.3, 0.3) counts, while (0.9, 0.6, 0.3) has too much green.
        int Reds(Picture picture)
        {
            var count = 0;
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var c = picture.At(x, y);
                    count += c.R > 0.7f && c.G < 0.45f && c.B < 0.45f ? 1 : 0;
                }
            }
            return count;
        }
        Assert.Equal(0, Reds(before));
        // Finding the node would not prove that it can be seen, as something could be drawn over
        // it; more than 40 red pixels do.
        Assert.True(Reds(after) > 40, "the refusal is not seen on the dialog");
    }

    // The pixels an element covers on screen, counted from the bottom-left corner.
    private static (int X0, int Y0, int X1, int Y1) Screen(Engine.Ui.UiElement e)
    {
        var r = e.Rect;
        var (a, b) = (e.ToScreen(new System.Numerics.Vector2(r.X, r.Y)), e.ToScreen(new System.Numerics.Vector2(r.X + r.Width, r.Y + r.Height)));
        // The casts drop the fraction: edges at 10.7 and 20.2 become 10 and 20, which the
        // inclusive loops above read as 11 columns.
        return ((int)MathF.Min(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.X, b.X), (int)MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void Buying_a_trail_in_its_preview_spends_its_price_and_equips_it()
    {
        using var game = MenuGame.AtHome(p => p.Earn(1000));
        var coins = game.Profile.Coins;
        game.Click("Shop").At<ShopScreen>();
        // Many cards may hold a child called Icon, so the click is aimed at the one inside this
        // trail's card.
        game.Runner.Click(Inside(game, "trail_sparkle", "Icon"));
        game.Run(0.4).Click("Buy");
        Assert.True(game.Profile.Owns("trail_sparkle"));
        // Buying costs 200 coins and also puts the trail on, without a separate equip.
        Assert.Equal(("trail_sparkle", coins - 200), (game.Save.EquippedTrail, game.Profile.Coins));
        game.Back();
        Assert.IsType<HomeScreen>(game.Screen);
    }

    [Fact]
    public void An_idea_card_from_how_to_play_stays_unseen_and_one_before_a_level_is_seen_however_it_closes()
    {
        using var game = MenuGame.AtHome();
        game.Click("Settings").Click("HowTo").At<HowToPlayScreen>();
        // The cards' nodes are named after the enum members, so nameof keeps the click in step
        // with a rename.
        game.Click(nameof(IdeaCard.Wind));
        Assert.IsType<IdeaCardModal>(game.Ui.TopModal);
        game.Back();
        // Looking a card up leaves it unseen, so it can still be shown before a level.
        Assert.False(game.Profile.HasSeen(IdeaCard.Wind));

        // The same card with markSeen counts as seen even when closed by back instead of its
        // button.
        game.Ui.ShowModal(new IdeaCardModal(IdeaCard.Wind, markSeen: true));
        game.Run(0.3).Back();
        Assert.True(game.Profile.HasSeen(IdeaCard.Wind));
        game.Back();
        // The credits and privacy buttons sit below the fold of the settings card.
        var from = UiClicks.PointOf(game.Runner.Loop, "HowTo");
        // Dragging 200 up pulls the lower buttons into view. The 0.6 s that follow let the
        // scrolling stop, so the click does not land on a moving target.
        game.Runner.Drag(from, from + new System.Numerics.Vector2(0, 200));
        game.Run(0.6).Click("Credits").At<CreditsScreen>();
        game.Back().Click("Privacy").At<PrivacyScreen>();
        game.Back().At<SettingsScreen>();
    }

    [Fact]
    public void Try_on_the_unlock_dialog_equips_the_archer_and_later_does_not()
    {
        using var game = MenuGame.AtHome(p => p.Data.ArcherLevels["fire"] = 1);
        game.Click("Stats").At<StatsScreen>();
        game.Ui.ShowModal(new UnlockModal("fire", null));
        // Later is tried first, while the ranger is still equipped, so a wrong equip would show.
        game.Run(0.3).Click("Later");
        Assert.Equal("ranger", game.Save.EquippedArcher);
        var tried = 0;
        game.Ui.ShowModal(new UnlockModal("fire", () => tried++));
        game.Run(0.3).Click("Try");
        // Try equips the archer and also runs the callback exactly once.
        Assert.Equal(("fire", 1), (game.Save.EquippedArcher, tried));
    }

    [Fact]
    public void The_daily_challenge_opens_from_the_modes_and_plays_only_until_it_is_solved()
    {
        using var game = MenuGame.AtHome();
        game.Click("AllModes").Click(Loc.T("mode_daily")).At<DailyScreen>();
        game.Click("Play").At<LoadoutScreen>();
        game.Back().At<DailyScreen>();

        // Marks today as solved by the platform's own clock, the one the game runs on, so the test
        // does not depend on the machine's date.
        game.Save.Daily.LastSolvedDay = DailyChallenge.DayNumber(game.Runner.Platform.WallClock.UtcNow);
        // The daily screen is left and entered again so that it is built from the changed save.
        // Clicking Solved must not lead on to the loadout.
        game.Back().Click(Loc.T("mode_daily")).Click("Solved").At<DailyScreen>();
        Assert.Single(Shown.Named(game.Screen.Root!.Node, "Day0"));
    }

    [Fact]
    public void A_skin_bought_for_a_locked_archer_stays_unworn_and_its_equip_asks_for_the_archer_first()
    {
        using var game = MenuGame.AtHome(p => p.Earn(1000));
        game.Click("Shop");
        game.Runner.Click(Inside(game, "skin_fire_ember", "Icon"));
        game.Run(0.4).Click("Buy");
        Assert.True(game.Profile.Owns("skin_fire_ember"));
        // For a locked archer the purchase gives ownership only; no worn skin is recorded.
        Assert.False(game.Save.EquippedSkins.ContainsKey("fire"));

        game.Runner.Click(Inside(game, "skin_fire_ember", "Equip"));
        game.Run(0.2);
        // The message is looked for under the interface's SafeRoot, not under the screen's own
        // root as the Texts helper does.
        Assert.Contains(Loc.F("shop_needs_archer", "Fire Archer"), Shown.Texts(game.Ui.SafeRoot.Node));
        Assert.False(game.Save.EquippedSkins.ContainsKey("fire"));
    }

    private static List<string> Texts(MenuGame game) => Shown.Texts(game.Screen.Root!.Node);

    /// <summary>
    /// Gives the centre of the first matching child of the first matching parent, in screen
    /// coordinates. It throws when either is missing, and the point holds only until the layout
    /// moves.
    /// </summary>
    private static System.Numerics.Vector2 Inside(MenuGame game, string parent, string child)
    {
        var node = Shown.Named(Shown.Named(game.Screen.Root!.Node, parent)[0], child)[0];
        var e = node.Get<Larkspire.Engine.Ui.UiElement>()!;
        return e.ToScreen(e.Rect.Center);
    }
}
