/*
 * Holds the twenty levels of WorldOne to fixed expectations: bounds, tonics, prop order, arrow
 * limits and forced tips. Most tests build a level with the default player and seed 1 and read the
 * resulting setup, so a change to either a level or LevelBuilder can break them. A level that is
 * changed on purpose needs its numbers here changed too.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class WorldOneTests
{
    private static MatchSetup Build(int number) => LevelBuilder.Build(WorldOne.Level(number), LevelBuilder.DefaultPlayer(), 1);

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-1)]
    public void Only_levels_one_to_twenty_exist(int number)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => WorldOne.Level(number));
        Assert.Equal("number", e.ParamName);
        // Only the start is compared, because ArgumentOutOfRangeException adds the parameter name
        // to its message.
        Assert.StartsWith("World 1 has levels 1\u201320.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_call_builds_an_independent_level()
    {
        var a = WorldOne.Level(5);
        var b = WorldOne.Level(5);
        Assert.NotSame(a, b);
        // Building writes the opponent's position into the level's own OpponentSpec. Level b keeps
        // its default feet, so two calls must not share specs.
        LevelBuilder.Build(a, LevelBuilder.DefaultPlayer(), 1);
        Assert.Equal(new Vec2(20, 0), a.Opponents[0].Feet);
        Assert.Equal(default, b.Opponents[0].Feet);
        Assert.Equal(Enumerable.Range(1, 20), WorldOne.Levels().Select(l => l.Number));
    }

    /// <summary>
    /// With the margin of 30 that LevelBuilderTests shows, 53 for level 5 puts the furthest counted
    /// edge at x 23, three beyond the opponent's feet at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 51)]
    [InlineData(2, 49)]
    [InlineData(3, 51)]
    [InlineData(4, 57)]
    [InlineData(5, 53)]
    [InlineData(6, 51)]
    [InlineData(7, 54)]
    [InlineData(8, 58)]
    [InlineData(9, 55.4)]
    [InlineData(10, 59)]
    [InlineData(11, 53)]
    [InlineData(12, 61)]
    [InlineData(13, 55.5)]
    [InlineData(14, 54.5)]
    [InlineData(15, 58)]
    [InlineData(16, 53)]
    [InlineData(17, 60)]
    [InlineData(18, 59.4)]
    [InlineData(19, 62)]
    [InlineData(20, 63)]
    public void Each_arena_reaches_its_right_bound(int number, double maxX) => Assert.Equal(maxX, Build(number).Arena.MaxX);

    /// <summary>
    /// The tonic is expected as the last prop, so it must be added after the arena's own. Level 5
    /// has its opponent at x 20, hence a tonic at x 10. The two lists together cover all twenty
    /// levels, so a level that gains or loses its tonic has to move from one to the other.
    /// </summary>
    [Fact]
    public void Tonics_float_where_the_table_puts_them()
    {
        (int Level, double X, double Y)[] tonics =
            [(5, 10, 4.2), (6, 9, 4.2), (9, 12, 4.2), (10, 13, 5.4), (11, 10, 4.2), (13, 10, 4.8), (15, 12, 7.8),
             (16, 10, 4.2), (18, 14, 4.2), (19, 11, 4.2), (20, 15, 5.7)];
        foreach (var (level, x, y) in tonics)
        {
            var last = Build(level).Props[^1];
            Assert.Equal(PropKind.HealthTonic, last.Kind);
            Assert.Equal(x, last.Shape.Center.X, 12);
            Assert.Equal(y, last.Shape.Center.Y, 12);
        }
        foreach (var level in new[] { 1, 2, 3, 4, 7, 8, 12, 14, 17 })
            Assert.DoesNotContain(Build(level).Props, p => p.Kind == PropKind.HealthTonic);
    }

    [Fact]
    public void Arenas_place_their_props_in_order()
    {
        var apples = Build(7).Props;
        Assert.Equal(9, apples.Count);
        Assert.Equal([PropKind.Wall, PropKind.Dummy, PropKind.Apple], apples.Take(3).Select(p => p.Kind));
        Assert.Equal([14.0, 18.0, 22.0], apples.Where(p => p.Kind == PropKind.Apple).Select(p => p.Shape.Center.X));
        Assert.All(apples.Where(p => p.Kind == PropKind.Apple), p => Assert.Equal(2.26, p.Shape.Center.Y, 12));

        var brambles = Build(18);
        // StandOnProp is an index into Props, so adding or moving a prop ahead of these platforms
        // would change what the fighters stand on.
        Assert.Equal((0, 6), (brambles.Fighters[0].StandOnProp, brambles.Fighters[1].StandOnProp));

        var rescue = Build(14);
        Assert.Equal((new Vec2(22, 2.7), 0), (rescue.Fighters[1].Feet, rescue.Fighters[1].StandOnTower));
        // The top of the last crate, its centre plus half its height, is level with the opponent's
        // feet on the tower at 2.7.
        Assert.Equal(2.7, rescue.Props[4].Shape.A.Y + rescue.Props[4].Shape.HalfSize.Y, 12);
        Assert.Equal([PropKind.Rope, PropKind.Wall, PropKind.Crate, PropKind.Crate, PropKind.Crate], rescue.Props.Select(p => p.Kind));

        Assert.Equal(4, Build(19).Fighters.Count);
        Assert.Equal(PropKind.TntCrate, Build(19).Props[1].Kind);
        Assert.Equal(PropKind.TntCrate, Build(10).Props[1].Kind);
    }

    [Fact]
    public void Shot_goals_have_their_arrow_limits()
    {
        // The limits follow the order of the level numbers on the next line: level 4 has 14
        // arrows, level 17 has 8 and level 14 has 12.
        Assert.Equal([10, 14, 10, 14, 10, 8, 12],
            new[] { 1, 4, 7, 8, 12, 17, 14 }.Select(n => WorldOne.Level(n).EffectiveArrowLimit));
        var rescue = new LevelRun(WorldOne.Level(14), LevelBuilder.DefaultPlayer(), 1, false);
        Assert.Equal(12, rescue.ArrowsLeft);
        // A duel has no arrow limit, and ArrowsLeft reports that as -1.
        Assert.Equal(-1, new LevelRun(WorldOne.Level(2), LevelBuilder.DefaultPlayer(), 1, false).ArrowsLeft);
    }

    /// <summary>
    /// A forced tip becomes the only one in Tips but leaves normal arrows available, unlike
    /// OnlyTip, which turns them off.
    /// </summary>
    [Fact]
    public void Levels_eleven_and_seventeen_force_their_tip_beside_normal_arrows()
    {
        foreach (var (level, tip) in new[] { (11, ArrowTip.Bomb), (17, ArrowTip.Split) })
        {
            var player = Build(level).Fighters[0];
            Assert.Equal([tip], player.Tips);
            Assert.True(player.NormalArrows);
        }
    }
}
