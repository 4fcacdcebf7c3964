namespace Larkspire.Bake.Sound.Dsp;

/// <summary>The measurements a clip is balanced and checked by, in dB below full scale.</summary>
public static class LevelMeter
{
    /// <summary>The window of the short-term loudness: about how long the ear takes to judge a hit.</summary>
    public const double Window = 0.1;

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

    /// <summary>The average level over the whole clip, which is how a music track is balanced.</summary>
    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += (double)x * x;
        }
        return Db(Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }

    /// <summary>The level of the loudest tenth of a second, which is how an effect is balanced.</summary>
    public static double ShortTermDb(ReadOnlySpan<float> samples)
    {
        var window = Math.Min(samples.Length, Mix.ToSamples(Window));
        if (window == 0)
        {
            return Db(0);
        }
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window)
            {
                sum -= (double)samples[i - window] * samples[i - window];
            }
            loudest = Math.Max(loudest, sum);
        }
        return Db(Math.Sqrt(loudest / window));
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
