using System.Numerics;
using SkiaSharp;

namespace Larkspire.Engine.Ui;

/// <summary>Anti-aliased clips of the drawing canvas, in an element's own space; disposing the result ends the clip.</summary>
internal static class SmoothClip
{
    [ThreadStatic] private static SKRoundRect? _round;

    public readonly struct Scope(DrawContext ctx) : IDisposable
    {
        public void Dispose()
        {
            ctx.Flush();
            ctx.Direct().Restore();
        }
    }

    public static Scope Rect(DrawContext ctx, in Matrix3x2 model, Rect rect)
    {
        var canvas = Begin(ctx, model, out var previous);
        canvas.ClipRect(Sk(rect), SKClipOperation.Intersect, antialias: true);
        return End(ctx, canvas, previous);
    }

    public static Scope Ellipse(DrawContext ctx, in Matrix3x2 model, Rect rect) =>
        Rounded(ctx, model, rect, rect.Width / 2, rect.Height / 2);

    public static Scope Rounded(DrawContext ctx, in Matrix3x2 model, Rect rect, float radius)
    {
        var r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        return Rounded(ctx, model, rect, r, r);
    }

    /// <summary>
    /// The part of a turn around a centre from a start angle over a sweep of at most half a turn (degrees, anticlockwise
    /// from +x): the overlap of two half-planes, so no path is built.
    /// </summary>
    public static Scope Wedge(DrawContext ctx, in Matrix3x2 model, Vector2 centre, float radius, float from, float sweep)
    {
        var (start, end) = sweep >= 0 ? (from, from + sweep) : (from + sweep, from);
        var canvas = Begin(ctx, model, out var previous);
        var local = canvas.TotalMatrix;
        HalfPlane(canvas, centre, radius, start);
        canvas.SetMatrix(local);
        HalfPlane(canvas, centre, radius, end + 180);
        return End(ctx, canvas, previous);
    }

    // Keeps what lies to the left of the ray from the centre at that angle.
    private static void HalfPlane(SKCanvas canvas, Vector2 centre, float radius, float degrees)
    {
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(degrees);
        canvas.ClipRect(new SKRect(-radius * 2, 0, radius * 2, radius * 2), SKClipOperation.Intersect, antialias: true);
    }

    private static Scope Rounded(DrawContext ctx, in Matrix3x2 model, Rect rect, float rx, float ry)
    {
        var round = _round ??= new SKRoundRect();
        round.SetRect(Sk(rect), Math.Max(0, rx), Math.Max(0, ry));
        var canvas = Begin(ctx, model, out var previous);
        canvas.ClipRoundRect(round, SKClipOperation.Intersect, antialias: true);
        return End(ctx, canvas, previous);
    }

    private static SKCanvas Begin(DrawContext ctx, in Matrix3x2 model, out SKMatrix previous)
    {
        var canvas = ctx.Direct();
        canvas.Save();
        previous = canvas.TotalMatrix;
        canvas.Concat(ToSk(model * ctx.View));
        return canvas;
    }

    // Batched draws arrive in target pixels, so the clip stays and the element's matrix goes.
    private static Scope End(DrawContext ctx, SKCanvas canvas, SKMatrix previous)
    {
        canvas.SetMatrix(previous);
        return new Scope(ctx);
    }

    internal static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static SKRect Sk(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);
}
