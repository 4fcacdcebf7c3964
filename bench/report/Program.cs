using Larkspire.Bench.Report;

// The in-process figures, each against its limit: the busiest scene's own work and allocation per frame on the
// stepped clock, and what memory is left after many rounds and many screen changes. bench/run adds the window's.
const double WorkLimitMs = 2;
using (var scene = new NightChain())
{
    scene.FirstShot();
    var first = scene.Meter;
    Report.Line("night chain: first shot", $"{scene.Explosions} explosion(s) set off; worst frame {first.Worst:F2} ms, mean {first.Mean:F3} ms", first.Worst <= 33, "no frame over 33 ms");
    scene.Chain(cycles: 6);
    scene.Meter.Reset();
    var gc = GC.CollectionCount(0);
    scene.Chain(cycles: 20);
    var m = scene.Meter;
    Report.Line("night chain: own work", $"mean {m.Mean:F3} ms, 99th percentile {m.Percentile(0.99):F3} ms, worst {m.Worst:F2} ms over {m.Count} frames", m.Percentile(0.99) <= WorkLimitMs, "2 ms a frame");
    Report.Line("night chain: allocation", $"{m.OwnBytesPerFrame:F1} bytes a frame ({GC.CollectionCount(0) - gc} collections), the recorder's own {m.RecorderBytes} bytes taken off", m.OwnBytesPerFrame < 1, "0 bytes a frame");
}
var rounds = Growth.Rounds(200);
Report.Growth("200 rounds", rounds.Before, rounds.After);
var screens = Growth.Screens(500);
Report.Growth("500 screen changes", screens.Before, screens.After);
