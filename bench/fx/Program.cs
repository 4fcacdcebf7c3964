using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;
using SkiaSharp;

// What a frame of the match's effects costs, in time and in bytes allocated, with all 720 particles alive:
// updating only, also drawn into a recorded picture, and with a fireball thrown every tenth frame.
// "--probe" also lists the types that the drawn frames allocate.
const int Frames = 2000;
using var game = new HeadlessRunner();
ShellStatics.ResetAll();
var world = new Node("World");
new Node("Camera", world).Add<Camera>().Size = 4;
var fx = FxSystem.Create(world);
game.Step();
var spark = ArtLibrary.Get(ArtLibrary.Fx, "spark") ?? ShapeSprites.Circle;
using var recorder = new SKPictureRecorder();
var bounds = new SKRect(0, 0, 1266, 585);

void Frame(bool draw, Action? each)
{
    each?.Invoke();
    if (draw)
    {
        game.Loop.RunFrame(1 / 60.0, recorder.BeginRecording(bounds));
        recorder.EndRecording().Dispose();
    }
    else
    {
        game.Loop.RunFrame(1 / 60.0);
    }
}

(double Ms, double Bytes) Measure(bool draw, Action? each = null)
{
    // Long enough a warm-up for the JIT to settle on its final code.
    for (var i = 0; i < 3000; i++)
    {
        Frame(draw, each);
    }
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++)
    {
        Frame(draw, each);
    }
    watch.Stop();
    return (watch.Elapsed.TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames);
}

// Long-lived particles keep the pool full.
void Fill()
{
    for (var i = 0; i < FxSystem.Capacity; i++)
    {
        var a = fx.Range(0, MathF.Tau);
        fx.Emit(spark, Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * fx.Range(0.5f, 3), 1000, 0.2f, 0.05f,
            Color.White, new Color(1, 0.6f, 0.2f, 0), 0.1f, 0.05f, 90, 936, true, 2);
    }
}

var frame = 0;
void Fireballs()
{
    if (frame++ % 10 == 0)
    {
        fx.Fireball(new Vector2(0, -1), 1);
    }
}

Fill();
var update = Measure(draw: false);
Console.WriteLine($"{fx.LiveCount} live particles, update only: {update.Ms:F3} ms, {update.Bytes:F1} bytes/frame");
Fill();
var drawn = Measure(draw: true);
Console.WriteLine($"{fx.LiveCount} live particles, drawn:       {drawn.Ms:F3} ms, {drawn.Bytes:F1} bytes/frame");
Fill();
var recipes = Measure(draw: false, Fireballs);
Console.WriteLine($"a fireball every tenth frame, update only: {recipes.Ms:F3} ms, {recipes.Bytes:F1} bytes/frame");
if (args.Contains("--probe"))
{
    using var probe = new AllocProbe();
    for (var i = 0; i < 100000; i++)
    {
        Frame(true, null);
    }
    foreach (var (type, samples) in probe.Types)
    {
        Console.WriteLine($"  drawing allocates {type}: {samples} samples");
    }
}
