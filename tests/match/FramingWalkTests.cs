namespace Larkspire.Match.Tests;

public sealed class FramingWalkTests
{
    // The camera's own glide moves an edge of the view by at most about a tenth of the view in a frame (a swing home
    // across a wide arena, at 60 frames a second), which a player sees as a quick pan. A frame that moves it by more
    // than 15 % has left the glide: it reads as a jump, the picture torn from one view to another.
    private const float Glide = 0.15f;

    // The narrowest and widest game areas the window allows and the reference shape, the reference and the widest
    // also played left-handed with bigger targets (the widest then has the tallest corner blocks of all).
    public static TheoryData<string, int, int, bool> Cases()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var (name, _) in FramingWalk.Arenas())
        {
            foreach (var (w, h, settings) in new[] { (1600, 900, false), (1266, 585, false), (1320, 540, false), (1266, 585, true), (1369, 560, true) })
            {
                data.Add(name, w, h, settings);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_glides_keeps_archers_and_targets_clear_of_the_controls_and_opens_every_turn_on_its_shooter(
        string arena, int width, int height, bool leftHandedBig)
    {
        var request = FramingWalk.Arenas().First(a => a.Name == arena).Request;
        var faults = FramingWalk.Walk(request, width, height, leftHandedBig, 120, out var phases, out var motion);
        Assert.True(faults.Count == 0, string.Join("\n", faults)
            + $"\n(a head yielded to a panel in {motion.YieldedFrames} frames, by {motion.DeepestYield:0} px at most)");
        Assert.True(motion.WorstJump <= Glide, $"the view jumped by {motion.WorstJump:P0} in one frame ({motion.WorstAt}), {motion.JumpsOver(Glide)} frames over {Glide:P0}");
        Assert.True(motion.TurnsBegunOff == 0 && motion.TimerFramesOff == 0,
            $"{motion.TurnsBegunOff} turns began and {motion.TimerFramesOff} frames of turn timer ran with the shooter not wholly on screen");
        // The walk went through every framing, up to the finish.
        Assert.Superset(new HashSet<string> { "Intro", "drag", "Ai", "Flight", "Resolve", "Over" }, phases);
    }
}
