/*
 * Shoots at props placed in small duel matches and checks the events and state that follow. With
 * builds the match: it makes a duel, lets the test place props, then starts the match, and the
 * tests address those props by index in the order they were added. Many tests fire Duel.Ahead, a
 * flat shot that arrives at Front, and then read match.Events, which hold only what the latest
 * call produced, so they must be read before the next shot or tick. Tick(12) runs out a turn and
 * passes play on.
 */
namespace Larkspire.Rules.Tests;

public sealed class PropTests
{
    // Right in front of the shooter's bow, where a flat shot arrives.
    private static readonly Vec2 Front = new(2, 1.2);

    /// <summary>
    /// Props must be placed before the MatchState is built, since the match takes them from the
    /// setup there; the trailing tips become the ones the player carries.
    /// </summary>
    private static MatchState With(Action<MatchSetup> place, ArcherDef? archer = null, params ArrowTip[] tips)
    {
        var setup = Duel.Setup(archer, player: p => p.Tips = tips);
        place(setup);
        return new MatchState(setup);
    }

    private static PropSpec At(PropKind kind, Vec2 centre, double half = 0.3) => PropSpec.Of(kind, Shape.Box(centre, new Vec2(half, half)));

    [Fact]
    public void A_plain_arrow_into_a_towers_tnt_blows_the_whole_tower()
    {
        // Crates are 0.9 high, so the arrow at height 1.2 meets index 1, which spans 0.9 to 1.8
        // and holds the TNT.
        var match = With(s => TowerBuilder.Add(s.Props, 7, 2, 0, 3, 0.9, 1));
        match.ApplyShot(Duel.Ahead());
        var kinds = Duel.Kinds(match);
        Assert.Equal(1, Duel.Only(match, MatchEventKind.Explosion).Prop);
        Assert.True(Array.IndexOf(kinds, MatchEventKind.Explosion) < Array.IndexOf(kinds, MatchEventKind.TowerToppled));
        // The amount carries the tower's id.
        Assert.Equal(7, Duel.Only(match, MatchEventKind.TowerToppled).Amount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(match.GetProp(i).Alive));
        // The blast reaches the shooter too.
        var hurt = Duel.Only(match, MatchEventKind.ExplosionHit);
        Assert.Equal((0, 35), (hurt.Fighter, hurt.Amount));
        Assert.Equal(65, match.GetFighter(0).Hp);
    }

    [Fact]
    public void A_crate_knocked_off_a_tower_lets_the_ones_above_drop_a_storey()
    {
        var match = With(s => TowerBuilder.Add(s.Props, 0, 2, 0, 3, 0.9, -1));
        match.ApplyShot(Duel.Ahead());
        Assert.Equal(1, Duel.Only(match, MatchEventKind.CrateKnockedOff).Prop);
        // Knocking a crate off does not use up its hits, so both remain.
        Assert.Equal(2, match.GetProp(1).HitsLeft);
        Assert.Equal(-0.9, match.GetProp(2).StackOffset.Y, 12);
        // Comparing bits rules out negative zero, which would pass an ordinary comparison with 0.
        Assert.Equal(0L, BitConverter.DoubleToInt64Bits(match.GetProp(0).StackOffset.Y));
    }

    [Fact]
    public void An_explosive_arrow_into_a_tower_crate_topples_it_and_sets_off_its_tnt()
    {
        var match = With(s => TowerBuilder.Add(s.Props, 3, 2, 0, 3, 0.9, 0), tips: ArrowTip.Bomb);
        match.ApplyShot(Duel.Ahead(ArrowTip.Bomb));
        var kinds = Duel.Kinds(match);
        Assert.DoesNotContain(MatchEventKind.CrateKnockedOff, kinds);
        Assert.DoesNotContain(MatchEventKind.CrateBroken, kinds);
        // The topple comes first and the TNT's explosion follows from it, the reverse of a plain
        // arrow striking the TNT itself.
        Assert.Equal(MatchEventKind.TowerToppled, kinds[0]);
        Assert.Equal(0, Duel.Only(match, MatchEventKind.Explosion).Prop);
    }

    [Fact]
    public void Neighbouring_barrels_each_explode_once_in_turn()
    {
        var match = With(s =>
        {
            s.Props.Add(At(PropKind.ExplosiveBarrel, Front));
            s.Props.Add(At(PropKind.ExplosiveBarrel, new Vec2(3.5, 1.2)));
            s.Props.Add(At(PropKind.Crate, new Vec2(5, 1.2)));
        });
        match.ApplyShot(Duel.Ahead());
        var booms = match.Events.Where(e => e.Kind == MatchEventKind.Explosion).Select(e => e.Prop).ToArray();
        Assert.Equal([0, 1], booms);
        // What a blast reaches is hit at the blast's centre.
        var second = Assert.Single(match.Events, e => e.Kind == MatchEventKind.Explosion && e.Prop == 1);
        Assert.Equal(match.PropShapeAt(0, 0).Center, match.Events.First(e => e.Kind == MatchEventKind.Explosion).Point);
        Assert.Equal(new Vec2(3.5, 1.2), second.Point);
        var kinds = Duel.Kinds(match).ToList();
        // The first blast has dealt its damage before the second barrel goes off.
        Assert.True(kinds.IndexOf(MatchEventKind.ExplosionHit) < kinds.LastIndexOf(MatchEventKind.Explosion));
        // Only the first barrel is near enough to the shooter.
        Assert.Equal(70, match.GetFighter(0).Hp);
        var crate = Duel.Only(match, MatchEventKind.CrateBroken);
        Assert.Equal((2, new Vec2(3.5, 1.2)), (crate.Prop, crate.Point));
        // An explosion breaks the crate outright, leaving its count of 2 hits untouched.
        Assert.Equal(2, match.GetProp(2).HitsLeft);
    }

