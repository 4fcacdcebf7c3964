using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>What a chest holds: coins and, perhaps, a cosmetic.</summary>
public readonly record struct ChestContents(int Coins, string? CosmeticId);

/// <summary>
/// The campaign chests. A chest's own seeded stream fixes its coins and whether it holds a cosmetic, so it gives
/// the same on every device; only which cosmetic depends on what the player already owns.
/// </summary>
public static class Chests
{
    public const int Count = 4;
    private const ulong Stream = 0xC4E57;

    public static string IdFor(int world, int chestIndex) => FormattableString.Invariant($"w{world}_chest{chestIndex}");

    /// <summary>FNV-1a over the UTF-16 code units.</summary>
    public static ulong Hash(string s)
    {
        var h = 0xcbf29ce484222325UL;
        foreach (var c in s)
        {
            h ^= c;
            h *= 0x100000001b3UL;
        }
        return h;
    }

    public static int ChestAfterLevel(int levelNumber) => levelNumber % 5 == 0 ? levelNumber / 5 : 0;

    public static ChestContents Open(string chestId, EconomyConfig cfg, ICollection<string>? owned)
    {
        var rng = new Rng(Hash(chestId), Stream);
        var coins = rng.RangeInclusive(cfg.ChestCoinsMin, cfg.ChestCoinsMax);
        var hasCosmetic = rng.Chance(cfg.ChestCosmeticChance);
        var pool = CosmeticCatalog.ChestPool();
        var start = rng.NextInt(pool.Count);
        if (!hasCosmetic) return new ChestContents(coins, null);
        for (var i = 0; i < pool.Count; i++)
        {
            var candidate = pool[(start + i) % pool.Count].Id;
            if (owned == null || !owned.Contains(candidate)) return new ChestContents(coins, candidate);
        }
        return new ChestContents(coins, null);
    }
}
