/*
 * Plays quick duel, two-player, daily, survival and training matches in the booted game and checks
 * what reaches the outcome and the profile. Each test builds its own MatchGame, takes its turns
 * through PlayThrough or through UntilAim and Shoot, and then reads Root.LastOutcome and Profile.
 * PlayThrough returns at the result or at the next round's intro, so the series and survival tests
 * call it again to go on.
 */
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class ModesTests
{
    [Fact]
    public void A_quick_duel_is_played_to_its_end_and_counts_in_the_wins_or_losses()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = 11 });
        Assert.True(game.PlayThrough());
        var o = game.Root.LastOutcome!;
        var save = game.Profile.Data;
        // A sum of 1 shows that the match was counted once; the next line ties the counter that
        // moved to the outcome.
        Assert.Equal(1, save.WinsByMode[(int)GameMode.QuickDuel] + save.LossesByMode[(int)GameMode.QuickDuel]);
        Assert.Equal(o.Won ? 1 : 0, save.WinsByMode[(int)GameMode.QuickDuel]);
        Assert.True(o.Coins >= 0 && save.Coins >= o.Coins);
    }

    [Fact]
    public void A_two_player_series_hands_over_between_players_and_is_recorded_once_it_is_won_towards_the_rivals_badge()
    {
        var series = new PvpSeries(new PvpSettings { Name1 = "Ana", Name2 = "Bo", BestOf = 3 });
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 3 });
        var rounds = 0;
        while (true)
        {
            Assert.True(game.PlayThrough(), $"round {rounds + 1} did not end");
            rounds++;
            if (!game.Root.LastOutcome!.PvpRoundOnly)
            {
                break;
            }
            // A round that leaves the series open must not count as a match, so the statistic
            // stays at zero until the series is decided.
            Assert.Equal(0L, game.Profile.Data.Stat(StatKey.PvpMatches));
            game.ClickButton(Loc.T("pvp_next_round"));
            Assert.Equal(SoundId.MusicDuel, ServiceLocator.Audio?.MusicId);
        }
        Assert.True(series.IsOver);
        // Best of three needs two wins: two rounds when one player takes both, three when the
        // first two are split.
        Assert.InRange(rounds, 2, 3);
        Assert.Equal(1L, game.Profile.Data.Stat(StatKey.PvpMatches));
        Assert.Equal(1L, game.Profile.Data.Stat(StatKey.PvpSeriesFinished));
        Assert.Contains(game.Root.LastOutcome!.Badges, b => b.Badge.Id == "friendly_rivals" && b.Tier == BadgeTier.Bronze);
        Assert.Equal(BadgeTier.Bronze, game.Profile.BadgeTierOf("friendly_rivals"));
    }

    [Fact]
    public void The_daily_challenge_is_solved_once_and_its_streak_is_saved()
    {
        var day = DailyOf(DailyTemplate.Targets);
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Daily, Day = day, Seed = 99 });
        Assert.True(game.PlayThrough());
        Assert.True(game.Root.LastOutcome!.Won);
        Assert.True(game.Profile.DailySolved(day));
        Assert.Equal(1, game.Profile.Data.Daily.Streak);
    }

    [Fact]
    public void A_survival_run_goes_on_to_the_next_wave_and_records_the_waves_cleared_when_it_ends()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Survival, Seed = 5 });
        // This call returns at the intro of wave 2 with the run still going, which is why the
        // round number is 2 and one round lies behind it.
        Assert.True(game.PlayThrough(), "wave 1 did not end");
        Assert.Equal(2, game.Root.Session!.Survival!.Wave);
        Assert.Equal(1, game.Root.Session.RoundNumber - 1);
        // Each shot now leaves at -10 degrees with power 0.3, so wave 2 is not cleared and the
        // recorded count stays at 1.
        Assert.True(game.PlayThrough(missOnPurpose: true), "the run did not end");
        Assert.Equal(1, game.Root.LastOutcome!.Waves);
        Assert.Equal(1, game.Profile.Data.SurvivalBestWave);
    }

    [Fact]
    public void Training_counts_its_shots_and_is_left_through_the_pause_dialog()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training, TrainingDistance = 20 });
        for (var i = 0; i < 3; i++)
        {
            Assert.True(game.UntilAim());
            game.Shoot(TargetAim.At(game.M, game.M.CurrentFighter, game.NextTarget(), ArrowTip.Normal));
            // Waiting for aiming to end keeps the next UntilAim from accepting the turn that has
            // just been shot.
            game.Runner.RunUntil(() => !game.Root.Aiming, 2);
        }
        Assert.True(game.UntilAim());
        Assert.Equal(-1, game.Root.TimerSeconds);
        Assert.Equal(3, game.Root.Session!.Training!.Shots);
        Assert.Equal(3L, game.Profile.Data.Stat(StatKey.Shots));
        game.Runner.PressBack().Step();
        Assert.True(game.Root.Paused);
        game.Runner.Click("Quit");
        Assert.True(game.Runner.RunUntil(() => MatchSceneRoot.Current is null, 3));
    }

    /// <summary>
    /// Returns the first day from 20000 to 21999 whose generated challenge has the template, a goal
    /// other than a duel and, when one is given, the twist; a null twist accepts any. Throws when
    /// no day fits.
    /// </summary>
    internal static int DailyOf(DailyTemplate template, DailyTwist? twist = null)
    {
        for (var day = 20000; day < 22000; day++)
        {
            var d = DailyChallenge.ForDay(day);
            if (d.Template == template && (twist is null || d.Twist == twist) && d.Level.Goal != GoalKind.Duel)
            {
                return day;
            }
        }
        throw new InvalidOperationException("No such day.");
    }
}
