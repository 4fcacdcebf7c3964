/*
 * Finds the launch angle and power that bring an arrow to a target, by trying angles in order and
 * returning the first that works. For each angle, SolvePowerForAngle bisects on power using
 * HeightErrorAt, which flies the arrow step by step and measures how far above or below the target
 * it passes. When a collision world is given, Validate then flies the found shot through it and
 * accepts it only if the target is the first thing touched. Tests pass SolveInternal to AiPlayer
 * and compare its decisions with the default solver's.
 */
namespace Larkspire.Rules.Tests;

/// <summary>The aim solver written step for step as its rules read: the yardstick the fast solver must match bit for bit.</summary>
public static class PlainAimSolver
{
    public static bool Solve(in AimRequest request, ShotConfig cfg, out AimSolution solution) =>
        SolveInternal(request, cfg, null, null, -1, ColliderKind.Fighter, -1, HitZone.None, out solution);

    public static bool SolveInternal(
        in AimRequest r, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter,
        ColliderKind targetKind, int targetOwner, HitZone zone, out AimSolution solution)
    {
        solution = default;
        var acc = Ballistics.Acceleration(r.Wind, r.GravityScale, cfg, r.WindScale);
        double step = r.AngleStepDeg > 0 ? r.AngleStepDeg : 0.5;
        // The small addition guards against rounding: 0.3 / 0.1 comes out as 2.9999999999999996
        // and would truncate to 2, losing the last angle. The + 1 counts the starting angle.
        int count = (int)((cfg.MaxAngleDeg - cfg.MinAngleDeg) / step + 1e-9) + 1;
        for (int i = 0; i < count; i++)
        {
            double angle = r.PreferHighArc ? cfg.MaxAngleDeg - step * i : cfg.MinAngleDeg + step * i;
            if (!SolvePowerForAngle(r, cfg, acc, angle, out double power, out double time)) continue;
            if (world != null && !Validate(r, cfg, acc, angle, power, world, arena, shooter, targetKind, targetOwner, zone)) continue;
            solution = new AimSolution { AngleDeg = angle, Power = power, FlightTime = time };
            return true;
        }

        return false;
    }

    private static bool SolvePowerForAngle(in AimRequest r, ShotConfig cfg, Vec2 acc, double angle, out double power, out double time)
    {
        power = 0;
        time = 0;
        double e0 = HeightErrorAt(r, cfg, acc, angle, 0, out _);
        double e1 = HeightErrorAt(r, cfg, acc, angle, 1, out _);
        // The shot must not pass above the target at power 0 nor below it at power 1, or no
        // crossing is bracketed. A shot that never gets to the target's x scores negative infinity
        // and so counts as short.
        if (e1 < 0 || e0 > 0) return false;
        double lo = 0;
        double hi = 1;
        for (int k = 0; k < AimSolver.BisectIterations; k++)
        {
            double mid = (lo + hi) * 0.5;
            if (HeightErrorAt(r, cfg, acc, angle, mid, out _) < 0) lo = mid;
            else hi = mid;
        }

        // The upper bound keeps an error of zero or more, so its flight does reach the target's x
        // and yields a real time; the lower one may not.
        power = hi;
        HeightErrorAt(r, cfg, acc, angle, hi, out time);
        return true;
    }

    // The arrow's height where it crosses the target's x, minus the target's height.
    private static double HeightErrorAt(in AimRequest r, ShotConfig cfg, Vec2 acc, double angle, double power, out double time)
    {
        time = 0;
        var vel = Ballistics.LaunchVelocity(angle, power, r.Facing, cfg, AimSolver.SpeedScale(r));
        double dt = cfg.StepSeconds;
        int n = (int)(cfg.MaxFlightSeconds * cfg.SimHz);
        int dir = r.Facing >= 0 ? 1 : -1;
        var target = r.Target;
        if (dir * (target.X - r.Origin.X) <= 0 || n < 1) return double.NegativeInfinity;

        var pos = r.Origin;
        var prev = pos;
        int i = 0;
        Ballistics.Step(ref pos, ref vel, acc, dt);
        while (dir * (pos.X - target.X) < 0)
        {
            if (dir * vel.X <= 0) return double.NegativeInfinity;
            prev = pos;
            i++;
            if (prev.Y < target.Y - 40 || i >= n) return double.NegativeInfinity;
            Ballistics.Step(ref pos, ref vel, acc, dt);
        }

        // The previous point lies strictly before the target's x and the current one at or past
        // it, so the divisor is not zero. With i at 3 and a fraction of 0.25, the time is 3.25
        // steps.
        double frac = (target.X - prev.X) / (pos.X - prev.X);
        time = dt * (i + frac);
        return prev.Y + frac * (pos.Y - prev.Y) - target.Y;
    }

    // One arrow flown like the simulator, without splits or bounces: does it first touch the target?
    private static bool Validate(
        in AimRequest r, ShotConfig cfg, Vec2 acc, double angle, double power, CollisionWorld world, ArenaLayout? arena,
        int shooter, ColliderKind targetKind, int targetOwner, HitZone zone)
    {
        var vel = Ballistics.LaunchVelocity(angle, power, r.Facing, cfg, AimSolver.SpeedScale(r));
        double dt = cfg.StepSeconds;
        int n = (int)(cfg.MaxFlightSeconds * cfg.SimHz);
        if (n < 1) return false;

        var pos = r.Origin;
        double t = 0;
        for (int k = 0; k < n; k++)
        {
            var prev = pos;
            Ballistics.Step(ref pos, ref vel, acc, dt);
            // Moving props are set to the time at the step's start, counted from the request's
            // clock.
            if (world.HasMotion) world.SetTime(t + r.Clock);
            if (world.SweepFirst(prev, pos, shooter, out _, out int c))
            {
                var hit = world.Colliders[c];
                return hit.Kind == targetKind && hit.Owner == targetOwner && !hit.Bounces && (zone == HitZone.None || zone == hit.Zone);
            }

            // Checked after the sweep, so a hit in the step that leaves the arena still counts.
            if (arena != null && (pos.Y < arena.KillY || pos.X < arena.MinX || pos.X > arena.MaxX)) return false;
            t += dt;
        }

        return false;
    }
}
