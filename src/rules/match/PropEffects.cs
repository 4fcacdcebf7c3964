/*
 * Spreads an arrow's contact through the props and fighters around it. HitProp picks a prop's
 * reaction by its kind, while Splash and HitPropsInRadius feed it with what lies inside a radius.
 * TNT crates and barrels wait in a shared queue until ProcessExplosions drains it, so a hit that
 * may have set one off must be followed by that call. Reactions change the match's props and
 * fighters directly and push shot events. The shooter and tip are read from the match, which holds
 * them while a shot is being resolved.
 */
namespace Larkspire.Rules;

/// <summary>What spreads from an arrow's contact: prop reactions, explosion chains, toppling towers, splash and lightning.</summary>
internal sealed class PropEffects(MatchState match)
{
    /// <summary>
    /// Indexes of props that have gone off but whose blast is still to be worked out. Blasts add to
    /// it while it is being drained.
    /// </summary>
    private readonly Queue<int> _explosions = new(8);

    /// <summary>
    /// Null outside a shot: ShotResolver sets the match's shooter and tip just before resolving the
    /// arrows and clears them after, so Splash, ShotDamage and tonics depend on that span.
    /// </summary>
    public Fighter Shooter => match.ShotShooter!;

    private TipDef Tip => match.ShotTip!;

    /// <summary>
    /// Takes seconds since the shot began. The match clock must therefore still stand at the launch
    /// moment, and ShotResolver moves it on after the arrows are resolved.
    /// </summary>
    public Shape ShapeAt(int prop, double time) => match.PropShapeAt(prop, match.Clock + time);

    /// <summary>
    /// An ability's own arrow leaves the shooter's definition and the tip's element out of the sum;
    /// level and zone count either way.
    /// </summary>
    public int ShotDamage(double damage, double zoneMultiplier)
    {
        var cfg = match.Setup.Damage;
        return Tip.AbilityArrow
            ? Damage.ComputeFixed(damage, Shooter.Spec.Level, zoneMultiplier, cfg)
            : Damage.Compute(damage, Shooter.Def, Shooter.Spec.Level, zoneMultiplier, Tip.Element, cfg);
    }

    public double DistanceToFighter(Fighter f, Vec2 point) => Reach.ToFighter(match.Setup.Body, f, point);

    /// <summary>
    /// A dead prop ignores the hit, which lets blasts and topples overlap without a prop reacting
    /// twice. Pass direct as false for area effects, so that walls, bounce pads and platforms log
    /// no hit from them.
    /// </summary>
    public void HitProp(Prop prop, bool explosive, bool knocksShields, bool direct, double time, Vec2 point, int arrow)
    {
        if (!prop.Alive) return;
        var spec = prop.Spec;
        switch (prop.Kind)
        {
            case PropKind.Wall or PropKind.BouncePad or PropKind.Platform:
                if (direct) Event(MatchEventKind.PropHit, prop, time, point, arrow);
                break;
            // Without a blast one crate leaves the tower and the rest stay; a blast brings the
            // whole tower down.
            case PropKind.Crate when spec.Tower >= 0:
                if (explosive)
                {
                    Topple(spec.Tower, time, point, arrow);
                }
                else
                {
                    prop.Alive = false;
                    Event(MatchEventKind.CrateKnockedOff, prop, time, point, arrow);
                }

                break;
            case PropKind.Crate:
                Wear(prop, explosive, MatchEventKind.CrateBroken, time, point, arrow);
                break;
            case PropKind.TntCrate or PropKind.ExplosiveBarrel:
                // Any hit sets these off, explosive or not. The Explosion event comes later, when
                // the queue is drained.
                QueueExplosion(prop);
                break;
            case PropKind.Target:
                if (!spec.Durable) prop.Alive = false;
                Event(MatchEventKind.TargetHit, prop, time, point, arrow);
                break;
            case PropKind.Apple:
                prop.Alive = false;
                Event(MatchEventKind.AppleHit, prop, time, point, arrow);
                break;
            case PropKind.Dummy:
                Event(MatchEventKind.DummyHit, prop, time, point, arrow);
                break;
            case PropKind.Rope:
                prop.Alive = false;
                Event(MatchEventKind.RopeCut, prop, time, point, arrow);
                break;
            case PropKind.Shield:
                // A knocked-down shield stays alive; it is only absent until it rises again.
                bool knocked = explosive || knocksShields;
                if (knocked) prop.ShieldDownTurn = match.TurnNumber;
                match.PushShotEvent(knocked ? MatchEventKind.ShieldKnockedDown : MatchEventKind.ShieldBlocked, time, arrow, point, spec.ShieldOwner, prop: prop.Index);
                break;
            case PropKind.VineWall:
                // Fire breaks a vine wall in one hit, as a blast does; other hits wear it down.
                Wear(prop, explosive || Tip.Element == Element.Fire, MatchEventKind.VineWallBroken, time, point, arrow);
                break;
            case PropKind.HealthTonic:
                TakeTonic(prop, time, point, arrow);
                break;
        }
    }

