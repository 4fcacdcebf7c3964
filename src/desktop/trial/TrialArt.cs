using Larkspire.Engine;

namespace Larkspire.Desktop.Trial;

/// <summary>The trial scene's pictures, painted per pixel: sky, floating island, cloud, leaf and spark.</summary>
internal static class TrialArt
{
    private static readonly Color Plum = Color.Hex("#2A1B30");
    private static readonly Color Grass = Color.Hex("#6FCF4F");
    private static readonly Color GrassLight = Color.Hex("#A4E86B");
    private static readonly Color Dirt = Color.Hex("#B8773F");
    private static readonly Color DirtShade = Color.Hex("#8A5330");
    private static readonly Color Root = Color.Hex("#6B4128");

    /// <summary>Top to bottom, 2 x 64.</summary>
    public static Sprite Sky(Color top, Color bottom)
    {
        var t = new Texture(2, 64, "sky");
        for (var y = 0; y < 64; y++)
        {
            var c = Color.Lerp(bottom, top, y / 63f);
            t.SetPixel(0, y, c);
            t.SetPixel(1, y, c);
        }
        t.Apply(releaseMemory: true);
        return Sprite.Whole(t, pixelsPerUnit: 1);
    }

    /// <summary>A grass-topped slab over a rounded hanging rock, outlined in plum; 4 units wide, pivot on the grass line.</summary>
    public static Sprite Island()
    {
        const int w = 256, h = 160;
        var t = new Texture(w, h, "island", mipmaps: true);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var px = x + 0.5f - w / 2f;
                var py = y + 0.5f;
                var slab = RoundedBox(px, py - 124, 122, 22, 14);
                // The hanging rock is the lower half of an ellipse, under the slab.
                var rock = Math.Max(Ellipse(px, py - 110, 100, 104), py - 124);
                var d = Math.Min(slab, rock);
                var wave = 112 + 5 * MathF.Sin(px * 0.18f);
                // Lit from the upper right: the shade lies on the lower left.
                var fill = py > wave ? (py > 138 ? GrassLight : Grass) : py < 70 - 0.45f * px ? DirtShade : Dirt;
                if (py < wave && Noise.Smooth(px * 0.11f, py * 0.11f) > 0.78f)
                {
                    fill = Root;
                }
                t.SetPixel(x, y, Shade(fill, d, outline: 4));
            }
        }
        t.Apply(releaseMemory: true);
        return Sprite.Create(t, new Rect(0, 0, w, h), new System.Numerics.Vector2(0.5f, 146f / h), pixelsPerUnit: 64);
    }

    /// <summary>A soft white cloud with a blue-grey underside, no outline (it is scenery far away).</summary>
    public static Sprite Cloud()
    {
        const int w = 160, h = 80;
        var t = new Texture(w, h, "cloud", mipmaps: true);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var d = Math.Min(Math.Min(Circle(px - 52, py - 34, 26), Circle(px - 88, py - 44, 34)), Circle(px - 120, py - 32, 22));
                d = Math.Min(d, RoundedBox(px - 86, py - 22, 62, 14, 14));
                var c = Color.Lerp(Color.Hex("#DCEBF7"), Color.White, Math.Clamp((py - 14) / 30, 0, 1));
                t.SetPixel(x, y, c.WithAlpha(Math.Clamp(0.5f - d, 0, 1)));
            }
        }
        t.Apply(releaseMemory: true);
        return Sprite.Whole(t, pixelsPerUnit: 48);
    }

    /// <summary>A pointed leaf with a darker midrib, outlined.</summary>
    public static Sprite Leaf()
    {
        const int w = 48, h = 24;
        var t = new Texture(w, h, "leaf", mipmaps: true);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var px = x + 0.5f - w / 2f;
                var py = y + 0.5f - h / 2f;
                // A lens: the overlap of two discs.
                var d = Math.Max(Circle(px, py - 22, 31), Circle(px, py + 22, 31));
                var fill = MathF.Abs(py) < 1.2f && MathF.Abs(px) < 17 ? Color.Hex("#3E9A45") : py > 0 ? Color.Hex("#9BE36A") : Color.Hex("#6CC653");
                t.SetPixel(x, y, Shade(fill, d, outline: 2.2f));
            }
        }
        t.Apply(releaseMemory: true);
        return Sprite.Whole(t, pixelsPerUnit: 80);
    }

    /// <summary>A glowing dot: white core, soft edge.</summary>
    public static Sprite Spark()
    {
        const int n = 32;
        var t = new Texture(n, n, "spark", mipmaps: true);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var r = MathF.Sqrt((x + 0.5f - n / 2f) * (x + 0.5f - n / 2f) + (y + 0.5f - n / 2f) * (y + 0.5f - n / 2f)) / (n / 2f);
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(1.15f - r * r * 1.2f - r * 0.2f, 0, 1)));
            }
        }
        t.Apply(releaseMemory: true);
        return Sprite.Whole(t, pixelsPerUnit: 64);
    }

    /// <summary>Fill inside, a plum band of the given width along the edge, smooth on both sides.</summary>
    private static Color Shade(Color fill, float d, float outline)
    {
        var alpha = Math.Clamp(0.5f - d, 0, 1);
        var inner = Math.Clamp(-d - outline + 0.5f, 0, 1);
        return Color.Lerp(Plum, fill, inner).WithAlpha(alpha);
    }

    private static float Circle(float x, float y, float r) => MathF.Sqrt(x * x + y * y) - r;

    private static float Ellipse(float x, float y, float rx, float ry)
    {
        var k = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        return (k - 1) * Math.Min(rx, ry);
    }

    private static float RoundedBox(float x, float y, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x) - hw + r;
        var qy = MathF.Abs(y) - hh + r;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
