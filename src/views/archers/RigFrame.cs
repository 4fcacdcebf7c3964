using System.Numerics;

namespace Larkspire.Views.Archers;

/// <summary>A solved pose: where each part's pivot lies and how it turns, plus the string, the arrow and reference points.</summary>
public sealed class RigFrame
{
    public const int PartCount = 18;

    public readonly Vector2[] Position = new Vector2[PartCount];
    public readonly float[] Rotation = new float[PartCount];

    /// <summary>The ground's depth below the origin.</summary>
    public float Lift;

    public bool BackArmFront;
    public RigExpression Expression;
    public Vector2 StringTop;
    public Vector2 StringMid;
    public Vector2 StringBottom;

    /// <summary>The string is drawn back by the hand.</summary>
    public bool Pulled;

    /// <summary>The arrow's rear end.</summary>
    public Vector2 ArrowNock;

    /// <summary>Degrees, from +x towards +y.</summary>
    public float ArrowAngle;

    public bool ArrowVisible;
    public Vector2 HeadCenter;
    public Vector2 Chest;
    public Vector2 Grip;
    public Vector2 BackWrist;

    public void Set(RigPart part, Vector2 position, float rotation)
    {
        Position[(int)part] = position;
        Rotation[(int)part] = rotation;
    }
}
