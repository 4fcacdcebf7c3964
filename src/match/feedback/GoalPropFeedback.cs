/*
 * Plays the response when an arrow strikes a level's goal objects or a health tonic. Each method
 * takes the match event and the hit point, moves the prop's view, then either leaves the arrow
 * stuck in it or hides it, and finishes with particles, text and sound. The rules have already
 * decided the result; these methods only show it, and a missing arena, arrow or fighter view skips
 * just the step that needs it.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>Arrows that strike what a level asks for: targets, the apple and its dummy, the captive's rope and health tonics.</summary>
internal sealed class GoalPropFeedback(FeedbackKit kit)
{
    private static readonly Color[] AppleStars = [Gold, Red, Color.White];
    private static readonly Color[] TonicShards = [Color.White, UiKit.Hex(0xDDF1FF)];
    private static readonly Color[] Hearts = [Pink, Red];

    private readonly FeedbackKit _k = kit;

    /// <summary>
    /// Looked up through the root on each use rather than stored, so it follows whatever the scene
    /// holds at that moment, including null.
    /// </summary>
    private ArenaView? Arena => _k.Root.Arena;

    private ArrowFlight? Arrows => _k.Root.Arrows;

    public void TargetHit(in MatchEvent e, Vector2 p)
    {
        var view = Arena?.Prop(e.Prop);
        // A durable target stays up, keeps the arrow and grades the shot. Any other target,
        // including an index with no prop, takes the branch that knocks it away.
        if (_k.PropAt(e.Prop) is { Spec.Durable: true })
        {
            view?.Hit();
            _k.StickToProp(e);
            // Judged against the target where it stands now, on the rules' clock.
            var centre = _k.M.PropShapeAt(e.Prop, _k.M.Clock).A;
            // Only height counts, and the limit is included. With the centre at 2.0, a hit at 2.15
            // is 0.15 off and a bullseye; one at 2.25 is 0.25 off and a plain hit.
            if (Math.Abs(e.Point.Y - centre.Y) <= 0.2)
            {
                _k.Text(p + new Vector2(0, 0.5f), "tr_bullseye", Gold, 28, 1.2f);
                _k.Burst("confetti", p, n: 18, speed: 5, life: 1.1f, size: 0.14f, gravity: 6, upBias: 3, Party);
                Feedback.Sound(SoundId.Headshot);
                TimeScaleDriver.HitStop(60);
            }
            else
            {
                _k.Text(p + new Vector2(0, 0.5f), "hud_target", Color.White, 22, 1.2f);
                Feedback.Sound(SoundId.HitWood);
                TimeScaleDriver.HitStop(35);
            }
        }
        else
        {
            // Push reads the arrow's flight path, so it is asked before the arrow is hidden. It
            // returns a unit direction, or zero for an arrow that ended without speed, so an arrow
            // flying level to the right gives (2.5, 0).
            view?.FlyOff(_k.Push(e) * 2.5f, 3);
            Arrows?.Hide(e.Arrow);
            _k.Burst("confetti", p, n: 20, speed: 5, life: 1.2f, size: 0.14f, gravity: 6, upBias: 3, Party);
            Ring(p, Gold, 0.9f, 0.3f);
            _k.Text(p + new Vector2(0, 0.5f), "hud_target", Gold, 26, 1.2f);
            Feedback.Sound(SoundId.HitWood);
            // Only the sound of a coin; nothing is earned here.
            Feedback.Sound(SoundId.Coin, 0.8f, 1.1f);
            TimeScaleDriver.HitStop(50);
            ScreenShake.Add(3);
        }
        Feedback.Haptic(HapticId.Hit);
    }

    public void AppleHit(in MatchEvent e, Vector2 p)
    {
        // Uses the arrow's direction, so it stays ahead of the Hide call further down.
        Arena?.Prop(e.Prop)?.FlyOff(_k.Push(e) * 3, 3.5f);
        _k.Burst("star", p, n: 12, speed: 4, life: 0.9f, size: 0.2f, gravity: 4, upBias: 1.5f, AppleStars);
        _k.Text(p + new Vector2(0, 0.5f), "hud_apple", Red, 24, 1.2f);
        Feedback.Sound(SoundId.HitWood);
        Feedback.Sound(SoundId.Coin, 0.8f, 1.2f);
        Arrows?.Hide(e.Arrow);
        TimeScaleDriver.HitStop(45);
    }

    /// <summary>
    /// The dummy stays where it is and keeps the arrow stuck in it, unlike the apple, which flies
    /// off while its arrow vanishes.
    /// </summary>
    public void DummyHit(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.Hit();
        _k.StickToProp(e);
        _k.Text(p + new Vector2(0, 0.5f), "hud_dummy_hit", Red, 20, 1.4f);
        Feedback.Sound(SoundId.HitWood);
    }

    public void RopeCut(in MatchEvent e, Vector2 p)
    {
        Arena?.Prop(e.Prop)?.CutRope();
        Arrows?.Hide(e.Arrow);
        _k.Burst("splinter", p, n: 5, speed: 2, life: 0.6f, size: 0.14f, gravity: 9, upBias: 1.5f, WoodBits);
        _k.Text(p + new Vector2(0, 0.4f), "hud_rope", Mint, 26, 1.4f);
        Feedback.Sound(SoundId.HitWood, 1, 1.3f);
        Feedback.Sound(SoundId.Cheer, 0.8f);
    }

    /// <summary>A health tonic shot by a fighter, who gains its health; at full health it says so and still sounds.</summary>
    public void TonicHit(in MatchEvent e, Vector2 p)
    {
        var root = _k.Root;
        var f = e.Fighter;
        Arena?.Prop(e.Prop)?.Vanish();
        Arrows?.Hide(e.Arrow);
        Glow(p, new Color(1, 0.6f, 0.8f, 0.9f), 2.4f, 0.3f);
        _k.Burst("ice_shard", p, n: 12, speed: 5, life: 0.7f, size: 0.18f, gravity: 10, upBias: 2, TonicShards);
        _k.Burst("heart", p, n: 8, speed: 3, life: 0.9f, size: 0.24f, gravity: -1, upBias: 2, Hearts);
        // Amount is the health gained. Zero or less means there was nothing to heal, so the shown
        // hit points and the HUD are left alone.
        if (e.Amount <= 0)
        {
            _k.Text(p + new Vector2(0, 0.5f), "hud_full_hp", Mint, 20, 1.1f);
        }
        else
        {
            // The fighter's shown health is raised before the HUD is told of the change, the same
            // order HitFeedback.Damage keeps.
            root.Roster?.ShowHeal(f, e.Amount);
            root.Hud?.OnHpChanged(f);
            if (Fx is not null && root.Roster?.View(f) is { } view)
            {
                // Negative gravity makes the plus signs drift upwards instead of falling.
                _k.Burst("heal_plus", view.ChestWorld, n: 14, speed: 2, life: 1.1f, size: 0.28f, gravity: -2.5f, upBias: 1.5f, HealBits);
                Ring(view.ChestWorld, Mint, 1.2f, 0.5f);
            }
            _k.Say(_k.Above(f, 0.55f), Loc.F("hud_heal", e.Amount), Mint, 28, 1.4f);
        }
        // Runs for both branches, so breaking a tonic at full health gives the same sounds, haptic
        // and short stop.
        Feedback.Sound(SoundId.BubblePop);
        Feedback.Sound(SoundId.Heal);
        Feedback.Haptic(HapticId.Hit);
        TimeScaleDriver.HitStop(45);
    }
}
