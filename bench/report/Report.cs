namespace Larkspire.Bench.Report;

/// <summary>One line a figure: what was measured, what was seen, and whether it keeps its limit.</summary>
internal static class Report
{
    public static void Line(string what, string seen, bool kept, string limit) =>
        Console.WriteLine($"{(kept ? "ok  " : "MISS")} {what}: {seen} (limit {limit})");

    // Growth is judged with room for the collector's and the allocator's own noise: 2 MB of heap, 16 MB resident.
    public static void Growth(string what, Growth.Memory before, Growth.Memory after)
    {
        var heap = (after.Heap - before.Heap) / 1048576.0;
        var resident = (after.Resident - before.Resident) / 1048576.0;
        Line($"{what}, in process", $"{before} before, {after} after: {heap:+0.0;-0.0} MB heap, {resident:+0.0;-0.0} MB resident", heap < 2 && resident < 16,
            "no growth");
    }
}
