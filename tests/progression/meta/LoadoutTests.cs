/*
 * Covers what a player takes into a match and pays for: archer upgrades, arrow tips, boosters and
 * cosmetics. Profile methods read and change the save, while LoadoutRules.Validate judges a
 * Loadout from its arguments alone. CurrentLoadout quietly trims a saved choice to what is
 * allowed, whereas Validate rejects a bad one with an error. Purchases are checked together with
 * the remaining coins, because a refusal must leave the balance untouched.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class LoadoutTests
{
    /// <summary>
    /// Sets only the cleared flags. Unlike RecordLevel it grants no coins or archers, so tips
    /// unlock here while archers such as fire stay unowned.
    /// </summary>
    private static Profile ClearedUpTo(int level)
    {
        var p = new Profile(null, null);
        for (var n = 1; n <= level; n++) p.Level(n).Cleared = true;
        return p;
    }

    /// <summary>
    /// The order of the checks shows in the results. An archer that is not owned is refused first,
    /// with a cost of -1; at level 10 the answer is MaxLevel even though the balance is 0, so the
    /// level is tested before the coins. The step from level 1 to 2 costs exactly 100, and 99 is
    /// left unspent.
    /// </summary>
    [Fact]
    public void Upgrades_cost_coins_up_to_level_ten()
    {
        var p = new Profile(null, null);
        Assert.Equal(UpgradeResult.NotOwned, p.Upgrade("fire"));
        Assert.Equal(-1, p.UpgradeCost("fire"));
        p.Data.Coins = 99;
        Assert.Equal(UpgradeResult.NotEnoughCoins, p.Upgrade("ranger"));
        Assert.Equal(99, p.Coins);
        p.Data.Coins = 100;
        Assert.Equal(UpgradeResult.Done, p.Upgrade("ranger"));
        Assert.Equal((0, 2), (p.Coins, p.ArcherLevel("ranger")));
        p.Data.ArcherLevels["ranger"] = 10;
        Assert.Equal(UpgradeResult.MaxLevel, p.Upgrade("ranger"));
    }

    /// <summary>
    /// With level 12 cleared, Ice (15) and Poison (18) are still locked and drop out. With level 20
    /// cleared the four saved tips are unlocked, and the first three in saved order are kept.
    /// </summary>
    [Fact]
    public void The_current_loadout_keeps_only_unlocked_tips_and_at_most_three()
    {
        var p = ClearedUpTo(12);
        p.Data.LoadoutTips = [ArrowTip.Fire, ArrowTip.Bomb, ArrowTip.Ice, ArrowTip.Poison];
        Assert.Equal([ArrowTip.Fire, ArrowTip.Bomb], p.CurrentLoadout().Tips);
        p = ClearedUpTo(20);
        p.Data.LoadoutTips = [ArrowTip.Fire, ArrowTip.Bomb, ArrowTip.Ice, ArrowTip.Poison];
        var loadout = p.CurrentLoadout();
        Assert.Equal([ArrowTip.Fire, ArrowTip.Bomb, ArrowTip.Ice], loadout.Tips);
        Assert.Equal(("ranger", "skin_ranger_default", "trail_classic"), (loadout.ArcherId, loadout.SkinId, loadout.TrailId));
        // Saving cleans the list too: Normal is left out because it needs no slot, and the
        // repeated Fire is stored once.
        p.SaveLoadoutTips([ArrowTip.Normal, ArrowTip.Fire, ArrowTip.Fire, ArrowTip.Split]);
        Assert.Equal([ArrowTip.Fire, ArrowTip.Split], p.Data.LoadoutTips);
    }

    /// <summary>
    /// The columns are archer owned, highest cleared level, tips, boosters and expected error. The
    /// row with an unowned archer also holds a forbidden tip and a doubled booster, which proves
    /// that ownership is judged first. In the row with level 3 cleared, Fire passes and Poison, due
    /// at 18, fails. The last row shows three tips and a booster as a valid loadout.
    /// </summary>
    [Theory]
    [InlineData(true, 20, new[] { ArrowTip.Fire, ArrowTip.Normal }, new BoosterKind[0], LoadoutError.TipNotAllowed)]
    [InlineData(true, 20, new[] { ArrowTip.Fire, ArrowTip.Fire }, new BoosterKind[0], LoadoutError.DuplicateTip)]
    [InlineData(true, 20, new[] { ArrowTip.Fire, ArrowTip.Ice, ArrowTip.Bomb, ArrowTip.Split }, new BoosterKind[0], LoadoutError.TooManyTips)]
    [InlineData(true, 3, new[] { ArrowTip.Fire, ArrowTip.Poison }, new BoosterKind[0], LoadoutError.TipLocked)]
    [InlineData(true, 20, new ArrowTip[0], new[] { BoosterKind.IronHelmet, BoosterKind.IronHelmet }, LoadoutError.DuplicateBooster)]
    [InlineData(false, 20, new[] { ArrowTip.Normal }, new[] { BoosterKind.IronHelmet, BoosterKind.IronHelmet }, LoadoutError.ArcherLocked)]
    [InlineData(true, 20, new[] { ArrowTip.Fire, ArrowTip.Poison, ArrowTip.Heavy }, new[] { BoosterKind.ExtraHeart }, LoadoutError.None)]
    public void Validation_finds_the_first_fault(bool owned, int cleared, ArrowTip[] tips, BoosterKind[] boosters, LoadoutError error) =>
        Assert.Equal(error, LoadoutRules.Validate(new Loadout { Tips = tips, Boosters = boosters }, owned, cleared));

    /// <summary>
    /// The repeated shield adds nothing: 120 + 150 = 270. The second purchase finds only 30 coins,
    /// returns false and takes nothing.
    /// </summary>
    [Fact]
    public void Boosters_are_priced_once_per_kind()
    {
        var p = new Profile(null, null) { Data = { Coins = 300 } };
        BoosterKind[] boosters = [BoosterKind.ShieldBubble, BoosterKind.ShieldBubble, BoosterKind.ExtraHeart];
        Assert.Equal(270, p.BoostersCost(boosters));
        Assert.True(p.BuyBoosters(boosters));
        Assert.False(p.BuyBoosters(boosters));
        Assert.Equal(30, p.Coins);
    }

    /// <summary>
    /// Buying and equipping are separate steps: the sparkle trail uses up the 200 coins, yet the
    /// classic trail stays on until Equip is called. The early calls show that an item not for sale
    /// is refused even when coins are at hand.
    /// </summary>
    [Fact]
    public void Cosmetics_are_bought_from_the_shop_and_equipped_on_owned_archers()
    {
        var p = new Profile(null, null) { Data = { Coins = 200 } };
        Assert.Equal(BuyResult.Unknown, p.Buy("skin_nope"));
        Assert.Equal(BuyResult.NotForSale, p.Buy("trail_rainbow"));
        Assert.Equal(BuyResult.AlreadyOwned, p.Buy("skin_ranger_default"));
        Assert.Equal(BuyResult.NotEnoughCoins, p.Buy("skin_ranger_forest"));
        Assert.Equal(BuyResult.Done, p.Buy("trail_sparkle"));
        Assert.Equal(0, p.Coins);
        Assert.Equal("trail_classic", p.Data.EquippedTrail);
        Assert.True(p.Equip("trail_sparkle"));
        Assert.Equal("trail_sparkle", p.Data.EquippedTrail);
        p.Data.OwnedCosmetics.Add("skin_fire_ember");
        // A skin needs both itself and its archer to be owned. Here the ember skin is owned but
        // fire is not; the next call fails because the forest skin was never bought.
        Assert.False(p.Equip("skin_fire_ember"));
        Assert.False(p.Equip("skin_ranger_forest"));
        p.Data.ArcherLevels["fire"] = 1;
        Assert.True(p.Equip("skin_fire_ember"));
        Assert.Equal("skin_fire_ember", p.Data.EquippedSkins["fire"]);
    }

    /// <summary>
    /// The ranger is the favourite with no matches played and also on a 3 to 3 tie. Marking a card
    /// twice stores it once, and equipping an unowned archer leaves the current one in place.
    /// </summary>
    [Fact]
    public void Favourites_cards_and_the_player_spec()
    {
        var p = new Profile(null, null);
        Assert.Equal("ranger", p.FavouriteArcher);
        p.Data.ArcherMatches["ranger"] = 3;
        p.Data.ArcherMatches["fire"] = 3;
        Assert.Equal("ranger", p.FavouriteArcher);
        p.MarkSeen(IdeaCard.Wind);
        p.MarkSeen(IdeaCard.Wind);
        Assert.Equal(["Wind"], p.Data.SeenCards);
        Assert.True(p.HasSeen(IdeaCard.Wind));
        p.EquipArcher("bomb");
        Assert.Equal("ranger", p.Data.EquippedArcher);

        // PlayerSpec takes the loadout as given and does not check ownership: fire is not owned,
        // so its level comes out as 0. Run LoadoutRules.Validate first where that matters.
        var spec = p.PlayerSpec(new Loadout { ArcherId = "fire", Tips = [ArrowTip.Fire], Boosters = [BoosterKind.MultiArrow] });
        Assert.Equal(("fire", 0, 0, 1), (spec.Def.Id, spec.Level, spec.Side, spec.Facing));
        Assert.Equal([ArrowTip.Fire], spec.Tips);
    }
}
