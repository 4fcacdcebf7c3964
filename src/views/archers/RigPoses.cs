/*
 * Hands out fixed poses as fresh objects, rewrites a pose for a live aim, and mixes two poses into
 * a third. Angles are degrees in the space of RigSolver, where 0 hangs down and an arm at -90
 * reaches straight forwards. Blend calls RigSolver.Solve on both inputs first, because the string
 * hand and the nock are mixed as solved points, not as angles. Its result is again a pose, which
 * has to be solved before it can be drawn.
 */
using System.Numerics;

namespace Larkspire.Views.Archers;

/// <summary>The named poses of every archer, the aiming pose of the drag, and the blend between two poses.</summary>
public static class RigPoses
{
    public static RigPose Idle() => new();

    public static RigPose Drawing() => new()
    {
        Expression = RigExpression.Aim, Torso = 1, FrontLeg = new(-10, 5, 0), BackLeg = new(14, -4, 0),
        FrontArm = new(-76, -84), Bow = -6, Nock = RigNockMode.Half,
    };

    public static RigPose FullDraw() => new()
    {
        Expression = RigExpression.Aim, Torso = 3, FrontLeg = new(-14, 6, 0), BackLeg = new(16, -4, 0),
        FrontArm = new(-90, -90), Bow = 0, Nock = RigNockMode.Full,
    };

    /// <summary>
    /// The string hand is given as an offset from its shoulder, 58 behind and 2 up, so it flies
    /// back with the body; BackPickDown makes the solver choose the lower of the two possible
    /// elbows.
    /// </summary>
    public static RigPose Release() => new()
    {
        Expression = RigExpression.Normal, Torso = -3, FrontLeg = new(-14, 6, 0), BackLeg = new(16, -4, 0),
        FrontArm = new(-100, -96), Bow = -6, BackArmMode = RigArmMode.ShoulderOffset, BackTarget = new(-58, -2),
        BackPickDown = true,
    };

    public static RigPose Hit() => new()
    {
        Expression = RigExpression.Hurt, Torso = -14, Head = -10, FrontLeg = new(-44, 56, 0), BackLeg = new(6, -2, 0),
        FrontArm = new(-150, -120), Bow = 36, BackArm = new(150, 120),
    };

    public static RigPose Victory() => new()
    {
        Expression = RigExpression.Happy, FrontLeg = new(-10, 6, 0), BackLeg = new(14, -4, 0),
        FrontArm = new(-6, -40), Bow = 66, BackArm = new(-100, -130), BackArmFront = true,
    };

    /// <summary>Rewrites the aiming fields of a pose for an aim angle (degrees, upwards positive) and a draw of 0..1.</summary>
    public static void Aim(RigPose pose, float angle, float draw)
    {
        // The pose keeps the raw angle and draw; the limbs below use the clamped copies a and d.
        pose.AimAngle = angle;
        pose.Draw = draw;
        var a = Math.Clamp(angle, -60, 85);
        var d = Math.Clamp(draw, 0, 1);
        pose.Expression = RigExpression.Aim;
        pose.ShowArrow = true;
        pose.BackArmFront = false;
        pose.Nock = RigNockMode.Aim;
        // Arm and bow turn together: at a = 30 the arm is at -120 and the bow at -30, both tilted
        // up. With a = 0 and d = 1 the limbs, bow and torso match FullDraw.
        pose.FrontArm = new Vector2(-90 - a, -90 - a);
        pose.Bow = -a;
        pose.FrontLeg = new Vector3(-4 * d - 10, 6, 0);
        pose.BackLeg = new Vector3(2 * d + 14, -4, 0);
        pose.Head = -Math.Clamp(0.45f * a, -18, 26);
        pose.Torso = 2 * d + 1 - 0.12f * a;
    }

    /// <summary>Writes the blend of a and b at t into <paramref name="into"/>; the string hand travels straight between the two solved hands.</summary>
    public static void Blend(RigDims dims, bool crossbow, RigPose a, RigPose b, float t, RigFrame scratchA, RigFrame scratchB, RigPose into)
    {
        var c = Math.Clamp(t, 0, 1);
        // The ends are plain copies, so they keep their own arm and nock modes instead of the
        // absolute ones written below.
        if (c == 0)
        {
            into.CopyFrom(a);
            return;
        }
        if (c == 1)
        {
            into.CopyFrom(b);
            return;
        }
        // Both frames are read after both solves, so scratchA and scratchB must be different
        // objects.
        RigSolver.Solve(dims, a, crossbow, scratchA);
        RigSolver.Solve(dims, b, crossbow, scratchB);
        var early = c < 0.5f;

        // Values that cannot be mixed switch at the middle; at exactly 0.5 they already come from
        // b.
        into.Expression = early ? a.Expression : b.Expression;
        into.BackPickDown = early ? a.BackPickDown : b.BackPickDown;
        into.BackArmFront = early ? scratchA.BackArmFront : scratchB.BackArmFront;

        into.Torso = Lerp(a.Torso, b.Torso, c);
        into.Head = Lerp(a.Head, b.Head, c);
        into.FrontLeg = Vector3.Lerp(a.FrontLeg, b.FrontLeg, c);
        into.BackLeg = Vector3.Lerp(a.BackLeg, b.BackLeg, c);
        into.Bob = Lerp(a.Bob, b.Bob, c);
        into.AimAngle = Lerp(a.AimAngle, b.AimAngle, c);
        into.Draw = Lerp(a.Draw, b.Draw, c);

        into.FrontArm = new Vector2(Arc(a.FrontArm.X, b.FrontArm.X, c), Arc(a.FrontArm.Y, b.FrontArm.Y, c));
        into.Bow = Arc(a.Bow, b.Bow, c);

        // Absolute mode makes the solver reach for the mixed wrist, so the BackArm angles left in
        // the target pose are not read.
        into.BackArmMode = RigArmMode.Absolute;
        into.BackTarget = Vector2.Lerp(scratchA.BackWrist, scratchB.BackWrist, c);

        var aNocked = a.Nocked;
        var bNocked = b.Nocked;
        if (aNocked || bNocked)
        {
            into.Nock = RigNockMode.Absolute;
            // A side without a nocked arrow contributes the middle of its string, so the string
            // glides between rest and pull.
            var from = aNocked ? scratchA.ArrowNock : scratchA.StringMid;
            var to = bNocked ? scratchB.ArrowNock : scratchB.StringMid;
            into.NockPoint = Vector2.Lerp(from, to, c);
            if ((aNocked && early && a.ShowArrow) || (bNocked && !early && b.ShowArrow))
            {
                into.ShowArrow = true;
            }
            else
            {
                into.ShowArrow = aNocked && bNocked && a.ShowArrow && b.ShowArrow;
            }
        }
        else
        {
            into.Nock = RigNockMode.Rest;
            into.ShowArrow = false;
        }
    }

    private static float Lerp(float a, float b, float c) => a + (b - a) * c;

    // Angles turn the short way round, so a blend never spins a limb through a full turn.
    private static float Arc(float a, float b, float c)
    {
        // The difference is brought into 0..360, then anything above 180 turns backwards. From 170
        // to -170 it is -340, which becomes 20, so the blend ends at 190 rather than sweeping back
        // 340 degrees.
        var delta = Math.Clamp(b - a - 360 * MathF.Floor((b - a) / 360), 0, 360);
        if (delta > 180)
        {
            delta -= 360;
        }
        return a + delta * c;
    }
}
