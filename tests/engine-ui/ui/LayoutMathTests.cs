/*
 * Checks the layout arithmetic on plain numbers, without a canvas or a game. Sizes wraps
 * LayoutMath.Along with a fixed spacing of 10 and returns only the sizes, so each length passed to
 * it includes the gaps between children.
 */
using Larkspire.Engine.Ui;

namespace Larkspire.Engine.Tests.Ui;

public class LayoutMathTests
{
    private static float[] Sizes(AxisNeed[] needs, float length, bool stretch = false, float align = 0)
    {
        var sizes = new float[needs.Length];
        LayoutMath.Along(needs, length, spacing: 10, align, stretch, sizes, new float[needs.Length]);
        return sizes;
    }

    [Fact]
    public void Children_get_their_preferred_sizes_and_a_surplus_goes_to_the_flexible_by_share()
    {
        AxisNeed[] needs = [new(0, 50, 0), new(0, 50, 1), new(0, 50, 3)];
        Assert.Equal([50f, 50f, 50f], Sizes(needs, 170));
        // The gaps take 20 and the preferred sizes 150, so 100 is left over and splits 0 : 1 : 3
        // into 0, 25 and 75.
        Assert.Equal([50f, 75f, 125f], Sizes(needs, 270));
    }

    [Fact]
    public void A_shortfall_moves_every_child_towards_its_minimum_in_the_same_proportion()
    {
        AxisNeed[] needs = [new(20, 60, 0), new(40, 80, 0)];
        // Without the gap 100 remains for a preferred 140. The 40 missing is half of the 80
        // between preferred and minimum, so each child gives up half its own range.
        Assert.Equal([40f, 60f], Sizes(needs, 110));
        Assert.Equal([20f, 40f], Sizes(needs, 30));
    }

    [Fact]
    public void With_nothing_flexible_the_block_is_aligned()
    {
        AxisNeed[] needs = [new(0, 40, 0), new(0, 40, 0)];
        var offsets = new float[2];
        // The block is 40 + 10 + 40 = 90 long, and half of the remaining 100 goes before it.
        LayoutMath.Along(needs, 190, 10, align: 0.5f, stretchChildren: false, new float[2], offsets);
        Assert.Equal([50f, 100f], offsets);
    }

    [Fact]
    public void Stretched_children_share_equally_while_one_with_an_explicit_size_keeps_it()
    {
        AxisNeed[] needs = [new(0, 10, 0), new(30, 30, 0, isExplicit: true), new(0, 90, 0)];
        // After two gaps and the explicit 30, 150 is left for two children, whatever their
        // preferred sizes.
        Assert.Equal([75f, 30f, 75f], Sizes(needs, 200, stretch: true));
    }

    [Fact]
    public void Across_a_stretched_or_flexible_child_fills_and_any_other_is_aligned()
    {
        Assert.Equal((100f, 0f), LayoutMath.Across(new AxisNeed(0, 30, 0), 100, 0.5f, stretchChildren: true));
        Assert.Equal((100f, 0f), LayoutMath.Across(new AxisNeed(0, 30, 1), 100, 0.5f, stretchChildren: false));
        Assert.Equal((30f, 35f), LayoutMath.Across(new AxisNeed(0, 30, 0), 100, 0.5f, stretchChildren: false));
        Assert.Equal((30f, 70f), LayoutMath.Across(new AxisNeed(30, 30, 0, isExplicit: true), 100, 1, stretchChildren: true));
    }
}
