using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>Makes, sizes and places the sprites of the match world, and holds its one scale of sorting orders.</summary>
public static class WorldSprites
{
    public const int Sky = -1000;
    public const int SkyDecor = -990;
    public const int FarIslands = -960;
    public const int Backdrop = -950;
    public const int Clouds = -945;
    public const int TreesBack = -300;
    public const int IslandUnder = -210;
    public const int Island = -200;
    public const int BushesBack = -150;
    public const int Props = 40;
    public const int Archers = 200;
    public const int StuckArrows = 520;
    public const int Flight = 600;
    public const int Preview = 640;
    public const int FrontDecor = 700;
    public const int Weather = 720;
    public const int Fx = 900;

    public static SpriteRenderer Make(Node parent, string name, Sprite? sprite, int order)
    {
        var r = new Node(name, parent).Add<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    public static SpriteRenderer Make(Node parent, string group, string id, int order) =>
        Make(parent, id, ArtLibrary.Get(group, id), order);

    /// <summary>A nine-slice of the given size; a sprite without borders is stretched to it instead.</summary>
    public static SpriteRenderer Sliced(Node parent, string group, string id, Vector2 size, int order)
    {
        var r = Make(parent, group, id, order);
        if (r.Sprite is not { } s)
        {
            return r;
        }
        if (!s.Border.IsZero)
        {
            r.Mode = DrawMode.Sliced;
            r.Size = size;
        }
        else
        {
            var b = s.Bounds;
            r.Node.Scale = new Vector2(size.X / MathF.Max(b.Width, 0.01f), size.Y / MathF.Max(b.Height, 0.01f));
        }
        return r;
    }

    /// <summary>The sprite repeated over the given size.</summary>
    public static SpriteRenderer Tiled(Node parent, string group, string id, Vector2 size, int order)
    {
        var r = Make(parent, group, id, order);
        if (r.Sprite is not null)
        {
            r.Mode = DrawMode.Tiled;
            r.Size = size;
        }
        return r;
    }

    /// <summary>Scales uniformly to a width in metres and returns the scale; 1 and no change without a sprite.</summary>
    public static float FitWidth(SpriteRenderer? r, float metres) => Fit(r, metres, r?.Sprite?.Bounds.Width ?? 0);

    public static float FitHeight(SpriteRenderer? r, float metres) => Fit(r, metres, r?.Sprite?.Bounds.Height ?? 0);

    /// <summary>Puts the bottom centre of the drawn sprite, of the given drawn height, on a point.</summary>
    public static void StandOn(SpriteRenderer? r, Vector2 bottom, float height)
    {
        if (r?.Sprite is not { } s)
        {
            return;
        }
        var drawnWidth = r.Mode == DrawMode.Simple ? s.Bounds.Width * WorldScaleX(r.Node) : r.Size.X;
        var p = s.Pivot;
        r.Node.Position = new Vector2(bottom.X + (p.X - 0.5f) * drawnWidth, bottom.Y + p.Y * height);
    }

    public static Vector3 V(Vec2 v, float z = 0) => new((float)v.X, (float)v.Y, z);

    public static Vector2 V2(Vec2 v) => new((float)v.X, (float)v.Y);

    private static float Fit(SpriteRenderer? r, float metres, float size)
    {
        if (r?.Sprite is null)
        {
            return 1;
        }
        var k = size > 0 ? metres / size : 1;
        r.Node.Scale = new Vector2(k, k);
        return k;
    }

    private static float WorldScaleX(Node n)
    {
        var m = n.WorldMatrix;
        return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }
}
