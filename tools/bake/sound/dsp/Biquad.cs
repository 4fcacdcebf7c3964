namespace Larkspire.Bake.Sound.Dsp;

/// <summary>A second-order filter section with its coefficients normalised so that a0 is 1, run in double.</summary>
public sealed record Biquad(double B0, double B1, double B2, double A1, double A2)
{
    /// <summary>A Butterworth-style high-pass: flat above <paramref name="hz"/>, 12 dB an octave below.</summary>
    public static Biquad HighPass(double hz, double q, int rate)
    {
        var k = Math.Tan(Math.PI * hz / rate);
        var a0 = 1 + k / q + k * k;
        var b = 1 / a0;
        return new Biquad(b, -2 * b, b, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>Runs the section over a signal in place.</summary>
    public void Apply(Span<double> signal)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var x = signal[i];
            var y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            signal[i] = y;
        }
    }

    /// <summary>The gain in dB at a frequency.</summary>
    public double GainDb(double hz, int rate)
    {
        var w = 2 * Math.PI * hz / rate;
        var z1 = System.Numerics.Complex.FromPolarCoordinates(1, -w);
        var z2 = z1 * z1;
        var h = (B0 + B1 * z1 + B2 * z2) / (1 + A1 * z1 + A2 * z2);
        return 20 * Math.Log10(h.Magnitude);
    }
}
