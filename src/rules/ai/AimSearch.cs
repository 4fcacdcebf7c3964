/*
 * Walks the launch angles one step at a time, from the lowest up or the highest down, and stops at
 * the first that solves the shot. For each angle, bisection finds the power that brings the arc to
 * the target; with a world, a test flight then finds the collider touched first, which must be the
 * wanted one. Power, contact and flight time are worked out only when reached and kept in the
 * angle's entry, so an entry that is already filled skips that work.
 */
namespace Larkspire.Rules;

/// <summary>
/// The angle search of <see cref="AimSolver"/>. Bisection steps read their sign off the closed form, test flights
/// sweep only the colliders they come near, and a memo shares what one pass of a decision found with the next.
/// Every answer is the one the step-by-step flight gives, bit for bit.
/// </summary>
internal static class AimSearch
{
    public static bool Run(
        in AimRequest r, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter,
        ColliderKind targetKind, int targetOwner, HitZone zone, AimMemo? memo, out AimSolution solution)
    {
        solution = default;
        var acc = Ballistics.Acceleration(r.Wind, r.GravityScale, cfg, r.WindScale);
        double step = r.AngleStepDeg > 0 ? r.AngleStepDeg : 0.5;
        // Both ends count: 10 to 80 degrees in steps of 0.5 gives 140 + 1 = 141 angles. The 1e-9
        // keeps a quotient rounded to just under a whole number from losing the last angle.
        int count = (int)((cfg.MaxAngleDeg - cfg.MinAngleDeg) / step + 1e-9) + 1;
        var arc = new ArcHeight(r, cfg, acc);
        // Test flights read the bounds and columns built here, so this has to come before the
        // first of them.
        world?.Nearby.Prepare(world);
        memo?.Begin(r, cfg, world, arena, shooter, count);

        bool flown = false;
        double lastStepTime = 0;
        bool found = false;
        for (int i = 0; i < count && !found; i++)
        {
            double angle = r.PreferHighArc ? cfg.MaxAngleDeg - step * i : cfg.MinAngleDeg + step * i;
            // The index counts up from the low end in both directions, so i = 0 of a high-arc
            // search is count - 1.
            var entry = memo != null ? memo.Entry(angle, r.PreferHighArc ? count - 1 - i : i, cfg.MinAngleDeg, step) : default;
            AimMemo.Angle scratch = default;
            ref var a = ref entry.Length > 0 ? ref entry[0] : ref scratch;
            var launch = new LaunchDirection(angle, r.Facing, cfg, AimSolver.SpeedScale(r));
            if (!a.PowerKnown)
            {
                a.HasPower = PowerFor(arc, launch, out a.Power);
                a.PowerKnown = true;
            }

            if (!a.HasPower) continue;
            if (world != null)
            {
                if (!a.ContactKnown)
                {
                    a.Contact = FirstContact(r, cfg, acc, launch, a.Power, world, arena, shooter, out a.Flew, out a.LastStepTime);
                    a.ContactKnown = true;
                }

                // A remembered flight still counts as flown, so moving colliders end at the same
                // time as if it had been repeated.
                if (a.Flew)
                {
                    flown = true;
                    lastStepTime = a.LastStepTime;
                }

                if (!Accepts(world, a.Contact, targetKind, targetOwner, zone)) continue;
            }

            if (!a.TimeKnown)
            {
                arc.Stepped(launch, a.Power, out a.Time);
                a.TimeKnown = true;
            }

            solution = new AimSolution { AngleDeg = angle, Power = a.Power, FlightTime = a.Time };
            found = true;
        }

        // Leave moving colliders where the last test flight sampled them, as a step-by-step search would.
        if (flown && world!.HasMotion) world.SetTime(lastStepTime + r.Clock);
        return found;
    }

    private static bool PowerFor(in ArcHeight arc, in LaunchDirection launch, out double power)
    {
        power = 0;
        // The root must be bracketed: full power may not fall short, nor zero power overshoot.
        // After that lo moves only on a negative error, so hi is the end that reaches the target
        // and is the one returned. With the root at 0.6 the tries are 0.5 (lo), 0.75 (hi), 0.625
        // (hi).
        if (arc.Predicted(launch, 1) < 0 || arc.Predicted(launch, 0) > 0) return false;
        double lo = 0;
        double hi = 1;
        for (int k = 0; k < AimSolver.BisectIterations; k++)
        {
            double mid = (lo + hi) * 0.5;
            if (arc.Predicted(launch, mid) < 0) lo = mid;
            else hi = mid;
        }

        power = hi;
        return true;
    }

    private static bool Accepts(CollisionWorld world, int contact, ColliderKind kind, int owner, HitZone zone)
    {
        if (contact < 0) return false;
        var hit = world.Colliders[contact];
        return hit.Kind == kind && hit.Owner == owner && !hit.Bounces && (zone == HitZone.None || zone == hit.Zone);
    }

    // One arrow flown like the simulator, without splits or bounces: the collider it first touches, or -1.
    private static int FirstContact(
        in AimRequest r, ShotConfig cfg, Vec2 acc, in LaunchDirection launch, double power, CollisionWorld world, ArenaLayout? arena,
        int shooter, out bool flew, out double lastStepTime)
    {
        flew = false;
        lastStepTime = 0;
        var vel = launch.Velocity(power);
        double dt = cfg.StepSeconds;
        int n = (int)(cfg.MaxFlightSeconds * cfg.SimHz);
        var nearby = world.Nearby;
        var pos = r.Origin;
        double t = 0;
        for (int k = 0; k < n; k++)
        {
            var prev = pos;
            Ballistics.Step(ref pos, ref vel, acc, dt);
            flew = true;
            lastStepTime = t;
            // Contact is tested before the arena limits, so a step that touches a collider and
            // also leaves the arena counts as a contact.
            if (nearby.SweepFirst(world, prev, pos, shooter, t + r.Clock, out int c)) return c;
            if (arena != null && (pos.Y < arena.KillY || pos.X < arena.MinX || pos.X > arena.MaxX)) return -1;
            t += dt;
        }

        return -1;
    }
}
