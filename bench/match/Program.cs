using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Shell;

// A quick duel held in the player's aim while a drag is pulled back and forth: what the HUD's own refresh allocates
// per frame (nothing, beyond a readout whose whole percent or degree changed), and what a whole frame costs.
const int Frames = 3000;
ShellStatics.ResetAll();
using var run = new HeadlessRunner();
run.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
MatchSceneRoot.Register(run.Loop);
GameManager.Ensure();
run.Step();
SceneFlow.StartMatch(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 21 });
run.RunUntil(() => MatchSceneRoot.Current is { Aiming: true, Drag.Allowed: true }, 30);
var root = MatchSceneRoot.Current!;
var hud = root.Hud!;
var scale = root.Ui.Canvas.ScaleFactor;
var facing = root.M.CurrentFighter.Facing;
var from = new Vector2(run.Platform.Display.Width * 0.55f, run.Platform.Display.Height * 0.55f);
run.Press(from).Step();
var frame = 0;

void Pull(float amplitude)
{
    var k = 0.5f + 0.5f * MathF.Sin(frame++ * 0.02f);
    run.MoveTo(from + new Vector2(-facing * (40 + amplitude * k) * scale, -30 * scale));
}

(double Ms, double Bytes) Measure(Action step, int frames)
{
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++)
    {
        step();
    }
    watch.Stop();
    return (watch.Elapsed.TotalMilliseconds / frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
}

// The timer is held so the turn lasts. Every kind of step runs once before it is measured: the JIT's first
// compilation of a step allocates on this thread and would otherwise be counted.
TimeScaleDriver.Paused = true;
Action hudOnly = () => hud.Tick(1 / 60f);
Action moving = () => { Pull(140); run.Step(); hud.Tick(1 / 60f); };
Action held = () => { Pull(0); run.Step(); };
foreach (var step in new[] { hudOnly, moving, held })
{
    Measure(step, Frames);
}
var still = Measure(hudOnly, Frames);
var pulled = Measure(moving, Frames);
var whole = Measure(held, Frames);
Console.WriteLine($"HUD refresh while aiming: {still.Bytes:F1} B/frame, {still.Ms:F3} ms");
Console.WriteLine($"frame + HUD refresh, drag moving: {pulled.Bytes:F1} B/frame (the readout's text changes almost every frame), {pulled.Ms:F2} ms");
Console.WriteLine($"whole frame, drag held: {whole.Bytes:F1} B/frame, {whole.Ms:F2} ms");
