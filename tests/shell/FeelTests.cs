/*
 * Tests the effects that give a match its feel: hit stops, slow motion, screen shake, floating
 * numbers and confetti. Each test boots a whole game through Booted and moves time on with Step
 * and Run, then reads the clock's scale or the effect's own state. TimeScaleDriver and ScreenShake
 * are reached through static members, so the constructor first puts a driver on a node of this
 * game's loop. Reduced motion is switched through the settings of the booted game.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell.Tests;

public sealed class FeelTests : IDisposable
{
    private readonly Booted _game = new();

    public FeelTests()
    {
        TimeScaleDriver.Ensure(new Node("MatchRoot", _game.Loop));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private float Scale => _game.Loop.Clock.Scale;

    [Fact]
    public void A_shorter_hit_stop_over_a_longer_one_keeps_the_longer_time_left()
    {
        // HitStop takes milliseconds and StopLeft is in seconds. After 0.05 s the first stop has
        // 0.02 left, so the new 0.045 is the longer and wins; the two are not added.
        TimeScaleDriver.HitStop(70);
        _game.Step(0.05);
        TimeScaleDriver.HitStop(45);
        Assert.Equal(0.045f, TimeScaleDriver.StopLeft, 4);
        Assert.Equal(0f, Scale);
        _game.Step(0.04);
        Assert.Equal(0f, Scale);
        _game.Step(0.01);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void The_longer_slow_motion_and_the_slower_scale_win_each_on_its_own()
    {
        TimeScaleDriver.SlowMo(0.2f, 1);
        // Slow motion counts down in real time: four steps of 0.1 leave 0.6 of 1 second, although
        // game time ran at a fifth of the speed.
        _game.Step(0.1).Step(0.1).Step(0.1).Step(0.1);
        // This request loses on both counts, 0.1 s against 0.6 and 0.35 against 0.2. The next one
        // wins on time alone, so its 2 seconds run at the old scale of 0.2.
        TimeScaleDriver.SlowMo(0.35f, 0.1f);
        Assert.Equal((0.6f, 0.2f), (TimeScaleDriver.SlowLeft, TimeScaleDriver.SlowScale), new FloatPair());
        TimeScaleDriver.SlowMo(0.5f, 2);
        Assert.Equal((2f, 0.2f), (TimeScaleDriver.SlowLeft, TimeScaleDriver.SlowScale), new FloatPair());
        Assert.Equal(0.2f, Scale);
    }

    [Fact]
    public void Slow_motion_waits_out_a_hit_stop_and_pause_holds_every_timer()
    {
        TimeScaleDriver.SlowMo(0.5f, 0.2f);
        TimeScaleDriver.HitStop(60);
        _game.Run(0.06, 0.01);
        // The hit stop used up the whole 0.06 s, so slow motion still has its full 0.2 s.
        Assert.Equal(0.2f, TimeScaleDriver.SlowLeft, 4);
        Assert.Equal(0.5f, Scale);

        TimeScaleDriver.Paused = true;
        // A stop asked for during a pause is kept, and a paused second takes nothing from it.
        TimeScaleDriver.HitStop(100);
        _game.Run(1);
        Assert.Equal((0f, 0.1f), (Scale, TimeScaleDriver.StopLeft), new FloatPair());
        TimeScaleDriver.Paused = false;
        // Each run goes one 0.01 step past its timer: 0.11 for the stop of 0.1, then 0.21 for the
        // slow motion of 0.2.
        _game.Run(0.11, 0.01);
        Assert.Equal(0.5f, Scale);
        _game.Run(0.21, 0.01);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Reduced_motion_ignores_slow_motion_and_a_destroyed_driver_restores_time()
    {
        ServiceLocator.Settings!.SetReduceMotion(true);
        TimeScaleDriver.SlowMo(0.2f, 1);
        Assert.False(TimeScaleDriver.SlowMoActive);

        TimeScaleDriver.Paused = true;
        // Loading another scene destroys the node that holds the driver. Scale and Paused must be
        // restored during the load, as no step follows it.
        _game.Loop.Scenes.Load(SceneNames.Home);
        Assert.Equal(1f, Scale);
        Assert.False(TimeScaleDriver.Paused);
    }

    [Fact]
    public void Shakes_replace_weaker_ones_top_up_stronger_ones_and_stop_at_the_cap()
    {
        // The first shake of 10 gives 12.5 and each repeat tops it up by 2.5. The fourth would
        // reach 20 and is held at 18.
        float[] expected = [12.5f, 15f, 17.5f, 18f];
        foreach (var amount in expected)
        {
            ScreenShake.Add(10);
            Assert.Equal(amount, ScreenShake.Amount);
        }
        // Sampling with no time passed neither weakens the shake nor moves its offset, so a
        // stopped frame stays still.
        var still = ScreenShake.Sample(0);
        Assert.Equal(18f, ScreenShake.Amount);
        Assert.Equal(still, ScreenShake.Sample(0));
        ScreenShake.Sample(0.25f);
        Assert.Equal(8.5f, ScreenShake.Amount, 4);
        ScreenShake.Clear();
        Assert.Equal(Vector2.Zero, ScreenShake.Sample(0.1f));

        // The shake was cleared above, so this one starts from nothing: 12.5 times 0.35 is 4.375.
        ServiceLocator.Settings!.SetReduceMotion(true);
        ScreenShake.Add(10);
        Assert.Equal(4.375f, ScreenShake.Amount, 4);
    }

    [Fact]
    public void Floating_texts_reuse_the_oldest_label_and_fade_in_their_last_half_second()
    {
        var canvas = Canvas.Create("MatchUI", 10, _game.Loop);
        var camera = new Node("Camera", _game.Loop).Add<Camera>();
        var numbers = DamageNumbers.Create(canvas.Root);
        numbers.SetCamera(camera);
        _game.Step();
        // Fills each label for 5 seconds, so the next text has no free one and must take label 0,
        // the oldest.
        for (var i = 0; i < DamageNumbers.Pool; i++)
        {
            numbers.Show(Vector3.Zero, "-" + i, Color.White, 22, 5);
        }
        numbers.Show(Vector3.Zero, "-24", Color.White, 22, 1);
        Assert.Equal("-24", numbers.Label(0).Text);

        _game.Run(0.5, 0.05);
        Assert.Equal(1f, numbers.Label(0).Color.A, 3);
        Assert.Equal(Vector2.One, numbers.Label(0).Node.Scale);
        // After 0.75 s of a 1 second life, half of the last half second is left, so alpha is near
        // 0.5. The range allows for the size of the steps.
        _game.Run(0.25, 0.05);
        Assert.InRange(numbers.Label(0).Color.A, 0.4f, 0.6f);
        _game.Run(0.3, 0.05);
        Assert.False(numbers.Label(0).Node.Active);
        Assert.True(numbers.Label(1).Node.Active);
    }

    [Fact]
    public void Calm_confetti_has_two_thirds_of_the_pieces_and_falls_without_turning()
    {
        var canvas = Canvas.Create("UI", 10, _game.Loop);
        Assert.Equal(40, Confetti.Create(canvas.Root, 40).Count);
        ServiceLocator.Settings!.SetReduceMotion(true);
        // Two thirds of 40 is 26.67, cut down to 26; by the same rule a single piece becomes none.
        var calm = Confetti.Create(canvas.Root, 40);
        Assert.Equal(26, calm.Count);
        Assert.Equal(0, Confetti.Create(canvas.Root, 1).Count);
        var before = calm.Piece(0).AnchoredPosition.Y;
        _game.Run(0.5);
        Assert.True(calm.Piece(0).AnchoredPosition.Y < before);
        Assert.Equal(Vector2.One, calm.Piece(0).Node.Scale);
        Assert.Equal(0f, calm.Piece(0).Node.Rotation);
    }

    /// <summary>
    /// Compares both floats of a pair with a tolerance of 0.0001. The hash is constant because
    /// pairs that count as equal must not have different hashes.
    /// </summary>
    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
