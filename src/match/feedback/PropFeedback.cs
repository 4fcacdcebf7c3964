using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>Arrows that strike props: walls, crates, towers, barrels, pads, targets, apples, dummies, ropes and tonics.</summary>
internal sealed class PropFeedback(FeedbackKit kit, TipImpacts impacts)
{
    private static readonly Color[] White = [Color.White];
    private static readonly Color[] AppleStars = [Gold, Red, Color.White];
    private static readonly Color[] TonicShards = [Color.White, UiKit.Hex(0xDDF1FF)];
    private static readonly Color[] Hearts = [Pink, Red];

    private readonly FeedbackKit _k = kit;
    private readonly TipImpacts _impacts = impacts;
    private Sprite? _plank;

    private ArenaView? Arena => _k.Root.Arena;

    private ArrowFlight? Arrows => _k.Root.Arrows;

    /// <summary>The way a struck prop flies: along the arrow, else the shooter's facing, else to the right.</summary>
    public Vector2 Push(in MatchEvent e)
    {
        if (Arrows?.ViewFor(e.Arrow) is { } arrow)
        {
            var v = WorldSprites.V2(arrow.Path.EndVelocity);
            return v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;
        }
        return e.Source < 0 ? Vector2.UnitX : new Vector2(Facing(_k.M, e.Source), 0);
    }

    public void PropHit(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        _k.StickToProp(e);
        var m = _k.M;
        switch (_k.PropAt(e.Prop)?.Spec.Kind)
        {
            // A wall that a rope holds is the rope's cage, and clanks.
            case PropKind.Wall when PropView.RopeAbove(m, e.Prop) >= 0:
                _k.Burst("spark", p, 6, speed: 2.5f, life: 0.3f, size: 0.12f, gravity: 0, upBias: 0, MetalSparks);
                Feedback.Sound("sfx_hit_metal", 0.8f, 1.2f);
                break;
            // Walls taller than 4 m are stone, lower ones wood.
            case PropKind.Wall when 2 * m.PropRestShape(e.Prop).HalfSize.Y > 4:
                _k.Burst("dot", p, 6, speed: 2.5f, life: 0.4f, size: 0.1f, gravity: 8, upBias: 1, StoneDots);
                Feedback.Sound("sfx_hit_stone");
                break;
            case PropKind.VineWall:
                _k.Burst("leaf", p, 8, speed: 3, life: 0.8f, size: 0.2f, gravity: 4, upBias: 1, VineLeaves);
                Feedback.Sound("sfx_hit_wood", 0.9f, 0.9f);
                break;
            default:
                _k.Splinters(p, 6);
                Feedback.Sound("sfx_hit_wood");
                break;
        }
        ScreenShake.Add(2);
        TimeScaleDriver.HitStop(25);
    }

    public void CrateBroken(in MatchEvent e, Vector2 p)
    {
        var at = p;
        if (Arena?.Prop(e.Prop) is { } view)
        {
            at = view.Center;
            view.Vanish();
        }
        Arrows?.Hide(e.Arrow);
        Fx?.Burst(_plank ??= ArtLibrary.Get(ArtLibrary.Props, "crate_plank"), at, 6, speed: 5, life: 1, White, size: 0.6f, gravity: 14, upBias: 3, order: 900, spin: 520);
        _k.Burst("splinter", at, 12, speed: 5, life: 0.8f, size: 0.18f, gravity: 12, upBias: 2, WoodBits);
        Smoke(at, 5, 0.9f);
        Feedback.Sound("sfx_crate_break");
        ScreenShake.Add(4);
        TimeScaleDriver.HitStop(40);
    }

    public void CrateKnockedOff(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.FlyOff(Push(e) * 4, 3);
        _k.Splinters(p, 8);
        Feedback.Sound("sfx_hit_wood");
        ScreenShake.Add(3);
        Arrows?.Hide(e.Arrow);
    }

    /// <summary>A toppled tower's crates fly outward from the hit, faster the farther they stand; its TNT crate stays.</summary>
    public void Topple(in MatchEvent e, Vector2 p)
    {
        var m = _k.M;
        for (var i = 0; i < m.PropCount; i++)
        {
            var prop = m.GetProp(i);
            if (prop.Spec.Tower != e.Amount || prop.Spec.Kind == PropKind.TntCrate || Arena?.Prop(i) is not { Shown: true } view)
            {
                continue;
            }
            var d = view.Center - p;
            view.FlyOff(new Vector2(MathF.CopySign(2 * MathF.Abs(d.X) + 2.5f, d.X < 0 ? -1 : 1), 1.5f * d.Y), 4);
        }
        Arrows?.Hide(e.Arrow);
        _k.Text(p + new Vector2(0, 1), "hud_topple", WoodLight, 28, 1.2f);
        Feedback.Sound("sfx_tower_topple");
        ScreenShake.Add(7);
    }

    public void Explosion(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Vanish();
        var rules = _k.M.Setup.PropRules;
        if (_k.PropAt(e.Prop) is { Spec.Kind: PropKind.TntCrate })
        {
            _impacts.Boom(p, (float)rules.TntRadius, "sfx_tnt_boom");
        }
        else
        {
            _impacts.Boom(p, (float)rules.BarrelRadius, "sfx_barrel_boom");
        }
        // Replaces the blast's own flash.
        _k.Flash(new Color(1, 0.9f, 0.7f, 0.35f), 0.15f);
        Arrows?.Hide(e.Arrow);
    }

