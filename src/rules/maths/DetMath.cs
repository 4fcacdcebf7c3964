/*
 * Does scalar maths with plain double arithmetic, so results do not hang on a platform's own
 * trigonometry. The cosine and degree forms go through Sin, which first folds the angle to within
 * a quarter turn of zero and then sums a series. No state is held, so calls may come in any order.
 */
namespace Larkspire.Rules;

/// <summary>Scalar maths that gives the same bits on every machine: own sine series, exact rounding.</summary>
public static class DetMath
{
    public const double Pi = 3.141592653589793;
    public const double TwoPi = 6.283185307179586;
    public const double HalfPi = 1.5707963267948966;
    public const double Deg2Rad = 0.017453292519943295;
    public const double Rad2Deg = 57.29577951308232;

    public static double Sin(double x)
    {
        // Whole turns come off first, leaving -Pi to Pi; the fold below then keeps x within
        // HalfPi, where the series converges quickly. For x = 4, k is 1, x becomes -2.283 and then
        // -0.858, which has the same sine.
        double k = System.Math.Floor((x + Pi) / TwoPi);
        x -= k * TwoPi;
        if (x > HalfPi) x = Pi - x;
        else if (x < -HalfPi) x = -Pi - x;

        double a = x * x;
        // Taylor series to the 19th power, nested from the inside out with true divisions.
        double t = a / -342.0 + 1.0;
        t = (a / -272.0) * t + 1.0;
        t = (a / -210.0) * t + 1.0;
        t = (a / -156.0) * t + 1.0;
        t = (a / -110.0) * t + 1.0;
        t = (a / -72.0) * t + 1.0;
        t = (a / -42.0) * t + 1.0;
        t = (a / -20.0) * t + 1.0;
        double s = (a / -6.0) * t + 1.0;
        return x * s;
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double SinDeg(double degrees) => Sin(degrees * Deg2Rad);

    public static double CosDeg(double degrees) => Sin(degrees * Deg2Rad + HalfPi);

    public static double Sqrt(double x)
    {
        if (double.IsNaN(x)) return x;
        // Negative input gives 0 instead of NaN.
        if (x <= 0) return 0;
#pragma warning disable RS0030 // The IEEE square root is correctly rounded on every machine.
        return System.Math.Sqrt(x);
#pragma warning restore RS0030
    }

    public static double Clamp(double v, double min, double max) => v < min ? min : v > max ? max : v;

    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static double Lerp(double a, double b, double t) => (b - a) * t + a;

    public static double EaseOutQuad(double t) => (2 - t) * t;

    public static int RoundToInt(double v)
    {
        // Halves go away from zero: 2.5 gives 3 and -2.5 gives -3. Testing the fraction avoids
        // adding 0.5 first, which would lift 0.49999999999999994 to 1.
        double whole = System.Math.Truncate(v);
        double fraction = v - whole;
        if (fraction >= 0.5) whole += 1;
        else if (fraction <= -0.5) whole -= 1;
        return (int)whole;
    }
}
