/*
 * Shows at which point of a level's build LevelBuilder.Configure takes effect, and that the
 * training range overrides it. Each test clears the static hook in a finally block, so a failed
 * assertion cannot leave it set for later tests.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

/// <summary>Runs alone: the hook is process-wide and every other level test builds without it.</summary>
[CollectionDefinition(nameof(ConfigureHookTests), DisableParallelization = true)]
public sealed class ConfigureHookCollection;

[Collection(nameof(ConfigureHookTests))]
public sealed class ConfigureHookTests
{
    private static MatchSetup Build(LevelDef level) => LevelBuilder.Build(level, LevelBuilder.DefaultPlayer(), 1);

    [Fact]
    public void The_configuration_hook_runs_before_the_tonic_is_placed()
    {
        try
        {
            LevelBuilder.Configure = s => s.PropRules.TonicHeight = 1;
            var setup = Build(new LevelDef { Opponents = [new OpponentSpec()], BuildArena = a => a.Opponent(0, 10, 0) });
            // The tonic hangs midway between the player at x 0 and the opponent at x 10. Its
            // height of 1 comes from the hook, so the hook must have run before placement.
            Assert.Equal(new Vec2(5, 1), setup.Props[^1].Shape.Center);
        }
        finally
        {
            LevelBuilder.Configure = null;
        }
    }

    [Fact]
    public void The_training_range_keeps_its_endless_turn_whatever_the_hook_says()
    {
        try
        {
            LevelBuilder.Configure = s => s.Rules.TurnSeconds = 5;
            Assert.Equal(TrainingRange.NoTimerSeconds, new TrainingRange(LevelBuilder.DefaultPlayer(), 10, 0).Match.Setup.Rules.TurnSeconds);
        }
        finally
        {
            LevelBuilder.Configure = null;
        }
    }
}
