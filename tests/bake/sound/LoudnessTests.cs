/*
 * Tests the loudness meter on signals whose reading is known beforehand, then the balancing that
 * relies on it. Sine and Silence build the signals; Loudness.Integrated reads a whole clip and
 * Loudness.Loudest its loudest window. The filters are checked first as bare coefficients, then
 * through tones, gating and short sounds.
 */
using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Tests.Sound;

public sealed class LoudnessTests
{
    /// <summary>
    /// The level sets the peak, so -20 dBFS gives an amplitude of 0.1. The samples carry no rate:
    /// one other than Mix.Rate must also be passed to the meter.
    /// </summary>
    private static float[] Sine(double hz, double dbfs, double seconds, int rate = Mix.Rate)
    {
        var amplitude = Math.Pow(10, dbfs / 20);
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate));
        }
        return samples;
    }

    private static float[] Silence(double seconds) => new float[Mix.ToSamples(seconds)];

    [Fact]
    public void The_weighting_at_48_kHz_is_the_published_pair_of_filters()
    {
        var shelf = Loudness.Shelf(48000);
        var bass = Loudness.Bass(48000);
        double[] got = [shelf.B0, shelf.B1, shelf.B2, shelf.A1, shelf.A2, bass.B0, bass.B1, bass.B2, bass.A1, bass.A2];
        double[] published =
        [
            1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585,
            1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621,
        ];
        for (var i = 0; i < got.Length; i++)
        {
            Assert.Equal(published[i], got[i], 1e-9);
        }
    }

    [Theory]
    [InlineData(997, 0, 48000, -3.01)]
    [InlineData(997, 0, 44100, -3.01)]
    [InlineData(1000, -20, 44100, -23.0)]
    [InlineData(1000, -20, 48000, -23.0)]
    public void A_steady_sine_reads_its_known_loudness(double hz, double dbfs, int rate, double lufs)
    {
        // A full-scale sine has a mean square of one half, which is -3.01 dB; 20 dB less gives
        // -23.01, within the tolerance.
        var tone = Sine(hz, dbfs, 3, rate);
        Assert.Equal(lufs, Loudness.Integrated(tone, rate), 0.02);
        Assert.Equal(lufs, Loudness.Loudest(tone, rate), 0.02);
    }

    [Fact]
    public void The_weighting_discounts_deep_bass_and_lifts_the_treble()
    {
        // Reading the other tones relative to 1 kHz at the same level leaves the weighting as the
        // one difference.
        var mid = Loudness.Integrated(Sine(1000, -20, 2));
        Assert.InRange(Loudness.Integrated(Sine(20, -20, 2)) - mid, -16, -10);
        Assert.InRange(Loudness.Integrated(Sine(100, -20, 2)) - mid, -2.5, -1);
        Assert.InRange(Loudness.Integrated(Sine(8000, -20, 2)) - mid, 3, 4);
    }

    [Fact]
    public void Integrated_loudness_gates_out_silence_and_the_quiet_passages()
    {
        // Silence falls under the absolute gate and a passage 20 dB down under the relative one, so both read as
        // the tone alone: its 17 whole blocks and the three that straddle its end, at 3/4, 1/2 and 1/4 of it.
        var tone = -23.0 + 10 * Math.Log10(18.5 / 20);
        Assert.Equal(tone, Loudness.Integrated([.. Sine(1000, -20, 2), .. Silence(4)]), 0.05);
        Assert.Equal(tone, Loudness.Integrated([.. Sine(1000, -20, 2), .. Sine(1000, -40, 2)]), 0.05);
        // A steady tone has no quieter part to gate out, so -60 dBFS still reads in full.
        Assert.Equal(-63.0, Loudness.Integrated(Sine(1000, -60, 2)), 0.05);
        Assert.True(Loudness.Integrated(Sine(1000, -80, 2)) < -100, "a tone under the absolute gate still counts");
    }

    [Fact]
    public void A_sound_shorter_than_the_window_reads_as_that_much_sound_in_it()
    {
        Assert.Equal(-23.0, Loudness.Loudest([.. Silence(0.2), .. Sine(1000, -20, 0.3), .. Silence(0.5)]), 0.05);
        // The tone fills half of a 0.1 second window, and half the energy is 3 dB less than the
        // -23 above.
        Assert.Equal(-26.0, Loudness.Loudest([.. Silence(0.2), .. Sine(1000, -20, 0.05), .. Silence(0.5)]), 0.1);
    }

    [Theory]
    [InlineData(false, -18)]
    [InlineData(true, -24)]
    public void Balancing_sets_the_loudness_it_is_asked_for(bool wholeClip, double level)
    {
        // A thump and a bright tick: what an unweighted meter would call equal, the ear does not.
        float[] clip = [.. Sine(80, -10, 0.2), .. Sine(5000, -30, 0.6)];
        // Balance changes the clip in place, so the next line measures the result, with the meter
        // that wholeClip selects.
        Master.Balance(clip, level, wholeClip);
        Assert.Equal(level, wholeClip ? Loudness.Integrated(clip) : Loudness.Loudest(clip), 0.05);
    }
}
