/*
 * Checks what a match session works out for its mode (arena, seed, time of day, preview share, the
 * first side's counts) and how the running game hands turns between the player, the clock and the
 * computer. The session tests build a MatchSession directly and read it after NextRound, Restart
 * or Shoot. The turn tests start a MatchGame, bring it to aiming with UntilAim, then step its
 * runner until a condition holds or the allowed seconds run out. Settings come from the
 * process-wide ServiceLocator, so these tests rely on test classes taking turns.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// No test body reads this game. xUnit makes a new instance of the class for each test, so a
    /// game has been constructed before the tests that use ServiceLocator.Settings without starting
    /// one themselves.
    /// </summary>
    private readonly MatchGame _game = new(new MatchRequest { Mode = GameMode.Training });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_survival_session_keeps_its_run_across_waves_and_a_restart_begins_a_new_one()
    {
        var s = new MatchSession(new MatchRequest { Mode = GameMode.Survival, Seed = 9 });
        var run = s.Survival;
        s.NextRound();
        // Compared by reference: the next wave must go on in the same run object, while Restart
        // below must replace it and put the wave back to 1.
        Assert.Same(run, s.Survival);
        Assert.Equal(2, s.Survival!.Wave);
        s.Restart();
        Assert.NotSame(run, s.Survival);
        Assert.Equal(1, s.Survival!.Wave);
    }

    [Theory]
    [InlineData(5, TimeOfDay.Dusk)]
    [InlineData(6, TimeOfDay.Night)]
    [InlineData(7, TimeOfDay.Day)]
    [InlineData(11, TimeOfDay.Dusk)]
    public void Survival_waves_turn_to_dusk_and_night(int wave, TimeOfDay time)
    {
        var s = new MatchSession(new MatchRequest { Mode = GameMode.Survival, Seed = 9 });
        // A new run starts at wave 1 and NextRound adds one, so wave 5 takes four calls. The loop
        // ends only because the wave rises.
        while (s.Survival!.Wave < wave)
        {
            s.NextRound();
        }
        // Wave 11 expects the same dusk as wave 5, six waves earlier, so the data also covers a
        // second turn of the day.
        Assert.Equal(time, s.Time);
    }

    [Fact]
    public void Daily_attempts_rebuild_the_same_match_whatever_the_seed_and_training_distances_are_whole_metres()
    {
        var a = new MatchSession(new MatchRequest { Mode = GameMode.Daily, Day = 20500, Seed = 1 });
        var b = new MatchSession(new MatchRequest { Mode = GameMode.Daily, Day = 20500, Seed = 777 });
        // The seeds 1 and 777 differ and the day does not, so equal hashes show that the day alone
        // decides the daily match.
        Assert.Equal(a.Match.ComputeHash(), b.Match.ComputeHash());
        var t = new MatchSession(new MatchRequest { Mode = GameMode.Training, TrainingDistance = 20.9 });
        // The fraction is dropped, not rounded: 20.9 gives 20, where rounding would give 21.
        Assert.Equal(20, t.Training!.Distance);
    }

    [Fact]
    public void Two_player_rounds_count_only_the_first_side_and_a_chain_on_the_player_is_damage_taken()
    {
        var series = new PvpSeries(new PvpSettings { Arena = "fence", Archer2 = "electric" });
        var s = new MatchSession(new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 100 });
        Assert.True(s.IsHuman(0) && s.IsHuman(1));
        // The round's seed is the request's seed plus 7919 times the round number: 8019 for round
        // one, 15938 for round two.
        Assert.Equal(100UL + 7919, s.Match.Setup.Seed);
        s.NextRound();
        Assert.Equal(100UL + 2 * 7919, s.Match.Setup.Seed);

        var m = s.Match;
        // Either side may open this round. If it is the first side's turn, a weak, steep shot uses
        // it up, so that the second side is the one to shoot below.
        if (m.CurrentSide == 0)
        {
            Assert.True(s.Shoot(new ShotInput(60, 0.2, ArrowTip.Normal, false)).Accepted);
            Assert.Equal(1, s.ArrowsUsed);
            m.Tick(0.01);
        }
        Assert.Equal(1, m.CurrentSide);
        // Holds 1 or 0, depending on whether the branch above ran, so the last assertion compares
        // against it and not a fixed count.
        var used = s.ArrowsUsed;

        // The electric archer hits the fence with the player a step behind it: the chain jumps to the player.
        var fence = m.PropShapeAt(Enumerable.Range(0, m.PropCount).Single(i => m.GetProp(i).Kind == PropKind.Wall), m.Clock).Center;
        // Stands the first side's archer 1.2 to the left of the fence's centre, near enough for
        // the chain. The lookup above throws unless the arena has exactly one wall.
        m.GetFighter(0).Feet = new Vec2(fence.X - 1.2, m.GetFighter(0).Feet.Y);
        var shooter = m.CurrentFighter;
        Assert.True(s.Shoot(TargetAim.At(m, shooter, fence + new Vec2(0, 0.3), ArrowTip.Normal)).Accepted);
        Assert.Contains(m.Events, e => e.Kind == MatchEventKind.ChainHit && e.Fighter == 0 && e.Amount >= 1);
        // With no direct hit on the player, the damage that TookDamage reports can only have come
        // from the chain.
        Assert.DoesNotContain(m.Events, e => e.Kind == MatchEventKind.Hit && e.Fighter == 0);
        Assert.True(s.TookDamage);
        // The second side's accepted shot must leave both counts as they were, since they belong
        // to the first side.
        Assert.Equal((used, 0), (s.ArrowsUsed, s.Hits));
    }

    [Fact]
    public void Each_mode_names_the_arena_it_plays()
    {
        var picked = new MatchSession(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 3 });
        // With no arena in the request the session picks one from the catalogue; a named arena, as
        // in the "fence" case below, is used as given.
        Assert.Contains(picked.ArenaId, ArenaCatalog.QuickDuelArenas);
        Assert.Equal(picked.Quick!.ArenaId, picked.ArenaId);
        Assert.Equal("fence", new MatchSession(new MatchRequest { Mode = GameMode.QuickDuel, ArenaId = "fence", Seed = 3 }).ArenaId);
        Assert.Equal("level7", new MatchSession(new MatchRequest { Mode = GameMode.Campaign, Level = 7 }).ArenaId);
        var series = new PvpSeries(new PvpSettings { Arena = "crates" });
        Assert.Equal("crates", new MatchSession(new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 3 }).ArenaId);
        Assert.Equal("meadow", new MatchSession(new MatchRequest { Mode = GameMode.Daily, Day = 20500 }).ArenaId);
        Assert.Equal("meadow", new MatchSession(new MatchRequest { Mode = GameMode.Training }).ArenaId);

        var survival = new MatchSession(new MatchRequest { Mode = GameMode.Survival, Seed = 9 });
        // The check comes before NextRound, so waves 1 to 4 are compared and the wave 5 reached by
        // the last call is not.
        for (var wave = 1; wave <= 4; wave++)
        {
            Assert.Equal(survival.Survival!.ArenaId, survival.ArenaId);
            Assert.Contains(survival.ArenaId, ArenaCatalog.QuickDuelArenas);
            survival.NextRound();
        }
    }

    [Theory]
    [InlineData(true, true, 0.3)]
    [InlineData(false, true, 0.15)]
    [InlineData(true, false, 0.15)]
    [InlineData(false, false, 0)]
    public void A_first_tier_level_shows_more_of_the_path_for_the_assist_retry_and_the_assist_setting_each(
        bool retryAssist, bool setting, double extra)
    {
        var s = new MatchSession(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Assist = retryAssist });
        // Set before PreviewShare is asked, as the expected extra depends on it. The retry and the
        // setting add 0.15 each, so both together give 0.3.
        ServiceLocator.Settings!.SetTrajectoryAssist(setting);
        var level = s.LevelDef!;
        Assert.Equal(LevelTier.Easy, level.Tier);
        var bonus = 1 + s.Match.CurrentFighter.Def.PreviewBonus;
        // The extra is added to the level's share before the archer's bonus multiplies the sum,
        // and the cap of 1 comes last.
        Assert.Equal(Math.Min(1, (level.PreviewShare + extra) * bonus), s.PreviewShare(0), 6);
    }

    [Fact]
    public void The_preview_share_follows_the_assist_and_is_capped()
    {
        var s = new MatchSession(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Assist = true });
        ServiceLocator.Settings!.SetTrajectoryAssist(true);
        var level = s.LevelDef!;
        var bonus = 1 + s.Match.CurrentFighter.Def.PreviewBonus;
        Assert.Equal(Math.Min(1, (level.PreviewShare + 0.3) * bonus), s.PreviewShare(0), 6);
        var quick = new MatchSession(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "hard", Seed = 3 });
        // The assist setting is still on from above, yet the hard duel expects a plain 0.18 times
        // the archer's bonus, with no 0.15 added.
        Assert.Equal(Math.Min(1, 0.18 * (1 + quick.Match.CurrentFighter.Def.PreviewBonus)), quick.PreviewShare(quick.Match.CurrentSide), 6);
    }

    [Fact]
    public void A_computer_turn_thinks_for_two_fifths_then_draws_onto_its_decision()
    {
        var turn = new AiTurn(new AiDecision { Input = new ShotInput(40, 0.8, ArrowTip.Normal, false), ThinkSeconds = 0.5 });
        var t = 0f;
        float angle = 0, draw = 0;
        while (turn.Thinking)
        {
            turn.Tick(0.01f, out angle, out draw);
            t += 0.01f;
            // Asked again after the tick, because the tick that ends the thinking may already give
            // a draw above zero.
            if (turn.Thinking)
            {
                Assert.Equal(0, draw);
            }
        }
        // The whole turn is expected to last about 0.9 seconds, and two fifths of that is 0.36.
        Assert.InRange(t, 0.35f, 0.38f);
        while (!turn.Done)
        {
            turn.Tick(0.01f, out angle, out draw);
            t += 0.01f;
        }
        Assert.InRange(t, 0.89f, 0.92f);
        Assert.Equal(40, angle, 1);
        Assert.Equal(0.8f, draw, 3);
    }

    [Fact]
    public void A_turn_left_to_run_out_ticks_at_three_two_and_one_seconds_and_passes_to_the_computer()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 5 });
        Assert.True(game.UntilAim());
        var audio = game.Runner.Platform.Audio;
        // Remembers how many sounds had played before aiming, so that only those from this turn
        // are searched for ticks.
        var from = audio.Played.Count;
        Assert.True(game.Runner.RunUntil(() => !game.Root.Aiming, 20));
        Assert.Equal(MatchSceneRoot.Phase.Between, game.Root.CurrentPhase);
        var ticks = audio.Played.Skip(from).Where(p => p.Clip.StartsWith(SoundId.TimerTick, StringComparison.Ordinal)).ToList();
        Assert.Equal(3, ticks.Count);
        Assert.InRange(ticks[1].At - ticks[0].At, 0.95, 1.05);
        Assert.InRange(ticks[2].At - ticks[1].At, 0.95, 1.05);
        Assert.True(game.Runner.RunUntil(() => game.Root.AiTurnActive, 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_held_through_a_time_out_and_the_computers_turn_leaves_the_next_turn_its_full_time(bool pressedAgainMeanwhile)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 5, Difficulty = "easy" });
        Assert.True(game.UntilAim());
        var (runner, display) = (game.Runner, game.Runner.Platform.Display);
        var from = new System.Numerics.Vector2(display.Width * 0.5f, display.Height * 0.55f);
        // PullFor gives an offset from the press point, not a screen position, so it is added to
        // the start of the drag.
        var pull = from + game.Root.Drag!.PullFor(40, 0.7, game.M.CurrentFighter.Facing);
        var side = game.M.CurrentSide;
        runner.Press(from).Step();
        runner.MoveTo(pull).Step();
        Assert.True(game.Root.Drag.Dragging);
        // The turn lasts 12 seconds, so 14 leaves room for it to run out with the press still
        // held.
        Assert.True(runner.RunUntil(() => !game.Root.Aiming, 14));
        // The second case lets go once the turn is over and presses anew while no aiming is
        // possible; the first keeps the old press down throughout.
        if (pressedAgainMeanwhile)
        {
            runner.Release().Step();
            runner.Press(from).Step();
        }
        Assert.True(runner.RunUntil(() => game.Root.Aiming && game.M.CurrentSide == side, 30));
        var start = runner.Time;
        Assert.InRange(game.Root.TimerSeconds, 11.9f, 12);
        // The stale press neither aims nor, let go early in the turn, shoots.
        runner.MoveTo(pull + new System.Numerics.Vector2(4, 0)).Run(1.5);
        Assert.False(game.Root.Drag.Dragging);
        runner.Release().Step();
        Assert.True(runner.RunUntil(() => !game.Root.Aiming, 14));
        // The turn must run its whole 12 seconds although the button was let go about 1.5 seconds
        // into it.
        Assert.InRange(runner.Time - start, 11.9, 12.1);
        Assert.Equal(0, game.Root.Session!.ArrowsUsed);
    }

    [Fact]
    public void Under_the_autopilot_the_computer_takes_the_players_turn_and_shoots()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 6 });
        game.Root.Autopilot = true;
        Assert.True(game.Runner.RunUntil(() => game.Root.AiTurnActive && game.M.CurrentSide == 0, 30));
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 10));
        // A shot the computer takes for side 0 still counts as one of the player's arrows.
        Assert.Equal(1, game.Root.Session!.ArrowsUsed);
    }
}
