/*
 * Holds the tuning numbers that Damage reads and maps a hit zone to its multiplier.
 */
namespace Larkspire.Rules;

/// <summary>Zone multipliers and the level and element factors of the damage formulas.</summary>
public sealed class DamageConfig
{
    public double HeadMultiplier = 2;
    public double BodyMultiplier = 1;
    public double LegsMultiplier = 0.6;
    public double WeakSpotMultiplier = 2.5;
    public double ReferenceDamage = 25;
    public double DamagePerLevel = 0.04;
    public int HpPerLevel = 4;
    public double ElementBonus = 0.2;

    /// <summary>
    /// None and undefined values give 0, which makes Damage.Compute return 0 instead of its usual
    /// minimum of 1.
    /// </summary>
    public double ZoneMultiplier(HitZone zone) => zone switch
    {
        HitZone.Head => HeadMultiplier,
        HitZone.Body => BodyMultiplier,
        HitZone.Legs => LegsMultiplier,
        HitZone.WeakSpot => WeakSpotMultiplier,
        _ => 0,
    };
}
