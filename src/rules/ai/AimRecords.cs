namespace Larkspire.Rules;

/// <summary>A computer shot: the noisy input to fire, how long to think, the zone aimed at and the perfect input.</summary>
public struct AiDecision
{
    public ShotInput Input;
    public double ThinkSeconds;
    public HitZone AimZone;
    public ShotInput PerfectInput;
}

/// <summary>What the aim solver is asked: from where, facing which way, at what, under which wind and scales.</summary>
public struct AimRequest
{
    public Vec2 Origin;
    public int Facing;
    public Vec2 Target;
    public double Wind;
    public double GravityScale;
    public double AngleStepDeg;
    public bool PreferHighArc;
    public double Clock;
    public double SpeedScale;
    public double WindScale;

    public static AimRequest Create(Vec2 origin, int facing, Vec2 target, double wind, double gravityScale) => new()
    {
        Origin = origin, Facing = facing, Target = target, Wind = wind, GravityScale = gravityScale,
        AngleStepDeg = 0.5, PreferHighArc = false, Clock = 0, SpeedScale = 1, WindScale = 1,
    };
}

/// <summary>A solved shot: angle, power and the flight time to the target's x.</summary>
public struct AimSolution
{
    public double AngleDeg;
    public double Power;
    public double FlightTime;

    public readonly ShotInput ToInput(ArrowTip tip) => new(AngleDeg, Power, tip, false);
}
