/*
 * Samples Noise.Smooth along a slanted line, with x from -20 to about 128, to check range, spread
 * and continuity.
 */
namespace Larkspire.Engine.Tests;

public sealed class NoiseTests
{
    [Fact]
    public void Noise_is_repeatable_bounded_smooth_and_varied()
    {
        // Each starts at the opposite end, so the samples themselves must pull min and max apart.
        float min = 1, max = 0, steepest = 0;
        for (var i = 0; i < 4000; i++)
        {
            var x = i * 0.037f - 20;
            var y = i * 0.011f + 3;
            var v = Noise.Smooth(x, y);
            Assert.Equal(v, Noise.Smooth(x, y));
            min = Math.Min(min, v);
            max = Math.Max(max, v);
            steepest = Math.Max(steepest, Math.Abs(Noise.Smooth(x + 0.001f, y) - v));
        }
        Assert.InRange(min, 0, 0.3f);
        Assert.InRange(max, 0.7f, 1);
        // A change below 0.01 over a step of 0.001 keeps the slope under 10 a unit.
        Assert.True(steepest < 0.01f, $"a jump of {steepest}");
    }
}
