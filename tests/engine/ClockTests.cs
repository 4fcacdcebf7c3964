/*
 * Checks how the loop's clock turns the frame time it is handed into real and scaled time.
 */
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class ClockTests
{
    /// <summary>
    /// The frame time is first held to 0 to 0.1 s, then multiplied by the scale: 0.05 at scale 0.5
    /// gives a Delta of 0.025.
    /// </summary>
    [Theory]
    [InlineData(0.016, 1, 0.016, 0.016)]
    [InlineData(0.05, 0.5, 0.05, 0.025)]
    [InlineData(3.0, 1, 0.1, 0.1)]
    [InlineData(3.0, 0, 0.1, 0)]
    [InlineData(-1.0, 1, 0, 0)]
    public void Real_time_is_capped_and_scaled_time_follows_the_scale(double real, float scale, float realDelta, float delta)
    {
        using var run = new HeadlessRunner();
        run.Loop.Clock.Scale = scale;
        run.Step(real);
        Assert.Equal(realDelta, run.Loop.Clock.RealDelta, 5);
        Assert.Equal(delta, run.Loop.Clock.Delta, 5);
    }

    [Fact]
    public void A_stall_adds_only_a_tenth_of_a_second_and_a_negative_scale_stops_the_clock()
    {
        using var run = new HeadlessRunner();
        run.Step(10).Step(0.02);
        // The ten-second step counts as 0.1, and 0.02 follows.
        Assert.Equal(0.12, run.Loop.Clock.RealTime, 5);
        run.Loop.Clock.Scale = -2;
        Assert.Equal(0, run.Loop.Clock.Scale);
    }
}
