/*
 * Flies a volley of arrows to their ends and appends one ArrowPath per segment to the caller's
 * list. Simulate adds the launched arrows, then works through the list as a queue, while Run steps
 * each path until it hits something, leaves the arena or times out. On the way Run may append
 * split or bounce children, which the same loop reaches later. Parent holds absolute indices into
 * the list, so entries must not be removed or reordered while those links are in use.
 */
namespace Larkspire.Rules;

/// <summary>Steps every arrow of one launch through the collision world, splitting at the apex and bouncing off pads.</summary>
public static class FlightSimulator
{
    /// <summary>
    /// Distance a bounced arrow is moved off the pad along the normal, so its first sweep doesn't
    /// begin on the surface it just left.
    /// </summary>
    public const double BounceLift = 1e-4;

    public static void Simulate(
        Vec2 origin, Vec2 velocity, Vec2 acceleration, int splitCount, double splitSpreadDeg,
        ShotConfig cfg, PropConfig? props, CollisionWorld? world, ArenaLayout arena, int ignoreOwner, double clock,
        List<ArrowPath> output, int launchCount, double launchSpreadDeg)
    {
        // Entries already in the list are left alone; only those added from here on are simulated.
        int first = output.Count;
        if (splitCount < 2) splitCount = 0;
        output.Add(ArrowPath.Launch(origin, velocity, acceleration, 0, -1, splitCount, 0));
        // Adds arrows in mirrored pairs around the centre one. A count of 3 gives one pair, 5
        // gives two, and 4 gives one pair as well, because the division drops the remainder.
        for (int i = 1; i <= (launchCount - 1) / 2; i++)
        {
            output.Add(ArrowPath.Launch(origin, velocity.Rotated(i * launchSpreadDeg), acceleration, 0, -1, splitCount, 0));
            output.Add(ArrowPath.Launch(origin, velocity.Rotated((-launchSpreadDeg) * i), acceleration, 0, -1, splitCount, 0));
        }

        // The list grows while it runs: split and bounce children are finished after their parents.
        for (int index = first; index < output.Count; index++)
        {
            // ArrowPath is a struct, so this is a copy that has to be written back after Run. A
            // reference into the list wouldn't do, since Run can add entries and make the list
            // move its storage.
            var path = output[index];
            Run(ref path, index, splitSpreadDeg, cfg, props, world, arena, ignoreOwner, clock, output);
            output[index] = path;
        }
    }

