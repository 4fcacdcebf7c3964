/*
 * Checks how ArrowFlight shows a shot's arrows over time: which pooled views it hands out, which
 * arrow it names as the lead, and what becomes of an arrow when its path ends. The tests build a
 * ShotResult by hand with Shot and Path, pass it to Play, then move the clock with SetTime and
 * read the views back through ViewFor. Play has to come first, since the indexes given to ViewFor
 * are those of the last shot played.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class ArrowFlightTests : IDisposable
{
    private readonly MatchGame _game = new(new MatchRequest { Mode = GameMode.Training });
    private readonly ArrowFlight _flight;

    public ArrowFlightTests() => _flight = ArrowFlight.Create(new Node("Stage", _game.Runner.Loop));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_the_pool_stuck_full_the_next_shot_takes_over_the_oldest_arrows_first()
    {
        // These paths end at 0.5 s, so at time 2 the whole pool has landed, yet its views stay
        // busy and none is free.
        _flight.Play(Shot(ArrowFlight.PoolSize), ArrowTip.Normal, AbilityKind.None, null, default, false);
        _flight.SetTime(2);
        var (oldest, next) = (_flight.ViewFor(0)!, _flight.ViewFor(1)!);
        Assert.True(oldest.Busy && !oldest.Flying);
        Assert.Equal(0, _flight.FreeCount);

        _flight.Play(Shot(2), ArrowTip.Normal, AbilityKind.None, null, default, false);
        Assert.Same(oldest, _flight.ViewFor(0));
        Assert.Same(next, _flight.ViewFor(1));
        Assert.Equal(ArrowFlight.PoolSize, _flight.LiveCount);
        // The new shot has arrows 0 and 1 only, so index 2 is the first one past its end; an index
        // outside the shot gives null and does not throw.
        Assert.Null(_flight.ViewFor(2));
        Assert.Null(_flight.ViewFor(-1));
    }

    [Fact]
    public void The_lead_arrow_is_the_one_in_flight_that_ends_last_and_a_split_child_waits_for_its_start()
    {
        var shot = Shot(3);
        shot.Arrows[0] = Path(0, 2, parent: -1);
        shot.Arrows[1] = Path(0, 2, parent: -1);
        // The child starts at 1 s and ends at 3 s, its parent ends at 2 s. So at 0.5 s arrow 0
        // leads and the child is hidden, at 1.5 s the child leads, and at 4 s nothing flies.
        shot.Arrows[2] = Path(1, 3, parent: 0);
        _flight.Play(shot, ArrowTip.Split, AbilityKind.MeteorArrow, null, default, false);
        _flight.SetTime(0.5f);
        Assert.True(_flight.Lead(out var early));
        Assert.Equal(_flight.ViewFor(0)!.Node.WorldPosition, early);
        Assert.False(_flight.ViewFor(2)!.Node.Active);
        _flight.SetTime(1.5f);
        Assert.True(_flight.Lead(out var late));
        Assert.Equal(_flight.ViewFor(2)!.Node.WorldPosition, late);
        var (fire, split) = (ArtLibrary.Get(ArtLibrary.Arrows, "arrow_fire"), ArtLibrary.Get(ArtLibrary.Arrows, "arrow_split"));
        // Without this check the sprite comparisons below could pass on two missing sprites.
        Assert.True(fire is not null && split is not null && fire != split);
        Assert.Same(fire, _flight.ViewFor(0)!.Sprite);
        Assert.Same(split, _flight.ViewFor(2)!.Sprite);
        _flight.SetTime(4);
        Assert.False(_flight.Lead(out _));
    }

    [Fact]
    public void An_arrow_in_the_ground_sticks_a_little_deeper_behind_flying_arrows_and_one_in_a_fighter_vanishes()
    {
        var shot = Shot(2);
        var body = shot.Arrows[1];
        body.Contact = ContactKind.Fighter;
        shot.Arrows[1] = body;
        _flight.Play(shot, ArrowTip.Normal, AbilityKind.None, null, default, false);
        _flight.SetTime(0.25f);
        var (ground, fighter) = (_flight.ViewFor(0)!, _flight.ViewFor(1)!);
        Assert.True(ground.Node.Active && fighter.Node.Active);
        _flight.SetTime(0.5f);
        var end = shot.Arrows[0];
        // Velocity at the end of the path, v0 + a * t with t = 0.5 s, gives the heading along
        // which the arrow sinks 0.12 past its end position.
        var v = end.StartVelocity + end.Acceleration * (end.EndTime - end.StartTime);
        var dir = Vector2.Normalize(new Vector2((float)v.X, (float)v.Y));
        var expected = new Vector2((float)end.EndPosition.X, (float)end.EndPosition.Y) + 0.12f * dir;
        Assert.True(ground.Node.Active && ground.Busy && !ground.Flying);
        Assert.Equal(expected.X, ground.Node.Position.X, 3);
        Assert.Equal(expected.Y, ground.Node.Position.Y, 3);
        Assert.Equal(Views.Arena.WorldSprites.StuckArrows, ground.Node.Find("Body")!.Get<SpriteRenderer>()!.SortingOrder);
        Assert.False(fighter.Node.Active);
    }

    private static ShotResult Shot(int arrows)
    {
        var shot = new ShotResult { Accepted = true, Duration = 0.5 };
        for (var i = 0; i < arrows; i++)
        {
            shot.Arrows.Add(Path(0, 0.5, parent: -1));
        }
        return shot;
    }

    /// <summary>
    /// Moves the end of a launched path to the given time. EndPosition is worked out again from the
    /// same ballistics, so that place and time still agree.
    /// </summary>
    private static ArrowPath Path(double start, double end, int parent)
    {
        var path = ArrowPath.Launch(new Vec2(0, 2), new Vec2(8, 4), new Vec2(0, -9.8), start, parent, 0, 0);
        path.EndTime = end;
        path.EndPosition = Ballistics.PositionAt(path.StartPosition, path.StartVelocity, path.Acceleration, end - start);
        path.Contact = ContactKind.Ground;
        return path;
    }
}
