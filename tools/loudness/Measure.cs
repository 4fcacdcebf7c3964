using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.LoudnessReport;

/// <summary>A clip's figures: full range and through a small speaker, in dBFS and LUFS at the level of its file.</summary>
public sealed record Figures(double Seconds, double Peak, double Integrated, double Loudest, double SmallIntegrated, double SmallLoudest);

public static class Measure
{
    /// <summary>The corner of a laptop's small speaker, below which it gives almost nothing.</summary>
    public const double SpeakerHz = 200;

    public static Figures Of(float[] samples)
    {
        var full = Loudness.Weighted(samples);
        var small = Loudness.Weighted(SmallSpeaker(samples));
        return new Figures(
            samples.Length / (double)Mix.Rate, LevelMeter.Db(LevelMeter.Peak(samples)),
            Loudness.IntegratedWeighted(full), Loudness.LoudestWeighted(full),
            Loudness.IntegratedWeighted(small), Loudness.LoudestWeighted(small));
    }

    /// <summary>The clip as a small speaker gives it: a fourth-order high-pass at 200 Hz, 24 dB an octave below.</summary>
    public static float[] SmallSpeaker(float[] samples)
    {
        var x = samples.Select(s => (double)s).ToArray();
        Biquad.HighPass(SpeakerHz, 0.5412, Mix.Rate).Apply(x);
        Biquad.HighPass(SpeakerHz, 1.3066, Mix.Rate).Apply(x);
        return [.. x.Select(v => (float)v)];
    }

    /// <summary>The clip played at a pitch factor, as a voice does it: faster and higher, or slower and lower.</summary>
    public static float[] AtPitch(float[] samples, double pitch)
    {
        if (pitch == 1)
        {
            return samples;
        }
        var output = new float[(int)(samples.Length / pitch)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * pitch;
            var k = (int)t;
            var a = samples[Math.Min(k, samples.Length - 1)];
            var b = samples[Math.Min(k + 1, samples.Length - 1)];
            output[i] = (float)(a + (b - a) * (t - k));
        }
        return output;
    }

    public static double Db(double volume) => 20 * Math.Log10(Math.Max(volume, 1e-9));
}
