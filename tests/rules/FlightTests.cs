/*
 * Tests the flight of arrows, from launch speed and gravity to the paths the simulator records.
 * Fly launches from (0, 1) without wind and returns a list with one ArrowPath per stretch of
 * flight. A bounce or a split adds paths that name an earlier one by its index in Parent, so the
 * order of the list matters. Several expected values depend on the simulator moving in steps of
 * 1/120 s.
 */
namespace Larkspire.Rules.Tests;

public sealed class FlightTests
{
    private static readonly ShotConfig Cfg = new();

    private static List<ArrowPath> Fly(Vec2 velocity, CollisionWorld? world, ArenaLayout arena, int split = 0, double splitSpread = 0,
        int launchCount = 1, double launchSpread = 0, PropConfig? props = null)
    {
        var output = new List<ArrowPath>();
        var acc = Ballistics.Acceleration(0, 1, Cfg, 1);
        FlightSimulator.Simulate(origin: new Vec2(0, 1), velocity, acceleration: acc, splitCount: split,
            splitSpreadDeg: splitSpread, cfg: Cfg, props: props ?? new PropConfig(), world, arena, ignoreOwner: -1, clock: 0,
            output, launchCount, launchSpreadDeg: launchSpread);
        return output;
    }

    [Fact]
    public void Launch_limits_and_drag_follow_the_shot_tuning()
    {
        Assert.Equal(1.0 / 120, Cfg.StepSeconds);
        // Full power needs a drag of 120, so 90 gives 0.75 and anything longer stays at 1.
        Assert.Equal(0.75, Ballistics.PowerFromDrag(90, Cfg));
        Assert.Equal(1, Ballistics.PowerFromDrag(400, Cfg));
        // Angles are clamped to between -10 and 80 degrees, whichever way the archer faces.
        Assert.Equal(Ballistics.LaunchVelocity(80, 1, 1, Cfg, 1), Ballistics.LaunchVelocity(95, 1, 1, Cfg, 1));
        Assert.Equal(Ballistics.LaunchVelocity(-10, 1, -1, Cfg, 1), Ballistics.LaunchVelocity(-30, 1, -1, Cfg, 1));
        // The deterministic cosine of 0 is just below 1.
        Assert.True(Ballistics.LaunchVelocity(0, 1, 1, Cfg, 1).X < 34);
        // Wind adds 0.9 sideways per unit, so 2 gives 1.8, while gravity pulls down at 18.
        Assert.Equal(new Vec2(1.8, -18), Ballistics.Acceleration(2, 1, Cfg, 1));
    }

    [Fact]
    public void Time_to_height_is_the_later_crossing_or_zero()
    {
        var g = new Vec2(0, -10);
        // 10t - 5t² is 0 at t = 0 and t = 2, and the later time is returned. Without gravity, or
        // with a height of 50 above the peak of 5, the answer is 0.
        Assert.Equal(2, Ballistics.TimeToHeight(Vec2.Zero, new Vec2(0, 10), g, 0), 12);
        Assert.Equal(0, Ballistics.TimeToHeight(Vec2.Zero, new Vec2(0, 10), new Vec2(0, 0), 0));
        Assert.Equal(0, Ballistics.TimeToHeight(Vec2.Zero, new Vec2(0, 10), g, 50));
        var p = Ballistics.PositionAt(Vec2.Zero, new Vec2(0, 10), g, 2);
        Assert.Equal(0, p.Y, 12);
    }

    [Fact]
    public void An_arrow_kept_in_the_sky_times_out_after_960_steps()
    {
        // The limits lie so far out that nothing but the time limit can end the flight.
        var arena = new ArenaLayout { KillY = -1e9, MinX = -1e9, MaxX = 1e9 };
        var path = Assert.Single(Fly(new Vec2(1, 0), null, arena));
        Assert.Equal(ContactKind.Timeout, path.Contact);
        // The time is added up step by step, and 960 additions of 1/120 leave this small error.
        // Multiplying instead would change the result.
        Assert.Equal(8.000000000000187, path.EndTime);
    }

    [Fact]
    public void An_arrow_leaving_the_arena_is_out_of_bounds()
    {
        // The arrow falls past y = -12 after about 1.5 s, when x is near 45.
        var path = Assert.Single(Fly(new Vec2(30, 5), null, new ArenaLayout()));
        Assert.Equal(ContactKind.OutOfBounds, path.Contact);
        Assert.True(path.EndPosition.Y < -12 || path.EndPosition.X > 70);
    }

