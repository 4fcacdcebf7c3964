/*
 * Writes the lasting effects of a hit into the target and reports each with an event.
 * ArrowResolver calls ApplyStatuses first and then, for tips that have it, Knockback, and only for
 * a target that survived the damage.
 */
namespace Larkspire.Rules;

/// <summary>What a hit does to a fighter beyond its damage: burn, poison, stun, freeze and knockback.</summary>
internal static class HitReactions
{
    public static void ApplyStatuses(MatchState match, Fighter shooter, TipDef tip, Fighter target, double t, Vec2 p, int arrow)
    {
        var archer = shooter.Def;
        // Strength and length are maximised separately and may come from different sources: a tip
        // with 5 for 1 turn and a passive with 2 for 3 turns burn 5 for 3 turns.
        int burnPerTurn = System.Math.Max(tip.BurnPerTurn, archer.PassiveBurnPerTurn);
        int burnTurns = System.Math.Max(tip.BurnTurns, archer.PassiveBurnTurns);
        if (burnPerTurn > 0 && burnTurns > 0)
        {
            target.Status.AddBurn(burnPerTurn, burnTurns);
            match.PushShotEvent(MatchEventKind.BurnApplied, t, arrow, p, target.Index, burnPerTurn);
        }

        if (tip.PoisonPerTurn > 0 && tip.PoisonTurns > 0)
        {
            target.Status.AddPoison(tip.PoisonPerTurn, tip.PoisonTurns);
            match.PushShotEvent(MatchEventKind.PoisonApplied, t, arrow, p, target.Index, tip.PoisonPerTurn);
        }

        if (tip.StunSeconds > 0)
        {
            target.Status.AddStun(tip.StunSeconds);
            // Only the event's amount is rounded; the status receives the exact seconds.
            match.PushShotEvent(MatchEventKind.Stunned, t, arrow, p, target.Index, DetMath.RoundToInt(tip.StunSeconds));
        }

        if (tip.FreezeDrawSlow > 0)
        {
            target.Status.AddFreeze(tip.FreezeDrawSlow);
            match.PushShotEvent(MatchEventKind.Frozen, t, arrow, p, target.Index, DetMath.RoundToInt(tip.FreezeDrawSlow * 100));
        }
    }

    public static void Knockback(MatchState match, Fighter target, double vx, double t, int arrow)
    {
        // Someone on a tower or platform holds on.
        if (target.Spec.StandOnProp >= 0 || target.Spec.StandOnTower >= 0) return;
        // The push follows the arrow's flight; one without sideways speed pushes the target
        // backwards, against its facing.
        int direction = vx > 0 ? 1 : vx < 0 ? -1 : -target.Facing;
        var cfg = match.Setup.PropRules;
        double oldX = target.Feet.X;
        double x = oldX + direction * cfg.KnockbackMeters;
        bool stumble = false;
        // The edge limits apply only where ground is found under the old position.
        if (Standing.GroundUnder(match.Setup.Arena, oldX, target.Feet.Y, out double left, out double right, out _))
        {
            if (x < left + cfg.EdgeMargin)
            {
                x = left + cfg.EdgeMargin;
                stumble = true;
            }

            // With the right edge at 10 and a margin of 0.5, a push of 1 from 9.2 stops at 9.5 and
            // counts as a stumble.
            if (x > right - cfg.EdgeMargin)
            {
                x = right - cfg.EdgeMargin;
                stumble = true;
            }
        }

        // Measured after the edge limits, in centimetres: from 9.2 to 9.5 reports 30.
        int amount = DetMath.RoundToInt(System.Math.Abs(x - oldX) * 100);
        target.Feet = new Vec2(x, target.Feet.Y);
        match.PushShotEvent(MatchEventKind.Knockback, t, arrow, target.Feet, target.Index, amount);
        if (stumble) match.PushShotEvent(MatchEventKind.Stumble, t, arrow, target.Feet, target.Index);
    }
}
