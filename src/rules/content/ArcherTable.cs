/*
 * Builds the hero definitions from fixed literals, on demand, and picks one by id. Each factory
 * call makes a new mutable ArcherDef, so changing one result leaves later calls untouched. Fields
 * a factory leaves out keep the ArcherDef defaults, such as one shot per turn.
 */
namespace Larkspire.Rules;

/// <summary>The four playable heroes.</summary>
public static class ArcherTable
{
    /// <summary>
    /// Holds the same ids in the same order as Heroes(); a new hero has to be added here, there and
    /// in the switch of Hero.
    /// </summary>
    public static readonly IReadOnlyList<string> HeroIds = ["ranger", "fire", "electric", "bomb"];

    public static ArcherDef[] Heroes() => [Ranger(), FireArcher(), ElectricArcher(), BombArcher()];

    /// <summary>
    /// A null or unknown id falls back to the ranger, so the result is never null.
    /// </summary>
    public static ArcherDef Hero(string? id) => id switch
    {
        "fire" => FireArcher(),
        "electric" => ElectricArcher(),
        "bomb" => BombArcher(),
        _ => Ranger(),
    };

    public static ArcherDef Ranger() => new()
    {
        Id = "ranger", Name = "Ranger", Element = Element.None, BaseHp = 100, BaseDamage = 25,
        Ability = AbilityKind.TripleShot, Unlock = ArcherUnlock.Owned, PreviewBonus = 0.1,
    };

    public static ArcherDef FireArcher() => new()
    {
        Id = "fire", Name = "Fire Archer", Element = Element.Fire, BaseHp = 95, BaseDamage = 25,
        Ability = AbilityKind.MeteorArrow, Unlock = new ArcherUnlock(UnlockKind.ClearLevel, 5),
        PassiveBurnPerTurn = 6, PassiveBurnTurns = 2,
    };

    public static ArcherDef ElectricArcher() => new()
    {
        Id = "electric", Name = "Electric Archer", Element = Element.Electric, BaseHp = 100, BaseDamage = 24,
        Ability = AbilityKind.StormBolt, Unlock = new ArcherUnlock(UnlockKind.Stars, 20),
        PassiveChainFraction = 0.5, PassiveChainRadius = 3,
    };

    public static ArcherDef BombArcher() => new()
    {
        Id = "bomb", Name = "Bomb Archer", Element = Element.Bomb, BaseHp = 105, BaseDamage = 22,
        Ability = AbilityKind.ClusterBomb, Unlock = new ArcherUnlock(UnlockKind.ClearLevel, 20),
        PassiveSplashDamage = 10, PassiveSplashRadius = 1.2,
    };
}
