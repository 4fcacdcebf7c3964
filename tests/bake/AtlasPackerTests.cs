/*
 * Checks the atlas packer by property rather than by fixed layouts: 200 random lists of 1 to 60
 * cells must each pack without breaking the spacing rules. A separate case covers refusal.
 */
using CsCheck;
using Larkspire.Bake.Atlas;

namespace Larkspire.Bake.Tests;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Cells_never_overlap_keep_their_gap_and_lie_inside_the_texture()
    {
        Gen.Select(Gen.Int[1, 300], Gen.Int[1, 300]).Array[1, 60].Sample(sizes =>
        {
            const int Gap = 3;
            var r = AtlasPacker.Pack(sizes, Gap);
            for (var i = 0; i < sizes.Length; i++)
            {
                var (x, y) = r.Places[i];
                Assert.True(x >= Gap && y >= Gap && x + sizes[i].Item1 + Gap <= r.Width && y + sizes[i].Item2 + Gap <= r.Height);
                for (var j = 0; j < i; j++)
                {
                    var (u, v) = r.Places[j];
                    // Each cell owns a margin of Gap on every side, so two cells stand 6 pixels
                    // apart on at least one axis. A cell at x 3 and 10 wide lets its neighbour
                    // start at 19.
                    var apart = x + sizes[i].Item1 + 2 * Gap <= u || u + sizes[j].Item1 + 2 * Gap <= x
                        || y + sizes[i].Item2 + 2 * Gap <= v || v + sizes[j].Item2 + 2 * Gap <= y;
                    Assert.True(apart, $"cells {j} and {i} touch");
                }
            }
        }, iter: 200);
    }

    [Fact]
    public void A_cell_too_large_for_any_texture_is_refused()
    {
        // One side over the limit is enough; the other is only 10.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(5000, 10)], 3));
    }
}
