/*
 * Turns finished matches into coins, split into clear, star and headshot shares, with the rates
 * taken from the economy config passed in. Each mode has its own static method, and they share
 * only the headshot rule and the clamp that keeps a product between zero and its cap. Nothing is
 * stored here or added to a balance.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The clear, stars and headshot coins of one result.</summary>
public readonly record struct CoinBreakdown(int Clear, int Stars, int Headshots)
{
    public int Total => Clear + Stars + Headshots;
}

/// <summary>The coin rules of each mode.</summary>
public static class Rewards
{
    public static int HeadshotCoins(int headshots, EconomyConfig cfg) =>
        ClampCoins(headshots * cfg.CoinsPerHeadshot, cfg.HeadshotCoinsCap);

    public static CoinBreakdown Campaign(LevelDef level, bool won, bool firstClear, int previousBestStars, int stars,
        int headshots, EconomyConfig cfg)
    {
        // A lost campaign level pays nothing at all, headshots included, unlike a lost quick duel.
        if (!won) return default;
        var clear = firstClear ? level.RewardCoins : DetMath.RoundToInt(cfg.ReplayShare * level.RewardCoins);
        // Only stars above the previous best pay: going from 1 to 3 pays for 2, while repeating 3
        // pays 0.
        var starCoins = stars > previousBestStars ? (stars - previousBestStars) * cfg.CoinsPerNewStar : 0;
        return new CoinBreakdown(clear, starCoins, HeadshotCoins(headshots, cfg));
    }

    public static CoinBreakdown QuickDuel(string difficulty, bool won, int headshots, EconomyConfig cfg) =>
        new(won ? cfg.QuickDuelWin(difficulty) : cfg.QuickDuelLoss, 0, HeadshotCoins(headshots, cfg));

    public static CoinBreakdown Survival(int wavesCleared, int headshots, EconomyConfig cfg) =>
        new(ClampCoins(wavesCleared * cfg.SurvivalCoinsPerWave, cfg.SurvivalCoinsCap), 0, HeadshotCoins(headshots, cfg));

    /// <summary>Pass-and-play series pay no coins.</summary>
    public static CoinBreakdown TwoPlayer() => default;

    // A cap tuned below zero pays nothing rather than failing.
    private static int ClampCoins(int coins, int cap) => coins > cap ? Math.Max(0, cap) : Math.Max(0, coins);
}
