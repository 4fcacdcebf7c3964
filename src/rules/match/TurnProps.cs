/*
 * Applies the rules that change props as a turn begins, mostly by comparing the match's turn
 * number with turns stored on each prop. TurnFlow calls MovePlatforms, RespawnTonics, RaiseShields
 * and RotateShields in that order on every pass, after raising the turn number. GrowVineWall runs
 * later, when the fighter's own turn count calls for it.
 */
namespace Larkspire.Rules;

/// <summary>The prop rules of a turn start: platforms move, tonics return, shields rise and rotate, vine walls grow.</summary>
internal static class TurnProps
{
    public static void MovePlatforms(MatchState match)
    {
        foreach (var prop in match.Props)
        {
            var spec = prop.Spec;
            if (!prop.Alive || spec.TurnCycle <= 0) continue;
            // Turn 1 is phase 0; with a TurnCycle of 4, turn 2 is 0.25. The cast keeps the
            // division from dropping to whole numbers.
            double t = PropMotion.Triangle((double)(match.TurnNumber - 1) / spec.TurnCycle);
            var offset = spec.TurnOffsetA + (spec.TurnOffsetB - spec.TurnOffsetA) * t;
            if (offset.X == prop.TurnOffset.X && offset.Y == prop.TurnOffset.Y) continue;
            prop.TurnOffset = offset;
            // The first turn sets the starting place without reporting a move.
            if (match.TurnNumber >= 2) PushPropEvent(match, MatchEventKind.PlatformMoved, -1, prop.Index, match.PropRestShape(prop.Index).Center);
        }
    }

    public static void RespawnTonics(MatchState match)
    {
        foreach (var prop in match.Props)
        {
            // A tonic taken on turn 4 with a wait of 3 stores 7 and returns as turn 7 begins.
            if (prop.Kind != PropKind.HealthTonic || prop.Alive || prop.RespawnTurn <= 0 || match.TurnNumber < prop.RespawnTurn) continue;
            prop.Alive = true;
            prop.RespawnTurn = 0;
            PushPropEvent(match, MatchEventKind.TonicSpawned, -1, prop.Index, prop.Spec.Shape.A);
        }
    }

    public static void RaiseShields(MatchState match)
    {
        int downTurns = match.Setup.PropRules.ShieldDownTurns;
        foreach (var prop in match.Props)
        {
            // With ShieldDownTurns at 1, a shield knocked down on turn 4 stays down through turn 5
            // and rises as turn 6 begins.
            if (!prop.Alive || prop.ShieldDownTurn <= 0 || prop.ShieldDownTurn + downTurns >= match.TurnNumber) continue;
            prop.ShieldDownTurn = 0;
            PushPropEvent(match, MatchEventKind.ShieldRaised, prop.Spec.ShieldOwner, prop.Index, match.PropRestShape(prop.Index).Center);
        }
    }

    public static void RotateShields(MatchState match)
    {
        var cfg = match.Setup.PropRules;
        // Runs 0, 1, 2 and starts over. Slot 0 goes head, body, head; any other slot goes body,
        // legs, legs, so the two don't cover the same zone.
        int step = (match.TurnNumber - 1) % 3;
        bool any = false;
        foreach (var prop in match.Props)
        {
            int slot = prop.Spec.RotatingSlot;
            if (!prop.Alive || slot < 0) continue;
            double b = match.Fighters[prop.Spec.ShieldOwner].Def.BodyScale;
            double home = slot == 0 ? cfg.BossShieldHeadY : cfg.BossShieldBodyY;
            double target = (slot, step) switch
            {
                (0, 1) => cfg.BossShieldBodyY,
                (0, _) => cfg.BossShieldHeadY,
                (_, 0) => cfg.BossShieldBodyY,
                _ => cfg.BossShieldLegsY,
            };
            // Measured from the slot's home height and scaled to the owner's body, so step 0 gives
            // no shift.
            prop.TurnOffset = new Vec2(0, b * (target - home));
            any = true;
        }

        if (any)
        {
            match.Push(MatchEventKind.ShieldsRotated, fighter: -1, source: -1, amount: step, time: 0, point: Vec2.Zero,
                arrow: -1, zone: HitZone.None, prop: -1);
        }
    }

    /// <summary>
    /// Also renews a wall that still stands, restoring its hits and moving it to the opponent's
    /// present place. Without a standing opponent nothing grows.
    /// </summary>
    public static void GrowVineWall(MatchState match, Fighter owner)
    {
        int other = match.ActiveFighter(1 - owner.Side);
        if (other < 0) return;
        var o = match.Fighters[other];
        var cfg = match.Setup.PropRules;
        foreach (var prop in match.Props)
        {
            if (prop.Kind != PropKind.VineWall || prop.Spec.VineOwner != owner.Index) continue;
            prop.Alive = true;
            prop.HitsLeft = cfg.VineWallHits;
            // Between the opponent and the owner, on the opponent's ground level.
            prop.TurnOffset = new Vec2(o.Feet.X + cfg.VineWallDistance * o.Facing, o.Feet.Y);
            match.Push(MatchEventKind.VineWallGrown, fighter: owner.Index, source: owner.Index, amount: 0, time: 0,
                point: match.PropRestShape(prop.Index).Center, arrow: -1, zone: HitZone.None, prop: prop.Index);
        }
    }

    private static void PushPropEvent(MatchState match, MatchEventKind kind, int fighter, int prop, Vec2 point) =>
        match.Push(kind, fighter, source: -1, amount: 0, time: 0, point, arrow: -1, zone: HitZone.None, prop);
}
