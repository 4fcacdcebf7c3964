namespace Larkspire.Shell;

/// <summary>The small generator of cosmetic randomness: a 32-bit xorshift and its unit draw.</summary>
public static class Xorshift
{
    public static uint Step(uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return s;
    }

    /// <summary>Advances the state once and gives a value in [0, 1).</summary>
    public static float Unit(ref uint state)
    {
        state = Step(state);
        return (state & 0xFFFFFF) / 16777216f;
    }
}
