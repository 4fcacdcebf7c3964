/*
 * Creates the sprites of one prop and reports what its view needs to move them later. Build
 * switches on the prop's kind and fills a PropParts, whose slots change meaning with the kind:
 * Line is a mast, a post, a rope or a balloon string. Sprites under body are placed relative to
 * the prop's centre, while the post and stand of a target go under own in arena coordinates.
 * Target, Balloon and RopeBalloons handle the kinds made of several pieces, and SetLine stretches
 * a sprite between two points.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>Draws a prop by its kind, sized to its rest shape: the sprites a prop view then moves.</summary>
internal static class PropArt
{
    public const string TonicPath = "Art/Sprites/tonic";

    private static readonly Color MastBrown = Palette.Hex(0x6B4A2B);
    private static readonly Color TonicGlow = new(1, 0.45f, 0.7f, 0.55f);
    private static Sprite? _tonic;

    /// <summary>What a build decided besides the sprites.</summary>
    public readonly record struct Look(PropParts Parts, int Order, int Facing, int CageWall);

    public static Look Build(Node own, Node body, MatchState m, int index)
    {
        var prop = m.GetProp(index);
        var shape = m.PropRestShape(index);
        var r = (float)shape.Radius;
        var w = (float)(2 * shape.HalfSize.X);
        var h = (float)(2 * shape.HalfSize.Y);
        // Each prop starts four orders above the one before, which leaves room for parts at +1 and
        // +2: prop 3 starts 12 above the base.
        var order = WorldSprites.Props + 4 * index;
        var parts = new PropParts();
        int facing = 1, cageWall = -1;
        switch (prop.Kind)
        {
            // A wall paired with a rope matches no case and gets no sprite, because the rope's
            // case draws a cage in its place. Main can therefore be null in the returned parts.
            case PropKind.Wall when PropPairing.RopeAbove(m, index) < 0:
                parts.Main = WorldSprites.Sliced(body, ArtLibrary.Props, h > 4 ? "stone_wall" : "wall", new Vector2(w + 0.06f, h + 0.08f), order);
                break;
            case PropKind.Crate:
                WorldSprites.FitWidth(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "crate", order), 1.08f * w);
                // Broken and Spark are only looked up here; nothing is added to the scene for
                // them.
                parts.Broken = ArtLibrary.Get(ArtLibrary.Props, "crate_cracked");
                break;
            case PropKind.TntCrate:
                WorldSprites.FitWidth(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "tnt", order), 1.08f * w);
                parts.Spark = ArtLibrary.Get(ArtLibrary.Fx, "spark");
                break;
            case PropKind.ExplosiveBarrel:
                WorldSprites.FitHeight(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "barrel", order), 2.3f * r);
                break;
            // The pad picture is a lying strip, so an upright pad swaps its sides and is turned by
            // 90 degrees. A pad 0.2 wide and 2 high is built 2.1 by 0.36 and then stood up. This
            // case must come before the plain one, which would otherwise take all pads.
            case PropKind.BouncePad when h > w:
                parts.Main = WorldSprites.Sliced(body, ArtLibrary.Props, "pad", new Vector2(h + 0.1f, MathF.Max(w + 0.16f, 0.36f)), order);
                parts.Main.Node.Rotation = 90;
                break;
            case PropKind.BouncePad:
                parts.Main = WorldSprites.Sliced(body, ArtLibrary.Props, "pad", new Vector2(w + 0.1f, MathF.Max(h + 0.16f, 0.36f)), order);
                break;
            case PropKind.Target:
                Target(own, body, m, prop, shape, order, parts);
                break;
            case PropKind.Apple:
                WorldSprites.FitWidth(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "apple", order + 2), 2.6f * r);
                parts.Broken = ArtLibrary.Get(ArtLibrary.Props, "apple_half");
                break;
            case PropKind.Dummy:
                WorldSprites.FitHeight(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "dummy", order), 1.06f * h);
                // The dummy's node goes to the bottom of its box instead of the centre, so its
                // extra 6% of height does not shift the node off the floor line.
                parts.Main.Node.Position = new Vector2(0, -h / 2);
                break;
            case PropKind.Rope:
                parts.Main = WorldSprites.Tiled(body, ArtLibrary.Props, "rope", new Vector2(0.16f, h), order);
                RopeBalloons(body, h / 2, order);
                cageWall = PropPairing.CageBelow(m, index);
                // The cage is 15% taller than the wall it covers: a half height of 0.5 gives 1.15,
                // and the fox inside 0.69. Without a paired wall the cage is 1.3 high. The fox
                // lies one order behind the cage, so the bars cover it.
                var s = cageWall >= 0 ? 2.3f * (float)m.PropRestShape(cageWall).HalfSize.Y : 1.3f;
                WorldSprites.FitHeight(parts.Extra = WorldSprites.Make(own, ArtLibrary.Props, "cage", order + 2), s);
                WorldSprites.FitHeight(parts.Extra2 = WorldSprites.Make(own, ArtLibrary.Props, "fox", order + 1), 0.6f * s);
                break;
            case PropKind.Shield:
                // Shields leave the per-prop order block for a range of their own; the returned
                // Look carries this order, so later parts should use it too.
                order = 350 + index;
                parts.Main = WorldSprites.Make(body, ArtLibrary.Props, prop.Spec.RotatingSlot < 0 ? "shield_tall" : "shield_boss", order);
                WorldSprites.FitHeight(parts.Main, 1.08f * h);
                if (prop.Spec.ShieldOwner >= 0)
                {
                    // Reduced to -1 or 1. A shield without an owner keeps 1 and is not mirrored.
                    facing = m.GetFighter(prop.Spec.ShieldOwner).Facing < 0 ? -1 : 1;
                }
                parts.Main.FlipX = facing < 0;
                break;
            case PropKind.Platform:
                parts.Main = WorldSprites.Sliced(body, ArtLibrary.Props, "platform", new Vector2(w + 0.12f, MathF.Max(h + 0.08f, 0.42f)), order);
                // Propeller and mast hang below the deck at lower orders, so the deck covers their
                // upper ends.
                parts.Extra = WorldSprites.Make(body, ArtLibrary.Props, "propeller", order - 1);
                WorldSprites.FitWidth(parts.Extra, 0.9f);
                parts.Extra.Node.Position = new Vector2(0, -(h / 2 + 0.2f));
                parts.Line = WorldSprites.Make(body, "Mast", ShapeSprites.White, order - 2);
                parts.Line.Color = MastBrown;
                // Dividing by the white sprite's own size makes the mast 0.06 by 0.22 whatever
                // that size is. Centred 0.1 below the deck, it runs from 0.01 inside the deck to
                // 0.21 below it, just past the propeller's centre.
                parts.Line.Node.Scale = new Vector2(0.06f / ShapeSprites.White.Size.X, 0.22f / ShapeSprites.White.Size.Y);
                parts.Line.Node.Position = new Vector2(0, -(h / 2 + 0.1f));
                break;
            case PropKind.VineWall:
                parts.Main = WorldSprites.Sliced(body, ArtLibrary.Props, "vine_wall", new Vector2(1.6f * w, h), order);
                break;
            case PropKind.HealthTonic:
                // The glow is twice as wide as the bottle and two orders behind it, so it shows as
                // a halo.
                parts.Extra = WorldSprites.Make(body, "Glow", ArtLibrary.Get(ArtLibrary.Fx, "glow"), order);
                parts.Extra.Color = TonicGlow;
                WorldSprites.FitWidth(parts.Extra, 6 * r);
                parts.Main = WorldSprites.Make(body, "Tonic", Tonic(own.Loop), order + 2);
                WorldSprites.FitWidth(parts.Main, 3 * r);
                break;
        }
        return new Look(parts, order, facing, cageWall);
    }

    /// <summary>Lays a sprite as a straight line from a to b in its parent's space.</summary>
    public static void SetLine(SpriteRenderer r, Vector2 a, Vector2 b, float width)
    {
        // Scale is the wanted length and width over the sprite's own size, with a missing sprite
        // counted as 1 by 1 and tiny sizes raised to 0.001 so the division holds. The node sits at
        // the midpoint, which suits sprites with a centred pivot. From (0, 0) to (0, 2) it lies at
        // (0, 1), turned by 90 degrees.
        var size = r.Sprite?.Bounds.Size() ?? Vector2.One;
        var d = b - a;
        r.Node.Position = (a + b) / 2;
        r.Node.Rotation = MathF.Atan2(d.Y, d.X) * (180 / MathF.PI);
        r.Node.Scale = new Vector2(d.Length() / MathF.Max(size.X, 0.001f), width / MathF.Max(size.Y, 0.001f));
    }

    private static void Target(Node own, Node body, MatchState m, Prop prop, Shape shape, int order, PropParts parts)
    {
        var r = (float)shape.Radius;
        WorldSprites.FitWidth(parts.Main = WorldSprites.Make(body, ArtLibrary.Props, "target", order + 2), 2.15f * r);
        parts.Broken = ArtLibrary.Get(ArtLibrary.Props, "target_half");
        switch (prop.Spec.Motion.Kind)
        {
            case MotionKind.Swing:
                // The rope is made one unit long and is not placed here, since its length and
                // angle depend on where the swing is.
                parts.Line = WorldSprites.Tiled(own, ArtLibrary.Props, "rope", new Vector2(0.1f, 1), order);
                return;
            case MotionKind.PingPong:
                Balloon(body, r, order, parts, withString: true);
                return;
        }
        var a = WorldSprites.V2(shape.A);
        // The search starts at the target's lower edge, so ground above that edge is not taken as
        // its support.
        var g = PropPairing.GroundBelow(m, a.X, a.Y - r);
        // GroundBelow reports -99 when it finds nothing, so any value this low means open void,
        // and a balloon holds the target instead of a post.
        if (g <= -50)
        {
            Balloon(body, r, order, parts, withString: false);
            return;
        }
        // The post runs from the ground to the target's centre, and the target, two orders higher,
        // hides its top. A centre at 3 over ground at 1 gives a post 2 high.
        parts.Line = WorldSprites.Sliced(own, ArtLibrary.Props, "target_post", new Vector2(0.2f, a.Y - g), order);
        WorldSprites.StandOn(parts.Line, new Vector2(a.X, g), a.Y - g);
        parts.Extra2 = WorldSprites.Make(own, ArtLibrary.Props, "target_stand", order + 1);
        WorldSprites.FitWidth(parts.Extra2, 0.95f);
        parts.Extra2.Node.Position = new Vector2(a.X, g + 0.04f);
    }

    private static void Balloon(Node body, float r, int order, PropParts parts, bool withString)
    {
        parts.Extra = WorldSprites.Make(body, ArtLibrary.Props, "balloon", order + 1);
        WorldSprites.FitHeight(parts.Extra, 0.95f);
        parts.Extra.Node.Position = new Vector2(0, r + 1.05f);
        if (withString)
        {
            parts.Line = WorldSprites.Make(body, "String", ShapeSprites.White, order);
            parts.Line.Color = Color.White.WithAlpha(0.85f);
            // The string starts at the target's top edge and ends 0.43 below the balloon's node,
            // tucked behind the balloon, which is one order higher.
            SetLine(parts.Line, new Vector2(0, r), new Vector2(0, r + 0.62f), 0.025f);
        }
    }

    // Where each balloon that carries a rope floats, from the rope's top: x, height of its centre.
    private static readonly Vector2[] BalloonSpots = [new(-0.34f, 0.98f), new(0.36f, 0.92f), new(0.02f, 1.22f)];

    /// <summary>A bunch of balloons tied to the rope's top, so a cage hung over the void hangs from something.</summary>
    private static void RopeBalloons(Node body, float top, int order)
    {
        for (var i = 0; i < BalloonSpots.Length; i++)
        {
            var spot = new Vector2(BalloonSpots[i].X, top + BalloonSpots[i].Y);
            var str = WorldSprites.Make(body, "String", ShapeSprites.White, order);
            str.Color = Color.White.WithAlpha(0.85f);
            // The string begins 0.02 inside the rope and stops 0.43 below the balloon's centre.
            // Half the balloon's height is 0.475, so both ends are hidden in an overlap.
            SetLine(str, new Vector2(0, top - 0.02f), spot - new Vector2(0, 0.43f), 0.025f);
            // The third balloon floats highest and lies one order behind the other two, which
            // makes the bunch look deep.
            var balloon = WorldSprites.Make(body, ArtLibrary.Props, "balloon", i == 2 ? order : order + 1);
            WorldSprites.FitHeight(balloon, 0.95f);
            balloon.Node.Position = spot;
        }
    }

    /// <summary>The tonic picture, 0.8 m wide at scale 1, made once and shared by every tonic.</summary>
    private static Sprite? Tonic(GameLoop loop)
    {
        // The cache is static, so it may hold a sprite destroyed since the last use; that one is
        // rebuilt. A null left by a missing texture also fails this test, and the load is tried
        // again.
        if (_tonic is { IsDestroyed: false })
        {
            return _tonic;
        }
        var tex = loop.Assets.Texture(TonicPath);
        // Pixels per unit are chosen from the texture's width, so the picture is 0.8 wide at any
        // resolution: 400 pixels give 500 per unit.
        _tonic = tex is null ? null : Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.45f), tex.Width / 0.8f);
        return _tonic;
    }

    private static Vector2 Size(this Rect r) => new(r.Width, r.Height);
}
