using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Dsp;

/// <summary>The last steps every clip goes through: no DC, no click at either end, balanced, and never clipping.</summary>
public static class Master
{
    /// <summary>Where the soft limiter leaves the signal alone.</summary>
    private const double Knee = 0.6;

    /// <summary>The highest sample the limiter lets through: -1.4 dBFS.</summary>
    public const double Ceiling = 0.85;

    public static void RemoveDc(float[] samples)
    {
        var filter = new HighPassFilter(18.0 / Mix.Rate, 0.7071);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }
    }

    /// <summary>
    /// Takes out what offset a short clip still carries after the high-pass, with a smooth bump that leaves both
    /// ends at zero.
    /// </summary>
    public static void Centre(float[] samples)
    {
        var mean = LevelMeter.Mean(samples);
        var n = samples.Length;
        var weight = 0.0;
        for (var i = 0; i < n; i++)
        {
            weight += Bump(i, n);
        }
        var scale = mean * n / Math.Max(weight, 1e-9);
        for (var i = 0; i < n; i++)
        {
            samples[i] -= (float)(scale * Bump(i, n));
        }
    }

    private static double Bump(int i, int n)
    {
        var s = Math.Sin(Math.PI * i / n);
        return s * s;
    }

    /// <summary>Cuts the silence after the sound and eases both ends to zero.</summary>
    public static float[] Trim(float[] samples, double floorDb = -62)
    {
        var floor = LevelMeter.Peak(samples) * Math.Pow(10, floorDb / 20);
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < floor)
        {
            end--;
        }
        var trimmed = samples[..Math.Min(samples.Length, end + Mix.ToSamples(0.005))];
        FadeIn(trimmed, Mix.ToSamples(0.0015));
        FadeOut(trimmed, Math.Min(Mix.ToSamples(0.04), trimmed.Length / 5));
        return trimmed;
    }

    /// <summary>
    /// Sets the loudness to the target in LUFS (the integrated loudness of a whole clip, else its loudest 100 ms),
    /// then rounds off the few peaks that would pass the ceiling.
    /// </summary>
    public static void Balance(float[] samples, double level, bool wholeClip)
    {
        var measured = wholeClip ? Loudness.Integrated(samples) : Loudness.Loudest(samples);
        var gain = Math.Pow(10, (level - measured) / 20);
        // Past six dB of limiting a sound loses its snap: take the level down instead.
        gain = Math.Min(gain, Ceiling * 2 / Math.Max(LevelMeter.Peak(samples), 1e-9));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Limit(samples[i] * gain);
        }
    }

    private static double Limit(double x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }
        var room = Ceiling - Knee;
        return Math.Sign(x) * (Knee + room * Math.Tanh((magnitude - Knee) / room));
    }

    private static void FadeIn(float[] samples, int n)
    {
        for (var i = 0; i < Math.Min(n, samples.Length); i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        }
    }

    private static void FadeOut(float[] samples, int n)
    {
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        }
    }
}
