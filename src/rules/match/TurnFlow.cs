/*
 * Opens and closes a fighter's turn. BeginTurn rolls the wind, runs the TurnProps rules, applies
 * burn and poison, then grants heals, bubbles, vines, shots and time. FinishTurn settles statuses
 * and ability charge, and must run before the next BeginTurn.
 */
namespace Larkspire.Rules;

/// <summary>The start and end of every turn: wind, turn-start prop rules, statuses, heals, bubbles, vines, enrage, timer.</summary>
internal sealed class TurnFlow(MatchState match)
{
    public void BeginTurn(int side)
    {
        var setup = match.Setup;
        match.CurrentSide = side;
        match.TurnNumber++;
        Fighter f;
        // Repeats when burn or poison fells the fighter but the side has another standing, who
        // then takes over the same turn number with a fresh wind roll. The side must have a
        // standing fighter on entry.
        while (true)
        {
            match.Wind = setup.FixedWind ?? Wind.Roll(setup.Wind, match.MatchRng);
            TurnProps.MovePlatforms(match);
            TurnProps.RespawnTonics(match);
            TurnProps.RaiseShields(match);
            TurnProps.RotateShields(match);
            // Follows the prop moves, so fighters are on their shifted props before damage is
            // dealt at their feet.
            match.UpdateStanding(false, 0);

            f = match.Fighters[match.ActiveFighter(side)];
            f.Status.TickTurnStart(out int burn, out int poison);
            if (burn > 0)
            {
                match.PushTurnEvent(MatchEventKind.BurnDamage, f, burn, tip: ArrowTip.Fire);
                match.ApplyDamage(f, burn, 0, f.Feet, -1);
            }

            if (poison > 0 && f.Hp > 0)
            {
                match.PushTurnEvent(MatchEventKind.PoisonDamage, f, poison, tip: ArrowTip.Poison);
                match.ApplyDamage(f, poison, 0, f.Feet, -1);
            }

            if (f.Hp > 0) break;
            if (!match.SideStanding(side))
            {
                match.EndMatch(1 - side, 0);
                return;
            }

            match.PushTurnEvent(MatchEventKind.FighterEntered, match.Fighters[match.ActiveFighter(side)]);
            match.CurrentSide = side;
        }

        match.MarkCurrent(f);
        var def = f.Def;
        // Counted up before the checks below, so an ability of every 3 turns comes on own turns 3,
        // 6 and 9.
        f.OwnTurns++;
        f.HeadshotThisTurn = false;
        f.AbilityUsedThisTurn = false;

        if (def.HealEveryTurns > 0 && def.HealAmount > 0 && f.OwnTurns % def.HealEveryTurns == 0 && f.Hp < f.MaxHp)
        {
            int gain = System.Math.Min(def.HealAmount, f.MaxHp - f.Hp);
            f.Hp += gain;
            match.PushTurnEvent(MatchEventKind.Healed, f, gain, source: f.Index);
        }

        if (def.BubbleEveryTurns > 0 && f.OwnTurns % def.BubbleEveryTurns == 0 && !f.HasBubble)
        {
            f.HasBubble = true;
            match.PushTurnEvent(MatchEventKind.BubbleCast, f, source: f.Index);
        }

        if (def.VineWallEveryTurns > 0 && f.OwnTurns % def.VineWallEveryTurns == 0) TurnProps.GrowVineWall(match, f);

        match.ShotsLeft = System.Math.Max(def.ShotsPerTurn, 1);
        // Judged afresh each turn: at 0.3 of 100 health it holds at 30 or less. Healing above that
        // loses the extra shot, though the event is not repeated later.
        if (def.EnrageBelow > 0 && f.Hp <= def.EnrageBelow * f.MaxHp)
        {
            if (!f.Enraged)
            {
                f.Enraged = true;
                match.PushTurnEvent(MatchEventKind.Enraged, f, source: f.Index);
            }

            if (match.ShotsLeft <= 1) match.ShotsLeft = 2;
        }

        double stun = f.Status.ConsumeStun();
        var rules = setup.Rules;
        match.Phase = MatchPhase.Aiming;
        // A stun shortens the turn, so 20 seconds less 5 leaves 15, but not below the minimum.
        match.TurnTimeLeft = System.Math.Max(rules.MinTurnSeconds, rules.TurnSeconds - stun);

        match.PushTurnEvent(MatchEventKind.WindChanged, f, match.Wind);
        match.PushTurnEvent(MatchEventKind.TurnStarted, f, side);
    }

    public void FinishTurn(Fighter f)
    {
        f.Status.EndTurn();
        if (!f.HasAbility || f.AbilityUsedThisTurn) return;
        // Read before the charge changes, so AbilityReady is pushed once, on crossing the mark.
        // With charge 1 of 4, a headshot and a HeadshotChargeTurns of 2, both become 2 and the
        // ability is ready.
        bool wasReady = f.AbilityCharge >= f.AbilityChargeNeeded;
        f.AbilityCharge++;
        if (f.HeadshotThisTurn) f.AbilityChargeNeeded = System.Math.Min(f.AbilityChargeNeeded, match.Setup.Rules.HeadshotChargeTurns);
        if (!wasReady && f.AbilityCharge >= f.AbilityChargeNeeded) match.PushTurnEvent(MatchEventKind.AbilityReady, f, (int)f.Def.Ability);
    }
}
