/*
 * Plays each level unassisted from one fixed seed; Autopilot stops after 80 shots, and a level
 * still open by then fails the test.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class LevelTests
{
    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, WorldOne.LevelCount)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_can_be_won(int number)
    {
        var run = new LevelRun(WorldOne.Level(number), LevelBuilder.DefaultPlayer(), seed: 7, assist: false);
        Assert.Equal(LevelOutcome.Won, new Autopilot(run).Play());
        Assert.InRange(run.Result().Stars, 1, 3);
    }
}
