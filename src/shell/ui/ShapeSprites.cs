using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// The interface's rounded and circular shapes and its gradients, drawn at run time and cached per key for the
/// process. Shapes are white with smooth alpha, so whatever shows them tints them.
/// </summary>
public static class ShapeSprites
{
    /// <summary>Texture pixels per unit of the 844 x 390 reference layout.</summary>
    public const float Ppu = 2.0f;

    public const float CanvasReferencePpu = 100.0f;

    private const float SlicedPixelsPerUnit = Ppu * CanvasReferencePpu;

    private static readonly Dictionary<int, Sprite> Rounded = [];
    private static readonly Dictionary<long, Sprite> Outlines = [];
    private static readonly Dictionary<long, Sprite> Shadows = [];
    private static readonly Dictionary<ulong, Texture> Gradients = [];
    private static readonly Dictionary<(uint Inner, uint Outer, int Cx, int Cy, int Reach), Texture> RadialGradients = [];
    private static Sprite? _circle;
    private static Sprite? _ring;
    private static Sprite? _white;

    /// <summary>A filled rounded square for nine-slice display; the radius in layout units.</summary>
    public static Sprite RoundedRect(float radius)
    {
        var r = Px(radius);
        return Cached(Rounded, r, () => Build(r, 0, 0, soft: false));
    }

    public static Sprite Pill() => RoundedRect(64);

    /// <summary>A rounded line of the given thickness whose outer edge follows the radius.</summary>
    public static Sprite Outline(float radius, float thickness)
    {
        int r = Px(radius), ring = Px(thickness);
        return Cached(Outlines, r * 1000L + ring, () => Build(r, ring, 0, soft: false));
    }

    /// <summary>A rounded square whose edge fades out over the blur width.</summary>
    public static Sprite Shadow(float radius, float blur)
    {
        int r = Px(radius), b = Px(blur);
        return Cached(Shadows, r * 1000L + b, () => Build(r, 0, b, soft: true));
    }

    public static Sprite Circle => Live(ref _circle) ?? (_circle = Disc(128, 0));

    /// <summary>A ring one unit across whose line is 14% of its radius.</summary>
    public static Sprite Ring => Live(ref _ring) ?? (_ring = Disc(128, 0.14f));

    public static Sprite White => Live(ref _white) ?? (_white = MakeWhite());

    /// <summary>A 2 x 64 gradient from the bottom colour to the top one.</summary>
    public static Texture Vertical(Color top, Color bottom)
    {
        var key = ((ulong)ColorKey(top) << 32) | ColorKey(bottom);
        return CachedTexture(Gradients, key, () =>
        {
            var tex = new Texture(2, 64, "vgrad");
            for (var y = 0; y < 64; y++)
            {
                var c = bottom + (top - bottom) * (y / 63f);
                tex.SetPixel(0, y, c);
                tex.SetPixel(1, y, c);
            }
            return Upload(tex);
        });
    }