    [Fact]
    public void Loose_crates_wear_down_unless_the_hit_explodes()
    {
        var plain = With(s => s.Props.Add(At(PropKind.Crate, Front)));
        plain.ApplyShot(Duel.Ahead());
        Assert.Equal(1, Duel.Only(plain, MatchEventKind.PropHit).Amount);
        // Runs out the opponent's turn so that the player shoots again.
        plain.Tick(12);
        plain.ApplyShot(Duel.Ahead());
        Assert.Single(plain.Events, e => e.Kind == MatchEventKind.CrateBroken);

        var bomb = With(s => s.Props.Add(At(PropKind.Crate, Front)), tips: ArrowTip.Bomb);
        bomb.ApplyShot(Duel.Ahead(ArrowTip.Bomb));
        Assert.Single(bomb.Events, e => e.Kind == MatchEventKind.CrateBroken);
        Assert.Equal(2, bomb.GetProp(0).HitsLeft);
    }

    [Fact]
    public void Fire_burns_a_vine_wall_down_at_once_and_plain_arrows_need_two()
    {
        // Passes turns until the warden's vine wall stands, then hands back a match with the
        // player to move. Props 0 and 1 are the warden's shields, so the wall is index 2.
        MatchState Grown(params ArrowTip[] tips)
        {
            var match = new MatchState(Duel.Setup(right: EnemyTable.ForestWarden(250), player: p => p.Tips = tips));
            while (!match.GetProp(2).Alive) match.Tick(12);
            // Has to come before the extra tick below, which would replace the events.
            Assert.Single(match.Events, e => e.Kind == MatchEventKind.VineWallGrown);
            if (match.CurrentSide == 1) match.Tick(12);
            return match;
        }

        var fire = Grown(ArrowTip.Fire);
        Assert.Equal(3.5, fire.PropRestShape(2).A.X, 12);
        fire.ApplyShot(Duel.Ahead(ArrowTip.Fire));
        Assert.Single(fire.Events, e => e.Kind == MatchEventKind.VineWallBroken);

        var plain = Grown();
        plain.ApplyShot(Duel.Ahead());
        Assert.Equal(1, Duel.Only(plain, MatchEventKind.PropHit).Amount);
        plain.Tick(12);
        plain.ApplyShot(Duel.Ahead());
        Assert.Single(plain.Events, e => e.Kind == MatchEventKind.VineWallBroken);
    }

