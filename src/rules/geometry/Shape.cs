/*
 * Keeps a circle, capsule or box in one struct, where Kind decides which fields count, and answers
 * distance and normal queries about it. The factories fill the fields their kind needs. A circle
 * sets B equal to A, so it runs through the capsule formulas as a segment of zero length, and only
 * boxes need their own branch.
 */
namespace Larkspire.Rules;

/// <summary>The three shapes everything an arrow can touch is made of.</summary>
public enum ShapeKind
{
    Circle = 0,
    Capsule = 1,
    Box = 2,
}

/// <summary>A circle, capsule or axis-aligned box in world metres: everything an arrow can touch.</summary>
public struct Shape
{
    public ShapeKind Kind;
    /// <summary>
    /// The centre of a circle or box, but one end of a capsule's axis; use Center where the kind is
    /// not known.
    /// </summary>
    public Vec2 A;
    public Vec2 B;
    public double Radius;
    public Vec2 HalfSize;

    public static Shape Circle(Vec2 center, double radius) =>
        new() { Kind = ShapeKind.Circle, A = center, B = center, Radius = radius };

    public static Shape Capsule(Vec2 a, Vec2 b, double radius) =>
        new() { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius };

    public static Shape Box(Vec2 center, Vec2 halfSize) =>
        new() { Kind = ShapeKind.Box, A = center, HalfSize = halfSize };

    /// <summary>
    /// Y grows upward, so a top at 3 with height 2 gives a centre at 2 and a half height of 1.
    /// </summary>
    public static Shape BoxFromTop(double centerX, double topY, double width, double height) =>
        Box(new Vec2(centerX, topY - height * 0.5), new Vec2(width * 0.5, height * 0.5));

    public readonly Vec2 Center => Kind == ShapeKind.Capsule ? A + (B - A) * 0.5 : A;

    public readonly Shape Translated(Vec2 offset)
    {
        var moved = this;
        moved.A = A + offset;
        moved.B = B + offset;
        return moved;
    }

    /// <summary>
    /// For a box, the axis with the larger offset relative to its half size wins, and a tie goes to
    /// Y. With half size (2, 1) and offset (1.5, 0.25) the ratios are 0.75 and 0.25, so the normal
    /// is (1, 0).
    /// </summary>
    public readonly Vec2 NormalAt(Vec2 p)
    {
        if (Kind == ShapeKind.Box)
        {
            double dx = p.X - A.X;
            double dy = p.Y - A.Y;
            double rx = HalfSize.X > 0 ? System.Math.Abs(dx) / HalfSize.X : 0;
            double ry = HalfSize.Y > 0 ? System.Math.Abs(dy) / HalfSize.Y : 0;
            double sx = dx < 0 ? -1 : 1;
            double sy = dy < 0 ? -1 : 1;
            return rx > ry ? new Vec2(sx, 0) : new Vec2(0, sy);
        }

        var ab = B - A;
        double l = ab.X * ab.X + ab.Y * ab.Y;
        double s = 0;
        if (l > 0) s = DetMath.Clamp((ab.X * (p.X - A.X) + ab.Y * (p.Y - A.Y)) / (ab.X * ab.X + ab.Y * ab.Y), 0, 1);
        var d = p - (A + ab * s);
        double len = d.Length;
        // A point on the axis has no direction to normalise; straight up stands in and avoids
        // dividing by almost zero.
        if (len <= 1e-12) return new Vec2(0, 1);
        double inv = 1 / len;
        return new Vec2(inv * d.X, inv * d.Y);
    }

    public readonly double DistanceTo(Vec2 p)
    {
        if (Kind == ShapeKind.Box)
        {
            double qx = System.Math.Abs(p.X - A.X) - HalfSize.X;
            double qy = System.Math.Abs(p.Y - A.Y) - HalfSize.Y;
            if (qx <= 0 && qy <= 0) return 0;
            // An axis on which the point lies within the box adds nothing; overshoots of 3 and 4
            // give a distance of 5.
            double mx = System.Math.Max(qx, 0);
            double my = System.Math.Max(qy, 0);
            return DetMath.Sqrt(mx * mx + my * my);
        }

        return System.Math.Max(Sweep.DistancePointSegment(p, A, B) - Radius, 0);
    }
}
