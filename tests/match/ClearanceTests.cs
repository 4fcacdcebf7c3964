/*
 * Checks ViewClearance, which shifts or widens a camera view until the archers no longer lie under
 * blocks on the screen. Control takes a block as shares of the screen, Keep takes a box in the
 * world, and Covers tells whether the two meet in a view given by centre, half width and aspect.
 * One test draws random layouts framed by CameraRig, the other checks a fixed view by hand-picked
 * cases.
 */
using System.Numerics;
using CsCheck;

namespace Larkspire.Match.Tests;

public sealed class ClearanceTests
{
    private const float Body = 1.3f, Aspect = 2.16f;

    [Fact]
    public void Any_two_archers_get_a_goal_clear_of_any_corner_blocks_that_still_shows_the_shooter()
    {
        var gen =
            from distance in Gen.Float[3, 40]
            from rise in Gen.Float[-3, 3]
            from left in Gen.Float[0, 0.4f]
            from leftTop in Gen.Float[0.19f, 0.36f]
            from right in Gen.Float[0, 0.2f]
            from rightTop in Gen.Float[0.19f, 0.36f]
            from dragging in Gen.Bool
            select (distance, rise, left, leftTop, right, rightTop, dragging);
        gen.Sample(c =>
        {
            var (distance, rise, left, leftTop, right, rightTop, dragging) = c;
            var feet = (A: 0f, B: rise);
            var (margin, topY) = (dragging ? 1.6f : 1.2f, Math.Max(feet.A, feet.B) + 2.1f + (dragging ? 2.5f : 0));
            var rig = new CameraRig();
            rig.Frame(-2.2f, distance + 2.2f, Math.Min(feet.A, feet.B), topY, 0.5f, 0, margin);
            // A view already at the widest limit is passed over, so the promise is tested only
            // below that limit.
            if (rig.GoalHalfWidth >= CameraRig.MaxHalfWidth)
            {
                return;
            }
            var clear = new ViewClearance();
            clear.Control(Vector2.Zero, new Vector2(left, leftTop));
            clear.Control(new Vector2(1 - right, 0), new Vector2(1, rightTop));
            clear.Keep(-Body, Body, feet.A, feet.A + 2.1f, soles: true);
            clear.Keep(distance - Body, distance + Body, feet.B, feet.B + 2.1f, soles: true);
            clear.Must(-Body, Body);
            // When Goal returns false the rig's own view is kept, and that view must then pass
            // both checks below.
            var (centre, w) = clear.Goal(rig.Goal, rig.GoalHalfWidth, Aspect, out var goal, out var goalW) ? (goal, goalW) : (rig.Goal, rig.GoalHalfWidth);
            Assert.False(clear.Covers(centre, w, Aspect), $"view {centre.X - w}..{centre.X + w} still covers an archer");
            Assert.True(centre.X - w <= -Body && centre.X + w >= Body, $"view {centre.X - w}..{centre.X + w} loses the shooter");
        });
    }

    // A view 20 m wide and 10 m tall over the ground; a fighter panel at the top right, and an archer whose top
    // pokes 0.3 m into it (with the panel's padding).
    [Theory]
    [InlineData(false, 0.5f, false, true)]
    [InlineData(true, 0.5f, false, false)]
    [InlineData(true, 0.2f, false, true)]
    [InlineData(true, 0.5f, true, true)]
    public void A_head_yields_to_a_panel_at_the_top_only_while_yielding_and_by_no_more_than_its_own_height(
        bool yielding, float head, bool tray, bool covered)
    {
        var clear = new ViewClearance { Yielding = yielding };
        // The panel's lower edge is at 0.8 of 10 m, so at 8 m, and the archer's top is at 8.1 m.
        clear.Control(new Vector2(0.6f, 0.8f), new Vector2(1, 0.97f));
        if (tray)
        {
            // The tray reaches up to 5.5 m while the archer's box begins at 5 m; a head that
            // yields does not excuse this overlap.
            clear.Control(new Vector2(0.6f, 0), new Vector2(1, 0.55f));
        }
        clear.Keep(4, 6, 5, 8.1f, soles: false, head);
        Assert.Equal(covered, clear.Covers(new Vector2(0, 5), 10, 2));
    }
}
