/*
 * Lists the archer skins and arrow trails as fixed data and answers lookups by id, archer and
 * kind. Ownership and equipped looks live in the save; Profile consults this list when it buys,
 * equips or grants an item for a badge. Chests draw from the flagged subset, so both the order and
 * the flags affect what a chest gives.
 */
namespace Larkspire.Progression;

/// <summary>Whether a cosmetic dresses an archer or an arrow's flight.</summary>
public enum CosmeticKind
{
    Skin = 0,
    Trail = 1,
}

/// <summary>Where a cosmetic comes from.</summary>
public enum CosmeticSource
{
    Default = 0,
    Shop = 1,
    Badge = 2,
    Chest = 3,
    /// <summary>
    /// RecordDaily grants the streak trail by the id in EconomyConfig, without consulting this
    /// value; its effect here is that Buy refuses the item.
    /// </summary>
    DailyStreak = 4,
}

/// <summary>An archer skin or an arrow trail, with where it comes from and what it costs.</summary>
public sealed class CosmeticDef
{
    public string Id = "";
    public CosmeticKind Kind;
    /// <summary>
    /// Null for a trail. A skin needs it, since Equip files the skin under this archer and refuses
    /// one without it.
    /// </summary>
    public string? ArcherId;
    public string Name = "";
    public int Price;
    public CosmeticSource Source;
    public string? BadgeId;
    public BadgeTier BadgeTier;
    /// <summary>
    /// Independent of Source: a Shop item with this set can be bought and can also come from a
    /// chest.
    /// </summary>
    public bool InChestPool;
}

/// <summary>The 12 skins and trails in shop order.</summary>
public static class CosmeticCatalog
{
    /// <summary>
    /// The chest pool is, in order, forest, ember, goggles, sparkle, comet. A chest starting at
    /// index 3 offers sparkle, then comet if sparkle is owned, then wraps to forest, so moving or
    /// adding a pool item can change what unopened chests give.
    /// </summary>
    public static IReadOnlyList<CosmeticDef> All { get; } =
    [
        Skin("skin_ranger_default", "ranger", "Ranger Green", CosmeticSource.Default, price: 0, chest: false),
        Skin("skin_ranger_forest", "ranger", "Forest Cloak", CosmeticSource.Shop, price: 300, chest: true),
        Skin("skin_fire_default", "fire", "Flame Red", CosmeticSource.Default, price: 0, chest: false),
        Skin("skin_fire_ember", "fire", "Ember Coat", CosmeticSource.Shop, price: 450, chest: true),
        Skin("skin_electric_default", "electric", "Volt Yellow", CosmeticSource.Default, price: 0, chest: false),
        new CosmeticDef
        {
            Id = "skin_electric_neon", Kind = CosmeticKind.Skin, ArcherId = "electric", Name = "Neon Bolt",
            Source = CosmeticSource.Badge, BadgeId = "thunderstruck", BadgeTier = BadgeTier.Silver,
        },
        Skin("skin_bomb_default", "bomb", "Blast Orange", CosmeticSource.Default, price: 0, chest: false),
        Skin("skin_bomb_goggles", "bomb", "Blast Goggles", CosmeticSource.Shop, price: 600, chest: true),
        Trail("trail_classic", "Classic", CosmeticSource.Default, price: 0, chest: false),
        Trail("trail_sparkle", "Sparkle", CosmeticSource.Shop, price: 200, chest: true),
        Trail("trail_rainbow", "Rainbow", CosmeticSource.DailyStreak, price: 0, chest: false),
        Trail("trail_comet", "Comet", CosmeticSource.Shop, price: 400, chest: true),
    ];

    public static CosmeticDef? ById(string id)
    {
        foreach (var c in All)
            if (string.Equals(c.Id, id, StringComparison.Ordinal)) return c;
        return null;
    }

    /// <summary>
    /// Builds the id by pattern without checking the catalogue, so a new archer needs an entry of
    /// exactly this form or ById will not find its default skin.
    /// </summary>
    public static string DefaultSkinFor(string archerId) => "skin_" + archerId + "_default";

    public static List<CosmeticDef> SkinsFor(string archerId) =>
        [.. All.Where(c => c.Kind == CosmeticKind.Skin && string.Equals(c.ArcherId, archerId, StringComparison.Ordinal))];

    public static List<CosmeticDef> Trails() => [.. All.Where(c => c.Kind == CosmeticKind.Trail)];

    /// <summary>What a chest may hold; the chest draws index into this order.</summary>
    public static List<CosmeticDef> ChestPool() => [.. All.Where(c => c.InChestPool)];

    private static CosmeticDef Skin(string id, string archer, string name, CosmeticSource source, int price, bool chest) =>
        new() { Id = id, Kind = CosmeticKind.Skin, ArcherId = archer, Name = name, Source = source, Price = price, InChestPool = chest };

    private static CosmeticDef Trail(string id, string name, CosmeticSource source, int price, bool chest) =>
        new() { Id = id, Kind = CosmeticKind.Trail, Name = name, Source = source, Price = price, InChestPool = chest };
}
