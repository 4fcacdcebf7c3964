namespace Larkspire.Rules;

/// <summary>How hurt a fighter looks, from its share of hit points.</summary>
public enum InjuryStage
{
    Clean = 0,
    Scratched = 1,
    Limping = 2,
    Dizzy = 3,
    KnockedOut = 4,
}

/// <summary>The marks an archer view shows of the elements that have hurt it.</summary>
[Flags]
public enum ElementMarks
{
    None = 0,
    Soot = 1,
    Sparks = 2,
    Frost = 4,
    Poisoned = 8,
    Bruised = 16,
}

/// <summary>What the archer views show of a fighter's state.</summary>
public static class Injury
{
    public static InjuryStage Stage(int hp, int maxHp)
    {
        if (hp <= 0 || maxHp <= 0) return InjuryStage.KnockedOut;
        if (4 * hp > 3 * maxHp) return InjuryStage.Clean;
        if (2 * hp > maxHp) return InjuryStage.Scratched;
        if (4 * hp > maxHp) return InjuryStage.Limping;
        return InjuryStage.Dizzy;
    }

    public static ElementMarks MarkFor(Element element) => element switch
    {
        Element.Fire => ElementMarks.Soot,
        Element.Electric => ElementMarks.Sparks,
        Element.Bomb => ElementMarks.Bruised,
        Element.Ice => ElementMarks.Frost,
        Element.Poison => ElementMarks.Poisoned,
        _ => ElementMarks.None,
    };
}
