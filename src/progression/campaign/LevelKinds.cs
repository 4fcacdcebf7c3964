namespace Larkspire.Progression;

/// <summary>How a level is won and lost.</summary>
public enum GoalKind
{
    Duel = 0,
    Targets = 1,
    AppleShot = 2,
    Gauntlet = 3,
    Rescue = 4,
    TrickShot = 5,
    Boss = 6,
}

/// <summary>A level's difficulty band; an easy level shows the longer aiming preview when assist is on.</summary>
public enum LevelTier
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    MiniBoss = 3,
    Boss = 4,
}

/// <summary>The light of an arena.</summary>
public enum TimeOfDay
{
    Day = 0,
    Dusk = 1,
    Night = 2,
}

/// <summary>
/// The teaching cards: one lesson per World 1 level, then one card per arrow tip (tip value + 19), each shown once
/// and remembered in the save by its member name.
/// </summary>
public enum IdeaCard
{
    Tutorial = 0,
    DuelsAndHp = 1,
    Walls = 2,
    Wind = 3,
    Headshots = 4,
    CrateTowers = 5,
    AppleShot = 6,
    SwingingTargets = 7,
    MovingPlatforms = 8,
    MiniBoss = 9,
    TntCrates = 10,
    ShieldsAndBombs = 11,
    BouncePads = 12,
    Gauntlet = 13,
    Rescue = 14,
    ExplosiveBarrels = 15,
    Healers = 16,
    SplitArrows = 17,
    ShieldBubbles = 18,
    Boss = 19,
    TipFire = 20,
    TipElectric = 21,
    TipSplit = 22,
    TipBomb = 23,
    TipHeavy = 24,
    TipIce = 25,
    TipPoison = 26,
}
