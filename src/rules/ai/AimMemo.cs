namespace Larkspire.Rules;

/// <summary>
/// What the angle search found for one aim, kept for the next pass of the same decision: the passes of a computer's
/// aim ask again about the same target, only in another order or with another test for the collider reached.
/// </summary>
internal sealed class AimMemo
{
    private readonly Slot[] _slots = [new(), new()];
    private int _stamp;
    private Slot? _current;

    internal struct Angle
    {
        public bool PowerKnown;
        public bool HasPower;
        public double Power;
        public bool ContactKnown;
        public int Contact;
        public bool Flew;
        public double LastStepTime;
        public bool TimeKnown;
        public double Time;
    }

    private sealed class Slot
    {
        public AimRequest Request;
        public ShotConfig? Cfg;
        public CollisionWorld? World;
        public int WorldVersion;
        public ArenaLayout? Arena;
        public int Shooter;
        public int Count;
        public int Used;
        public Angle[] Angles = new Angle[181];

        public bool Matches(in AimRequest r, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter, int count) =>
            Cfg == cfg && World == world && (world == null || WorldVersion == world.Version) && Arena == arena && Shooter == shooter
            && Count == count && SameAim(Request, r);
    }

    /// <summary>The aim solver's search, sharing this memo between the calls of one decision.</summary>
    public bool Solve(
        in AimRequest request, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter,
        ColliderKind targetKind, int targetOwner, HitZone zone, out AimSolution solution) =>
        AimSearch.Run(request, cfg, world, arena, shooter, targetKind, targetOwner, zone, this, out solution);

    /// <summary>Picks the memo of this aim, or clears the older one for it.</summary>
    public void Begin(in AimRequest r, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter, int count)
    {
        _stamp++;
        foreach (var slot in _slots)
        {
            if (!slot.Matches(r, cfg, world, arena, shooter, count)) continue;
            slot.Used = _stamp;
            _current = slot;
            return;
        }

        var oldest = _slots[0].Used <= _slots[1].Used ? _slots[0] : _slots[1];
        oldest.Request = r;
        oldest.Cfg = cfg;
        oldest.World = world;
        oldest.WorldVersion = world?.Version ?? 0;
        oldest.Arena = arena;
        oldest.Shooter = shooter;
        oldest.Count = count;
        oldest.Used = _stamp;
        if (oldest.Angles.Length < count) oldest.Angles = new Angle[count];
        Array.Clear(oldest.Angles, 0, count);
        _current = oldest;
    }

    /// <summary>The memo of an angle as a one-element span, or an empty one when the angle is not the memo's own.</summary>
    public Span<Angle> Entry(double angle, int lowIndex, double minAngle, double step)
    {
        // Only an angle equal to the one counted up from the lowest is shared, so steep and flat passes meet exactly.
        if (_current == null || lowIndex < 0 || lowIndex >= _current.Count) return default;
        double low = minAngle + step * lowIndex;
        if (BitConverter.DoubleToInt64Bits(low) != BitConverter.DoubleToInt64Bits(angle)) return default;
        return _current.Angles.AsSpan(lowIndex, 1);
    }

    private static bool SameAim(in AimRequest a, in AimRequest b) =>
        Same(a.Origin.X, b.Origin.X) && Same(a.Origin.Y, b.Origin.Y) && a.Facing == b.Facing
        && Same(a.Target.X, b.Target.X) && Same(a.Target.Y, b.Target.Y) && Same(a.Wind, b.Wind)
        && Same(a.GravityScale, b.GravityScale) && Same(a.AngleStepDeg, b.AngleStepDeg) && Same(a.Clock, b.Clock)
        && Same(a.SpeedScale, b.SpeedScale) && Same(a.WindScale, b.WindScale);

    private static bool Same(double a, double b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b);
}
