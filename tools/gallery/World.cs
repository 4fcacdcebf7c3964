/*
 * Paints parts of a still scene from baked sprites, with positions in metres put through the given
 * view. Island, Props and Effects don't depend on each other, but each paints at once, so what is
 * called later covers what came before. The order of the lines inside them matters for the same
 * reason. A sprite that isn't in the atlases comes back as null and its place stays empty, so a
 * partly baked set still gives a picture.
 */
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Islands, scenery, props and effects placed as the arena and prop views place them, in world metres.</summary>
public sealed class World(SKCanvas c, Art art, View v, bool night = false)
{
    private float P => v.Ppm;

    /// <summary>An island from l to r with its grass line at top: middle pieces, caps, hanging rock, trees, bushes, decor.</summary>
    public void Island(float l, float r, string[] trees, (string Id, float X, float W)[] bushes, bool decor, float top = 0)
    {
        var w = r - l;
        // Counts down so that the widest rock, island_under_1, is painted last and lies in front
        // of the two smaller ones.
        for (var j = 2; j >= 0; j--)
        {
            float[] f = [0.78f, 0.46f, 0.36f];
            float[] cx = [0.5f, 0.22f, 0.8f];
            var under = art.Get("props", $"island_under_{j + 1}");
            if (under is not null)
            {
                // Scales the rock to its share of the island's width, up to 1.7 times. With a
                // sprite 3 m wide, a 6 m island gives 6 * 0.78 / 3 = 1.56, while a 10 m one would
                // give 2.6 and is held at 1.7.
                var s = MathF.Min(w * f[j] / under.WidthM, 1.7f);
                under.Draw(c, v.X(l + w * cx[j]), v.Y(top - 1.2f + 0.12f), P, s, s);
            }
        }
        var ts = 0;
        foreach (var t in trees)
        {
            // The first tree stands 0.8 m in from the left end, later ones 0.8 m in from the
            // right, so two names fill both ends. At night the names count only for the number of
            // trees.
            var x = ts++ == 0 ? l + 0.8f : r - 0.8f;
            art.Get("scenery", night ? "tree_night" : t)?.DrawHeight(c, v.X(x), v.Y(top + 0.05f), P, 2.9f);
        }
        foreach (var (id, x, bw) in bushes)
        {
            art.Get("scenery", id)?.DrawWidth(c, v.X(x), v.Y(top + 0.04f), P, bw);
        }
        art.Get("props", "island_left")?.Draw(c, v.X(l + 0.57f), v.Y(top), P);
        art.Get("props", "island_right")?.Draw(c, v.X(r - 0.57f), v.Y(top), P);
        var mid = art.Get("props", "island_mid");
        // Leaves 0.55 m at each end for the caps; the floor of 0.2 keeps the span positive on a
        // very narrow island.
        var span = MathF.Max(w - 1.1f, 0.2f);
        // Picks the count that brings pieces nearest to 1 m. A 6 m island has a span of 4.9, so 5
        // pieces of 0.98 m.
        var n = Math.Max(1, (int)MathF.Round(span, MidpointRounding.ToEven));
        var seg = span / n;
        for (var k = 0; k < n && mid is not null; k++)
        {
            // Each piece is drawn 1% wider than its slot, so neighbours overlap and no gap shows
            // at the seams.
            mid.Draw(c, v.X(l + 0.55f + seg * (k + 0.5f)), v.Y(top), P, seg / mid.WidthM * 1.01f, 1);
        }
        if (!decor)
        {
            return;
        }
        string[] kinds = ["grass", "flower_pink", "grass", "mushroom", "flower_white", "grass", "rock", "flower_yellow", "grass"];
        var i = 0;
        // The index steps in the loop header, so a missing sprite leaves a gap without shifting
        // the pattern after it. From 0 to 6 m this gives eight places, the last at 5.39.
        for (var x = l + 0.35f; x < r - 0.3f; x += 0.72f, i++)
        {
            var id = kinds[i % kinds.Length];
            var s = art.Get("scenery", id);
            if (s is null)
            {
                continue;
            }
            if (id.StartsWith("flower", StringComparison.Ordinal))
            {
                // The list has nine entries, an odd count, so a kind is mirrored on every other
                // round: flower_pink is plain at index 1 and flipped at 10.
                s.DrawHeight(c, v.X(x), v.Y(top + 0.02f), P, 0.4f, flip: i % 2 == 0);
            }
            else if (id == "mushroom")
            {
                s.DrawHeight(c, v.X(x), v.Y(top + 0.02f), P, 0.33f);
            }
            else
            {
                s.DrawWidth(c, v.X(x), v.Y(top + 0.02f), P, id == "rock" ? 0.5f : 0.4f, flip: i % 2 == 1);
            }
        }
    }

