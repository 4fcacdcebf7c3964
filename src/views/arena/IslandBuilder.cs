/*
 * Dresses one ground box as an island, measuring from the box's left, right and top edges. Build
 * lays the body through Ground, then adds trees by width, bushes spread at random, and a row of
 * small decor that leaves gaps at the keep-clear points. The picks and sizes come from the passed
 * generator, so the number and order of draws are part of the result: one draw more or less
 * changes the scenery after it.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>One ground box as a floating island: grass top, end caps, rock underneath and seeded trees, bushes and decor.</summary>
internal static class IslandBuilder
{
    /// <summary>
    /// How far inside each box edge the end caps are placed and the middle strip begins.
    /// </summary>
    private const float CapInset = 0.55f;
    private const float ClearRadius = 0.55f;
    /// <summary>
    /// Width and centre of the three rock pieces as shares of the island's width, paired by index.
    /// </summary>
    private static readonly float[] UnderWidth = [0.78f, 0.46f, 0.36f];
    private static readonly float[] UnderCentre = [0.5f, 0.22f, 0.8f];
    private static readonly string[] Flowers = ["flower_pink", "flower_white", "flower_yellow"];

    public static Node Build(Node world, Shape box, int index, TimeOfDay time, List<float> keepClear, SceneryRng rng)
    {
        var island = new Node("Island" + index, world);
        var a = WorldSprites.V2(box.A);
        var h = WorldSprites.V2(box.HalfSize);
        float l = a.X - h.X, r = a.X + h.X, w = r - l, top = a.Y + h.Y;
        Ground(island, l, r, w, top);
        // Islands narrower than 4 get no tree, those from 4 one near the left edge, and those from
        // 7 a second near the right.
        if (w >= 4)
        {
            Tree(island, time, rng, l + rng.Range(0.5f, 1.1f), top, WorldSprites.TreesBack);
            if (w >= 7)
            {
                Tree(island, time, rng, r - rng.Range(0.5f, 1.1f), top, WorldSprites.TreesBack + 1);
            }
        }
        // About one bush per 2.6 of width, between 1 and 4: a width of 7 gives 3, a width of 12 is
        // capped at 4.
        var bushes = Math.Clamp((int)MathF.Round(w / 2.6f), 1, 4);
        for (var b = 0; b < bushes; b++)
        {
            var q = rng.R();
            var bush = WorldSprites.Make(island, ArtLibrary.Scenery, rng.R() < 0.35f ? "bush_berry" : "bush", WorldSprites.BushesBack + b);
            WorldSprites.FitWidth(bush, rng.Range(0.9f, 1.3f));
            bush.FlipX = rng.R() < 0.5f;
            // A q of 0 lands 0.4 inside the left edge, a q of 1 the same distance inside the
            // right.
            bush.Node.Position = new Vector2(l + 0.4f + (r - 0.4f - (l + 0.4f)) * q, top + 0.04f);
        }
        // A blocked spot still draws its step but skips the draws inside Decor, so moving a
        // fighter or prop can change the decor beyond it too.
        for (var x = l + 0.25f; x < r - 0.2f; x += rng.Range(0.55f, 0.95f))
        {
            if (!Near(keepClear, x))
            {
                Decor(island, rng, x, top + 0.02f);
            }
        }
        return island;
    }

    /// <summary>A keep-clear point lies strictly closer than the clear radius.</summary>
    public static bool Near(List<float> keepClear, float x)
    {
        // Only x is compared, so a point far above or below this island clears its spot as well.
        foreach (var k in keepClear)
        {
            if (MathF.Abs(k - x) < ClearRadius)
            {
                return true;
            }
        }
        return false;
    }

    private static void Ground(Node island, float l, float r, float w, float top)
    {
        var mid = ArtLibrary.Get(ArtLibrary.Props, "island_mid");
        // The floor of 0.2 keeps the strip positive on boxes narrower than the two caps. A width
        // of 5 gives a span of 3.9, cut into 4 pieces of 0.975.
        var span = MathF.Max(w - 2 * CapInset, 0.2f);
        var n = Math.Max(1, (int)MathF.Round(span));
        var seg = span / n;
        var tw = mid?.Bounds.Width ?? 1;
        for (var k = 0; k < n; k++)
        {
            var piece = WorldSprites.Make(island, "Mid" + k, mid, WorldSprites.Island);
            piece.Node.Position = new Vector2(l + CapInset + seg * (k + 0.5f), top);
            // Each piece is 1% wider than its slot, so neighbours overlap and no seam shows.
            piece.Node.Scale = new Vector2(seg / tw * 1.01f, 1);
        }
        // The caps lie one order behind the middle strip and are pushed 0.02 towards it, which
        // hides the joint.
        WorldSprites.Make(island, ArtLibrary.Props, "island_left", WorldSprites.Island - 1).Node.Position = new Vector2(l + CapInset + 0.02f, top);
        WorldSprites.Make(island, ArtLibrary.Props, "island_right", WorldSprites.Island - 1).Node.Position = new Vector2(r - CapInset - 0.02f, top);
        for (var j = 0; j < 3; j++)
        {
            var under = WorldSprites.Make(island, ArtLibrary.Props, "island_under_" + (j + 1), WorldSprites.IslandUnder - j);
            if (under.Sprite is { } s)
            {
                // Rock grows with the island up to a scale of 1.7: at width 10, a first piece 3
                // wide would need 2.6 and gets 1.7.
                var k = MathF.Min(w * UnderWidth[j] / s.Bounds.Width, 1.7f);
                under.Node.Scale = new Vector2(k, k);
                under.Node.Position = new Vector2(l + w * Math.Clamp(UnderCentre[j], 0, 1), top - 1.2f + 0.12f);
            }
        }
    }

    private static void Tree(Node island, TimeOfDay time, SceneryRng rng, float x, float top, int order)
    {
        // At night the kind is fixed and no number is drawn for it, so the same seed gives other
        // sizes and places by night than by day.
        var id = time == TimeOfDay.Night ? "tree_night" : rng.R() < 0.45f ? "tree_pine" : "tree_round";
        var tree = WorldSprites.Make(island, ArtLibrary.Scenery, id, order);
        WorldSprites.FitHeight(tree, rng.Range(2.5f, 3.3f));
        tree.Node.Position = new Vector2(x, top + 0.05f);
        tree.FlipX = rng.R() < 0.5f;
    }

    private static void Decor(Node island, SceneryRng rng, float x, float y)
    {
        // For an even k in 0..1 this gives 55% grass, 27% flowers, 10% mushrooms and 8% rocks.
        // Each kind has its own order, with grass in front.
        var k = rng.R();
        SpriteRenderer piece;
        if (k < 0.55f)
        {
            piece = WorldSprites.Make(island, ArtLibrary.Scenery, "grass", WorldSprites.FrontDecor);
            WorldSprites.FitWidth(piece, rng.Range(0.32f, 0.46f));
        }
        else if (k < 0.82f)
        {
            // The remainder keeps the index valid even for a draw of exactly 1, which wraps to the
            // first flower.
            piece = WorldSprites.Make(island, ArtLibrary.Scenery, Flowers[(int)(rng.R() * 3) % 3], WorldSprites.FrontDecor - 1);
            WorldSprites.FitHeight(piece, rng.Range(0.34f, 0.46f));
        }
        else if (k < 0.92f)
        {
            piece = WorldSprites.Make(island, ArtLibrary.Scenery, "mushroom", WorldSprites.FrontDecor - 2);
            WorldSprites.FitHeight(piece, rng.Range(0.28f, 0.38f));
        }
        else
        {
            piece = WorldSprites.Make(island, ArtLibrary.Scenery, "rock", WorldSprites.FrontDecor - 3);
            WorldSprites.FitWidth(piece, rng.Range(0.4f, 0.6f));
        }
        piece.Node.Position = new Vector2(x, y);
        piece.FlipX = rng.R() < 0.5f;
    }
}
