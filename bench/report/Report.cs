namespace Larkspire.Bench.Report;

/// <summary>One line a figure: what was measured, what was seen, and whether it keeps its limit.</summary>
internal static class Report
{
    public static void Line(string what, string seen, bool kept, string limit) =>
        Console.WriteLine($"{(kept ? "ok  " : "MISS")} {what}: {seen} (limit {limit})");

    // Growth is judged with room for the allocator's own swings, which reach 15 MB resident between stretches of
    // rounds with no trend: 1 MB of heap, 16 MB resident. What the harness itself keeps is said and left in.
    public static void Growth(string what, Growth.Memory before, Growth.Memory after, string? harness = null)
    {
        var heap = (after.Heap - before.Heap) / 1048576.0;
        var resident = (after.Resident - before.Resident) / 1048576.0;
        Line($"{what}, in process", $"{before} before, {after} after: {heap:+0.0;-0.0} MB heap, {resident:+0.0;-0.0} MB resident{harness}",
            heap < 1 && resident < 16, "no growth");
    }
}
