namespace Larkspire.Rules;

/// <summary>What unlocks a hero.</summary>
public enum UnlockKind
{
    Owned = 0,
    ClearLevel = 1,
    Stars = 2,
}

/// <summary>How a hero is unlocked: owned from the start, by clearing a level, or by a total of stars.</summary>
public readonly record struct ArcherUnlock(UnlockKind Kind, int Value)
{
    public static readonly ArcherUnlock Owned = new(UnlockKind.Owned, 0);

    public bool IsMet(int highestLevelCleared, int totalStars) => Kind switch
    {
        UnlockKind.ClearLevel => highestLevelCleared >= Value,
        UnlockKind.Stars => totalStars >= Value,
        _ => true,
    };
}

/// <summary>One hero or enemy archer: hit points, damage, ability, passives and shot scales.</summary>
public sealed class ArcherDef
{
    public string Id = "ranger";
    public string Name = "Ranger";
    public Element Element = Element.None;
    public int BaseHp = 100;
    public double BaseDamage = 25;
    public AbilityKind Ability = AbilityKind.None;
    public ArcherUnlock Unlock = ArcherUnlock.Owned;
    public double PreviewBonus;
    public int PassiveBurnPerTurn;
    public int PassiveBurnTurns;
    public double PassiveChainFraction;
    public double PassiveChainRadius;
    public double PassiveSplashDamage;
    public double PassiveSplashRadius;
    public double ShotSpeedScale = 1;
    public double ShotGravityScale = 1;
    public int ShotsPerTurn = 1;
    public int HealAmount;
    public int HealEveryTurns;
    public int BubbleEveryTurns;
    public bool CarriesShield;
    public double BodyScale = 1;
    public bool HasWeakSpot;
    public bool RotatingShields;
    public int VineWallEveryTurns;
    public double EnrageBelow;
}
