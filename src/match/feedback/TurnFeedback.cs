/*
 * Plays the feedback for events between turns and tells the caller how many seconds to wait after
 * each. OnTurnEvent looks up the fighter's view and chest position once, then each case plays its
 * effects and returns its wait. Damage and knockouts are passed on to HitFeedback, and a newly
 * charged ability to AbilityReady, where the fighter's side decides who is told. Nothing is
 * remembered from one event to the next.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>What happens between turns, with the seconds the after-shot sequence waits for each.</summary>
internal sealed class TurnFeedback(FeedbackKit kit, HitFeedback hits)
{
    private static readonly Color[] Flames = [Orange, Gold];
    private static readonly Color[] PoisonDrops = [UiKit.Hex(0x9BE15D)];
    private static readonly Color[] RageFlames = [Red, Orange];
    private static readonly Color[] TonicStars = [Color.White, UiKit.Hex(0xFF7FB6), Gold];

    private readonly FeedbackKit _k = kit;
    private readonly HitFeedback _hits = hits;

    /// <summary>
    /// Returns seconds, from 0 for an event with no case here, which holds nothing up, to 1.3 for a
    /// knockout, the longest. A new kind of event needs its own case, or it passes without feedback
    /// or pause.
    /// </summary>
    public float OnTurnEvent(in MatchEvent e)
    {
        var root = _k.Root;
        var p = WorldSprites.V2(e.Point);
        var f = e.Fighter;
        var view = root.Roster?.View(f);
        // Null when the fighter has no view, as when the event names no fighter on show. The cases
        // then skip what is drawn on the chest or use the event's own point.
        var chest = view?.ChestWorld;
        switch (e.Kind)
        {
            case MatchEventKind.BurnDamage:
                if (Fx is not null && chest is { } burning)
                {
                    _k.Burst("flame", burning, n: 10, speed: 2, life: 0.5f, size: 0.26f, gravity: -2, upBias: 1.5f, Flames);
                }
                // Stands outside the check above, so the damage is shown even when there are no
                // effects or no chest to draw flames on; the number then appears at the event's
                // point.
                _hits.Damage(f, e.Amount, chest ?? p, false);
                Feedback.Sound(SoundId.Burn);
                return 0.6f;
            case MatchEventKind.PoisonDamage:
                if (Fx is not null && chest is { } poisoned)
                {
                    _k.Burst("bubble_small", poisoned, n: 10, speed: 2, life: 0.7f, size: 0.14f, gravity: -1, upBias: 1, PoisonDrops);
                }
                _hits.Damage(f, e.Amount, chest ?? p, false);
                Feedback.Sound(SoundId.PoisonCloud, 0.8f);
                return 0.6f;
            case MatchEventKind.Knockout:
                _hits.Knockout(e);
                return 1.3f;
            case MatchEventKind.TurnTimedOut:
                root.Ui?.Toast(Loc.T("hud_times_up"));
                return 0.3f;
            // These three only bring the arena's props in line with the match clock, with no sound
            // or text, hence the short wait.
            case MatchEventKind.ShieldRaised or MatchEventKind.PlatformMoved or MatchEventKind.ShieldsRotated:
                root.Arena?.SyncProps(true, _k.M.Clock);
                return 0.15f;
            case MatchEventKind.AbilityReady:
                AbilityReady(e, f, chest);
                return 0.35f;
            case MatchEventKind.BubbleCast:
                root.Roster?.SyncLooks(f);
                if (Fx is not null && chest is { } bubbled)
                {
                    Ring(bubbled, Sky, 1.5f, 0.4f);
                }
                _k.Text(_k.Above(f, 0.55f), "hud_bubble", Sky, 22, 1.2f);
                Feedback.Sound(SoundId.BubbleCast);
                return 0.6f;
            case MatchEventKind.Healed:
                root.Roster?.ShowHeal(f, e.Amount);
                // The roster shows the heal on the fighter, while the HUD keeps its own health
                // display and has to be told separately.
                root.Hud?.OnHpChanged(f);
                if (Fx is not null && chest is { } healed)
                {
                    _k.Burst("heal_plus", healed, n: 10, speed: 1.5f, life: 1, size: 0.22f, gravity: -2, upBias: 1.5f, HealBits);
                }
                // Say takes finished text, because the healed amount must be formatted in first;
                // Text, used in the other cases, is given a key.
                _k.Say(_k.Above(f, 0.55f), Loc.F("hud_heal", e.Amount), Mint, 24, 1.2f);
                Feedback.Sound(SoundId.Heal);
                return 0.7f;
            case MatchEventKind.VineWallGrown:
                root.Arena?.SyncProps(true, _k.M.Clock);
                // Placed at the event's point, not at a chest, because the wall grows at a spot in
                // the arena.
                _k.Burst("leaf", p, n: 12, speed: 3, life: 0.9f, size: 0.22f, gravity: 3, upBias: 2, VineLeaves);
                _k.Text(p + new Vector2(0, 1.6f), "hud_vines", Leaf, 24, 1.2f);
                Feedback.Sound(SoundId.Storm, 0.7f, 1.2f);
                return 0.7f;
            case MatchEventKind.Enraged:
                if (Fx is not null && chest is { } raging)
                {
                    Glow(raging, new Color(1, 0.3f, 0.3f, 0.8f), 3.2f, 0.4f);
                    _k.Burst("flame", raging, n: 14, speed: 3, life: 0.6f, size: 0.3f, gravity: -2, upBias: 1.5f, RageFlames);
                }
                _k.Text(_k.Above(f, 0.9f), "hud_enraged", Red, 30, 1.4f);
                ScreenShake.Add(6);
                Feedback.Sound(SoundId.Thunder);
                return 0.9f;
            case MatchEventKind.TonicSpawned:
                root.Arena?.SyncProps(true, _k.M.Clock);
                _k.Burst("star", p, n: 10, speed: 2.2f, life: 0.8f, size: 0.18f, gravity: 0, upBias: 0.5f, TonicStars);
                Ring(p, UiKit.Hex(0xFF7FB6), 0.9f, 0.4f);
                Feedback.Sound(SoundId.BubbleCast, 0.8f, 1.3f);
                return 0.4f;
            default:
                // Zero lets the sequence go straight on to the next event.
                return 0;
        }
    }

    // The toast only tells a person, and only once they can use it: the computer's side gets the floating text and
    // the ring.
    private void AbilityReady(in MatchEvent e, int f, Vector2? chest)
    {
        // For this event Amount says which ability it is, and is not a quantity.
        var name = FeedbackTexts.AbilityTitle(e.Amount);
        // The index is tested first so that a negative one is never used to fetch a fighter. A
        // session must exist whenever this event is played.
        if (f >= 0 && _k.Root.Session!.IsHuman(_k.M.GetFighter(f).Side))
        {
            _k.Root.Hud?.ToastWhenAiming(f, Loc.F("ability_ready", name));
        }
        _k.Say(_k.Above(f, 0.9f), name + " \u2713", Gold, 20, 1.2f);
        if (Fx is not null && chest is { } at)
        {
            Ring(at, Gold, 1.4f, 0.4f);
        }
        Feedback.Sound(SoundId.UiConfirm);
    }
}
