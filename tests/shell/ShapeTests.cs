/*
 * Checks the sprites and gradients that ShapeSprites generates: their pixel sizes, the alpha of
 * single pixels and the rules for reusing cached results. Tests compare by reference, since two
 * requests that round to the same key must return the same object. The cache is static, so it is
 * reset before and after each test to keep one test's products out of the next.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class ShapeTests : IDisposable
{
    public ShapeTests() => ShapeSprites.ResetStatics();

    public void Dispose() => ShapeSprites.ResetStatics();

    /// <summary>
    /// Radii are counted in half units, one pixel each. Radius 64 is 128 pixels, plus 2 makes a
    /// border of 130, and two borders around one middle pixel give 261. Zero and negative radii
    /// share the smallest size.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 3)]
    [InlineData(-4, 7, 3)]
    [InlineData(1.25, 9, 4)]
    [InlineData(64, 261, 130)]
    public void Rounded_squares_are_sized_by_their_radius_in_half_units(float radius, int side, int border)
    {
        var s = ShapeSprites.RoundedRect(radius);
        Assert.Equal((side, side), (s.Texture.Width, s.Texture.Height));
        Assert.Equal(new Border(border, border, border, border), s.Border);
        Assert.Equal(200, s.PixelsPerUnit);
        Assert.False(s.Texture.IsReadable);
    }

    [Fact]
    public void Outlines_shadows_and_the_pill_have_their_own_sizes()
    {
        Assert.Same(ShapeSprites.RoundedRect(64), ShapeSprites.Pill());
        Assert.Equal(53, ShapeSprites.Outline(12, 1.5f).Texture.Width);
        // Radius 18 is 36 pixels and the blur of 8 is 16, so with one spare pixel the margin is 53
        // and the side 2 × 53 + 1 = 107.
        Assert.Equal(107, ShapeSprites.Shadow(18, 8).Texture.Width);
        // In half units 10.2 is 20.4 and rounds to 20, the same key as 10; 10.3 is 20.6 and rounds
        // to 21.
        Assert.Same(ShapeSprites.RoundedRect(10), ShapeSprites.RoundedRect(10.2f));
        Assert.NotSame(ShapeSprites.RoundedRect(10), ShapeSprites.RoundedRect(10.3f));
        Assert.Equal(128, ShapeSprites.Circle.Texture.Width);
        Assert.Equal(1f, ShapeSprites.Ring.Size.X);
        Assert.Equal(1f, ShapeSprites.White.Size.X);
    }

    [Fact]
    public void Edges_are_smooth_filled_inside_clear_outside_a_line_is_hollow_and_a_shadow_fades()
    {
        // Radius 10 pixels: the margin is 12, the centre pixel (12, 12), the corner (0, 0).
        Assert.Equal(1f, ShapeSprites.ShapeAlpha(12, 12, 12, 10, 0, 0, soft: false));
        Assert.Equal(0f, ShapeSprites.ShapeAlpha(0, 0, 12, 10, 0, 0, soft: false));
        // Pixel (4, 5) lies about 10.6 from the centre, just past the radius, so it is only partly
        // covered.
        Assert.InRange(ShapeSprites.ShapeAlpha(4, 5, 12, 10, 0, 0, soft: false), 0.1f, 0.9f);
        Assert.Equal(0f, ShapeSprites.ShapeAlpha(12, 12, 12, 10, 2, 0, soft: false));
        // This pixel is 9 from the centre, inside the 2-pixel line that ends at radius 10.
        Assert.Equal(1f, ShapeSprites.ShapeAlpha(12, 3, 12, 10, 2, 0, soft: false));

        // Radius 36 with a 16-pixel blur (margin 53): full 8 pixels inside the edge, gone 8 pixels outside it.
        Assert.Equal(1f, ShapeSprites.ShapeAlpha(53, 25, 53, 36, 0, 16, soft: true));
        Assert.InRange(ShapeSprites.ShapeAlpha(53, 17, 53, 36, 0, 16, soft: true), 0.4f, 0.6f);
        Assert.Equal(0f, ShapeSprites.ShapeAlpha(53, 8, 53, 36, 0, 16, soft: true));
    }

    [Fact]
    public void Gradients_are_cached_by_their_colours_at_eight_bit_precision()
    {
        var a = new Color(1, 0, 0);
        var b = new Color(0, 0, 1);
        Assert.NotSame(ShapeSprites.Vertical(a, b), ShapeSprites.Vertical(b, a));
        // 0.9999 × 255 rounds to 255, so both reds share a key.
        Assert.Same(ShapeSprites.Vertical(a, b), ShapeSprites.Vertical(new Color(0.9999f, 0, 0), b));
        Assert.NotSame(ShapeSprites.Radial(a, b, cx: 0.5f), ShapeSprites.Radial(a, b, cx: 0.6f));
        Assert.NotSame(ShapeSprites.Radial(a, b, cy: 0.35f), ShapeSprites.Radial(a, b, cy: 0.36f));
        // The centre is cut to hundredths, not rounded: 0.359 becomes 35, like 0.351.
        Assert.Same(ShapeSprites.Radial(a, b, cy: 0.351f), ShapeSprites.Radial(a, b, cy: 0.359f));
        Assert.Equal(0xFF0000FFu, ShapeSprites.ColorKey(a));
    }

    /// <summary>
    /// A cached entry is reused only while its texture lives; otherwise callers would be handed a
    /// destroyed one.
    /// </summary>
    [Fact]
    public void A_destroyed_product_is_built_again()
    {
        var s = ShapeSprites.RoundedRect(6);
        s.Texture.Destroy();
        Assert.NotSame(s, ShapeSprites.RoundedRect(6));
        var g = ShapeSprites.Vertical(Color.White, Color.Black);
        g.Destroy();
        Assert.NotSame(g, ShapeSprites.Vertical(Color.White, Color.Black));
        var c = ShapeSprites.Circle;
        c.Texture.Destroy();
        Assert.NotSame(c, ShapeSprites.Circle);
    }
}
