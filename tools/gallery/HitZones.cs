using Larkspire.Rules;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>The rules' hit zones over a drawn archer: head circle, body and legs capsules, and the weak spot.</summary>
public static class HitZones
{
    private static readonly BodyConfig Body = new();

    private static readonly (HitZone Zone, SKColor Colour)[] Zones =
    [
        (HitZone.Head, new SKColor(0xFF, 0x30, 0x30, 0xC0)),
        (HitZone.Body, new SKColor(0x20, 0x60, 0xFF, 0xC0)),
        (HitZone.Legs, new SKColor(0x10, 0xA0, 0x40, 0xC0)),
        (HitZone.WeakSpot, new SKColor(0xFF, 0xA0, 0x00, 0xE0)),
    ];

    /// <summary>Draws the zones of a fighter facing right whose feet stand on the point, at a canvas scale of ppm pixels a metre.</summary>
    public static void Draw(SKCanvas canvas, SKPoint feet, float ppm, float scale, bool weakSpot)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        SKPoint At(Vec2 p) => new(feet.X + (float)p.X * ppm, feet.Y - (float)p.Y * ppm);
        foreach (var (zone, colour) in Zones)
        {
            if (zone == HitZone.WeakSpot && !weakSpot)
            {
                continue;
            }
            paint.Color = colour;
            var s = Body.ZoneShape(zone, new Vec2(0, 0), scale, facing: 1);
            var r = (float)s.Radius * ppm;
            if (s.Kind == ShapeKind.Capsule)
            {
                SKPoint a = At(s.A), b = At(s.B);
                canvas.DrawRoundRect(new SKRect(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r), r, r, paint);
            }
            else
            {
                canvas.DrawCircle(At(s.A), r, paint);
            }
        }
    }
}