    [Fact]
    public void A_tonic_taken_at_full_health_gives_nothing_and_comes_back()
    {
        var match = With(s => s.Props.Add(PropSpec.Of(PropKind.HealthTonic, Shape.Circle(Front, 0.3))));
        match.ApplyShot(Duel.Ahead());
        var taken = Duel.Only(match, MatchEventKind.TonicHit);
        Assert.Equal((0, 0), (taken.Fighter, taken.Amount));
        Assert.DoesNotContain(MatchEventKind.Healed, Duel.Kinds(match));
        // The shot ends turn 1, and three ticks lead from turn 2 to 5; after two of them, on turn
        // 4, the tonic is still missing.
        Assert.Equal(5, match.GetProp(0).RespawnTurn);
        match.Tick(12);
        match.Tick(12);
        Assert.False(match.PropPresent(0));
        match.Tick(12);
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.TonicSpawned);
        Assert.True(match.PropPresent(0));
    }

    [Fact]
    public void A_tonic_heals_the_shooter()
    {
        var match = With(s => s.Props.Add(PropSpec.Of(PropKind.HealthTonic, Shape.Circle(Front, 0.3))));
        // Leaves room for 10 points of healing, which is what the event then reports.
        match.GetFighter(0).Hp = 90;
        match.ApplyShot(Duel.Ahead());
        Assert.Equal([MatchEventKind.TonicHit, MatchEventKind.Healed], Duel.Kinds(match).Take(2));
        Assert.Equal(10, match.Events[1].Amount);
        Assert.Equal(100, match.GetFighter(0).Hp);
    }

    [Fact]
    public void A_durable_target_reports_every_hit_and_stays()
    {
        var match = With(s => s.Props.Add(new PropSpec { Kind = PropKind.Target, Shape = Shape.Circle(Front, 0.4), Durable = true }));
        for (int i = 0; i < 2; i++)
        {
            match.ApplyShot(Duel.Ahead());
            Assert.Single(match.Events, e => e.Kind == MatchEventKind.TargetHit);
            match.Tick(12);
        }

        Assert.True(match.GetProp(0).Alive);
    }

    [Fact]
    public void A_two_jump_chain_goes_on_to_a_crate_and_looks_again_from_there()
    {
        var match = With(s => s.Props.Add(At(PropKind.Crate, new Vec2(22, 1.2), 0.45)), ArcherTable.ElectricArcher());
        // A charge of 3 lets the shot below use the ability.
        match.GetFighter(0).AbilityCharge = 3;
        match.ApplyShot(Duel.AimAt(match, HitZone.Body, ability: true));
        Assert.Equal([MatchEventKind.AbilityUsed, MatchEventKind.Hit, MatchEventKind.ChainHit, MatchEventKind.PropHit], Duel.Kinds(match).Take(4));
        var link = match.Events[2];
        Assert.Equal((0, new Vec2(22, 1.2)), (link.Prop, link.Point));
        Assert.Equal(new Vec2(22, 1.2), match.Events[3].Point);
        Assert.Equal(35, match.Events[1].Amount);
        // The second jump starts from the crate and finds nothing new, so the crate's is the only
        // link.
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.ChainHit);
    }

    [Fact]
    public void A_splash_knocks_a_shield_down_and_a_chain_passes_it_by()
    {
        void Place(MatchSetup s)
        {
            s.Props.Add(PropSpec.Of(PropKind.Wall, Shape.Box(Front, new Vec2(0.05, 1))));
            s.Props.Add(PropSpec.Of(PropKind.Shield, Shape.Box(new Vec2(2.6, 1.2), new Vec2(0.12, 0.5))));
        }

        var bomb = With(Place, tips: ArrowTip.Bomb);
        bomb.ApplyShot(Duel.Ahead(ArrowTip.Bomb));
        Assert.Equal([MatchEventKind.PropHit, MatchEventKind.ShieldKnockedDown], Duel.Kinds(bomb).Take(2));
        // The bomb bursts on the wall's near face, at 2 - 0.05 = 1.95, short of the shield.
        Assert.Equal(Front.X - 0.05, bomb.Events[1].Point.X, 2);
        // A shield that is down is absent but still alive, which lets it rise again later.
        Assert.False(bomb.PropPresent(1));
        Assert.True(bomb.GetProp(1).Alive);

        var bolt = With(Place, tips: ArrowTip.Electric);
        bolt.ApplyShot(Duel.Ahead(ArrowTip.Electric));
        Assert.DoesNotContain(MatchEventKind.ChainHit, Duel.Kinds(bolt));
        Assert.True(bolt.PropPresent(1));
    }

    [Fact]
    public void Every_arrow_ending_on_a_shield_strikes_it_even_once_knocked_down()
    {
        var match = With(
            s => s.Props.Add(PropSpec.Of(PropKind.Shield, Shape.Box(Front, new Vec2(0.12, 1.5)))),
            tips: ArrowTip.Heavy);
        // Three arrows leave at once; the first takes the shield down, yet the other two are still
        // counted as striking it.
        match.GetFighter(0).MultiArrowLeft = true;
        match.ApplyShot(Duel.Ahead(ArrowTip.Heavy));
        Assert.Equal(3, match.Events.Count(e => e.Kind == MatchEventKind.ShieldKnockedDown));
    }

    [Fact]
    public void A_shield_rises_again_two_turns_after_it_fell()
    {
        var match = With(s => s.Props.Add(PropSpec.Of(PropKind.Shield, Shape.Box(Front, new Vec2(0.12, 1)))), tips: ArrowTip.Heavy);
        match.ApplyShot(Duel.Ahead(ArrowTip.Heavy));
        // Knocked down on turn 1, the shield stays away through turns 2 and 3 and is back when
        // turn 4 begins.
        Assert.Equal(1, match.GetProp(0).ShieldDownTurn);
        match.Tick(12);
        Assert.False(match.PropPresent(0));
        match.Tick(12);
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.ShieldRaised);
        Assert.Equal(4, match.TurnNumber);
    }

    [Fact]
    public void A_fighter_on_a_tower_drops_with_its_crates()
    {
        var setup = Duel.Setup(player: p => p.Tips = [ArrowTip.Bomb]);
        TowerBuilder.Add(setup.Props, 0, 20, 0, 3, 0.9, -1);
        // Three crates of 0.9 put the tower's top at 2.7, where the fighter stands.
        setup.Fighters[1].Feet = new Vec2(20, 2.7);
        setup.Fighters[1].StandOnTower = 0;
        var match = new MatchState(setup);
        match.ApplyShot(Duel.AimAtProp(match, 1, ArrowTip.Bomb));
        var drop = Duel.Only(match, MatchEventKind.FighterDropped);
        // The amount is the fall in hundredths: 2.7 down to 0 gives 270.
        Assert.Equal((1, 270), (drop.Fighter, drop.Amount));
        Assert.Equal(0, match.GetFighter(1).Feet.Y);
        // The fall is timed to the end of the whole shot.
        Assert.Equal(match.LastShot.Duration, drop.Time);
    }
}
