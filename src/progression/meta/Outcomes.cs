using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>What a recorded campaign level brought, for the result screen.</summary>
public sealed class CampaignOutcome
{
    public bool Won;
    public bool FirstClear;
    public int Stars;
    public int PreviousBestStars;
    public CoinBreakdown Coins;
    public ArrowTip? NewTip;
    public List<string> NewArchers = [];
    public int ChestReady;
    public List<BadgeUpdate> Badges = [];
    public int LossesInARow;
}

/// <summary>What a recorded daily challenge brought.</summary>
public sealed class DailyOutcome
{
    public int Coins;
    public int Streak;
    public bool StreakChest;
    public string? CosmeticId;
    public List<BadgeUpdate> Badges = [];
}

/// <summary>A newly reached badge tier with the coins it paid and the cosmetic it granted, if any.</summary>
public readonly record struct BadgeUpdate(BadgeDef Badge, BadgeTier Tier, int Coins, string? CosmeticId);
