using System.Text.Json;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>One baked atlas read back: its texture and its sprites, drawn the way the game places them.</summary>
public sealed class BakedAtlas : IDisposable
{
    private BakedAtlas(string name, SKImage texture, IReadOnlyDictionary<string, BakedSprite> sprites)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
    }

    public string Name { get; }

    public SKImage Texture { get; }

    public IReadOnlyDictionary<string, BakedSprite> Sprites { get; }

    public static BakedAtlas Load(string path)
    {
        var texture = SKImage.FromEncodedData(path + ".png") ?? throw new FileNotFoundException(path + ".png");
        using var doc = JsonDocument.Parse(File.ReadAllText(path + ".json"));
        var sprites = new SortedDictionary<string, BakedSprite>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var e = p.Value;
            float F(string k) => e.TryGetProperty(k, out var v) ? v.GetSingle() : 0;
            int[]? border = e.TryGetProperty("border", out var b) ? b.EnumerateArray().Select(x => x.GetInt32()).ToArray() : null;
            sprites[p.Name] = new BakedSprite(p.Name, texture,
                new SKRect(F("x"), F("y"), F("x") + F("w"), F("y") + F("h")), F("px"), F("py"), F("ppm"), border);
        }
        return new BakedAtlas(Path.GetFileName(path), texture, sprites);
    }

    public void Dispose() => Texture.Dispose();
}

/// <summary>A sprite's rectangle in its texture, its pivot in pixels and its pixels per metre.</summary>
public sealed record BakedSprite(string Id, SKImage Texture, SKRect Rect, float PivotX, float PivotY, float Ppm, int[]? Border)
{
    public float WidthM => Rect.Width / Ppm;

    public float HeightM => Rect.Height / Ppm;

    /// <summary>Draws the sprite with its pivot at (x, y) on a canvas of <paramref name="pxPerM"/> pixels a metre.</summary>
    public void Draw(SKCanvas c, float x, float y, float pxPerM, float scaleX = 1, float scaleY = 1, SKPaint? paint = null)
    {
        var k = pxPerM / Ppm;
        var dest = new SKRect(-PivotX, -PivotY, Rect.Width - PivotX, Rect.Height - PivotY);
        c.Save();
        c.Translate(x, y);
        c.Scale(k * scaleX, k * scaleY);
        c.DrawImage(Texture, Rect, dest, Paints.Sampling, paint ?? Paints.Smooth);
        c.Restore();
    }

    /// <summary>Nine-slice drawing into a box of the given size in metres, centred at (x, y).</summary>
    public void DrawSliced(SKCanvas c, float cx, float cy, float pxPerM, float wM, float hM)
    {
        var k = pxPerM / Ppm;
        var dest = SKRect.Create(cx - wM * pxPerM / 2, cy - hM * pxPerM / 2, wM * pxPerM, hM * pxPerM);
        if (Border is not { } b)
        {
            c.DrawImage(Texture, Rect, dest, Paints.Sampling, Paints.Smooth);
            return;
        }
        // Border order is left, bottom, right, top; borders shrink in proportion when the box is smaller.
        float l = b[0] * k, bo = b[1] * k, r = b[2] * k, t = b[3] * k;
        var fx = Math.Min(1, dest.Width / Math.Max(1, l + r));
        var fy = Math.Min(1, dest.Height / Math.Max(1, t + bo));
        l *= fx; r *= fx; t *= fy; bo *= fy;
        float[] sx = [Rect.Left, Rect.Left + b[0], Rect.Right - b[2], Rect.Right];
        float[] sy = [Rect.Top, Rect.Top + b[3], Rect.Bottom - b[1], Rect.Bottom];
        float[] dx = [dest.Left, dest.Left + l, dest.Right - r, dest.Right];
        float[] dy = [dest.Top, dest.Top + t, dest.Bottom - bo, dest.Bottom];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var src = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                var dst = new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0)
                {
                    c.DrawImage(Texture, src, dst, Paints.Sampling, Paints.Smooth);
                }
            }
        }
    }
}

internal static class Paints
{
    public static readonly SKPaint Smooth = new() { IsAntialias = true };

    public static SKSamplingOptions Sampling => new(SKFilterMode.Linear, SKMipmapMode.None);
}
