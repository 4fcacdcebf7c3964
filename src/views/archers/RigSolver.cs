/*
 * Computes where each body part, the bow, the string and the arrow go for one pose, and writes it
 * into the caller's RigFrame. Solve works along a chain: the torso turn places the head and its
 * string anchor, the front arm places the grip, grip and anchor give the nock, and the nock gives
 * the string arm its target. Y points down and forwards is positive x, so subtracting from y
 * raises a point. The class keeps no state between calls; lengths come from RigDims.
 */
using System.Numerics;

namespace Larkspire.Views.Archers;

/// <summary>Turns a pose into the position and rotation of every part: a 2D skeleton with a two-bone reach for the string arm.</summary>
public static class RigSolver
{
    /// <summary>Where a crossbow's bolt sits, in the bow's own frame.</summary>
    public static readonly Vector2 CrossbowNock = new(-46, 0);

    /// <summary>Where the string hand holds a crossbow's stock, in the bow's own frame.</summary>
    public static readonly Vector2 CrossbowStock = new(-66, 8);

    /// <summary>
    /// Radians per degree: multiply to get radians, divide to get degrees.
    /// </summary>
    private const float Deg = MathF.PI / 180;

    /// <summary>One solved arm: shoulder, elbow, wrist, hand centre and the two limb angles.</summary>
    public readonly record struct Arm(Vector2 S, Vector2 E, Vector2 W, Vector2 C, float A1, float A2);

    /// <summary>The direction of a limb at angle a: 0 hangs straight down, 90 points backwards.</summary>
    public static Vector2 Dir(float degrees) => new(-MathF.Sin(degrees * Deg), MathF.Cos(degrees * Deg));

    /// <summary>The limb angle whose direction points along v.</summary>
    public static float DirA(Vector2 v) => MathF.Atan2(-v.X, v.Y) / Deg;

    public static Vector2 Rot(Vector2 p, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Deg);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    /// <summary>
    /// Both angles are measured from straight down, so the forearm does not inherit the turn of the
    /// upper arm. The hand centre lies half of HR beyond the wrist on the forearm's line.
    /// </summary>
    public static Arm ArmAngles(Vector2 shoulder, float a1, float a2, RigDims d)
    {
        var elbow = shoulder + d.UA * Dir(a1);
        var wrist = elbow + d.FA * Dir(a2);
        return new Arm(shoulder, elbow, wrist, wrist + d.HR / 2 * Dir(a2), a1, a2);
    }

    /// <summary>
    /// Finds the elbow with the law of cosines: the upper arm leaves the line to the target by the
    /// angle off, to one side or the other. A target out of reach is still pointed at, but the
    /// wrist stops short of it.
    /// </summary>
    public static Arm ArmIk(Vector2 shoulder, Vector2 target, RigDims d, bool pickDown)
    {
        var toTarget = target - shoulder;
        var baseAngle = DirA(toTarget);
        // The distance is kept where a triangle exists, so the elbow never locks straight and the
        // division below never meets a zero distance. With UA 50 and FA 40, a target 200 away
        // counts as 89.5, and off comes to about 5.4 degrees.
        var dist = MathF.Max(MathF.Min(toTarget.Length(), d.UA + d.FA - 0.5f), MathF.Abs(d.UA - d.FA) + 1);
        var ratio = Math.Clamp((d.UA * d.UA + dist * dist - d.FA * d.FA) / (2 * d.UA * dist), -1, 1);
        var off = MathF.Acos(ratio) / Deg;
        var first = baseAngle + off;
        var second = baseAngle - off;
        var e1 = shoulder + d.UA * Dir(first);
        var e2 = shoulder + d.UA * Dir(second);
        // Larger y is lower, so pickDown takes the lower elbow; otherwise the one further back
        // wins. On a tie the first stays.
        var takeSecond = pickDown ? e2.Y > e1.Y : e2.X < e1.X;
        var upper = takeSecond ? second : first;
        var elbow = takeSecond ? e2 : e1;
        return ArmAngles(shoulder, upper, DirA(target - elbow), d);
    }

