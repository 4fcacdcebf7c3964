/*
 * Plays whole matches with computer players on both sides, to show that quick duels, two-player
 * series and survival runs reach an end. The mode under test supplies each match, PlayOut runs it
 * to the finish, and the series is handed the winning side while the survival run reads the result
 * from its own match.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class ModeMatchTests
{
    // Both sides played by the computer until someone wins.
    private static int PlayOut(MatchState m, AiPlayer side0, AiPlayer side1)
    {
        // The cap of 300 shots turns a match that will not finish into a failed assertion instead
        // of a hang.
        for (var shots = 0; shots < 300 && m.Phase != MatchPhase.Over; shots++)
        {
            // The shooter is picked before the shot is applied, because the shot can pass the
            // turn, and the same player must observe its own result.
            var ai = m.CurrentSide == 0 ? side0 : side1;
            var r = m.ApplyShot(ai.Decide(m).Input);
            ai.Observe(m, r);
        }
        Assert.Equal(MatchPhase.Over, m.Phase);
        return m.Winner;
    }

    [Theory]
    [InlineData("easy", "random", 1UL)]
    [InlineData("hard", "platforms", 2UL)]
    [InlineData("medium", "barrels", 3UL)]
    [InlineData("hard", "crates", 4UL)]
    public void Quick_duels_play_to_a_winner(string difficulty, string arena, ulong seed)
    {
        var duel = QuickDuel.Build(LevelBuilder.DefaultPlayer(), difficulty, arena, seed);
        var m = new MatchState(duel.Match);
        Assert.InRange(PlayOut(m, new AiPlayer(AiProfile.Hard, m.DeriveSeed(99)), new AiPlayer(duel.Ai, m.DeriveSeed(3))), 0, 1);
    }

    [Fact]
    public void A_two_player_series_plays_to_its_end()
    {
        var series = new PvpSeries(new PvpSettings { Arena = "random", BestOf = 3 });
        for (ulong seed = 1; !series.IsOver; seed++)
        {
            var m = new MatchState(series.NextRound(seed));
            series.RecordRound(PlayOut(m, new AiPlayer(AiProfile.Medium, 1), new AiPlayer(AiProfile.Medium, 2)));
        }
        Assert.Equal(2, series.Wins(series.Winner));
    }

    [Fact]
    public void A_survival_run_goes_on_until_a_wave_is_lost()
    {
        var run = new SurvivalRun(LevelBuilder.DefaultPlayer(), 11);
        // The cap of 30 waves stops an endless run, and the IsOver check below then fails.
        while (!run.IsOver && run.Wave < 30)
        {
            var m = run.StartWave();
            // run.Ai belongs to the current wave, so it is read after StartWave.
            PlayOut(m, new AiPlayer(AiProfile.Boss, m.DeriveSeed(99)), run.Ai!);
            run.EndWave();
        }
        Assert.True(run.IsOver);
        // Wave counts the lost wave as well, so it is one ahead of the cleared count.
        Assert.Equal(run.Wave - 1, run.WavesCleared);
    }
}