    public void QueueExplosion(Prop prop)
    {
        if (!prop.Alive) return;
        // Marked dead before it is queued, so two blasts reaching the same barrel queue it once
        // and a chain cannot loop back on itself.
        prop.Alive = false;
        _explosions.Enqueue(prop.Index);
    }

    public void ProcessExplosions(double time, int arrow)
    {
        var cfg = match.Setup.PropRules;
        // Blasts go off in the order they were queued. HitPropsInRadius and Topple may queue more
        // during a pass, and the loop runs on until the chain has burnt out.
        while (_explosions.Count > 0)
        {
            var p = match.Props[_explosions.Dequeue()];
            bool tnt = p.Kind == PropKind.TntCrate;
            int damage = tnt ? cfg.TntDamage : cfg.BarrelDamage;
            double radius = tnt ? cfg.TntRadius : cfg.BarrelRadius;
            var centre = ShapeAt(p.Index, time).Center;
            match.PushShotEvent(MatchEventKind.Explosion, time, arrow, centre, amount: damage, prop: p.Index);
            if (p.Spec.Tower >= 0) Topple(p.Spec.Tower, time, centre, arrow);

            // Explosions hurt both sides, the shooter's own included, with the prop's fixed damage.
            for (int side = 0; side < 2; side++)
            {
                int fi = match.ActiveFighter(side);
                if (fi < 0) continue;
                var f = match.Fighters[fi];
                if (DistanceToFighter(f, centre) > radius) continue;
                // The event goes in before ApplyDamage, so the log shows the hit ahead of whatever
                // the damage leads to.
                match.PushShotEvent(MatchEventKind.ExplosionHit, time, arrow, centre, fi, damage, prop: p.Index);
                match.ApplyDamage(f, damage, time, centre, arrow);
            }

            HitPropsInRadius(centre, radius, p.Index, time, arrow);
        }
    }

    public void Topple(int tower, double time, Vec2 point, int arrow)
    {
        bool any = false;
        foreach (var prop in match.Props)
        {
            if (!prop.Alive || prop.Spec.Tower != tower) continue;
            // TNT in the falling tower goes off in its turn; its other props just vanish, with a
            // single TowerToppled event for them all.
            if (prop.Kind == PropKind.TntCrate) QueueExplosion(prop);
            else prop.Alive = false;
            any = true;
        }

        if (any) match.PushShotEvent(MatchEventKind.TowerToppled, time, arrow, point, amount: tower);
    }

