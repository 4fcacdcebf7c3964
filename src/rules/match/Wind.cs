namespace Larkspire.Rules;

/// <summary>The strengths, in wind bars, from which each turn's wind is rolled; the direction is always rolled.</summary>
public readonly record struct WindRange(int Min, int Max)
{
    public static readonly WindRange Calm = new(0, 0);

    public static WindRange Fixed(int strength) => new(strength, strength);
}

/// <summary>Each turn's wind.</summary>
public static class Wind
{
    public const int MaxBars = 5;

    public static int Roll(WindRange range, Rng rng)
    {
        int lo = System.Math.Clamp(range.Min, 0, MaxBars);
        int hi = range.Max < lo ? lo : System.Math.Min(range.Max, MaxBars);
        int s = rng.RangeInclusive(lo, hi);
        return rng.NextInt(2) == 0 ? -s : s;
    }
}
