namespace Larkspire.Rules;

/// <summary>
/// Where an arrow's stepped flight crosses the target's x, relative to the target's height. <see cref="Stepped"/> flies
/// the steps; <see cref="Predicted"/> reads the same answer off the closed form, and flies the steps only where
/// rounding could tip the sign or the crossing step.
/// </summary>
internal static class ArcHeight
{
    // Stepped and closed-form positions differ by rounding far below these; nearer than this, the steps decide.
    private const double EdgeMargin = 1e-6;
    private const double FallLimit = 40;

    /// <summary>The height error by stepping the flight, with the flight time to the target's x.</summary>
    public static double Stepped(in AimRequest r, ShotConfig cfg, Vec2 acc, in LaunchDirection launch, double power, out double time)
    {
        time = 0;
        var vel = launch.Velocity(power);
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
            // Turning back, falling far below the target or running out of time never reaches it.
            if (dir * vel.X <= 0) return double.NegativeInfinity;
            prev = pos;
            i++;
            if (prev.Y < target.Y - FallLimit || i >= n) return double.NegativeInfinity;
            Ballistics.Step(ref pos, ref vel, acc, dt);
        }

        double frac = (target.X - prev.X) / (pos.X - prev.X);
        time = dt * (i + frac);
        return prev.Y + frac * (pos.Y - prev.Y) - target.Y;
    }

    /// <summary>A value with the sign of <see cref="Stepped"/>: negative infinity exactly where it gives that.</summary>
    public static double Predicted(in AimRequest r, ShotConfig cfg, Vec2 acc, in LaunchDirection launch, double power)
    {
        var v = launch.Velocity(power);
        double dt = cfg.StepSeconds;
        int n = (int)(cfg.MaxFlightSeconds * cfg.SimHz);
        int dir = r.Facing >= 0 ? 1 : -1;
        var o = r.Origin;
        var target = r.Target;
        double ahead = dir * (target.X - o.X);
        if (ahead <= 0 || n < 1) return double.NegativeInfinity;

        // Forward distance s(t) = u t + w t^2 / 2 reaches the target at the smaller root.
        double u = dir * v.X;
        double w = dir * acc.X;
        double disc = u * u + 2 * w * ahead;
        if (!(acc.Y <= 0)) return Exact(r, cfg, acc, launch, power);
        if (disc < 0)
        {
            // The wind turns it back short of the target, by this many metres at best.
            double gap = -disc / (2 * -w);
            return gap > EdgeMargin ? double.NegativeInfinity : Exact(r, cfg, acc, launch, power);
        }

        double root = DetMath.Sqrt(disc);
        if (!(u + root > 0))
        {
            // Never moving forward: the steps give up on the first one.
            return u + root <= 0 ? double.NegativeInfinity : Exact(r, cfg, acc, launch, power);
        }

        double crossing = 2 * ahead / (u + root);
        if (w < 0 && (u + root) / -w - crossing < 2 * dt) return Exact(r, cfg, acc, launch, power);

        double steps = crossing / dt;
        if (steps > n + 1) return double.NegativeInfinity;
        int k = System.Math.Max(1, (int)System.Math.Ceiling(steps));
        var before = k == 1 ? o : Ballistics.PositionAt(o, v, acc, (k - 1) * dt);
        var after = Ballistics.PositionAt(o, v, acc, k * dt);

        // How far the stepped positions can stray from these by rounding: per step, and through the summed speed.
        double size = 1 + System.Math.Max(System.Math.Max(System.Math.Abs(before.X), System.Math.Abs(before.Y)), System.Math.Max(System.Math.Abs(after.X), System.Math.Abs(after.Y)));
        double speed = System.Math.Abs(v.X) + System.Math.Abs(v.Y) + (System.Math.Abs(acc.X) + System.Math.Abs(acc.Y)) * (k * dt);
        double drift = 4e-16 * (k + 3) * size + 1e-16 * speed * dt * ((k + 1.0) * (k + 1.0));

        // The crossing step must be the stepped one too: both of its ends clearly on their sides of the target.
        double past = dir * (after.X - target.X);
        double short_ = dir * (target.X - before.X);
        if (!(past >= 4 * drift && short_ >= 4 * drift)) return Exact(r, cfg, acc, launch, power);
        if (k > n) return double.NegativeInfinity;

        if (k >= 2)
        {
            // Along the steps before the crossing, speed is linear and height concave: their ends hold the extremes.
            double first = u + w * dt;
            double last = u + w * ((k - 1) * dt);
            double slowest = System.Math.Min(first, last);
            if (slowest <= -EdgeMargin) return double.NegativeInfinity;
            if (slowest < EdgeMargin) return Exact(r, cfg, acc, launch, power);

            double floor = target.Y - FallLimit;
            double lowest = System.Math.Min(HeightAt(o, v, acc, dt), HeightAt(o, v, acc, (k - 1) * dt));
            if (lowest < floor - EdgeMargin) return double.NegativeInfinity;
            if (lowest < floor + EdgeMargin) return Exact(r, cfg, acc, launch, power);
        }

        double dx = after.X - before.X;
        double dy = after.Y - before.Y;
        double frac = (target.X - before.X) / dx;
        double error = before.Y + frac * dy - target.Y;
        // Rounding moves the interpolated height by the drift, magnified where the step is steep.
        double tolerance = 4 * drift * (1 + 3 * System.Math.Abs(dy / dx));
        if (!double.IsFinite(error) || !(System.Math.Abs(error) > tolerance)) return Exact(r, cfg, acc, launch, power);
        return error;
    }

    private static double HeightAt(Vec2 o, Vec2 v, Vec2 acc, double t) => (o.Y + v.Y * t) + acc.Y * ((t * 0.5) * t);

    private static double Exact(in AimRequest r, ShotConfig cfg, Vec2 acc, in LaunchDirection launch, double power) =>
        Stepped(r, cfg, acc, launch, power, out _);
}
