/*
 * Composes an arena from baked sprites directly on a Skia canvas, without the engine or a match.
 * The public Write makes day, close and night pictures, and the private one paints each from back
 * to front: sky, backdrop, islands and props, then effects. A View turns world metres into pixels,
 * and a Light supplies the colours. Positions in the sky are fractions of the view and sizes scale
 * with it, so the sky keeps its composition when the view closes in.
 */
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>
/// An arena put together from the baked sprites as the arena view places them (sky, parallax, islands, scenery,
/// props, effects), above the reference picture when one is given, to judge the art in place.
/// </summary>
public static class ArenaScene
{
    /// <summary>
    /// Writes the arena at match framing by day (with the reference below it), a close view of its left half, and the
    /// same arena at night, where the light multiplies everything.
    /// </summary>
    public static void Write(Art art, string? reference, string file)
    {
        var stem = Path.ChangeExtension(file, null);
        Write(art, reference, new View(0, 1.05f, 4.4f, 1688, 780), Light.Day, file);
        Write(art, null, new View(-4.2f, 1.4f, 2.2f, 1688, 780), Light.Day, stem + "-close.png");
        Write(art, null, new View(0, 1.05f, 4.4f, 1688, 780), Light.Night, stem + "-night.png");
    }

    private static void Write(Art art, string? reference, View v, Light light, string file)
    {
        // Null when no reference is given or it cannot be decoded; the picture then has no extra
        // height below the scene.
        using var refImage = reference is null ? null : SKImage.FromEncodedData(reference);
        var height = v.Height + (refImage is null ? 0 : (int)(refImage.Height * (v.Width / (float)refImage.Width)));
        using var surface = SKSurface.Create(new SKImageInfo(v.Width, height));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        c.Save();
        c.ClipRect(SKRect.Create(v.Width, v.Height));
        Sky(c, art, v, light);
        Backdrop(c, art, v, light);
        using var tint = Paints.Tint(light.World);
        // Islands and props are painted into a layer that takes the world light as a whole when it
        // is restored. Sky and backdrop come before it because they carry tints of their own.
        c.SaveLayer(tint);
        var world = new World(c, art, v, light.IsNight);
        world.Island(-9.3f, -4.5f, trees: ["tree_round"], bushes: [("bush", -5.6f, 1.1f)], decor: true);
        world.Island(-0.85f, 0.85f, trees: [], bushes: [], decor: true);
        world.Island(4.5f, 9.3f, trees: ["tree_pine"], bushes: [("bush_berry", 5.4f, 1.0f)], decor: true);
        world.Island(-3.6f, -2.2f, top: 2.6f, trees: [], bushes: [], decor: false);
        world.Props();
        // Closes the tinted layer, so the effects keep their full colour at night. The clip lasts
        // until the second Restore, which has to come before the reference is drawn below the
        // scene.
        c.Restore();
        world.Effects();
        c.Restore();
        if (refImage is not null)
        {
            c.DrawImage(refImage, SKRect.Create(0, v.Height, v.Width, height - v.Height), Paints.Sampling);
        }
        ContactSheet.Save(surface, file);
    }