    public void Props()
    {
        // A tower of crates with TNT in the middle, as in a campaign level.
        Fit("crate", 0, 0.25f, 0.54f);
        Fit("tnt", 0, 0.75f, 0.54f);
        Fit("crate_cracked", 0, 1.25f, 0.54f);
        art.Get("props", "barrel")?.DrawHeight(c, v.X(-2.9f), v.Y(2.6f + 0.35f), P, 0.7f);
        // DrawSliced centres its box, so half the height of 3.4 is added to the base; the wall
        // runs from -0.1, just below the ground line, to 3.3.
        art.Get("props", "stone_wall")?.DrawSliced(c, v.X(2.6f), v.Y(-0.1f + 1.7f), P, 0.46f, 3.4f);
        art.Get("props", "wall")?.DrawSliced(c, v.X(-3.8f), v.Y(4.4f), P, 1.8f, 0.3f);
        // A target on its post and stand, a dummy with an apple on its head.
        art.Get("props", "target_post")?.DrawSliced(c, v.X(7.2f), v.Y(0.6f), P, 0.2f, 1.2f);
        art.Get("props", "target_stand")?.DrawWidth(c, v.X(7.2f), v.Y(0.04f), P, 0.95f);
        // Centred at 1.2, the top end of the post drawn above, and painted after it to cover the
        // join.
        Fit("target", 7.2f, 1.2f, 2.15f * 0.35f);
        art.Get("props", "dummy")?.DrawHeight(c, v.X(-6.2f), v.Y(0), P, 1.7f);
        Fit("apple", -6.2f, 1.85f, 2.6f * 0.12f);
        Fit("balloon", 3.6f, 3.2f, 0.6f);
        Fit("target_half", 3.6f, 2.4f, 0.6f);
        art.Get("props", "platform")?.DrawSliced(c, v.X(-1.4f), v.Y(3.8f), P, 1.6f, 0.42f);
        Fit("propeller", -1.4f, 3.38f, 0.9f);
        art.Get("props", "pad")?.DrawSliced(c, v.X(-7.6f), v.Y(0.12f), P, 1.1f, 0.36f);
        Fit("shield_tall", 8.6f, 0.8f, 0.5f);
        art.Get("props", "rope")?.DrawSliced(c, v.X(5.8f), v.Y(3.6f), P, 0.16f, 1.4f);
        Fit("cage", 5.8f, 2.3f, 1.0f);
        Fit("fox", 5.77f, 2.1f, 0.55f);
        var tonic = art.Texture("Art/Sprites/tonic", 0.8f);
        using var pink = Paints.Tint(new SKColor(255, 115, 178, 140));
        art.Get("fx", "glow")?.DrawWidth(c, v.X(-3.2f), v.Y(3.5f), P, 1.2f, paint: pink);
        // Painted after the glow, which would otherwise tint it.
        tonic?.DrawWidth(c, v.X(-3.2f), v.Y(3.5f), P, 0.6f);
    }

    public void Effects()
    {
        // The aim preview from the left archer, stuck arrows and a few particles.
        var dot = art.Get("fx", "dot");
        for (var i = 1; i < 14; i++)
        {
            var t = i * 0.09f;
            // Thirteen dots along a thrown arc. At i = 5, t is 0.45, the dot lies at x = -1.35 and
            // y = 3.58, and its width is 0.13. The last is still 0.082 wide; a much longer loop
            // would take the width below zero.
            dot?.DrawWidth(c, v.X(-5.4f + 9f * t), v.Y(1.4f + 7.5f * t - 9.8f * t * t / 2 * 1.2f), P, 0.16f - i * 0.006f);
        }
        string[] arrows = ["arrow_normal", "arrow_fire", "arrow_electric", "arrow_ice", "arrow_poison", "arrow_bomb", "arrow_heavy", "arrow_thorn", "arrow_leaf", "arrow_split"];
        for (var i = 0; i < arrows.Length; i++)
        {
            var a = art.Get("arrows", arrows[i]);
            var x = v.X(-8.6f + i * 0.95f);
            var y = v.Y(6.9f);
            ArenaScene.Rotated(c, x, y, -20, () => a?.Draw(c, x, y, P));
        }
        Fit("arrow_normal", 0.6f, 0.6f, 0.9f, "arrows");
        // The shadows use the archers' x positions and come first, so the archers stand over them.
        art.Get("fx", "shadow")?.DrawWidth(c, v.X(-5.4f), v.Y(0.02f), P, 1.1f);
        art.Get("fx", "shadow")?.DrawWidth(c, v.X(5.9f), v.Y(0.02f), P, 1.1f);
        // Two archers at match size, to judge the world's art beside them.
        art.Pose("ranger_idle")?.DrawHeight(c, v.X(-5.4f), v.Y(0), P, 1.65f);
        art.Pose("bandit_idle")?.DrawHeight(c, v.X(5.9f), v.Y(0), P, 1.65f, flip: true);
        using var fire = Paints.Tint(new SKColor(255, 160, 60));
        Fit("flame", 1.7f, 5.1f, 0.7f, "fx");
        Fit("star", 2.4f, 5.4f, 0.3f, "fx");
        Fit("spark", 2.9f, 5.0f, 0.3f, "fx");
        Fit("poison_cloud", 3.8f, 5.3f, 1.0f, "fx");
        Fit("coin", 4.7f, 5.3f, 0.4f, "fx");
        Fit("heart", 5.3f, 5.3f, 0.3f, "fx");
        art.Get("scenery", "firefly")?.DrawWidth(c, v.X(6.0f), v.Y(5.2f), P, 0.22f);
        if (night)
        {
            using var glow = Paints.Tint(new SKColor(255, 255, 178, 220));
            foreach (var (x, y) in new[] { (-7.5f, 1.2f), (-5f, 2.4f), (-2.6f, 1.0f), (1.4f, 1.8f), (3.2f, 0.9f), (6.6f, 2.2f), (8.2f, 1.3f) })
            {
                art.Get("scenery", "firefly")?.DrawWidth(c, v.X(x), v.Y(y), P, 0.22f, paint: glow);
            }
        }
        art.Get("fx", "leaf")?.DrawWidth(c, v.X(6.6f), v.Y(5.0f), P, 0.25f, paint: Paints.Tint(new SKColor(140, 217, 89)));
    }

    /// <summary>
    /// Another atlas must be named through group; a wrong id or group draws nothing and raises no
    /// error.
    /// </summary>
    private void Fit(string id, float x, float y, float width, string group = "props") =>
        art.Get(group, id)?.DrawWidth(c, v.X(x), v.Y(y), P, width);
}
