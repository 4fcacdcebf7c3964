/*
 * Produces a repeatable stream of random numbers from two 64-bit words, the state and an odd
 * increment. The other draws are built on NextUInt, so the number and order of calls decide what
 * later calls return. Saving State and Increment and passing them to FromState resumes the stream
 * at the same point.
 */
namespace Larkspire.Rules;

/// <summary>The seeded PCG32 stream through which every random draw of the rules goes.</summary>
public sealed class Rng
{
    public const ulong Multiplier = 6364136223846793005UL;
    public const double InvTwo32 = 2.3283064365386963e-10;

    private ulong _state;
    private ulong _inc;

    public Rng(ulong seed, ulong sequence) => Seed(seed, sequence);

    private Rng() { }

    public ulong State => _state;

    public ulong Increment => _inc;

    public void Seed(ulong seed, ulong sequence)
    {
        unchecked
        {
            // The increment must be odd for the generator to reach its full period, hence 2 *
            // sequence + 1 here and the | 1UL in FromState.
            _inc = 2 * sequence + 1;
            _state = (_inc + seed) * Multiplier + _inc;
        }
    }

    public static Rng FromState(ulong state, ulong increment) => new() { _state = state, _inc = increment | 1UL };

    public Rng Clone() => FromState(_state, _inc);

    public uint NextUInt()
    {
        unchecked
        {
            ulong old = _state;
            _state = old * Multiplier + _inc;
            uint x = (uint)(((old >> 18) ^ old) >> 27);
            int r = (int)(old >> 59);
            return (x >> r) | (x << ((-r) & 31));
        }
    }

    public double NextDouble() => NextUInt() * InvTwo32;

    public int NextInt(int bound)
    {
        if (bound < 2) return 0;
        uint b = (uint)bound;
        // This is 2^32 mod b. Draws below it are thrown away so that the rest divide evenly: for b
        // = 6 it is 4, which leaves 4294967292 values, a multiple of 6. A bound below 2 returns
        // earlier without using a draw.
        uint threshold = unchecked(0u - b) % b;
        while (true)
        {
            uint u = NextUInt();
            if (u >= threshold) return (int)(u % b);
        }
    }

    public int RangeInclusive(int minInclusive, int maxInclusive) =>
        minInclusive < maxInclusive ? minInclusive + NextInt(maxInclusive - minInclusive + 1) : minInclusive;

    public double Range(double min, double max) => (max - min) * NextDouble() + min;

    public bool Chance(double probability) => NextDouble() < probability;

    public double NextGaussian()
    {
        double sum = 0;
        // Twelve uniform draws have mean 6 and variance 1, so the result is roughly normal, stays
        // within -6 to 6 and costs twelve steps of the stream.
        for (int i = 0; i < 12; i++) sum += NextDouble();
        return sum - 6;
    }
}
