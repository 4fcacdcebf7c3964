using System.Numerics;
using Larkspire.Match;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Playthrough.Tests;

/// <summary>The drag on the screen that the match's pull-back aiming reads as a given angle and power.</summary>
public static class PullBack
{
    /// <summary>From the middle of the game area, clear of the HUD, to the point the thumb lets go, in screen points.</summary>
    public static (Vector2 From, Vector2 To) For(MatchSceneRoot root, ShotInput shot)
    {
        var m = root.M;
        var cfg = m.Setup.Shot;
        // Power eases out over the drag: p = 1 - (1 - d / full)^2, with the player's aim sensitivity on d.
        var sensitivity = ServiceLocator.Settings?.Data.AimSensitivity ?? 1.0;
        var length = cfg.PowerDragDp * (1 - Math.Sqrt(1 - Math.Clamp(shot.Power, 0, 1))) / sensitivity;
        length = Math.Max(length, cfg.CancelDragDp + 1);
        var angle = shot.AngleDeg * Math.PI / 180;
        var pull = new Vector2((float)(Math.Cos(angle) * m.CurrentFighter.Facing), (float)Math.Sin(angle)) * (float)length;
        var display = root.Loop.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.55f);
        return (from, from - pull * root.Drag!.PixelsPerDp);
    }
}
