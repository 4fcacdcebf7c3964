/*
 * Turns the flown arrows of one shot into damage, events and broken props. ResolveAll sorts the
 * arrows by end time and hands each to ResolveArrow, which settles the direct contact first, then
 * splash and explosions. Each arrow meets the state the earlier ones left, such as a spent bubble
 * or a fallen fighter, so the order decides the outcome. Towers and standing are updated once,
 * after the last arrow.
 */
namespace Larkspire.Rules;

/// <summary>Resolves a shot's arrows in the order they land: fighters hit with zones, bubbles and helmets, props, splash.</summary>
internal sealed class ArrowResolver(MatchState match, PropEffects effects)
{
    private readonly Lightning _lightning = new(match, effects);
    /// <summary>
    /// Scratch list of arrow indices, kept between shots; only the first n entries belong to the
    /// current one.
    /// </summary>
    private int[] _order = new int[16];

    public void ResolveAll(Fighter shooter, TipDef tip, ShotResult shot)
    {
        var arrows = shot.Arrows;
        int n = arrows.Count;
        if (_order.Length < n) _order = new int[n * 2];

        // Contact order, stable: arrows ending at the same time keep their list order.
        double duration = 0;
        for (int i = 0; i < n; i++)
        {
            double end = arrows[i].EndTime;
            if (end > duration) duration = end;
            int j = i;
            // Insertion sort; the strict comparison keeps ties in list order. End times 0.9, 0.4,
            // 0.9 give the order 1, 0, 2.
            while (j > 0 && arrows[_order[j - 1]].EndTime > end)
            {
                _order[j] = _order[j - 1];
                j--;
            }

            _order[j] = i;
        }

        shot.Duration = duration;
        int opponentSide = 1 - shooter.Side;
        // Read before any damage, so that a different index afterwards shows that a teammate has
        // taken a fallen fighter's place.
        int before = match.ActiveFighter(opponentSide);
        for (int k = 0; k < n; k++) ResolveArrow(shooter, tip, _order[k], arrows[_order[k]]);

        effects.SettleTowers();
        match.UpdateStanding(true, duration);
        int after = match.ActiveFighter(opponentSide);
        // A value of -1 means nobody is left on that side, so nobody enters.
        if (after >= 0 && after != before)
        {
            match.Push(MatchEventKind.FighterEntered, fighter: after, source: shooter.Index, amount: 0, time: duration,
                point: match.Fighters[after].Feet, arrow: -1, zone: HitZone.None, prop: -1);
        }
    }

    private void ResolveArrow(Fighter shooter, TipDef tip, int arrow, in ArrowPath path)
    {
        double t = path.EndTime;
        var p = path.EndPosition;
        // A bounce only reports the prop; it causes no damage, chain or splash.
        if (path.Contact == ContactKind.Bounce)
        {
            match.PushShotEvent(MatchEventKind.Bounce, t, arrow, p, prop: path.HitProp);
            return;
        }

        var archer = shooter.Def;
        // Radii take the larger value while damages add up: a tip with 1.5 and 10 and a passive
        // with 2 and 5 give radius 2 and damage 15. Both results must be positive for a splash.
        double splashRadius = System.Math.Max(tip.SplashRadius, archer.PassiveSplashRadius);
        double splashDamage = tip.SplashDamage + archer.PassiveSplashDamage;
        bool explosive = splashRadius > 0 && splashDamage > 0;
        double chainFraction = System.Math.Max(tip.ChainFraction, archer.PassiveChainFraction);
        double chainRadius = System.Math.Max(tip.ChainRadius, archer.PassiveChainRadius);
        // ChainCount belongs to the tip, so a chain that comes only from the archer's passive
        // makes one jump.
        int jumps = tip.ChainFraction > 0 ? System.Math.Max(1, tip.ChainCount) : 1;

        int directFighter = -1;
        int directProp = -1;
        // An earlier arrow may have destroyed this prop already. The arrow then counts as a miss,
        // though an explosive one still splashes at its end point.
        if (path.Contact == ContactKind.Prop && path.HitProp >= 0 && match.Props[path.HitProp].Alive)
        {
            var prop = match.Props[path.HitProp];
            effects.HitProp(prop, explosive, tip.KnocksShields, true, t, p, arrow);
            if (chainFraction > 0)
            {
                // A prop has no hit zone, so the chain's damage is based on the body multiplier.
                double damage = chainFraction * effects.ShotDamage(tip.Damage, match.Setup.Damage.BodyMultiplier);
                _lightning.Strike(p, -1, prop.Index, damage, chainRadius, jumps, t, arrow);
            }

            directProp = prop.Index;
        }
        else if (path.Contact == ContactKind.Fighter && path.HitFighter >= 0 && match.Fighters[path.HitFighter].Hp > 0)
        {
            var target = match.Fighters[path.HitFighter];
            directFighter = target.Index;
            // An absorbing bubble stops the damage, statuses and chain, but not the splash below.
            if (!Bubble(target, tip, t, p, arrow)) HitFighter(shooter, tip, target, arrow, path, chainFraction, chainRadius, jumps);
        }
        else
        {
            match.PushShotEvent(MatchEventKind.Miss, t, arrow, p);
        }

        if (explosive) effects.Splash(p, directFighter, directProp, splashDamage, splashRadius, t, arrow);
        effects.ProcessExplosions(t, arrow);
    }

    // True when the bubble absorbed the arrow; a tip that pops bubbles still hits.
    private bool Bubble(Fighter target, TipDef tip, double t, Vec2 p, int arrow)
    {
        if (!target.HasBubble) return false;
        // The bubble is spent whether it absorbs or pops, so a later arrow of the same shot gets
        // through.
        target.HasBubble = false;
        match.PushShotEvent(tip.PopsBubbles ? MatchEventKind.BubblePopped : MatchEventKind.BubbleAbsorbed, t, arrow, p, target.Index);
        return !tip.PopsBubbles;
    }

    private void HitFighter(Fighter shooter, TipDef tip, Fighter target, int arrow, in ArrowPath path, double chainFraction, double chainRadius, int jumps)
    {
        double t = path.EndTime;
        var p = path.EndPosition;
        var zone = path.Zone;
        if (zone == HitZone.Head)
        {
            if (target.HelmetLeft)
            {
                target.HelmetLeft = false;
                match.PushShotEvent(MatchEventKind.HelmetSaved, t, arrow, p, target.Index, zone: HitZone.Head);
                // The helmet turns the head hit into a body hit before the damage is worked out.
                // HelmetSaved still reports the head, Hit reports the body, and no headshot is
                // credited.
                zone = HitZone.Body;
            }
            else
            {
                shooter.HeadshotThisTurn = true;
            }
        }

        int amount = effects.ShotDamage(tip.Damage, match.Setup.Damage.ZoneMultiplier(zone));
        match.PushShotEvent(MatchEventKind.Hit, t, arrow, p, target.Index, amount, zone);
        match.ApplyDamage(target, amount, t, p, arrow);
        // ApplyDamage clears the status of a fighter it knocks out, so adding effects here without
        // this check would put them back on a fallen one.
        if (target.Hp > 0)
        {
            HitReactions.ApplyStatuses(match, shooter, tip, target, t, p, arrow);
            if (tip.Knockback) HitReactions.Knockback(match, target, path.EndVelocity.X, t, arrow);
        }

        // The chain runs even when the target fell, and uses the damage after the zone multiplier:
        // a fraction of 0.5 of 40 gives 20.
        if (chainFraction > 0) _lightning.Strike(p, target.Index, -1, chainFraction * amount, chainRadius, jumps, t, arrow);
    }
}
