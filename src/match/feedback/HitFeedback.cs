/*
 * Shows what arrows and abilities do to fighters. Hit and Chain both pass their amounts to Damage,
 * which lowers the shown health, floats the number and tells the HUD; Hit then hands the arrow
 * tip's effect to TipImpacts. Two pieces of state last between events: the count of direct hits,
 * which BeginShot must reset before each shot, and the end of the last chain link. The match state
 * is only read.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>What happens to fighters: direct hits with their calls, damage numbers, chains, misses, knock-outs and ability casts.</summary>
internal sealed class HitFeedback(FeedbackKit kit, TipImpacts impacts)
{
    private static readonly Color[] BodyDots = [Color.White, Gold, Pink];
    private static readonly Color[] LegDots = [Color.White, Gold];
    private static readonly Color[] GroundDots = [Leaf, UiKit.Hex(0xB98A5A)];

    private readonly FeedbackKit _k = kit;
    private readonly TipImpacts _impacts = impacts;
    /// <summary>
    /// Reused for every cast to avoid a new array; the first slot takes the caster's colour and the
    /// second stays white.
    /// </summary>
    private readonly Color[] _castSparks = [Color.White, Color.White];
    /// <summary>
    /// Counts direct hits only; damage passed on by a chain does not raise it.
    /// </summary>
    private int _hitsThisShot;
    /// <summary>
    /// Where the latest chain link ended, used as the next link's start when the arrow has no view.
    /// A value at the origin counts as not set.
    /// </summary>
    private Vector2 _lastChain;

    public int HitsThisShot => _hitsThisShot;

    /// <summary>
    /// Without this call before each shot, hits from the previous one would count towards the
    /// double and triple calls.
    /// </summary>
    public void BeginShot() => _hitsThisShot = 0;

    /// <summary>Lowers the shown hit points and floats the number.</summary>
    public void Damage(int fighter, int amount, Vector2 at, bool crit)
    {
        // A negative index means no fighter, and an amount of zero or less shows no number and no
        // flinch.
        if (fighter < 0 || amount <= 0)
        {
            return;
        }
        var root = _k.Root;
        // Shown hit points go down before the HUD is told at the end, so the change is in place
        // when it is notified.
        root.Roster?.ShowDamage(fighter, amount);
        root.Roster?.View(fighter)?.Hit();
        _k.Say(at + new Vector2(0, 0.25f), FeedbackTexts.Minus(amount), crit ? Gold : Color.White, crit ? 30 : 22, 1.0f);
        root.Hud?.OnHpChanged(fighter);
    }

    public void Hit(in MatchEvent e, Vector2 p)
    {
        var root = _k.Root;
        var f = e.Fighter;
        var view = root.Roster?.View(f);
        // An arrow is left sticking only in a fighter the rules still count as alive. The index is
        // tested before GetFighter, so an event without a fighter never reaches that lookup.
        if (view is not null && root.Arrows?.ViewFor(e.Arrow) is { } arrow && f >= 0 && _k.M.GetFighter(f).IsAlive)
        {
            var v = arrow.Path.EndVelocity;
            // Converts radians to degrees, 180 divided by pi. An end velocity of (1, -1) gives
            // -45, an arrow pointing down to the right.
            var angle = MathF.Atan2((float)v.Y, (float)v.X) * 57.29578f;
            view.AddStuckArrow(p, angle, e.Zone, arrow.Sprite);
        }
        // The flying arrow is hidden only after its path and sprite were read for the stuck copy,
        // which replaces it on the fighter.
        root.Arrows?.Hide(e.Arrow);
        // Head and weak spot share all the stronger effects; only the text tells them apart.
        var crit = e.Zone is HitZone.Head or HitZone.WeakSpot;
        Damage(f, e.Amount, p, crit);
        _hitsThisShot++;
        if (crit)
        {
            _k.Burst("star", p, n: 16, speed: 5, life: 0.7f, size: 0.22f, gravity: 6, upBias: 1.5f, Party);
            Glow(p, new Color(1, 0.9f, 0.4f, 0.9f), 1.6f, 0.2f);
            Ring(p, Gold, 0.8f, 0.3f);
            _k.Text(_k.Above(f, 0.9f), e.Zone == HitZone.WeakSpot ? "hud_weak_spot" : "hud_headshot", Gold, 28, 1.3f);
        }
        else if (e.Zone == HitZone.Body)
        {
            _k.Burst("dot", p, n: 12, speed: 4, life: 0.55f, size: 0.12f, gravity: 6, upBias: 1.5f, BodyDots);
        }
        else
        {
            _k.Burst("dot", p, n: 6, speed: 3, life: 0.45f, size: 0.1f, gravity: 6, upBias: 1, LegDots);
        }
        // The count already includes this hit, so the second hit of a shot calls a double and the
        // third a triple. A fourth or later hit adds no call.
        if (_hitsThisShot is 2 or 3)
        {
            _k.Text(_k.Above(f, 1.35f), _hitsThisShot == 2 ? "hud_double" : "hud_triple", Pink, _hitsThisShot == 2 ? 24 : 26, _hitsThisShot == 2 ? 1.2f : 1.3f);
        }
        // Freeze and shake grow with the zone: 70 and 8 for a critical hit, 45 and 5 for the body,
        // 30 and 3 for anything else.
        var (stop, shake) = crit ? (70f, 8f) : e.Zone == HitZone.Body ? (45f, 5f) : (30f, 3f);
        TimeScaleDriver.HitStop(stop);
        ScreenShake.Add(shake);
        if (crit)
        {
            _k.Punch(0.7f);
        }
        Feedback.Haptic(crit ? HapticId.Headshot : HapticId.Hit);
        Feedback.Sound(crit ? SoundId.Headshot : SoundId.HitBody);
        _impacts.Impact(e.Tip, p, f);
    }

    public void Chain(in MatchEvent e, Vector2 p)
    {
        var root = _k.Root;
        // The link starts at the arrow's end when its view exists, else at the end of the previous
        // link, else at the hit point itself, in which case the sparks gather there.
        var start = root.Arrows?.ViewFor(e.Arrow) is { } arrow ? WorldSprites.V2(arrow.Path.EndPosition)
            : _lastChain.LengthSquared() >= 1e-10f ? _lastChain : p;
        if (Fx is { } fx)
        {
            var spark = _k.S("spark");
            // Seven sparks in six equal steps, so both ends get one: with ends at x 0 and 3 they
            // sit 0.5 apart. Each is shifted up or down by at most 0.2 to make the line jagged.
            for (var i = 0; i <= 6; i++)
            {
                var at = Vector2.Lerp(start, p, i / 6f) + new Vector2(0, fx.Range(-0.2f, 0.2f));
                fx.Emit(spark, at, Vector2.Zero, life: 0.25f, size0: 0.3f, size1: 0.05f, Color.White, new Color(0.25f, 0.88f, 0.95f, 0),
                    gravity: 0, drag: 0, spin: 500, order: 902, alignToVelocity: false, stretch: 1);
            }
            Glow(p, new Color(0.7f, 1, 1, 0.8f), 1.4f, 0.2f);
        }
        // Stored only after the start was chosen, and outside the effects check, so the next link
        // can begin here.
        _lastChain = p;
        _k.Text(p + new Vector2(0, 0.5f), "hud_zap", Sky, 20, 0.9f);
        Feedback.Sound(SoundId.Zap, 0.8f, 1.2f);
        // Without a fighter the link has struck a prop, which is shaken but shows no damage
        // number.
        if (e.Fighter >= 0)
        {
            Damage(e.Fighter, e.Amount, p, false);
        }
        else
        {
            root.Arena?.Prop(e.Prop)?.Hit();
        }
    }

    public void Miss(in MatchEvent e, Vector2 p)
    {
        // The kind of contact is known only from the arrow's path, so without a view the miss
        // passes silently.
        if (_k.Root.Arrows?.ViewFor(e.Arrow) is not { } arrow)
        {
            return;
        }
        // Only walls and the ground answer; an arrow that ended in any other way gets no effect.
        switch (arrow.Path.Contact)
        {
            case ContactKind.Wall:
                _k.Burst("dot", p, n: 6, speed: 2.5f, life: 0.4f, size: 0.1f, gravity: 8, upBias: 1, StoneDots);
                Feedback.Sound(SoundId.HitStone);
                ScreenShake.Add(2);
                break;
            case ContactKind.Ground:
                _k.Burst("dot", p, n: 5, speed: 2, life: 0.45f, size: 0.1f, gravity: 8, upBias: 2, GroundDots);
                Smoke(p, 2, 0.4f, new Color(0.95f, 0.9f, 0.8f, 0.6f));
                Feedback.Sound(SoundId.HitWood, 0.6f, 0.7f);
                break;
        }
    }

    public void Knockout(in MatchEvent e)
    {
        var root = _k.Root;
        var f = e.Fighter;
        // With no view of the fighter, the burst falls back to the point carried by the event.
        var at = root.Roster?.View(f) is { } view ? view.ChestWorld : WorldSprites.V2(e.Point);
        // Tells the roster whether someone on the same side is still to fight, as worked out by
        // MoreOnSide.
        root.Roster?.KnockOut(f, MoreOnSide(f));
        _k.Burst("puff", at, n: 10, speed: 3, life: 0.9f, size: 0.5f, gravity: 0, upBias: 1, Poof);
        _k.Burst("star", at + new Vector2(0, 0.4f), n: 24, speed: 6, life: 1, size: 0.2f, gravity: 5, upBias: 2, Poof);
        Ring(at, Color.White, 1.8f, 0.4f);
        _k.Text(_k.Above(f, 1.1f), "hud_poof", Pink, 34, 1.4f);
        TimeScaleDriver.SlowMo(0.2f, 1);
        ScreenShake.Add(9);
        _k.Punch(1);
        Feedback.Sound(SoundId.Knockout);
        Feedback.Haptic(HapticId.Win);
    }

    /// <summary>True when another fighter of the same side still stands: a gauntlet's next opponent.</summary>
    public bool MoreOnSide(int fighter)
    {
        if (fighter < 0)
        {
            return false;
        }
        var m = _k.M;
        var side = m.GetFighter(fighter).Side;
        for (var i = 0; i < m.FighterCount; i++)
        {
            // The fighter asked about is skipped, so the answer does not depend on whether it is
            // already marked as down. If fighters 1 and 2 share a side and 2 is alive, asking
            // about 1 gives true; asking about 2 once 1 is down gives false.
            var other = m.GetFighter(i);
            if (i != fighter && other.Side == side && other.IsAlive)
            {
                return true;
            }
        }
        return false;
    }

    public void AbilityCast(in MatchEvent e)
    {
        var f = e.Fighter;
        // A cast without a fighter falls back to white, since there is no element to take a colour
        // from.
        var colour = f >= 0 ? ElementColors.Main(_k.M.GetFighter(f).Def.Element) : Color.White;
        if (Fx is not null && _k.Root.Roster?.View(f) is { } view)
        {
            Ring(view.ChestWorld, colour, 1.6f, 0.45f);
            Glow(view.ChestWorld, colour with { A = 0.8f }, 2.4f, 0.35f);
            _castSparks[0] = colour;
            _k.Burst("spark", view.GripWorld, n: 12, speed: 3, life: 0.5f, size: 0.18f, gravity: 0, upBias: 0.5f, _castSparks);
        }
        _k.Say(_k.Above(f, 0.9f), FeedbackTexts.AbilityTitle(e.Amount) + "!", Gold, 24, 1.3f);
        // For this event Amount carries the ability's number, not damage. Abilities not listed,
        // and numbers outside the enumeration, use the TripleFan sound.
        Feedback.Sound((AbilityKind)e.Amount switch
        {
            AbilityKind.MeteorArrow => SoundId.Meteor,
            AbilityKind.StormBolt => SoundId.Storm,
            AbilityKind.ClusterBomb => SoundId.Cluster,
            _ => SoundId.TripleFan,
        });
        _k.Punch(0.5f);
    }
}
