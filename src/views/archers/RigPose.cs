using System.Numerics;

namespace Larkspire.Views.Archers;

/// <summary>A handful of angles and modes that the solver turns into a posed puppet; a new one holds the idle pose.</summary>
public sealed class RigPose
{
    public RigExpression Expression = RigExpression.Normal;
    public float Torso;

    /// <summary>Head rotation on top of the torso's.</summary>
    public float Head;

    /// <summary>Thigh angle, knee bend added to the thigh angle, foot rotation.</summary>
    public Vector3 FrontLeg = new(-6, 4, 0);

    public Vector3 BackLeg = new(10, -4, 0);

    /// <summary>Absolute upper-arm and forearm angles of the bow arm.</summary>
    public Vector2 FrontArm = new(-4, -30);

    public float Bow = 60;
    public RigArmMode BackArmMode = RigArmMode.Angles;
    public Vector2 BackArm = new(14, 4);

    /// <summary>Reach point: rig coordinates for Absolute, an offset from the back shoulder for ShoulderOffset.</summary>
    public Vector2 BackTarget;

    /// <summary>A reach takes the lower of its two elbows instead of the one further back.</summary>
    public bool BackPickDown;

    public bool BackArmFront;
    public RigNockMode Nock = RigNockMode.Rest;

    /// <summary>Degrees, upwards positive, for the Aim nock.</summary>
    public float AimAngle;

    /// <summary>0..1, for the Aim nock.</summary>
    public float Draw;

    public Vector2 NockPoint;
    public bool ShowArrow = true;

    /// <summary>Raises arms, head, torso, quiver and cape by this many units; the legs stay.</summary>
    public float Bob;

    public void CopyFrom(RigPose o)
    {
        Expression = o.Expression;
        Torso = o.Torso;
        Head = o.Head;
        FrontLeg = o.FrontLeg;
        BackLeg = o.BackLeg;
        FrontArm = o.FrontArm;
        Bow = o.Bow;
        BackArmMode = o.BackArmMode;
        BackArm = o.BackArm;
        BackTarget = o.BackTarget;
        BackPickDown = o.BackPickDown;
        BackArmFront = o.BackArmFront;
        Nock = o.Nock;
        AimAngle = o.AimAngle;
        Draw = o.Draw;
        NockPoint = o.NockPoint;
        ShowArrow = o.ShowArrow;
        Bob = o.Bob;
    }

    public RigPose Clone()
    {
        var copy = new RigPose();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Whether the string is pulled off its resting point.</summary>
    public bool Nocked => Nock is RigNockMode.Half or RigNockMode.Full or RigNockMode.Aim or RigNockMode.Absolute;
}
