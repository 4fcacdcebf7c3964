using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;
using SkiaSharp;

// What a frame costs, in time and in bytes allocated, with the pool of tweens full and running, and with the
// particle pool full of live particles: once updating only, once also drawn into a recorded picture.
// "--probe" also lists the types that the drawn frames allocate.
const int Frames = 2000;
using var game = new HeadlessRunner();
ShellStatics.ResetAll();
var bare = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < 1000; i++)
{
    game.Loop.RunFrame(1 / 60.0);
}
Console.WriteLine($"an empty scene: {(GC.GetAllocatedBytesForCurrentThread() - bare) / 1000.0:F1} bytes/frame");
var ui = UIManager.Create("Bench");
game.Step();

var bars = new List<ProgressBar>();
var root = ui.SafeRoot;
UiKit.Column(root, 2);
for (var i = 0; i < 64; i++)
{
    bars.Add(ProgressBar.Create(root, UiKit.P.Track, Widgets.Green, 4, 2, damageGhost: true));
}
var spinner = UiKit.Box(root, "Spinner", Color.White, 6).Element;

// The whole pool runs long tweens: bar fills, scales, fades and moves, each writing its element every frame.
var handles = new List<TweenHandle>();
void FillPool()
{
    Tween.KillAll();
    handles.Clear();
    var group = spinner.Node.Get<Larkspire.Engine.Ui.FadeGroup>() ?? spinner.Node.Add<Larkspire.Engine.Ui.FadeGroup>();
    for (var i = 0; i < Tween.Capacity; i++)
    {
        var fill = bars[i % bars.Count].FillImage.Element;
        handles.Add((i % 4) switch
        {
            0 => Tween.Value(0, 1, 1000, v => fill.AnchorMax = new Vector2(v, 1), EaseType.OutCubic),
            1 => Tween.Scale(spinner.Node, Vector2.One, new Vector2(2), 1000, EaseType.InOutQuad),
            2 => Tween.Fade(group, 0, 1, 1000, EaseType.OutQuad),
            _ => Tween.AnchoredPosition(spinner, Vector2.Zero, new Vector2(100), 1000),
        });
    }
}

int CountRunning() => handles.Count(h => h.IsRunning);

using var recorder = new SKPictureRecorder();
var bounds = new SKRect(0, 0, 1266, 585);

(double Ms, double Bytes) Measure(bool draw, Action? each = null)
{
    for (var i = 0; i < 100; i++)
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

// Lists what the drawn frames allocate, when asked.
void Probe(int frames)
{
    if (!args.Contains("--probe"))
    {
        return;
    }
    using var probe = new AllocProbe();
    for (var i = 0; i < frames; i++)
    {
        Frame(true, null);
    }
    foreach (var (type, samples) in probe.Types)
    {
        Console.WriteLine($"  allocates {type}: {samples} samples");
    }
}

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

Tween.KillAll();
var idle = Measure(draw: false);
Console.WriteLine($"no tweens, the same screen, update only:  {idle.Ms:F3} ms, {idle.Bytes:F1} bytes/frame");
FillPool();
var tweensUpdate = Measure(draw: false);
Console.WriteLine($"{CountRunning()} of {Tween.Capacity} tweens running, update only: {tweensUpdate.Ms:F3} ms, {tweensUpdate.Bytes:F1} bytes/frame");
FillPool();
Probe(20000);
FillPool();
var tweensDrawn = Measure(draw: true);
Console.WriteLine($"{CountRunning()} of {Tween.Capacity} tweens running, drawn:       {tweensDrawn.Ms:F3} ms, {tweensDrawn.Bytes:F1} bytes/frame");
ui.Node.Destroy();
Tween.KillAll();
game.Step();

var world = new Node("World");
var cam = new Node("Camera", world).Add<Camera>();
cam.Size = 4;
var fx = FxSystem.Create(world);
game.Step();
var spark = ArtLibrary.Get(ArtLibrary.Fx, "spark") ?? ShapeSprites.Circle;

// Long-lived particles keep the pool full; a fireball every tenth frame recycles the oldest slots.
void FillParticles()
{
    for (var i = 0; i < FxSystem.Capacity; i++)
    {
        var a = fx.Range(0, MathF.Tau);
        fx.Emit(spark, Vector3.Zero, new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * fx.Range(0.5f, 3), 1000, 0.2f, 0.05f,
            Color.White, new Color(1, 0.6f, 0.2f, 0), 0.1f, 0.05f, 90, 936, true, 2);
    }
}

// A live particle's renderer is shown; a dead one's is hidden.
int Live() => fx.Node.Children.Count(c => c.Get<SpriteRenderer>() is { Enabled: true });

var frame = 0;
void Fireballs()
{
    if (frame++ % 10 == 0)
    {
        fx.Fireball(new Vector3(0, -1, 0), 1);
    }
}

FillParticles();
var fxUpdate = Measure(draw: false);
Console.WriteLine($"{Live()} live particles, update only:             {fxUpdate.Ms:F3} ms, {fxUpdate.Bytes:F1} bytes/frame");
FillParticles();
Probe(200000);
FillParticles();
var fxDrawn = Measure(draw: true);
Console.WriteLine($"{Live()} live particles, drawn:                   {fxDrawn.Ms:F3} ms, {fxDrawn.Bytes:F1} bytes/frame");
FillParticles();
var fxRecipes = Measure(draw: false, Fireballs);
Console.WriteLine($"{Live()} live particles and a fireball every 10th frame: {fxRecipes.Ms:F3} ms, {fxRecipes.Bytes:F1} bytes/frame");
