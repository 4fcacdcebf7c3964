/*
 * Handles what the player owns and wears: archer levels and upgrades, the equipped loadout,
 * boosters, cosmetics and seen idea cards. Its methods read and change the shared save in Data,
 * and purchases go through Spend, which reports failure without changing the save. Checks
 * therefore come first, then the payment, then the grant, so a refused purchase leaves nothing
 * half done.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

// Archers, loadouts, boosters, cosmetics and idea cards.
public sealed partial class Profile
{
    /// <summary>
    /// Having an entry in ArcherLevels is what ownership means; there is no separate flag.
    /// </summary>
    public bool OwnsArcher(string id) => Data.ArcherLevels.ContainsKey(id);

    public int ArcherLevel(string id) => Data.ArcherLevels.GetValueOrDefault(id);

    /// <summary>
    /// Returns -1 both for an archer not owned and for one at the top level, which is why Upgrade
    /// tests ownership first.
    /// </summary>
    public int UpgradeCost(string id) => OwnsArcher(id) ? Economy.UpgradeCost(ArcherLevel(id)) : -1;

    public UpgradeResult Upgrade(string id)
    {
        if (!OwnsArcher(id)) return UpgradeResult.NotOwned;
        var cost = UpgradeCost(id);
        if (cost == -1) return UpgradeResult.MaxLevel;
        if (!Spend(cost)) return UpgradeResult.NotEnoughCoins;
        Data.ArcherLevels[id] = ArcherLevel(id) + 1;
        return UpgradeResult.Done;
    }

    public void EquipArcher(string id)
    {
        if (OwnsArcher(id)) Data.EquippedArcher = id;
    }

    /// <summary>The archer played most; the first of equal counts wins.</summary>
    public string FavouriteArcher
    {
        get
        {
            string? best = null;
            var most = 0;
            foreach (var (id, count) in Data.ArcherMatches)
            {
                // The null test lets the first entry in even if its count is zero; after that only
                // a strictly higher count replaces it, so ties keep the earlier one.
                if (best != null && count <= most) continue;
                best = id;
                most = count;
            }
            return best ?? Data.EquippedArcher;
        }
    }

    public bool IsTipUnlocked(ArrowTip tip) => TipUnlocks.IsUnlocked(tip, HighestLevelCleared);

    /// <summary>
    /// Locked tips are dropped before the cut to three, so they take up no slot: four saved tips
    /// with the first one locked yield the other three. Boosters stay empty because they are chosen
    /// per match.
    /// </summary>
    public Loadout CurrentLoadout()
    {
        var archer = Data.EquippedArcher;
        var highest = HighestLevelCleared;
        return new Loadout
        {
            ArcherId = archer,
            SkinId = Data.EquippedSkins.TryGetValue(archer, out var skin) ? skin : CosmeticCatalog.DefaultSkinFor(archer),
            TrailId = Data.EquippedTrail,
            Tips = [.. Data.LoadoutTips.Where(t => TipUnlocks.IsUnlocked(t, highest)).Take(LoadoutRules.MaxSpecialTips)],
        };
    }

    /// <summary>
    /// Stores the choice with no limit or unlock check; CurrentLoadout applies both when it reads
    /// the tips back.
    /// </summary>
    public void SaveLoadoutTips(ArrowTip[] tips) =>
        Data.LoadoutTips = [.. tips.Where(t => t != ArrowTip.Normal).Distinct()];

    /// <summary>The price of the distinct boosters asked for; a repeated kind is priced once.</summary>
    public int BoostersCost(BoosterKind[] boosters) => boosters.Distinct().Sum(Economy.BoosterCost);

    /// <summary>
    /// All or nothing. Only the coins change in the save, so the caller must carry the bought
    /// boosters into the match loadout.
    /// </summary>
    public bool BuyBoosters(BoosterKind[] boosters) => Spend(BoostersCost(boosters));

    public FighterSpec PlayerSpec(Loadout loadout) =>
        LoadoutRules.ToFighterSpec(loadout, ArcherLevel(loadout.ArcherId), new Vec2(0, 0), 1);

    public bool Owns(string cosmeticId) => Data.OwnedCosmetics.Contains(cosmeticId);

    public BuyResult Buy(string cosmeticId)
    {
        var c = CosmeticCatalog.ById(cosmeticId);
        if (c == null) return BuyResult.Unknown;
        if (Owns(cosmeticId)) return BuyResult.AlreadyOwned;
        if (c.Source != CosmeticSource.Shop || c.Price <= 0) return BuyResult.NotForSale;
        if (!Spend(c.Price)) return BuyResult.NotEnoughCoins;
        Data.OwnedCosmetics.Add(cosmeticId);
        return BuyResult.Done;
    }

    public bool Equip(string cosmeticId)
    {
        var c = CosmeticCatalog.ById(cosmeticId);
        if (c == null || !Owns(cosmeticId)) return false;
        if (c.Kind == CosmeticKind.Trail)
        {
            Data.EquippedTrail = cosmeticId;
            return true;
        }
        // A skin is stored for its own archer, who must be owned but need not be the equipped one.
        if (c.ArcherId == null || !OwnsArcher(c.ArcherId)) return false;
        Data.EquippedSkins[c.ArcherId] = cosmeticId;
        return true;
    }

    /// <summary>
    /// The card's text form is what is saved, so renaming a card makes it unseen again.
    /// </summary>
    public bool HasSeen(IdeaCard card) => Data.SeenCards.Contains(card.ToString());

    public void MarkSeen(IdeaCard card)
    {
        if (!HasSeen(card)) Data.SeenCards.Add(card.ToString());
    }
}
