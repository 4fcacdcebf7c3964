namespace Larkspire.Rules;

/// <summary>How a prop enters a match: kind, rest shape, hits, tower storey, motions and owners.</summary>
public sealed class PropSpec
{
    public PropKind Kind = PropKind.Wall;
    public Shape Shape;
    public int Hits;
    public int Tower = -1;
    public int StackIndex;
    public PropMotion Motion;
    public Vec2 TurnOffsetA;
    public Vec2 TurnOffsetB;
    public int TurnCycle;
    public int ShieldOwner = -1;
    public int RotatingSlot = -1;
    public int VineOwner = -1;
    public bool Durable;

    public static PropSpec Of(PropKind kind, Shape shape) => new() { Kind = kind, Shape = shape };
}
