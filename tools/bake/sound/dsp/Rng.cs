namespace Larkspire.Bake.Sound.Dsp;

/// <summary>A seeded noise source, so every bake of a sound gives the same samples.</summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A generator seeded by a name: the same name always draws the same numbers.</summary>
    public static Rng For(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return new Rng(hash);
    }

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 ≤ r &lt; 1.</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>-1 ≤ r &lt; 1.</summary>
    public double Signed() => Unit() * 2 - 1;

    public double Range(double from, double to) => from + (to - from) * Unit();

    /// <summary>A separate stream for one layer or note, so adding a layer leaves the others unchanged.</summary>
    public Rng Fork(int salt) => new(Next() ^ (ulong)salt * 0xD6E8FEB86659FD93UL);
}
