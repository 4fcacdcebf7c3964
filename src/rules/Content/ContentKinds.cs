/*
 * Names the kinds of combat content by fixed numbers.
 */
namespace Larkspire.Rules;

public enum ArrowTip
{
    Normal = 0,
    Fire = 1,
    Electric = 2,
    Split = 3,
    Bomb = 4,
    Heavy = 5,
    Ice = 6,
    Poison = 7,
}

public enum AbilityKind
{
    None = 0,
    TripleShot = 1,
    MeteorArrow = 2,
    StormBolt = 3,
    ClusterBomb = 4,
    ThornVolley = 5,
    RainOfLeaves = 6,
}

/// <summary>
/// Has no None, so an unset value reads as ShieldBubble.
/// </summary>
public enum BoosterKind
{
    ShieldBubble = 0,
    MultiArrow = 1,
    IronHelmet = 2,
    ExtraHeart = 3,
}

/// <summary>
/// Do not cast from ArrowTip: the numbers part after Electric, with Bomb 3 here but 4 there.
/// </summary>
public enum Element
{
    None = 0,
    Fire = 1,
    Electric = 2,
    Bomb = 3,
    Ice = 4,
    Poison = 5,
}

public enum HitZone
{
    None = 0,
    Head = 1,
    Body = 2,
    Legs = 3,
    WeakSpot = 4,
}
