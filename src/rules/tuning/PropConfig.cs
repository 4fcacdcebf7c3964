/*
 * Holds the default prop tuning in plain mutable fields, so a new instance is usable at once and
 * single values can be changed on it; no ranges are checked here.
 */
namespace Larkspire.Rules;

/// <summary>Prop rules: crates, explosions, bounces, knockback, shields, vine walls and health tonics.</summary>
public sealed class PropConfig
{
    public int CrateHits = 2;
    public int BarrelDamage = 30;
    public double BarrelRadius = 2;
    public int TntDamage = 35;
    public double TntRadius = 2.5;
    public double BounceSpeedKeep = 0.8;
    public int MaxBounces = 3;
    public double KnockbackMeters = 0.8;
    public double EdgeMargin = 0.4;
    public int ShieldDownTurns = 2;
    public double ShieldForward = 0.55;
    public double ShieldCenterY = 0.72;
    public double ShieldHalfWidth = 0.12;
    /// <summary>
    /// Equal to ShieldCenterY, so centre minus half height is 0 and the top is 1.44; change the two
    /// together to keep the lower edge at 0.
    /// </summary>
    public double ShieldHalfHeight = 0.72;
    public double BossShieldForward = 0.62;
    public double BossShieldHalfWidth = 0.14;
    public double BossShieldHalfHeight = 0.34;
    /// <summary>
    /// With a half height of 0.34, the head, body and legs positions span 1.28 to 1.96, 0.64 to
    /// 1.32 and 0.02 to 0.70, so neighbours overlap slightly.
    /// </summary>
    public double BossShieldHeadY = 1.62;
    public double BossShieldBodyY = 0.98;
    public double BossShieldLegsY = 0.36;
    public double VineWallDistance = 3.5;
    public double VineWallHeight = 2.6;
    public double VineWallHalfWidth = 0.3;
    public int VineWallHits = 2;
    public int TonicHeal = 25;
    public int TonicRespawnTurns = 4;
    public double TonicRadius = 0.3;
    public double TonicHeight = 4.2;
    public double TonicBob = 0.45;
    public double TonicBobSeconds = 3.2;
    public int TonicFromLevel = 4;
}
