namespace Larkspire.Bake.Atlas;

/// <summary>Places rectangles of given sizes in one texture, tallest first on a skyline, with a gap between cells.</summary>
public static class AtlasPacker
{
    public const int MaxSide = 4096;

    /// <summary>Returns the top-left corner of every rectangle (in input order) and the texture's size.</summary>
    public static PackResult Pack(IReadOnlyList<(int W, int H)> sizes, int gap)
    {
        if (sizes.Count == 0)
        {
            return new PackResult([], 1, 1);
        }
        var widest = sizes.Max(s => s.W) + 2 * gap;
        if (widest > MaxSide || sizes.Max(s => s.H) + 2 * gap > MaxSide)
        {
            throw new ArgumentException($"a cell is larger than {MaxSide} pixels");
        }
        PackResult? best = null;
        // Every width from the widest cell up, in steps, keeping the smallest texture (the squarer one on a tie).
        for (var width = (widest + 15) / 16 * 16; width <= MaxSide; width += 128)
        {
            var result = TryWidth(sizes, gap, width);
            if (result is not null && (best is null || Area(result) < Area(best)
                    || (Area(result) == Area(best) && Math.Abs(result.Width - result.Height) < Math.Abs(best.Width - best.Height))))
            {
                best = result;
            }
        }
        return best ?? throw new ArgumentException($"the cells do not fit in {MaxSide} x {MaxSide}");
    }

    private static long Area(PackResult r) => (long)r.Width * r.Height;

    // A cell rests best against a step of the skyline: try its left edge at each step and its right edge before each.
    private static IEnumerable<int> Candidates(int[] skyline, int w)
    {
        var width = skyline.Length;
        for (var k = 0; k < width; k++)
        {
            if (k == 0 || skyline[k] != skyline[k - 1])
            {
                if (k + w <= width)
                {
                    yield return k;
                }
                if (k - w >= 0)
                {
                    yield return k - w;
                }
            }
        }
        if (width - w >= 0)
        {
            yield return width - w;
        }
    }

    private static PackResult? TryWidth(IReadOnlyList<(int W, int H)> sizes, int gap, int width)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToArray();
        // skyline[x] is the lowest free row above column x.
        var skyline = new int[width];
        var places = new (int X, int Y)[sizes.Count];
        var height = 0;
        var used = 0;
        foreach (var i in order)
        {
            var w = sizes[i].W + 2 * gap;
            var h = sizes[i].H + 2 * gap;
            var bestX = -1;
            var bestY = int.MaxValue;
            foreach (var x in Candidates(skyline, w))
            {
                var y = 0;
                for (var k = x; k < x + w; k++)
                {
                    y = Math.Max(y, skyline[k]);
                }
                if (y < bestY)
                {
                    bestY = y;
                    bestX = x;
                }
            }
            if (bestX < 0 || bestY + h > MaxSide)
            {
                return null;
            }
            for (var k = bestX; k < bestX + w; k++)
            {
                skyline[k] = bestY + h;
            }
            places[i] = (bestX + gap, bestY + gap);
            height = Math.Max(height, bestY + h);
            used = Math.Max(used, bestX + w);
        }
        return new PackResult(places, used, height);
    }
}

/// <summary>Where each cell went, and how large the texture must be.</summary>
public sealed record PackResult(IReadOnlyList<(int X, int Y)> Places, int Width, int Height);
