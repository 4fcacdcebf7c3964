/*
 * Checks what chests contain and when a Profile may open them. Chests.Open takes no random source:
 * the same chest id, economy and owned cosmetics give the same result, which lets the tests expect
 * exact coins and skins. Profile.OpenChest adds the rules around it, namely that the level must be
 * cleared and the chest unopened, and then pays out and remembers the chest number.
 */
namespace Larkspire.Progression.Tests;

public sealed class ChestTests
{
    /// <summary>
    /// Same items and order as CosmeticCatalog.ChestPool. Passed as the owned set, it leaves a
    /// chest nothing new to give.
    /// </summary>
    private static readonly string[] Pool =
        ["skin_ranger_forest", "skin_fire_ember", "skin_bomb_goggles", "trail_sparkle", "trail_comet"];

    [Fact]
    public void Chest_ids_hash_to_their_check_values()
    {
        Assert.Equal(0xcbf29ce484222325UL, Chests.Hash(""));
        Assert.Equal(
            [0x25af9cf45c5b32caUL, 0x25af9bf45c5b3117UL, 0x25af9af45c5b2f64UL, 0x25af99f45c5b2db1UL],
            Enumerable.Range(1, 4).Select(n => Chests.Hash(Chests.IdFor(1, n))));
        // Chests follow levels 5, 10, 15 and 20. Other numbers give 0, including 21, which lies
        // past the last chest.
        Assert.Equal([0, 1, 2, 3, 4, 0], new[] { 4, 5, 10, 15, 20, 21 }.Select(Chests.ChestAfterLevel));
    }

    /// <summary>
    /// Each chest is opened with nothing owned and with the whole pool owned; the equal results
    /// show that ownership does not move the coin amount.
    /// </summary>
    [Theory]
    [InlineData(1, 119)]
    [InlineData(2, 85)]
    [InlineData(3, 108)]
    public void The_first_three_chests_hold_coins_only(int chest, int coins)
    {
        var e = new EconomyConfig();
        Assert.Equal(new ChestContents(coins, null), Chests.Open(Chests.IdFor(1, chest), e, []));
        Assert.Equal(new ChestContents(coins, null), Chests.Open(Chests.IdFor(1, chest), e, Pool));
    }

    /// <summary>
    /// The search starts at the ember coat, the second pool entry, and skips owned items in pool
    /// order, so owning it leads to the goggles. With the whole pool owned the cosmetic is null but
    /// the 127 coins remain. A null owned set counts as owning nothing.
    /// </summary>
    [Fact]
    public void The_fourth_chest_searches_the_pool_from_the_ember_coat()
    {
        var e = new EconomyConfig();
        var id = Chests.IdFor(1, 4);
        Assert.Equal(new ChestContents(127, "skin_fire_ember"), Chests.Open(id, e, null));
        Assert.Equal(new ChestContents(127, "skin_bomb_goggles"), Chests.Open(id, e, ["skin_fire_ember"]));
        Assert.Equal(new ChestContents(127, null), Chests.Open(id, e, Pool));
    }

    [Fact]
    public void Tuning_the_chest_economy_changes_every_chest()
    {
        var tuned = new EconomyConfig { ChestCoinsMin = 10, ChestCoinsMax = 400 };
        Assert.NotEqual(119, Chests.Open(Chests.IdFor(1, 1), tuned, []).Coins);
    }

    /// <summary>
    /// Chest numbers outside 1 to 4 are simply unavailable. A refused opening returns empty
    /// contents, not an error, so callers should ask ChestAvailable if they need to tell the cases
    /// apart. Chest 2 needs level 10 and pays its 85 coins once.
    /// </summary>
    [Fact]
    public void A_chest_opens_once_after_its_level_is_cleared()
    {
        var p = new Profile(null, null);
        Assert.False(p.ChestAvailable(0));
        Assert.False(p.ChestAvailable(5));
        Assert.False(p.ChestAvailable(2));
        Assert.Equal(new ChestContents(0, null), p.OpenChest(2));
        p.Level(10).Cleared = true;
        Assert.Equal(new ChestContents(85, null), p.OpenChest(2));
        Assert.Equal(new ChestContents(0, null), p.OpenChest(2));
        Assert.Equal(85, p.Coins);
        Assert.Equal([2], p.Data.ChestsOpened);

        // The fire archer is owned and wears its own skin: the chest's skin is added but not put on.
        p.Data.ArcherLevels["fire"] = 1;
        p.Data.EquippedSkins["fire"] = "skin_fire_default";
        p.Level(20).Cleared = true;
        Assert.Equal("skin_fire_ember", p.OpenChest(4).CosmeticId);
        Assert.True(p.Owns("skin_fire_ember"));
        Assert.Equal("skin_fire_default", p.Data.EquippedSkins["fire"]);
    }
}
