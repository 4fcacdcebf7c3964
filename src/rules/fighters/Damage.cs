/*
 * Turns tuning numbers, an archer and a level into whole damage and hit points, keeping no state.
 */
namespace Larkspire.Rules;

/// <summary>The damage and hit-point formulas.</summary>
public static class Damage
{
    /// <summary>
    /// A level 1 fire archer hitting a head with the default fire tip deals 25 / 25 * 22 * 1 * 2 *
    /// 1.2 = 52.8, rounded to 53.
    /// </summary>
    public static int Compute(double tipDamage, ArcherDef archer, int level, double zoneMultiplier, Element tipElement, DamageConfig cfg)
    {
        if (tipDamage <= 0 || zoneMultiplier <= 0) return 0;
        double elementFactor = tipElement != Element.None && tipElement == archer.Element ? cfg.ElementBonus + 1 : 1;
        double v = (archer.BaseDamage / cfg.ReferenceDamage) * tipDamage * LevelFactor(level, cfg) * zoneMultiplier * elementFactor;
        // A hit that passed the zero check costs at least 1, however small the product.
        return System.Math.Max(1, DetMath.RoundToInt(v));
    }

    // Ability arrows hit the same at any base damage and without the element bonus.
    public static int ComputeFixed(double damage, int level, double zoneMultiplier, DamageConfig cfg)
    {
        if (damage <= 0 || zoneMultiplier <= 0) return 0;
        return System.Math.Max(1, DetMath.RoundToInt((LevelFactor(level, cfg) * damage) * zoneMultiplier));
    }

    public static int MaxHp(ArcherDef archer, int level, DamageConfig cfg) =>
        archer.BaseHp + cfg.HpPerLevel * System.Math.Max(level - 1, 0);

    /// <summary>
    /// Levels below 1 count as level 1, with factor 1; level 6 gives 5 * 0.04 + 1 = 1.2.
    /// </summary>
    private static double LevelFactor(int level, DamageConfig cfg)
    {
        double l = level - 1 < 0 ? 0 : level - 1;
        return l * cfg.DamagePerLevel + 1;
    }
}
