using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Match.Tests;

/// <summary>Where the HUD's bottom corner blocks stand on screen, and what of the framed world lies under one.</summary>
internal static class CornerBlocks
{
    // Half an archer's width with its bow, and how far its boots stand above its feet as a share of the screen height.
    private const float Body = 1.3f, Soles = 0.01f;

    /// <summary>A player far enough into the campaign to carry three special tips: the widest tray there is.</summary>
    public static void FullTray(Profile profile)
    {
        for (var n = 1; n <= TipUnlocks.LevelFor(ArrowTip.Split); n++)
        {
            profile.Level(n).Cleared = true;
        }
        profile.SaveLoadoutTips([ArrowTip.Fire, ArrowTip.Electric, ArrowTip.Split]);
    }

    /// <summary>What the fighter's body would show under, in the view the camera is heading for; null when it stands clear.</summary>
    public static string? OverArcher(MatchGame game, int fighter)
    {
        game.Root.Roster!.Bounds(fighter, out var x, out var feetY, out var topY);
        return Over(game, new Vector2(x - Body, feetY), new Vector2(x + Body, topY), Soles);
    }

    /// <summary>What a world box would show under, in the view the camera is heading for; null when it stands clear.</summary>
    public static string? Over(MatchGame game, Vector2 worldMin, Vector2 worldMax, float lift = 0)
    {
        var hud = game.Root.Hud!;
        var display = game.Runner.Platform.Display;
        var screen = new Vector2(display.Width, display.Height);
        var (min, max) = (ToScreen(game, worldMin, screen), ToScreen(game, worldMax, screen));
        min.Y += lift * screen.Y;
        foreach (var (name, block) in new[] { ("tray", hud.Tray.Block), ("ability", hud.Ability.Block) })
        {
            if (block is not { Node.ActiveInTree: true })
            {
                continue;
            }
            var (a, b) = (block.ToScreen(block.Rect.Min), block.ToScreen(block.Rect.Max));
            // Touching is clear: the framing may set a body right beside a block.
            if (min.X < MathF.Max(a.X, b.X) - 1 && max.X > MathF.Min(a.X, b.X) + 1 && min.Y < MathF.Max(a.Y, b.Y) - 1 && max.Y > MathF.Min(a.Y, b.Y) + 1)
            {
                return $"{name} {MathF.Min(a.X, b.X):0}..{MathF.Max(a.X, b.X):0} x ..{MathF.Max(a.Y, b.Y):0} over {min.X:0}..{max.X:0} x {min.Y:0}..";
            }
        }
        return null;
    }

    /// <summary>Where the camera draws a world point this frame, in pixels from the bottom-left corner.</summary>
    public static Vector2 Drawn(MatchGame game, Vector2 world) => game.Root.Rig.ToScreen(world);

    // The orthographic view at the rig's goal, in pixels from the bottom-left corner.
    public static Vector2 ToScreen(MatchGame game, Vector2 world, Vector2 screen)
    {
        var rig = game.Root.Rig;
        var (w, h) = (rig.GoalHalfWidth, rig.GoalHalfWidth / rig.Aspect);
        return new Vector2((world.X - rig.Goal.X + w) / (2 * w) * screen.X, (world.Y - rig.Goal.Y + h) / (2 * h) * screen.Y);
    }
}
