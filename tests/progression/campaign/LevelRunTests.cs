/*
 * Plays short scripted matches through LevelRun to check arrow counting, the end of a level, turn
 * order and stars. Misses come from one fixed shot and hits from Autopilot's search, so each test
 * can set the exact number of arrows used. The last two tests call the star and loss-help rules
 * directly, without a match.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class LevelRunTests
{
    /// <summary>
    /// Aimed below the horizontal at low power, so it spends an arrow, or passes the turn in a
    /// duel, without hitting anything that counts.
    /// </summary>
    private static readonly ShotInput IntoTheGround = new(-10, 0.2, ArrowTip.Normal, false);

    /// <summary>
    /// With Par 4 and no ArrowLimit of its own, this level allows 10 arrows.
    /// </summary>
    private static LevelDef ThreeTargets() => new()
    {
        Goal = GoalKind.Targets, TargetCount = 3, Par = 4,
        BuildArena = a =>
        {
            a.Island(12, 10, 0);
            a.Target(10, 1.5, 0.45);
            a.Target(12, 1.5, 0.45);
            a.Target(14, 1.5, 0.45);
        },
    };

    private static LevelRun Run(LevelDef level, bool assist = false) => new(level, LevelBuilder.DefaultPlayer(), 3, assist);

    /// <summary>
    /// Aims at the first target still present, so repeated calls clear them one by one. It throws
    /// when none is left or when the search finds no shot.
    /// </summary>
    private static void HitNextTarget(LevelRun run)
    {
        var m = run.Match;
        var target = Enumerable.Range(0, m.PropCount).First(i => m.GetProp(i).Kind == PropKind.Target && m.PropPresent(i));
        run.Shoot(new Autopilot(run).ShotAt(target)!.Value);
    }

    /// <summary>
    /// Arrows used are the misses plus three hits, against a par of 4: up to 4 arrows earn three
    /// stars, 6 earn two and 10 earn one. Assist caps the stars at two rather than taking one off,
    /// as 3 misses give two either way. Seven misses also show that a hit with the tenth and last
    /// arrow still wins.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(1, false, 3)]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 2)]
    [InlineData(0, true, 2)]
    [InlineData(7, false, 1)]
    public void Targets_are_scored_by_arrows_over_par(int misses, bool assist, int stars)
    {
        var run = Run(ThreeTargets(), assist);
        for (var k = 0; k < misses; k++) run.Shoot(IntoTheGround);
        for (var k = 0; k < 3; k++) HitNextTarget(run);
        Assert.Equal(LevelOutcome.Won, run.Outcome);
        Assert.Equal(stars, run.Result().Stars);
        Assert.Equal(misses + 3, run.Result().ArrowsUsed);
        Assert.Equal(MatchEventKind.MatchOver, run.Match.Events[^1].Kind);
    }

    [Fact]
    public void The_last_allowed_arrow_loses_when_it_misses()
    {
        var run = Run(ThreeTargets());
        for (var k = 0; k < 2; k++) HitNextTarget(run);
        // Two hits and seven misses make nine of the ten arrows, so one is left and the level is
        // still open.
        for (var k = 0; k < 7; k++) run.Shoot(IntoTheGround);
        Assert.Equal((LevelOutcome.Playing, 1), (run.Outcome, run.ArrowsLeft));
        run.Shoot(IntoTheGround);
        Assert.Equal((LevelOutcome.Lost, 0), (run.Outcome, run.ArrowsLeft));
        Assert.Equal((false, 0), (run.Result().Won, run.Result().Stars));
        Assert.False(run.Shoot(IntoTheGround).Accepted);
        Assert.Equal(10, run.ArrowsUsed);
    }

    [Fact]
    public void Hitting_a_dummy_loses_the_apple_shot_at_once()
    {
        var run = Run(WorldOne.Level(7));
        var dummy = Enumerable.Range(0, run.Match.PropCount).First(i => run.Match.GetProp(i).Kind == PropKind.Dummy);
        run.Shoot(new Autopilot(run).ShotAt(dummy)!.Value);
        Assert.True(run.DummyHit);
        Assert.Equal(LevelOutcome.Lost, run.Outcome);
    }

    [Fact]
    public void A_rejected_shot_counts_nothing_and_the_computer_decides_only_on_its_turn()
    {
        var run = Run(WorldOne.Level(2));
        var e = Assert.Throws<InvalidOperationException>(() => run.DecideAi());
        Assert.Equal("It is not the computer's turn.", e.Message);
        Assert.False(run.Shoot(new ShotInput(30, 0.8, ArrowTip.Fire, false)).Accepted);
        Assert.Equal(0, run.ArrowsUsed);
        // Only an accepted shot hands the turn over, which is why DecideAi threw before and works
        // after this one.
        Assert.True(run.Shoot(IntoTheGround).Accepted);
        Assert.Equal(1, run.ArrowsUsed);
        Assert.Null(Record.Exception(() => run.DecideAi()));
        Assert.Equal((false, 0), (run.Result().Won, run.Result().Stars));
    }

    [Fact]
    public void A_gauntlet_gives_each_opponent_its_own_stream()
    {
        var run = Run(WorldOne.Level(19));
        Assert.Equal(4, run.Match.FighterCount);
        Assert.Null(run.CurrentAi);
        run.Shoot(IntoTheGround);
        Assert.NotNull(run.CurrentAi);
        // An AiPlayer built apart with the seed derived for index 1 must decide the same, which
        // ties the first opponent's stream to its own index.
        var twin = new AiPlayer(AiProfile.Medium, run.Match.DeriveSeed(1));
        Assert.Equal(twin.Decide(run.Match).Input, run.DecideAi().Input);
    }

    /// <summary>
    /// A win earns one star, one more for keeping at least half the hit points and one more for
    /// finishing within par. Assist caps the total at two, and a loss earns none.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5, 6, 6, false, 3)]
    [InlineData(true, 0.5, 6, 6, true, 2)]
    [InlineData(true, 0.49, 6, 6, false, 2)]
    [InlineData(true, 0.49, 7, 6, false, 1)]
    [InlineData(false, 1, 1, 6, false, 0)]
    public void Duels_are_scored_by_turns_and_hit_points_kept(bool won, double hp, int turns, int par, bool assist, int stars) =>
        Assert.Equal(stars, StarRules.For(new LevelDef { Par = par }, won, hp, turns, 0, assist));

    [Fact]
    public void Loss_help_comes_after_repeated_losses()
    {
        Assert.Equal([false, true, true], new[] { 1, 2, 3 }.Select(LossHelp.ShowTip));
        Assert.Equal([false, false, true], new[] { 1, 2, 3 }.Select(LossHelp.OfferAssist));
    }
}
