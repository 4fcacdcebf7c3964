/*
 * Takes running matches through awkward moments, such as a pause during the handover, a refused
 * shot, a lethal burn or a missing profile, and checks that play and display come out right. Each
 * test builds its own MatchGame, waits with UntilAim for the first aim, then acts through
 * game.Root or the Runner, which also advances time. The test without a profile changes static
 * state shared by the whole process, so it has to put that back before it ends.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class FaultTests
{
    [Fact]
    public void Handover_survives_a_visit_to_the_settings()
    {
        var series = new PvpSeries(new PvpSettings { BestOf = 1 });
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 8 });
        Assert.True(game.UntilAim());
        game.Shoot(new ShotInput(-10, 0.3, ArrowTip.Normal, false));
        Assert.True(game.Runner.RunUntil(() => game.Root.AwaitingHandover, 20));
        game.Runner.PressBack().Step();
        Assert.True(game.Root.Paused);
        game.Runner.Click("Settings");
        game.Runner.Run(0.5);
        Assert.IsType<Screens.SettingsScreen>(game.Root.Ui.Current);
        game.Runner.PressBack().Run(0.5);
        Assert.IsType<HudScreen>(game.Root.Ui.Current);
        Assert.IsType<PauseModal>(game.Root.Ui.TopModal);
        game.Runner.Click("Resume");
        game.Runner.Run(0.3);
        // The handover prompt has to come back once the pause closes, because aiming starts only
        // after it is answered.
        Assert.IsType<PassModal>(game.Root.Ui.TopModal);
        game.Runner.Click("Ready");
        game.Runner.Step();
        Assert.True(game.Root.Aiming);
    }

    [Fact]
    public void A_level_with_one_kind_of_arrow_starts_on_it_and_shoots()
    {
        var day = ModesTests.DailyOf(DailyTemplate.Targets, DailyTwist.SplitOnly);
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Daily, Day = day });
        Assert.True(game.UntilAim());
        Assert.Equal(ArrowTip.Split, game.Root.SelectedTip);
        // The shot asks for a tip this level does not have. It must be refused without a trace:
        // still aiming, same tip selected, no arrow counted.
        Assert.False(game.Root.ShootNow(new ShotInput(30, 0.5, ArrowTip.Normal, false)));
        Assert.True(game.Root.Aiming);
        Assert.Equal(ArrowTip.Split, game.Root.SelectedTip);
        Assert.Equal(0, game.Root.Session!.ArrowsUsed);
        game.Shoot(TargetAim.At(game.M, game.M.CurrentFighter, game.NextTarget(), ArrowTip.Split));
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
        Assert.Equal(1, game.Root.Session!.ArrowsUsed);
    }

    [Fact]
    public void An_arrow_hidden_twice_goes_back_to_the_pool_once()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 2 });
        Assert.True(game.UntilAim());
        // A second MatchState from the same setup works out the shot, so the match's own rules
        // state is left alone while its flight plays the arrows.
        var rules = new MatchState(game.M.Setup);
        var shot = rules.ApplyShot(new ShotInput(30, 0.7, ArrowTip.Normal, false));
        var flight = game.Root.Arrows!;
        flight.Play(shot, ArrowTip.Normal, AbilityKind.None, null, default, false);
        Assert.Equal(ArrowFlight.PoolSize - shot.Arrows.Count, flight.FreeCount);
        flight.Hide(0);
        flight.Hide(0);
        // Two calls for the same arrow free one view. A second return would raise the free count
        // by 2 and let one view be handed out twice.
        Assert.Equal(ArrowFlight.PoolSize - shot.Arrows.Count + 1, flight.FreeCount);
        Assert.Equal(ArrowFlight.PoolSize, flight.FreeCount + flight.LiveCount);
    }

    [Fact]
    public void A_burn_that_ends_the_match_shows_its_damage_before_the_finish()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = 4 });
        Assert.True(game.UntilAim());
        var foe = game.M.GetFighter(1);
        // With 3 points left against a burn of 6, the first burn tick is enough to end the match.
        foe.Hp = 3;
        foe.Status.BurnPerTurn = 6;
        foe.Status.BurnTurns = 2;
        // The values above were written straight into the rules' fighter, so the roster is synced
        // before the shot is played.
        game.Root.Roster!.SyncAll(false, false);
        game.Shoot(new ShotInput(-10, 0.3, ArrowTip.Normal, false));
        Assert.True(game.Runner.RunUntil(() => game.Root.IsOverPhase, 20));
        Assert.Equal(0, foe.Hp);
        Assert.Equal(0, game.Root.Roster.ShownHp(1));
    }

    [Fact]
    public void Training_far_away_frames_the_board_with_the_archer()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training, TrainingDistance = 40 });
        Assert.True(game.UntilAim());
        var board = game.NextTarget();
        var rig = game.Root.Rig;
        // The view must reach at least 1 m past the board's position on the right and still take
        // in the archer's feet on the left.
        Assert.True(rig.Goal.X + rig.GoalHalfWidth >= board.X + 1, $"view ends at {rig.Goal.X + rig.GoalHalfWidth}, board at {board.X}");
        Assert.True(rig.Goal.X - rig.GoalHalfWidth <= game.M.CurrentFighter.Feet.X);
    }

    [Fact]
    public void With_settings_but_no_profile_the_match_flashes_aims_and_shoots_on_the_default_settings()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = 8 });
        Assert.True(game.UntilAim());
        // The property is reached by reflection and its old value kept, so that finally can
        // restore it even when an assertion fails; otherwise later tests would run without a
        // profile.
        var profile = typeof(ServiceLocator).GetProperty(nameof(ServiceLocator.Profile))!;
        var kept = profile.GetValue(null);
        profile.SetValue(null, null);
        try
        {
            game.Root.ScreenFlash(Color.White, 0.3f);
            Assert.Equal(1, FlashOf(game).Color.A, 3);
            game.Root.Rig.Punch(0.2f);
            Assert.InRange(game.Root.Session!.PreviewShare(0), 0.01, 1);
            game.Shoot(30, 0.6, game.M.CurrentFighter.Facing);
            Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
            Assert.True(game.UntilAim(60));
        }
        finally
        {
            profile.SetValue(null, kept);
        }
    }

    [Fact]
    public void A_screen_flash_started_again_allocates_nothing_and_fades_to_clear()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var red = new Color(1, 0.2f, 0.2f, 0.5f);
        // The first flash runs before the measurement, so whatever it sets up once is not counted;
        // only the four restarts must allocate nothing.
        game.Root.ScreenFlash(red, 0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
        {
            game.Root.ScreenFlash(red, 0.3f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(red, FlashOf(game).Color);
        // Half a second outlasts the 0.3 s flash, so just the alpha should have changed, down to
        // 0.
        game.Runner.Run(0.5);
        Assert.Equal(red.WithAlpha(0), FlashOf(game).Color);
    }

    /// <summary>
    /// Single also guards the count: it throws if there is no node named Flash under the canvas
    /// root, or more than one.
    /// </summary>
    private static UiImage FlashOf(MatchGame game) =>
        game.Root.Ui.Canvas.Root.Node.Children.Single(n => n.Name == "Flash").Get<UiImage>()!;
}
