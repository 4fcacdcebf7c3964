/*
 * Pins down what LevelBuilder and LevelArena make of small hand-written levels: the default
 * island, the arena's right bound, resting heights, tips, tonics and fallback values. Most tests
 * build a setup through Build, while the geometry tests call LevelArena directly and read its
 * layout and props.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class LevelBuilderTests
{
    private static MatchSetup Build(LevelDef level) => LevelBuilder.Build(level, LevelBuilder.DefaultPlayer(), 1);

    private static Vec2 Center(PropSpec p) => p.Shape.Center;

    [Fact]
    public void An_empty_level_is_the_player_alone_on_the_home_island()
    {
        var setup = Build(new LevelDef());
        var player = Assert.Single(setup.Fighters);
        // The two values of -1 say that the player stands on no prop and no tower.
        Assert.Equal((0, 1, -1, -1), (player.Side, player.Facing, player.StandOnProp, player.StandOnTower));
        var ground = Assert.Single(setup.Arena.Grounds);
        Assert.Equal((new Vec2(0, -1), new Vec2(3, 1)), (ground.A, ground.HalfSize));
        Assert.Equal((-30.0, 33.0), (setup.Arena.MinX, setup.Arena.MaxX));
        Assert.Empty(setup.Props);
        Assert.Equal(FirstTurnRule.SideZero, setup.FirstTurn);
    }

    /// <summary>
    /// The bound is the furthest counted x plus 30: the home island ends at 3, which gives 33. A
    /// target counts by its centre (34 gives 64), a platform by its edge (36 + 1.5 gives 67.5).
    /// Each counted piece is placed further right than the one before, or its effect would not
    /// show; the last island lies inside the bound and must not pull it back.
    /// </summary>
    [Fact]
    public void Only_islands_opponents_targets_pivots_and_platforms_push_the_bound()
    {
        var a = new LevelArena([new OpponentSpec()]);
        a.Wall(50, 0, 2, 0.2);
        a.Tower(0, 50, 0, 3, -1, 0.9);
        a.Dummy(50, 0);
        a.Apple(50, 0);
        a.Crate(50, 0, 1);
        a.Barrel(50, 0);
        a.Pad(50, 1, 1, 1);
        a.Rope(50, 1, 2);
        Assert.Equal(33, a.Layout.MaxX);
        a.Target(34, 1, 0.45);
        Assert.Equal(64, a.Layout.MaxX);
        a.SwingTarget(35, 5, 2, 20, 2, 0, 0.45);
        Assert.Equal(65, a.Layout.MaxX);
        a.Opponent(0, 36, 0);
        Assert.Equal(66, a.Layout.MaxX);
        a.Platform(36, 0, 1.5, default, default, 4);
        Assert.Equal(67.5, a.Layout.MaxX);
        a.Island(20, 4, 0);
        Assert.Equal(67.5, a.Layout.MaxX);
        Assert.Equal(new Vec2(36, 0), a.Opponents[0].Feet);
    }

    /// <summary>
    /// The dummy's feet are at 0.5 and its half height is 0.8, so its centre is at 1.3 and its top
    /// at 2.1. The apple's radius of 0.16 then puts its centre at 2.26.
    /// </summary>
    [Fact]
    public void Apples_rest_on_the_dummies_heads()
    {
        var a = new LevelArena(null);
        var dummy = a.Props[a.Dummy(4, 0.5)];
        var apple = a.Props[a.Apple(4, 0.5)];
        Assert.Equal((new Vec2(4, 1.3), new Vec2(0.25, 0.8)), (dummy.Shape.A, dummy.Shape.HalfSize));
        Assert.Equal(2.26, apple.Shape.A.Y, 12);
        Assert.Equal(0.16, apple.Shape.Radius);
    }

    [Fact]
    public void The_only_tip_wins_over_forced_tips_in_this_setup_alone()
    {
        var level = new LevelDef { ForcedTips = [ArrowTip.Bomb], OnlyTip = ArrowTip.Heavy };
        var setup = Build(level);
        var player = setup.Fighters[0];
        Assert.Equal([ArrowTip.Heavy], player.Tips);
        Assert.False(player.NormalArrows);
        Assert.Equal(-1, setup.Tips[ArrowTip.Heavy].Ammo);
        // A fresh setup still has 3, so the ammo change above must not reach a tip table shared
        // between builds.
        Assert.Equal(3, Build(new LevelDef()).Tips[ArrowTip.Heavy].Ammo);
        Assert.Equal([ArrowTip.Bomb], Build(new LevelDef { ForcedTips = [ArrowTip.Bomb] }).Fighters[0].Tips);
    }

    [Fact]
    public void Duel_levels_from_level_four_and_every_mode_duel_float_a_tonic()
    {
        // Number 0 stands for a duel outside the numbered campaign, which gets a tonic although 0
        // is below four.
        static LevelDef Duel(int number) => new()
        {
            Number = number, Opponents = [new OpponentSpec()], BuildArena = a => a.Opponent(0, 24, 0),
        };
        Assert.DoesNotContain(Build(Duel(3)).Props, p => p.Kind == PropKind.HealthTonic);
        Assert.DoesNotContain(Build(new LevelDef { Goal = GoalKind.Targets }).Props, p => p.Kind == PropKind.HealthTonic);
        var tonic = Build(Duel(4)).Props[^1];
        Assert.Equal(PropKind.HealthTonic, tonic.Kind);
        Assert.Equal((new Vec2(12, 4.2), 0.3), (Center(tonic), tonic.Shape.Radius));
        Assert.Equal((new Vec2(0, -0.45), new Vec2(0, 0.45), 3.2), (tonic.Motion.OffsetA, tonic.Motion.OffsetB, tonic.Motion.PeriodSeconds));
        Assert.Equal(PropKind.HealthTonic, Build(Duel(0)).Props[^1].Kind);
    }

    [Fact]
    public void Derived_members_and_ai_presets()
    {
        Assert.Equal(10, new LevelDef { Par = 4 }.EffectiveArrowLimit);
        Assert.Equal(3, new LevelDef { Par = 4, ArrowLimit = 3 }.EffectiveArrowLimit);
        Assert.Equal("w1_l07", WorldOne.Level(7).Id);
        // Matching is case-sensitive: "Hard" falls back to easy, just as null does.
        Assert.Equal(["easy", "easy", "medium", "hard", "boss"],
            new[] { null, "Hard", "medium", "hard", "boss" }.Select(ai => OpponentSpec.Of("bandit", ai, 0).Profile().Id));
    }
}