    /// <summary>
    /// Recomputes each offset from the storeys still alive, so it can be run again without adding
    /// up. With storeys 0, 2 and 3 left and a half height of 0.5, storey 2 has one crate below it,
    /// missing is 1 - 2 = -1, and it sinks by 1.0. This relies on the storeys of a tower being
    /// equally high.
    /// </summary>
    public void SettleTowers()
    {
        foreach (var prop in match.Props)
        {
            if (!prop.Alive || prop.Spec.Tower < 0) continue;
            int below = 0;
            foreach (var other in match.Props)
            {
                if (other.Alive && other.Spec.Tower == prop.Spec.Tower && other.Spec.StackIndex < prop.Spec.StackIndex) below++;
            }

            // One storey down for every missing storey beneath; the integers first, so nothing missing is +0.0.
            int missing = below - prop.Spec.StackIndex;
            double h = prop.Spec.Shape.HalfSize.Y;
            prop.StackOffset = new Vec2(0, 2 * h * missing);
        }
    }

    public void HitPropsInRadius(Vec2 point, double radius, int skipProp, double time, int arrow)
    {
        var props = match.Props;
        for (int i = 0; i < props.Length; i++)
        {
            // Presence is tested per prop as the loop goes, because an earlier hit may have
            // toppled a tower whose crates come later.
            if (i == skipProp || !match.PropPresent(i)) continue;
            if (ShapeAt(i, time).DistanceTo(point) <= radius) HitProp(props[i], true, true, false, time, point, arrow);
        }
    }

    /// <summary>
    /// Splash hurts the opposing side's active fighter and spares the shooter's own, unlike an
    /// explosion. The fighter and prop struck directly are left out, so they don't take the same
    /// arrow twice.
    /// </summary>
    public void Splash(Vec2 point, int directFighter, int directProp, double damage, double radius, double time, int arrow)
    {
        int fi = match.ActiveFighter(1 - Shooter.Side);
        if (fi >= 0 && fi != directFighter && DistanceToFighter(match.Fighters[fi], point) <= radius)
        {
            int amount = ShotDamage(damage, match.Setup.Damage.BodyMultiplier);
            match.PushShotEvent(MatchEventKind.SplashHit, time, arrow, point, fi, amount);
            match.ApplyDamage(match.Fighters[fi], amount, time, point, arrow);
        }

        HitPropsInRadius(point, radius, directProp, time, arrow);
    }

    // A crate or vine wall broken at once keeps its hits left; otherwise each hit wears it down.
    private void Wear(Prop prop, bool breakAtOnce, MatchEventKind broken, double time, Vec2 point, int arrow)
    {
        if (!breakAtOnce)
        {
            // With 2 hits left, the first hit leaves 1 and reports it as the amount; the second
            // reaches 0 and breaks the prop.
            prop.HitsLeft--;
            if (prop.HitsLeft >= 1)
            {
                match.PushShotEvent(MatchEventKind.PropHit, time, arrow, point, amount: prop.HitsLeft, prop: prop.Index);
                return;
            }
        }

        prop.Alive = false;
        Event(broken, prop, time, point, arrow);
    }

    // A tonic always heals the shooter, whichever way the arrow reached it.
    private void TakeTonic(Prop prop, double time, Vec2 point, int arrow)
    {
        var cfg = match.Setup.PropRules;
        var shooter = Shooter;
        prop.Alive = false;
        prop.RespawnTurn = match.TurnNumber + cfg.TonicRespawnTurns;
        // Capped at the health that is missing: a heal of 20 at 95 of 100 gives 5. A fallen
        // shooter gains nothing, and the tonic is used up even when the gain is 0.
        int gain = shooter.Hp > 0 ? System.Math.Min(cfg.TonicHeal, shooter.MaxHp - shooter.Hp) : 0;
        if (gain > 0)
        {
            shooter.Hp += gain;
            match.PushShotEvent(MatchEventKind.TonicHit, time, arrow, point, shooter.Index, gain, prop: prop.Index);
            match.PushShotEvent(MatchEventKind.Healed, time, arrow, shooter.Feet, shooter.Index, gain);
        }
        else
        {
            match.PushShotEvent(MatchEventKind.TonicHit, time, arrow, point, shooter.Index, 0, prop: prop.Index);
        }
    }

    private void Event(MatchEventKind kind, Prop prop, double time, Vec2 point, int arrow) =>
        match.PushShotEvent(kind, time, arrow, point, prop: prop.Index);
}
