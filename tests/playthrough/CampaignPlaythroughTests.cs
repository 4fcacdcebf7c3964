/*
 * Plays the campaign from the splash with a Player driving a BootedGame, then starts the game
 * again on the same data folder to show that progress survives. The first start wins each level in
 * order, checks the purse against the player's own tally, and quits. The second must load an
 * identical save and show it on its screens. Both starts share one uniquely named temporary
 * folder, which Dispose removes.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;

namespace Larkspire.Playthrough.Tests;

public sealed class CampaignPlaythroughTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "larkspire-playthrough-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_new_player_clears_the_campaign_by_hand_and_finds_it_all_after_a_restart()
    {
        string saved;
        SaveData before;
        // Levels count from 1, so the extra slot lets a level number index directly and leaves
        // index 0 unused.
        var starsShown = new int[Profile.CampaignLevels + 1];
        using (var game = new BootedGame(_folder))
        {
            var player = new Player(game);
            var startCoins = game.Profile.Coins;
            player.PassSplash();
            for (var level = 1; level <= Profile.CampaignLevels; level++)
            {
                var outcome = player.Win(level);
                starsShown[level] = outcome.Stars;
                player.CollectAndGoOn(outcome, level);
                // Checked after each level, so a logged warning or error stops the run close to
                // where it arose.
                Assert.Empty(game.Complaints);
            }
            player.Home();
            TestContext.Current.SendDiagnosticMessage($"{player.Shots} shots, {player.Losses} losses, {player.CoinsSpent} coins on upgrades, {game.Runner.Time:F0} s of play");

            // Every chest paid what it holds (and its badges theirs); every coin a result or a chest counted is in the purse.
            Assert.Equal([1, 2, 3, 4], player.ChestsOpened.Select(c => c.Chest));
            Assert.All(player.ChestsOpened, c => Assert.True(c.Coins >= Chests.Open(Chests.IdFor(1, c.Chest), game.Profile.Economy, null).Coins));
            // For example, 100 coins at the start, 500 won, 200 from chests and 300 spent must
            // leave 500.
            Assert.Equal(startCoins + player.CoinsWon + player.ChestsOpened.Sum(c => c.Coins) - player.CoinsSpent, game.Profile.Coins);
            Assert.Equal(["bomb", "electric", "fire"], player.HeroesGiven.Order());

            // Quitting before the snapshot puts whatever the quit notice changes into it; Dispose
            // then sends no second notice.
            game.Quit();
            before = game.Profile.Data;
            saved = SaveCodec.ToJson(before);
            Assert.Empty(game.Complaints);
        }

        // The first game must be disposed by now, since every start and Dispose resets the shared
        // GameScenes.
        using var again = new BootedGame(_folder);
        var after = again.Profile;
        // Read straight after the first frame, which loads it: the whole save, as the first start left it.
        Assert.Equal(saved, SaveCodec.ToJson(after.Data));
        Assert.Equal(Profile.CampaignLevels, after.HighestLevelCleared);
        for (var level = 1; level <= Profile.CampaignLevels; level++)
        {
            Assert.True(after.Level(level).Cleared, $"level {level} is not cleared after the restart");
            Assert.Equal(starsShown[level], after.Level(level).Stars);
        }
        Assert.Equal([1, 2, 3, 4], after.Data.ChestsOpened.Order());
        Assert.All(ArcherTable.HeroIds, id => Assert.True(after.OwnsArcher(id), $"{id} is not owned after the restart"));
        Assert.Equal(before.Coins, after.Coins);

        // The player who has played lands on the home screen, not in the first level, and the screens show it all.
        var looking = new Player(again);
        looking.PassSplash();
        Assert.True(again.Runner.RunUntil(() => again.Menus?.Current is HomeScreen, 5));
        Assert.Equal((4, 0), looking.LookAtChests());
        Assert.Equal(ArcherTable.HeroIds, looking.LookAtHeroes());
        Assert.Empty(again.Complaints);
    }

    public void Dispose()
    {
        // A run that failed before the folder existed has nothing to delete, and that must not
        // hide the first failure.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
