namespace Larkspire.Match.Tests;

public sealed class FramingWalkTests
{
    // The narrowest and widest game areas the window allows and the reference shape, which also plays left-handed
    // with bigger targets.
    public static TheoryData<string, int, int, bool> Cases()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var (name, _) in FramingWalk.Arenas())
        {
            foreach (var (w, h, settings) in new[] { (1600, 900, false), (1266, 585, false), (1320, 540, false), (1266, 585, true) })
            {
                data.Add(name, w, h, settings);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_archer_or_target_stands_under_a_control_in_any_framing(string arena, int width, int height, bool leftHandedBig)
    {
        var request = FramingWalk.Arenas().First(a => a.Name == arena).Request;
        var faults = FramingWalk.Walk(request, width, height, leftHandedBig, 90, out var phases);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The walk went through every framing, up to the finish.
        Assert.Superset(new HashSet<string> { "Intro", "drag", "Ai", "Flight", "Resolve", "Over" }, phases);
    }
}
