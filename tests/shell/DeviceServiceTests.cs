/*
 * Tests vibration and frame rate against fake devices that record what they are asked to do.
 * HapticsManager reads its time from _now through a lambda, so a test moves the clock by setting
 * the field. DisplayRate is driven by SetBatterySaver and Tick, and its result is read from Target
 * or from the fake display.
 */
namespace Larkspire.Shell.Tests;

public sealed class DeviceServiceTests
{
    private double _now;

    private HapticsManager Haptics(FakeVibrator vibrator) =>
        new(new FakeDevice { FakeVibrator = vibrator }, () => _now);

    [Fact]
    public void Power_ticks_closer_than_thirty_milliseconds_are_dropped()
    {
        var vibrator = new FakeVibrator();
        var haptics = Haptics(vibrator);
        // The gap is measured from the last tick played, not the last one asked for: 1.02 is
        // dropped, and 1.03 plays because it is 30 ms after 1.00.
        foreach (var t in (double[])[1.00, 1.02, 1.03, 1.06, 1.09])
        {
            _now = t;
            haptics.Play(HapticId.PowerTick);
        }
        Assert.Equal(4, vibrator.Calls.Count);
        Assert.Equal("oneshot 8 50", vibrator.Calls[0]);
    }

    /// <summary>
    /// Without amplitude control the strength becomes -1 and the waveform a plain pattern; without
    /// effects the single hit becomes a timed call. The durations stay the same.
    /// </summary>
    [Theory]
    [InlineData(true, true, "oneshot 45 255", "waveform 0,35,60,45")]
    [InlineData(true, false, "oneshot 45 -1", "pattern 0,35,60,45")]
    [InlineData(false, false, "timed 45", "pattern 0,35,60,45")]
    public void Vibrations_fit_what_the_device_can_do(bool effects, bool amplitude, string hit, string headshot)
    {
        var vibrator = new FakeVibrator(effects, amplitude);
        var haptics = Haptics(vibrator);
        haptics.Play(HapticId.Hit);
        haptics.Play(HapticId.Headshot);
        Assert.Equal([hit, headshot], vibrator.Calls);
    }

    [Fact]
    public void The_first_platform_failure_silences_vibration_for_good_and_off_means_off()
    {
        var vibrator = new FakeVibrator { FailNext = true };
        var haptics = Haptics(vibrator);
        haptics.Play(HapticId.Win);
        // The vibrator would work again from here, yet the second Win must still not reach it.
        vibrator.FailNext = false;
        haptics.Play(HapticId.Win);
        Assert.Empty(vibrator.Calls);

        var other = new FakeVibrator();
        var off = Haptics(other);
        off.Enabled = false;
        off.Play(HapticId.UiTap);
        Assert.Empty(other.Calls);
        // With no device Play must simply return; an exception would fail the test.
        new HapticsManager(null, () => 0).Play(HapticId.Release);
    }

    /// <summary>
    /// The highest rate is rounded and held within the range, so 144 gives 120 and 30 gives 60.
    /// Infinity gives 60, not 120, so it is not treated as a very high rate.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60.0, 90.0 }, 90)]
    [InlineData(new[] { 144.0 }, 120)]
    [InlineData(new[] { 59.94 }, 60)]
    [InlineData(new[] { 30.0 }, 60)]
    [InlineData(new[] { double.PositiveInfinity }, 60)]
    public void The_best_refresh_rate_is_used_within_60_to_120(double[] rates, int expected)
    {
        var display = new FakeDisplay { RefreshRates = rates };
        Assert.Equal(expected, new DisplayRate(display, null).MaxRefresh);
    }

    [Fact]
    public void Battery_saver_and_heat_hold_the_game_at_60()
    {
        var display = new FakeDisplay { RefreshRates = [120] };
        var device = new FakeDevice();
        var rate = new DisplayRate(display, device);
        // The target is 60 until battery saver is first reported off.
        Assert.Equal(60, rate.Target);

        rate.SetBatterySaver(false);
        Assert.Equal(120, display.TargetFrameRate);
        rate.SetBatterySaver(true);
        Assert.Equal(60, display.TargetFrameRate);
        rate.SetBatterySaver(false);

        device.Thermal = 1;
        rate.Tick(0);
        Assert.Equal(120, rate.Target);
        // Heat is not read on each tick: level 2 goes unnoticed at 7.9 and is found at 8. Level 1
        // was not enough to throttle.
        device.Thermal = 2;
        rate.Tick(7.9);
        Assert.Equal(120, rate.Target);
        rate.Tick(8);
        Assert.True(rate.Throttled);
        Assert.Equal(60, display.TargetFrameRate);
        rate.SetBatterySaver(false);
        Assert.Equal(60, rate.Target);

        // A failed heat reading counts as not hot, so the throttle is lifted.
        device.Broken = true;
        rate.Tick(16);
        Assert.Equal(120, rate.Target);
    }
}
