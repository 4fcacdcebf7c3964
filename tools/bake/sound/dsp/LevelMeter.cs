namespace Larkspire.Bake.Sound.Dsp;

/// <summary>The plain measurements a clip is checked by, in dB below full scale; its loudness is <see cref="Loudness"/>.</summary>
public static class LevelMeter
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-9));

    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += x;
        }
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    /// <summary>The plain average level over the whole clip, unweighted.</summary>
    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += (double)x * x;
        }
        return Db(Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }

    /// <summary>Seconds until the clip first comes within 20 dB of its peak.</summary>
    public static double Onset(ReadOnlySpan<float> samples)
    {
        var threshold = Peak(samples) * 0.1;
        for (var i = 0; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) >= threshold)
            {
                return (double)i / Mix.Rate;
            }
        }
        return double.PositiveInfinity;
    }
}
