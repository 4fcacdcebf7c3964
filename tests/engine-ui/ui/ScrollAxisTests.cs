/*
 * Checks the motion of one scroll axis on its own, stepping it by hand at 60 frames a second. A
 * drag goes through BeginDrag, Drag and EndDrag, after which Run advances the glide or the spring;
 * max is the furthest offset within the content.
 */
using Larkspire.Engine.Ui;

namespace Larkspire.Engine.Tests.Ui;

public class ScrollAxisTests
{
    private const float Dt = 1 / 60f;

    private static void Run(ScrollAxis a, float seconds, float max)
    {
        for (var t = 0f; t < seconds; t += Dt) a.Step(Dt, max);
    }

    [Fact]
    public void A_thrown_list_glides_on_and_slows_to_a_stop()
    {
        var a = new ScrollAxis();
        a.BeginDrag();
        // Ten pulls of 20 units in 1/60 s each move at 1200 units a second. The large max keeps
        // the glide from meeting an end.
        for (var i = 0; i < 10; i++) a.Drag(20, Dt, max: 5000, view: 300);
        a.EndDrag();
        var released = a.Offset;
        Run(a, 0.2f, 5000);
        var early = a.Offset - released;
        Run(a, 5, 5000);
        Assert.True(early > 50);
        Assert.Equal(0, a.Velocity);
        Assert.InRange(a.Offset - released, early, 1000);
    }

    [Fact]
    public void Past_an_end_an_elastic_list_stretches_less_than_the_pull_and_springs_back()
    {
        var a = new ScrollAxis();
        a.BeginDrag();
        a.Drag(-200, Dt, max: 100, view: 300);
        // The offset passes the start but by less than the 200 pulled.
        Assert.InRange(a.Offset, -200 + 1, -1);
        a.EndDrag();
        Run(a, 1, 100);
        Assert.Equal(0, a.Offset, 0.01f);

        var held = new ScrollAxis { Elastic = false };
        held.BeginDrag();
        held.Drag(500, Dt, max: 100, view: 300);
        Assert.Equal(100, held.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_at_once_within_the_ends()
    {
        var a = new ScrollAxis();
        a.Wheel(60, max: 100);
        Assert.Equal(60, a.Offset);
        // The second turn would reach 120 and stops at 100.
        a.Wheel(60, max: 100);
        Assert.Equal(100, a.Offset);
        a.Wheel(-500, max: 100);
        Assert.Equal(0, a.Offset);
    }
}
