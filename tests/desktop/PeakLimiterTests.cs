/*
 * Drives the limiter with made-up signals and reads its behaviour from the output alone. `Process`
 * works in place and puts the sound out `Latency` frames late, so the tests keep a copy of the
 * input or shift their indexes before comparing. State carries over between calls on one limiter,
 * which the fade test uses to fill the delay first.
 */
namespace Larkspire.Desktop.Tests;

public sealed class PeakLimiterTests
{
    private const int Rate = 48000;

    [Fact]
    public void Quiet_sound_passes_unchanged_only_later_and_a_mix_past_full_scale_stays_under_the_ceiling()
    {
        var limiter = new PeakLimiter(Rate, channels: 2);
        // Latency counts frames and the buffer interleaves two channels, so the shift in floats is
        // twice as long.
        var late = limiter.Latency * 2;
        var quiet = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = quiet.ToArray();
        limiter.Process(copy);
        Assert.Equal(quiet[..^late], copy[late..]);

        // Three loud hits at once: the sum reaches 2.4.
        var loud = Enumerable.Range(0, 4000).Select(i => 2.4f * MathF.Sin(i * 0.05f)).ToArray();
        limiter.Process(loud);
        Assert.All(loud, x => Assert.True(Math.Abs(x) <= PeakLimiter.Ceiling + 1e-6f, $"{x}"));
    }

    [Fact]
    public void A_loud_front_finds_the_gain_already_down_so_the_wave_keeps_its_shape_and_the_gain_never_steps()
    {
        // Music at 0.2, then a hit over it that sums to 2.0: a 440 Hz front rising past the ceiling.
        var limiter = new PeakLimiter(Rate, channels: 1);
        // The hit comes in at sample 4800, after exactly 44 cycles of 440 Hz, so the wave is at
        // zero there and the louder front rises without a jump.
        var input = Enumerable.Range(0, Rate / 2).Select(i => (i < 4800 ? 0.2f : 2.0f) * MathF.Sin(2 * MathF.PI * 440 * i / Rate)).ToArray();
        var output = input.ToArray();
        limiter.Process(output);
        var late = limiter.Latency;

        int run = 0, longest = 0;
        foreach (var y in output)
        {
            // One sample may touch the ceiling at a crest. Two in a row would mean a flattened
            // top.
            run = Math.Abs(y) >= PeakLimiter.Ceiling - 1e-4f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.True(longest <= 1, $"{longest} samples in a row sit at the ceiling");
        Assert.All(output, y => Assert.True(Math.Abs(y) <= PeakLimiter.Ceiling + 1e-6f, $"{y}"));

        // The gain, read where the wave is clear of its zero crossings, glides over the look-ahead.
        var largest = 0f;
        var previous = float.NaN;
        for (var i = late; i < output.Length; i++)
        {
            var x = input[i - late];
            // Near zero the quotient says little about the gain. NaN breaks the chain, so gains on
            // either side of a crossing are not compared.
            if (Math.Abs(x) < 0.1f)
            {
                previous = float.NaN;
                continue;
            }
            var gain = output[i] / x;
            if (!float.IsNaN(previous))
            {
                largest = Math.Max(largest, Math.Abs(gain - previous));
            }
            previous = gain;
        }
        // A peak of 2.0 needs a gain of Ceiling / 2, and the fall from 1 to that may be no steeper
        // than an even glide over the look-ahead.
        Assert.True(largest <= (1 - PeakLimiter.Ceiling / 2) / late + 1e-4f, $"the gain steps by {largest:F4} in a frame");
    }

    [Fact]
    public void The_gain_recovers_after_a_peak()
    {
        var limiter = new PeakLimiter(sampleRate: 1000, channels: 1);
        var late = limiter.Latency;
        var signal = new float[2000 + late];
        signal.AsSpan().Fill(0.5f);
        signal[0] = 3f;
        limiter.Process(signal);
        Assert.Equal(PeakLimiter.Ceiling, signal[late], 4);
        // Under 0.2 from an input of 0.5 means the gain is still below 0.4 just after the peak.
        Assert.True(signal[late + 1] < 0.2f);
        Assert.Equal(0.5f, signal[^1], 3);
    }

    [Fact]
    public void A_fade_out_glides_the_mix_to_silence_and_holds_it_there()
    {
        var limiter = new PeakLimiter(Rate, channels: 2);
        var steady = Enumerable.Repeat(0.5f, 2 * Rate / 10).ToArray();
        // Fills the delay with 0.5, so the fade below starts from a steady level and not from the
        // silence of a new limiter.
        limiter.Process(steady);
        Assert.False(limiter.Faded);

        limiter.FadeOut();
        var fading = Enumerable.Repeat(0.5f, 2 * Rate / 10).ToArray();
        limiter.Process(fading);
        Assert.True(limiter.Faded);
        var frames = (int)(PeakLimiter.FadeOutSeconds * Rate);
        Assert.Equal(0.5f, fading[0], 4);
        Assert.Equal(0f, fading[2 * frames]);
        Assert.All(fading[(2 * frames)..], y => Assert.Equal(0f, y));
        // Looks two floats back to compare a channel with itself one frame earlier.
        var step = Enumerable.Range(2, fading.Length - 2).Max(i => Math.Abs(fading[i] - fading[i - 2]));
        Assert.True(step <= 0.5f / frames + 1e-5f, $"the fade steps by {step:F5}");
    }
}
