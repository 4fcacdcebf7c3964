/*
 * Checks what happens between shots: how Tick runs the clock down, and what a turn start does in
 * order, from shields, burn, poison and healing to wind and the turn itself. A full turn lasts 12,
 * so Tick(12) passes one turn, and two of them bring back the same side in a duel. Damage at a
 * turn start can knock out the fighter about to act, which either brings in a team mate or ends
 * the match. Events are replaced by each call, so the tests read them straight after the tick they
 * concern.
 */
namespace Larkspire.Rules.Tests;

public sealed class TurnFlowTests
{
    [Fact]
    public void A_stun_shortens_the_next_turn_down_to_the_minimum()
    {
        var match = new MatchState(Duel.Setup());
        // A stun of 9 would leave 12 - 9 = 3, which is raised to the minimum of 4. The later stun
        // of 4 leaves 8, above the minimum, so it counts in full.
        match.GetFighter(1).Status.AddStun(9);
        Assert.True(match.Tick(12));
        Assert.Equal(4, match.TurnTimeLeft);
        Assert.Equal([MatchEventKind.TurnTimedOut, MatchEventKind.WindChanged, MatchEventKind.TurnStarted], Duel.Kinds(match));

        match.GetFighter(0).Status.AddStun(4);
        // The shortened turn is over after 4, so this tick is enough to pass it.
        match.Tick(4);
        Assert.Equal(8, match.TurnTimeLeft);
    }

    [Fact]
    public void Ticks_count_down_and_do_nothing_once_over_or_backwards()
    {
        var match = new MatchState(Duel.Setup());
        ulong start = match.ComputeHash();
        // Tick returns true when the turn ends. Zero and negative time return false and must not
        // alter the hash.
        Assert.False(match.Tick(0));
        Assert.False(match.Tick(-1));
        Assert.Empty(match.Events);
        Assert.Equal(start, match.ComputeHash());
        Assert.False(match.Tick(5));
        Assert.Equal((7.0, 5.0), (match.TurnTimeLeft, match.Clock));

        match.EndByGoal(0);
        Assert.Equal((MatchPhase.Over, 0), (match.Phase, match.Winner));
        Assert.False(match.Tick(20));
        // The first result stands: a second goal after the end does not replace the winner.
        match.EndByGoal(1);
        Assert.Equal(0, match.Winner);
    }

    [Fact]
    public void Burn_that_kills_at_a_turn_start_brings_in_the_team_mate_and_starts_again()
    {
        var setup = Duel.Setup(right: EnemyTable.ForestWarden(250));
        setup.FixedWind = null;
        setup.Wind = new WindRange(1, 5);
        setup.Fighters.Add(new FighterSpec { Def = EnemyTable.BanditArcher(100), Side = 1, Feet = new Vec2(22, 0), Facing = -1 });
        var match = new MatchState(setup);
        var warden = match.GetFighter(1);
        // The burn takes 6 from 3 health, so the warden falls before it can act.
        warden.Hp = 3;
        warden.Status.AddBurn(6, 2);
        match.Tick(12);

        // The turn start runs again for the team mate, but wind and TurnStarted come once, only
        // after a living fighter is in place.
        Assert.Equal(
            [MatchEventKind.TurnTimedOut, MatchEventKind.ShieldsRotated, MatchEventKind.BurnDamage, MatchEventKind.Knockout,
             MatchEventKind.FighterEntered, MatchEventKind.ShieldsRotated, MatchEventKind.WindChanged, MatchEventKind.TurnStarted],
            Duel.Kinds(match));
        var rotations = match.Events.Where(e => e.Kind == MatchEventKind.ShieldsRotated).Select(e => e.Amount);
        // The second rotation again reports 1, not 2, so the abandoned start does not add to it.
        Assert.Equal([1, 1], rotations);
        // One of the two burn turns was used; zero rather than one shows that a knockout clears
        // the rest.
        Assert.Equal(0, warden.Status.BurnTurns);
        Assert.Equal(2, match.CurrentFighter.Index);
        Assert.Equal(ArrowTip.Fire, Duel.Only(match, MatchEventKind.BurnDamage).Tip);
    }

    [Fact]
    public void Burn_that_kills_the_last_fighter_ends_the_match_before_the_turn()
    {
        var match = new MatchState(Duel.Setup());
        match.GetFighter(1).Hp = 5;
        match.GetFighter(1).Status.AddPoison(8, 2);
        match.Tick(12);
        // Poison is used here, and its knockout stops the turn start before any wind change or
        // TurnStarted.
        Assert.Equal([MatchEventKind.TurnTimedOut, MatchEventKind.PoisonDamage, MatchEventKind.Knockout, MatchEventKind.MatchOver], Duel.Kinds(match));
        var over = Duel.Only(match, MatchEventKind.MatchOver);
        Assert.Equal((0, 0.0), (over.Amount, over.Time));
        Assert.Equal(0, match.Winner);
    }

