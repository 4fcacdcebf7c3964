/*
 * Builds the static frame for a match's swinging targets once, from the pivots in the match state.
 * A first pass over the props finds the span and the highest pivot, which fix the bar and the two
 * posts; a second pass hangs a rope at each swinging prop. Nothing is built when no prop swings.
 */
using System.Numerics;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>The wooden frame that carries swinging targets: a bar over their pivots, two posts and a rope to each.</summary>
internal static class SwingFrame
{
    public static void Build(Node world, MatchState m, Func<float, float, float> groundTopBelow)
    {
        float minX = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var any = false;
        for (var i = 0; i < m.PropCount; i++)
        {
            var motion = m.GetProp(i).Spec.Motion;
            if (motion.Kind != MotionKind.Swing)
            {
                continue;
            }
            var p = WorldSprites.V2(motion.Pivot);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
            any = true;
        }
        if (!any)
        {
            return;
        }
        // One pivot at (3, 5) gives a bar from 2.2 to 3.8 at height 5.2, with posts at 2.45 and
        // 3.55.
        float l = minX - 0.8f, r = maxX + 0.8f, barY = maxY + 0.2f;
        WorldSprites.Sliced(world, ArtLibrary.Props, "platform", new Vector2(r - l, 0.34f), 34).Node.Position = new Vector2((r + l) / 2, barY);
        foreach (var x in (ReadOnlySpan<float>)[l + 0.25f, r - 0.25f])
        {
            var ground = groundTopBelow(x, barY);
            // A result below -50 counts as no ground under the post, which then ends 7 units below
            // the bar.
            if (ground < -50)
            {
                ground = barY - 7;
            }
            var post = WorldSprites.Sliced(world, ArtLibrary.Props, "target_post", new Vector2(0.26f, barY - ground), 33);
            WorldSprites.StandOn(post, new Vector2(x, ground), barY - ground);
        }
        for (var i = 0; i < m.PropCount; i++)
        {
            var motion = m.GetProp(i).Spec.Motion;
            var p = WorldSprites.V2(motion.Pivot);
            if (motion.Kind == MotionKind.Swing && barY - p.Y >= 0.05f)
            {
                var rope = WorldSprites.Tiled(world, ArtLibrary.Props, "rope", new Vector2(0.1f, barY - p.Y), 35);
                // The rope's lower end sits on the pivot and its length reaches up to the bar.
                WorldSprites.StandOn(rope, p, barY - p.Y);
            }
        }
    }
}
