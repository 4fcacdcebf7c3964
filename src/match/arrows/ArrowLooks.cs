/*
 * Translates tips, abilities and trail ids into sprites, colours, trail settings and particles for
 * the arrow views. SpriteFor is asked once per shot, ElementGlow and StyleTrail once per launch,
 * and EmitTip and EmitTrailExtras at each emission of a flying arrow. The only state is the static
 * particle sprite cache, which Fx fills on demand.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>How a shot's arrows look: the sprite per tip and ability, the element glow, the trail cosmetics and the flight particles.</summary>
public static class ArrowLooks
{
    /// <summary>
    /// Indexed by the slot given to Fx, 0 to 5. A slot must stand for one sprite id, because a
    /// filled slot is returned without a look at the id; both spark emitters share slot 1 for that
    /// reason.
    /// </summary>
    private static readonly Sprite?[] Cache = new Sprite?[6];
    private static readonly bool[] Loaded = new bool[6];

    /// <summary>
    /// The listed abilities override the tip's own sprite; with any other ability the tip decides.
    /// </summary>
    public static string SpriteFor(ArrowTip tip, AbilityKind ability) => ability switch
    {
        AbilityKind.MeteorArrow => "arrow_fire",
        AbilityKind.StormBolt => "arrow_electric",
        AbilityKind.ClusterBomb => "arrow_bomb",
        AbilityKind.ThornVolley => "arrow_thorn",
        AbilityKind.RainOfLeaves => "arrow_leaf",
        _ => TipLooks.Of(tip).Sprite,
    };

    /// <summary>
    /// The tip is asked first and the sprite id only when the tip has no glow of its own, so a
    /// MeteorArrow with such a tip still glows like fire through "arrow_fire". The clear colour has
    /// alpha 0, which makes ArrowView switch the glow off.
    /// </summary>
    public static Color ElementGlow(ArrowTip tip, string spriteId) => tip switch
    {
        ArrowTip.Fire => new(1, 0.55f, 0.15f, 0.7f),
        ArrowTip.Electric => new(0.25f, 0.88f, 0.95f, 0.7f),
        ArrowTip.Bomb => new(1, 0.85f, 0.3f, 0.45f),
        ArrowTip.Ice => new(0.7f, 0.92f, 1, 0.6f),
        ArrowTip.Poison => new(0.55f, 0.95f, 0.35f, 0.55f),
        _ when spriteId == "arrow_fire" => new(1, 0.55f, 0.15f, 0.7f),
        _ when spriteId == "arrow_electric" => new(0.25f, 0.88f, 0.95f, 0.7f),
        _ => Color.Clear,
    };

    /// <summary>The trail cosmetic's colours, opacity and width; a trail whose id mentions a comet lingers longer.</summary>
    public static void StyleTrail(TrailRenderer trail, string id)
    {
        // This is a substring test, while the cases below need the exact id. An id such as
        // "comet_blue" would get the default white look but keep the longer 0.34 seconds.
        var time = id.Contains("comet", StringComparison.Ordinal) ? 0.34f : 0.22f;
        switch (id)
        {
            case "trail_sparkle" or "sparkle":
                Style(trail, [(0, new Color(1, 0.92f, 0.45f)), (1, new Color(1, 0.82f, 0.25f))], alpha: 0.9f, width: 0.08f, time);
                break;
            case "trail_rainbow" or "rainbow":
                Style(trail, [(0, new Color(1, 0.37f, 0.64f)), (0.3f, new Color(1, 0.82f, 0.25f)), (0.6f, new Color(0.18f, 0.83f, 0.63f)),
                    (1, new Color(0.22f, 0.74f, 0.97f))], alpha: 0.95f, width: 0.12f, time);
                break;
            case "trail_comet" or "comet":
                Style(trail, [(0, Color.White), (1, new Color(0.22f, 0.74f, 0.97f))], alpha: 0.95f, width: 0.16f, time);
                break;
            // Ids without a case land here, among them "trail_classic", which ArrowView uses when
            // no trail is given.
            default:
                Style(trail, [(0, Color.White), (1, Color.White)], alpha: 0.6f, width: 0.08f, time);
                break;
        }
    }

    /// <summary>The tip's particle of one emission; b points against the flight.</summary>
    public static void EmitTip(FxSystem fx, ArrowTip tip, Vector2 at, Vector2 b)
    {
        // ArrowView passes b with length 1, or zero for an arrow that hardly moves, so a factor
        // such as 0.35 is a distance behind the drawn position. Tips without a case emit nothing.
        switch (tip)
        {
            case ArrowTip.Fire:
                fx.Emit(Fx(0, "flame"), at + 0.05f * b, 0.6f * b + new Vector2(0, 0.8f), life: 0.25f, size0: 0.2f, size1: 0.05f,
                    new(1, 0.8f, 0.3f, 1), new(1, 0.3f, 0.1f, 0), gravity: -1, drag: 1, spin: fx.Range(-90, 90), order: 599);
                break;
            case ArrowTip.Electric:
                fx.Emit(Fx(1, "spark"), at + new Vector2(fx.Range(-0.1f, 0.1f), fx.Range(-0.1f, 0.1f)),
                    new Vector2(fx.Range(-1, 1), fx.Range(-1, 1)), life: 0.14f, size0: 0.18f, size1: 0.04f,
                    new(0.8f, 1, 1, 1), new(0.25f, 0.88f, 0.95f, 0), gravity: 0, drag: 0, spin: 400, order: 601);
                break;
            case ArrowTip.Bomb:
                // The sparks start 0.9 behind the drawn position, much farther back than the other
                // tips' particles.
                fx.Emit(Fx(1, "spark"), at + 0.9f * b, b + new Vector2(0, 0.5f), life: 0.2f, size0: 0.14f, size1: 0.02f,
                    new(1, 0.9f, 0.4f, 1), new(1, 0.4f, 0.1f, 0), gravity: 2, drag: 0, spin: 300, order: 601);
                break;
            case ArrowTip.Ice:
                fx.Emit(Fx(2, "puff"), at + 0.35f * b, 0.4f * b, life: 0.35f, size0: 0.1f, size1: 0.3f,
                    new(0.85f, 0.96f, 1, 0.55f), new(0.85f, 0.96f, 1, 0), gravity: 0, drag: 1.2f, spin: 30, order: 597);
                break;
            case ArrowTip.Poison:
                fx.Emit(Fx(3, "bubble_small"), at + 0.35f * b, new Vector2(fx.Range(-0.3f, 0.3f), 0.6f), life: 0.45f,
                    size0: 0.08f, size1: 0.12f, new(0.6f, 1, 0.4f, 0.9f), new(0.6f, 1, 0.4f, 0), gravity: -0.5f, drag: 0.5f, spin: 0, order: 599);
                break;
        }
    }

    /// <summary>
    /// The two tests are independent, so an id containing both words emits both particles.
    /// </summary>
    public static void EmitTrailExtras(FxSystem fx, string trailId, Vector2 back)
    {
        // About six in ten emissions drop a star. The id is tested first, so other trails draw no
        // random number here.
        if (trailId.Contains("sparkle", StringComparison.Ordinal) && fx.Rand01() < 0.6f)
        {
            fx.Emit(Fx(4, "star"), back + new Vector2(fx.Range(-0.08f, 0.08f), fx.Range(-0.08f, 0.08f)), new Vector2(0, -0.3f),
                life: 0.4f, size0: 0.14f, size1: 0.02f, new(1, 0.92f, 0.45f, 1), new(1, 1, 1, 0), gravity: 0, drag: 0, spin: 200,
                    order: 599);
        }
        if (trailId.Contains("comet", StringComparison.Ordinal))
        {
            fx.Emit(Fx(5, "glow"), back, Vector2.Zero, life: 0.25f, size0: 0.5f, size1: 0.1f,
                new(0.6f, 0.85f, 1, 0.5f), new(0.22f, 0.74f, 0.97f, 0), gravity: 0, drag: 0, spin: 0, order: 598);
        }
    }

    private static void Style(TrailRenderer trail, ReadOnlySpan<(float, Color)> colors, float alpha, float width, float time)
    {
        // Opacity falls from alpha at one end of the trail to 0 at the other, and the width curve
        // tapers from full width to nothing alongside it.
        trail.Colors.Set(colors, [(0, alpha), (1, 0)]);
        trail.WidthCurve = Curve.Linear(1, 0);
        trail.WidthMultiplier = width;
        trail.Time = time;
    }

    // The flight particles look their sprites up once, not at every emission.
    private static Sprite? Fx(int slot, string id)
    {
        if (!Loaded[slot])
        {
            Cache[slot] = ArtLibrary.Get(ArtLibrary.Fx, id);
            // A failed lookup leaves the slot unmarked, so the next emission tries again and null
            // is handed on until one succeeds.
            Loaded[slot] = Cache[slot] is not null;
        }
        return Cache[slot];
    }
}
