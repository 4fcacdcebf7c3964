namespace Larkspire.Progression;

/// <summary>
/// The player's statistics: members below 100 are counters stored in the save under their names, the members
/// from 100 up are computed from the save when asked.
/// </summary>
public enum StatKey
{
    Shots = 0,
    Hits = 1,
    Headshots = 2,
    TargetHits = 3,
    FlawlessWins = 4,
    StrongWindHits = 5,
    LongShotHits = 6,
    BurnDamage = 7,
    ElectricChains = 8,
    PropsDestroyed = 9,
    TripleShotHits = 10,
    WardenWins = 11,
    QuickDraws = 12,
    Comebacks = 13,
    PvpMatches = 14,
    PvpSeriesFinished = 15,
    ApplesHit = 16,
    LightningStrikes = 17,
    TowersToppled = 18,
    PlaySeconds = 19,
    WorldOneStars = 100,
    DailyStreakBest = 101,
    ArchersOwned = 102,
    ArcherLevels = 103,
    CoinsEarned = 104,
}

/// <summary>How far a badge has been earned; stored in the save as its number.</summary>
public enum BadgeTier
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
