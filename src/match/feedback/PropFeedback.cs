/*
 * Plays the sight, sound, shake and time effects for arrows that strike props. Each public method
 * takes one match event and its world point, changes the prop's view first, then adds bursts, text
 * and sound through the shared kit. The arena and arrow views are looked up from the root when
 * needed and may be null; the step that needs them then drops out and the rest still plays.
 * Explosions go through TipImpacts.Boom, the same blast that a bomb tip uses.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>Arrows that strike the arena's props: walls and cages, vine walls, crates, towers, barrels and bounce pads.</summary>
internal sealed class PropFeedback(FeedbackKit kit, TipImpacts impacts)
{
    private static readonly Color[] White = [Color.White];

    private readonly FeedbackKit _k = kit;
    private readonly TipImpacts _impacts = impacts;
    private Sprite? _plank;

    private ArenaView? Arena => _k.Root.Arena;

    private ArrowFlight? Arrows => _k.Root.Arrows;

    public void PropHit(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        _k.StickToProp(e);
        var m = _k.M;
        // The cases are tried from the top, so a roped wall clanks even when it is tall enough to
        // count as stone. The height is twice the half-size: 2.5 gives 5 and sounds of stone,
        // while 2 gives exactly 4 and falls to the default. A prop that is not found has no kind
        // and also splinters as wood.
        switch (_k.PropAt(e.Prop)?.Spec.Kind)
        {
            // A wall that a rope holds is the rope's cage, and clanks.
            case PropKind.Wall when PropView.RopeAbove(m, e.Prop) >= 0:
                _k.Burst("spark", p, n: 6, speed: 2.5f, life: 0.3f, size: 0.12f, gravity: 0, upBias: 0, MetalSparks);
                Feedback.Sound(SoundId.HitMetal, 0.8f, 1.2f);
                break;
            // Walls taller than 4 m are stone, lower ones wood.
            case PropKind.Wall when 2 * m.PropRestShape(e.Prop).HalfSize.Y > 4:
                _k.Burst("dot", p, n: 6, speed: 2.5f, life: 0.4f, size: 0.1f, gravity: 8, upBias: 1, StoneDots);
                Feedback.Sound(SoundId.HitStone);
                break;
            case PropKind.VineWall:
                _k.Burst("leaf", p, n: 8, speed: 3, life: 0.8f, size: 0.2f, gravity: 4, upBias: 1, VineLeaves);
                Feedback.Sound(SoundId.HitWood, 0.9f, 0.9f);
                break;
            default:
                _k.Splinters(p, 6);
                Feedback.Sound(SoundId.HitWood);
                break;
        }
        ScreenShake.Add(2);
        TimeScaleDriver.HitStop(25);
    }

    public void CrateBroken(in MatchEvent e, Vector2 p)
    {
        // The event's point stands in when the crate has no view; otherwise the debris starts from
        // the crate's centre.
        var at = p;
        if (Arena?.Prop(e.Prop) is { } view)
        {
            at = view.Center;
            view.Vanish();
        }
        Arrows?.Hide(e.Arrow);
        // The plank sprite is fetched at the first break and kept. Without an effects pool the
        // arguments are not evaluated, so nothing is fetched either.
        Fx?.Burst(_plank ??= ArtLibrary.Get(ArtLibrary.Props, "crate_plank"), at, 6, speed: 5, life: 1, White, size: 0.6f, gravity: 14, upBias: 3, order: 900, spin: 520);
        _k.Burst("splinter", at, n: 12, speed: 5, life: 0.8f, size: 0.18f, gravity: 12, upBias: 2, WoodBits);
        Smoke(at, 5, 0.9f);
        Feedback.Sound(SoundId.CrateBreak);
        ScreenShake.Add(4);
        TimeScaleDriver.HitStop(40);
    }

    public void CrateKnockedOff(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.FlyOff(_k.Push(e) * 4, 3);
        _k.Splinters(p, 8);
        Feedback.Sound(SoundId.HitWood);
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
            // For this event Amount holds the tower's number. Crates whose view is missing or no
            // longer shown are passed over, so one that has already gone is not thrown.
            if (prop.Spec.Tower != e.Amount || prop.Spec.Kind == PropKind.TntCrate || Arena?.Prop(i) is not { Shown: true } view)
            {
                continue;
            }
            var d = view.Center - p;
            // The sideways part is 2 * |d.X| + 2.5 with the sign of d.X: a crate 1.5 to the left
            // gets -5.5. The 2.5 keeps a crate straight above the hit from going only up, and zero
            // counts as right, giving +2.5.
            view.FlyOff(new Vector2(MathF.CopySign(2 * MathF.Abs(d.X) + 2.5f, d.X < 0 ? -1 : 1), 1.5f * d.Y), 4);
        }
        Arrows?.Hide(e.Arrow);
        _k.Text(p + new Vector2(0, 1), "hud_topple", WoodLight, 28, 1.2f);
        Feedback.Sound(SoundId.TowerTopple);
        ScreenShake.Add(7);
    }

    public void Explosion(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Vanish();
        var rules = _k.M.Setup.PropRules;
        // The drawn radius comes from the match's own prop rules, so the blast's size follows the
        // setup. Anything that is not a TNT crate, a missing prop included, takes the barrel's
        // radius and sound.
        if (_k.PropAt(e.Prop) is { Spec.Kind: PropKind.TntCrate })
        {
            _impacts.Boom(p, (float)rules.TntRadius, SoundId.TntBoom);
        }
        else
        {
            _impacts.Boom(p, (float)rules.BarrelRadius, SoundId.BarrelBoom);
        }
        // Replaces the blast's own flash.
        _k.Flash(new Color(1, 0.9f, 0.7f, 0.35f), seconds: 0.15f);
        Arrows?.Hide(e.Arrow);
    }

    public void Bounce(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        Ring(p, Mint, 0.9f, 0.35f);
        _k.Text(p + new Vector2(0, 0.4f), "hud_boing", Mint, 18, 0.8f);
        Feedback.Sound(SoundId.Bounce);
    }
}
