namespace Larkspire.Rules;

/// <summary>
/// The launch velocity of one angle at any power, its sine and cosine worked out once: the same bits as
/// <see cref="Ballistics.LaunchVelocity"/>, which the search would otherwise recompute for every power it tries.
/// </summary>
internal readonly struct LaunchDirection
{
    private readonly double _cos;
    private readonly double _sin;
    private readonly int _facing;
    private readonly double _speedScale;
    private readonly ShotConfig _cfg;

    public LaunchDirection(double angleDeg, int facing, ShotConfig cfg, double speedScale)
    {
        double a = DetMath.Clamp(angleDeg, cfg.MinAngleDeg, cfg.MaxAngleDeg);
        _cos = DetMath.CosDeg(a);
        _sin = DetMath.SinDeg(a);
        _facing = facing;
        _speedScale = speedScale;
        _cfg = cfg;
    }

    public Vec2 Velocity(double power)
    {
        double s = Ballistics.SpeedFromPower(power, _cfg) * _speedScale;
        return new Vec2(_cos * (s * _facing), s * _sin);
    }
}
