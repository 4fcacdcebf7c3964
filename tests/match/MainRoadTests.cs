/*
 * Boots the game on campaign level 1 with a fixed seed, lets MatchGame aim by real drags until the
 * match is over, then checks both the outcome and the level's saved progress.
 */
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class MainRoadTests
{
    [Fact]
    public void The_first_level_is_played_by_drags_to_its_end_and_lands_in_the_save()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 42 });
        // PlayThrough also returns true at the intro of a following round, so the phase check
        // below is what proves that the result was reached.
        Assert.True(game.PlayThrough(), $"the match stopped in {game.Root.CurrentPhase} at {game.Runner.Time:F1} s, winner {game.M.Winner}, hp {game.M.GetFighter(0).Hp}, warnings {string.Join("; ", game.Runner.Warnings)}");
        Assert.Equal(MatchSceneRoot.Phase.Result, game.Root.CurrentPhase);
        var save = game.Profile.Level(1);
        Assert.True(game.Root.LastOutcome!.Won);
        Assert.True(save.Cleared);
        Assert.InRange(save.Stars, 1, 3);
    }
}
