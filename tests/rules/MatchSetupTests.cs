/*
 * Checks how a match comes out of its setup: which setups are refused, who begins, how wind and
 * the coin flip draw random numbers, and which props, hits and shields are in place before the
 * first shot. Two tests compare ComputeHash of two matches rather than single fields, so a stray
 * random draw shows up even where the visible outcome is the same.
 */
namespace Larkspire.Rules.Tests;

public sealed class MatchSetupTests
{
    [Fact]
    public void An_invalid_setup_throws_its_stated_error()
    {
        Assert.Equal("setup", Assert.Throws<ArgumentNullException>(() => new MatchState(null!)).ParamName);

        var noSideZero = new MatchSetup();
        noSideZero.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger(), Side = 1 });
        // The fighter on side 0 has no Def set, so it does not count and the match is refused as
        // if the side were empty.
        noSideZero.Fighters.Add(new FighterSpec { Side = 0 });
        var error = Assert.Throws<ArgumentException>(() => new MatchState(noSideZero));
        Assert.Equal("A match needs at least one fighter on side 0.", error.Message);
    }

    [Fact]
    public void A_setup_without_an_opponent_is_a_solo_match_begun_by_side_zero()
    {
        var solo = new MatchSetup { FixedWind = 2, FirstTurn = FirstTurnRule.CoinFlip };
        solo.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger() });
        var plain = new MatchSetup { FixedWind = 2 };
        plain.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger() });

        var match = new MatchState(solo);
        Assert.True(match.IsSolo);
        Assert.Equal(0, match.CurrentSide);
        // Nothing drawn: the coin flip is skipped and a fixed wind rolls nothing.
        Assert.Equal(new MatchState(plain).ComputeHash(), match.ComputeHash());
        Assert.Equal([MatchEventKind.WindChanged, MatchEventKind.TurnStarted], Duel.Kinds(match));
        Assert.Equal(2, match.Wind);
    }

    [Fact]
    public void A_coin_flip_draws_once_from_the_match_stream()
    {
        var flip = Duel.Setup();
        flip.FirstTurn = FirstTurnRule.CoinFlip;
        Assert.NotEqual(new MatchState(Duel.Setup()).ComputeHash(), new MatchState(flip).ComputeHash());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 4)]
    [InlineData(7, 9)]
    [InlineData(3, 1)]
    public void Wind_rolls_its_strength_and_always_its_direction(int min, int max)
    {
        var rng = new Rng(5, 54);
        for (int i = 0; i < 50; i++)
        {
            var copy = rng.Clone();
            int wind = Wind.Roll(new WindRange(min, max), rng);
            // Out-of-range limits are pulled into 0 to 5, and a maximum below the minimum gives
            // way to it: 7 to 9 becomes 5 to 5, and 3 to 1 becomes 3 to 3.
            int lo = Math.Clamp(min, 0, 5);
            int hi = max < lo ? lo : Math.Min(max, 5);
            Assert.InRange(Math.Abs(wind), lo, hi);
            // With one possible strength nothing is drawn for it, so only the direction's single
            // draw moves the generator on, even for wind 0.
            if (lo == hi)
            {
                copy.NextUInt();
                Assert.Equal(copy.State, rng.State);
            }
        }
    }

    [Fact]
    public void Towers_stack_edge_to_edge_and_props_take_their_default_hits()
    {
        var props = new List<PropSpec>();
        Assert.Equal(0, TowerBuilder.Add(props, 1, 5, 0, 0, 0.9, 0));
        Assert.Equal(0, TowerBuilder.Add(props, 1, 5, 0, 3, 0.9, 1));
        // Half a crate, then steps of 0.9. Three entries in all show that the zero-crate tower
        // added none.
        Assert.Equal([0.45, 1.35, 2.25], props.Select(p => Math.Round(p.Shape.A.Y, 12)));
        Assert.Equal([PropKind.Crate, PropKind.TntCrate, PropKind.Crate], props.Select(p => p.Kind));

        var cfg = new PropConfig();
        Assert.Equal(2, new Prop(0, PropSpec.Of(PropKind.Crate, default), cfg).HitsLeft);
        Assert.Equal(1, new Prop(0, PropSpec.Of(PropKind.Target, default), cfg).HitsLeft);
        // A vine wall ignores the 5 hits given here, takes 2, and starts out not alive.
        var vine = new Prop(0, new PropSpec { Kind = PropKind.VineWall, Hits = 5 }, cfg);
        Assert.Equal((2, false), (vine.HitsLeft, vine.Alive));
        var loose = PropSpec.Of(PropKind.Crate, default);
        Assert.Equal((-1, -1, -1, -1), (loose.Tower, loose.ShieldOwner, loose.RotatingSlot, loose.VineOwner));
    }

    [Fact]
    public void Archers_bring_their_shields_and_vine_walls()
    {
        var match = new MatchState(Duel.Setup(EnemyTable.ShieldBearer(100), EnemyTable.ForestWarden(250)));
        // One carried shield, then the warden's two rotating shields and its vine wall, in fighter
        // order. The wall holds its index from the start though it is not yet present.
        Assert.Equal(4, match.PropCount);
        Assert.Equal(0, match.GetProp(0).Spec.ShieldOwner);
        Assert.Equal([0, 1], new[] { match.GetProp(1).Spec.RotatingSlot, match.GetProp(2).Spec.RotatingSlot });
        Assert.Equal(PropKind.VineWall, match.GetProp(3).Kind);
        Assert.False(match.PropPresent(3));
        var carried = match.PropRestShape(0);
        Assert.Equal(new Vec2(0.55, 0.72), carried.A);
    }

    [Fact]
    public void Derived_seeds_mix_the_salt_in()
    {
        var match = new MatchState(Duel.Setup());
        // Unchecked lets the constant product wrap instead of failing to compile should the seed
        // become larger.
        Assert.Equal(unchecked((1UL * 0x9E3779B97F4A7C15UL) ^ (3UL + 0x632BE59BD9B4E019UL)), match.DeriveSeed(3));
        Assert.NotEqual(match.DeriveSeed(3), match.DeriveSeed(7));
    }
}
