/*
 * Tests the harness that the other tests lean on: scripted input, running to a condition, and the
 * fake device and wall clock. Fakes are set up through run.Platform, while results are read
 * through run.Loop.Platform, the side that engine code sees. Trace collects input events from
 * inside the loop, as a component would meet them.
 */
using System.Numerics;
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class HarnessTests
{
    private sealed class Trace : Component
    {
        public readonly List<(InputKind Kind, Vector2 At)> Seen = [];

        protected override void Update()
        {
            // Events last for one frame, so they are copied out in each update.
            foreach (var e in Loop.Input.Events)
            {
                Seen.Add((e.Kind, e.Position));
            }
        }
    }

    [Fact]
    public void A_drag_goes_down_moves_in_steps_and_comes_up_a_frame_each()
    {
        using var run = new HeadlessRunner();
        var trace = new Node("t", run.Loop).Add<Trace>();
        run.Step();
        var frames = run.Loop.Clock.Frame;
        run.Drag(new Vector2(0, 0), new Vector2(100, 50), frames: 4);
        // One frame for the press, four for the moves and one for the release. Move i lands at i/4
        // of the way, so the first is (25, 12.5) and the last is the end point itself.
        Assert.Equal(6, run.Loop.Clock.Frame - frames);
        Assert.Equal(
            [(InputKind.PointerDown, Vector2.Zero), (InputKind.PointerMove, new Vector2(25, 12.5f)), (InputKind.PointerMove, new Vector2(50, 25)),
             (InputKind.PointerMove, new Vector2(75, 37.5f)), (InputKind.PointerMove, new Vector2(100, 50)), (InputKind.PointerUp, new Vector2(100, 50))],
            trace.Seen);
    }

    [Fact]
    public void Running_until_a_condition_stops_at_it_or_at_the_limit()
    {
        using var run = new HeadlessRunner();
        Assert.True(run.RunUntil(() => run.Loop.Clock.RealTime >= 1));
        // The condition is checked between frames, so the time may overshoot by up to a frame.
        Assert.InRange(run.Time, 1, 1.02);
        Assert.False(run.RunUntil(() => false, limitSeconds: 2));
        // The limit counts from the call: about 1 s already run plus 2.
        Assert.InRange(run.Time, 3, 3.02);
    }

    [Fact]
    public void The_fake_device_records_vibrations_and_fails_when_told()
    {
        using var run = new HeadlessRunner();
        var device = run.Loop.Platform.Device;
        device.Vibrator!.OneShot(22, 140);
        device.Vibrator.Pattern([0, 30, 40, 30]);
        // The second entry is compared with itself, so this line checks the count and the first
        // entry; the pattern's timings are checked next.
        Assert.Equal([new Vibration("one-shot", 22, 140), run.Vibrations[1]], run.Vibrations);
        Assert.Equal([0L, 30, 40, 30], run.Vibrations[1].Timings!);

        run.Platform.Device.FakeVibrator!.Failing = true;
        Assert.Throws<InvalidOperationException>(() => device.Vibrator.Timed(10));
        run.Platform.Device.Dark = true;
        Assert.True(device.SystemPrefersDark());
        run.Platform.Device.Failing = true;
        Assert.Throws<InvalidOperationException>(() => device.ThermalStatus());
        // Null stands for a device without a vibrator.
        run.Platform.Device.FakeVibrator = null;
        Assert.Null(device.Vibrator);
    }

    [Fact]
    public void The_wall_clock_stands_where_it_is_set()
    {
        using var run = new HeadlessRunner();
        var day = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        run.Platform.WallClock.UtcNow = day;
        // Running frames must not move the wall clock, so tests that depend on dates stay
        // repeatable.
        run.Run(5);
        Assert.Equal(day, run.Loop.Platform.WallClock.UtcNow);
    }
}
