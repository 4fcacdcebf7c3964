/*
 * Computes accuracy, wins, win rate and play time from the saved counters, giving 0 percent where
 * there is nothing to divide by.
 */
namespace Larkspire.Screens;

/// <summary>The figures the statistics screen derives from the save, rounded half to even.</summary>
public static class StatFigures
{
    public static long Accuracy(SaveData d)
    {
        var shots = d.Stat(StatKey.Shots);
        // Hits on archers and targets are added and capped at the shots, so the result stays
        // within 100: 7 + 2 hits from 8 shots count as 8.
        return shots == 0 ? 0 : Percent(Math.Min(d.Stat(StatKey.Hits) + d.Stat(StatKey.TargetHits), shots), shots);
    }

    public static long Wins(SaveData d) => d.WinsByMode.Sum();

    public static long WinRate(SaveData d)
    {
        long w = d.WinsByMode.Sum(), l = d.LossesByMode.Sum();
        return w + l == 0 ? 0 : Percent(w, w + l);
    }

    /// <summary>
    /// Leftover seconds are dropped: 59 gives 0 minutes, and 3725 gives 1 hour and 2 minutes.
    /// </summary>
    public static string TimePlayed(long seconds) => seconds < 3600
        ? Loc.F("st_m", seconds / 60)
        : Loc.F("st_hm", seconds / 3600, seconds / 60 % 60);

    /// <summary>
    /// Decimal arithmetic keeps halves exact for the rounding: 1 of 8 is 12.5 and gives 12.
    /// </summary>
    private static long Percent(long part, long whole) => (long)Math.Round(part * 100m / whole, MidpointRounding.ToEven);
}
