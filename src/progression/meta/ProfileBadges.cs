/*
 * Turns saved statistics into badge tiers, pays for new ones and reports progress and pins. The
 * recording methods update the statistics and then call EvaluateBadges, which compares the tier
 * from ComputeTier with the saved one. Saved tiers only rise, and they are what progress and
 * pinning go by.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

// Badges: derived statistics, tiers, their rewards, progress and pins.
public sealed partial class Profile
{
    public const int MaxPins = 3;

    /// <summary>
    /// Some statistics are derived from other saved data and have no counter of their own. The cast
    /// to long keeps the sum of levels from overflowing int.
    /// </summary>
    public long StatValue(StatKey key) => key switch
    {
        StatKey.WorldOneStars => TotalStars,
        StatKey.DailyStreakBest => Data.Daily.BestStreak,
        StatKey.ArchersOwned => Data.ArcherLevels.Count,
        StatKey.ArcherLevels => Data.ArcherLevels.Values.Sum(v => (long)v),
        StatKey.CoinsEarned => Data.CoinsEarned,
        _ => Data.Stat(key),
    };

    public BadgeTier BadgeTierOf(string id) => Data.BadgeTiers.TryGetValue(id, out var t) ? t : BadgeTier.None;

    public BadgeTier ComputeTier(BadgeDef b)
    {
        var v = StatValue(b.Stat);
        // One boss win with three stars gives Gold at once; three wins with at most two stars give
        // Silver.
        var gold = b.GoldIsBossThreeStars
            ? (v >= b.Bronze || v >= b.Silver) && Data.WardenBestStars >= 3
            : v >= b.Gold;
        if (gold) return BadgeTier.Gold;
        if (v >= b.Silver) return BadgeTier.Silver;
        return v >= b.Bronze ? BadgeTier.Bronze : BadgeTier.None;
    }

    /// <summary>Raises every badge to the tier its statistic reaches, one update per tier, paying as it goes.</summary>
    public List<BadgeUpdate> EvaluateBadges()
    {
        var updates = new List<BadgeUpdate>();
        foreach (var b in BadgeCatalog.All)
        {
            var target = ComputeTier(b);
            var old = BadgeTierOf(b.Id);
            // Starts above the saved tier, so a repeated call pays nothing twice, and a jump over
            // several tiers pays each of them.
            for (var t = old + 1; t <= target; t++)
            {
                string? cosmetic = null;
                foreach (var c in CosmeticCatalog.All)
                {
                    if (c.Source != CosmeticSource.Badge || c.BadgeId != b.Id || c.BadgeTier != t || Owns(c.Id)) continue;
                    Data.OwnedCosmetics.Add(c.Id);
                    cosmetic = c.Id;
                }
                var update = new BadgeUpdate(b, t, Economy.BadgeReward(t), cosmetic);
                // Paying here, before the next badge is examined, lets the coins count toward a
                // later coin badge in this pass.
                Earn(update.Coins);
                updates.Add(update);
            }
            if (target > old) Data.BadgeTiers[b.Id] = target;
        }
        return updates;
    }

    /// <summary>Progress from the saved tier toward the next, 0..1.</summary>
    public double BadgeProgress(BadgeDef b)
    {
        var tier = BadgeTierOf(b.Id);
        if (tier == BadgeTier.Gold) return 1;
        if (tier == BadgeTier.Silver && b.GoldIsBossThreeStars) return Data.WardenBestStars / 3.0;
        // Progress is measured from zero, not from the last tier: 60 headshots at Silver show 60 /
        // 200 = 0.3.
        var threshold = b.Threshold(tier + 1);
        return threshold <= 0 ? 1 : DetMath.Clamp01((double)StatValue(b.Stat) / threshold);
    }

    /// <summary>Unpins a pinned badge, or pins an earned one while fewer than three are pinned.</summary>
    public bool TogglePin(string badgeId)
    {
        // Unpinning comes first, so it works even when all the pin slots are full.
        if (Data.PinnedBadges.Remove(badgeId)) return true;
        if (BadgeTierOf(badgeId) == BadgeTier.None || Data.PinnedBadges.Count >= MaxPins) return false;
        Data.PinnedBadges.Add(badgeId);
        return true;
    }
}
