/*
 * Plays what the player sees and hears when an arrow strikes a fighter, misses or is stopped by a
 * defence, and when a fighter casts an ability or is knocked out. The methods read the match state
 * M and write only to views, the HUD and the effect, sound and time helpers. Hit goes through
 * Damage for the number and the HP display, then through Impact for the effect of the arrow tip,
 * which for an electric tip calls Strike after a delay. Boom is shared by bomb tips and exploding
 * props. _hitsThisShot and _lastChain carry over from one event to the next, so events have to be
 * played in the order in which they happened.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

// Fighter hits, knock-outs, tips, abilities and the defences that stop an arrow.
public sealed partial class MatchJuice
{
    /// <summary>
    /// These palettes are built once and handed whole to Burst, so a hit allocates no colour array.
    /// </summary>
    private static readonly Color[] BodyDots = [Color.White, Gold, Pink];
    private static readonly Color[] LegDots = [Color.White, Gold];
    private static readonly Color[] StoneDots = [UiKit.Hex(0xC9C3D6), Color.White];
    private static readonly Color[] GroundDots = [Leaf, UiKit.Hex(0xB98A5A)];
    private static readonly Color[] IceShards = [Color.White, UiKit.Hex(0x7FD6F7)];
    private static readonly Color[] PoisonBubbles = [UiKit.Hex(0x9BE15D), UiKit.Hex(0xC6FF4A)];
    private static readonly Color[] BubbleBits = [Sky, Color.White];
    private static readonly Color[] MetalSparks = [Color.White, Gold];

    /// <summary>
    /// Common end of direct hits, chain hits, burn and poison: the roster shows the number, the
    /// fighter's view reacts, and the HUD is told last. A negative fighter or an amount of zero or
    /// less does nothing, so no "−0" ever floats up.
    /// </summary>
    public void Damage(int fighter, int amount, Vector2 at, bool crit)
    {
        if (fighter < 0 || amount <= 0)
        {
            return;
        }
        _root.Roster?.ShowDamage(fighter, amount);
        _root.Roster?.View(fighter)?.Hit();
        Say(at + new Vector2(0, 0.25f), "\u2212" + amount.ToString(CultureInfo.InvariantCulture), crit ? Gold : Color.White,
            crit ? 30 : 22, 1.0f);
        _root.Hud?.OnHpChanged(fighter);
    }

    /// <summary>
    /// Order matters here: the flying arrow's view supplies the path and sprite for the stuck copy,
    /// so it is read before the arrow is hidden.
    /// </summary>
    public void Hit(in MatchEvent e, Vector2 p)
    {
        var f = e.Fighter;
        var view = _root.Roster?.View(f);
        // The test f >= 0 stands before GetFighter so that a negative index never reaches it. A
        // fighter who is no longer alive gets no stuck arrow.
        if (view is not null && _root.Arrows?.ViewFor(e.Arrow) is { } arrow && f >= 0 && M.GetFighter(f).IsAlive)
        {
            var v = arrow.Path.EndVelocity;
            // 57.29578 is 180/π and turns radians into degrees. The arrow keeps the slant it
            // landed with: an end velocity of (1, -1) gives -45.
            var angle = MathF.Atan2((float)v.Y, (float)v.X) * 57.29578f;
            view.AddStuckArrow(p, angle, e.Zone, arrow.Sprite);
        }
        // Runs whether or not a copy was stuck on, so the flying arrow does not stay on screen
        // beside it.
        _root.Arrows?.Hide(e.Arrow);
        var crit = e.Zone is HitZone.Head or HitZone.WeakSpot;
        Damage(f, e.Amount, p, crit);
        // Counts direct hits only, because chain hits go straight to Damage. The texts below test
        // for exactly 2 and 3, so a fourth hit in the same count adds no further text.
        _hitsThisShot++;
        if (crit)
        {
            Burst("star", p, 16, speed: 5, life: 0.7f, size: 0.22f, gravity: 6, upBias: 1.5f, Party);
            Glow(p, new Color(1, 0.9f, 0.4f, 0.9f), 1.6f, 0.2f);
            Ring(p, Gold, 0.8f, 0.3f);
            Text(Above(f, 0.9f), e.Zone == HitZone.WeakSpot ? "hud_weak_spot" : "hud_headshot", Gold, 28, 1.3f);
        }
        else if (e.Zone == HitZone.Body)
        {
            Burst("dot", p, 12, speed: 4, life: 0.55f, size: 0.12f, gravity: 6, upBias: 1.5f, BodyDots);
        }
        else
        {
            Burst("dot", p, 6, speed: 3, life: 0.45f, size: 0.1f, gravity: 6, upBias: 1, LegDots);
        }
        if (_hitsThisShot == 2)
        {
            Text(Above(f, 1.35f), "hud_double", Pink, 24, 1.2f);
        }
        else if (_hitsThisShot == 3)
        {
            Text(Above(f, 1.35f), "hud_triple", Pink, 26, 1.3f);
        }
        // Hit-stop and shake grow with the zone: head or weak spot 70 and 8, body 45 and 5, any
        // other zone 30 and 3.
        var (stop, shake) = crit ? (70f, 8f) : e.Zone == HitZone.Body ? (45f, 5f) : (30f, 3f);
        TimeScaleDriver.HitStop(stop);
        ScreenShake.Add(shake);
        if (crit)
        {
            Punch(0.7f);
        }
        Feel.Haptic(crit ? HapticId.Headshot : HapticId.Hit);
        Feel.Sound(crit ? "sfx_headshot" : "sfx_hit_body");
        // The tip effect comes on top of the hit effect, with its own shake and sound. Passing f
        // as target tells it that a fighter was struck, which enlarges a fire burst, for instance.
        Impact(e.Tip, p, f);
    }

    public void Chain(in MatchEvent e, Vector2 p)
    {
        // The link starts at the end of the arrow's path while its view can be found, otherwise at
        // the point of the last link. A _lastChain within 0.00001 of the origin counts as unset,
        // and then the link starts and ends at p.
        var start = _root.Arrows?.ViewFor(e.Arrow) is { } arrow ? WorldSprites.V2(arrow.Path.EndPosition)
            : _lastChain.LengthSquared() >= 1e-10f ? _lastChain : p;
        if (Fx is { } fx)
        {
            var spark = S("spark");
            // Seven sparks run from start to p at 0, 1/6, 2/6 and so on up to 1, each shifted up
            // or down by at most 0.2 for a ragged line. The divisor must stay a float, since
            // whole-number division would put the first six on the start point.
            for (var i = 0; i <= 6; i++)
            {
                var at = Vector2.Lerp(start, p, i / 6f) + new Vector2(0, fx.Range(-0.2f, 0.2f));
                fx.Emit(spark, at, Vector2.Zero, 0.25f, 0.3f, 0.05f, Color.White, new Color(0.25f, 0.88f, 0.95f, 0), 0, 0, 500, 902, false, 1);
            }
            Glow(p, new Color(0.7f, 1, 1, 0.8f), 1.4f, 0.2f);
        }
        // Stored only after start has been worked out; set earlier, it would make the fallback
        // above begin at this link's own end.
        _lastChain = p;
        Text(p + new Vector2(0, 0.5f), "hud_zap", Sky, 20, 0.9f);
        Feel.Sound("sfx_zap", 0.8f, 1.2f);
        // A negative fighter means that the link struck a prop, which only shakes and takes no
        // damage number.
        if (e.Fighter >= 0)
        {
            Damage(e.Fighter, e.Amount, p, false);
        }
        else
        {
            _root.Arena?.Prop(e.Prop)?.Hit();
        }
    }

    public void Miss(in MatchEvent e, Vector2 p)
    {
        // What was struck is known only from the arrow's path, so without its view the miss stays
        // silent.
        if (_root.Arrows?.ViewFor(e.Arrow) is not { } arrow)
        {
            return;
        }
        // Contacts other than wall and ground get no effect here.
        switch (arrow.Path.Contact)
        {
            case ContactKind.Wall:
                Burst("dot", p, 6, speed: 2.5f, life: 0.4f, size: 0.1f, gravity: 8, upBias: 1, StoneDots);
                Feel.Sound("sfx_hit_stone");
                ScreenShake.Add(2);
                break;
            case ContactKind.Ground:
                Burst("dot", p, 5, speed: 2, life: 0.45f, size: 0.1f, gravity: 8, upBias: 2, GroundDots);
                Smoke(p, 2, 0.4f, new Color(0.95f, 0.9f, 0.8f, 0.6f));
                Feel.Sound("sfx_hit_wood", 0.6f, 0.7f);
                break;
        }
    }

    /// <summary>
    /// Reached from shot events and also from turn events, for example when burn damage finishes a
    /// fighter, so it relies on nothing that only a shot would set.
    /// </summary>
    public void Knockout(in MatchEvent e)
    {
        var f = e.Fighter;
        // The chest of the view is preferred; the event's point serves when there is no view.
        var at = _root.Roster?.View(f) is { } view ? view.ChestWorld : WorldSprites.V2(e.Point);
        _root.Roster?.KnockOut(f, MoreOnSide(f));
        Burst("puff", at, 10, speed: 3, life: 0.9f, size: 0.5f, gravity: 0, upBias: 1, Poof);
        Burst("star", at + new Vector2(0, 0.4f), 24, speed: 6, life: 1, size: 0.2f, gravity: 5, upBias: 2, Poof);
        Ring(at, Color.White, 1.8f, 0.4f);
        Text(Above(f, 1.1f), "hud_poof", Pink, 34, 1.4f);
        TimeScaleDriver.SlowMo(0.2f, 1);
        ScreenShake.Add(9);
        Punch(1);
        Feel.Sound("sfx_knockout");
        Feel.Haptic(HapticId.Win);
    }

    /// <summary>
    /// Tells the roster whether the knocked-out fighter leaves a living team-mate: true for one of
    /// two when the other still stands, false in a duel.
    /// </summary>
    public bool MoreOnSide(int fighter)
    {
        if (fighter < 0)
        {
            return false;
        }
        var side = M.GetFighter(fighter).Side;
        for (var i = 0; i < M.FighterCount; i++)
        {
            var other = M.GetFighter(i);
            // The fighter itself is left out, so the answer is the same whether or not the rules
            // already count it as knocked out.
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
        // For this event Amount holds the ability's number, not a quantity. White stands in when
        // there is no fighter whose element could be looked up.
        var colour = f >= 0 ? ElementColors.Main(M.GetFighter(f).Def.Element) : Color.White;
        if (Fx is not null && _root.Roster?.View(f) is { } view)
        {
            Ring(view.ChestWorld, colour, 1.6f, 0.45f);
            Glow(view.ChestWorld, colour with { A = 0.8f }, 2.4f, 0.35f);
            // The colours depend on the caster's element, so this array is made for each cast and
            // cannot be one of the static palettes.
            Burst("spark", view.GripWorld, 12, speed: 3, life: 0.5f, size: 0.18f, gravity: 0, upBias: 0.5f, [colour, Color.White]);
        }
        Say(Above(f, 0.9f), Loc.T("ability_" + AbilityName(e.Amount)) + "!", Gold, 24, 1.3f);
        // Any ability without its own entry, the triple fan included, falls to the last sound.
        Feel.Sound((AbilityKind)e.Amount switch
        {
            AbilityKind.MeteorArrow => "sfx_meteor",
            AbilityKind.StormBolt => "sfx_storm",
            AbilityKind.ClusterBomb => "sfx_cluster",
            _ => "sfx_triple_fan",
        });
        Punch(0.5f);
    }

    /// <summary>
    /// Target is the index of the fighter struck, or negative for none. Tips without a case add
    /// nothing to the plain hit.
    /// </summary>
    public void Impact(ArrowTip tip, Vector2 p, int target)
    {
        // Without the effect system the whole tip effect is dropped, its sounds, shake and haptics
        // included.
        if (Fx is not { } fx)
        {
            return;
        }
        switch (tip)
        {
            case ArrowTip.Fire:
                fx.Fireball(p, target >= 0 ? 1.25f : 1);
                Flash(new Color(1, 0.6f, 0.2f, 0.25f), 0.15f);
                Punch(0.35f);
                ScreenShake.Add(6);
                Feel.Sound("sfx_fire_burst");
                Feel.Sound("sfx_on_fire_loop", 0.6f);
                Feel.Haptic(HapticId.Hit);
                break;
            case ArrowTip.Electric:
                Feel.Sound("sfx_zap");
                // The zap is heard at once and the bolt follows 0.12 later. Only p and target are
                // captured, as an in parameter such as the event cannot be used inside a lambda.
                _root.Delay(0.12f, () => Strike(p, target));
                break;
            case ArrowTip.Bomb:
                Boom(p, 1.8f, "sfx_bomb");
                break;
            case ArrowTip.Heavy:
                Smoke(p, 4, 0.6f);
                ScreenShake.Add(3);
                break;
            case ArrowTip.Ice:
                Burst("ice_shard", p, 12, speed: 4, life: 0.6f, size: 0.24f, gravity: 8, upBias: 1.5f, IceShards);
                Glow(p, new Color(0.8f, 0.95f, 1, 0.8f), 2.2f, 0.3f);
                Smoke(p, 4, 0.6f, new Color(0.85f, 0.96f, 1, 0.7f));
                Feel.Sound("sfx_freeze");
                break;
            case ArrowTip.Poison:
                fx.Emit(S("poison_cloud"), p, new Vector2(0, 0.3f), 1.4f, 0.8f, 1.8f, new Color(0.6f, 1, 0.4f, 0.85f),
                    new Color(0.6f, 1, 0.4f, 0), 0, 1, 20, 898, false, 1);
                Burst("bubble_small", p, 10, speed: 2, life: 0.9f, size: 0.14f, gravity: -1, upBias: 1, PoisonBubbles);
                Feel.Sound("sfx_poison_cloud");
                break;
        }
    }

    private void Strike(Vector2 p, int target)
    {
        // Looked up again because the effect system may have gone between the impact and this
        // delayed call.
        if (Fx is not { } fx)
        {
            return;
        }
        fx.Lightning(p, 13, target >= 0);
        Flash(new Color(0.85f, 0.95f, 1, 0.75f), 0.22f);
        Punch(0.5f);
        ScreenShake.Add(10);
        TimeScaleDriver.HitStop(60);
        Feel.Sound("sfx_lightning_strike");
        Feel.Sound("sfx_thunder", 0.9f);
        Feel.Haptic(HapticId.Headshot);
    }

    /// <summary>
    /// Only the particles depend on the effect system; flash, text, sound, shake and slow motion
    /// run without it. The radius sizes the explosion alone, while the number of splinters stays at
    /// 12.
    /// </summary>
    public void Boom(Vector2 p, float radius, string sound)
    {
        if (Fx is { } fx)
        {
            fx.BigExplosion(p, radius);
            Burst("splinter", p, 12, speed: 8, life: 1, size: 0.2f, gravity: 14, upBias: 3, WoodBits);
        }
        Flash(new Color(1, 0.85f, 0.6f, 0.45f), 0.2f);
        Punch(0.6f);
        Feel.Haptic(HapticId.Headshot);
        Text(p + new Vector2(0, 0.8f), "hud_boom", Orange, 30, 1.1f);
        Feel.Sound(sound);
        ScreenShake.Add(11);
        TimeScaleDriver.HitStop(55);
        TimeScaleDriver.SlowMo(0.35f, 0.1f);
    }

    private void Bubble(in MatchEvent e)
    {
        var f = e.Fighter;
        // The looks are brought in line with the rules first, so the burst plays over a fighter
        // already drawn with its new state.
        _root.Roster?.SyncLooks(f);
        if (Fx is not null && _root.Roster?.View(f) is { } view)
        {
            Burst("bubble_small", view.ChestWorld, 14, speed: 3, life: 0.7f, size: 0.2f, gravity: 1, upBias: 1, BubbleBits);
            Ring(view.ChestWorld, Sky, 1.3f, 0.3f);
        }
        var absorbed = e.Kind == MatchEventKind.BubbleAbsorbed;
        Text(Above(f, 0.55f), absorbed ? "hud_bubble" : "hud_bubble_pop", Sky, 22, 1.2f);
        Feel.Sound("sfx_bubble_pop");
        // Only an absorbed arrow ends here; when the bubble merely pops, the arrow's view is left
        // to other events.
        if (absorbed)
        {
            _root.Arrows?.Hide(e.Arrow);
        }
    }

    private void HelmetSaved(in MatchEvent e)
    {
        var f = e.Fighter;
        _root.Roster?.SyncLooks(f);
        if (Fx is { } fx && _root.Roster?.View(f) is { } view)
        {
            var head = view.HeadWorld;
            // The helmet flies up and backwards: a fighter facing 1 gives a sideways speed of
            // -2.5, one facing -1 gives 2.5.
            fx.Emit(S("helmet"), head + new Vector2(0, 0.25f), new Vector2(-2.5f * Facing(M, f), 5), 1.2f, 0.5f, 0.5f, Color.White,
                new Color(1, 1, 1, 0), 14, 0, 540, 900, false, 1);
            Burst("spark", head, 8, speed: 3, life: 0.3f, size: 0.14f, gravity: 0, upBias: 0, MetalSparks);
        }
        Text(Above(f, 0.55f), "hud_helmet", Color.White, 24, 1.2f);
        Feel.Sound("sfx_hit_metal");
        ScreenShake.Add(4);
    }

    private void ShieldBlocked(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.Hit();
        // A shield that sits in a rotating slot counts as metal and gets sparks and a metal sound.
        // The index is checked before GetProp, and one out of range counts as not metal.
        var metal = e.Prop >= 0 && e.Prop < M.PropCount && M.GetProp(e.Prop).Spec.RotatingSlot >= 0;
        StickToProp(e);
        Splinters(p, 5);
        if (metal)
        {
            Burst("spark", p, 8, speed: 3, life: 0.3f, size: 0.14f, gravity: 0, upBias: 0, MetalSparks);
        }
        Text(p + new Vector2(0, 0.4f), "hud_blocked", Color.White, 22, 1.2f);
        Feel.Sound(metal ? "sfx_hit_metal" : "sfx_hit_shield");
        ScreenShake.Add(3);
        TimeScaleDriver.HitStop(30);
    }

    private void ShieldKnockedDown(in MatchEvent e, Vector2 p)
    {
        _root.Arena?.Prop(e.Prop)?.KnockDown();
        // The arrow goes away with the falling shield, whereas a blocking shield keeps it stuck
        // through StickToProp.
        _root.Arrows?.Hide(e.Arrow);
        Splinters(p, 10);
        Feel.Sound("sfx_hit_shield", 1, 0.8f);
        ScreenShake.Add(5);
    }
}
