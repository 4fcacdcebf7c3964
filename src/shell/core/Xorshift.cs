namespace Larkspire.Shell;

/// <summary>The cosmetic generator of sounds and effects: 32-bit xorshift, never used by the match rules.</summary>
public static class Xorshift
{
    public static uint Step(uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return x;
    }

    /// <summary>Advances the state once and gives a float in [0, 1).</summary>
    public static float Unit(ref uint state)
    {
        state = Step(state);
        return (state & 0xFFFFFF) / 16777216f;
    }
}
