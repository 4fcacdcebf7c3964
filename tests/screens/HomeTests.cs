/*
 * Plays the home screen and the ways into and out of it: the splash, the return from a match,
 * screens pushed on top, and quitting. MenuGame starts the real loop with a shaped profile, clicks
 * elements by name and runs time forward so that transitions finish. Hand-over between scenes goes
 * through the static SceneFlow, whose pending values the tests read back.
 */
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class HomeTests
{
    [Fact]
    public void A_new_player_goes_from_the_splash_straight_into_the_first_level_and_others_get_the_home_screen()
    {
        using (var fresh = MenuGame.Start())
        {
            fresh.At<SplashScreen>();
            // The audit needs the splash still on screen, so it comes at 0.8 seconds, and the
            // remaining 1.7 carry the game into the match.
            fresh.Run(0.8);
            ScreenAudit.Check(fresh.Runner.Loop, "splash");
            fresh.Run(1.7);
            Assert.Equal(SceneNames.Match, fresh.Runner.Loop.Scenes.Active.Name);
            Assert.Equal((GameMode.Campaign, 1), (SceneFlow.PendingMatch!.Mode, SceneFlow.PendingMatch.Level));
        }
        using var played = MenuGame.Start(p => p.Level(1).Cleared = true);
        // A click skips the splash. Running three more seconds then shows that the splash's own
        // timing does not move the player on a second time.
        played.Runner.Click(new System.Numerics.Vector2(400, 200));
        played.Run(0.3);
        played.At<HomeScreen>();
        played.Run(3);
        played.At<HomeScreen>();
    }

    [Fact]
    public void Coming_back_from_a_match_opens_the_target_screen_over_home_without_the_splash()
    {
        using var game = MenuGame.AtHome();
        SceneFlow.GoHome(HomeTarget.Map);
        game.Run(1);
        game.At<MapScreen>();
        game.Back();
        game.At<HomeScreen>();
        // The target is used up on arrival, so a later visit home does not open the map again.
        Assert.Equal(HomeTarget.Home, SceneFlow.PendingHome);
    }

    [Fact]
    public void A_covered_screen_shows_the_new_profile_on_its_return_and_keeps_its_own_choices()
    {
        using var game = MenuGame.AtHome(p =>
        {
            p.Data.ArcherLevels["fire"] = 1;
            p.Data.Coins = 500;
        });
        game.Click("Play");
        var loadout = game.At<LoadoutScreen>();
        // An idea card may open over the loadout and would take the clicks, so it is closed first.
        if (game.Ui.HasModal)
        {
            game.Back();
        }
        game.Click("ShieldBubble");
        game.Ui.Push(new ModesScreen());
        game.Run(0.4);
        // The profile changes while the loadout is covered. On return the same screen object must
        // show the new archer yet keep the booster picked before, which a rebuild from scratch
        // would lose.
        game.Profile.EquipArcher("fire");
        game.Save.PlayerName = "Ash";
        ServiceLocator.CommitProfile();
        game.Back();
        Assert.Same(loadout, game.Screen);
        Assert.Contains(BoosterKind.ShieldBubble, loadout.Choices.Boosters);
        Assert.Contains(Shown.Texts(game.Ui.Canvas.Node), t => t.StartsWith("Fire Archer", StringComparison.Ordinal));
        game.Back();
        Assert.Contains("Ash", Shown.Texts(game.Ui.Canvas.Node));
    }

    [Theory]
    [InlineData(Lang.English, false)]
    [InlineData(Lang.Hinglish, false)]
    [InlineData(Lang.English, true)]
    [InlineData(Lang.Hinglish, true)]
    public void The_survival_card_wraps_its_best_wave_onto_two_whole_lines_on_home_and_the_modes_screen(Lang lang, bool modes)
    {
        using var game = MenuGame.AtHome(p => p.Data.SurvivalBestWave = 14);
        ServiceLocator.Settings!.SetLanguage(lang);
        if (modes)
        {
            game.Click("AllModes").At<ModesScreen>();
        }
        game.Run(0.4);
        var text = Loc.F("mode_survival_sub", 14);
        var sub = Shown.Labelled(game.Ui.Current!.Root!.Node, text).Node.Get<Engine.Ui.UiLabel>()!;
        var width = sub.Element.Rect.Width;
        // Guards the test itself: if the text fitted on one line, the checks below would pass
        // without any wrapping.
        Assert.True(sub.PreferredWidth > width, $"\"{text}\" fits on one line, so this shows no wrapping");
        Assert.False(sub.Block.Cut, $"\"{text}\" is cut");
        // An equal size shows the text was wrapped and not shrunk to fit.
        Assert.Equal(sub.Size, sub.Block.ShownSize);
        Assert.True(sub.Block.PreferredHeightFor(width) <= sub.Element.Rect.Height, $"\"{text}\" runs below its box");
    }

    [Fact]
    public void A_typed_name_is_shown_as_typed_and_never_read_as_markup()
    {
        using var game = MenuGame.AtHome(p => p.Data.PlayerName = "<color=#FF0000>Red</color>");
        // The tags must appear literally; a name read as markup would show only the word inside
        // them.
        Assert.Contains("<color=#FF0000>Red</color>", Shown.Texts(game.Ui.Canvas.Node));
    }

    [Fact]
    public void Back_on_home_asks_before_quitting_and_only_the_risky_button_quits()
    {
        using var game = MenuGame.AtHome();
        game.Back().Click("Safe");
        Assert.False(game.Ui.HasModal);
        Assert.False(game.Runner.Platform.QuitRequested);
        game.Back().Click("Risky");
        Assert.True(game.Runner.Platform.QuitRequested);
    }
}
