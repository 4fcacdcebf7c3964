/*
 * Pins the fixed tables for badges, cosmetics and arrow tips, and checks that they agree with the
 * tables of levels and archers. Nothing here needs a Profile, since the catalogues are static
 * lookups. Several tests compare whole lists in order, so adding or moving an entry means updating
 * the expected lists and counts.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// Ids are case-sensitive, and an unknown id gives null, not an exception, so callers have to
    /// handle null.
    /// </summary>
    [Fact]
    public void Lookups_are_by_exact_id()
    {
        Assert.Equal(22, BadgeCatalog.All.Count);
        Assert.Equal(12, CosmeticCatalog.All.Count);
        Assert.Null(BadgeCatalog.ById("Sharpshooter"));
        Assert.Null(BadgeCatalog.ById("nope"));
        Assert.Null(CosmeticCatalog.ById("skin_ranger_Default"));
        Assert.Equal("Neon Bolt", CosmeticCatalog.ById("skin_electric_neon")!.Name);
    }

    /// <summary>
    /// The warden badge has the same count, 3, for Silver and Gold because its Gold is decided by
    /// stars on the boss. Code that compares counts alone would hand out Gold with Silver.
    /// </summary>
    [Fact]
    public void Thresholds_follow_the_tier_and_the_warden_gold_equals_silver()
    {
        Assert.All(BadgeCatalog.All, b => Assert.Equal(0, b.Threshold(BadgeTier.None)));
        var warden = BadgeCatalog.ById("warden_slayer")!;
        Assert.Equal([1L, 3L, 3L], [warden.Threshold(BadgeTier.Bronze), warden.Threshold(BadgeTier.Silver), warden.Threshold(BadgeTier.Gold)]);
        Assert.Single(BadgeCatalog.All, b => b.GoldIsBossThreeStars);
    }

    /// <summary>
    /// Order is part of the contract for the chest pool: a chest searches it from a starting entry
    /// onwards, so reordering the catalogue changes what chests give.
    /// </summary>
    [Fact]
    public void Skins_trails_and_the_chest_pool_keep_catalogue_order()
    {
        Assert.Equal(["skin_electric_default", "skin_electric_neon"], CosmeticCatalog.SkinsFor("electric").Select(c => c.Id));
        Assert.Empty(CosmeticCatalog.SkinsFor("bandit"));
        Assert.Equal(["trail_classic", "trail_sparkle", "trail_rainbow", "trail_comet"], CosmeticCatalog.Trails().Select(c => c.Id));
        Assert.Equal(["skin_ranger_forest", "skin_fire_ember", "skin_bomb_goggles", "trail_sparkle", "trail_comet"],
            CosmeticCatalog.ChestPool().Select(c => c.Id));
        // The default skin id is returned without a catalogue check: "bandit" gets an id that ById
        // does not know. Hero ids, by contrast, must resolve to a real entry.
        Assert.Equal("skin_bandit_default", CosmeticCatalog.DefaultSkinFor("bandit"));
        Assert.Null(CosmeticCatalog.ById(CosmeticCatalog.DefaultSkinFor("bandit")));
        Assert.All(ArcherTable.HeroIds, id => Assert.NotNull(CosmeticCatalog.ById(CosmeticCatalog.DefaultSkinFor(id))));
    }

    /// <summary>
    /// The level itself counts as enough: Fire is locked at 2 and unlocked at 3. UnlockedBy answers
    /// only for the exact level that grants a tip, so 5 gives null although Fire is already
    /// available by then.
    /// </summary>
    [Fact]
    public void Tips_unlock_at_their_levels()
    {
        Assert.False(TipUnlocks.IsUnlocked(ArrowTip.Fire, 2));
        Assert.True(TipUnlocks.IsUnlocked(ArrowTip.Fire, 3));
        Assert.True(TipUnlocks.IsUnlocked(ArrowTip.Normal, 0));
        Assert.Equal(ArrowTip.Poison, TipUnlocks.UnlockedBy(18));
        Assert.Null(TipUnlocks.UnlockedBy(5));
        Assert.Null(TipUnlocks.UnlockedBy(0));
    }

    [Fact]
    public void The_levels_announce_the_tips_and_chests_that_the_tables_grant()
    {
        var tips = new Dictionary<int, ArrowTip>
        {
            [3] = ArrowTip.Fire, [7] = ArrowTip.Electric, [9] = ArrowTip.Split, [11] = ArrowTip.Bomb,
            [13] = ArrowTip.Heavy, [15] = ArrowTip.Ice, [18] = ArrowTip.Poison,
        };
        var chests = new Dictionary<int, int> { [5] = 1, [10] = 2, [15] = 3, [20] = 4 };
        foreach (var level in WorldOne.Levels())
        {
            // The cast makes an unlisted level expect null and not the enum's default tip. For
            // chests, the default of 0 means no chest, so unlisted levels are checked as well.
            Assert.Equal(tips.TryGetValue(level.Number, out var tip) ? (ArrowTip?)tip : null, level.UnlockTip);
            Assert.Equal(chests.GetValueOrDefault(level.Number), level.Chest);
        }
    }
}
