/*
 * Pins down the survival schedule, its wave-to-wave health and the training range's score keeping.
 * A survival run moves in steps: StartWave builds the next match and EndWave reads that match's
 * result to update the cleared count, the carried health and the end of the run. The tests set
 * health and call EndByGoal on the match directly, so they need not play it out.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class SurvivalAndTrainingTests
{
    private static FighterSpec Player() => new() { Def = ArcherTable.Ranger(), Boosters = [BoosterKind.IronHelmet] };

    [Fact]
    public void Waves_follow_the_schedule()
    {
        // Health fits 60 + 8 for each wave after the first, capped at 200: wave 18 gives 60 + 136
        // = 196, and wave 19 would give 204.
        Assert.Equal([60, 68, 76, 92, 100, 196, 200, 200], new[] { 1, 2, 3, 5, 6, 18, 19, 40 }.Select(SurvivalRun.HpFor));
        Assert.Equal(["easy", "easy", "medium", "medium", "hard", "hard", "boss"], new[] { 1, 2, 3, 5, 6, 9, 10 }.Select(SurvivalRun.AiFor));

        var run = new SurvivalRun(Player(), 77);
        var first = run.StartWave();
        Assert.Equal(1, run.Wave);
        Assert.Contains(run.Opponent!.EnemyId, new[] { "bandit", "scout_pip" });
        Assert.Equal((60, "easy"), (first.GetFighter(1).MaxHp, run.Ai!.Profile.Id));
        Assert.Equal(17, first.GetFighter(1).Feet.X - first.GetFighter(0).Feet.X);
        Assert.Equal(new WindRange(0, 1), first.Setup.Wind);
        Assert.Equal([BoosterKind.IronHelmet], first.Setup.Fighters[0].Boosters);
        // The seed here is 77 * 31 + 1 = 2388.
        Assert.Equal(77UL * 31 + 1, first.Setup.Seed);
        // Boosters are spent on the first wave. This call also skips EndWave, and StartWave still
        // moves on.
        Assert.Empty(run.StartWave().Setup.Fighters[0].Boosters);
    }

    [Fact]
    public void The_same_seed_rebuilds_the_same_waves()
    {
        var a = new SurvivalRun(Player(), 5);
        var b = new SurvivalRun(Player(), 5);
        for (var w = 1; w <= 25; w++)
        {
            var ma = a.StartWave();
            var mb = b.StartWave();
            Assert.Equal(ma.ComputeHash(), mb.ComputeHash());
            Assert.Equal(a.ArenaId, b.ArenaId);
            Assert.Contains(a.ArenaId, ArenaCatalog.QuickDuelArenas);
            // From wave 19 the schedule has levelled off: health stays at 200, the distance at 28,
            // and opponents come from pool index 7 onward.
            if (w >= 19)
            {
                Assert.Contains(a.Opponent!.EnemyId, SurvivalRun.Pool[7..]);
                Assert.Equal(200, ma.GetFighter(1).MaxHp);
                Assert.Equal(28, ma.GetFighter(1).Feet.X);
            }
        }
    }

    [Fact]
    public void Winning_a_wave_heals_twenty_and_losing_ends_the_run()
    {
        var run = new SurvivalRun(Player(), 3);
        var m = run.StartWave();
        // EndWave on an undecided match leaves the cleared count at 0.
        run.EndWave();
        Assert.Equal(0, run.WavesCleared);
        m.GetFighter(0).Hp = 75;
        m.EndByGoal(0);
        run.EndWave();
        Assert.Equal((1, 95, false), (run.WavesCleared, run.CarriedHp, run.IsOver));
        var second = run.StartWave();
        Assert.Equal(95, second.GetFighter(0).Hp);
        second.GetFighter(0).Hp = 80;
        second.EndByGoal(0);
        run.EndWave();
        // 80 + 20 reaches 100, and CarriedHp then reads 0 rather than 100.
        Assert.Equal(0, run.CarriedHp);
        run.StartWave().EndByGoal(1);
        run.EndWave();
        Assert.Equal((2, true), (run.WavesCleared, run.IsOver));
        var last = run.Match;
        // Once the run is over, StartWave returns the finished match and the wave number stays at
        // 3.
        Assert.Same(last, run.StartWave());
        Assert.Equal(3, run.Wave);
    }

    [Fact]
    public void Training_counts_hits_and_bullseyes_on_a_board_that_never_goes()
    {
        var range = new TrainingRange(Player(), 20, 9);
        // Wind is clamped to the range -5 to 5.
        Assert.Equal(5, range.Wind);
        Assert.Equal(-5, new TrainingRange(Player(), 20, -9).Wind);
        // Accuracy is 0 before the first shot, where hits divided by shots would be 0 / 0.
        Assert.Equal(0, range.Accuracy);
        Assert.True(range.Match.IsSolo);
        Assert.Equal(1e9, range.Match.Setup.Rules.TurnSeconds);
        // A Fire arrow is refused here, and a refused shot does not count toward Shots.
        Assert.False(range.Shoot(new ShotInput(30, 0.5, ArrowTip.Fire, false)).Accepted);
        Assert.Equal(0, range.Shots);
        range.Shoot(new ShotInput(-10, 0.2, ArrowTip.Normal, false));
        Assert.Equal((1, 0, 0.0), (range.Shots, range.Hits, range.Accuracy));
        var calm = new TrainingRange(Player(), 10, 0);
        // Raises the power in small steps until the first hit, so the test needs no exact winning
        // power. Stopping there makes Hits 1 and Accuracy one over the shots taken.
        for (var power = 0.3; power <= 1 && calm.Hits == 0; power += 0.005) calm.Shoot(new ShotInput(5, power, ArrowTip.Normal, false));
        Assert.Equal(1, calm.Hits);
        Assert.True(calm.Match.PropPresent(0));
        Assert.Equal(1.0 / calm.Shots, calm.Accuracy);
    }
}
