/*
 * Runs the start in a fixed order: price check, loadout check, payment, saving, then the match
 * request. Either check can stop it before any coins are spent, leaving the player on the loadout
 * screen.
 */
namespace Larkspire.Screens;

/// <summary>What the loadout's Start does: checks the boosters' price and the loadout, pays, saves and asks for the match.</summary>
public static class LoadoutStart
{
    public static void Run(LoadoutScreen screen, LoadoutChoices c)
    {
        var profile = ServiceLocator.Profile!;
        BoosterKind[] boosters = [.. c.Boosters];
        var cost = profile.BoostersCost(boosters);
        if (cost > profile.Coins)
        {
            // The modal is given the amount that is missing; the choices stay as they were.
            screen.Ui?.ShowModal(new CoinsModal(profile.Missing(cost)));
            return;
        }
        var loadout = profile.CurrentLoadout();
        loadout.Tips = [.. c.Tips];
        loadout.Boosters = boosters;
        if (LoadoutRules.Validate(loadout, profile.OwnsArcher(loadout.ArcherId), profile.HighestLevelCleared) != LoadoutError.None)
        {
            // A refused loadout loses its picked tips, and the refresh shows the emptied choice.
            // The boosters stay picked.
            c.Tips.Clear();
            screen.Ui?.Refresh();
            return;
        }
        if (cost >= 1)
        {
            profile.BuyBoosters(boosters);
        }
        profile.SaveLoadoutTips([.. c.Tips]);
        ServiceLocator.CommitProfile();
        // Saving comes before the scene change, so the payment and the tips are handed to the save
        // before the match begins.
        ServiceLocator.Save?.SaveNow();
        SceneFlow.StartMatch(Request(c, boosters, GameClock.NewSeed()));
    }

    /// <summary>
    /// Choices are copied whatever the mode, so a campaign request also carries the training
    /// distance. For a daily on day 12 the seed is 12 and the clock's seed is ignored.
    /// </summary>
    public static MatchRequest Request(LoadoutChoices c, BoosterKind[] boosters, ulong clockSeed) => new()
    {
        Mode = c.Mode,
        Level = c.LevelNumber,
        Difficulty = c.Difficulty,
        ArenaId = LoadoutChoices.Arenas[c.Arena],
        Day = c.Day,
        TrainingDistance = c.Distance,
        TrainingWind = c.Wind,
        Boosters = boosters,
        Assist = c.Assist,
        // The same day always gives the same match.
        Seed = c.Mode == GameMode.Daily ? (ulong)c.Day : clockSeed,
    };
}
