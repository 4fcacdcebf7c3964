/*
 * Carries a chain from target to target. Each jump picks the nearest candidate within the radius,
 * prop or active opponent, strikes it and starts the next jump from its centre. Whatever was
 * struck joins a list that rules it out for the rest of the chain.
 */
namespace Larkspire.Rules;

/// <summary>Chain lightning: jumps from the contact to the nearest breakable prop or the opposing fighter, each once.</summary>
internal sealed class Lightning(MatchState match, PropEffects effects)
{
    /// <summary>
    /// Reused by each strike. Fighters are stored as 0 or above and props below zero: prop 0 as -1,
    /// prop 2 as -3.
    /// </summary>
    private readonly List<int> _chained = new(4);

    public void Strike(Vec2 from, int skipFighter, int skipProp, double damage, double radius, int jumps, double time, int arrow)
    {
        // Fighters by index, props by the complement of theirs: one list without clashes.
        _chained.Clear();
        // The directly hit target goes in first, so the chain cannot turn back to it; -1 means
        // there is none.
        if (skipFighter >= 0) _chained.Add(skipFighter);
        if (skipProp >= 0) _chained.Add(~skipProp);
        if (jumps <= 0) return;

        var props = match.Props;
        for (int jump = 0; jump < jumps; jump++)
        {
            // Asked anew at each jump, because the last one may have knocked out a fighter and
            // brought up a teammate.
            int fighter = match.ActiveFighter(1 - effects.Shooter.Side);
            double best = double.MaxValue;
            if (fighter >= 0 && !_chained.Contains(fighter))
            {
                double d = Reach.ToFighter(match.Setup.Body, match.Fighters[fighter], from);
                if (d <= radius) best = d;
                else fighter = -1;
            }
            else
            {
                fighter = -1;
            }

            int prop = -1;
            for (int i = 0; i < props.Length; i++)
            {
                if (_chained.Contains(~i) || !match.PropPresent(i) || !props[i].IsBreakable) continue;
                double d = effects.ShapeAt(i, time).DistanceTo(from);
                // The strict comparison lets the fighter win a tie with a prop, and the lower
                // index win between props.
                if (d <= radius && d < best)
                {
                    prop = i;
                    best = d;
                }
            }

            if (prop >= 0)
            {
                from = effects.ShapeAt(prop, time).Center;
                match.PushShotEvent(MatchEventKind.ChainHit, time, arrow, from, prop: prop);
                effects.HitProp(props[prop], false, false, false, time, from, arrow);
                _chained.Add(~prop);
            }
            else if (fighter >= 0)
            {
                var f = match.Fighters[fighter];
                // Rounding could give 0, which ApplyDamage ignores, so a jump deals at least 1:
                // 0.3 becomes 1.
                int amount = System.Math.Max(1, DetMath.RoundToInt(damage));
                from = match.Setup.Body.ZoneShape(HitZone.Body, f).Center;
                match.PushShotEvent(MatchEventKind.ChainHit, time, arrow, from, fighter, amount);
                match.ApplyDamage(f, amount, time, from, arrow);
                _chained.Add(fighter);
            }
            else
            {
                // The starting point has not moved, so further jumps would find nothing either.
                return;
            }
        }
    }
}
