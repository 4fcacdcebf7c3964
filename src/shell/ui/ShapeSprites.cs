using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// Rounded boxes, outlines, soft shadows, discs and gradients drawn at run time, white with smooth alpha so the image
/// that shows them tints them; each is made once per size and kept for the life of the process.
/// </summary>
public static class ShapeSprites
{
    /// <summary>Texture pixels per UI unit.</summary>
    public const float Ppu = 2f;

    public const float CanvasReferencePpu = 100f;

    private static readonly Dictionary<int, Sprite> Rounded = [];
    private static readonly Dictionary<long, Sprite> Outlines = [];
    private static readonly Dictionary<long, Sprite> Shadows = [];
    private static readonly Dictionary<ulong, Texture> Gradients = [];
    private static Sprite? _circle, _ring, _white;

    public static Sprite RoundedRect(float radius)
    {
        var r = Px(radius);
        return Cached(Rounded, r, () => Build(r, 0, 0, false));
    }

    public static Sprite Pill() => RoundedRect(64);

    public static Sprite Outline(float radius, float thickness)
    {
        var (r, ring) = (Px(radius), Px(thickness));
        return Cached(Outlines, r * 1000L + ring, () => Build(r, ring, 0, false));
    }

    public static Sprite Shadow(float radius, float blur)
    {
        var (r, b) = (Px(radius), Px(blur));
        return Cached(Shadows, r * 1000L + b, () => Build(r, 0, b, true));
    }

    public static Sprite Circle() => _circle is { IsDestroyed: false } c ? c : _circle = Disc(128, 0);

    public static Sprite Ring() => _ring is { IsDestroyed: false } r ? r : _ring = Disc(128, 0.14f);

    public static Sprite White()
    {
        if (_white is { IsDestroyed: false } w)
        {
            return w;
        }
        var tex = new Texture(4, 4, "white");
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                tex.SetPixel(x, y, Color.White);
            }
        }
        tex.Apply(releaseMemory: true);
        return _white = Sprite.Whole(tex, 4, "white");
    }

    /// <summary>A 2 x 64 gradient from the bottom colour up to the top colour.</summary>
    public static Texture Vertical(Color top, Color bottom)
    {
        var key = ((ulong)ColorKey(top) << 32) | ColorKey(bottom);
        if (Gradients.TryGetValue(key, out var hit) && !hit.IsDestroyed)
        {
            return hit;
        }
        var tex = new Texture(2, 64, "vgrad");
        for (var y = 0; y < 64; y++)
        {
            var c = Lerp(bottom, top, y / 63f);
            tex.SetPixel(0, y, c);
            tex.SetPixel(1, y, c);
        }
        tex.Apply(releaseMemory: true);
        return Gradients[key] = tex;
    }

    /// <summary>A 128 x 64 radial gradient meant to be stretched over the landscape screen; cx and cy count from the top left.</summary>
    public static Texture Radial(Color inner, Color outer, float cx = 0.5f, float cy = 0.4f, float reach = 0.7f)
    {
        var key = RadialKey(inner, outer, cx, cy, reach);
        if (Gradients.TryGetValue(key, out var hit) && !hit.IsDestroyed)
        {
            return hit;
        }
        var tex = new Texture(128, 64, "rgrad");
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                var dx = (x / 127f - cx) * 2.16f;
                var dy = 1 - y / 63f - cy;
                var t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / (reach * 2.16f), 0, 1);
                tex.SetPixel(x, y, Lerp(inner, outer, t));
            }
        }
        tex.Apply(releaseMemory: true);
        return Gradients[key] = tex;
    }

    public static uint ColorKey(Color c) =>
        ((uint)Channel(c.R) << 24) | ((uint)Channel(c.G) << 16) | ((uint)Channel(c.B) << 8) | Channel(c.A);

    /// <summary>The pixels of a rounded square: filled, hollowed to a ring of ringPx, or softened over blurPx.</summary>
    public static Sprite Build(int radiusPx, int ringPx, int blurPx, bool soft)
    {
        var m = radiusPx + (soft ? blurPx : 1) + 1;
        var n = 2 * m + 1;
        var tex = new Texture(n, n, "shape");
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var dx = MathF.Max(MathF.Abs(x - m) - 0.5f, 0);
                var dy = MathF.Max(MathF.Abs(y - m) - 0.5f, 0);
                var e = MathF.Sqrt(dx * dx + dy * dy) - radiusPx;
                float alpha;
                if (soft)
                {
                    var t = Math.Clamp((blurPx / 2f + e) / Math.Max(blurPx, 1), 0, 1);
                    alpha = 1 - t * t * (3 - 2 * t);
                }
                else
                {
                    alpha = Math.Clamp(0.5f - e, 0, 1);
                    if (ringPx > 0)
                    {
                        alpha = MathF.Min(alpha, Math.Clamp(e + ringPx + 0.5f, 0, 1));
                    }
                }
                tex.SetPixel(x, y, Color.FromBytes(255, 255, 255, Channel(alpha)));
            }
        }
        tex.Apply(releaseMemory: true);
        return Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f), Ppu * CanvasReferencePpu, new Border(m, m, m, m), "shape");
    }

    /// <summary>A disc one unit across, hollowed to a ring of that share of its radius when ring is above 0.</summary>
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
                tex.SetPixel(x, y, Color.FromBytes(255, 255, 255, Channel(alpha)));
            }
        }
        tex.Apply(releaseMemory: true);
        return Sprite.Whole(tex, size, "disc");
    }

    public static void ResetStatics()
    {
        Rounded.Clear();
        Outlines.Clear();
        Shadows.Clear();
        Gradients.Clear();
        _circle = _ring = _white = null;
    }

    internal static int Px(float units) => Math.Max(1, (int)MathF.Round(units * Ppu, MidpointRounding.ToEven));

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven);

    private static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    // Colours take 32 bits each; the placement and reach are folded into the spare bits of a hash.
    private static ulong RadialKey(Color inner, Color outer, float cx, float cy, float reach)
    {
        var shape = ((ulong)(ushort)(int)(cx * 100) << 32) | ((ulong)(ushort)(int)(cy * 100) << 16) | (ushort)(int)(reach * 1000);
        return (((ulong)ColorKey(inner) << 32) | ColorKey(outer)) ^ (shape * 0x9E3779B97F4A7C15UL) ^ 1UL << 63;
    }

    private static Sprite Cached<TKey>(Dictionary<TKey, Sprite> cache, TKey key, Func<Sprite> build)
        where TKey : notnull
    {
        if (cache.TryGetValue(key, out var hit) && !hit.IsDestroyed)
        {
            return hit;
        }
        return cache[key] = build();
    }
}
