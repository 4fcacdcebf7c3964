/*
 * Checks hit stops, slow motion and screen shake, then particles, lightning, floating texts and
 * confetti. The time tests hand chosen seconds to TimeScaleDriver.Advance instead of running
 * frames, which makes the remaining time of each timer easy to work out. The effect tests run real
 * frames through the fixture's game. The time driver and the shake are static, so their state is
 * reset before it is measured.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class TimeScaleTests : IDisposable
{
    private readonly Booted _game = new();

    public TimeScaleTests()
    {
        // The reset follows the first frame, so nothing that frame did to the timers reaches a
        // test.
        _game.Step();
        TimeScaleDriver.ResetAll();
    }

    public void Dispose() => _game.Dispose();

    private float Scale => _game.Loop.Clock.Scale;

    [Fact]
    public void The_longer_hit_stop_wins_and_time_then_returns_to_the_slow_motion_scale()
    {
        TimeScaleDriver.HitStop(70);
        TimeScaleDriver.Advance(0.05f);
        // After 50 ms the first stop has 20 ms left, so the 45 ms request replaces it. Another 40
        // ms leaves 5 ms, and time still stands. Had the first stop been kept, it would be over by
        // now.
        TimeScaleDriver.HitStop(45);
        TimeScaleDriver.Advance(0.04f);
        Assert.Equal(0f, Scale);
        // Asked for during the stop, this shows in the scale only once the last 5 ms have run out.
        TimeScaleDriver.SlowMo(0.35f, 1);
        TimeScaleDriver.Advance(0.006f);
        Assert.Equal(0.35f, Scale);
        Assert.True(TimeScaleDriver.SlowMoActive);
    }

    [Fact]
    public void Slow_motion_keeps_the_longer_time_and_the_slower_scale_apart()
    {
        TimeScaleDriver.SlowMo(0.2f, 1);
        TimeScaleDriver.Advance(0.4f);
        // With 0.6 s left at 0.2, this request is both shorter and less slow, so it changes
        // nothing.
        TimeScaleDriver.SlowMo(0.35f, 0.1f);
        TimeScaleDriver.Advance(0.55f);
        Assert.Equal(0.2f, Scale);
        // Here the two parts split: 2 s is longer than the 0.05 s left and is taken, while 0.5 is
        // less slow than 0.2 and is not.
        TimeScaleDriver.SlowMo(0.5f, 2);
        TimeScaleDriver.Advance(1.9f);
        Assert.Equal(0.2f, Scale);
        TimeScaleDriver.Advance(0.2f);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void A_pause_records_requests_but_runs_no_timer_until_resumed()
    {
        TimeScaleDriver.Paused = true;
        TimeScaleDriver.HitStop(60);
        TimeScaleDriver.SlowMo(0.5f, 1);
        // Five seconds would use up both timers if they ran during a pause.
        TimeScaleDriver.Advance(5);
        Assert.Equal(0f, Scale);
        TimeScaleDriver.Paused = false;
        // Still 0 after resuming, now because the recorded 60 ms stop has yet to run.
        Assert.Equal(0f, Scale);
        TimeScaleDriver.Advance(0.07f);
        TimeScaleDriver.Advance(0.01f);
        Assert.Equal(0.5f, Scale);
    }

    [Fact]
    public void Reduced_motion_drops_slow_motion_and_weakens_shake()
    {
        ScreenShake.Clear();
        // A shake of 10 gives 12.5, each repeat adds 2.5, and the fourth would reach 20 but is
        // capped at 18.
        foreach (var expected in new[] { 12.5f, 15, 17.5f, 18 })
        {
            ScreenShake.Add(10);
            Assert.Equal(expected, ScreenShake.Amount, 4);
        }
        // Sampling with zero seconds gives an offset without letting the shake decay.
        Assert.NotEqual(System.Numerics.Vector2.Zero, ScreenShake.Sample(0));
        Assert.Equal(18, ScreenShake.Amount, 4);

        ServiceLocator.Settings!.SetReduceMotion(true);
        ScreenShake.Clear();
        ScreenShake.Add(10);
        // Reduced motion leaves 0.35 of the usual 12.5.
        Assert.Equal(4.375f, ScreenShake.Amount, 4);
        TimeScaleDriver.SlowMo(0.3f, 1);
        Assert.False(TimeScaleDriver.SlowMoActive);
        ScreenShake.Sample(1);
        Assert.Equal(0, ScreenShake.Amount);
    }
}

public sealed class EffectsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A new system per test starts its number sequence from the beginning and has no live
    /// particles.
    /// </summary>
    private FxSystem NewFx() => FxSystem.Create(new Node("World"));

    [Fact]
    public void A_new_system_draws_its_known_first_number_and_reuses_the_oldest_slot_when_full()
    {
        var fx = NewFx();
        Assert.Equal(0.1096f, fx.Rand01(), 4);
        var sprite = ShapeSprites.Circle;
        // One particle more than fits. Its x is its index, so slot 0 reading Capacity proves that
        // the newest took the oldest place.
        for (var i = 0; i < FxSystem.Capacity + 1; i++)
        {
            fx.Emit(sprite, new(i, 0), default, 10, 1, 1, Color.White, Color.White);
        }
        Assert.Equal(FxSystem.Capacity, fx.LiveCount);
        var first = fx.Node.Children[0];
        Assert.Equal(new System.Numerics.Vector2(FxSystem.Capacity, 0), first.Position);
    }

    [Fact]
    public void The_first_particle_turns_39_degrees_and_nothing_moves_while_time_stands_still()
    {
        var fx = NewFx();
        fx.Emit(ShapeSprites.Circle, default, new(1, 1), 1, 1, 1, Color.White, Color.White, gravity: 5);
        var p = fx.Node.Children[0];
        // The turn is the sequence's first number, 0.1096, times 360, or about 39.46. Drawing a
        // number before Emit would shift it.
        Assert.InRange(p.Rotation, 39.44f, 39.47f);
        // The particle has both speed and gravity, so only stopped time can keep it at zero
        // through these frames.
        TimeScaleDriver.Paused = true;
        _ui.Game.Run(0.5);
        Assert.Equal(System.Numerics.Vector2.Zero, p.Position);
        TimeScaleDriver.Paused = false;
        _ui.Game.Run(1.1);
        Assert.Equal(0, fx.LiveCount);
    }

    /// <summary>
    /// The halved count rounds down, 5 to 2, but is at least 1. That minimum turns even 0 into 1
    /// under reduced motion, while a normal burst of 0 throws nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 5, 5)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 5, 2)]
    public void A_burst_halves_its_count_under_reduced_motion_but_always_throws_one(bool reduced, int count, int thrown)
    {
        ServiceLocator.Settings!.SetReduceMotion(reduced);
        var fx = NewFx();
        fx.Burst(ShapeSprites.Circle, default, count, 1, 1, [Color.White], 1, 0, 0, 900, 0);
        Assert.Equal(thrown, fx.LiveCount);
    }

    [Fact]
    public void Lightning_strikes_only_free_bolts_and_ends_each_stroke_on_its_target()
    {
        var fx = NewFx();
        var bolts = fx.Bolts.ToArray();
        // A separate bolt is probed, so the system's own bolts do not lose a number.
        Assert.Equal(0.8728f, LightningBolt.Create(new Node("Probe")).Rand(), 4);
        // Keeps the first two bolts busy, which leaves the third as the first free one.
        bolts[0].Strike(new(0, 0), 5);
        bolts[1].Strike(new(0, 0), 5);
        var target = new System.Numerics.Vector2(3, -1);
        fx.Lightning(target, 6, doubleStrike: true);
        Assert.True(bolts[2].Busy);
        var stroke = bolts[2].MainPoints;
        Assert.Equal(target, stroke[^1]);
        // A stroke is listed from the top down: it starts 6 above the target, at y 5, and ends
        // exactly on it.
        Assert.Equal(target.Y + 6, stroke[0].Y);
        _ui.Game.Run(0.5);
        Assert.All(bolts, b => Assert.False(b.Busy));
    }

    [Fact]
    public void Floating_texts_reuse_the_oldest_label_and_fade_over_their_last_half_second()
    {
        var numbers = DamageNumbers.Create(_ui.Ui.SafeRoot);
        var cam = new Node("Cam").Add<Camera>();
        numbers.SetCamera(cam);
        // The last text, n24, finds the 24 labels taken and goes into Text0, the oldest.
        for (var i = 0; i < DamageNumbers.Pool + 1; i++)
        {
            numbers.Show(default, "n" + i, Color.White, 22, 1);
        }
        var first = numbers.Node.Find("Text0")!.Get<Larkspire.Engine.Ui.UiLabel>()!;
        Assert.Equal("n24", first.Text);
        _ui.Game.Run(0.45);
        Assert.Equal(1f, first.Color.A);
        _ui.Game.Run(0.3);
        // At 0.75 s half of the fade is over, so alpha is near 0.5; by 1.05 s the label is
        // switched off.
        Assert.InRange(first.Color.A, 0.4f, 0.6f);
        _ui.Game.Run(0.3);
        Assert.False(first.Node.Active);
    }

    /// <summary>
    /// Two thirds of 40 rounds down to 26. Unlike a particle burst there is no minimum, so 1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 40)]
    [InlineData(true, 40, 26)]
    [InlineData(true, 1, 0)]
    public void Confetti_is_cut_to_two_thirds_under_reduced_motion(bool reduced, int count, int pieces)
    {
        ServiceLocator.Settings!.SetReduceMotion(reduced);
        Assert.Equal(pieces, Confetti.Create(_ui.Ui.SafeRoot, count).Count);
    }
}
