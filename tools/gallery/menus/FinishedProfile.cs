/*
 * Overwrites a profile with fixed, nearly complete progress so that the gallery screens have full
 * lists and long numbers to show. It works directly on the live data object, and the caller passes
 * in the day that should count as solved.
 */
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Gallery;

/// <summary>Turns a save into one of a player who has done everything: every level, archer, cosmetic, badge and chest.</summary>
public static class FinishedProfile
{
    /// <summary>
    /// The order matters in places: values for all archers are set first and single exceptions
    /// afterwards.
    /// </summary>
    public static void Fill(Profile p, int today)
    {
        var d = p.Data;
        for (var n = 1; n <= 20; n++)
        {
            var level = p.Level(n);
            (level.Cleared, level.Stars) = (true, 3);
        }
        foreach (var id in ArcherTable.HeroIds)
        {
            // The ranger stays one level below the maximum, so the upgrade dialog that the gallery
            // opens for it still has a level to offer.
            d.ArcherLevels[id] = id == "ranger" ? p.Economy.MaxArcherLevel - 1 : p.Economy.MaxArcherLevel;
            d.ArcherMatches[id] = 40;
        }
        // Must follow the loop, which would otherwise put it back to 40.
        d.ArcherMatches["fire"] = 90;
        foreach (var c in CosmeticCatalog.All)
        {
            if (!d.OwnedCosmetics.Contains(c.Id))
            {
                d.OwnedCosmetics.Add(c.Id);
            }
        }
        foreach (var b in BadgeCatalog.All)
        {
            d.BadgeTiers[b.Id] = BadgeTier.Gold;
        }
        // Emptied first, so pins from earlier play neither remain nor appear twice; the opened
        // chests below are handled the same way.
        d.PinnedBadges.Clear();
        d.PinnedBadges.AddRange(BadgeCatalog.All.Take(3).Select(b => b.Id));
        d.ChestsOpened.Clear();
        d.ChestsOpened.AddRange([1, 2, 3, 4]);
        d.EquippedSkins["fire"] = "skin_fire_ember";
        d.EquippedArcher = "fire";
        d.EquippedTrail = "trail_rainbow";
        d.Coins = 123_456;
        (d.Daily.LastSolvedDay, d.Daily.Streak, d.Daily.BestStreak) = (today, 12, 31);
        d.AddStat(StatKey.Shots, 48_210);
        d.AddStat(StatKey.Hits, 30_944);
        d.AddStat(StatKey.TargetHits, 2_015);
        d.AddStat(StatKey.Headshots, 9_876);
        d.AddStat(StatKey.PvpMatches, 1_234);
        d.AddStat(StatKey.PlaySeconds, 987_654);
        d.LongestShot = 142.37;
        d.SurvivalBestWave = 99;
        // Adding the index gives each mode its own numbers, 1203 and 456 for the first, 1204 and
        // 457 for the second, so swapped rows would show up in a picture.
        for (var m = 0; m < d.WinsByMode.Length; m++)
        {
            (d.WinsByMode[m], d.LossesByMode[m]) = (1_203 + m, 456 + m);
        }
    }
}
