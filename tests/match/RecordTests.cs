/*
 * Covers the end of a match and what follows it: the hit point percentage, the seed used by a
 * retry, and the finish sequence when both archers are down. The percentage is a plain function
 * call, while the other tests boot a MatchGame and act on its Root directly instead of playing the
 * match out.
 */
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// 0.125 gives 12.5, which goes down to the even 12, and 0.375 gives 37.5, which goes up to the
    /// even 38. Both fractions are exact in binary, so they are true ties.
    /// </summary>
    [Theory]
    [InlineData(0.125, "12%")]
    [InlineData(0.375, "38%")]
    [InlineData(1.0, "100%")]
    [InlineData(0.0, "0%")]
    public void Hit_points_left_read_as_a_whole_percentage_with_halves_to_the_even_neighbour(double fraction, string text) =>
        Assert.Equal(text, MatchRecorder.HpPercent(fraction));

    [Fact]
    public void A_daily_retry_keeps_the_days_seed_and_a_quick_duel_retry_draws_a_new_one_without_the_assist()
    {
        // The block disposes this game before the next one boots, since both use the static
        // MatchSceneRoot.Current.
        using (var daily = new MatchGame(new MatchRequest { Mode = GameMode.Daily, Day = 20500, Seed = 99 }))
        {
            var match = daily.M.ComputeHash();
            daily.Root.Retry(assist: false);
            // The day number is the seed, not the requested 99, and the equal hash shows that the
            // first match started from the same state.
            Assert.Equal(20500UL, daily.Root.Session!.Request.Seed);
            Assert.Equal(match, daily.M.ComputeHash());
        }
        using var quick = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 99, Assist = true });
        var first = quick.Root.Session!;
        quick.Root.Retry(assist: false);
        Assert.NotSame(first, quick.Root.Session);
        Assert.NotEqual(99UL, quick.Root.Session!.Request.Seed);
        Assert.False(quick.Root.Session.Request.Assist);
    }

    [Fact]
    public void When_both_archers_are_down_the_winners_side_is_framed_and_cheered_without_a_dance()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 });
        Assert.True(game.UntilAim());
        var (m, roster) = (game.M, game.Root.Roster!);
        // With both fighters at zero the hit points name no winner, so EndByGoal gives the match
        // to side 0.
        m.GetFighter(0).Hp = 0;
        m.GetFighter(1).Hp = 0;
        m.EndByGoal(0);
        // Remembers how many sounds came before the finish, so that only its own are counted
        // below.
        var from = game.Runner.Sounds.Count;
        game.Root.Run(game.Root.Finish.Play());
        game.Runner.Run(2.4);
        roster.Bounds(0, out var x, out _, out _);
        Assert.Equal(x, game.Root.Rig.Goal.X, 0.5f);
        game.Runner.Run(3);

        Assert.All([0, 1], i => Assert.Equal(Views.Archers.ArcherView.Mode.KnockedOut, roster.View(i)!.CurrentMode));
        var sounds = game.Runner.Sounds.Skip(from).Select(s => s.Clip).ToList();
        Assert.Single(sounds, c => c.StartsWith(SoundId.Cheer, StringComparison.Ordinal));
        Assert.Equal(7, sounds.Count(c => c.StartsWith(SoundId.BubblePop, StringComparison.Ordinal)));
        Assert.True(game.Runner.RunUntil(() => game.Root.CurrentPhase == MatchSceneRoot.Phase.Result, 3));
        Assert.True(game.Root.LastOutcome!.Won);
    }
}
