namespace Larkspire.Rules;

/// <summary>
/// Where an arrow's stepped flight crosses the target's x, relative to the target's height, for one aim and any launch.
/// <see cref="Stepped"/> flies the steps; <see cref="Predicted"/> reads the same answer off the closed form, and flies
/// the steps only where rounding could tip the sign or the crossing step.
/// </summary>
internal readonly struct ArcHeight
{
    // Stepped and closed-form values differ by rounding far below this; nearer than this to an edge, the steps decide.
    private const double EdgeMargin = 1e-6;
    private const double FallLimit = 40;

    private readonly Vec2 _origin;
    private readonly Vec2 _target;
    private readonly Vec2 _acc;
    private readonly double _dt;
    private readonly double _rate;
    private readonly int _steps;
    private readonly int _dir;
    private readonly double _ahead;
    private readonly double _push;
    private readonly bool _ahead0;

    public ArcHeight(in AimRequest r, ShotConfig cfg, Vec2 acc)
    {
        _origin = r.Origin;
        _target = r.Target;
        _acc = acc;
        _dt = cfg.StepSeconds;
        _rate = cfg.SimHz;
        _steps = (int)(cfg.MaxFlightSeconds * cfg.SimHz);
        _dir = r.Facing >= 0 ? 1 : -1;
        _ahead = _dir * (_target.X - _origin.X);
        _push = _dir * acc.X;
        _ahead0 = _ahead > 0 && _steps >= 1;
    }

    /// <summary>The height error by stepping the flight, with the flight time to the target's x.</summary>
    public double Stepped(in LaunchDirection launch, double power, out double time)
    {
        time = 0;
        var vel = launch.Velocity(power);
        double dt = _dt;
        int dir = _dir;
        var target = _target;
        if (dir * (target.X - _origin.X) <= 0 || _steps < 1) return double.NegativeInfinity;

        var pos = _origin;
        var prev = pos;
        int i = 0;
        Ballistics.Step(ref pos, ref vel, _acc, dt);
        while (dir * (pos.X - target.X) < 0)
        {
            // Turning back, falling far below the target or running out of time never reaches it.
            if (dir * vel.X <= 0) return double.NegativeInfinity;
            prev = pos;
            i++;
            if (prev.Y < target.Y - FallLimit || i >= _steps) return double.NegativeInfinity;
            Ballistics.Step(ref pos, ref vel, _acc, dt);
        }

        double frac = (target.X - prev.X) / (pos.X - prev.X);
        time = dt * (i + frac);
        return prev.Y + frac * (pos.Y - prev.Y) - target.Y;
    }

    /// <summary>A value with the sign of <see cref="Stepped"/>: negative infinity exactly where it gives that.</summary>
    public double Predicted(in LaunchDirection launch, double power)
    {
        if (!_ahead0) return double.NegativeInfinity;
        if (!(_acc.Y <= 0)) return Exact(launch, power);
        var v = launch.Velocity(power);
        double dt = _dt;
        var o = _origin;

        // Forward distance s(t) = u t + w t^2 / 2 reaches the target at the smaller root.
        double u = _dir * v.X;
        double w = _push;
        double disc = u * u + 2 * w * _ahead;
        if (disc < 0)
        {
            // The wind turns it back short of the target, by this many metres at best.
            double gap = -disc / (2 * -w);
            return gap > EdgeMargin ? double.NegativeInfinity : Exact(launch, power);
        }

        double root = DetMath.Sqrt(disc);
        if (!(u + root > 0))
        {
            // Never moving forward: the steps give up on the first one.
            return u + root <= 0 ? double.NegativeInfinity : Exact(launch, power);
        }

        double crossing = 2 * _ahead / (u + root);
        if (w < 0 && (u + root) / -w - crossing < 2 * dt) return Exact(launch, power);

        if (Clear(v, crossing, out double clear)) return clear;

        // The crossing step is checked below, so an approximate step count will do here.
        double steps = crossing * _rate;
        if (steps > _steps + 1) return double.NegativeInfinity;
        int k = System.Math.Max(1, (int)System.Math.Ceiling(steps));
        var before = k == 1 ? o : Ballistics.PositionAt(o, v, _acc, (k - 1) * dt);
        var after = Ballistics.PositionAt(o, v, _acc, k * dt);

        // How far the stepped positions can stray from these by rounding: each step rounds against the largest
        // coordinate on the way, and the summed speed carries its own rounding into every later position.
        double flight = k * dt;
        double speed = System.Math.Abs(v.X) + System.Math.Abs(v.Y) + (System.Math.Abs(_acc.X) + System.Math.Abs(_acc.Y)) * flight;
        double size = 1 + System.Math.Abs(o.X) + System.Math.Abs(o.Y) + speed * flight;
        double drift = 4e-16 * (k + 3) * size + 1e-16 * speed * dt * ((k + 1.0) * (k + 1.0));

        // The crossing step must be the stepped one too: both of its ends clearly on their sides of the target.
        var target = _target;
        double past = _dir * (after.X - target.X);
        double shortOf = _dir * (target.X - before.X);
        if (!(past >= 4 * drift && shortOf >= 4 * drift)) return Exact(launch, power);
        if (k > _steps) return double.NegativeInfinity;

        if (k >= 2)
        {
            // Along the steps before the crossing, speed is linear and height concave: their ends hold the extremes.
            double slowest = System.Math.Min(u + w * dt, u + w * ((k - 1) * dt));
            if (slowest <= -EdgeMargin) return double.NegativeInfinity;
            if (slowest < EdgeMargin) return Exact(launch, power);

            double floor = target.Y - FallLimit;
            double lowest = System.Math.Min(HeightAt(v, dt), before.Y);
            if (lowest < floor - EdgeMargin) return double.NegativeInfinity;
            if (lowest < floor + EdgeMargin) return Exact(launch, power);
        }

        double dx = after.X - before.X;
        double dy = after.Y - before.Y;
        double perMetre = 1 / dx;
        double frac = (target.X - before.X) * perMetre;
        double error = before.Y + frac * dy - target.Y;
        // Rounding moves the interpolated height by the drift, magnified where the step is steep.
        double tolerance = 4 * drift * (1 + 3 * System.Math.Abs(dy * perMetre));
        if (!double.IsFinite(error) || !(System.Math.Abs(error) > tolerance)) return Exact(launch, power);
        return error;
    }

    /// <summary>
    /// The sign of the height error read off the smooth arc alone, when the arc is far enough from the target that the
    /// straight steps, which cut inside the curve, cannot change it, and the flight is plainly clear of every limit.
    /// </summary>
    private bool Clear(Vec2 v, double crossing, out double error)
    {
        error = 0;
        double dt = _dt;
        if (!(crossing < (_steps - 2) * dt)) return false;

        double u = _dir * v.X;
        double w = _push;
        double wind = System.Math.Abs(w) * dt;
        double slowest = System.Math.Min(u + w * dt, u + w * crossing) - wind;
        if (!(slowest > 0.5 && slowest > 20 * wind)) return false;

        double floor = _target.Y - FallLimit + 1;
        if (!(HeightAt(v, dt) > floor)) return false;
        double height = HeightAt(v, crossing);
        if (!(height > floor)) return false;

        double g = System.Math.Abs(_acc.Y);
        double climb = System.Math.Abs(v.Y + _acc.Y * crossing) + g * dt;
        if (!(climb < 100 * slowest)) return false;
        // A chord of a curve bends away from it by at most an eighth of its curvature times the step squared.
        double sag = 1.25 * (dt * dt / 8) * (g + climb * System.Math.Abs(w) / slowest);
        error = height - _target.Y;
        return System.Math.Abs(error) > sag + 1e-5;
    }

    private double HeightAt(Vec2 v, double t) => (_origin.Y + v.Y * t) + _acc.Y * ((t * 0.5) * t);

    private double Exact(in LaunchDirection launch, double power) => Stepped(launch, power, out _);
}
