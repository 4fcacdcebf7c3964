/*
 * Checks how Profile turns saved statistics into badge tiers, coins, cosmetics and pins. The tests
 * start from a new Profile and write counters straight into p.Data, bypassing the recording
 * methods. EvaluateBadges then compares those counters with the stored tiers, pays for what was
 * gained and returns one update per tier. ComputeTier and BadgeProgress only answer questions, and
 * progress depends on the stored tier, so the order of evaluating and asking matters.
 */
namespace Larkspire.Progression.Tests;

public sealed class BadgeTests
{
    private static readonly BadgeDef Sharpshooter = BadgeCatalog.ById("sharpshooter")!;
    private static readonly BadgeDef Warden = BadgeCatalog.ById("warden_slayer")!;

    /// <summary>
    /// Bronze is stored by hand, so progress is measured towards Silver at 50: 25 of 50 is 0.5. At
    /// 49 nothing is returned; at 50 only Silver is paid, 60 coins, because the stored Bronze is
    /// not paid again.
    /// </summary>
    [Fact]
    public void One_more_headshot_past_the_silver_count_gives_one_update()
    {
        var p = new Profile(null, null);
        p.Data.BadgeTiers["sharpshooter"] = BadgeTier.Bronze;
        p.Data.AddStat(StatKey.Headshots, 25);
        Assert.Equal(0.5, p.BadgeProgress(Sharpshooter));
        p.Data.AddStat(StatKey.Headshots, 24);
        Assert.Empty(p.EvaluateBadges());
        p.Data.AddStat(StatKey.Headshots, 1);
        var update = Assert.Single(p.EvaluateBadges());
        Assert.Equal((BadgeTier.Silver, 60, 60), (update.Tier, update.Coins, p.Coins));
    }

    /// <summary>
    /// Skipped tiers are reported in rising order and paid separately: 30 + 60 + 120 = 210. With
    /// Gold stored there is no further tier, and progress stays at 1.
    /// </summary>
    [Fact]
    public void A_jump_to_gold_pays_every_tier()
    {
        var p = new Profile(null, null);
        p.Data.AddStat(StatKey.Headshots, 200);
        var updates = p.EvaluateBadges();
        Assert.Equal([BadgeTier.Bronze, BadgeTier.Silver, BadgeTier.Gold], updates.Select(u => u.Tier));
        Assert.Equal(210, p.Coins);
        Assert.Equal(1, p.BadgeProgress(Sharpshooter));
    }

    /// <summary>
    /// The tower badge's Bronze pays 30 coins and lifts CoinsEarned from 990 to 1020, enough for
    /// the coin keeper. The first call still returns one badge, so a caller sees the knock-on badge
    /// only when it evaluates again.
    /// </summary>
    [Fact]
    public void Coins_paid_by_a_later_badge_count_for_the_coin_keeper_at_the_next_evaluation()
    {
        var p = new Profile(null, null);
        p.Data.CoinsEarned = 990;
        p.Data.AddStat(StatKey.TowersToppled, 3);
        Assert.Equal("tower_toppler", Assert.Single(p.EvaluateBadges()).Badge.Id);
        Assert.Equal("coin_keeper", Assert.Single(p.EvaluateBadges()).Badge.Id);
    }

    /// <summary>
    /// One win with three stars reaches Gold although Silver asks for three wins, while three wins
    /// with two stars stop at Silver.
    /// </summary>
    [Fact]
    public void The_warden_gold_needs_three_stars_on_the_boss()
    {
        var p = new Profile(null, null);
        p.Data.AddStat(StatKey.WardenWins, 1);
        p.Data.WardenBestStars = 3;
        Assert.Equal(BadgeTier.Gold, p.ComputeTier(Warden));

        p = new Profile(null, null);
        p.Data.AddStat(StatKey.WardenWins, 3);
        p.Data.WardenBestStars = 2;
        Assert.Equal(BadgeTier.Silver, p.ComputeTier(Warden));
        // Evaluating stores Silver, so progress then runs towards Gold and is counted in stars, 2
        // of 3, not in wins.
        p.EvaluateBadges();
        Assert.Equal(2 / 3.0, p.BadgeProgress(Warden));
    }

    /// <summary>
    /// Fifty strikes give Bronze and Silver together, and only the Silver update carries the skin.
    /// A player who already owns it still gets the updates, but with a null CosmeticId.
    /// </summary>
    [Fact]
    public void Thunderstruck_silver_grants_the_neon_skin_once()
    {
        var p = new Profile(null, null);
        p.Data.AddStat(StatKey.LightningStrikes, 50);
        var updates = p.EvaluateBadges().Where(u => u.Badge.Id == "thunderstruck").ToList();
        Assert.Equal([null, "skin_electric_neon"], updates.Select(u => u.CosmeticId));
        Assert.Single(p.Data.OwnedCosmetics, "skin_electric_neon");

        var owner = new Profile(null, null);
        owner.Data.OwnedCosmetics.Add("skin_electric_neon");
        owner.Data.AddStat(StatKey.LightningStrikes, 50);
        Assert.All(owner.EvaluateBadges(), u => Assert.Null(u.CosmeticId));
    }

    /// <summary>
    /// A pin needs a stored tier, not a catalogue entry, which is why made-up ids work here. True
    /// means the pins changed: the second call for "b" removes it and also returns true, whereas a
    /// fourth pin is refused.
    /// </summary>
    [Fact]
    public void Pins_need_a_tier_and_stop_at_three()
    {
        var p = new Profile(null, null);
        Assert.False(p.TogglePin("sharpshooter"));
        foreach (var id in new[] { "a", "b", "c", "d" }) p.Data.BadgeTiers[id] = BadgeTier.Bronze;
        Assert.True(p.TogglePin("a"));
        Assert.True(p.TogglePin("b"));
        Assert.True(p.TogglePin("c"));
        Assert.False(p.TogglePin("d"));
        Assert.True(p.TogglePin("b"));
        Assert.Equal(["a", "c"], p.Data.PinnedBadges);
    }

    /// <summary>
    /// These values are computed from other parts of the save, not from counters: 3 + 2 stars, a
    /// best streak of 6, two archers (the ranger of a new save and fire), and levels 1 + 4.
    /// </summary>
    [Fact]
    public void Derived_statistics_read_the_document()
    {
        var p = new Profile(null, null);
        p.Data.ArcherLevels["fire"] = 4;
        p.Level(1).Stars = 3;
        p.Level(2).Stars = 2;
        p.Data.Daily.BestStreak = 6;
        Assert.Equal([5L, 6L, 2L, 5L], new[] { StatKey.WorldOneStars, StatKey.DailyStreakBest, StatKey.ArchersOwned, StatKey.ArcherLevels }.Select(p.StatValue));
    }
}
