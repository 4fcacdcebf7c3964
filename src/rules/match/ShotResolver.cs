/*
 * Carries one shot from the player's input to its consequences. ApplyShot validates the input,
 * pays for the shot, builds its tip in a reused TipDef, simulates the flight and hands the arrows
 * to the ArrowResolver. It then ends the match, grants another shot of the same turn or passes
 * play on through TurnFlow. Refusals come before any fighter, ammunition or clock is touched. The
 * result is the match's own LastShot object, overwritten by the next call.
 */
namespace Larkspire.Rules;

/// <summary>Checks a shot, composes its arrow, flies it and resolves every arrow in the order of its contact.</summary>
internal sealed class ShotResolver(MatchState match, PropEffects effects, TurnFlow turns)
{
    private readonly TipDef _shotTip = new();
    private readonly ArrowResolver _arrows = new(match, effects);

    public ShotResult ApplyShot(ShotInput input)
    {
        var setup = match.Setup;
        var shot = match.LastShot;
        // Happens before the checks, so even a refused shot wipes the previous shot's events and
        // result.
        match.EventList.Clear();
        shot.Reset();
        // Kept as entered for a refused shot; an accepted one replaces it with the clamped values.
        shot.Input = input;

        if (match.Phase == MatchPhase.Over) return Reject(shot, ShotRejectReason.MatchOver);
        if (double.IsNaN(input.AngleDeg) || double.IsNaN(input.Power) || !TipTable.IsTip(input.Tip))
            return Reject(shot, ShotRejectReason.InvalidInput);

        var shooter = match.CurrentFighter;
        AbilityDef? ability = null;
        if (input.UseAbility)
        {
            // Tested before the ability is looked up, so a fighter without one is turned away
            // first.
            if (!shooter.HasAbility || shooter.AbilityCharge < shooter.AbilityChargeNeeded) return Reject(shot, ShotRejectReason.AbilityUnavailable);
            ability = setup.Abilities[shooter.Def.Ability];
        }

        // An ability with its own arrow spends no ammunition.
        bool ammoChecked = ability?.Arrow == null;
        if (ammoChecked && !shooter.HasAmmo(input.Tip)) return Reject(shot, ShotRejectReason.NoAmmo);

        var cfg = setup.Shot;
        var fired = input with
        {
            AngleDeg = DetMath.Clamp(input.AngleDeg, cfg.MinAngleDeg, cfg.MaxAngleDeg),
            Power = DetMath.Clamp(input.Power, 0, 1),
        };
        shot.Input = fired;
        shot.Accepted = true;
        shot.Shooter = shooter.Index;
        shot.Wind = match.Wind;
        shot.Clock = match.Clock;

        // Must run while MultiArrowLeft is still set, since the booster is spent further down.
        var tip = BuildShotTip(shooter, fired.Tip, fired.UseAbility, shooter.MultiArrowLeft, _shotTip);
        // A count below 1 that HasAmmo let through stays as it is rather than going down further.
        if (ammoChecked && shooter.Ammo[(int)fired.Tip] >= 1) shooter.Ammo[(int)fired.Tip]--;
        if (fired.UseAbility)
        {
            shooter.AbilityCharge = 0;
            shooter.AbilityUsedThisTurn = true;
            // Back to the full price, because a headshot may have lowered it in FinishTurn.
            shooter.AbilityChargeNeeded = setup.Rules.AbilityChargeTurns;
            match.Push(MatchEventKind.AbilityUsed, fighter: shooter.Index, source: shooter.Index,
                amount: (int)shooter.Def.Ability, time: 0, point: shooter.Feet, arrow: -1, zone: HitZone.None, prop: -1);
        }

        // Spent by the first accepted shot, whether or not it changed that shot.
        if (shooter.MultiArrowLeft)
        {
            shooter.MultiArrowLeft = false;
            match.Push(MatchEventKind.BoosterUsed, fighter: shooter.Index, source: shooter.Index, amount: 1, time: 0,
                point: shooter.Feet, arrow: -1, zone: HitZone.None, prop: -1);
        }

        var acc = Ballistics.Acceleration(match.Wind, tip.GravityScale, cfg, tip.WindScale);
        var world = match.BuildWorld();
        // Rain ignores the chosen angle and power; wind and the tip's gravity still act on it
        // through the acceleration.
        if (ability is { RainCount: > 0 })
        {
            RainOfLeaves(shooter, ability, acc, world, shot);
        }
        else
        {
            var velocity = Ballistics.LaunchVelocity(fired.AngleDeg, fired.Power, shooter.Facing, cfg, tip.SpeedScale);
            FlightSimulator.Simulate(origin: shooter.BowPosition(cfg), velocity, acceleration: acc, splitCount: tip.SplitCount,
                splitSpreadDeg: tip.SplitSpreadDeg, cfg, props: setup.PropRules, world, arena: setup.Arena,
                ignoreOwner: shooter.Index, clock: match.Clock, output: shot.Arrows, launchCount: tip.LaunchCount,
                launchSpreadDeg: tip.LaunchSpreadDeg);
        }

        // PropEffects reads both of these while the arrows are resolved, so they must be set
        // before ResolveAll.
        match.ShotShooter = shooter;
        match.ShotTip = tip;
        _arrows.ResolveAll(shooter, tip, shot);
        match.ShotShooter = null;
        match.ShotTip = null;

        // Advanced only now because prop positions during resolving are worked out as this clock
        // plus the time into the shot.
        match.Clock += shot.Duration;
        // Checked first, so a blast that takes out both archers is a win for the shooter.
        if (!match.IsSolo && !match.SideStanding(1 - shooter.Side))
        {
            match.EndMatch(shooter.Side, shot.Duration);
            return shot;
        }

        if (!match.SideStanding(shooter.Side))
        {
            match.EndMatch(1 - shooter.Side, shot.Duration);
            return shot;
        }

        // With 2 shots left, the first leaves 1: the same fighter goes again with a full timer and
        // the same wind, and no turn-start rules run.
        match.ShotsLeft--;
        if (match.ShotsLeft >= 1)
        {
            match.TurnTimeLeft = setup.Rules.TurnSeconds;
            match.Push(MatchEventKind.ExtraShot, fighter: shooter.Index, source: -1, amount: match.ShotsLeft, time: shot.Duration,
                point: shooter.Feet, arrow: -1, zone: HitZone.None, prop: -1);
        }
        else
        {
            // Must come before BeginTurn, which clears the headshot and ability flags of the
            // fighter it brings up, and that may be this same one.
            turns.FinishTurn(shooter);
            turns.BeginTurn(match.NextSide());
        }

        return shot;
    }

