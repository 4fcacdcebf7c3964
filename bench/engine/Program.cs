using System.Diagnostics;
using Larkspire.Bench.Engine;
using Larkspire.Harness;
using SkiaSharp;

// Measures the engine on its busiest kind of frame: 1,000 moving sprites and 30 labels at 1266 x 585.
//   own work: update, sort and recording the draws, without rasterising;
//   allocation: bytes allocated per frame while drawing on the CPU;
//   frames per second: the real window (GL, or the CPU when there is none), when a display exists.
const int Warmup = 120;
const int Frames = 600;

using var run = new HeadlessRunner();
var hud = SpriteField.Build(run.Loop);
var bounds = new SKRect(0, 0, run.Platform.Display.Width, run.Platform.Display.Height);

using var recorder = new SKPictureRecorder();
var layouts = 0;
var work = new Stopwatch();
for (var i = 0; i < Warmup + Frames; i++)
{
    var canvas = recorder.BeginRecording(bounds);
    if (i == Warmup)
    {
        work.Reset();
        layouts = hud.LayoutRuns;
    }
    work.Start();
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds, canvas);
    work.Stop();
    using var picture = recorder.EndRecording();
}
// "--picture file.png" keeps a picture of the measured scene.
if (Array.IndexOf(args, "--picture") is var at and >= 0 && at + 1 < args.Length)
{
    using var shot = run.Picture();
    shot.Save(args[at + 1]);
}
Console.WriteLine($"own work per frame: {work.Elapsed.TotalMilliseconds / Frames:F3} ms (update, sort, layout, recording the draws)");
Console.WriteLine($"layouts in {Frames} frames with no UI change: {hud.LayoutRuns - layouts}");

using var surface = SKSurface.Create(new SKImageInfo((int)bounds.Width, (int)bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
for (var i = 0; i < Warmup; i++)
{
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
}
var before = GC.GetAllocatedBytesForCurrentThread();
var cpu = Stopwatch.StartNew();
for (var i = 0; i < Frames; i++)
{
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
}
cpu.Stop();
var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < Frames; i++)
{
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds);
}
var undrawn = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
Console.WriteLine($"allocated per frame: {allocated:F0} bytes drawn, {undrawn:F0} bytes without drawing");
Console.WriteLine($"whole frame on the CPU canvas: {cpu.Elapsed.TotalMilliseconds / Frames:F2} ms");

if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
{
    WindowBench.Run(seconds: 5);
}
else
{
    Console.WriteLine("frames per second: not measured (no display)");
}
