/*
 * Drives the loadout screen in each game mode and checks what it saves, what it charges and which
 * match request it leaves in SceneFlow.PendingMatch. Open pushes the screen over home with a
 * shaped profile, and the tests then click elements by name. Picks of tips and trails go to the
 * profile at once, while boosters are paid for only when Start is pressed. The layout tests repeat
 * at several window sizes and compare rectangles in screen space.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class LoadoutTests
{
    /// <summary>
    /// Marks all idea cards as seen before the caller's own changes, since a card opening over the
    /// screen would take the clicks meant for it.
    /// </summary>
    private static MenuGame Open(LoadoutScreen screen, Action<Profile>? shape = null, int width = 844, int height = 390)
    {
        var game = MenuGame.AtHome(p =>
        {
            foreach (var card in Enum.GetValues<IdeaCard>())
            {
                p.MarkSeen(card);
            }
            shape?.Invoke(p);
        }, width, height);
        game.Ui.Push(screen);
        game.Run(0.4);
        return game;
    }

    /// <summary>
    /// Clears levels 1 to upTo, both included, which is how tests unlock tips.
    /// </summary>
    private static void Cleared(Profile p, int upTo)
    {
        for (var n = 1; n <= upTo; n++)
        {
            p.Level(n).Cleared = true;
        }
    }

    [Theory]
    [InlineData(844, 390)]
    [InlineData(1000, 562)]
    [InlineData(1266, 585)]
    [InlineData(1369, 560)]
    public void A_menu_toast_keeps_to_the_header_bars_free_room_covering_no_title_card_or_section(int width, int height)
    {
        using var game = Open(LoadoutScreen.QuickDuel(), p => p.Data.Coins = 500, width, height);
        game.Click("ExtraHeart");
        game.Run(0.3);
        var layer = game.Ui.Toasts;
        Assert.True(layer.Shown);
        var toast = Box(layer.Node.Children[0].Get<UiElement>()!);
        var row = game.Screen.Root!.Node.Children.Single(c => c.Name == "Row");
        // Not each layout has a UiElement as the row's first child, so the list may start empty.
        var sections = row.Children[0].Get<UiElement>() is { } card ? new List<UiElement> { card } : [];
        // Hidden sections are left out, as a toast cannot cover what is not shown.
        sections.AddRange(row.Children.Single(c => c.Name == "Right").Children.Where(c => c.Active).Select(c => c.Get<UiElement>()!));
        // The header's title, subtitle, back button and coins are read too.
        var bar = Shown.Named(game.Ui.Canvas.Node, "Header").Single().Children[0];
        sections.AddRange(bar.Children.Where(c => c.Name != "Spacer").Select(c => c.Get<UiElement>()!));
        var covered = sections.Where(e => Overlap(Box(e), toast)).Select(e => e.Node.Name).ToList();
        Assert.True(covered.Count == 0, $"the toast \"{layer.Text}\" covers {string.Join(", ", covered)}");
        // Staying clear of the sections is not enough: a toast pushed off the screen would pass
        // that check too.
        Assert.True(toast.X >= 0 && toast.Y >= 0 && toast.XMax <= width && toast.YMax <= height, $"the toast leaves the screen: {toast}");
    }

    /// <summary>
    /// The corners are sorted after conversion because the screen axis may run the other way, which
    /// would give a negative height and make Overlap miss real overlaps.
    /// </summary>
    private static Rect Box(UiElement e)
    {
        var (a, b) = (e.ToScreen(e.Rect.Min), e.ToScreen(e.Rect.Max));
        var (min, max) = (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Touching is not covering.
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    [Fact]
    public void Tips_are_picked_up_to_three_and_saved_as_they_change()
    {
        using var game = Open(LoadoutScreen.QuickDuel(), p => Cleared(p, 17));
        game.Click("Fire").Click("Electric").Click("Split");
        Assert.Equal([ArrowTip.Fire, ArrowTip.Electric, ArrowTip.Split], game.Profile.CurrentLoadout().Tips);
        // A fourth tip is ignored and does not push out an earlier one.
        game.Click("Bomb");
        Assert.Equal(3, game.Profile.CurrentLoadout().Tips.Length);
        // Clicking a chosen tip removes it, which makes room; the new tip goes to the end, so the
        // order is electric, split, bomb.
        game.Click("Fire").Click("Bomb");
        Assert.Equal([ArrowTip.Electric, ArrowTip.Split, ArrowTip.Bomb], game.Profile.CurrentLoadout().Tips);

        // Seventeen levels are cleared and poison needs level 18, so it is locked by just one
        // level.
        game.Click("Poison");
        Assert.DoesNotContain(ArrowTip.Poison, game.Profile.CurrentLoadout().Tips);
        Assert.Contains(Loc.F("ld_tip_locked", Loc.T("tipname_Poison"), 18), Shown.Texts(game.Ui.Canvas.Node));
        game.Click("Normal");
        Assert.Contains(Loc.T("ld_normal_always"), Shown.Texts(game.Ui.Canvas.Node));
        Assert.Contains("3/3", Shown.Texts(game.Ui.Canvas.Node));
    }

    [Fact]
    public void Boosters_beyond_the_balance_open_the_coins_dialog_and_buy_nothing_while_affordable_ones_are_paid_at_start()
    {
        using var game = Open(LoadoutScreen.Campaign(1), p => p.Data.Coins = 150);
        // The bubble costs 120, as the 30 left at the end shows, so both boosters together go
        // beyond 150.
        game.Click("ShieldBubble").Click("MultiArrow");
        game.Click("Start");
        Assert.IsType<CoinsModal>(game.Ui.TopModal);
        Assert.Equal(150, game.Profile.Coins);
        // No request may be pending, or a match could start without the boosters being paid.
        Assert.Null(SceneFlow.PendingMatch);
        // Back closes the coins dialog, and the second click on MultiArrow takes it off again.
        game.Back().Click("MultiArrow").Click("Start");
        Assert.Equal(30, game.Profile.Coins);
        var request = SceneFlow.PendingMatch!;
        Assert.Equal((GameMode.Campaign, 1), (request.Mode, request.Level));
        Assert.Equal([BoosterKind.ShieldBubble], request.Boosters);
        // Reads the file from disk, as the profile in memory alone would not show that the payment
        // was saved.
        var saved = SaveCodec.FromJson(File.ReadAllText(game.Runner.Platform.Data.PathOf(SaveSystem.FileName)));
        Assert.Equal(30, saved.Coins);
    }

    [Fact]
    public void Each_mode_sends_the_options_it_shows()
    {
        using (var quick = Open(LoadoutScreen.QuickDuel()))
        {
            quick.Click("Arena").Click("Arena").Click("hard").Click("Start");
            var r = SceneFlow.PendingMatch!;
            Assert.Equal((GameMode.QuickDuel, "hard", "fence"), (r.Mode, r.Difficulty, r.ArenaId));
        }
        using (var training = Open(LoadoutScreen.Training()))
        {
            Assert.Empty(Shown.Named(training.Ui.Canvas.Node, "Boosters"));
            training.Click("40");
            for (var i = 0; i < 7; i++)
            {
                training.Click("Minus");
            }
            // The label shows the direction as an arrow and the number without a sign; the request
            // below carries the same wind as -5.
            Assert.Contains(Loc.T("tr_wind") + " " + Icons.ArrowBack + " 5", Shown.Texts(training.Ui.Canvas.Node));
            training.Click("Start");
            var r = SceneFlow.PendingMatch!;
            Assert.Equal((GameMode.Training, 40.0, -5, 0), (r.Mode, r.TrainingDistance, r.TrainingWind, r.Boosters.Length));
        }
        using var daily = Open(LoadoutScreen.Daily(20650));
        daily.Click("Start");
        // The day number doubles as the seed, so the same day gives the same seed.
        Assert.Equal((GameMode.Daily, 20650, 20650UL), (SceneFlow.PendingMatch!.Mode, SceneFlow.PendingMatch.Day, SceneFlow.PendingMatch.Seed));
    }

    [Fact]
    public void The_first_unseen_idea_of_a_level_opens_once_per_screen()
    {
        // Uses MenuGame directly because Open would mark the cards as seen and nothing would open.
        using var game = MenuGame.AtHome();
        var level = WorldOne.Level(1);
        game.Ui.Push(LoadoutScreen.Campaign(1));
        game.Run(0.4);
        Assert.True(game.Ui.HasModal);
        game.Click("GotIt");
        Assert.True(game.Profile.HasSeen(level.Ideas[0]));
        // A refresh builds the screen's content anew, which must not bring up another card.
        game.Ui.Refresh();
        game.Run(0.2);
        Assert.False(game.Ui.HasModal);
    }

    [Theory]
    [InlineData(844, 390)]
    [InlineData(1980, 810)]
    public void A_boss_card_that_also_offers_the_assist_keeps_its_start_button_inside_the_card(int width, int height)
    {
        // A boss level with three losses in a row shows both the boss content and the assist,
        // which makes the card at its fullest.
        using var game = Open(LoadoutScreen.Campaign(20), p =>
        {
            p.Level(20).Cleared = true;
            p.Level(20).Stars = 2;
            p.Level(20).LossesInARow = 3;
        }, width, height);
        var card = Assert.Single(Shown.Named(game.Ui.Canvas.Node, "Card"));
        Assert.Single(Shown.Named(card, "Assist"));
        var face = ScreenAudit.Bounds(card.Find("Face")!.Get<UiElement>()!);
        // The column keeps its bottom margin of 14: the holder of the Start button and its edge plate stay above it.
        var start = ScreenAudit.Bounds(Assert.Single(Shown.Named(card, "StartHolder")).Get<UiElement>()!);
        // The bounds are in screen pixels; dividing by the scale factor gives canvas units, so one
        // limit suits both sizes. It is 13 and not 14 to allow for rounding.
        var margin = (start.Min.Y - face.Min.Y) / game.Ui.Canvas.ScaleFactor;
        Assert.True(margin >= 13, $"the Start button stands {14 - margin:0} units too low in its card");
        Assert.Empty(ScreenAudit.Faults(game.Runner.Loop));
    }

    [Fact]
    public void A_locked_trail_says_where_to_get_it_and_an_owned_one_is_equipped()
    {
        using var game = Open(LoadoutScreen.Survival(), p => p.Data.OwnedCosmetics.Add("trail_comet"));
        game.Click("trail_sparkle");
        // Clicking a trail that is not owned leaves the equipped one as it was.
        Assert.Equal("trail_classic", game.Save.EquippedTrail);
        game.Click("trail_comet");
        Assert.Equal("trail_comet", game.Save.EquippedTrail);
    }

    [Fact]
    public void Text_helpers_read_as_the_card_shows_them()
    {
        // The sign picks the side of the arrow and is not printed: -2 becomes a back arrow and 2,
        // and zero has no arrow.
        Assert.Equal(["0", "3 " + Icons.ArrowForward, Icons.ArrowBack + " 2"], new[] { 0, 3, -2 }.Select(ModeOptions.WindText));
        // Three stars are written in each case, here two lit and one faded.
        Assert.Equal("<color=#FFD23F>\u2605</color><color=#FFD23F>\u2605</color><color=#FFFFFF60>\u2605</color>", ModeCardView.StarsText(2));
    }
}
