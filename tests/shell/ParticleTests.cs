/*
 * Tests the particle system: its seeded random numbers, its fixed ring of slots, and the effects
 * built on Emit. FxArt.AddTo supplies the sprites while the game boots, and the constructor then
 * creates one system for the test to use. Most checks count the live slots through Alive or read a
 * slot by index, relying on a new system filling its slots from 0 upwards.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly Booted _game = new(FxArt.AddTo);
    private readonly FxSystem _fx;

    public ParticleTests()
    {
        _fx = FxSystem.Create(new Node("World", _game.Loop));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private int Alive => Enumerable.Range(0, FxSystem.Capacity).Count(i => _fx.Particle(i).Alive);

    private static Sprite Spark => FxSystem.Fx("spark")!;

    [Fact]
    public void A_new_system_starts_from_its_seed()
    {
        Assert.Same(_fx, FxSystem.Instance);
        _fx.Emit(Spark, Vector3.Zero, Vector3.Zero, 1, 0.2f, 0.1f, Color.White, Color.Clear);
        // The first random number sets the rotation. It is given to four places, so it may be off
        // by 0.00005, or 0.018 degrees, which fits the tolerance of 0.02.
        Assert.Equal(0.1096f * 360, _fx.Particle(0).Rot, 0.02f);
        // A second system starts with the same number, so the sequence belongs to the system and
        // is not shared.
        Assert.Equal(0.1096f, FxSystem.Create(new Node("Next", _game.Loop)).Rand01(), 4);
    }

    /// <summary>
    /// Halving drops the remainder, so 5 gives 2, and the result is raised to at least 1. That
    /// holds even for a reduced burst of 0, while a normal burst of 0 emits nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 5, 2)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 0, 0)]
    [InlineData(false, 5, 5)]
    public void Bursts_are_cut_in_half_under_reduced_motion_but_never_to_nothing(bool reduced, int count, int emitted)
    {
        ServiceLocator.Settings!.SetReduceMotion(reduced);
        _fx.Burst(Spark, Vector3.Zero, count, 3, 1, [Color.White], 0.2f, 0, 0, 930);
        Assert.Equal(emitted, Alive);
    }

    [Fact]
    public void Stopped_time_freezes_every_particle_and_a_strong_drag_stops_one_dead()
    {
        _fx.Emit(Spark, Vector3.Zero, new Vector3(3, 0, 0), 1, 0.2f, 0.1f, Color.White, Color.Clear, gravity: 9);
        _fx.Emit(Spark, Vector3.Zero, new Vector3(3, 0, 0), 1, 0.2f, 0.1f, Color.White, Color.Clear, drag: 20);
        _game.Loop.Clock.Scale = 0;
        // Two real seconds at scale 0 must change neither velocity, despite gravity, nor colour.
        _game.Run(2);
        Assert.Equal(2, Alive);
        Assert.Equal(new Vector3(3, 0, 0), _fx.Particle(0).Vel);
        Assert.Equal(Color.White, _fx.Renderer(0).Color);

        _game.Loop.Clock.Scale = 1;
        // A drag of 20 over 0.05 s takes 20 * 0.05 = 1, the whole velocity. Positive gravity pulls
        // down, so the other particle's Y speed turns negative.
        _game.Step(0.05);
        Assert.Equal(Vector3.Zero, _fx.Particle(1).Vel);
        Assert.True(_fx.Particle(0).Vel.Y < 0);
    }

    [Fact]
    public void The_ring_of_slots_takes_the_oldest_even_while_it_lives()
    {
        // X records the order of emission. The one emit beyond capacity wraps round to slot 0 and
        // replaces a particle that still has life left.
        for (var i = 0; i < FxSystem.Capacity + 1; i++)
        {
            _fx.Emit(Spark, new Vector3(i, 0, 0), Vector3.Zero, 5, 0.2f, 0.1f, Color.White, Color.Clear);
        }
        Assert.Equal(FxSystem.Capacity, _fx.Particle(0).Pos.X);
        Assert.Equal(FxSystem.Capacity, Alive);
    }

    [Fact]
    public void Seven_hundred_and_twenty_live_particles_allocate_nothing_per_frame()
    {
        // The mixed options send particles through the stretch, spin, gravity and drag work, and
        // the long life keeps them alive for the whole measurement.
        for (var i = 0; i < FxSystem.Capacity; i++)
        {
            _fx.Emit(Spark, Vector3.Zero, new Vector3(i % 7, 2, 0), 100, 0.2f, 0.1f, Color.White, Color.Clear,
                gravity: 1, drag: 0.5f, spin: 90, alignToVelocity: i % 2 == 0, stretch: 2);
        }
        // One step before measuring keeps first-use allocations out of the count. After it, any
        // allocation on this thread fails the test, even one made by the loop itself.
        _game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Step();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_double_strike_with_two_bolts_busy_strikes_the_third_at_the_target()
    {
        var bolts = _fx.Bolts;
        // With two bolts taken, the idle third must get the strike that ends exactly on the
        // target.
        bolts[0].Strike(Vector3.Zero, 6);
        bolts[1].Strike(Vector3.Zero, 6);
        var target = new Vector3(4, 1, 0);
        _fx.Lightning(target, 6, doubleStrike: true);
        Assert.True(bolts[2].Busy);
        var core = bolts[2].Core;
        Assert.Equal(new Vector2(4, 1), core.Point(core.PointCount - 1));
    }

    [Fact]
    public void Flowers_reach_the_body_one_and_six_tenths_seconds_before_they_die()
    {
        var body = new Vector3(0, 2, 0);
        _fx.FlowerRain(body, 1);
        // Sorting order 912 tells the 14 flowers from the 14 other particles of the same effect.
        var flowers = Enumerable.Range(0, FxSystem.Capacity).Where(i => _fx.Particle(i).Alive && _fx.Renderer(i).SortingOrder == 912).ToList();
        Assert.Equal(14, flowers.Count);
        foreach (var i in flowers)
        {
            var p = _fx.Particle(i);
            // No step has run, so Life is still whole: position plus speed times all but the last
            // 1.6 seconds must come to the height of the body.
            Assert.Equal(body.Y, p.Pos.Y + p.Vel.Y * (p.Life - 1.6f), 4);
        }
        Assert.Equal(28, Alive);
    }

    [Fact]
    public void The_big_recipes_emit_their_counts_and_fewer_under_reduced_motion()
    {
        _fx.Firework(Vector3.Zero, Color.White);
        Assert.Equal(2 + 22 + 10 + 18, Alive);
        // Alive counts the whole ring, so the 52 particles of the first firework must go before
        // the reduced 18 are counted.
        _fx.Clear();
        ServiceLocator.Settings!.SetReduceMotion(true);
        _fx.Firework(Vector3.Zero, Color.White);
        Assert.Equal(2 + 10 + 2 + 4, Alive);
        _fx.Clear();
        _fx.Fireball(Vector3.Zero, 1);
        _fx.BigExplosion(Vector3.Zero, 1);
        _fx.SpriteBolt(Vector3.Zero, 5);
        // The three effects run without a Clear between them, so their counts add up: 28 + 33 + 2
        // = 63.
        Assert.Equal((2 + 12 + 5 + 6 + 3) + (4 + 14 + 7 + 8) + 2, Alive);
    }
}
