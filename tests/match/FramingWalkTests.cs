namespace Larkspire.Match.Tests;

public sealed class FramingWalkTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (name, _) in FramingWalk.Arenas())
        {
            foreach (var (w, h) in new[] { (1600, 900), (1266, 585), (1320, 540) })
            {
                data.Add(name, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_archer_or_target_stands_under_a_control_in_any_framing(string arena, int width, int height)
    {
        var request = FramingWalk.Arenas().First(a => a.Name == arena).Request;
        var faults = FramingWalk.Walk(request, width, height, 90, out var phases);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The walk went through every framing, up to the finish.
        Assert.Superset(new HashSet<string> { "Intro", "drag", "Ai", "Flight", "Resolve", "Over" }, phases);
    }
}
