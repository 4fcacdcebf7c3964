/*
 * Plays the reaction of a prop that an arrow has struck. Each handler finds the prop's view in the
 * arena and makes it shake, fly off or vanish, then adds particles, text and sound. Props that
 * stay in place usually keep the arrow through StickToProp, while those that break or leave have
 * it hidden. PropAt supplies the rules' data behind a range check, and Push the direction in which
 * a loosened prop flies. Explosion hands most of its work to Boom.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

// Arrows that strike props: walls, crates, towers, barrels, pads, targets, apples, dummies, ropes and tonics.
public sealed partial class MatchJuice
{
    private static readonly Color[] VineLeaves = [Leaf, Mint];
    private static readonly Color[] White = [Color.White];
    private static readonly Color[] AppleStars = [Gold, Red, Color.White];
    private static readonly Color[] TonicShards = [Color.White, UiKit.Hex(0xDDF1FF)];
    private static readonly Color[] Hearts = [Pink, Red];
    /// <summary>
    /// Shared with the Healed turn event, so a change here shows in both.
    /// </summary>
    private static readonly Color[] HealBits = [Mint, Color.White];

    /// <summary>
    /// Gives a direction of length 1 which callers scale into a speed: an end velocity of (3, 4)
    /// becomes (0.6, 0.8), and times 4 it is (2.4, 3.2). Callers ask for it before they hide the
    /// arrow, because it reads the arrow's view.
    /// </summary>
    public Vector2 Push(in MatchEvent e)
    {
        if (_root.Arrows?.ViewFor(e.Arrow) is { } arrow)
        {
            var v = WorldSprites.V2(arrow.Path.EndVelocity);
            // Normalising a zero vector would give NaN, so an arrow without speed pushes nowhere.
            return v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;
        }
        // Without an arrow view the push is level, the way the shooter faces, or to the right when
        // the event has no shooter.
        return e.Source < 0 ? Vector2.UnitX : new Vector2(Facing(M, e.Source), 0);
    }

    /// <summary>
    /// Null for an index out of range, which lets callers match on Spec.Kind directly and drop into
    /// their general branch.
    /// </summary>
    private Prop? PropAt(int index) => index >= 0 && index < M.PropCount ? M.GetProp(index) : null;

    public void PropHit(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.Hit();
        StickToProp(e);
        var prop = PropAt(e.Prop);
        if (prop is { Spec.Kind: PropKind.Wall })
        {
            // A wall with a rope above it sounds of metal whatever its size, so this is asked
            // before the height.
            if (PropView.RopeAbove(M, e.Prop) >= 0)
            {
                Burst("spark", p, 6, speed: 2.5f, life: 0.3f, size: 0.12f, gravity: 0, upBias: 0, MetalSparks);
                Feel.Sound("sfx_hit_metal", 0.8f, 1.2f);
            }
            else if (2 * M.PropRestShape(e.Prop).HalfSize.Y > 4)
            {
                // Walls taller than 4 count as stone: a half height of 2.5 gives 5 and lands here,
                // while a half height of 2 gives exactly 4 and sounds of wood.
                Burst("dot", p, 6, speed: 2.5f, life: 0.4f, size: 0.1f, gravity: 8, upBias: 1, StoneDots);
                Feel.Sound("sfx_hit_stone");
            }
            else
            {
                Splinters(p, 6);
                Feel.Sound("sfx_hit_wood");
            }
        }
        else if (prop is { Spec.Kind: PropKind.VineWall })
        {
            Burst("leaf", p, 8, speed: 3, life: 0.8f, size: 0.2f, gravity: 4, upBias: 1, VineLeaves);
            Feel.Sound("sfx_hit_wood", 0.9f, 0.9f);
        }
        else
        {
            // Takes all other kinds of prop, and also an index for which PropAt found nothing.
            Splinters(p, 6);
            Feel.Sound("sfx_hit_wood");
        }
        ScreenShake.Add(2);
        TimeScaleDriver.HitStop(25);
    }

    public void CrateBroken(in MatchEvent e, Vector2 p)
    {
        // The planks should burst from the middle of the crate, so its centre replaces the point
        // of contact whenever there is a view.
        var at = p;
        if (_root.Arena?.Prop(e.Prop) is { } view)
        {
            at = view.Center;
            view.Vanish();
        }
        _root.Arrows?.Hide(e.Arrow);
        Fx?.Burst(ArtLibrary.Get("props", "crate_plank"), at, 6, 5, 1, White, 0.6f, 14, 3, 900, 520);
        Burst("splinter", at, 12, speed: 5, life: 0.8f, size: 0.18f, gravity: 12, upBias: 2, WoodBits);
        Smoke(at, 5, 0.9f);
        Feel.Sound("sfx_crate_break");
        ScreenShake.Add(4);
        TimeScaleDriver.HitStop(40);
    }

    private void CrateKnockedOff(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.FlyOff(Push(e) * 4, 3);
        Splinters(p, 8);
        Feel.Sound("sfx_hit_wood");
        ScreenShake.Add(3);
        _root.Arrows?.Hide(e.Arrow);
    }

    /// <summary>
    /// Amount holds the number of the tower that falls, and every prop belonging to it is thrown,
    /// not just the one struck.
    /// </summary>
    public void Topple(in MatchEvent e, Vector2 p)
    {
        for (var i = 0; i < M.PropCount; i++)
        {
            var prop = M.GetProp(i);
            // TNT crates keep their place, and props whose view is missing or not shown are passed
            // over.
            if (prop.Spec.Tower != e.Amount || prop.Spec.Kind == PropKind.TntCrate || _root.Arena?.Prop(i) is not { Shown: true } view)
            {
                continue;
            }
            var d = view.Center - p;
            // Pieces fly away from p, at least 2.5 sideways: an offset of 0.5 gives 3.5, -0.5
            // gives -3.5, and 0 gives 2.5 to the right. The explicit sign is there for the zero
            // case. Pieces above p go up and those below go down, at 1.5 times their offset.
            view.FlyOff(new Vector2(MathF.CopySign(2 * MathF.Abs(d.X) + 2.5f, d.X < 0 ? -1 : 1), 1.5f * d.Y), 4);
        }
        _root.Arrows?.Hide(e.Arrow);
        Text(p + new Vector2(0, 1), "hud_topple", WoodLight, 28, 1.2f);
        Feel.Sound("sfx_tower_topple");
        ScreenShake.Add(7);
    }

    public void Explosion(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.Vanish();
        var rules = M.Setup.PropRules;
        // Anything that is not a TNT crate, an unknown index included, explodes with the barrel's
        // radius and sound.
        if (PropAt(e.Prop) is { Spec.Kind: PropKind.TntCrate })
        {
            Boom(p, (float)rules.TntRadius, "sfx_tnt_boom");
        }
        else
        {
            Boom(p, (float)rules.BarrelRadius, "sfx_barrel_boom");
        }
        // Comes in addition to the flash that Boom has already started.
        Flash(new Color(1, 0.9f, 0.7f, 0.35f), 0.15f);
        _root.Arrows?.Hide(e.Arrow);
    }

    /// <summary>
    /// The arrow is neither stuck nor hidden, so its view can carry on after the bounce.
    /// </summary>
    private void Bounce(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.Hit();
        Ring(p, Mint, 0.9f, 0.35f);
        Text(p + new Vector2(0, 0.4f), "hud_boing", Mint, 18, 0.8f);
        Feel.Sound("sfx_bounce");
    }

    public void TargetHit(in MatchEvent e, Vector2 p)
    {
        var view = _root.Arena?.Prop(e.Prop);
        // A durable target stays, keeps the arrow and judges the aim; any other flies off on its
        // first hit and takes no account of where it was struck.
        if (PropAt(e.Prop) is { Spec.Durable: true })
        {
            view?.Hit();
            StickToProp(e);
            // The shape is asked for at the match clock, so a target that moves is measured where
            // it is at that time.
            var centre = M.PropShapeAt(e.Prop, M.Clock).A;
            // Only the height counts: with the centre at 3, a hit at 3.15 is a bullseye and one at
            // 3.25 is not.
            if (Math.Abs(e.Point.Y - centre.Y) <= 0.2)
            {
                Text(p + new Vector2(0, 0.5f), "tr_bullseye", Gold, 28, 1.2f);
                Burst("confetti", p, 18, speed: 5, life: 1.1f, size: 0.14f, gravity: 6, upBias: 3, Party);
                Feel.Sound("sfx_headshot");
                TimeScaleDriver.HitStop(60);
            }
            else
            {
                Text(p + new Vector2(0, 0.5f), "hud_target", Color.White, 22, 1.2f);
                Feel.Sound("sfx_hit_wood");
                TimeScaleDriver.HitStop(35);
            }
        }
        else
        {
            view?.FlyOff(Push(e) * 2.5f, 3);
            _root.Arrows?.Hide(e.Arrow);
            Burst("confetti", p, 20, speed: 5, life: 1.2f, size: 0.14f, gravity: 6, upBias: 3, Party);
            Ring(p, Gold, 0.9f, 0.3f);
            Text(p + new Vector2(0, 0.5f), "hud_target", Gold, 26, 1.2f);
            Feel.Sound("sfx_hit_wood");
            Feel.Sound("sfx_coin", 0.8f, 1.1f);
            TimeScaleDriver.HitStop(50);
            ScreenShake.Add(3);
        }
        Feel.Haptic(HapticId.Hit);
    }

    private void AppleHit(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.FlyOff(Push(e) * 3, 3.5f);
        Burst("star", p, 12, speed: 4, life: 0.9f, size: 0.2f, gravity: 4, upBias: 1.5f, AppleStars);
        Text(p + new Vector2(0, 0.5f), "hud_apple", Red, 24, 1.2f);
        Feel.Sound("sfx_hit_wood");
        Feel.Sound("sfx_coin", 0.8f, 1.2f);
        _root.Arrows?.Hide(e.Arrow);
        TimeScaleDriver.HitStop(45);
    }

    private void DummyHit(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.Hit();
        StickToProp(e);
        Text(p + new Vector2(0, 0.5f), "hud_dummy_hit", Red, 20, 1.4f);
        Feel.Sound("sfx_hit_wood");
    }

    private void RopeCut(in MatchEvent e, Vector2 p)
    {
        // The view only shows the cut; whatever hung from the rope is not touched here.
        _root.Arena?.Prop(e.Prop)?.CutRope();
        _root.Arrows?.Hide(e.Arrow);
        Burst("splinter", p, 5, speed: 2, life: 0.6f, size: 0.14f, gravity: 9, upBias: 1.5f, WoodBits);
        Text(p + new Vector2(0, 0.4f), "hud_rope", Mint, 26, 1.4f);
        Feel.Sound("sfx_hit_wood", 1, 1.3f);
        Feel.Sound("sfx_cheer", 0.8f);
    }

    public void TonicHit(in MatchEvent e, Vector2 p)
    {
        var f = e.Fighter;
        _root.Arena?.Prop(e.Prop)?.Vanish();
        _root.Arrows?.Hide(e.Arrow);
        Glow(p, new Color(1, 0.6f, 0.8f, 0.9f), 2.4f, 0.3f);
        Burst("ice_shard", p, 12, speed: 5, life: 0.7f, size: 0.18f, gravity: 10, upBias: 2, TonicShards);
        Burst("heart", p, 8, speed: 3, life: 0.9f, size: 0.24f, gravity: -1, upBias: 2, Hearts);
        // The tonic breaks and plays its sounds in either case. An amount of zero or less means
        // nothing was healed, so the text says so and the roster and HUD are left alone.
        if (e.Amount <= 0)
        {
            Text(p + new Vector2(0, 0.5f), "hud_full_hp", Mint, 20, 1.1f);
        }
        else
        {
            _root.Roster?.ShowHeal(f, e.Amount);
            _root.Hud?.OnHpChanged(f);
            if (Fx is not null && _root.Roster?.View(f) is { } view)
            {
                Burst("heal_plus", view.ChestWorld, 14, speed: 2, life: 1.1f, size: 0.28f, gravity: -2.5f, upBias: 1.5f, HealBits);
                Ring(view.ChestWorld, Mint, 1.2f, 0.5f);
            }
            Say(Above(f, 0.55f), Loc.F("hud_heal", e.Amount), Mint, 28, 1.4f);
        }
        Feel.Sound("sfx_bubble_pop");
        Feel.Sound("sfx_heal");
        Feel.Haptic(HapticId.Hit);
        TimeScaleDriver.HitStop(45);
    }
}
