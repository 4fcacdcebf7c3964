/*
 * Holds the tunable coin amounts, prices and chances, with defaults, and maps tiers, levels and
 * kinds to them. Profile reads it for upgrades, boosters, badge rewards and the daily challenge,
 * and Chests reads it for what a chest holds. It only answers questions about amounts; coins move
 * in Profile.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>Coin amounts and prices; part of the game configuration, which may override any value.</summary>
public sealed class EconomyConfig
{
    public int FirstClearEasy = 20;
    public int FirstClearMedium = 30;
    public int FirstClearHard = 45;
    public int FirstClearMiniBoss = 80;
    public int FirstClearBoss = 150;
    public double ReplayShare = 0.5;
    public int CoinsPerNewStar = 10;
    public int CoinsPerHeadshot = 3;
    public int HeadshotCoinsCap = 15;
    public int QuickDuelWinEasy = 10;
    public int QuickDuelWinMedium = 15;
    public int QuickDuelWinHard = 25;
    public int QuickDuelLoss = 3;
    public int SurvivalCoinsPerWave = 10;
    public int SurvivalCoinsCap = 200;
    public int DailyChallenge = 50;
    /// <summary>
    /// Must not be zero: RecordDaily takes the streak modulo this number.
    /// </summary>
    public int DailyStreakDays = 7;
    public int DailyStreakChestCoins = 300;
    /// <summary>
    /// Should be an id from CosmeticCatalog. RecordDaily adds it to the owned items unchecked, but
    /// Equip refuses an id the catalogue does not know.
    /// </summary>
    public string DailyStreakChestTrail = "trail_rainbow";
    public int ChestCoinsMin = 80;
    public int ChestCoinsMax = 140;
    public double ChestCosmeticChance = 0.35;
    public int BadgeBronze = 30;
    public int BadgeSilver = 60;
    public int BadgeGold = 120;
    /// <summary>
    /// Entry 0 is the price from level 1 to 2. The length also sets the level cap: nine prices give
    /// a top level of 10, so adding a price adds a level.
    /// </summary>
    public int[] UpgradeCosts = [100, 150, 220, 300, 400, 520, 660, 820, 1000];
    public int BoosterShieldBubble = 120;
    public int BoosterMultiArrow = 100;
    public int BoosterIronHelmet = 80;
    public int BoosterExtraHeart = 150;

    public int FirstClear(LevelTier tier) => tier switch
    {
        LevelTier.Medium => FirstClearMedium,
        LevelTier.Hard => FirstClearHard,
        LevelTier.MiniBoss => FirstClearMiniBoss,
        LevelTier.Boss => FirstClearBoss,
        _ => FirstClearEasy,
    };

    /// <summary>The price to raise an archer from level to level + 1; -1 at the top level and below level 1.</summary>
    public int UpgradeCost(int level) => level >= 1 && level <= UpgradeCosts.Length ? UpgradeCosts[level - 1] : -1;

    public int MaxArcherLevel => UpgradeCosts.Length + 1;

    public int BoosterCost(BoosterKind kind) => kind switch
    {
        BoosterKind.ShieldBubble => BoosterShieldBubble,
        BoosterKind.MultiArrow => BoosterMultiArrow,
        BoosterKind.IronHelmet => BoosterIronHelmet,
        _ => BoosterExtraHeart,
    };

    /// <summary>
    /// The match is exact and case-sensitive; anything but "medium" or "hard" earns the easy
    /// amount.
    /// </summary>
    public int QuickDuelWin(string difficulty) => difficulty switch
    {
        "medium" => QuickDuelWinMedium,
        "hard" => QuickDuelWinHard,
        _ => QuickDuelWinEasy,
    };

    /// <summary>
    /// Paid per tier, so a badge that jumps from none to Gold earns 30 + 60 + 120 = 210 by default.
    /// </summary>
    public int BadgeReward(BadgeTier tier) => tier switch
    {
        BadgeTier.Bronze => BadgeBronze,
        BadgeTier.Silver => BadgeSilver,
        BadgeTier.Gold => BadgeGold,
        _ => 0,
    };
}
