using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>The drawn rectangle of an unrotated sprite in its parent's space, and placing by its edges.</summary>
internal static class DrawnBounds
{
    public static Rect Of(SpriteRenderer r)
    {
        var b = r.LocalBounds;
        var s = r.Node.Scale;
        var p = r.Node.Position;
        float x0 = p.X + b.X * s.X, x1 = p.X + b.XMax * s.X, y0 = p.Y + b.Y * s.Y, y1 = p.Y + b.YMax * s.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    /// <summary>Widens a world box to take in a sprite as it is drawn now, turned and scaled; a hidden one adds nothing.</summary>
    public static void Grow(ref Vector2 min, ref Vector2 max, SpriteRenderer? r)
    {
        if (r is not { Sprite: not null, Node.ActiveInTree: true })
        {
            return;
        }
        var (b, m) = (r.LocalBounds, r.Node.WorldMatrix);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(b.X, b.Y), new(b.XMax, b.Y), new(b.X, b.YMax), new(b.XMax, b.YMax)])
        {
            var p = Vector2.Transform(corner, m);
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
    }

    /// <summary>Moves the node so that its drawn bottom edge lies at y, its node at x.</summary>
    public static void SetBottom(SpriteRenderer r, float x, float y)
    {
        var b = r.LocalBounds;
        r.Node.Position = new Vector2(x, y - b.Y * r.Node.Scale.Y);
    }

    /// <summary>The node's y at which its drawn bottom edge lies at y.</summary>
    public static float YForBottom(SpriteRenderer r, float y) => y - r.LocalBounds.Y * r.Node.Scale.Y;

    /// <summary>Moves the node so that the centre of its drawn rectangle lies at the point.</summary>
    public static void SetCenter(SpriteRenderer r, Vector2 c)
    {
        var b = r.LocalBounds;
        r.Node.Position = c - b.Center * r.Node.Scale;
    }
}
