using Larkspire.Bench.Report;

// The in-process figures, each against its limit: the busiest scene's own work and allocation per frame on the
// stepped clock, and what memory is left after many rounds and many screen changes. bench/run adds the window's.
//   --points  lists where the buttons sit on a 1266 x 585 window instead, to keep bench/run's clicks in step;
//   --probe   lists the kinds of object that the chain's frames allocate, sampled by the runtime, instead;
//   --frames  lists each measured frame of the chain that allocates or takes over 1 ms, with the match's phase, instead;
//   --window  draws the night chain in the real window instead ("--window --parts": also without each part in turn).
const double WorkLimitMs = 2;
if (args.Contains("--points"))
{
    WindowPoints.Print();
    return;
}
if (args.Contains("--window"))
{
    WindowChain.Run(parts: args.Contains("--parts"));
    return;
}
if (args.Contains("--frames"))
{
    using var listed = new NightChain();
    listed.FirstShot();
    listed.Chain(cycles: 6);
    listed.Meter.Reset();
    var root = listed.Game.Root;
    listed.Meter.OnBusyFrame = bytes => Console.WriteLine($"frame {listed.Meter.Count,5}: {bytes,7} bytes, {root.CurrentPhase}");
    listed.Meter.OnSlowFrame = ms => Console.WriteLine($"frame {listed.Meter.Count,5}: {ms,7:F2} ms, {root.CurrentPhase}");
    listed.Chain(cycles: 20);
    return;
}
if (args.Contains("--probe"))
{
    using var probed = new NightChain();
    probed.FirstShot();
    probed.Chain(cycles: 6);
    using var probe = new AllocProbe();
    probed.Chain(cycles: 400);
    foreach (var (type, samples) in probe.Types.OrderByDescending(t => t.Value))
    {
        Console.WriteLine($"{samples,6} allocation samples of {type}");
    }
    return;
}

using (var scene = new NightChain())
{
    scene.FirstShot();
    var first = scene.Meter;
    Report.Line("night chain: first shot", $"{scene.Explosions} explosion(s) set off; worst frame {first.Worst:F2} ms, mean {first.Mean:F3} ms",
        first.Worst <= 33, "no frame over 33 ms");
    scene.Chain(cycles: 6);
    scene.Meter.Reset();
    var collections = GC.CollectionCount(0);
    var processBytes = GC.GetTotalAllocatedBytes(precise: true);
    scene.Chain(cycles: 20);
    processBytes = GC.GetTotalAllocatedBytes(precise: true) - processBytes;
    var m = scene.Meter;
    Report.Line("night chain: own work", $"mean {m.Mean:F3} ms, 99th percentile {m.Percentile(0.99):F3} ms, worst {m.Worst:F2} ms over {m.Count} frames",
        m.Percentile(0.99) <= WorkLimitMs, "2 ms a frame");
    Report.Line("night chain: allocation",
        $"{m.OwnBytesPerFrame:F1} bytes a frame; {m.QuietFrames} of {m.Count} frames allocate nothing, the others {m.BytesPerBusyFrame:F0} bytes on average; " +
        $"{GC.CollectionCount(0) - collections} collections (the recorder's own {m.RecorderBytes} bytes a frame taken off)",
        m.OwnBytesPerFrame < 1, "0 bytes a frame");
    Report.Line("night chain: whole process",
        $"{processBytes / (double)m.Count:F1} bytes a frame allocated by every thread of the process (the game thread's above among them), " +
        $"{GC.CollectionCount(0) - collections} gen-0 collections", GC.CollectionCount(0) == collections, "no collection");
}
var (rounds, sounds) = Growth.Rounds(50, stretches: 8);
Report.Trend("400 rounds", rounds, per: 50, over: 200, $"the harness kept a record of each of the {sounds} sounds played");
var screens = Growth.Screens(500);
Report.Growth("500 screen changes", screens.Before, screens.After);
