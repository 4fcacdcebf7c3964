using System.Diagnostics;
using System.Numerics;
using Larkspire.Bench.Views;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using SkiaSharp;

// Measures archers on screen: twelve of them aiming, cheering, burning, dizzy, fallen and frozen, with the particle pool;
//   allocation per frame while they animate (with and without drawing), their own work per frame;
//   preview stages: textures and nodes left after making and destroying them.
const int Warmup = 240;
const int Frames = 1200;
const float Frame = (float)HeadlessRunner.FrameSeconds;
string[] cast12 = ["ranger", "fire", "electric", "bomb", "bandit", "crossbow_scout", "forest_warden", "captain_thorn",
    "twig_red", "twig_blue", "skin_fire_ember", "shield_bearer"];
// Usage: dotnet run -c Release --project bench/views -- [archers]: fewer archers show what drawing costs per archer.
var looks = cast12[..(args.Length > 0 && int.TryParse(args[0], out var n) ? Math.Clamp(n, 1, cast12.Length) : cast12.Length)];

using var run = new HeadlessRunner();
var world = new Node("World", run.Loop);
var effects = FxSystem.Create(world);
var camera = new Node("Camera", world) { Position = new Vector2(12, 1.2f) }.Add<Camera>();
camera.Size = 3.2f;
var cast = new ArcherCast(world, looks);
var bounds = new SKRect(0, 0, run.Platform.Display.Width, run.Platform.Display.Height);
using var surface = SKSurface.Create(new SKImageInfo((int)bounds.Width, (int)bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));

for (var i = 0; i < Warmup; i++)
{
    cast.Drag(Frame);
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
}
var before = GC.GetAllocatedBytesForCurrentThread();
var undrawnWork = Stopwatch.StartNew();
for (var i = 0; i < Frames; i++)
{
    cast.Drag(Frame);
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds);
}
undrawnWork.Stop();
var undrawn = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
before = GC.GetAllocatedBytesForCurrentThread();
var drawnWork = Stopwatch.StartNew();
for (var i = 0; i < Frames; i++)
{
    cast.Drag(Frame);
    run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
}
drawnWork.Stop();
var drawn = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
Console.WriteLine($"{looks.Length} archers, allocated per frame: {undrawn:F1} bytes animating, {drawn:F1} bytes animating and drawn");
Console.WriteLine($"per frame: {undrawnWork.Elapsed.TotalMilliseconds / Frames:F3} ms animating, {drawnWork.Elapsed.TotalMilliseconds / Frames:F2} ms with drawing on the CPU");
Console.WriteLine($"particles alive at the end: {effects.LiveCount} of {FxSystem.Capacity}");

// Preview stages: made, filmed for a while and destroyed, over and over, as menus rebuild.
var canvas = Canvas.Create("Menu", 10, run.Loop);
var textures = new List<Texture>();
var nodesBefore = CountNodes(run.Loop);
for (var round = 0; round < 40; round++)
{
    var holder = UiKit.Rect(canvas.Root, "Holder");
    holder.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(240 + round, 300));
    var stage = ArcherStage.Create(holder, looks[round % looks.Length], tapToTurn: true, facing: 1);
    stage.Demo();
    for (var f = 0; f < 30; f++)
    {
        run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
    }
    textures.Add(stage.Texture!);
    holder.Node.Destroy();
}
run.Loop.RunFrame(HeadlessRunner.FrameSeconds, surface.Canvas);
Console.WriteLine($"preview stages: 40 made and destroyed, {textures.Count(t => !t.IsDestroyed)} textures alive, {CountNodes(run.Loop) - nodesBefore} nodes left");

static int CountNodes(GameLoop loop)
{
    var count = 0;
    foreach (var root in loop.Scenes.Active.Roots)
    {
        count += Count(root);
    }
    return count;

    static int Count(Node node)
    {
        var n = 1;
        foreach (var child in node.Children)
        {
            n += Count(child);
        }
        return n;
    }
}
