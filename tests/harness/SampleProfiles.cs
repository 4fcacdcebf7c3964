using Larkspire.Progression;

namespace Larkspire.Harness;

/// <summary>The two profiles the menus are checked and pictured with: a player who has just begun and one who has seen it all.</summary>
public static class SampleProfiles
{
    public static void New(Profile p) => p.Data.TutorialDone = true;

    public static void Finished(Profile p)
    {
        var d = p.Data;
        d.TutorialDone = true;
        d.Level(Profile.LevelId(7)).LossesInARow = 4;
        for (var n = 1; n <= Profile.CampaignLevels; n++)
        {
            var level = p.Level(n);
            (level.Cleared, level.Stars) = (true, n % 4 == 0 ? 2 : 3);
        }
        d.Coins = 123456;
        foreach (var id in new[] { "ranger", "fire", "electric", "bomb" })
        {
            d.ArcherLevels[id] = 7;
        }
        foreach (var c in CosmeticCatalog.All)
        {
            d.OwnedCosmetics.Add(c.Id);
        }
        d.EquippedArcher = "electric";
        d.PlayerName = "Robin the Bold";
        d.SurvivalBestWave = 14;
        foreach (var b in BadgeCatalog.All.Take(3))
        {
            d.BadgeTiers[b.Id] = BadgeTier.Gold;
            d.PinnedBadges.Add(b.Id);
        }
    }
}
