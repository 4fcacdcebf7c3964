/*
 * Checks what a single ApplyShot call does to a match: which shots are refused, how aim is
 * clamped, what ammunition, ability charge and boosters it uses up, and how hits change the
 * target. Each test builds a MatchState from Duel.Setup, sets fighter state directly where playing
 * up to it would take many turns, fires, then reads the returned result, match.Events and the
 * fighters. An accepted shot also plays out its arrows and hands the turn over, so values read
 * afterwards may already include the start of the opponent's turn. Events hold what the latest
 * ApplyShot or Tick reported, so their indexes start again with each call.
 */
namespace Larkspire.Rules.Tests;

public sealed class ShotTests
{
    /// <summary>
    /// The rows also pin the order of the checks. Tip 8 asks for an uncharged ability yet gives
    /// InvalidInput, and a power that is not a number wins over the missing fire arrows, so the
    /// input is validated before charge or ammunition is looked at. The string only labels the row
    /// in the test output.
    /// </summary>
    public static TheoryData<string, ShotInput, ShotRejectReason> Refusals() => new()
    {
        { "tip out of range, even with the ability", new ShotInput(30, 0.5, (ArrowTip)8, true), ShotRejectReason.InvalidInput },
        { "negative tip", new ShotInput(30, 0.5, (ArrowTip)(-1), false), ShotRejectReason.InvalidInput },
        { "angle not a number", new ShotInput(double.NaN, 0.5, ArrowTip.Normal, false), ShotRejectReason.InvalidInput },
        { "power not a number, before the ammunition", new ShotInput(30, double.NaN, ArrowTip.Fire, false), ShotRejectReason.InvalidInput },
        { "no fire arrows", new ShotInput(30, 0.5, ArrowTip.Fire, false), ShotRejectReason.NoAmmo },
        { "ability not charged", new ShotInput(30, 0.5, ArrowTip.Normal, true), ShotRejectReason.AbilityUnavailable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_shot_is_a_value_and_changes_nothing(string _, ShotInput input, ShotRejectReason reason)
    {
        var match = new MatchState(Duel.Setup());
        // The hash is taken before the shot and compared at the end, so a change to hashed state
        // is caught without listing the fields.
        ulong before = match.ComputeHash();
        var result = match.ApplyShot(input);
        Assert.False(result.Accepted);
        Assert.Equal(reason, result.Reason);
        Assert.Equal(-1, result.Shooter);
        // A refused input comes back as it was given, not clamped. Two rows hold NaN, so this
        // needs an equality in which NaN equals NaN, as double.Equals gives and == does not.
        Assert.Equal(input, result.Input);
        Assert.Empty(result.Arrows);
        Assert.Empty(match.Events);
        Assert.Equal(before, match.ComputeHash());
    }

    [Fact]
    public void A_finished_match_refuses_every_shot()
    {
        var match = new MatchState(Duel.Setup());
        match.EndByGoal(1);
        // Tip 9 is invalid as well, so getting MatchOver shows that the finished match is checked
        // before the input.
        Assert.Equal(ShotRejectReason.MatchOver, match.ApplyShot(new ShotInput(30, 0.5, (ArrowTip)9, false)).Reason);
    }

    [Fact]
    public void Out_of_range_aim_is_clamped_and_fired()
    {
        var match = new MatchState(Duel.Setup());
        // Both numbers lie above their range: 95 degrees becomes 80 and power 1.7 becomes 1. The
        // result carries the clamped input, the one that was really fired.
        var result = match.ApplyShot(new ShotInput(95, 1.7, ArrowTip.Normal, false));
        Assert.True(result.Accepted);
        Assert.Equal(new ShotInput(80, 1, ArrowTip.Normal, false), result.Input);
        Assert.True(match.Clock > 0);
        // The clock started at zero and no Tick ran, so the shot alone moved it, by exactly its
        // duration.
        Assert.Equal(result.Duration, match.Clock);

        // Infinities are clamped like other out-of-range numbers, to -10 degrees and full power;
        // of the special values only NaN is refused.
        var infinite = new MatchState(Duel.Setup()).ApplyShot(new ShotInput(double.NegativeInfinity, double.PositiveInfinity, ArrowTip.Normal, false));
        Assert.Equal((-10.0, 1.0), (infinite.Input.AngleDeg, infinite.Input.Power));
    }

    [Fact]
    public void An_ability_with_its_own_arrow_spends_no_ammunition()
    {
        var meteor = new MatchState(Duel.Setup(ArcherTable.FireArcher()));
        var fire = meteor.GetFighter(0);
        // Three is the charge the ability needs, so it is ready without playing the turns.
        fire.AbilityCharge = 3;
        var result = meteor.ApplyShot(new ShotInput(30, 0.5, ArrowTip.Fire, true));
        Assert.True(result.Accepted);
        // The count was zero before the shot and must not drop to -1.
        Assert.Equal(0, fire.Ammo[(int)ArrowTip.Fire]);
        Assert.Equal(0, fire.AbilityCharge);
        Assert.Equal(MatchEventKind.AbilityUsed, meteor.Events[0].Kind);

        var triple = new MatchState(Duel.Setup());
        triple.GetFighter(0).AbilityCharge = 3;
        // This archer's ability fires the chosen tip, so it still needs a fire arrow. The refusal
        // must leave the charge alone, because the next shot spends that same charge on a plain
        // fan of three.
        Assert.Equal(ShotRejectReason.NoAmmo, triple.ApplyShot(new ShotInput(30, 0.5, ArrowTip.Fire, true)).Reason);
        var fan = triple.ApplyShot(new ShotInput(30, 0.5, ArrowTip.Normal, true));
        Assert.Equal(3, fan.Arrows.Count);
    }

    [Fact]
    public void Counted_arrows_are_spent_one_a_shot()
    {
        // Choosing the bomb tip gives two bombs: one is left after the first shot, and the third
        // shot is refused.
        var match = new MatchState(Duel.Setup(player: p => p.Tips = [ArrowTip.Bomb]));
        var me = match.GetFighter(0);
        match.ApplyShot(new ShotInput(45, 0.2, ArrowTip.Bomb, false));
        Assert.Equal(1, me.Ammo[(int)ArrowTip.Bomb]);
        // The shot ended this fighter's turn; 12 is a full turn, so the tick runs out the
        // opponent's and brings the shooter back.
        match.Tick(12);
        match.ApplyShot(new ShotInput(45, 0.2, ArrowTip.Bomb, false));
        match.Tick(12);
        Assert.Equal(ShotRejectReason.NoAmmo, match.ApplyShot(new ShotInput(45, 0.2, ArrowTip.Bomb, false)).Reason);
    }

    [Theory]
    [InlineData(HitZone.Body, 25)]
    [InlineData(HitZone.Head, 50)]
    [InlineData(HitZone.Legs, 15)]
    public void An_aimed_arrow_hits_its_zone_for_its_damage(HitZone zone, int damage)
    {
        var match = new MatchState(Duel.Setup());
        var result = match.ApplyShot(Duel.AimAt(match, zone));
        var hit = Duel.Only(match, MatchEventKind.Hit);
        // Fighter 1 is the one hit and fighter 0 the source. The event time is the arrow's own end
        // time, measured within the shot.
        Assert.Equal((1, 0, zone, damage), (hit.Fighter, hit.Source, hit.Zone, hit.Amount));
        Assert.Equal(result.Arrows[0].EndTime, hit.Time);
        Assert.Equal(100 - damage, match.GetFighter(1).Hp);
        Assert.Equal(1, match.CurrentSide);
    }

    [Fact]
    public void A_helmet_turns_the_first_head_hit_into_a_body_hit()
    {
        var setup = Duel.Setup();
        // Boosters are read when the match is built, so they go on the spec before the constructor
        // runs.
        setup.Fighters[1].Boosters = [BoosterKind.IronHelmet];
        var match = new MatchState(setup);
        match.ApplyShot(Duel.AimAt(match, HitZone.Head));
        Assert.Equal([MatchEventKind.HelmetSaved, MatchEventKind.Hit], Duel.Kinds(match).Take(2));
        // The saved head hit is scored as a body hit, 25 instead of 50, and the helmet is used up.
        Assert.Equal((HitZone.Body, 25), (match.Events[1].Zone, match.Events[1].Amount));
        Assert.False(match.GetFighter(1).HelmetLeft);
        // No head hit for the shooter: its ability need stays at three.
        Assert.Equal(3, match.GetFighter(0).AbilityChargeNeeded);
    }

    [Fact]
    public void A_bubble_absorbs_a_plain_arrow_and_is_popped_by_lightning()
    {
        var setup = Duel.Setup(player: p => p.Tips = [ArrowTip.Electric, ArrowTip.Bomb]);
        setup.Fighters[1].Boosters = [BoosterKind.ShieldBubble];
        var match = new MatchState(setup);
        // A bomb can also do splash damage, so both kinds of hit must be absent and health must
        // stay at 100.
        match.ApplyShot(Duel.AimAt(match, HitZone.Body, ArrowTip.Bomb));
        Assert.Contains(MatchEventKind.BubbleAbsorbed, Duel.Kinds(match));
        Assert.DoesNotContain(MatchEventKind.Hit, Duel.Kinds(match));
        Assert.DoesNotContain(MatchEventKind.SplashHit, Duel.Kinds(match));
        Assert.Equal(100, match.GetFighter(1).Hp);

        // The second match is built from the same setup and expects the bubble again, so playing
        // the first match must leave the setup's booster in place.
        var popped = new MatchState(setup);
        popped.ApplyShot(Duel.AimAt(popped, HitZone.Body, ArrowTip.Electric));
        // The bubble has to pop before the hit, as the same arrow then goes on to strike and stun.
        // The stun takes 4 off a turn of 12, leaving the 8 checked below.
        Assert.Equal([MatchEventKind.BubblePopped, MatchEventKind.Hit, MatchEventKind.Stunned], Duel.Kinds(popped).Take(3));
        var hit = Duel.Only(popped, MatchEventKind.Hit);
        Assert.Equal(ArrowTip.Electric, hit.Tip);
        Assert.Equal(ElementMarks.Sparks, popped.GetFighter(1).Marks);
        // The stun is taken off the target's turn, which has just begun.
        Assert.Equal(8, popped.TurnTimeLeft);
    }

    [Fact]
    public void Statuses_follow_the_tip_and_the_archer_passive()
    {
        var match = new MatchState(Duel.Setup(ArcherTable.FireArcher(), player: p => p.Tips = [ArrowTip.Ice]));
        match.ApplyShot(Duel.AimAt(match, HitZone.Body, ArrowTip.Ice));
        // One arrow brings two statuses: the burn comes from the archer's passive and the freeze
        // from the ice tip, in that order after the hit.
        Assert.Equal([MatchEventKind.Hit, MatchEventKind.BurnApplied, MatchEventKind.Frozen], Duel.Kinds(match).Take(3));
        // The event gives the slow as a whole percentage: 30 here is the 0.3 read from the status
        // below.
        Assert.Equal(30, Duel.Only(match, MatchEventKind.Frozen).Amount);
        var target = match.GetFighter(1);
        // The target's turn has begun: it burned once and its freeze is in force.
        Assert.Equal((6, 1), (target.Status.BurnPerTurn, target.Status.BurnTurns));
        Assert.Equal(0.3, target.Status.ActiveDrawSlow);
        Assert.Contains(MatchEventKind.BurnDamage, Duel.Kinds(match));
    }

    [Fact]
    public void A_bomb_pushes_back_but_stops_short_of_the_island_edge()
    {
        var setup = Duel.Setup(player: p => p.Tips = [ArrowTip.Bomb]);
        // Starting at 23.2 leaves only 0.4 of room before the stopping point at 23.6, so the push
        // is cut short and a stumble is reported.
        setup.Fighters[1].Feet = new Vec2(23.2, 0);
        var match = new MatchState(setup);
        match.ApplyShot(Duel.AimAt(match, HitZone.Body, ArrowTip.Bomb));
        var push = Duel.Only(match, MatchEventKind.Knockback);
        Assert.Equal(new Vec2(23.6, 0), push.Point);
        Assert.Equal(40, push.Amount);
        Assert.Single(match.Events, e => e.Kind == MatchEventKind.Stumble);
        Assert.Equal(23.6, match.GetFighter(1).Feet.X, 12);
    }

    [Fact]
    public void A_multi_arrow_booster_fans_the_first_shot_only()
    {
        var match = new MatchState(Duel.Setup(player: p => p.Boosters = [BoosterKind.MultiArrow]));
        var first = match.ApplyShot(new ShotInput(45, 0.5, ArrowTip.Normal, false));
        Assert.Equal(3, first.Arrows.Count);
        Assert.Equal(MatchEventKind.BoosterUsed, match.Events[0].Kind);
        // Runs out the opponent's turn so that the same fighter shoots again, now with the booster
        // spent.
        match.Tick(12);
        Assert.Single(match.ApplyShot(new ShotInput(45, 0.5, ArrowTip.Normal, false)).Arrows);
    }

    [Fact]
    public void A_rain_of_leaves_falls_on_the_opponent_whatever_the_aim()
    {
        var match = new MatchState(Duel.Setup(EnemyTable.ForestWarden(250)));
        match.GetFighter(0).AbilityCharge = 3;
        // The lowest angle with no power could not reach the opponent, so a hit can only come from
        // the rain.
        var result = match.ApplyShot(new ShotInput(-10, 0, ArrowTip.Normal, true));
        var rain = Duel.Only(match, MatchEventKind.RainOfLeaves);
        Assert.Equal((1, 3, new Vec2(20, 0)), (rain.Fighter, rain.Amount, rain.Point));
        Assert.Equal(3, result.Arrows.Count);
        // The three arrows start 1.2 apart, centred on the opponent's x of 20. Rounding removes
        // floating-point noise from the sums.
        Assert.Equal([18.8, 20, 21.2], result.Arrows.Select(a => Math.Round(a.StartPosition.X, 9)));
        Assert.Contains(MatchEventKind.Hit, Duel.Kinds(match));
    }

    [Fact]
    public void Arrows_resolve_in_the_order_they_land()
    {
        var match = new MatchState(Duel.Setup(player: p => p.Boosters = [BoosterKind.MultiArrow]));
        var result = match.ApplyShot(new ShotInput(30, 0.6, ArrowTip.Normal, false));
        // Events with arrow -1 belong to no arrow, such as those of a turn start, whose times
        // begin again at zero; they would break the ordering.
        var times = match.Events.Where(e => e.Arrow >= 0).Select(e => e.Time).ToList();
        Assert.Equal(times.Order(), times);
        Assert.Equal(result.Arrows.Max(a => a.EndTime), result.Duration);
    }

    [Fact]
    public void Knocking_out_the_last_opponent_wins_the_match()
    {
        var match = new MatchState(Duel.Setup());
        // Ten health is less than the 25 of a body hit, so one arrow is enough.
        match.GetFighter(1).Hp = 10;
        match.ApplyShot(Duel.AimAt(match, HitZone.Body));
        // The list is compared whole: after MatchOver no wind change or new turn may follow.
        Assert.Equal([MatchEventKind.Hit, MatchEventKind.Knockout, MatchEventKind.MatchOver], Duel.Kinds(match));
        Assert.Equal((MatchPhase.Over, 0), (match.Phase, match.Winner));
        Assert.Equal(match.LastShot.Duration, match.Events[2].Time);
    }

    [Fact]
    public void Only_what_the_arrows_do_carries_the_shot_tip()
    {
        var match = new MatchState(Duel.Setup(player: p => p.Tips = [ArrowTip.Fire]));
        var target = match.GetFighter(1);
        target.Hp = 5;
        match.ApplyShot(Duel.AimAt(match, HitZone.Body, ArrowTip.Fire));
        var tips = match.Events.Select(e => (e.Kind, e.Source, e.Tip));
        Assert.Equal([(MatchEventKind.Hit, 0, ArrowTip.Fire), (MatchEventKind.Knockout, 0, ArrowTip.Fire), (MatchEventKind.MatchOver, -1, ArrowTip.Normal)], tips);
        Assert.Equal(ElementMarks.Soot, target.Marks);

        // Damage at a turn start belongs to no shot: the knockout has no source and the plain tip, and leaves no mark.
        var setup = Duel.Setup();
        // A second fighter on side 1 keeps the match going when the first is knocked out.
        setup.Fighters.Add(new FighterSpec { Def = EnemyTable.BanditArcher(100), Side = 1, Feet = new Vec2(Duel.Distance + 2, 0), Facing = -1 });
        var team = new MatchState(setup);
        var poisoned = team.GetFighter(1);
        poisoned.Hp = 3;
        poisoned.Status.AddPoison(8, 2);
        // This shot only serves to end the turn. At the start of side 1's turn the poison takes 8
        // from a fighter with 3 health.
        team.ApplyShot(new ShotInput(80, 0.2, ArrowTip.Normal, false));
        var knockout = Duel.Only(team, MatchEventKind.Knockout);
        Assert.Equal((-1, ArrowTip.Normal, -1, 0.0), (knockout.Source, knockout.Tip, knockout.Arrow, knockout.Time));
        Assert.Equal(ElementMarks.None, poisoned.Marks);
    }
}
