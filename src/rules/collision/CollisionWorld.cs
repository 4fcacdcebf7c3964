/*
 * Holds the colliders of one moment and finds the first one a straight step touches. Clear and the
 * Add methods fill the list, and SetTime then places the moving props; SweepFirst reads the shapes
 * as they stand, so the time must be set before it. A collider's list index is its identity:
 * sweeps return it and the nearby columns store it. Adding raises Version but SetTime does not,
 * because the cached bounds already span the whole motion.
 */
namespace Larkspire.Rules;

/// <summary>What a collider is: ground, wall, fighter zone or prop.</summary>
public enum ColliderKind
{
    Ground = 0,
    Wall = 1,
    Fighter = 2,
    Prop = 3,
}

/// <summary>One thing an arrow can hit, with its current and rest shape.</summary>
public struct ArenaCollider
{
    public Shape Shape;
    /// <summary>
    /// Motion is applied to this shape each time, so repeated SetTime calls do not add up.
    /// </summary>
    public Shape RestShape;
    public PropMotion Motion;
    public ColliderKind Kind;
    /// <summary>
    /// The fighter's or prop's index, and -1 for ground and walls, so it identifies something only
    /// together with Kind.
    /// </summary>
    public int Owner;
    public HitZone Zone;
    public bool Bounces;
}

/// <summary>The ordered colliders every arrow step is swept through; the first added wins a tie.</summary>
public sealed class CollisionWorld
{
    public List<ArenaCollider> Colliders = new(32);

    public bool HasMotion { get; private set; }

    /// <summary>Changes with every <see cref="Clear"/> and addition, so what was worked out for one world is not reused on another.</summary>
    internal int Version { get; private set; }

    internal NearbyColliders Nearby { get; } = new();

    public void Clear()
    {
        Colliders.Clear();
        HasMotion = false;
        Version++;
    }

    public void Add(Shape shape, ColliderKind kind, int owner, HitZone zone)
    {
        Colliders.Add(new ArenaCollider { Shape = shape, RestShape = shape, Kind = kind, Owner = owner, Zone = zone });
        Version++;
    }

    public void AddArena(ArenaLayout arena)
    {
        foreach (var ground in arena.Grounds) Add(ground, ColliderKind.Ground, -1, HitZone.None);
        foreach (var wall in arena.Walls) Add(wall, ColliderKind.Wall, -1, HitZone.None);
    }

    public void AddProp(int index, Shape restShape, PropMotion motion, bool bounces, double clock)
    {
        Colliders.Add(new ArenaCollider
        {
            Shape = motion.Apply(restShape, clock), RestShape = restShape, Motion = motion,
            Kind = ColliderKind.Prop, Owner = index, Zone = HitZone.None, Bounces = bounces,
        });
        if (motion.Kind != MotionKind.None) HasMotion = true;
        Version++;
    }

    /// <summary>
    /// The order decides equal hits: a step that meets the weak spot and the head at the same t is
    /// reported as the weak spot.
    /// </summary>
    public void AddFighter(Fighter f, BodyConfig body)
    {
        if (f.Def.HasWeakSpot) Add(body.ZoneShape(HitZone.WeakSpot, f), ColliderKind.Fighter, f.Index, HitZone.WeakSpot);
        Add(body.ZoneShape(HitZone.Head, f), ColliderKind.Fighter, f.Index, HitZone.Head);
        Add(body.ZoneShape(HitZone.Body, f), ColliderKind.Fighter, f.Index, HitZone.Body);
        Add(body.ZoneShape(HitZone.Legs, f), ColliderKind.Fighter, f.Index, HitZone.Legs);
    }

    public void SetTime(double clock)
    {
        if (!HasMotion) return;
        // The span lets each struct be changed in place; the list's indexer would hand back a
        // copy.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Colliders);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            if (c.Motion.Kind != MotionKind.None) c.Shape = c.Motion.Apply(c.RestShape, clock);
        }
    }

    public bool SweepFirst(Vec2 p0, Vec2 p1, int ignoreOwner, out double t, out int colliderIndex)
    {
        t = double.MaxValue;
        colliderIndex = -1;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Colliders);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            // Only fighters are skipped by owner: with ignoreOwner 1, prop 1 can still be hit.
            if (c.Kind == ColliderKind.Fighter && c.Owner == ignoreOwner) continue;
            if (Sweep.Segment(p0, p1, c.Shape, out double hit) && hit < t)
            {
                t = hit;
                colliderIndex = i;
            }
        }

        if (colliderIndex < 0)
        {
            t = 0;
            return false;
        }

        return true;
    }
}
