/*
 * Finds the first fraction t, from 0 to 1, at which the step from p0 to p1 touches a resting
 * shape. Segment picks the test by Kind, and the capsule test is put together from the circle and
 * box tests. A start inside a shape is a touch at 0, and a miss also leaves t at 0, so only the
 * returned bool tells them apart.
 */
namespace Larkspire.Rules;

/// <summary>Where one straight step of an arrow first touches a shape, as a fraction of the step.</summary>
public static class Sweep
{
    public static bool Segment(Vec2 p0, Vec2 p1, in Shape shape, out double t) => shape.Kind switch
    {
        ShapeKind.Capsule => SegmentCapsule(p0, p1, shape.A, shape.B, shape.Radius, out t),
        ShapeKind.Circle => SegmentCircle(p0, p1, shape.A, shape.Radius, out t),
        _ => SegmentBox(p0, p1, shape.A, shape.HalfSize, out t),
    };

    public static bool SegmentCircle(Vec2 p0, Vec2 p1, Vec2 center, double radius, out double t)
    {
        t = 0;
        var f = p0 - center;
        double k = (f.X * f.X + f.Y * f.Y) - radius * radius;
        // Starting inside or on the rim counts at once, even for a step of zero length. Past this
        // line k is positive, which the root below relies on.
        if (k <= 0) return true;
        var d = p1 - p0;
        double a = d.X * d.X + d.Y * d.Y;
        if (a <= 0) return false;
        double b = d.X * f.X + d.Y * f.Y;
        b += b;
        // The start is outside, and a step that heads away or sideways cannot come nearer.
        if (b >= 0) return false;
        double disc = b * b + (a * -4) * k;
        if (disc < 0) return false;
        // The smaller root is the entry point. From (-3, 0) to (1, 0) against radius 1 at the
        // origin, a is 16, b is -24 and disc is 64, so t is 16 / 32 = 0.5, where x is -1.
        double root = (-b - DetMath.Sqrt(disc)) / (a + a);
        if (root < 0 || root > 1) return false;
        t = root;
        return true;
    }

    public static bool SegmentBox(Vec2 p0, Vec2 p1, Vec2 center, Vec2 half, out double t)
    {
        t = 0;
        double tmin, tmax;
        double dx = p1.X - p0.X;
        double sx = p0.X - center.X;
        // Without movement in X the inverse would be infinite. The start is either within the X
        // range for the whole step or never.
        if (dx == 0)
        {
            if (!(-half.X <= sx && sx <= half.X)) return false;
            tmin = 0;
            tmax = 1;
        }
        else
        {
            double inv = 1 / dx;
            double t1 = inv * (-half.X - sx);
            double t2 = inv * (half.X - sx);
            tmin = System.Math.Max(System.Math.Min(t1, t2), 0);
            tmax = System.Math.Min(System.Math.Max(t1, t2), 1);
            if (tmin > tmax) return false;
        }

        double dy = p1.Y - p0.Y;
        double sy = p0.Y - center.Y;
        if (dy == 0)
        {
            if (!(-half.Y <= sy && sy <= half.Y)) return false;
        }
        else
        {
            double inv = 1 / dy;
            double u1 = inv * (-half.Y - sy);
            double u2 = inv * (half.Y - sy);
            // The box is touched only while both axes overlap, so the latest entry and the
            // earliest exit count. X from 0.25 to 0.75 and Y from -0.5 to 0.5 leave 0.25 to 0.5, a
            // touch at 0.25.
            tmin = System.Math.Max(tmin, System.Math.Min(u1, u2));
            tmax = System.Math.Min(tmax, System.Math.Max(u1, u2));
            if (tmin > tmax) return false;
        }

        t = tmin;
        return true;
    }

    public static bool SegmentCapsule(Vec2 p0, Vec2 p1, Vec2 a, Vec2 b, double radius, out double t)
    {
        var axis = b - a;
        double len = axis.Length;
        // An axis this short gives no usable direction, so the capsule is treated as a circle.
        if (len <= 1e-12) return SegmentCircle(p0, p1, a, radius, out t);

        double best = double.MaxValue;
        bool hit = false;
        if (SegmentCircle(p0, p1, a, radius, out double ta))
        {
            best = ta;
            hit = true;
        }

        if (SegmentCircle(p0, p1, b, radius, out double tb) && tb < best)
        {
            best = tb;
            hit = true;
        }

        // The middle part is a box in the capsule's own frame.
        double inv = 1 / len;
        double ux = axis.X * inv;
        double uy = axis.Y * inv;
        var q0 = p0 - a;
        var q1 = p1 - a;
        // The dot product gives the position along the axis and the cross product the one across
        // it. Turning and shifting keep fractions of the step, so tm compares directly with ta and
        // tb.
        var l0 = new Vec2(q0.X * ux + q0.Y * uy, q0.Y * ux - q0.X * uy);
        var l1 = new Vec2(q1.X * ux + q1.Y * uy, q1.Y * ux - q1.X * uy);
        double halfLen = len * 0.5;
        if (SegmentBox(l0, l1, new Vec2(halfLen, 0), new Vec2(halfLen, radius), out double tm) && tm < best)
        {
            t = tm;
            return true;
        }

        t = hit ? best : 0;
        return hit;
    }

    public static double DistancePointSegment(Vec2 p, Vec2 a, Vec2 b)
    {
        var ab = b - a;
        double l = ab.X * ab.X + ab.Y * ab.Y;
        double s = 0;
        // Clamping keeps the nearest point between the ends; when a equals b, s stays 0 and the
        // distance is to a.
        if (l > 0) s = DetMath.Clamp(((p.X - a.X) * ab.X + (p.Y - a.Y) * ab.Y) / l, 0, 1);
        return Vec2.Distance(p, new Vec2(a.X + ab.X * s, a.Y + ab.Y * s));
    }
}