    /// <summary>
    /// Fills the caller's tip by copying, so the scaling below leaves the shared tip and ability
    /// definitions unchanged. An ability with its own arrow replaces the picked tip altogether.
    /// </summary>
    public TipDef BuildShotTip(Fighter shooter, ArrowTip picked, bool useAbility, bool multiArrow, TipDef into)
    {
        var setup = match.Setup;
        var ability = useAbility ? setup.Abilities[shooter.Def.Ability] : null;
        if (ability?.Arrow != null)
        {
            into.CopyFrom(ability.Arrow);
        }
        else
        {
            into.CopyFrom(setup.Tips[picked]);
            if (ability != null && ability.LaunchCount > 1)
            {
                into.LaunchCount = ability.LaunchCount;
                into.LaunchSpreadDeg = ability.LaunchSpreadDeg;
                into.Damage *= ability.DamageScale;
                into.SplashDamage *= ability.DamageScale;
            }
        }

        var boosters = setup.Boosters;
        // The booster steps in only when it adds arrows. With a MultiArrowCount of 3, an ability
        // launching 5 keeps its count, spread and damage; one launching 2 goes up to 3, and its
        // damage is scaled a second time.
        if (multiArrow && into.LaunchCount < boosters.MultiArrowCount)
        {
            into.LaunchCount = boosters.MultiArrowCount;
            into.LaunchSpreadDeg = boosters.MultiArrowSpreadDeg;
            into.Damage *= boosters.MultiArrowDamageScale;
            into.SplashDamage *= boosters.MultiArrowDamageScale;
        }

        into.SpeedScale *= shooter.Def.ShotSpeedScale;
        into.GravityScale *= shooter.Def.ShotGravityScale;
        return into;
    }

    private static ShotResult Reject(ShotResult shot, ShotRejectReason reason)
    {
        shot.Accepted = false;
        shot.Reason = reason;
        return shot;
    }

    private void RainOfLeaves(Fighter shooter, AbilityDef ability, Vec2 acc, CollisionWorld world, ShotResult shot)
    {
        var setup = match.Setup;
        int opponent = match.ActiveFighter(1 - shooter.Side);
        // With no opponent standing, the rain falls 20 units ahead of the shooter.
        var spot = opponent >= 0 ? match.Fighters[opponent].Feet : new Vec2(shooter.Feet.X + 20 * shooter.Facing, shooter.Feet.Y);
        int n = ability.RainCount;
        match.Push(MatchEventKind.RainOfLeaves, fighter: opponent, source: shooter.Index, amount: n, time: 0, point: spot,
            arrow: -1, zone: HitZone.None, prop: -1);
        for (int i = 0; i < n; i++)
        {
            // Centres the row on the spot: 4 drops spaced 2 apart start at -3, -1, 1 and 3.
            // Dividing by 2.0 keeps the half step that an even count needs.
            var origin = new Vec2(spot.X + (i - (n - 1) / 2.0) * ability.RainSpacing, spot.Y + ability.RainHeight);
            FlightSimulator.Simulate(origin, velocity: new Vec2(0, -ability.RainSpeed), acceleration: acc, splitCount: 0,
                splitSpreadDeg: 0, cfg: setup.Shot, props: setup.PropRules, world, arena: setup.Arena, ignoreOwner: shooter.Index,
                clock: match.Clock, output: shot.Arrows, launchCount: 1, launchSpreadDeg: 0);
        }
    }
}
