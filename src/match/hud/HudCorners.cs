using System.Numerics;
using Larkspire.Engine.Ui;

namespace Larkspire.Match;

/// <summary>
/// The HUD's two bottom corner blocks as shares of the screen: how far in from its own side each one reaches and how
/// high it stands. A corner that shows nothing is zero.
/// </summary>
public readonly record struct HudCorners(float LeftWidth, float LeftTop, float RightWidth, float RightTop)
{
    /// <summary>These corners with a block added where it stands on a screen of this size in pixels; a hidden block adds nothing.</summary>
    public HudCorners With(UiElement? block, Vector2 screen)
    {
        if (block is not { Node.ActiveInTree: true } || screen.X < 1 || screen.Y < 1)
        {
            return this;
        }
        var r = block.Rect;
        var (a, b) = (block.ToScreen(r.Min), block.ToScreen(r.Max));
        var (minX, maxX) = (MathF.Min(a.X, b.X) / screen.X, MathF.Max(a.X, b.X) / screen.X);
        var top = MathF.Max(a.Y, b.Y) / screen.Y;
        return minX + maxX < 1
            ? this with { LeftWidth = MathF.Max(LeftWidth, maxX), LeftTop = MathF.Max(LeftTop, top) }
            : this with { RightWidth = MathF.Max(RightWidth, 1 - minX), RightTop = MathF.Max(RightTop, top) };
    }
}
