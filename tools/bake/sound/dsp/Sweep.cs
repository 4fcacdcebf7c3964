namespace Larkspire.Bake.Sound.Dsp;

/// <summary>A value that glides from one end to the other over a sound, evenly in ratio (as pitch is heard).</summary>
public readonly record struct Sweep(double From, double To)
{
    public static Sweep Fixed(double value) => new(value, value);

    public Sweep Times(double factor) => new(From * factor, To * factor);

    /// <summary>The value at progress u (0..1); geometric when both ends are positive.</summary>
    public double At(double u)
    {
        u = Math.Clamp(u, 0, 1);
        return From > 0 && To > 0 ? From * Math.Pow(To / From, u) : From + (To - From) * u;
    }
}
