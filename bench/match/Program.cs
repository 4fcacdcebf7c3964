using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Shell;

// The match scene on the real frame loop: what aiming and a flight allocate per frame, how long building a round
// takes once its art is loaded, and the longest frame in which the computer makes up its mind.
ShellStatics.ResetAll();
MatchSceneRoot.ResetStatics();
using var game = new HeadlessRunner();
game.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
MatchSceneRoot.Register(game.Loop);
GameManager.Ensure();
game.Step();
SceneFlow.StartMatch(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "medium", Seed = 21 });
game.RunUntil(() => MatchSceneRoot.Current is { Session: not null }, 5);
var root = MatchSceneRoot.Current!;
bool Aiming() => root.Aiming && root.Drag?.Allowed == true;

for (var warm = 0; warm < 2; warm++)
{
    game.RunUntil(Aiming, 60);
    Aim(120);
    game.Release().Step();
    game.RunUntil(() => root.CurrentPhase != MatchSceneRoot.Phase.Flight || !root.InFlight, 10);
    game.RunUntil(() => root.InFlight is false, 10);
}

game.RunUntil(Aiming, 60);
// Measured from the start of a turn, before the timer's last seconds tick.
var ticks = game.Vibrations.Count;
var aimBytes = Aim(240);
ticks = game.Vibrations.Count - ticks;
var hudBytes = HudOnly(3000);
game.Release().Step();
var flightFrames = 0;
var perFrame = new List<long>();
var before = GC.GetAllocatedBytesForCurrentThread();
while (root.CurrentPhase == MatchSceneRoot.Phase.Flight)
{
    var b = GC.GetAllocatedBytesForCurrentThread();
    game.Step();
    perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - b);
    flightFrames++;
}
var flightBytes = GC.GetAllocatedBytesForCurrentThread() - before;
perFrame.Sort();
var quiet = perFrame.Count(b => b == 0);
Console.WriteLine($"aiming: {aimBytes / 240.0:F1} bytes a frame over 240 frames of a moving drag with the preview ({ticks} power ticks logged by the test device)");
Console.WriteLine($"the HUD's own refresh with the drag held: {hudBytes / 3000.0:F1} bytes a frame over 3000 refreshes");
Console.WriteLine($"flight: {flightBytes / (double)Math.Max(1, flightFrames):F1} bytes a frame over {flightFrames} frames of replay; {quiet} frames allocate nothing, the median frame {perFrame[perFrame.Count / 2]} bytes, the busiest {perFrame[^1]} (the hit)");

var builds = new List<double>();
for (var i = 0; i < 12; i++)
{
    var sw = Stopwatch.StartNew();
    root.BuildRound();
    builds.Add(sw.Elapsed.TotalMilliseconds);
    game.Frames(3);
}
var warmBuilds = builds.Skip(2).ToList();
Console.WriteLine($"building a round: {warmBuilds.Average():F1} ms mean, {warmBuilds.Max():F1} ms worst over {warmBuilds.Count} builds (first {builds[0]:F1} ms)");

// Every side played by the computer: the frame that starts a computer turn holds its whole decision.
SceneFlow.ResetStatics();
var worst = 0.0;
var turns = 0;
root.Autopilot = true;
for (var match = 0; match < 3; match++)
{
    root.StartSession(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "hard", Seed = (ulong)(100 + match) });
    var limit = game.Time + 400;
    while (game.Time < limit && !root.IsOverPhase)
    {
        var was = root.AiTurnActive;
        var sw = Stopwatch.StartNew();
        game.Step();
        var ms = sw.Elapsed.TotalMilliseconds;
        if (!was && root.AiTurnActive)
        {
            turns++;
            worst = Math.Max(worst, ms);
        }
    }
}
Console.WriteLine($"decisions: {turns} computer turns, the longest frame holding a decision took {worst:F2} ms (a frame at 60 Hz has 16.7 ms)");

long Aim(int frames)
{
    var display = game.Platform.Display;
    var centre = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
    game.Press(centre).Step();
    var scale = root.Ui.Canvas.ScaleFactor;
    for (var i = 0; i < 30; i++)
    {
        game.MoveTo(centre - new Vector2(60, 30) * scale).Step();
    }
    var start = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < frames; i++)
    {
        var a = i * 0.05f;
        game.MoveTo(centre - new Vector2(70 + 30 * MathF.Cos(a), 40 + 30 * MathF.Sin(a)) * scale).Step();
    }
    return GC.GetAllocatedBytesForCurrentThread() - start;
}

// The HUD's refresh alone, with the drag held still: a first pass compiles it, so only the second is counted.
long HudOnly(int frames)
{
    var hud = root.Hud!;
    for (var i = 0; i < frames; i++)
    {
        hud.Tick(1 / 60f);
    }
    var start = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < frames; i++)
    {
        hud.Tick(1 / 60f);
    }
    return GC.GetAllocatedBytesForCurrentThread() - start;
}
