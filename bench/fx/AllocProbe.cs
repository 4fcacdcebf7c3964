/*
 * Tallies the runtime's allocation ticks by type name in Types, from construction until disposal.
 */
using System.Diagnostics.Tracing;

/// <summary>Counts the runtime's allocation samples by type, to say what allocates when a figure is not 0.</summary>
internal sealed class AllocProbe : EventListener
{
    private const int GcKeyword = 0x1;

    public Dictionary<string, int> Types { get; } = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Allocation ticks are verbose events, so a lower level would deliver none.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null)
        {
            return;
        }
        // A missing name gives -1, and the sample is counted under "?".
        var i = e.PayloadNames.IndexOf("TypeName");
        var type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
        // Events may arrive on several threads at once.
        lock (Types)
        {
            Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
