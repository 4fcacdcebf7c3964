/*
 * Gives the rules an immutable pair of doubles with its arithmetic, lengths and rotation. Roots
 * and sines come from DetMath, so vector results repeat as exactly as the scalar ones. Equality is
 * the record's own, component by component with no tolerance.
 */
using System.Globalization;

namespace Larkspire.Rules;

/// <summary>A 2D vector of metres (x right, y up), the value of every position and velocity of the rules.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static readonly Vec2 Zero = new(0, 0);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, double s) => new(a.X * s, a.Y * s);
    public static Vec2 operator *(double s, Vec2 a) => new(a.X * s, a.Y * s);

    public static double Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;

    public double LengthSq => X * X + Y * Y;

    public double Length => DetMath.Sqrt(LengthSq);

    /// <summary>
    /// Skips the square root, so compare it with a squared radius: for a reach of 2, test against
    /// 4.
    /// </summary>
    public static double DistanceSq(Vec2 a, Vec2 b)
    {
        double dx = a.X - b.X;
        double dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    public static double Distance(Vec2 a, Vec2 b) => (a - b).Length;

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 run past the end points.
    /// </summary>
    public static Vec2 Lerp(Vec2 a, Vec2 b, double t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>
    /// Positive angles turn counterclockwise, as y points up: (1, 0) turned by 90 degrees gives (0,
    /// 1) up to rounding.
    /// </summary>
    public Vec2 Rotated(double degrees)
    {
        double r = degrees * DetMath.Deg2Rad;
        double c = DetMath.Sin(r + DetMath.HalfPi);
        double s = DetMath.Sin(r);
        return new Vec2(c * X - s * Y, s * X + c * Y);
    }

    public override string ToString() =>
        "(" + X.ToString("0.###", CultureInfo.InvariantCulture) + ", " + Y.ToString("0.###", CultureInfo.InvariantCulture) + ")";
}
