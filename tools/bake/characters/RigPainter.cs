using System.Numerics;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>Draws a posed archer on a canvas in rig units, in the drawing order and with the string the game uses.</summary>
public static class RigPainter
{
    public static readonly RigPart[] OrderNormal = Enum.GetValues<RigPart>();

    public static readonly RigPart[] OrderFront =
    [
        RigPart.UpperLegBack, RigPart.LowerLegBack, RigPart.FootBack, RigPart.Cape, RigPart.Quiver, RigPart.Torso,
        RigPart.UpperLegFront, RigPart.LowerLegFront, RigPart.FootFront, RigPart.UpperArmBack, RigPart.ForearmBack,
        RigPart.HandBack, RigPart.Head, RigPart.Gear, RigPart.Bow, RigPart.UpperArmFront, RigPart.ForearmFront,
        RigPart.HandFront,
    ];

    private static readonly SKColor Outline = new(0x2A, 0x1B, 0x30);

    // The far-side limbs are drawn a little darker and bluer, so the two legs and arms read apart.
    private static readonly SKColorFilter BackTint = SKColorFilter.CreateColorMatrix(
    [
        0.8f, 0, 0, 0, 0,
        0, 0.8f, 0, 0, 0,
        0, 0, 0.86f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Which parts to leave out, such as the arms and bow of a portrait.</summary>
    public delegate bool PartFilter(RigPart part);

    /// <summary>Draws the frame with the ground line at y = Lift; an arrow painter draws the nocked arrow when it shows.</summary>
    public static void Paint(SKCanvas canvas, RigPicture rig, RigFrame frame, PartFilter? skip = null,
        Action<SKCanvas, Vector2, float>? arrow = null)
    {
        var unitsPerPixel = 1 / rig.Settings.PixelsPerUnit;
        using var sampling = new SKPaint { IsAntialias = true };
        using var back = new SKPaint { IsAntialias = true, ColorFilter = BackTint };
        foreach (var part in frame.BackArmFront ? OrderFront : OrderNormal)
        {
            if (skip?.Invoke(part) == true)
            {
                continue;
            }
            var piece = rig.For(part, frame.Expression);
            if (piece is not null)
            {
                var at = frame.Position[(int)part];
                canvas.Save();
                canvas.Translate(at.X, at.Y);
                canvas.RotateDegrees(frame.Rotation[(int)part]);
                canvas.Scale(unitsPerPixel);
                using var image = SKImage.FromBitmap(piece.Bitmap);
                var tinted = part <= RigPart.FootBack;
                canvas.DrawImage(image, -piece.PivotX, -piece.PivotY, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), tinted ? back : sampling);
                canvas.Restore();
            }
            if (part == RigPart.Bow && !rig.Settings.Crossbow)
            {
                PaintString(canvas, rig.Settings, frame);
                if (frame.ArrowVisible)
                {
                    arrow?.Invoke(canvas, frame.ArrowNock, frame.ArrowAngle);
                }
            }
            else if (part == RigPart.Bow && frame.ArrowVisible)
            {
                arrow?.Invoke(canvas, frame.ArrowNock, frame.ArrowAngle);
            }
        }
    }

    // Widths as the game draws them: fixed in metres, whatever the body scale.
    private static void PaintString(SKCanvas canvas, RigSettings rig, RigFrame frame)
    {
        var s = MathF.Max(rig.Scale, 0.1f);
        var colour = SKColor.Parse(rig.StringColor);
        if (rig.StringGlow)
        {
            Segments(canvas, frame, colour.WithAlpha(77), 11);
        }
        Segments(canvas, frame, Outline, 5.217f * 1.0833334f / s);
        Segments(canvas, frame, colour, 5.217f * 0.46666667f / s);
    }

    private static void Segments(SKCanvas canvas, RigFrame frame, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = colour, StrokeWidth = width, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Square,
        };
        canvas.DrawLine(frame.StringTop.X, frame.StringTop.Y, frame.StringMid.X, frame.StringMid.Y, paint);
        canvas.DrawLine(frame.StringMid.X, frame.StringMid.Y, frame.StringBottom.X, frame.StringBottom.Y, paint);
    }
}
