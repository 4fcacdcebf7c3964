/*
 * Checks the helpers that make world sprites and fit, stand, slice or tile them. Most cases use
 * plain sprites built here at 100 pixels a metre, so expected scales can be worked out by hand;
 * the slicing case uses the shipped "props" art instead.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Tests.Arena;

public sealed class WorldSpritesTests
{
    /// <summary>
    /// The texture is at least 1 pixel a side even when the sprite's rectangle is empty, so a
    /// zero-wide sprite can be made. The type is written Engine.Sprite because this method takes
    /// the plain name.
    /// </summary>
    private static Sprite Sprite(int w, int h, Vector2 pivot, Border border = default) =>
        Engine.Sprite.Create(new Texture(Math.Max(w, 1), Math.Max(h, 1)), new Rect(0, 0, w, h), pivot, 100, border);

    [Fact]
    public void Fitting_sizes_by_width_or_height_and_leaves_a_zero_wide_sprite_at_scale_one()
    {
        using var stage = new Stage();
        var r = WorldSprites.Make(stage.Root, "a", Sprite(200, 50, new Vector2(0.5f, 0)), 3);
        // 200 pixels are 2 m, so a width of 1 needs scale 0.5. The height is 0.5 m, so a height of
        // 2 needs scale 4.
        Assert.Equal(0.5f, WorldSprites.FitWidth(r, 1));
        Assert.Equal(new Vector2(0.5f, 0.5f), r.Node.Scale);
        Assert.Equal(4, WorldSprites.FitHeight(r, 2));
        var thin = WorldSprites.Make(stage.Root, "b", Sprite(0, 50, new Vector2(0.5f, 0)), 3);
        // There is no width to divide by, here or with no sprite at all, and the scale falls back
        // to 1.
        Assert.Equal(1, WorldSprites.FitWidth(thin, 3));
        Assert.Equal(1, WorldSprites.FitWidth(WorldSprites.Make(stage.Root, "none", (Sprite?)null, 0), 3));
    }

    [Fact]
    public void A_bottom_pivot_stands_exactly_on_the_point_and_a_centred_one_half_its_height_above()
    {
        using var stage = new Stage();
        var foot = WorldSprites.Make(stage.Root, "foot", Sprite(100, 200, new Vector2(0.5f, 0)), 0);
        WorldSprites.StandOn(foot, new Vector2(3, 1), 2);
        Assert.Equal(new Vector2(3, 1), foot.Node.Position);
        var mid = WorldSprites.Make(stage.Root, "mid", Sprite(100, 200, new Vector2(0.25f, 0.5f)), 0);
        mid.Node.Scale = new Vector2(2, 2);
        WorldSprites.StandOn(mid, new Vector2(3, 1), 4);
        // At scale 2 the sprite is 2 m wide with its pivot 0.5 m left of its middle, so the pivot
        // goes to x = 2.5 to centre the picture on 3. Half of the height 4 lifts it from 1 to 3.
        Assert.Equal(new Vector2(3 - 0.25f * 2, 3), mid.Node.Position);
    }

    [Fact]
    public void Slicing_a_sprite_without_borders_stretches_its_bounds_to_the_size()
    {
        using var stage = new Stage();
        var sliced = WorldSprites.Sliced(stage.Root, "props", "wall", new Vector2(2, 3), 0);
        Assert.Equal(DrawMode.Sliced, sliced.Mode);
        Assert.Equal(new Vector2(2, 3), sliced.Size);
        Assert.Equal(Vector2.One, sliced.Node.Scale);
        // The crate is drawn whole, so it gets its size through the node's scale, where the wall
        // above keeps scale 1 and sets Size.
        var crate = WorldSprites.Sliced(stage.Root, "props", "crate", new Vector2(2, 3), 0);
        Assert.Equal(DrawMode.Simple, crate.Mode);
        Assert.Equal(2, crate.Node.Scale.X * crate.Sprite!.Bounds.Width, 4);
        Assert.Equal(3, crate.Node.Scale.Y * crate.Sprite.Bounds.Height, 4);
        var rope = WorldSprites.Tiled(stage.Root, "props", "rope", new Vector2(0.1f, 5), 0);
        Assert.Equal(DrawMode.Tiled, rope.Mode);
        Assert.Equal(0, rope.LocalBounds.Center.Y, 4);
    }
}
