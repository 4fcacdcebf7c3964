using Larkspire.Match;
using Larkspire.Shell;

namespace Larkspire.Monkey.Tests;

/// <summary>What the player does to get out: back presses and the named ways out, a bounded number of times.</summary>
public static class WayOut
{
    /// <summary>The buttons a player reads as a way out or on, in the order one would try them.</summary>
    private static string[] Exits => ["Home", "Continue", "Close", "Cancel", "GotIt", "Ready", "Back", Loc.T("home"), Loc.T("continue"), Loc.T("close")];

    private const int MostTries = 16;

    /// <summary>Reaches the home screen within a bounded number of presses, or fails with the steps taken.</summary>
    public static void Home(Monkey monkey)
    {
        monkey.Note("find the way home");
        for (var tries = 0; tries < MostTries; tries++)
        {
            monkey.Run(1.2);
            if (monkey.Game.AtHomeScreen) return;
            var inMatch = monkey.Game.Match is not null;
            // In a match, "Quit" on the pause dialog is the way out; at home it would close the game.
            if (!(inMatch && monkey.ClickAny("Quit")) && !monkey.ClickAny(Exits)) monkey.Escape();
        }
        monkey.Run(1.2);
        if (!monkey.Game.AtHomeScreen)
        {
            var ui = monkey.Game.Home?.Ui ?? monkey.Game.Match?.Ui;
            monkey.Fail($"no way home after {MostTries} tries: scene {monkey.Game.Loop.Scenes.Active.Name}, "
                + $"screen {ui?.Current?.GetType().Name ?? "none"}, dialog {ui?.TopModal?.GetType().Name ?? "none"}, phase {monkey.Game.Match?.CurrentPhase}");
        }
    }

    /// <summary>With no input, the match comes to a state that waits on the player within the limit.</summary>
    public static bool Settles(Monkey monkey, double limitSeconds)
    {
        var end = monkey.Game.Runner.Time + limitSeconds;
        while (monkey.Game.Runner.Time < end)
        {
            if (monkey.Game.Match is not { } m || WaitsOnPlayer(m)) return true;
            monkey.Step();
        }
        return false;
    }

    private static bool WaitsOnPlayer(MatchSceneRoot m) =>
        m.Paused || m.Ui.HasModal || m.AwaitingHandover || m.TutorialActive
        || m.CurrentPhase is MatchSceneRoot.Phase.Aim or MatchSceneRoot.Phase.Result;
}
