namespace Larkspire.Screens;

/// <summary>The shown name of a badge tier, shared by the badge, archer and shop screens.</summary>
public static class TierNames
{
    public static string Of(BadgeTier tier) => Loc.T(tier switch
    {
        BadgeTier.Gold => "tier_gold",
        BadgeTier.Silver => "tier_silver",
        _ => "tier_bronze",
    });

    /// <summary>"{name}: earn the {badge} badge ({tier})" for a cosmetic that a badge gives.</summary>
    public static string BadgeReward(string name, CosmeticDef c)
    {
        var badge = c.BadgeId is null ? null : BadgeCatalog.ById(c.BadgeId);
        var badgeName = string.IsNullOrEmpty(badge?.Name) ? c.BadgeId ?? "" : badge.Name;
        return Loc.F("archers_skin_badge", name, badgeName, Of(c.BadgeTier));
    }
}
