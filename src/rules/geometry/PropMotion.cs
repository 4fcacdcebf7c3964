/*
 * Computes where a moving prop is at a given clock time. Swing and PingPong build the motion, and
 * Apply derives the moved shape from the resting one. Nothing accumulates between calls, so times
 * may be asked for in any order, provided the resting shape is passed each time and not an earlier
 * result.
 */
namespace Larkspire.Rules;

/// <summary>How a prop moves with the match clock.</summary>
public enum MotionKind
{
    None = 0,
    Swing = 1,
    PingPong = 2,
}

/// <summary>A prop's periodic motion at the match clock: a swing about a pivot or a slide between two offsets.</summary>
public struct PropMotion
{
    public MotionKind Kind;
    public Vec2 Pivot;
    public double AmplitudeDeg;
    public double PhaseDeg;
    public Vec2 OffsetA;
    public Vec2 OffsetB;
    public double PeriodSeconds;

    public static PropMotion Swing(Vec2 pivot, double amplitudeDeg, double periodSeconds, double phaseDeg) =>
        new() { Kind = MotionKind.Swing, Pivot = pivot, AmplitudeDeg = amplitudeDeg, PeriodSeconds = periodSeconds, PhaseDeg = phaseDeg };

    public static PropMotion PingPong(Vec2 offsetA, Vec2 offsetB, double periodSeconds) =>
        new() { Kind = MotionKind.PingPong, OffsetA = offsetA, OffsetB = offsetB, PeriodSeconds = periodSeconds };

    public readonly Shape Apply(in Shape rest, double clock)
    {
        // A period of zero or less counts as standing still, which also avoids the division below.
        if (Kind == MotionKind.None || PeriodSeconds <= 0) return rest;
        double u = clock / PeriodSeconds;
        if (Kind == MotionKind.Swing)
        {
            // With amplitude 30 and phase 0, a quarter of the period gives the full 30 degrees.
            double angle = AmplitudeDeg * DetMath.Sin(u * DetMath.TwoPi + PhaseDeg * DetMath.Deg2Rad);
            var swung = rest;
            swung.A = Pivot + (rest.A - Pivot).Rotated(angle);
            swung.B = Pivot + (rest.B - Pivot).Rotated(angle);
            return swung;
        }

        double k = Triangle(u);
        var offset = new Vec2(OffsetA.X + (OffsetB.X - OffsetA.X) * k, OffsetA.Y + (OffsetB.Y - OffsetA.Y) * k);
        return rest.Translated(offset);
    }

    /// <summary>
    /// Maps cycles to a weight that rises from 0 to 1 and falls back: 0.25 gives 0.5, 0.5 gives 1,
    /// 0.75 gives 0.5. Floor keeps this true for negative cycles.
    /// </summary>
    public static double Triangle(double cycles)
    {
        double f = cycles - System.Math.Floor(cycles);
        double d = f + f;
        return f < 0.5 ? d : 2 - d;
    }
}