    public static void Solve(RigDims d, RigPose pose, bool crossbow, RigFrame frame)
    {
        var t = pose.Torso;
        // Bob raises the upper body only. The hips below leave it out, so the feet stay where they
        // are while the body breathes.
        var lift = new Vector2(0, -pose.Bob);

        var ankleBack = Leg(frame, RigPart.UpperLegBack, Rot(new Vector2(-0.14f * d.TW, -8), t), pose.BackLeg, d);
        var ankleFront = Leg(frame, RigPart.UpperLegFront, Rot(new Vector2(0.16f * d.TW, -8), t), pose.FrontLeg, d);
        // Y grows downwards, so the larger value belongs to the lower foot, and that foot decides
        // the lift.
        frame.Lift = MathF.Max(ankleBack.Y, ankleFront.Y) + 20 * d.K;

        var headTurn = t + pose.Head;
        var neck = Rot(new Vector2(2, 2 - d.TH), t) + lift;
        frame.Set(RigPart.Cape, neck, t);
        frame.Set(RigPart.Head, neck, headTurn);
        frame.Set(RigPart.Gear, neck, headTurn);
        frame.HeadCenter = neck + Rot(new Vector2(6, -58), headTurn);
        // The point on the head that a full draw pulls the string to; it turns with the head, so a
        // head tilt also moves the nock.
        var anchor = neck + Rot(new Vector2(34, -2), headTurn);

        frame.Set(RigPart.Quiver, Rot(new Vector2(-0.4f * d.TW, 6 - d.TH), t) + lift, t - 14);
        frame.Set(RigPart.Torso, lift, t);
        frame.Chest = Rot(new Vector2(0.2f * d.TW, -0.55f * d.TH), t) + lift;

        var front = ArmAngles(Rot(new Vector2(0.14f * d.TW, 16 - d.TH), t) + lift, pose.FrontArm.X, pose.FrontArm.Y, d);
        PlaceArm(frame, RigPart.UpperArmFront, front);
        var grip = front.C;
        frame.Grip = grip;
        frame.Set(RigPart.Bow, grip, pose.Bow);

        frame.StringTop = grip + Rot(new Vector2(-d.BD, -d.BH), pose.Bow);
        frame.StringBottom = grip + Rot(new Vector2(-d.BD, d.BH), pose.Bow);
        var rest = grip + Rot(new Vector2(-d.BD, 0), pose.Bow);
        // A crossbow's nock is fixed to the bow, and the pose's nock mode has no say in its place.
        var nock = crossbow ? grip + Rot(CrossbowNock, pose.Bow) : NockPoint(pose, d, grip, anchor, rest);

        var backShoulder = Rot(new Vector2(-0.08f * d.TW, 14 - d.TH), t) + lift;
        Arm back;
        // A nocked arrow overrides the pose's own back arm settings: the hand must be on the
        // string, or on the stock of a crossbow, and the arm is drawn in front.
        if (pose.Nocked)
        {
            var reach = crossbow ? grip + Rot(CrossbowStock, pose.Bow) : nock;
            back = ArmIk(backShoulder, reach, d, pickDown: false);
            frame.BackArmFront = true;
            frame.Pulled = !crossbow;
            frame.ArrowVisible = pose.ShowArrow;
        }
        else
        {
            back = pose.BackArmMode switch
            {
                RigArmMode.Absolute => ArmIk(backShoulder, pose.BackTarget, d, pose.BackPickDown),
                RigArmMode.ShoulderOffset => ArmIk(backShoulder, backShoulder + pose.BackTarget, d, pose.BackPickDown),
                _ => ArmAngles(backShoulder, pose.BackArm.X, pose.BackArm.Y, d),
            };
            frame.BackArmFront = pose.BackArmFront;
            frame.Pulled = false;
            frame.ArrowVisible = false;
        }
        PlaceArm(frame, RigPart.UpperArmBack, back);
        // RigPoses.Blend mixes this wrist and feeds it back as an absolute target, so it has to be
        // the wrist and not the hand centre.
        frame.BackWrist = back.W;

        // A crossbow string stays at rest, while a bow string bends to the nock.
        frame.StringMid = crossbow ? rest : nock;
        frame.ArrowNock = nock;
        // The arrow points from nock to grip, so it crosses the bow hand however far the string is
        // pulled.
        frame.ArrowAngle = crossbow ? pose.Bow : MathF.Atan2(grip.Y - nock.Y, grip.X - nock.X) / Deg;
        frame.Expression = pose.Expression;
    }

    private static Vector2 NockPoint(RigPose pose, RigDims d, Vector2 grip, Vector2 anchor, Vector2 rest)
    {
        switch (pose.Nock)
        {
            case RigNockMode.Half: return (rest + anchor) / 2;
            case RigNockMode.Full: return anchor;
            case RigNockMode.Absolute: return pose.NockPoint;
            case RigNockMode.Aim:
                var (s, c) = MathF.SinCos(pose.AimAngle * Deg);
                // The pull grows from the resting distance BD to 98% of the way to the anchor, and
                // never below BD. With BD 20, an anchor 100 away and a draw of 0.5, the length is
                // 20 + 78 * 0.5 = 59.
                var full = MathF.Max(d.BD, 0.98f * Vector2.Distance(grip, anchor));
                var length = d.BD + (full - d.BD) * Math.Clamp(pose.Draw, 0, 1);
                return grip - length * new Vector2(c, -s);
            default: return rest;
        }
    }

    // The upper part sits at the joint; the next two parts of the limb follow it in the enum.
    private static Vector2 Leg(RigFrame frame, RigPart upper, Vector2 hip, Vector3 angles, RigDims d)
    {
        // Angles hold the thigh, the knee bend relative to it, and the foot on its own. (-14, 6,
        // 0) gives a thigh at -14, a shin at -8 and a level foot.
        var knee = hip + d.UL * Dir(angles.X);
        var ankle = knee + d.LL * Dir(angles.X + angles.Y);
        frame.Set(upper, hip, angles.X);
        frame.Set(upper + 1, knee, angles.X + angles.Y);
        frame.Set(upper + 2, ankle, angles.Z);
        return ankle;
    }

    private static void PlaceArm(RigFrame frame, RigPart upper, Arm arm)
    {
        frame.Set(upper, arm.S, arm.A1);
        frame.Set(upper + 1, arm.E, arm.A2);
        // The hand takes the forearm's angle, so the wrist does not bend.
        frame.Set(upper + 2, arm.W, arm.A2);
    }
}
