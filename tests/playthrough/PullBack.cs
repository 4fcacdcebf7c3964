using System.Numerics;
using Larkspire.Match;
using Larkspire.Rules;

namespace Larkspire.Playthrough.Tests;

/// <summary>The drag on the screen that the match's pull-back aiming reads as a given angle and power.</summary>
public static class PullBack
{
    /// <summary>From the middle of the game area, clear of the HUD, to the point the thumb lets go, in screen points.</summary>
    public static (Vector2 From, Vector2 To) For(MatchSceneRoot root, ShotInput shot)
    {
        var display = root.Loop.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.55f);
        return (from, from + root.Drag!.PullFor(shot.AngleDeg, shot.Power, root.M.CurrentFighter.Facing));
    }
}