    [Fact]
    public void A_first_step_hit_interpolates_its_end()
    {
        var world = new CollisionWorld();
        // The wall spans x 0.09 to 0.11. At speed 12 the first step covers 0.1, so the hit comes
        // nine tenths of the way through it, at about 0.0075 s.
        world.Add(Shape.Box(new Vec2(0.1, 1), new Vec2(0.01, 2)), ColliderKind.Wall, -1, HitZone.None);
        var path = Assert.Single(Fly(new Vec2(12, 0), world, new ArenaLayout()));
        Assert.Equal(ContactKind.Wall, path.Contact);
        Assert.Equal(0, path.ColliderIndex);
        Assert.Equal(0.09, path.EndPosition.X, 9);
        Assert.True(path.EndTime < Cfg.StepSeconds);
    }

    /// <summary>
    /// A count of 2 is too small for a pair beside the middle arrow, so a single one flies.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void Fans_launch_an_odd_number_of_arrows(int launchCount, int arrows) =>
        Assert.Equal(arrows, Fly(new Vec2(20, 10), null, new ArenaLayout(), launchCount: launchCount, launchSpread: 4).Count);

    [Fact]
    public void Split_arrows_divide_at_the_apex_and_never_again()
    {
        var paths = Fly(new Vec2(10, 10), null, new ArenaLayout(), split: 3, splitSpread: 6);
        Assert.Equal(3, paths.Count);
        Assert.Equal(0, paths[1].Parent);
        Assert.Equal(0, paths[2].Parent);
        // Upward speed 10 against gravity 18 puts the apex at about 0.56 s.
        Assert.True(paths[1].StartTime > 0.5);
        Assert.All(paths, p => Assert.Equal(0, p.SplitCount));

        // A level launch never rises to an apex, so it does not split; a split count of 2 also
        // leaves one arrow.
        Assert.Single(Fly(new Vec2(10, 0), null, new ArenaLayout(), split: 3, splitSpread: 6));
        Assert.Single(Fly(new Vec2(10, 10), null, new ArenaLayout(), split: 2, splitSpread: 6));
    }

    [Fact]
    public void Pads_bounce_an_arrow_three_times_and_stop_the_fourth()
    {
        // A pad floor and a pad ceiling keep the arrow bouncing between them.
        var world = new CollisionWorld();
        // The pad reaches from x = -30 to 90 with its top at y = 0, so gravity keeps bringing the
        // arrow back onto it.
        world.AddProp(0, Shape.Box(new Vec2(30, -0.5), new Vec2(60, 0.5)), default, true, 0);
        var paths = Fly(new Vec2(6, -8), world, new ArenaLayout { MinX = -100, MaxX = 100 });
        Assert.Equal(4, paths.Count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(ContactKind.Bounce, paths[i].Contact);
            // A bounce ends one path and starts the next at the same moment, linked by Parent and
            // with the count one higher.
            Assert.Equal(i, paths[i + 1].Parent);
            Assert.Equal(i + 1, paths[i + 1].BounceCount);
            Assert.Equal(paths[i].EndTime, paths[i + 1].StartTime);
            Assert.True(paths[i + 1].StartVelocity.Y > 0);
        }

        // After three bounces the pad acts as an ordinary prop and ends the flight.
        Assert.Equal(ContactKind.Prop, paths[3].Contact);
        Assert.Equal(0, paths[3].HitProp);
    }

    [Fact]
    public void A_late_child_times_out_at_its_start()
    {
        var world = new CollisionWorld();
        world.AddProp(0, Shape.Box(new Vec2(0, -0.5), new Vec2(60, 0.5)), default, true, 0);
        // The limit falls inside the second step. The arrow reaches the pad at about 0.015 s, past
        // the limit of 0.01, so its bounced child has no time left and ends where it starts.
        var cfg = new ShotConfig { MaxFlightSeconds = 0.01 };
        var output = new List<ArrowPath>();
        FlightSimulator.Simulate(origin: new Vec2(0, 0.152), velocity: new Vec2(0, -10), acceleration: new Vec2(0, -18),
            splitCount: 0, splitSpreadDeg: 0, cfg, props: new PropConfig(), world, arena: new ArenaLayout(), ignoreOwner: -1,
            clock: 0, output, launchCount: 1, launchSpreadDeg: 0);
        Assert.Equal(2, output.Count);
        Assert.Equal(ContactKind.Bounce, output[0].Contact);
        Assert.True(output[0].EndTime >= 0.01);
        Assert.Equal(ContactKind.Timeout, output[1].Contact);
        Assert.Equal(output[1].StartTime, output[1].EndTime);
        Assert.Equal(output[1].StartPosition, output[1].EndPosition);
    }
}
