/*
 * Checks the ready-made poses and the blending between them. Blending works partly on solved
 * skeletons, not just on pose values, so the tests hand it scratch frames and compare some results
 * with what RigSolver gives for the two end poses.
 */
using System.Numerics;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public class RigPosesTests
{
    private static readonly RigDims Default = new();

    /// <summary>
    /// Uses fresh frames and a fresh target each time, so nothing carries over from an earlier
    /// blend.
    /// </summary>
    private static RigPose Blend(RigPose a, RigPose b, float t)
    {
        var into = new RigPose();
        RigPoses.Blend(Default, false, a, b, t, new RigFrame(), new RigFrame(), into);
        return into;
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, true)]
    public void Blending_idle_into_aim_moves_the_string_in_a_line_and_shows_the_arrow_late(float t, bool arrow)
    {
        var idle = RigPoses.Idle();
        var aim = RigPoses.Idle();
        RigPoses.Aim(aim, 30, 1);
        var fa = new RigFrame();
        var fb = new RigFrame();
        RigSolver.Solve(Default, idle, false, fa);
        RigSolver.Solve(Default, aim, false, fb);

        var blend = Blend(idle, aim, t);

        Assert.Equal(RigNockMode.Absolute, blend.Nock);
        Assert.Equal(RigArmMode.Absolute, blend.BackArmMode);
        // The hand must travel straight from the resting middle of the string to the drawn nock,
        // which blending the arm's angles would not ensure; hence the absolute point.
        var expected = Vector2.Lerp(fa.StringMid, fb.ArrowNock, t);
        Assert.True(Vector2.Distance(expected, blend.NockPoint) < 0.01f);
        Assert.Equal(arrow, blend.ShowArrow);
        // Values that cannot be mixed switch over: at 0.3 the idle face remains, at 0.6 the aiming
        // one is in place.
        Assert.Equal(t < 0.5f ? RigExpression.Normal : RigExpression.Aim, blend.Expression);
    }

    [Fact]
    public void Blend_ends_are_exact_copies()
    {
        var hit = RigPoses.Hit();
        var victory = RigPoses.Victory();

        // Amounts outside 0 to 1 are held at the nearer end: -1 gives the first pose and 2 the
        // second.
        Assert.Equal(hit.FrontArm, Blend(hit, victory, -1).FrontArm);
        Assert.Equal(victory.BackArm, Blend(hit, victory, 2).BackArm);
        Assert.True(Blend(hit, victory, 1).BackArmFront);
    }

    [Fact]
    public void Angles_blend_the_short_way_round()
    {
        var a = RigPoses.Idle();
        a.Bow = 170;
        a.FrontArm = new(-170, 10);
        var b = RigPoses.Idle();
        b.Bow = -170;
        b.FrontArm = new(170, 30);

        var half = Blend(a, b, 0.5f);

        // From 170 to -170 is 20 degrees through 180, so half way is 180 and not 0. The arm goes
        // the other way and ends at -180, while its second angle passes plainly from 10 to 30
        // through 20.
        Assert.Equal(180, half.Bow, 0.01f);
        Assert.Equal(-180, half.FrontArm.X, 0.01f);
        Assert.Equal(20, half.FrontArm.Y, 0.01f);
    }

    [Fact]
    public void Aim_rewrites_only_the_aiming_fields()
    {
        var pose = RigPoses.Release();

        RigPoses.Aim(pose, 10, 0.5f);

        Assert.Equal(RigArmMode.ShoulderOffset, pose.BackArmMode);
        Assert.Equal(new Vector2(-58, -2), pose.BackTarget);
        Assert.True(pose.BackPickDown);
        Assert.Equal(new Vector2(-100, -100), pose.FrontArm);
        Assert.Equal(new Vector3(-12, 6, 0), pose.FrontLeg);
        Assert.Equal(-4.5f, pose.Head, 0.001f);
        Assert.Equal(0.8f, pose.Torso, 0.001f);
    }

    [Fact]
    public void Clone_copies_every_field()
    {
        var pose = RigPoses.Release();
        // Set by hand so that a copy which left out these fields would differ from its source.
        pose.NockPoint = new(3, 4);
        pose.Bob = 2;

        var copy = pose.Clone();

        Assert.NotSame(pose, copy);
        Assert.Equivalent(pose, copy);
    }
}