    /// <summary>A 128 x 64 radial gradient, round on the landscape screen it is stretched over.</summary>
    public static Texture Radial(Color inner, Color outer, float cx = 0.5f, float cy = 0.4f, float reach = 0.7f)
    {
        // The exact inputs are the key, so two gradients never share a texture by accident.
        var key = (ColorKey(inner), ColorKey(outer), (int)(cx * 100), (int)(cy * 100), (int)(reach * 1000));
        return CachedTexture(RadialGradients, key, () =>
        {
            var tex = new Texture(128, 64, "rgrad");
            for (var y = 0; y < 64; y++)
            {
                for (var x = 0; x < 128; x++)
                {
                    float u = x / 127f, v = 1 - y / 63f;
                    float dx = (u - cx) * 2.16f, dy = v - cy;
                    var t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / (reach * 2.16f), 0, 1);
                    tex.SetPixel(x, y, inner + (outer - inner) * t);
                }
            }
            return Upload(tex);
        });
    }

    /// <summary>A colour as 8-bit RGBA packed red first.</summary>
    public static uint ColorKey(Color c) =>
        (Channel(c.R) << 24) | (Channel(c.G) << 16) | (Channel(c.B) << 8) | Channel(c.A);

    /// <summary>The rounded-square generator: filled, hollowed to a line, or softened into a shadow.</summary>
    public static Sprite Build(int radiusPx, int ringPx, int blurPx, bool soft)
    {
        var m = radiusPx + (soft ? blurPx : 1) + 1;
        var n = 2 * m + 1;
        var tex = new Texture(n, n, "shape");
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                tex.SetPixel(x, y, WhiteAt(ShapeAlpha(x, y, m, radiusPx, ringPx, blurPx, soft)));
            }
        }
        Upload(tex);
        return Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), SlicedPixelsPerUnit, new Border(m, m, m, m), "shape");
    }

    /// <summary>The coverage of one pixel of a shape of margin m: smooth over one pixel at the edge, or over the blur.</summary>
    internal static float ShapeAlpha(int x, int y, int m, int radiusPx, int ringPx, int blurPx, bool soft)
    {
        var dx = MathF.Max(MathF.Abs(x - m) - 0.5f, 0);
        var dy = MathF.Max(MathF.Abs(y - m) - 0.5f, 0);
        var e = MathF.Sqrt(dx * dx + dy * dy) - radiusPx;
        if (soft)
        {
            var t = Math.Clamp((blurPx / 2f + e) / Math.Max(blurPx, 1), 0, 1);
            return 1 - t * t * (3 - 2 * t);
        }
        var alpha = Math.Clamp(0.5f - e, 0, 1);
        return ringPx > 0 ? MathF.Min(alpha, Math.Clamp(e + ringPx + 0.5f, 0, 1)) : alpha;
    }

    /// <summary>The disc generator: a filled circle, or a ring when ring (a share of the radius) is above 0.</summary>
    public static Sprite Disc(int size, float ring)
    {
        var tex = new Texture(size, size, "disc");
        var r = size / 2f - 1;
        var c = (size - 1) / 2f;
        var q = (1 - ring) * r;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var alpha = Math.Clamp(r - d + 0.5f, 0, 1);
                if (ring > 0)
                {
                    alpha = MathF.Min(alpha, Math.Clamp(d - q + 0.5f, 0, 1));
                }
                tex.SetPixel(x, y, WhiteAt(alpha));
            }
        }
        Upload(tex);
        return Sprite.Create(tex, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), size, default, "disc");
    }

    public static void ResetStatics()
    {
        Rounded.Clear();
        Outlines.Clear();
        Shadows.Clear();
        Gradients.Clear();
        RadialGradients.Clear();
        _circle = _ring = _white = null;
    }

    // Halves go to even: radius 1.25 gives 2 pixels, 1.75 gives 4, and nothing is below one pixel.
    private static int Px(float units) => Math.Max(1, (int)MathF.Round(units * Ppu, MidpointRounding.ToEven));

    private static uint Channel(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven);

    private static Color WhiteAt(float alpha) => new(1, 1, 1, MathF.Round(alpha * 255, MidpointRounding.ToEven) / 255f);

    private static Texture Upload(Texture tex)
    {
        tex.Apply(releaseMemory: true);
        return tex;
    }

    private static Sprite MakeWhite()
    {
        var tex = new Texture(4, 4, "white");
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                tex.SetPixel(x, y, Color.White);
            }
        }
        Upload(tex);
        return Sprite.Whole(tex, 4, "white");
    }

    private static Sprite? Live(ref Sprite? sprite) => sprite is { IsDestroyed: false } ? sprite : null;

    // A product destroyed since it was stored counts as missing and is built again.
    private static Sprite Cached<TKey>(Dictionary<TKey, Sprite> cache, TKey key, Func<Sprite> build)
        where TKey : notnull =>
        cache.TryGetValue(key, out var sprite) && !sprite.IsDestroyed ? sprite : cache[key] = build();

    private static Texture CachedTexture<TKey>(Dictionary<TKey, Texture> cache, TKey key, Func<Texture> build)
        where TKey : notnull =>
        cache.TryGetValue(key, out var tex) && !tex.IsDestroyed ? tex : cache[key] = build();
}