    public void Bounce(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        Ring(p, Mint, 0.9f, 0.35f);
        _k.Text(p + new Vector2(0, 0.4f), "hud_boing", Mint, 18, 0.8f);
        Feedback.Sound("sfx_bounce");
    }

    public void TargetHit(in MatchEvent e, Vector2 p)
    {
        var view = Arena?.Prop(e.Prop);
        if (_k.PropAt(e.Prop) is { Spec.Durable: true })
        {
            view?.Hit();
            _k.StickToProp(e);
            // Judged against the target where it stands now, on the rules' clock.
            var centre = _k.M.PropShapeAt(e.Prop, _k.M.Clock).A;
            if (Math.Abs(e.Point.Y - centre.Y) <= 0.2)
            {
                _k.Text(p + new Vector2(0, 0.5f), "tr_bullseye", Gold, 28, 1.2f);
                _k.Burst("confetti", p, 18, speed: 5, life: 1.1f, size: 0.14f, gravity: 6, upBias: 3, Party);
                Feedback.Sound("sfx_headshot");
                TimeScaleDriver.HitStop(60);
            }
            else
            {
                _k.Text(p + new Vector2(0, 0.5f), "hud_target", Color.White, 22, 1.2f);
                Feedback.Sound("sfx_hit_wood");
                TimeScaleDriver.HitStop(35);
            }
        }
        else
        {
            view?.FlyOff(Push(e) * 2.5f, 3);
            Arrows?.Hide(e.Arrow);
            _k.Burst("confetti", p, 20, speed: 5, life: 1.2f, size: 0.14f, gravity: 6, upBias: 3, Party);
            Ring(p, Gold, 0.9f, 0.3f);
            _k.Text(p + new Vector2(0, 0.5f), "hud_target", Gold, 26, 1.2f);
            Feedback.Sound("sfx_hit_wood");
            Feedback.Sound("sfx_coin", 0.8f, 1.1f);
            TimeScaleDriver.HitStop(50);
            ScreenShake.Add(3);
        }
        Feedback.Haptic(HapticId.Hit);
    }

    public void AppleHit(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.FlyOff(Push(e) * 3, 3.5f);
        _k.Burst("star", p, 12, speed: 4, life: 0.9f, size: 0.2f, gravity: 4, upBias: 1.5f, AppleStars);
        _k.Text(p + new Vector2(0, 0.5f), "hud_apple", Red, 24, 1.2f);
        Feedback.Sound("sfx_hit_wood");
        Feedback.Sound("sfx_coin", 0.8f, 1.2f);
        Arrows?.Hide(e.Arrow);
        TimeScaleDriver.HitStop(45);
    }

    public void DummyHit(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        _k.StickToProp(e);
        _k.Text(p + new Vector2(0, 0.5f), "hud_dummy_hit", Red, 20, 1.4f);
        Feedback.Sound("sfx_hit_wood");
    }

    public void RopeCut(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.CutRope();
        Arrows?.Hide(e.Arrow);
        _k.Burst("splinter", p, 5, speed: 2, life: 0.6f, size: 0.14f, gravity: 9, upBias: 1.5f, WoodBits);
        _k.Text(p + new Vector2(0, 0.4f), "hud_rope", Mint, 26, 1.4f);
        Feedback.Sound("sfx_hit_wood", 1, 1.3f);
        Feedback.Sound("sfx_cheer", 0.8f);
    }

    /// <summary>A health tonic shot by a fighter, who gains its health; at full health it says so and still sounds.</summary>
    public void TonicHit(in MatchEvent e, Vector2 p)
    {
        var root = _k.Root;
        var f = e.Fighter;
        Arena?.Prop(e.Prop)?.Vanish();
        Arrows?.Hide(e.Arrow);
        Glow(p, new Color(1, 0.6f, 0.8f, 0.9f), 2.4f, 0.3f);
        _k.Burst("ice_shard", p, 12, speed: 5, life: 0.7f, size: 0.18f, gravity: 10, upBias: 2, TonicShards);
        _k.Burst("heart", p, 8, speed: 3, life: 0.9f, size: 0.24f, gravity: -1, upBias: 2, Hearts);
        if (e.Amount <= 0)
        {
            _k.Text(p + new Vector2(0, 0.5f), "hud_full_hp", Mint, 20, 1.1f);
        }
        else
        {
            root.Roster?.ShowHeal(f, e.Amount);
            root.Hud?.OnHpChanged(f);
            if (Fx is not null && root.Roster?.View(f) is { } view)
            {
                _k.Burst("heal_plus", view.ChestWorld, 14, speed: 2, life: 1.1f, size: 0.28f, gravity: -2.5f, upBias: 1.5f, HealBits);
                Ring(view.ChestWorld, Mint, 1.2f, 0.5f);
            }
            _k.Say(_k.Above(f, 0.55f), Loc.F("hud_heal", e.Amount), Mint, 28, 1.4f);
        }
        Feedback.Sound("sfx_bubble_pop");
        Feedback.Sound("sfx_heal");
        Feedback.Haptic(HapticId.Hit);
        TimeScaleDriver.HitStop(45);
    }
}