    private static void Sky(SKCanvas c, Art art, View v, Light light)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, v.Height),
                [light.Top, light.Bottom], SKShaderTileMode.Clamp),
        };
        c.DrawRect(SKRect.Create(v.Width, v.Height), sky);
        // Size relative to the 4.4 view the art is laid out for: the close view of 2.2 gives 0.5,
        // halving sizes in metres.
        var k = v.Size / 4.4f;
        var sx = v.X(v.CamX + 0.63f * v.HalfWidth);
        var sy = v.Y(v.CamY + 0.53f * v.Size);
        using var glow = Paints.Tint(light.Sun.WithAlpha(light.IsNight ? (byte)89 : (byte)140));
        art.Get("fx", "glow")?.DrawWidth(c, sx, sy, v.Ppm, k * 3.5f, paint: glow);
        if (light.IsNight)
        {
            // A fixed, non-zero seed gives the same stars on each run; xorshift would stay at zero
            // if started there.
            var seed = 7u;
            for (var i = 0; i < 34; i++)
            {
                // Advances the seed and maps its low 24 bits to 0 up to but not including 1. Each
                // star takes three values in the order x, y, alpha, so another call in the loop
                // would move the stars after it.
                float R() { seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5; return (seed & 0xFFFFFF) / 16777216f; }
                var x = 2 * R() - 1;
                var y = 0.05f + 0.95f * R();
                using var twinkle = Paints.Tint(new SKColor(255, 247, 217, (byte)(120 + 130 * R())));
                // Every fifth sprite is a larger star, seven of the 34; the rest are dots.
                art.Get("fx", i % 5 == 0 ? "star" : "dot")?.DrawWidth(c, v.X(v.CamX + v.HalfWidth * x),
                    v.Y(v.CamY - 0.1f * v.Size + 1.1f * v.Size * y), v.Ppm, k * (i % 5 == 0 ? 0.16f : 0.07f), paint: twinkle);
            }
            art.Get("scenery", "moon")?.DrawWidth(c, sx, sy, v.Ppm, k * 1.25f);
        }
        else
        {
            using var ray1 = Paints.Tint(new SKColor(255, 245, 191, 71));
            using var ray2 = Paints.Tint(new SKColor(255, 245, 191, 46));
            // Two star shapes at different angles and sizes form the rays, drawn before the sun so
            // that its disc covers their middle.
            Rotated(c, sx, sy, 12, () => art.Get("fx", "star")?.DrawWidth(c, sx, sy, v.Ppm, k * 3.1f, paint: ray1));
            Rotated(c, sx, sy, 30, () => art.Get("fx", "star")?.DrawWidth(c, sx, sy, v.Ppm, k * 3.8f, paint: ray2));
            art.Get("scenery", "sun")?.DrawWidth(c, sx, sy, v.Ppm, k * 1.45f);
        }
        using var cloud = Paints.Tint(light.IsNight ? new SKColor(204, 204, 255, 41) : new SKColor(255, 255, 255, 235));
        // Here x runs from -1 to 1 across the view and y from 0 at the bottom to 1 at the top, so
        // 0.86 lies 0.72 of the view's size above its centre.
        foreach (var (x, y, s) in new[] { (-0.8f, 0.86f, 0.8f), (-0.05f, 0.93f, 0.6f), (0.35f, 0.72f, 0.75f), (0.95f, 0.8f, 0.55f) })
        {
            art.Get("scenery", "cloud")?.DrawWidth(c, v.X(v.CamX + v.HalfWidth * x), v.Y(v.CamY - v.Size + 2 * v.Size * y),
                v.Ppm, k * 2.6f * s, paint: cloud);
        }
        using var far = Paints.Tint(light.Far.WithAlpha(230));
        foreach (var (x, y, s) in new[] { (-0.55f, 0.55f, 0.7f), (0.2f, 0.45f, 0.55f), (0.75f, 0.6f, 0.85f) })
        {
            var isl = art.Get("backdrop", "island_far");
            isl?.Draw(c, v.X(v.CamX + v.HalfWidth * x * 1.6f), v.Y(v.CamY - v.Size + y * v.Size * 2), v.Ppm, k * s * 0.55f, k * s * 0.55f, far);
        }
    }

    private static void Backdrop(SKCanvas c, Art art, View v, Light light)
    {
        var (Far, white) = (light.Far, light.World);
        // A follow near 1 makes a layer move with the camera and so look distant: at camera x -4.2
        // the far hills shift by -3.86 and the near ones by -2.94. Mix runs from the far colour at
        // 0 to the world light at 1.
        foreach (var (id, follow, scale, lift, mix) in new[]
                 { ("hills_far", 0.92f, 0.62f, -0.3f, 0f), ("forest_far", 0.84f, 0.66f, -0.55f, 0.5f), ("hills_near", 0.7f, 0.6f, -1.05f, 0.8f) })
        {
            var s = art.Get("backdrop", id);
            if (s is null)
            {
                continue;
            }
            var tint = new SKColor(Mix(Far.Red, white.Red, mix), Mix(Far.Green, white.Green, mix), Mix(Far.Blue, white.Blue, mix));
            using var paint = Paints.Tint(tint);
            var k = v.Size / 4.4f;
            var sc = k * scale;
            var bottom = -(s.Rect.Height - s.PivotY) / s.Ppm;
            // Cancels the pivot so that the sprite's bottom edge, not its pivot, lies k * lift
            // from the view's bottom; the lifts are negative, so that edge stays out of sight.
            var y = v.CamY - v.Size + k * lift - sc * bottom;
            // Tiles are set slightly closer than their width, so neighbours overlap and no seam
            // shows.
            var tw = s.WidthM * sc * 0.998f;
            var x0 = v.CamX * follow;
            // Steps back to the last tile edge at or before the view's left side. With the camera
            // at 0, a half-width of 9.5 and tiles of 6, floor gives -2 and the start is -12; five
            // tiles then reach 18.
            var start = x0 + tw * MathF.Floor((v.CamX - x0 - v.HalfWidth) / tw);
            for (var i = 0; i < 5; i++)
            {
                s.Draw(c, v.X(start + tw * (i + 0.5f)), v.Y(y), v.Ppm, sc, sc, paint);
            }
        }
    }

    /// <summary>
    /// Blends from a to b for t between 0 and 1, dropping the fraction: 209 and 255 at 0.5 give
    /// 232. The difference is taken as an int, so b may be the smaller.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    /// <summary>The colours of one time of day, as the sky palette gives them.</summary>
    private sealed record Light(SKColor Top, SKColor Bottom, SKColor World, SKColor Far, SKColor Sun, bool IsNight)
    {
        /// <summary>
        /// The world light is white by day, so the layer's tint leaves the art's own colours.
        /// </summary>
        public static readonly Light Day = new(new(0x8F, 0xD3, 0xFF), new(0xE6, 0xF6, 0xFF), SKColors.White,
            new(209, 237, 255), new(0xFF, 0xE2, 0x7A), IsNight: false);

        public static readonly Light Night = new(new(0x15, 0x12, 0x38), new(0x3A, 0x27, 0x66), new(158, 163, 224),
            new(77, 77, 140), new(0xFF, 0xF3, 0xC4), IsNight: true);
    }

    /// <summary>
    /// Turns the canvas about (x, y), so draw can use the same coordinates as unrotated art, and
    /// restores the canvas afterwards.
    /// </summary>
    public static void Rotated(SKCanvas c, float x, float y, float degrees, Action draw)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        draw();
        c.Restore();
    }
}
