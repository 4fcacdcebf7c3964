namespace Larkspire.Rules;

/// <summary>The eight arrow tips; also the slot of each in a tip table and an ammunition count.</summary>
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

/// <summary>The archer abilities; also the slot of each in an ability table.</summary>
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

/// <summary>The match boosters a fighter can bring.</summary>
public enum BoosterKind
{
    ShieldBubble = 0,
    MultiArrow = 1,
    IronHelmet = 2,
    ExtraHeart = 3,
}

/// <summary>The element of an archer or an arrow: a matching pair hits harder, and each leaves its own mark.</summary>
public enum Element
{
    None = 0,
    Fire = 1,
    Electric = 2,
    Bomb = 3,
    Ice = 4,
    Poison = 5,
}

/// <summary>Where an arrow struck a fighter.</summary>
public enum HitZone
{
    None = 0,
    Head = 1,
    Body = 2,
    Legs = 3,
    WeakSpot = 4,
}
