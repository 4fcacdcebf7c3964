using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// The arena of one level while it is being built: grounds, props and where the fighters stand. Islands,
/// opponents, targets and platforms push the right bound out; the other props do not.
/// </summary>
public sealed class LevelArena
{
    public readonly ArenaLayout Layout = new();
    public readonly List<PropSpec> Props = [];

    /// <summary>The level's own opponent records: placing an opponent writes into the level.</summary>
    public readonly OpponentSpec[] Opponents;

    public Vec2 PlayerFeet;
    public int PlayerStandOnProp = -1;
    private double _maxX;

    public LevelArena(OpponentSpec[]? opponents)
    {
        Opponents = opponents ?? [];
        Island(centerX: 0, width: 6, top: 0);
    }

    public void Island(double centerX, double width, double top)
    {
        Layout.Grounds.Add(Shape.BoxFromTop(centerX, top, width, 2));
        Extend(centerX + width * 0.5);
    }

    public int Wall(double x, double bottom, double height, double halfWidth) =>
        Add(PropKind.Wall, Shape.Box(new Vec2(x, bottom + height * 0.5), new Vec2(halfWidth, height * 0.5)));

    /// <returns>The index of the bottom crate.</returns>
    public int Tower(int towerId, double x, double groundY, int crates, int tntIndex, double crateSize) =>
        TowerBuilder.Add(Props, towerId, x, groundY, crates, crateSize, tntIndex);

    public void Opponent(int index, double x, double groundY)
    {
        Opponents[index].Feet = new Vec2(x, groundY);
        Extend(x);
    }

    public int Target(double x, double y, double radius)
    {
        Extend(x);
        return Add(PropKind.Target, Shape.Circle(new Vec2(x, y), radius));
    }

    public int Dummy(double x, double groundY) =>
        Add(PropKind.Dummy, Shape.Box(new Vec2(x, groundY + 0.8), new Vec2(0.25, 0.8)));

    /// <summary>An apple resting on the head of a dummy that stands on groundY.</summary>
    public int Apple(double x, double groundY) =>
        Add(PropKind.Apple, Shape.Circle(new Vec2(x, groundY + 1.6 + 0.16), 0.16));

    public int Crate(double x, double groundY, double size) =>
        Add(PropKind.Crate, Shape.Box(new Vec2(x, groundY + size * 0.5), new Vec2(size * 0.5, size * 0.5)));

    public int Barrel(double x, double groundY) =>
        Add(PropKind.ExplosiveBarrel, Shape.Circle(new Vec2(x, groundY + 0.45), 0.45));

    /// <summary>A target hanging length below its pivot, swinging through the amplitude.</summary>
    public int SwingTarget(double pivotX, double pivotY, double length, double amplitudeDeg, double period,
        double phaseDeg, double radius)
    {
        Extend(pivotX);
        var pivot = new Vec2(pivotX, pivotY);
        return Add(new PropSpec
        {
            Kind = PropKind.Target,
            Shape = Shape.Circle(new Vec2(pivotX, pivotY - length), radius),
            Motion = PropMotion.Swing(pivot, amplitudeDeg, period, phaseDeg),
        });
    }

    public int MovingTarget(double x, double y, Vec2 offsetA, Vec2 offsetB, double period, double radius)
    {
        Extend(x);
        return Add(new PropSpec
        {
            Kind = PropKind.Target,
            Shape = Shape.Circle(new Vec2(x, y), radius),
            Motion = PropMotion.PingPong(offsetA, offsetB, period),
        });
    }

    public int Pad(double centerX, double centerY, double halfWidth, double halfHeight) =>
        Add(PropKind.BouncePad, Shape.Box(new Vec2(centerX, centerY), new Vec2(halfWidth, halfHeight)));

    public int Rope(double x, double bottom, double top) =>
        Add(PropKind.Rope, Shape.Box(new Vec2(x, (bottom + top) * 0.5), new Vec2(0.06, (top - bottom) * 0.5)));

    /// <summary>A ledge 0.4 m thick whose top is at topY, moving between the two offsets turn by turn.</summary>
    public int Platform(double centerX, double topY, double halfWidth, Vec2 offsetA, Vec2 offsetB, int cycle)
    {
        Extend(centerX + halfWidth);
        return Add(new PropSpec
        {
            Kind = PropKind.Platform,
            Shape = Shape.Box(new Vec2(centerX, topY - 0.2), new Vec2(halfWidth, 0.2)),
            TurnOffsetA = offsetA,
            TurnOffsetB = offsetB,
            TurnCycle = cycle,
        });
    }

    public int Add(PropSpec spec)
    {
        Props.Add(spec);
        return Props.Count - 1;
    }

    private int Add(PropKind kind, Shape shape) => Add(PropSpec.Of(kind, shape));

    private void Extend(double x)
    {
        if (_maxX < x) _maxX = x;
        Layout.MinX = -30;
        Layout.MaxX = _maxX + 30;
    }
}
