/*
 * Animates the sprites of one prop view frame by frame, working straight on the view's state.
 * PropView.Update calls Animate while no flight is running, and Animate goes through fixed stages:
 * the eased move, the rope's cage, the step for the prop's kind, the wobble and the squash.
 * Nothing is stored here per prop: timers and angles live in PropView and are changed through
 * refs. PropView also calls BuryPropeller once while building, so that a platform is right before
 * its first animated frame.
 */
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

    /// <summary>Hides the propeller and mast of a platform resting flush with an island, which would show through the earth.</summary>
    public static void BuryPropeller(PropView v)
    {
        if (v.Kind != PropKind.Platform || v.Parts.Extra is not { } propeller)
        {
            return;
        }
        // The test reads the propeller's own place, so the body must have been moved before it. It
        // works both ways: a platform that rises out of the earth gets its propeller and mast
        // back.
        var aloft = !PropPairing.InsideGround(v.Match, propeller.Node.WorldPosition);
        propeller.Node.Active = aloft;
        if (v.Parts.Line is { } mast)
        {
            mast.Node.Active = aloft;
        }
    }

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
        // The move comes first because the platform's bob and its ground test start from the place
        // it leaves.
        v.StepMove(dt);
        // A rope alone has a cage, and Step is true just on the landing frame, so smoke and hearts
        // come once.
        if (v.Cage?.Step(dt) == true && v.Cage.Cage is { } cage)
        {
            CageOpened(cage.Node.WorldPosition);
        }
        switch (v.Kind)
        {
            case PropKind.Shield:
                Shield(v, p, dt);
                break;
            case PropKind.Platform when p.Extra is { } propeller:
                // The width is worked out from the height, which stays as it is: with sy = 1 it
                // swings between 0.25 and 1. Scaling the previous width instead would shrink it
                // frame by frame.
                var sy = propeller.Node.Scale.Y;
                propeller.Node.Scale = new Vector2((0.25f + 0.75f * MathF.Abs(MathF.Sin(40 * t))) * sy, sy);
                v.SetBob(PlatformBob.At(t));
                BuryPropeller(v);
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
        // Runs from 1 to 0 in a third of a second. At 0.5 the sine is -1, so k = -0.125 and the
        // body is 0.875 wide and 1.125 tall; at 0 k is 0, which leaves the scale at exactly 1.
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
        // Min and Max stop the turn at the goal, so a long frame can't overshoot it; the full 84
        // degrees take 0.2 s.
        angle = angle < goal ? MathF.Min(goal, angle + ShieldTurnSpeed * dt) : MathF.Max(goal, angle - ShieldTurnSpeed * dt);
        if (p.Main is not null)
        {
            p.Main.Node.Rotation = -angle * v.Facing;
            p.Main.Node.Position = new Vector2(0, -0.6f * angle / ShieldDownDegrees);
        }
    }

    private static readonly Color SparkHot = new(1, 0.9f, 0.4f);
    private static readonly Color SparkCool = new(1, 0.4f, 0.1f, 0);

    // Sparks need the round's particle pool; without one the fuse only keeps its rhythm.
    private static void Fuse(PropView v, float dt)
    {
        ref var fuse = ref v.Fuse;
        // A new view's fuse is 0, so a crate tries to throw its first spark on its first step.
        fuse -= dt;
        if (fuse > 0)
        {
            return;
        }
        if (FxSystem.Instance is not { } fx)
        {
            fuse = 0.3f;
            return;
        }
        fuse = 0.12f + 0.2f * fx.Rand01();
        var body = v.Body.Position;
        var at = new Vector2(body.X + 0.12f, body.Y + (float)v.RestShape.HalfSize.Y + 0.22f);
        fx.Emit(v.Parts.Spark, at, new Vector2(fx.Range(-0.6f, 0.6f), 1.2f), life: 0.3f,
            size0: 0.16f, size1: 0.02f, SparkHot, SparkCool, gravity: 3, drag: 0, spin: 200, order: v.Order + 3);
    }

    private static readonly Color[] Hearts = [new(1, 0.37f, 0.64f), new(1, 0.55f, 0.75f)];

    private static void CageOpened(Vector2 at)
    {
        if (FxSystem.Instance is not { } fx)
        {
            return;
        }
        fx.Smoke(at, count: 5, size: 0.9f, Color.White.WithAlpha(0.8f), order: 880);
        fx.Burst(ArtLibrary.Get(ArtLibrary.Fx, "heart"), at + new Vector2(0, 0.6f), count: 6, speed: 3, life: 1.1f, Hearts,
            size: 0.28f, gravity: 2, upBias: 2.5f, order: 900, spin: 360);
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
        // Lowers the centre as the wall gets shorter, so that its foot stays put: with half = 1
        // and a = 0.5 the centre is at -0.5 and the foot at -1. This counts on a centred sprite
        // that matches the rest shape's height at scale 1.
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
            // Normalizing a zero vector gives NaN, so a body right on its pivot gets no direction.
            var d = toPivot.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(toPivot);
            var s = body + d * (float)v.RestShape.Radius;
            // A rope hanging straight down has toPivot at 90 degrees, hence angle 0. With the
            // pivot at (0, 4), the body at (0, 1) and radius 0.5, the rope starts at (0, 1.5), is
            // 2.5 long and is centred at (0, 2.75).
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
            // The index shifts the phase, so neighbouring balloons don't sway in step.
            balloon.Node.Position = new Vector2(0.05f * MathF.Sin(1.7f * t + v.Index), balloon.Node.Position.Y);
        }
    }

    private static void Wobble(PropView v, PropParts p, float dt, float t)
    {
        ref var wobble = ref v.Wobble;
        var angle = 0f;
        if (wobble > 0)
        {
            // Dies out in about 0.42 s and ends on 0, which also gives angle 0 and so sets the
            // sprite upright again.
            wobble = MathF.Max(0, wobble - 2.4f * dt);
            angle = wobble * 9 * MathF.Sin(38 * t);
        }
        var swinging = v.Kind == PropKind.Target && v.Match.GetProp(v.Index).Spec.Motion.Kind == MotionKind.Swing;
        // A swinging target's rotation belongs to Target, which has just set it along the rope;
        // writing it here would undo that.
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