    [Fact]
    public void An_enraged_archer_shoots_twice_while_low_and_once_after_a_heal()
    {
        var boss = EnemyTable.BanditArcher(100);
        boss.EnrageBelow = 0.5;
        var match = new MatchState(Duel.Setup(right: boss));
        var f = match.GetFighter(1);
        // Exactly half of 100 health, so a fighter standing right on the threshold already counts
        // as enraged.
        f.Hp = 50;
        match.Tick(12);
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.Enraged);
        Assert.Equal(2, match.ShotsLeftThisTurn);

        match.ApplyShot(new ShotInput(80, 0.2, ArrowTip.Normal, false));
        var extra = Duel.Only(match, MatchEventKind.ExtraShot);
        // The amount is the number of shots still left, and the extra shot gets a full 12 again.
        Assert.Equal(1, extra.Amount);
        Assert.Equal(12, match.TurnTimeLeft);
        match.ApplyShot(new ShotInput(80, 0.2, ArrowTip.Normal, false));
        Assert.Equal(0, match.CurrentSide);

        f.Hp = 80;
        match.Tick(12);
        Assert.DoesNotContain(match.Events, e => e.Kind == MatchEventKind.Enraged);
        Assert.Equal(1, match.ShotsLeftThisTurn);
        // The flag stays set after the heal while the shot count follows current health, so
        // neither one can stand in for the other.
        Assert.True(f.Enraged);
    }

    [Fact]
    public void A_platform_moves_turn_by_turn_between_its_ends()
    {
        var setup = Duel.Setup();
        setup.Props.Add(new PropSpec
        {
            Kind = PropKind.Platform, Shape = Shape.Box(new Vec2(10, 5), new Vec2(1, 0.2)),
            TurnOffsetA = new Vec2(0, 0), TurnOffsetB = new Vec2(0, 4), TurnCycle = 4,
        });
        // The rider's feet are at 5.2, the platform's centre at 5 plus its half height of 0.2, and
        // StandOnProp is the index in Props.
        setup.Fighters.Add(new FighterSpec { Def = EnemyTable.BanditArcher(50), Side = 1, Feet = new Vec2(10.5, 5.2), StandOnProp = 0, Facing = -1 });
        var match = new MatchState(setup);
        var heights = new List<double> { match.GetProp(0).TurnOffset.Y };
        Assert.DoesNotContain(match.Events, e => e.Kind == MatchEventKind.PlatformMoved);
        // The loop covers turns 2 to 5. With a cycle of 4 the platform rises 2 a turn to offset 4,
        // then returns to 0; a sixth turn puts it at 2, so the rider stands at 5.2 + 2 = 7.2.
        for (int turn = 2; turn <= 5; turn++)
        {
            match.Tick(12);
            heights.Add(match.GetProp(0).TurnOffset.Y);
            Assert.Single(match.Events, e => e.Kind == MatchEventKind.PlatformMoved);
        }

        Assert.Equal([0, 2, 4, 2, 0], heights);
        // The rider follows its platform, keeping its place along it.
        match.Tick(12);
        Assert.Equal(new Vec2(10.5, 7.2), match.GetFighter(2).Feet);
    }

    [Fact]
    public void Healers_heal_and_brambles_cast_bubbles_on_their_own_turns()
    {
        var match = new MatchState(Duel.Setup(EnemyTable.HealerDruid(90), EnemyTable.RangerBramble(120)));
        var druid = match.GetFighter(0);
        druid.Hp = 50;
        // Two ticks pass both sides, so the events now hold the start of the druid's second turn.
        match.Tick(12);
        match.Tick(12);
        var healed = Duel.Only(match, MatchEventKind.Healed);
        Assert.Equal((0, 0, 10), (healed.Fighter, healed.Source, healed.Amount));
        Assert.Equal(60, druid.Hp);
        match.Tick(12);
        match.Tick(12);
        // After five ticks in all it is turn six, the third turn of the bramble.
        match.Tick(12);
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.BubbleCast);
        Assert.True(match.GetFighter(1).HasBubble);
    }

    [Fact]
    public void Ability_charges_over_turns_and_faster_after_a_headshot()
    {
        var match = new MatchState(Duel.Setup());
        var me = match.GetFighter(0);
        for (int i = 0; i < 2; i++)
        {
            match.Tick(12);
            match.Tick(12);
        }

        // Four ticks have brought the fighter to its third turn with a charge still below three.
        // The headshot lowers the need to two, which the charge already meets, so the ability is
        // ready at once.
        Assert.False(me.AbilityReady);
        match.ApplyShot(Duel.AimAt(match, HitZone.Head));
        Assert.True(me.AbilityReady);
        var ready = Duel.Only(match, MatchEventKind.AbilityReady);
        Assert.Equal((int)AbilityKind.TripleShot, ready.Amount);
        Assert.Equal(2, me.AbilityChargeNeeded);
    }
}
