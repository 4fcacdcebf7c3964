/*
 * Checks the skeleton solver, which turns a pose into joint, bow, string and arrow positions,
 * mostly on the default dimensions. Heights grow downwards here, so the head lies at a negative Y.
 * The tests compare points that must meet, such as the hand and the nock, or cover the limits of
 * the arm's reach and of the aiming angle.
 */
using System.Numerics;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public class RigSolverTests
{
    private static readonly RigDims Default = new();

    private static RigFrame Solve(RigPose pose, bool crossbow = false)
    {
        var frame = new RigFrame();
        RigSolver.Solve(Default, pose, crossbow, frame);
        return frame;
    }

    /// <summary>
    /// Compares by distance, as solved points carry rounding error, and reports both points on
    /// failure.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Idle_pose_on_the_default_skeleton_rests_the_bow_beside_the_hips()
    {
        var f = Solve(RigPoses.Idle());

        Near(new(33.78f, -2.43f), f.Grip);
        Near(new(94.72f, -76.87f), f.StringTop);
        Near(new(-61.16f, 13.13f), f.StringBottom);
        Near(new(8, -152), f.HeadCenter);
        Assert.Equal(75.80f, f.Lift, 0.01f);
        Assert.False(f.ArrowVisible);
        Assert.False(f.Pulled);
        // At rest the string's middle lies a brace distance behind the grip, turned by the idle
        // bow angle of 60 degrees.
        Near(f.Grip + RigSolver.Rot(new(-Default.BD, 0), 60), f.StringMid);
    }

    [Fact]
    public void A_reach_beyond_the_arm_stretches_it_and_a_reach_onto_the_shoulder_folds_it()
    {
        var shoulder = new Vector2(10, -80);

        // The target is about 303 away, since the root of 300² + 40² is 302.7, so the reach is
        // clamped to just under both arm lengths together.
        var far = RigSolver.ArmIk(shoulder, shoulder + new Vector2(300, 40), Default, pickDown: false);
        var near = RigSolver.ArmIk(shoulder, shoulder, Default, pickDown: false);

        // The forearm turns towards the true target, so the stretch overshoots the clamp by a hair.
        Assert.Equal(Default.UA + Default.FA - 0.5f, Vector2.Distance(far.S, far.W), 0.5f);
        Assert.Equal(RigSolver.DirA(new(300, 40)), RigSolver.DirA(far.W - far.S), 4f);
        // With the target on the shoulder there is no direction and no distance to reach, so the
        // arm folds to the difference of its two lengths.
        Assert.InRange(Vector2.Distance(near.S, near.W), MathF.Abs(Default.UA - Default.FA) - 0.5f, MathF.Abs(Default.UA - Default.FA) + 1);
        Assert.Equal(Default.UA, Vector2.Distance(near.S, near.E), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reach_picks_the_elbow_asked_for(bool pickDown)
    {
        var shoulder = new Vector2(0, -80);
        var target = shoulder + new Vector2(-40, 20);

        // Two elbow positions reach the same target, one on either side of the line from shoulder
        // to wrist. Asking for down takes the one with the larger Y, otherwise the one with the
        // smaller X is taken.
        var arm = RigSolver.ArmIk(shoulder, target, Default, pickDown);
        var other = RigSolver.ArmIk(shoulder, target, Default, !pickDown);

        Near(target, arm.W, 0.05f);
        if (pickDown)
        {
            Assert.True(arm.E.Y >= other.E.Y);
        }
        else
        {
            Assert.True(arm.E.X <= other.E.X);
        }
    }

    [Fact]
    public void Aiming_past_the_limit_poses_the_body_as_at_the_limit_but_nocks_on_the_true_line()
    {
        var steep = RigPoses.Idle();
        // The body's angles stop at 85 degrees, but the pose keeps the requested 100 as its aim
        // angle, and the arrow is laid along that.
        RigPoses.Aim(steep, 100, 1);
        var limit = RigPoses.Idle();
        RigPoses.Aim(limit, 85, 1);

        var f = Solve(steep);

        Assert.Equal(limit.FrontArm, steep.FrontArm);
        Assert.Equal(limit.Bow, steep.Bow);
        Assert.Equal(100, steep.AimAngle);
        var back = f.Grip - f.ArrowNock;
        // Y is negated because heights grow downwards, while the angle is counted upwards.
        Assert.Equal(100, MathF.Atan2(-back.Y, back.X) * 180 / MathF.PI, 0.05f);
        Assert.True(f.Pulled && f.ArrowVisible && f.BackArmFront);
        Near(f.ArrowNock, f.BackWrist, 0.05f);
    }

    [Fact]
    public void A_crossbow_keeps_its_string_straight_and_holds_the_stock()
    {
        var pose = RigPoses.Idle();
        RigPoses.Aim(pose, 20, 1);

        var f = Solve(pose, crossbow: true);

        Near(f.Grip + RigSolver.Rot(new(-Default.BD, 0), pose.Bow), f.StringMid);
        // The nock and the hand are fixed offsets in the bow's own frame, turned with it, so even
        // a full pull moves neither and the frame is not marked as pulled.
        Near(f.Grip + RigSolver.Rot(RigSolver.CrossbowNock, pose.Bow), f.ArrowNock);
        Near(f.Grip + RigSolver.Rot(RigSolver.CrossbowStock, pose.Bow), f.BackWrist, 0.05f);
        Assert.Equal(pose.Bow, f.ArrowAngle);
        Assert.False(f.Pulled);
        Assert.True(f.ArrowVisible);
    }

    [Theory]
    [InlineData(RigNockMode.Half)]
    [InlineData(RigNockMode.Full)]
    public void A_drawn_string_ends_in_the_back_hand(RigNockMode nock)
    {
        // Each nock mode is tested with the ready-made pose that stands for it.
        var pose = nock == RigNockMode.Half ? RigPoses.Drawing() : RigPoses.FullDraw();

        var f = Solve(pose);

        Assert.True(f.Pulled);
        // String, arrow and rear hand must share one point, or the string would seem to be drawn
        // by nothing.
        Near(f.ArrowNock, f.StringMid);
        Near(f.ArrowNock, f.BackWrist, 0.05f);
    }
}
