namespace Larkspire.Views.Arena;

/// <summary>The small generator of the scenery and its air: one xorshift step, 24 bits of the new state as [0, 1).</summary>
internal static class Xorshift32
{
    public static float Next(ref uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return (x & 0xFFFFFF) / 16777216f;
    }
}
