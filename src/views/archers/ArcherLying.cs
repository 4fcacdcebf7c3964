using System.Numerics;

namespace Larkspire.Views.Archers;

/// <summary>
/// How a fallen archer lies on its back: legs stretched, the far arm along the ground, tipped back just far enough
/// that its heels and the back of its head (hood, hat or helmet included) both meet the ground, as a body at rest does.
/// </summary>
internal static class ArcherLying
{
    /// <summary>The tilt of the fall as it is timed, in degrees; a look's own resting tilt scales it.</summary>
    public const float Fall = 88;

    private const float Flattest = 60;

    // The cape's angle to the upright once laid out, in degrees: a little short of flat.
    private const float CapeDroop = 86;

    private static readonly RigPose HitPose = RigPoses.Hit();
    private static readonly Vector3 Leg = new(0, 2, 0);
    private static readonly Vector2 BackArm = new(175, 175);

    /// <summary>Moves a pose towards lying by the share down (0 standing, 1 on the ground).</summary>
    public static void Lay(RigPose pose, float down)
    {
        pose.Torso += (-2 - pose.Torso) * down;
        pose.Head -= pose.Head * down;
        pose.FrontLeg += (Leg - pose.FrontLeg) * down;
        pose.BackLeg += (Leg - pose.BackLeg) * down;
        pose.BackArm += (BackArm - pose.BackArm) * down;
    }

    /// <summary>Lays the cape out from the neck towards the feet, drooping a little to the ground rather than through it.</summary>
    public static void Drape(RigFrame frame, float tilt, float down)
    {
        ref var cape = ref frame.Rotation[(int)RigPart.Cape];
        cape += (tilt - CapeDroop - cape) * down;
    }

    /// <summary>The tilt in degrees at which the head lies as low as the heels, for the puppet's own sprites.</summary>
    public static float Resting(RigAsset rig, ArcherPuppet puppet)
    {
        var pose = new RigPose();
        pose.CopyFrom(HitPose);
        Lay(pose, 1);
        var frame = new RigFrame();
        RigSolver.Solve(rig.Dims, pose, rig.Crossbow, frame);
        float Gap(float tilt)
        {
            var head = MathF.Min(Lowest(puppet, frame, rig.Meters, tilt, RigPart.Head), Lowest(puppet, frame, rig.Meters, tilt, RigPart.Gear));
            var feet = MathF.Min(Lowest(puppet, frame, rig.Meters, tilt, RigPart.FootBack), Lowest(puppet, frame, rig.Meters, tilt, RigPart.FootFront));
            return float.IsFinite(head) && float.IsFinite(feet) ? head - feet : 0;
        }
        // Tipping back lowers the head almost linearly: two secant steps settle it.
        float a = Fall, b = 75, ga = Gap(a), gb = Gap(b);
        if (ga >= 0)
        {
            return Fall;
        }
        for (var i = 0; i < 3 && MathF.Abs(gb - ga) > 1e-5f; i++)
        {
            var c = Math.Clamp(b - gb * (b - a) / (gb - ga), Flattest, Fall);
            (a, ga) = (b, gb);
            b = c;
            gb = Gap(b);
        }
        return b;
    }

    // The lowest corner of a part's sprite on a body tipped back by the tilt, in metres from the feet.
    private static float Lowest(ArcherPuppet puppet, RigFrame frame, float m, float tilt, RigPart part)
    {
        var i = (int)part;
        if (puppet.Parts[i].Sprite is not { } sprite || !puppet.Parts[i].Node.Active)
        {
            return float.PositiveInfinity;
        }
        var place = Matrix3x2.CreateRotation(-frame.Rotation[i] * (MathF.PI / 180))
            * Matrix3x2.CreateTranslation(ArcherPuppet.Local(frame.Position[i], frame.Lift, m))
            * Matrix3x2.CreateRotation(tilt * (MathF.PI / 180));
        return ArcherPuppet.Lowest(sprite.Bounds, place);
    }
}
