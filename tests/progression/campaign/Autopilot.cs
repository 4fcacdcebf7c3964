using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

/// <summary>Plays the player's side of a level run with sure aim, and the computer's with its own.</summary>
internal sealed class Autopilot(LevelRun run)
{
    private readonly PlayerAim _aim = new();

    public LevelOutcome Play(int maxShots = 80)
    {
        for (var shots = 0; shots < maxShots && run.Outcome == LevelOutcome.Playing; shots++)
            run.Shoot(run.IsPlayerTurn ? _aim.For(run.Match, run.Level.Goal) : run.DecideAi().Input);
        return run.Outcome;
    }

    public ShotInput? ShotAt(int prop) => _aim.At(run.Match, prop);
}
