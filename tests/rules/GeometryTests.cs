/*
 * Pins down the geometry the match rules rest on: sweeping a moving point against circles, boxes
 * and capsules, surface normals and distances, prop motions, and the island layout. A sweep
 * returns whether the step from the first point to the second touches the shape and, through its
 * out value, the fraction of the step at first touch. The sweep, normal and distance tests share
 * three small shapes centred on the origin, so the expected numbers can be checked by simple
 * arithmetic.
 */
namespace Larkspire.Rules.Tests;

public sealed class GeometryTests
{
    private static readonly Shape UnitCircle = Shape.Circle(Vec2.Zero, 1);
    private static readonly Shape UnitBox = Shape.Box(Vec2.Zero, new Vec2(1, 1));
    private static readonly Shape Pole = Shape.Capsule(new Vec2(0, -1), new Vec2(0, 1), 0.5);

    /// <summary>
    /// Head on, the point goes from x -3 to 1 and meets the edge at -1, 2 of 4 units along, so 0.5.
    /// A step starting inside or on the edge touches at 0, and a miss also reports 0.
    /// </summary>
    public static TheoryData<string, Vec2, Vec2, bool, double> Steps() => new()
    {
        { "circle from inside", new Vec2(0.5, 0), new Vec2(3, 0), true, 0 },
        { "circle from its edge", new Vec2(1, 0), new Vec2(3, 0), true, 0 },
        { "circle head on", new Vec2(-3, 0), new Vec2(1, 0), true, 0.5 },
        { "circle graze", new Vec2(-2, 1), new Vec2(2, 1), true, 0.5 },
        { "circle moving away", new Vec2(2, 0), new Vec2(4, 0), false, 0 },
        { "circle at right angles", new Vec2(2, 0), new Vec2(2, 3), false, 0 },
        { "circle standing still", new Vec2(3, 3), new Vec2(3, 3), false, 0 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Circle_sweeps_find_the_first_touch(string _, Vec2 p0, Vec2 p1, bool hit, double t)
    {
        Assert.Equal(hit, Sweep.Segment(p0, p1, UnitCircle, out double at));
        Assert.Equal(t, at, 12);
    }

    [Fact]
    public void Box_sweeps_count_touching_faces()
    {
        Assert.True(Sweep.Segment(new Vec2(-3, 0), new Vec2(-1, 0), UnitBox, out double t));
        Assert.Equal(1, t);
        // This step slides along the right face and enters at y -1, 2 of 6 units along.
        Assert.True(Sweep.Segment(new Vec2(1, -3), new Vec2(1, 3), UnitBox, out t));
        Assert.Equal(1.0 / 3, t, 12);
        Assert.True(Sweep.Segment(new Vec2(0.2, 0.2), new Vec2(0.4, 0.4), UnitBox, out t));
        Assert.Equal(0, t);
        Assert.False(Sweep.Segment(new Vec2(2, 2), new Vec2(2, 2), UnitBox, out _));
        Assert.False(Sweep.Segment(new Vec2(-3, 2), new Vec2(3, 2.5), UnitBox, out _));
    }

    [Fact]
    public void Capsule_sweeps_reach_its_ends_and_middle()
    {
        Assert.True(Sweep.Segment(new Vec2(-2, 0), new Vec2(2, 0), Pole, out double t));
        Assert.Equal(0.375, t, 12);
        Assert.True(Sweep.Segment(new Vec2(0, 3), new Vec2(0, 0), Pole, out t));
        Assert.Equal(0.5, t, 12);
        Assert.True(Sweep.Segment(new Vec2(0, 0.3), new Vec2(5, 0.3), Pole, out t));
        Assert.Equal(0, t);

        // An axis this short has almost no direction of its own, so the capsule must answer
        // exactly as a circle would.
        var dot = Shape.Capsule(new Vec2(1, 1), new Vec2(1, 1 + 1e-13), 0.5);
        Assert.Equal(Sweep.SegmentCircle(new Vec2(-3, 1), new Vec2(3, 1), new Vec2(1, 1), 0.5, out double ct),
            Sweep.Segment(new Vec2(-3, 1), new Vec2(3, 1), dot, out t));
        Assert.Equal(ct, t);
    }

    [Fact]
    public void Normals_and_distances_follow_the_surface()
    {
        // On the diagonal through a corner both faces tie, and the top face wins.
        Assert.Equal(new Vec2(0, 1), UnitBox.NormalAt(new Vec2(2, 2)));
        Assert.Equal(new Vec2(-1, 0), UnitBox.NormalAt(new Vec2(-2, 0.5)));
        // A point on the axis itself has no sideways direction, so the normal falls back to up.
        Assert.Equal(new Vec2(0, 1), Pole.NormalAt(new Vec2(0, 0.5)));
        Assert.Equal(new Vec2(1, 0), Pole.NormalAt(new Vec2(3, 0)));
        Assert.Equal(0, UnitBox.DistanceTo(new Vec2(0.5, 0.5)));
        Assert.Equal(0, UnitCircle.DistanceTo(new Vec2(0.1, 0)));
        Assert.Equal(5, UnitBox.DistanceTo(new Vec2(4, 5)));
        Assert.Equal(1.5, Pole.DistanceTo(new Vec2(2, 0)));
    }

    [Fact]
    public void Motions_move_shapes_by_the_match_clock()
    {
        var crate = Shape.Box(new Vec2(0, -2), new Vec2(0.5, 0.25));
        // A quarter of the 4 period brings the swing to its full 90 degrees, carrying the box from
        // 2 below the pivot to 2 beside it without changing its half size.
        var swing = PropMotion.Swing(Vec2.Zero, 90, 4, 0).Apply(crate, 1);
        Assert.Equal(new Vec2(0.5, 0.25), swing.HalfSize);
        Assert.Equal(2, swing.A.X, 12);

        var slide = PropMotion.PingPong(new Vec2(1, 0), new Vec2(3, 0), 2);
        Assert.Equal(1, slide.Apply(crate, 0).A.X);
        Assert.Equal(3, slide.Apply(crate, 1).A.X);
        // A zero cycle adds no offset at all, not even the first one.
        Assert.Equal(0, PropMotion.PingPong(new Vec2(1, 0), new Vec2(3, 0), 0).Apply(crate, 1).A.X);
        Assert.Equal(0.5, PropMotion.Triangle(1.25));
    }

    [Fact]
    public void Two_islands_stand_with_their_tops_at_zero()
    {
        var arena = ArenaLayout.TwoIslands(0, 20, 8);
        Assert.Equal(2, arena.Grounds.Count);
        Assert.Equal(new Vec2(20, -1), arena.Grounds[1].A);
        Assert.Equal(-30, arena.MinX);
        Assert.Equal(50, arena.MaxX);
        // The top edge is 2 and the height 1, so the centre lies at 1.5.
        var top = Shape.BoxFromTop(1, 2, 4, 1);
        Assert.Equal(new Vec2(1, 1.5), top.A);
    }
}
