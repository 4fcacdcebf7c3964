/*
 * Draw lays two edge vertices per point, offset half the width along what Normal returns, and
 * joins neighbouring pairs with two triangles. Cap then adds fans that reuse the end pairs.
 * Triangles name vertices by position from the base index, so the order of emission must match the
 * index arithmetic.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Turns a polyline with a width and a colour per point into triangles: mitred corners, optional round ends.</summary>
internal static class Strip
{
    private const float MiterLimit = 2f;

    public static void Draw(DrawContext ctx, in Matrix3x2 model, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, int capVertices)
    {
        var n = points.Length;
        if (n < 2)
        {
            return;
        }
        var caps = Math.Clamp(capVertices, 0, 16);
        // Each cap takes a centre plus caps arc vertices and caps + 1 triangles; 3 points with
        // caps 2 reserve 12 vertices and 30 indices.
        var baseIndex = ctx.BeginShape(2 * n + 2 * (caps + 1), 6 * (n - 1) + 2 * 3 * (caps + 1));
        for (var i = 0; i < n; i++)
        {
            var normal = Normal(points, i);
            var half = widths[i] * 0.5f;
            ctx.ShapeVertex(points[i] + normal * half, model, colors[i]);
            ctx.ShapeVertex(points[i] - normal * half, model, colors[i]);
        }
        for (var i = 0; i < n - 1; i++)
        {
            var a = baseIndex + 2 * i;
            ctx.ShapeTriangle(a, a + 1, a + 3);
            ctx.ShapeTriangle(a, a + 3, a + 2);
        }
        if (caps > 0)
        {
            // Outward points against the line here, which flips the cap's normal, so the fan
            // starts at the minus edge; at the far end it starts at the plus edge.
            Cap(ctx, model, points[0], points[0] - points[1], widths[0], colors[0], caps, baseIndex + 1, baseIndex, baseIndex + 2 * n);
            var end = baseIndex + 2 * (n - 1);
            Cap(ctx, model, points[n - 1], points[n - 1] - points[n - 2], widths[n - 1], colors[n - 1], caps, end, end + 1, baseIndex + 2 * n + caps + 1);
        }
    }

    /// <summary>A half disc beyond an end: a fan from the end point, from edge vertex from to edge vertex to.</summary>
    private static void Cap(DrawContext ctx, in Matrix3x2 model, Vector2 p, Vector2 outward, float width, Color color, int caps, int from, int to, int first)
    {
        var len = outward.Length();
        if (len <= 1e-6f)
        {
            return;
        }
        var dir = outward / len;
        var normal = new Vector2(-dir.Y, dir.X);
        var half = width * 0.5f;
        ctx.ShapeVertex(p, model, color);
        for (var k = 1; k <= caps; k++)
        {
            // Excludes 0 and π, where the edge vertices already lie: caps 3 gives 45, 90 and 135
            // degrees.
            var angle = MathF.PI * k / (caps + 1);
            ctx.ShapeVertex(p + (normal * MathF.Cos(angle) + dir * MathF.Sin(angle)) * half, model, color);
        }
        var prev = from;
        for (var k = 1; k <= caps; k++)
        {
            ctx.ShapeTriangle(first, prev, first + k);
            prev = first + k;
        }
        ctx.ShapeTriangle(first, prev, to);
    }

    private static Vector2 Normal(ReadOnlySpan<Vector2> p, int i)
    {
        var n = p.Length;
        var d0 = i > 0 ? Direction(p[i - 1], p[i]) : Direction(p[i], p[i + 1]);
        var d1 = i < n - 1 ? Direction(p[i], p[i + 1]) : d0;
        var n0 = new Vector2(-d0.Y, d0.X);
        var n1 = new Vector2(-d1.Y, d1.X);
        var sum = n0 + n1;
        var len = sum.Length();
        // The line doubles back, so the normals cancel and give no mitre direction; the outgoing
        // normal stands in.
        if (len < 1e-4f)
        {
            return n1;
        }
        var miter = sum / len;
        var cos = Vector2.Dot(miter, n1);
        // Dividing by the cosine keeps the width constant through a corner: a 90 degree turn gives
        // about 1.41, and turns beyond 120 degrees are held at 2.
        return miter * Math.Min(1f / Math.Max(cos, 1e-3f), MiterLimit);
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        return len > 1e-6f ? d / len : Vector2.UnitX;
    }
}
