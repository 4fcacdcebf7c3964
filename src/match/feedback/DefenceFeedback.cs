/*
 * Shows and sounds the moments when a defence meets an arrow. Each method takes one match event,
 * updates the view of the fighter or prop concerned, then adds particles, text, sound and shake
 * through the shared FeedbackKit. Missing views or effects only skip the visual steps that need
 * them; the sounds are requested regardless. No match state is changed or kept here.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>The defences that stop an arrow: shield bubbles, the iron helmet and shields, plain or metal.</summary>
internal sealed class DefenceFeedback(FeedbackKit kit)
{
    private static readonly Color[] BubbleBits = [Sky, Color.White];

    private readonly FeedbackKit _k = kit;

    public void Bubble(in MatchEvent e)
    {
        var root = _k.Root;
        var f = e.Fighter;
        // Done outside the effects check below, so the fighter's look follows the rules even when
        // there is no particle system.
        root.Roster?.SyncLooks(f);
        if (Fx is not null && root.Roster?.View(f) is { } view)
        {
            _k.Burst("bubble_small", view.ChestWorld, n: 14, speed: 3, life: 0.7f, size: 0.2f, gravity: 1, upBias: 1, BubbleBits);
            Ring(view.ChestWorld, Sky, 1.3f, 0.3f);
        }
        // Handles two events: an absorbed arrow, and a bubble that pops otherwise. Only the first
        // hides the arrow.
        var absorbed = e.Kind == MatchEventKind.BubbleAbsorbed;
        _k.Text(_k.Above(f, 0.55f), absorbed ? "hud_bubble" : "hud_bubble_pop", Sky, 22, 1.2f);
        Feedback.Sound(SoundId.BubblePop);
        if (absorbed)
        {
            root.Arrows?.Hide(e.Arrow);
        }
    }

    public void HelmetSaved(in MatchEvent e)
    {
        var root = _k.Root;
        var f = e.Fighter;
        root.Roster?.SyncLooks(f);
        if (Fx is { } fx && root.Roster?.View(f) is { } view)
        {
            var head = view.HeadWorld;
            // The lost helmet is thrown up and backwards: a fighter facing 1 gives a velocity of
            // (-2.5, 5), one facing -1 gives (2.5, 5). It fades to transparent over its 1.2 second
            // life.
            fx.Emit(_k.S("helmet"), head + new Vector2(0, 0.25f), new Vector2(-2.5f * Facing(_k.M, f), 5), life: 1.2f, size0: 0.5f, size1: 0.5f,
                Color.White, new Color(1, 1, 1, 0), gravity: 14, drag: 0, spin: 540, order: 900, alignToVelocity: false, stretch: 1);
            _k.Burst("spark", head, n: 8, speed: 3, life: 0.3f, size: 0.14f, gravity: 0, upBias: 0, MetalSparks);
        }
        _k.Text(_k.Above(f, 0.55f), "hud_helmet", Color.White, 24, 1.2f);
        Feedback.Sound(SoundId.HitMetal);
        ScreenShake.Add(4);
    }

    public void ShieldBlocked(in MatchEvent e, Vector2 p)
    {
        _k.Root.Arena?.Prop(e.Prop)?.Hit();
        // The shields of a rotating set are metal; any other is a plain shield.
        var metal = _k.PropAt(e.Prop) is { Spec.RotatingSlot: >= 0 };
        _k.StickToProp(e);
        _k.Splinters(p, 5);
        // Metal shields add sparks to the splinters that every blocked arrow throws, and change
        // the sound below.
        if (metal)
        {
            _k.Burst("spark", p, n: 8, speed: 3, life: 0.3f, size: 0.14f, gravity: 0, upBias: 0, MetalSparks);
        }
        _k.Text(p + new Vector2(0, 0.4f), "hud_blocked", Color.White, 22, 1.2f);
        Feedback.Sound(metal ? SoundId.HitMetal : SoundId.HitShield);
        ScreenShake.Add(3);
        TimeScaleDriver.HitStop(30);
    }

    /// <summary>
    /// Unlike a block, the shield goes down, so the arrow is hidden instead of being attached to
    /// it.
    /// </summary>
    public void ShieldKnockedDown(in MatchEvent e, Vector2 p)
    {
        _k.Root.Arena?.Prop(e.Prop)?.KnockDown();
        _k.Root.Arrows?.Hide(e.Arrow);
        _k.Splinters(p, 10);
        Feedback.Sound(SoundId.HitShield, 1, 0.8f);
        ScreenShake.Add(5);
    }
}
