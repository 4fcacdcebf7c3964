/*
 * Plays the feedback for what the rules settle between turns, such as burns, heals, new props and
 * abilities that become ready. One switch starts the effects of an event and returns at once with
 * a time in seconds; the waiting itself is left to the caller. Damage and Knockout are the same
 * methods that shot events use. Effects at a fighter's chest need both the effect system and the
 * fighter's view, while text, sound and the returned time do without them.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

// What happens between turns, with the seconds the after-shot sequence waits for each.
public sealed partial class MatchJuice
{
    private static readonly Color[] Flames = [Orange, Gold];
    private static readonly Color[] PoisonDrops = [UiKit.Hex(0x9BE15D)];
    private static readonly Color[] RageFlames = [Red, Orange];
    private static readonly Color[] TonicStars = [Color.White, UiKit.Hex(0xFF7FB6), Gold];

    /// <summary>
    /// The returned time sets the pace: a knock-out holds the sequence longest at 1.3, prop
    /// movements only 0.15. A new kind of event needs its own case, or it passes unseen with no
    /// pause.
    /// </summary>
    public float OnTurnEvent(in MatchEvent e)
    {
        var p = WorldSprites.V2(e.Point);
        var f = e.Fighter;
        var view = _root.Roster?.View(f);
        switch (e.Kind)
        {
            case MatchEventKind.BurnDamage:
                if (Fx is not null && view is not null)
                {
                    Burst("flame", view.ChestWorld, 10, speed: 2, life: 0.5f, size: 0.26f, gravity: -2, upBias: 1.5f, Flames);
                }
                // The number rises from the chest, or from the event's point when the fighter has
                // no view. Burn and poison are never shown as critical.
                Damage(f, e.Amount, view?.ChestWorld ?? p, false);
                Feel.Sound("sfx_burn");
                return 0.6f;
            case MatchEventKind.PoisonDamage:
                if (Fx is not null && view is not null)
                {
                    Burst("bubble_small", view.ChestWorld, 10, speed: 2, life: 0.7f, size: 0.14f, gravity: -1, upBias: 1, PoisonDrops);
                }
                Damage(f, e.Amount, view?.ChestWorld ?? p, false);
                Feel.Sound("sfx_poison_cloud", 0.8f);
                return 0.6f;
            case MatchEventKind.Knockout:
                Knockout(e);
                return 1.3f;
            case MatchEventKind.TurnTimedOut:
                _root.Ui?.Toast(Loc.T("hud_times_up"));
                return 0.3f;
            case MatchEventKind.ShieldRaised or MatchEventKind.PlatformMoved or MatchEventKind.ShieldsRotated:
                // The rules have already moved these props; this call brings the arena's views up
                // to date at the match clock.
                _root.Arena?.SyncProps(true, M.Clock);
                return 0.15f;
            case MatchEventKind.AbilityReady:
                // Amount is the ability's number here, as it is when the ability is cast.
                var name = Loc.T("ability_" + AbilityName(e.Amount));
                // The toast speaks to the player, so only a human side gets it; the floating name
                // appears for computer fighters too. A session must exist whenever f is zero or
                // more.
                if (f >= 0 && _root.Session!.IsHuman(M.GetFighter(f).Side))
                {
                    _root.Ui?.Toast(Loc.F("ability_ready", name));
                }
                Say(Above(f, 0.9f), name + " \u2713", Gold, 20, 1.2f);
                if (Fx is not null && view is not null)
                {
                    Ring(view.ChestWorld, Gold, 1.4f, 0.4f);
                }
                Feel.Sound("sfx_ui_confirm");
                return 0.35f;
            case MatchEventKind.BubbleCast:
                // Refreshes the fighter's looks from the rules, as is done again when the bubble
                // absorbs an arrow or pops.
                _root.Roster?.SyncLooks(f);
                if (Fx is not null && view is not null)
                {
                    Ring(view.ChestWorld, Sky, 1.5f, 0.4f);
                }
                Text(Above(f, 0.55f), "hud_bubble", Sky, 22, 1.2f);
                Feel.Sound("sfx_bubble_cast");
                return 0.6f;
            case MatchEventKind.Healed:
                // The floating number and the HUD are separate displays, so both have to be told
                // about the heal.
                _root.Roster?.ShowHeal(f, e.Amount);
                _root.Hud?.OnHpChanged(f);
                if (Fx is not null && view is not null)
                {
                    Burst("heal_plus", view.ChestWorld, 10, speed: 1.5f, life: 1, size: 0.22f, gravity: -2, upBias: 1.5f, HealBits);
                }
                Say(Above(f, 0.55f), Loc.F("hud_heal", e.Amount), Mint, 24, 1.2f);
                Feel.Sound("sfx_heal");
                return 0.7f;
            case MatchEventKind.VineWallGrown:
                // The views are synced before the leaves burst, so that the new wall is there when
                // they fly.
                _root.Arena?.SyncProps(true, M.Clock);
                Burst("leaf", p, 12, speed: 3, life: 0.9f, size: 0.22f, gravity: 3, upBias: 2, VineLeaves);
                Text(p + new Vector2(0, 1.6f), "hud_vines", Leaf, 24, 1.2f);
                Feel.Sound("sfx_storm", 0.7f, 1.2f);
                return 0.7f;
            case MatchEventKind.Enraged:
                if (Fx is not null && view is not null)
                {
                    Glow(view.ChestWorld, new Color(1, 0.3f, 0.3f, 0.8f), 3.2f, 0.4f);
                    Burst("flame", view.ChestWorld, 14, speed: 3, life: 0.6f, size: 0.3f, gravity: -2, upBias: 1.5f, RageFlames);
                }
                Text(Above(f, 0.9f), "hud_enraged", Red, 30, 1.4f);
                ScreenShake.Add(6);
                Feel.Sound("sfx_thunder");
                return 0.9f;
            case MatchEventKind.TonicSpawned:
                // As with the vine wall, the new prop's view comes first and the stars and ring
                // are laid over it.
                _root.Arena?.SyncProps(true, M.Clock);
                Burst("star", p, 10, speed: 2.2f, life: 0.8f, size: 0.18f, gravity: 0, upBias: 0.5f, TonicStars);
                Ring(p, UiKit.Hex(0xFF7FB6), 0.9f, 0.4f);
                Feel.Sound("sfx_bubble_cast", 0.8f, 1.3f);
                return 0.4f;
            default:
                // Kinds without a case cost the sequence no time.
                return 0;
        }
    }
}
