using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>The per-frame life of a prop view that is not flying: glows, eased moves, cage, shield, propeller, fuse, growth, swing, wobble and squash.</summary>
internal static class PropMotionSteps
{
    private const float ShieldDownDegrees = 84;
    private const float ShieldTurnSpeed = 420;

    public static void Animate(PropView v, float dt)
    {
        var p = v.Parts;
        var t = v.Time;
        if (v.Kind == PropKind.HealthTonic)
        {
            if (p.Main is not null)
            {
                p.Main.Node.Rotation = 9 * MathF.Sin(2.2f * t);
            }
            if (p.Extra is not null)
            {
                p.Extra.Color = p.Extra.Color.WithAlpha(0.45f + 0.2f * MathF.Sin(3.4f * t));
            }
        }
        v.StepMove(dt);
        v.Cage?.Step(dt);
        switch (v.Kind)
        {
            case PropKind.Shield:
                Shield(v, p, dt);
                break;
            case PropKind.Platform when p.Extra is { } propeller:
                var sy = propeller.Node.Scale.Y;
                propeller.Node.Scale = new Vector2((0.25f + 0.75f * MathF.Abs(MathF.Sin(40 * t))) * sy, sy);
                v.SetBob(PlatformBob.At(t));
                break;
            case PropKind.TntCrate:
                Fuse(v, dt);
                break;
            case PropKind.VineWall:
                Grow(v, p, dt);
                break;
            case PropKind.Target:
                Target(v, p, t);
                break;
        }
        Wobble(v, p, dt, t);
        ref var squash = ref v.Squash;
        if (squash > 0)
        {
            squash = MathF.Max(0, squash - 3 * dt);
            var k = squash * MathF.Sin(3 * MathF.PI * squash) * 0.25f;
            v.Body.Scale = new Vector2(1 + k, 1 - k);
        }
    }

    private static void Shield(PropView v, PropParts p, float dt)
    {
        ref var angle = ref v.DownAngle;
        var goal = v.Down ? ShieldDownDegrees : 0;
        angle = angle < goal ? MathF.Min(goal, angle + ShieldTurnSpeed * dt) : MathF.Max(goal, angle - ShieldTurnSpeed * dt);
        if (p.Main is not null)
        {
            p.Main.Node.Rotation = -angle * v.Facing;
            p.Main.Node.Position = new Vector2(0, -0.6f * angle / ShieldDownDegrees);
        }
    }

    // Sparks need the round's particle pool; without one the fuse only keeps its rhythm.
    private static void Fuse(PropView v, float dt)
    {
        ref var fuse = ref v.Fuse;
        fuse -= dt;
        if (fuse <= 0)
        {
            fuse = 0.3f;
        }
    }

    private static void Grow(PropView v, PropParts p, float dt)
    {
        ref var grow = ref v.Grow;
        if (grow >= 1 || p.Main is null)
        {
            return;
        }
        grow = MathF.Min(1, grow + dt / 0.55f);
        var a = Ease.Evaluate(EaseType.OutBack, grow);
        var half = (float)v.RestShape.HalfSize.Y;
        p.Main.Node.Scale = new Vector2(p.Main.Node.Scale.X, a);
        p.Main.Node.Position = new Vector2(0, -(1 - a) * half);
    }

    private static void Target(PropView v, PropParts p, float t)
    {
        var motion = v.Match.GetProp(v.Index).Spec.Motion;
        if (motion.Kind == MotionKind.Swing && p.Line is { } rope)
        {
            var pivot = WorldSprites.V2(motion.Pivot);
            var body = v.Body.Position;
            var toPivot = pivot - body;
            var d = toPivot.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(toPivot);
            var s = body + d * (float)v.RestShape.Radius;
            var angle = MathF.Atan2(toPivot.Y, toPivot.X) * (180 / MathF.PI) - 90;
            rope.Node.Position = (s + pivot) / 2;
            rope.Node.Rotation = angle;
            rope.Size = new Vector2(0.1f, Vector2.Distance(pivot, s));
            if (p.Main is not null)
            {
                p.Main.Node.Rotation = angle;
            }
        }
        else if (p.Extra is { } balloon)
        {
            balloon.Node.Position = new Vector2(0.05f * MathF.Sin(1.7f * t + v.Index), balloon.Node.Position.Y);
        }
    }

    private static void Wobble(PropView v, PropParts p, float dt, float t)
    {
        ref var wobble = ref v.Wobble;
        var angle = 0f;
        if (wobble > 0)
        {
            wobble = MathF.Max(0, wobble - 2.4f * dt);
            angle = wobble * 9 * MathF.Sin(38 * t);
        }
        var swinging = v.Kind == PropKind.Target && v.Match.GetProp(v.Index).Spec.Motion.Kind == MotionKind.Swing;
        if (p.Main is null || swinging)
        {
            return;
        }
        switch (v.Kind)
        {
            case PropKind.Wall:
                p.Main.Node.Rotation = angle * 0.3f;
                break;
            case PropKind.Crate or PropKind.TntCrate or PropKind.ExplosiveBarrel or PropKind.Target or PropKind.Dummy or PropKind.VineWall:
                p.Main.Node.Rotation = angle;
                break;
        }
    }
}
