using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Shell;

// A full pool of 256 running tweens (values, scales, fades and moves of UI elements) driven by the real frame
// loop: what a frame costs and what it allocates. Then the save written once a frame, as a busy match does.
const int Frames = 5000;
ShellStatics.ResetAll();
using var game = new HeadlessRunner();
GameManager.Ensure();
var canvas = Canvas.Create("Bench", 10, game.Loop);
var sink = new float[Tween.Capacity];
var handles = new List<TweenHandle>();

void Fill()
{
    for (var i = 0; i < Tween.Capacity; i++)
    {
        var element = Canvas.Element(canvas.Root, "E" + i);
        var k = i;
        var ease = (EaseType)(i % 10);
        switch (i % 4)
        {
            case 0:
                handles.Add(Tween.Value(0, 1, 1000, v => sink[k] = v, ease, delay: i % 3 * 0.01f));
                break;
            case 1:
                handles.Add(Tween.Scale(element.Node, new Vector2(0.3f), Vector2.One, 1000, ease));
                break;
            case 2:
                handles.Add(Tween.Fade(element.Node.Add<FadeGroup>(), 0, 1, 1000, ease));
                break;
            default:
                handles.Add(Tween.AnchoredPosition(element, Vector2.Zero, new Vector2(100, 50), 1000, ease));
                break;
        }
    }
}

(double Ms, double Bytes) Measure(Action frame)
{
    for (var i = 0; i < 300; i++)
    {
        frame();
    }
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++)
    {
        frame();
    }
    watch.Stop();
    return (watch.Elapsed.TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames);
}

// The first pass lets the JIT settle, whose own allocations would otherwise show up.
Measure(() => game.Step());
var idle = Measure(() => game.Step());
Fill();
var running = handles.Count(h => h.IsRunning);
var tweens = Measure(() => game.Step());
var tweenOnly = Measure(() => Tween.Update(1 / 60f, 1 / 60f));
var save = ServiceLocator.Save!;
var saving = Measure(() =>
{
    save.MarkDirty();
    game.Step();
});

Console.WriteLine($"frame loop, no tweens:        {idle.Ms,8:F4} ms {idle.Bytes,8:F1} B/frame");
Console.WriteLine($"frame loop, {running} tweens:      {tweens.Ms,8:F4} ms {tweens.Bytes,8:F1} B/frame");
Console.WriteLine($"Tween.Update alone, {running}:     {tweenOnly.Ms,8:F4} ms {tweenOnly.Bytes,8:F1} B/frame");
Console.WriteLine($"frame loop, save every frame: {saving.Ms,8:F4} ms {saving.Bytes,8:F0} B/frame");
