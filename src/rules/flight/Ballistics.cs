/*
 * Converts a drag into launch speed and answers where an arrow is under constant acceleration. The
 * simulator advances with Step, while PositionAt and VelocityAt jump straight to a time. Both use
 * the same formula, so they agree up to rounding.
 */
namespace Larkspire.Rules;

/// <summary>Closed-form flight under constant gravity and wind, and the exact step the simulation takes.</summary>
public static class Ballistics
{
    public static double PowerFromDrag(double dragDp, ShotConfig cfg) => DetMath.EaseOutQuad(DetMath.Clamp01(dragDp / cfg.PowerDragDp));

    public static double SpeedFromPower(double power, ShotConfig cfg) => DetMath.Lerp(cfg.MinSpeed, cfg.MaxSpeed, DetMath.Clamp01(power));

    /// <summary>
    /// The angle is measured from the direction faced: facing -1 flips only X, so 45 degrees aims
    /// up and forward on either side.
    /// </summary>
    public static Vec2 LaunchVelocity(double angleDeg, double power, int facing, ShotConfig cfg, double speedScale)
    {
        double a = DetMath.Clamp(angleDeg, cfg.MinAngleDeg, cfg.MaxAngleDeg);
        double s = SpeedFromPower(power, cfg) * speedScale;
        return new Vec2(DetMath.CosDeg(a) * (s * facing), s * DetMath.SinDeg(a));
    }

    public static Vec2 Acceleration(double wind, double gravityScale, ShotConfig cfg, double windScale) =>
        new((wind * windScale) * cfg.WindAccelPerUnit, -(cfg.Gravity * gravityScale));

    public static void Step(ref Vec2 position, ref Vec2 velocity, Vec2 acceleration, double dt)
    {
        double h = (dt * 0.5) * dt;
        // Uses the velocity from before the step, so it must run before the velocity is updated;
        // the half-square term already covers the change within the step.
        position = new Vec2(
            (position.X + velocity.X * dt) + acceleration.X * h,
            (position.Y + velocity.Y * dt) + acceleration.Y * h);
        velocity = new Vec2(acceleration.X * dt + velocity.X, acceleration.Y * dt + velocity.Y);
    }

    public static Vec2 PositionAt(Vec2 start, Vec2 velocity, Vec2 acceleration, double t)
    {
        double h = (t * 0.5) * t;
        return new Vec2((start.X + velocity.X * t) + acceleration.X * h, (start.Y + velocity.Y * t) + acceleration.Y * h);
    }

    public static Vec2 VelocityAt(Vec2 velocity, Vec2 acceleration, double t) =>
        new(velocity.X + acceleration.X * t, velocity.Y + acceleration.Y * t);

    /// <summary>
    /// Solves the height equation for its later root, the crossing on the way down. From height 0
    /// with upward speed 10 and acceleration -10, a return to 0 takes (-10 - 10) / -10 = 2 seconds.
    /// The result is also 0 when nothing pulls downward or the height is never reached.
    /// </summary>
    public static double TimeToHeight(Vec2 start, Vec2 velocity, Vec2 acceleration, double height)
    {
        double ha = acceleration.Y * 0.5;
        if (ha >= 0) return 0;
        double disc = velocity.Y * velocity.Y + (start.Y - height) * (ha * -4);
        if (disc < 0) return 0;
        return System.Math.Max((-velocity.Y - DetMath.Sqrt(disc)) / (ha + ha), 0);
    }
}
