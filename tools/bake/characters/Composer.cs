using System.Numerics;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>Portraits and standing poses, composed from a look's own pieces on its own skeleton.</summary>
public static class Composer
{
    public const int PortraitSize = 160;

    // The square a portrait shows, in rig units around the head's centre: hat brim to shoulders.
    private const float PortraitHalf = 96;
    private static readonly Vector2 PortraitCentre = new(0, 8);

    public const float PosePixelsPerUnit = 0.75f;

    private static bool NoArms(RigPart part) => part is RigPart.Bow or RigPart.UpperArmFront or RigPart.ForearmFront
        or RigPart.HandFront or RigPart.UpperArmBack or RigPart.ForearmBack or RigPart.HandBack;

    /// <summary>Head and shoulders with the given face, arms and bow left out so nothing crosses the face.</summary>
    public static SKBitmap Portrait(RigPicture rig, RigExpression expression)
    {
        var pose = RigPoses.Idle();
        pose.Expression = expression;
        var frame = new RigFrame();
        RigSolver.Solve(rig.Settings.Dims, pose, rig.Settings.Crossbow, frame);
        var bitmap = new SKBitmap(new SKImageInfo(PortraitSize, PortraitSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(PortraitSize / (2 * PortraitHalf));
        var centre = frame.HeadCenter + PortraitCentre;
        canvas.Translate(PortraitHalf - centre.X, PortraitHalf - centre.Y);
        RigPainter.Paint(canvas, rig, frame, NoArms);
        return bitmap;
    }

    /// <summary>The whole archer standing idle, trimmed; the pivot is the ground under the body.</summary>
    public static (SKBitmap Bitmap, float PivotX, float PivotY) Idle(RigPicture rig)
    {
        var frame = new RigFrame();
        RigSolver.Solve(rig.Settings.Dims, RigPoses.Idle(), rig.Settings.Crossbow, frame);
        var ppu = PosePixelsPerUnit * rig.Settings.Scale;
        const float Left = -170, Top = -340, Width = 340, Height = 460;
        using var full = new SKBitmap(new SKImageInfo((int)(Width * ppu), (int)(Height * ppu), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ppu);
            canvas.Translate(-Left, -Top);
            RigPainter.Paint(canvas, rig, frame);
        }
        var ink = Trim.Ink(full);
        var cell = new SKRectI(ink.Left - 1, ink.Top - 1, ink.Right + 1, ink.Bottom + 1);
        var trimmed = new SKBitmap(new SKImageInfo(cell.Width, cell.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(trimmed))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(full);
            canvas.DrawImage(image, -cell.Left, -cell.Top, SKSamplingOptions.Default, null);
        }
        return (trimmed, -Left * ppu - cell.Left, (frame.Lift - Top) * ppu - cell.Top);
    }
}