    private static void Run(
        ref ArrowPath path, int index, double splitSpreadDeg, ShotConfig cfg, PropConfig? props,
        CollisionWorld? world, ArenaLayout arena, int ignoreOwner, double clock, List<ArrowPath> output)
    {
        // Must be positive, or t would stand still and the timeout could not end the loop.
        double dt = cfg.StepSeconds;
        bool moving = world is { HasMotion: true };
        var pos = path.StartPosition;
        var vel = path.StartVelocity;
        double t = path.StartTime;
        while (true)
        {
            // Checked before a step, so a flight can pass the limit by up to one step. Written as
            // a negation, it also stops when t is not a number.
            if (!(cfg.MaxFlightSeconds > t))
            {
                End(ref path, ContactKind.Timeout, t, pos, vel);
                return;
            }

            var prev = pos;
            var prevVel = vel;
            Ballistics.Step(ref pos, ref vel, path.Acceleration, dt);
            // Places moving colliders at the match time of the step's start, and has to precede
            // the sweep that tests them.
            if (moving) world!.SetTime(t + clock);
            if (world != null && world.SweepFirst(prev, pos, ignoreOwner, out double f, out int c))
            {
                // f is the share of the step flown before contact: with f = 0.25 the arrow ends a
                // quarter of dt after t, a quarter of the way along the straight line from prev to
                // pos.
                path.EndTime = t + dt * f;
                path.ColliderIndex = c;
                path.EndPosition = new Vec2(prev.X + (pos.X - prev.X) * f, prev.Y + (pos.Y - prev.Y) * f);
                path.EndVelocity = new Vec2(prevVel.X + (vel.X - prevVel.X) * f, prevVel.Y + (vel.Y - prevVel.Y) * f);
                var collider = world.Colliders[c];
                switch (collider.Kind)
                {
                    case ColliderKind.Wall:
                        path.Contact = ContactKind.Wall;
                        break;
                    case ColliderKind.Fighter:
                        path.HitFighter = collider.Owner;
                        path.Zone = collider.Zone;
                        path.Contact = ContactKind.Fighter;
                        break;
                    case ColliderKind.Prop:
                        path.HitProp = collider.Owner;
                        // With MaxBounces 2, the launched arrow and its first bounce child may
                        // bounce; the second child has BounceCount 2 and stops at the pad as a
                        // plain prop hit.
                        if (props != null && collider.Bounces && path.BounceCount < props.MaxBounces)
                        {
                            path.Contact = ContactKind.Bounce;
                            // Relies on the end time, position and velocity written above, from
                            // which the child starts.
                            SpawnBounce(index, path, collider.Shape, props, output);
                        }
                        else
                        {
                            path.Contact = ContactKind.Prop;
                        }

                        break;
                    default:
                        path.Contact = ContactKind.Ground;
                        break;
                }

                // Leaves before the split and bounds checks, so an arrow that hits something in
                // its apex step doesn't split.
                return;
            }

            t = dt + t;
            // The apex is the step in which vertical speed goes from positive to zero or below; an
            // arrow launched flat or downward never meets this.
            if (path.SplitCount >= 2 && prevVel.Y > 0 && vel.Y <= 0)
            {
                SpawnSplit(index, path.SplitCount, splitSpreadDeg, pos, vel, path.Acceleration, t, path.BounceCount, output);
                // The parent flies on as the middle arrow. Clearing the count stops it, and any
                // bounce child it has, from splitting again.
                path.SplitCount = 0;
            }

            // There is no upper limit, so a high arc may leave the view and come back down.
            if (pos.Y < arena.KillY || pos.X < arena.MinX || pos.X > arena.MaxX)
            {
                End(ref path, ContactKind.OutOfBounds, t, pos, vel);
                return;
            }
        }
    }

    private static void End(ref ArrowPath path, ContactKind contact, double t, Vec2 pos, Vec2 vel)
    {
        path.Contact = contact;
        path.EndTime = t;
        path.EndPosition = pos;
        path.EndVelocity = vel;
    }

    private static void SpawnSplit(int parent, int count, double spreadDeg, Vec2 pos, Vec2 vel, Vec2 acc, double time, int bounces, List<ArrowPath> output)
    {
        // Counts the parent as one of the arrows: 3 adds two children, at plus and minus
        // spreadDeg. Their own split count is 0, so they can't split further.
        for (int i = 1; i <= (count - 1) / 2; i++)
        {
            output.Add(ArrowPath.Launch(pos, vel.Rotated(i * spreadDeg), acc, time, parent, 0, bounces));
            output.Add(ArrowPath.Launch(pos, vel.Rotated((-spreadDeg) * i), acc, time, parent, 0, bounces));
        }
    }

    /// <summary>
    /// Reflects the velocity about the pad's normal, then scales it by BounceSpeedKeep. With normal
    /// (0, 1) and velocity (10, -6), d is -6 and k is -12, giving (10, 6) before scaling. The
    /// normal must have length 1 for this to hold.
    /// </summary>
    private static void SpawnBounce(int parent, in ArrowPath path, in Shape pad, PropConfig props, List<ArrowPath> output)
    {
        var n = pad.NormalAt(path.EndPosition);
        var v = path.EndVelocity;
        double d = (v.X * n.X) + (n.Y * v.Y);
        // An arrow already moving away is only slowed, not reflected.
        if (d > 0) d = 0;
        double k = d + d;
        var velocity = new Vec2((v.X - n.X * k) * props.BounceSpeedKeep, (v.Y - n.Y * k) * props.BounceSpeedKeep);
        var start = new Vec2(n.X * BounceLift + path.EndPosition.X, n.Y * BounceLift + path.EndPosition.Y);
        // Passes on the remaining split count, so an arrow that bounces before its apex can still
        // split after the bounce.
        output.Add(ArrowPath.Launch(start, velocity, path.Acceleration, path.EndTime, parent, path.SplitCount, path.BounceCount + 1));
    }
}
