/*
 * Tests the shape and the life of a lightning bolt. The constructor makes one bolt in a booted
 * game, Strike gives it a new shape, and the tests read the points of its core and branches while
 * the game clock is stopped or running.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class LightningTests : IDisposable
{
    private readonly Booted _game = new();
    private readonly LightningBolt _bolt;

    public LightningTests()
    {
        _bolt = LightningBolt.Create(new Node("World", _game.Loop));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_strike_starts_right_of_the_target_and_ends_on_it()
    {
        Assert.False(_bolt.Busy);
        var target = new Vector3(2, -1, 0);
        _bolt.Strike(target, 7);
        var core = _bolt.Core;
        Assert.Equal(15, core.PointCount);
        Assert.Equal(2 + 0.932f, core.Point(0).X, 3);
        // The bolt starts 7 above the target, and -1 + 7 is 6. Point 14, the last of 15, lies on
        // the target.
        Assert.Equal(6f, core.Point(0).Y);
        Assert.Equal(new Vector2(2, -1), core.Point(14));

        for (var strike = 0; strike < 20; strike++)
        {
            _bolt.Strike(target, 7);
            for (var b = 0; b < LightningBolt.Branches; b++)
            {
                var start = _bolt.BranchCore(b).Point(0);
                // Single throws unless exactly one core point equals the branch's start, so a
                // branch must grow out of the core, away from both ends.
                var index = Enumerable.Range(0, 15).Single(i => core.Point(i) == start);
                Assert.InRange(index, 2, 10);
            }
        }
    }

    [Fact]
    public void Stopped_time_holds_the_bolt_and_it_fades_and_hides_on_game_time()
    {
        _bolt.Strike(Vector3.Zero, 6);
        _game.Loop.Clock.Scale = 0;
        _game.Step();
        var shape = _bolt.Core.Point(5);
        // Two real seconds would far outlast the bolt, but at scale 0 it neither ages nor takes a
        // new shape.
        _game.Run(2);
        Assert.True(_bolt.Busy);
        Assert.Equal(shape, _bolt.Core.Point(5));

        _game.Loop.Clock.Scale = 1;
        _game.Run(0.15, 0.05);
        // Alpha is about 0.83 after 0.15 s of game time; by 0.45 s the bolt is hidden and free
        // again.
        Assert.Equal(1 - 0.5f / 3, _bolt.Core.StartColor.A, 2);
        _game.Run(0.3, 0.05);
        Assert.False(_bolt.Busy);
    }
}
