using CsCheck;

namespace Larkspire.Match.Tests;

public sealed class ClearanceTests
{
    private const float Body = 1.3f, Aspect = 2.16f, Touch = 0.01f, Slack = 2e-3f;

    [Fact]
    public void Any_two_archers_stand_beside_or_above_any_corner_blocks_and_the_framed_span_stays_whole()
    {
        var gen =
            from distance in Gen.Float[3, 40]
            from rise in Gen.Float[-3, 3]
            from left in Gen.Float[0, 0.4f]
            from leftTop in Gen.Float[0.19f, 0.36f]
            from right in Gen.Float[0, 0.2f]
            from rightTop in Gen.Float[0.19f, 0.36f]
            from dragging in Gen.Bool
            select (distance, rise, new HudCorners(left, leftTop, right, rightTop), dragging);
        gen.Sample(c =>
        {
            var (distance, rise, corners, dragging) = c;
            var feet = (A: 0f, B: rise);
            var (margin, topY) = (dragging ? 1.6f : 1.2f, Math.Max(feet.A, feet.B) + 2.1f + (dragging ? 2.5f : 0));
            var (minX, maxX, groundY) = (-2.2f, distance + 2.2f, Math.Min(feet.A, feet.B));
            var rig = new CameraRig();
            rig.Frame(minX, maxX, groundY, topY, 0.5f, (minX + maxX) / 2, margin);
            var plain = rig.GoalHalfWidth;
            var clear = new HudClearance();
            clear.Begin(corners, groundY, Aspect);
            clear.Keep(-Body, Body, feet.A);
            clear.Keep(distance - Body, distance + Body, feet.B);
            var (spanMin, spanMax, ground) = (minX, maxX, groundY);
            clear.Fit(rig, ref spanMin, ref spanMax, ref ground, topY, margin);
            rig.Frame(spanMin, spanMax, ground, topY, 0.5f, (spanMin + spanMax) / 2, margin);
            var (w, centre) = (rig.GoalHalfWidth, rig.Goal);
            var h = w / Aspect;
            if (plain >= CameraRig.MaxHalfWidth)
            {
                return;
            }
            // What the plain framing shows stays in view: the span with its margin and the ground line.
            Assert.True(centre.X - w <= minX - margin + Slack && centre.X + w >= maxX + margin - Slack, $"view {centre.X - w}..{centre.X + w}");
            Assert.True(ground <= groundY);
            if (w >= CameraRig.MaxHalfWidth - Slack)
            {
                return;
            }
            foreach (var (x, y) in new[] { (0f, feet.A), (distance, feet.B) })
            {
                var (l, r) = ((x - Body - (centre.X - w)) / (2 * w), (x + Body - (centre.X - w)) / (2 * w));
                var bottom = (y - (centre.Y - h)) / (2 * h);
                Assert.True(Clear(l, bottom, corners.LeftWidth, corners.LeftTop) && Clear(1 - r, bottom, corners.RightWidth, corners.RightTop),
                    $"archer {l:0.000}..{r:0.000} up {bottom:0.000} in a view {w:0.00} wide");
            }
        });
    }

    // Beside the block, or standing on it: a low block is cleared upwards, a tall one may reach the boots.
    private static bool Clear(float fromSide, float bottom, float width, float top) =>
        width <= 0 || fromSide >= width - Slack || bottom >= top - (top - CameraRig.GroundShare > 0.08f ? Touch : 0) - Slack;
}
