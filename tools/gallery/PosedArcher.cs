using System.Numerics;
using Larkspire.Bake.Characters;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>One baked archer drawn in a pose at a given size, standing on a point, with its shadow and nocked arrow.</summary>
public static class PosedArcher
{
    private static readonly SKColor Ink = new(0x2A, 0x1B, 0x30);

    /// <summary>The nocked arrow: the arrows atlas's own when it was baked, else a plain one.</summary>
    public static Action<SKCanvas, Vector2, float> Nocked(BakedSprite? arrow) =>
        arrow is null ? PlainArrow : (c, nock, angle) => ArrowSprite(c, arrow, nock, angle);

    public static void Draw(SKCanvas canvas, RigPicture rig, RigPose pose, SKPoint feet, float ppm, bool zones, Action<SKCanvas, Vector2, float> arrow)
    {
        var frame = new RigFrame();
        RigSolver.Solve(rig.Settings.Dims, pose, rig.Settings.Crossbow, frame);
        var unit = ppm * rig.Settings.Scale / RigSettings.UnitsPerMeter;
        using var shadow = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(40) };
        canvas.DrawOval(feet.X, feet.Y, 0.55f * rig.Settings.Scale * ppm, 0.07f * rig.Settings.Scale * ppm, shadow);
        canvas.Save();
        canvas.Translate(feet.X, feet.Y);
        canvas.Scale(unit);
        canvas.Translate(0, -frame.Lift);
        RigPainter.Paint(canvas, rig, frame, arrow: arrow);
        canvas.Restore();
        if (zones)
        {
            HitZones.Draw(canvas, feet, ppm, rig.Settings.Scale, rig.Settings.WeakSpot);
        }
    }

    // As the game places it: the sprite's pivot is its tip, 122 units ahead of the nock, scaled with the body.
    private static void ArrowSprite(SKCanvas canvas, BakedSprite arrow, Vector2 nock, float angle)
    {
        canvas.Save();
        canvas.Translate(nock.X, nock.Y);
        canvas.RotateDegrees(angle);
        arrow.Draw(canvas, 122, 0, RigSettings.UnitsPerMeter);
        canvas.Restore();
    }

    // Without the arrows atlas a plain arrow shows where it lies: tip 122 units ahead of the nock.
    public static void PlainArrow(SKCanvas canvas, Vector2 nock, float angle)
    {
        canvas.Save();
        canvas.Translate(nock.X, nock.Y);
        canvas.RotateDegrees(angle);
        using var shaft = new SKPaint { IsAntialias = true, Color = Ink, StrokeWidth = 6, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(-4, 0, 112, 0, shaft);
        shaft.Color = new SKColor(0xC9, 0x8A, 0x4B);
        shaft.StrokeWidth = 3;
        canvas.DrawLine(-4, 0, 112, 0, shaft);
        using var head = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0xD2, 0xE0) };
        canvas.DrawVertices(SKVertexMode.Triangles, [new SKPoint(122, 0), new SKPoint(108, -7), new SKPoint(108, 7)], null, null, head);
        canvas.Restore();
    }
}
