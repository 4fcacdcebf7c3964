namespace Larkspire.Desktop.Tests;

public sealed class PeakLimiterTests
{
    [Fact]
    public void A_mix_past_full_scale_stays_under_the_ceiling_and_quiet_sound_passes_unchanged()
    {
        var limiter = new PeakLimiter(sampleRate: 44100, channels: 2);
        var quiet = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = quiet.ToArray();
        limiter.Process(copy);
        Assert.Equal(quiet, copy);

        // Three loud hits at once: the sum reaches 2.4.
        var loud = Enumerable.Range(0, 4000).Select(i => 2.4f * MathF.Sin(i * 0.05f)).ToArray();
        limiter.Process(loud);
        Assert.All(loud, x => Assert.True(Math.Abs(x) <= PeakLimiter.Ceiling + 1e-6f, $"{x}"));
    }

    [Fact]
    public void The_gain_recovers_after_a_peak()
    {
        var limiter = new PeakLimiter(sampleRate: 1000, channels: 1);
        limiter.Process(new[] { 3f });
        var after = Enumerable.Repeat(0.5f, 2000).ToArray();
        limiter.Process(after);
        Assert.True(after[0] < 0.2f);
        Assert.Equal(0.5f, after[^1], 3);
    }
}
