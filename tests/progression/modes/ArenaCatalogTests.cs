/*
 * Checks how ArenaCatalog chooses an arena id and builds the arena. Pick either returns the given
 * id or draws one from the random generator, and Build then fills a LevelArena with ground, props
 * and positions. The number of draws matters as much as the result, because a seeded generator
 * yields a different sequence after an extra draw.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class ArenaCatalogTests
{
    /// <summary>
    /// The fighters stand 20 m apart unless told otherwise, and the expected positions below rely
    /// on that.
    /// </summary>
    private static LevelArena Arena(string id, double distance = 20)
    {
        var a = new LevelArena([new OpponentSpec()]);
        ArenaCatalog.Build(a, id, distance);
        return a;
    }

    /// <summary>
    /// A twin generator with the same seed shows that a named arena uses no draw. Pick does not
    /// check the name either: "Meadow" comes back unchanged.
    /// </summary>
    [Fact]
    public void Only_random_or_no_id_draws()
    {
        var rng = new Rng(5, 1);
        var twin = new Rng(5, 1);
        Assert.Equal("meadow", ArenaCatalog.Pick("meadow", rng, false));
        Assert.Equal("Meadow", ArenaCatalog.Pick("Meadow", rng, false));
        Assert.Equal(twin.NextUInt(), rng.NextUInt());
        foreach (var id in new[] { "random", "", null })
        {
            // The copy is moved on by one draw, so matching next values prove that Pick used
            // exactly one. Reading from a clone keeps the check itself from advancing rng.
            var expected = rng.Clone();
            expected.NextUInt();
            Assert.Contains(ArenaCatalog.Pick(id, rng, true), ArenaCatalog.TwoPlayerArenas);
            Assert.Equal(expected.NextUInt(), rng.Clone().NextUInt());
        }
    }

    /// <summary>
    /// Build never fails on an unknown id; it lays out two islands without props. Ids are
    /// case-sensitive, so "Meadow" arrives here through the fallback.
    /// </summary>
    [Fact]
    public void Unknown_ids_and_the_mirror_are_the_open_meadow()
    {
        foreach (var id in new[] { "mirror", "Meadow", "nowhere" })
        {
            var a = Arena(id);
            Assert.Equal(2, a.Layout.Grounds.Count);
            Assert.Empty(a.Props);
            Assert.Equal(new Vec2(20, 0), a.Opponents[0].Feet);
        }
    }

    /// <summary>
    /// On the platforms the fighters stand on props 0 and 1, so the order in which props are added
    /// matters. The second platform alternates between 2 m up and its base height.
    /// </summary>
    [Fact]
    public void Platforms_carry_both_fighters_and_barrels_guard_both_islands()
    {
        var p = Arena("platforms");
        Assert.Single(p.Layout.Grounds);
        Assert.Equal((0, 1), (p.PlayerStandOnProp, p.Opponents[0].StandOnProp));
        Assert.Equal((new Vec2(0, 2), new Vec2(0, 0)), (p.Props[1].TurnOffsetA, p.Props[1].TurnOffsetB));

        var b = Arena("barrels");
        // Two barrels sit 0.8 m either side of the midpoint at 10, and the others 1.8 m in from x
        // 20 and x 0, so neither side has an advantage.
        Assert.Equal([9.2, 10.8, 18.2, 1.8], b.Props.Select(x => x.Shape.Center.X));
        Assert.All(b.Props, x => Assert.Equal(PropKind.ExplosiveBarrel, x.Kind));

        Assert.Equal([PropKind.Crate, PropKind.TntCrate, PropKind.Crate, PropKind.Crate], Arena("crates").Props.Select(x => x.Kind));
        Assert.Equal(PropKind.Wall, Assert.Single(Arena("fence").Props).Kind);
    }
}
