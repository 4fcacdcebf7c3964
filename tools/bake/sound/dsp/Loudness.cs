namespace Larkspire.Bake.Sound.Dsp;

/// <summary>
/// Loudness as it is heard, in LUFS: the signal is K-weighted (a shelf that lifts the treble by about 4 dB, as the
/// head does, and a high-pass that discounts the deep bass the ear barely weighs), then its mean square is read in
/// 10 log10 with the -0.691 dB offset that makes a 997 Hz sine at full scale read -3.01.
/// </summary>
public static class Loudness
{
    /// <summary>The blocks the integrated loudness is gated in, and the step between their starts (75 % overlap).</summary>
    public const double Block = 0.4;

    public const double Step = 0.1;

    /// <summary>Blocks quieter than this never count: they are silence.</summary>
    public const double AbsoluteGate = -70;

    /// <summary>Blocks this far under the loudness of the louder blocks do not count either: the gaps of a tune.</summary>
    public const double RelativeGate = -10;

    /// <summary>The window of a short sound's loudness: about how long the ear takes to judge a hit.</summary>
    public const double Window = 0.1;

    private const double Offset = -0.691;

    /// <summary>The treble shelf: its corner, its lift in dB and its slope.</summary>
    private const double ShelfHz = 1681.974450955533, ShelfDb = 3.999843853973347, ShelfQ = 0.7071752369554196;

    /// <summary>The bass high-pass (the "revised low-frequency B" curve): its corner and damping.</summary>
    private const double BassHz = 38.13547087602444, BassQ = 0.5003270373238773;

    /// <summary>The treble shelf at a sample rate.</summary>
    public static Biquad Shelf(int rate)
    {
        var k = Math.Tan(Math.PI * ShelfHz / rate);
        var vh = Math.Pow(10, ShelfDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / ShelfQ + k * k;
        return new Biquad(
            (vh + vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - vh) / a0,
            (vh - vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / ShelfQ + k * k) / a0);
    }

    /// <summary>
    /// The bass high-pass at a sample rate. Its numerator stays 1, -2, 1 as the curve is defined, which leaves
    /// 0.04 dB of gain in the passband: the offset counts on it.
    /// </summary>
    public static Biquad Bass(int rate)
    {
        var k = Math.Tan(Math.PI * BassHz / rate);
        var a0 = 1 + k / BassQ + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / BassQ + k * k) / a0);
    }

    /// <summary>The K-weighted signal, in double.</summary>
    public static double[] Weighted(ReadOnlySpan<float> samples, int rate = Mix.Rate)
    {
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            weighted[i] = samples[i];
        }
        Shelf(rate).Apply(weighted);
        Bass(rate).Apply(weighted);
        return weighted;
    }

    public static double Lufs(double meanSquare) => Offset + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    /// <summary>
    /// The whole clip's loudness: the mean over the 400 ms blocks that pass both gates. A clip shorter than a block
    /// is one block.
    /// </summary>
    public static double Integrated(ReadOnlySpan<float> samples, int rate = Mix.Rate) => IntegratedWeighted(Weighted(samples, rate), rate);

    public static double IntegratedWeighted(double[] weighted, int rate = Mix.Rate)
    {
        var block = Math.Min(weighted.Length, (int)Math.Round(Block * rate));
        if (block == 0)
        {
            return Lufs(0);
        }
        var step = (int)Math.Round(Step * rate);
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++)
            {
                sum += weighted[i] * weighted[i];
            }
            powers.Add(sum / block);
        }
        var loud = powers.Where(z => Lufs(z) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return Lufs(0);
        }
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(z => Lufs(z) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>
    /// The loudest window of the clip (100 ms unless told otherwise): how a hit is judged. A clip shorter than the
    /// window counts as that much sound in a window of silence, as a click is heard quieter than a held note.
    /// </summary>
    public static double Loudest(ReadOnlySpan<float> samples, int rate = Mix.Rate, double window = Window) =>
        LoudestWeighted(Weighted(samples, rate), rate, window);

    public static double LoudestWeighted(double[] weighted, int rate = Mix.Rate, double window = Window)
    {
        var n = Math.Max(1, (int)Math.Round(window * rate));
        double sum = 0, loudest = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i];
            if (i >= n)
            {
                sum -= weighted[i - n] * weighted[i - n];
            }
            loudest = Math.Max(loudest, sum);
        }
        return Lufs(loudest / n);
    }
}
