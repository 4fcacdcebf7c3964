namespace Larkspire.Bench.Report;

/// <summary>One line a figure: what was measured, what was seen, and whether it keeps its limit.</summary>
internal static class Report
{
    public static void Line(string what, string seen, bool kept, string limit) =>
        Console.WriteLine($"{(kept ? "ok  " : "MISS")} {what}: {seen} (limit {limit})");

    // Growth is judged with room for the allocator's own swings: 1 MB of heap, 16 MB resident.
    public static void Growth(string what, Growth.Memory before, Growth.Memory after, string? harness = null)
    {
        var heap = (after.Heap - before.Heap) / 1048576.0;
        var resident = (after.Resident - before.Resident) / 1048576.0;
        Line($"{what}, in process", $"{before} before, {after} after: {heap:+0.0;-0.0} MB heap, {resident:+0.0;-0.0} MB resident{harness}",
            heap < 1 && resident < 16, "no growth");
    }

    /// <summary>
    /// Memory seen after each stretch of the same work: the resident set swings by 15 MB or more between two
    /// stretches with no trend, so its growth is the slope fitted through all of them. What the harness keeps is left in.
    /// </summary>
    public static void Trend(string what, Growth.Memory[] seen, int per, int over, string harness)
    {
        static double Slope(IReadOnlyList<double> y)
        {
            var mx = (y.Count - 1) / 2.0;
            var my = y.Average();
            double num = 0, den = 0;
            for (var i = 0; i < y.Count; i++)
            {
                num += (i - mx) * (y[i] - my);
                den += (i - mx) * (i - mx);
            }
            return den == 0 ? 0 : num / den;
        }
        var heap = seen.Select(m => m.Heap / 1048576.0).ToList();
        var resident = seen.Select(m => m.Resident / 1048576.0).ToList();
        var heapGrowth = Slope(heap) * over / per;
        var residentGrowth = Slope(resident) * over / per;
        Line($"{what}, in process", $"heap {heap[0]:F1} to {heap[^1]:F1} MB, resident between {resident.Min():F0} and {resident.Max():F0} MB over " +
            $"{seen.Length} readings; the trend {heapGrowth:+0.00;-0.00} MB heap and {residentGrowth:+0.0;-0.0} MB resident per {over} ({harness})",
            heapGrowth < 1 && residentGrowth < 16, $"no growth over {over}");
    }
}
