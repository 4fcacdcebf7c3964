/*
 * Records one flight segment with its start, its constant acceleration and how it ended. Launch
 * fills the start, and FlightSimulator later writes the end and the contact. Segments link to the
 * one they came from through Parent, an index into the simulator's output list, with -1 for an
 * arrow shot directly.
 */
namespace Larkspire.Rules;

/// <summary>How an arrow segment ended.</summary>
public enum ContactKind
{
    None = 0,
    Ground = 1,
    Wall = 2,
    Fighter = 3,
    Prop = 4,
    Bounce = 5,
    OutOfBounds = 6,
    Timeout = 7,
}

/// <summary>One ballistic segment of an arrow, from its launch, split or bounce to its contact.</summary>
public struct ArrowPath
{
    public Vec2 StartPosition;
    public Vec2 StartVelocity;
    public Vec2 Acceleration;
    public double StartTime;
    public double EndTime;
    public Vec2 EndPosition;
    public Vec2 EndVelocity;
    public ContactKind Contact;
    public int HitFighter;
    public HitZone Zone;
    public int HitProp;
    public int ColliderIndex;
    public int Parent;
    public int SplitCount;
    public int BounceCount;

    /// <summary>
    /// The end equals the start until the segment is simulated, and -1 in the hit fields means
    /// nothing was struck.
    /// </summary>
    public static ArrowPath Launch(Vec2 position, Vec2 velocity, Vec2 acceleration, double startTime, int parent, int splitCount, int bounceCount) => new()
    {
        StartPosition = position, EndPosition = position,
        StartVelocity = velocity, EndVelocity = velocity,
        Acceleration = acceleration, StartTime = startTime, EndTime = startTime,
        Contact = ContactKind.None, HitFighter = -1, Zone = HitZone.None, HitProp = -1, ColliderIndex = -1,
        Parent = parent, SplitCount = splitCount, BounceCount = bounceCount,
    };
}
