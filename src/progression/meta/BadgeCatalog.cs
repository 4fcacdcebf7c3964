/*
 * Defines the badges as fixed data: the statistic each one watches and the counts its tiers need.
 * The list is built once by static initialisation and holds no player progress.
 * Profile.EvaluateBadges walks it in order, compares the counts with the saved statistics and pays
 * for tiers newly reached, so an edit here changes what existing saves earn at their next
 * evaluation.
 */
namespace Larkspire.Progression;

/// <summary>One badge: the statistic it watches and the count each tier needs.</summary>
public sealed class BadgeDef
{
    /// <summary>
    /// The key under which reached tiers and pins are saved, and the one a badge cosmetic refers
    /// to. After a rename the old tier is no longer found, so the badge counts as unearned and pays
    /// its tiers again.
    /// </summary>
    public string Id = "";
    public string Name = "";
    public string Icon = "";
    public string Description = "";
    public StatKey Stat;
    /// <summary>
    /// The counts are inclusive and should rise from Bronze to Gold, because Profile.ComputeTier
    /// tests the highest first: with 10, 50 and 200, a count of 50 gives Silver and 49 gives
    /// Bronze.
    /// </summary>
    public long Bronze;
    public long Silver;
    public long Gold;

    /// <summary>Gold needs three stars on the boss level together with the Bronze count, not the Gold count.</summary>
    public bool GoldIsBossThreeStars;

    /// <summary>
    /// For a badge with GoldIsBossThreeStars the Gold count returned here does not decide the tier;
    /// ComputeTier looks at the boss stars instead.
    /// </summary>
    public long Threshold(BadgeTier tier) => tier switch
    {
        BadgeTier.Bronze => Bronze,
        BadgeTier.Silver => Silver,
        BadgeTier.Gold => Gold,
        _ => 0,
    };
}

/// <summary>The 22 badges in the order they are evaluated and shown.</summary>
public static class BadgeCatalog
{
    /// <summary>
    /// Order matters to coin_keeper: rewards paid for badges above it count toward its total in the
    /// same pass, while those paid below it count at the next evaluation. The warden_slayer entry
    /// is written out because B has no parameter for GoldIsBossThreeStars.
    /// </summary>
    public static IReadOnlyList<BadgeDef> All { get; } =
    [
        B("sharpshooter", "Sharpshooter", "target", "Headshots", StatKey.Headshots, bronze: 10, silver: 50, gold: 200),
        B("bullseye", "Bullseye", "adjust", "Target-level hits", StatKey.TargetHits, bronze: 25, silver: 100, gold: 400),
        B("untouchable", "Untouchable", "shield", "Wins without taking damage", StatKey.FlawlessWins, bronze: 1, silver: 5, gold: 20),
        B("wind_whisperer", "Wind Whisperer", "air", "Hits in wind 4 or more", StatKey.StrongWindHits, bronze: 10, silver: 40, gold: 150),
        B("long_shot", "Long Shot", "straighten", "Hits from 35 m or more", StatKey.LongShotHits, bronze: 5, silver: 25, gold: 100),
        B("firestarter", "Firestarter", "local_fire_department", "Burn damage dealt", StatKey.BurnDamage, bronze: 100, silver: 500, gold: 2000),
        B("chain_reaction", "Chain Reaction", "electric_bolt", "Electric chains", StatKey.ElectricChains, bronze: 10, silver: 50, gold: 200),
        B("demolition", "Demolition", "inventory_2", "Crates and barrels destroyed", StatKey.PropsDestroyed, bronze: 10, silver: 50, gold: 200),
        B("triple_threat", "Triple Threat", "call_split", "Triple Shot hits", StatKey.TripleShotHits, bronze: 10, silver: 40, gold: 150),
        B("forest_hero", "Forest Hero", "forest", "World 1 stars", StatKey.WorldOneStars, bronze: 20, silver: 40, gold: 60),
        new BadgeDef
        {
            Id = "warden_slayer", Name = "Warden Slayer", Icon = "crown", Description = "Beat the Forest Warden",
            Stat = StatKey.WardenWins, Bronze = 1, Silver = 3, Gold = 3, GoldIsBossThreeStars = true,
        },
        B("quick_draw", "Quick Draw", "bolt", "Shots released in under 3 s", StatKey.QuickDraws, bronze: 20, silver: 100, gold: 400),
        B("comeback", "Comeback", "favorite", "Wins with under 15 % HP", StatKey.Comebacks, bronze: 1, silver: 5, gold: 20),
        B("duelist", "Duelist", "group", "2-Player matches played", StatKey.PvpMatches, bronze: 3, silver: 15, gold: 50),
        B("friendly_rivals", "Friendly Rivals", "handshake", "2-Player best-of-3 finished", StatKey.PvpSeriesFinished, bronze: 1, silver: 5, gold: 20),
        B("daily_devotee", "Daily Devotee", "calendar_month", "Daily streak", StatKey.DailyStreakBest, bronze: 3, silver: 7, gold: 30),
        B("collector", "Collector", "groups", "Archers owned", StatKey.ArchersOwned, bronze: 2, silver: 3, gold: 4),
        B("upgrader", "Upgrader", "upgrade", "Total archer levels", StatKey.ArcherLevels, bronze: 10, silver: 25, gold: 40),
        B("apple_picker", "Apple Picker", "nutrition", "Apples hit", StatKey.ApplesHit, bronze: 3, silver: 10, gold: 30),
        B("coin_keeper", "Coin Keeper", "savings", "Coins earned in total", StatKey.CoinsEarned, bronze: 1000, silver: 5000, gold: 20000),
        B("thunderstruck", "Thunderstruck", "thunderstorm", "Lightning strikes landed", StatKey.LightningStrikes, bronze: 10, silver: 50, gold: 200),
        B("tower_toppler", "Tower Toppler", "domain_disabled", "Crate towers knocked down", StatKey.TowersToppled, bronze: 3, silver: 15, gold: 60),
    ];

    /// <summary>
    /// Scans the list with an ordinal comparison, so case matters; an unknown id gives null.
    /// </summary>
    public static BadgeDef? ById(string id)
    {
        foreach (var b in All)
            if (string.Equals(b.Id, id, StringComparison.Ordinal)) return b;
        return null;
    }

    private static BadgeDef B(string id, string name, string icon, string description, StatKey stat,
        long bronze, long silver, long gold) => new()
    {
        Id = id, Name = name, Icon = icon, Description = description,
        Stat = stat, Bronze = bronze, Silver = silver, Gold = gold,
    };
}
