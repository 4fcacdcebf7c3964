using System.Numerics;
using Larkspire.Rules;

namespace Larkspire.Views.Archers;

/// <summary>The life laid over a blended pose: breathing, a limp, a dizzy sway and the victory dance.</summary>
internal static class ArcherMotion
{
    private const float Tau = 2 * MathF.PI;

    /// <summary>Breathing, limping and swaying of an idle or cheering archer; x is the view clock.</summary>
    public static void Live(RigPose pose, InjuryStage injury, float x)
    {
        var hurt = injury >= InjuryStage.Limping;
        pose.Bob += (hurt ? 2.6f : 1.6f) * (0.5f * MathF.Sin(Tau * x / 2.4f) + 0.5f);
        if (!hurt)
        {
            return;
        }
        pose.FrontLeg += new Vector3(-6, 10, 0);
        pose.Torso += 1.5f * MathF.Sin(2.2f * x) - 4;
        if (injury >= InjuryStage.Dizzy)
        {
            pose.Torso += 4 * MathF.Sin(3.1f * x);
        }
    }

    /// <summary>One beat every 0.6 s; returns the root's hop in metres.</summary>
    public static Vector2 Dance(RigPose pose, float x)
    {
        var a = Tau * x / 0.6f;
        var (c, d) = MathF.SinCos(a);
        pose.Torso += 9 * c;
        pose.Head += 7 * MathF.Sin(2 * a);
        pose.BackArm += new Vector2(40 * c, 35 * d);
        pose.FrontArm += new Vector2(-22 * c, -18 * d);
        pose.Bow += 14 * c;
        pose.FrontLeg += new Vector3(14 * c, 26 * MathF.Max(c, 0), 0);
        pose.BackLeg += new Vector3(-14 * c, 26 * MathF.Max(-c, 0), 0);
        return new Vector2(0.08f * MathF.Sin(a / 4), 0.16f * MathF.Abs(MathF.Sin(a / 2)));
    }

    /// <summary>A full turn about the upright axis in the last 0.72 s of every 3.6 s of cheering, in degrees.</summary>
    public static float Spin(float modeTime)
    {
        var o = modeTime % 3.6f / 3.6f;
        return o > 0.8f ? (o - 0.8f) / 0.2f * 360 : 0;
    }
}
