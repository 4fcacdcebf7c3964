using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>The rules' hit zones over a drawn archer: head circle, body and legs capsules, and the weak spot.</summary>
public static class HitZones
{
    // Metres above the feet at body scale 1, facing right: the rules' default body.
    private static readonly (float X, float Y) Head = (0, 1.62f);
    private const float HeadRadius = 0.3f;
    private static readonly (float Bottom, float Top, float Radius) Body = (0.88f, 1.25f, 0.3f);
    private static readonly (float Bottom, float Top, float Radius) Legs = (0.12f, 0.7f, 0.2f);
    private static readonly (float X, float Y, float Radius) WeakSpot = (0.26f, 1.06f, 0.16f);

    public static void Draw(SKCanvas canvas, SKPoint feet, float ppm, float scale, bool weakSpot)
    {
        var k = ppm * scale;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        paint.Color = new SKColor(0xFF, 0x30, 0x30, 0xC0);
        canvas.DrawCircle(feet.X + Head.X * k, feet.Y - Head.Y * k, HeadRadius * k, paint);
        paint.Color = new SKColor(0x20, 0x60, 0xFF, 0xC0);
        Capsule(canvas, feet, k, Body, paint);
        paint.Color = new SKColor(0x10, 0xA0, 0x40, 0xC0);
        Capsule(canvas, feet, k, Legs, paint);
        if (weakSpot)
        {
            paint.Color = new SKColor(0xFF, 0xA0, 0x00, 0xE0);
            canvas.DrawCircle(feet.X + WeakSpot.X * k, feet.Y - WeakSpot.Y * k, WeakSpot.Radius * k, paint);
        }
    }

    private static void Capsule(SKCanvas canvas, SKPoint feet, float k, (float Bottom, float Top, float Radius) c, SKPaint paint)
    {
        var r = c.Radius * k;
        var rect = new SKRect(feet.X - r, feet.Y - c.Top * k - r, feet.X + r, feet.Y - c.Bottom * k + r);
        canvas.DrawRoundRect(rect, r, r, paint);
    }
}
