using System.Diagnostics;
using Larkspire.Bench;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;
using SkiaSharp;

// How long each menu screen takes to open once its art is loaded (the push and the frame that lays it out), and
// what an idle menu allocates per frame, updated only and also drawn into a recorded picture, at 1266 x 585.
const int Opens = 40, IdleFrames = 1200;
using var game = new HeadlessRunner();
(game.Platform.Display.Width, game.Platform.Display.Height) = (1266, 585);
var ui = MenuHome.Open(game, SampleProfiles.Finished, allIdeasSeen: true, settle: 2.5);
using var recorder = new SKPictureRecorder();
var bounds = new SKRect(0, 0, 1266, 585);

(string Name, Func<UiScreen> Make)[] screens =
[
    ("home", () => new HomeScreen()), ("modes", () => new ModesScreen()), ("loadout", () => LoadoutScreen.Campaign(7)),
    ("loadout quick duel", LoadoutScreen.QuickDuel), ("map", () => new MapScreen()), ("two players", () => new PvpSetupScreen()),
    ("settings", () => new SettingsScreen()), ("archers", () => Destinations.Archers("ranger")), ("shop", Destinations.Shop),
    ("chests", Destinations.Chests), ("badges", Destinations.Badges), ("statistics", Destinations.Stats),
    ("daily", Destinations.Daily), ("how to play", Destinations.HowToPlay),
];
// Usage: dotnet run -c Release --project bench/screens -- [screen]: one screen held idle and drawn, with the kinds of object its frames allocate.
if (args.Length > 0 && screens.FirstOrDefault(s => s.Name == args[0]).Make is { } only)
{
    ui.ResetTo(only());
    game.Run(1);
    Idle(draw: true);
    using var probe = new AllocProbe();
    for (var i = 0; i < 40 * IdleFrames; i++)
    {
        Frame(draw: true);
    }
    foreach (var (type, samples) in probe.Types.OrderByDescending(t => t.Value))
    {
        Console.WriteLine($"{samples,6} allocation samples of {type}");
    }
    return;
}
foreach (var (name, make) in screens)
{
    var times = new List<double>();
    for (var i = 0; i < Opens; i++)
    {
        ui.ResetTo(new HomeScreen());
        game.Step();
        var watch = Stopwatch.StartNew();
        ui.Push(make());
        game.Step();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }
    // The first opens pay for art loading and the JIT; the figure is for an opened-before screen.
    var warm = times.Skip(Opens / 2).Order().ToList();
    Console.WriteLine($"open {name,-20} median {warm[warm.Count / 2],6:0.00} ms, slowest {warm[^1],6:0.00} ms (first {times[0],7:0.0} ms)");
}
// Once a minute the play time is added to the statistics and the save is written; that write is measured on its
// own, and each screen's idle frames start just after one so that they show what the screen itself allocates.
foreach (var (name, make) in new[] { screens[7], screens[9], screens[0], screens[2], screens[4], screens[6] })
{
    ui.ResetTo(make());
    game.Run(1);
    GameManager.Instance!.SaveNow();
    Console.WriteLine($"idle {name,-20} {Idle(draw: false),8:0.0} bytes a frame updated, {Idle(draw: true),8:0.0} drawn");
}
GameManager.Instance!.SaveNow();
game.Run(GameManager.PlayTimeFlushSeconds - 1);
var minute = GC.GetAllocatedBytesForCurrentThread();
game.Run(2);
minute = GC.GetAllocatedBytesForCurrentThread() - minute;
Console.WriteLine($"the play-time save once a minute: {minute} bytes, {minute / (60.0 * GameManager.PlayTimeFlushSeconds):0.0} a frame over the minute");

// The recorder's own canvas and picture, made every drawn frame, are the bench's and not the screen's.
var recorded = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < IdleFrames; i++)
{
    recorder.BeginRecording(bounds);
    recorder.EndRecording().Dispose();
}
Console.WriteLine($"recording an empty picture alone: {(GC.GetAllocatedBytesForCurrentThread() - recorded) / (double)IdleFrames:0.0} bytes a frame");

double Idle(bool draw)
{
    for (var i = 0; i < 300; i++)
    {
        Frame(draw);
    }
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < IdleFrames; i++)
    {
        Frame(draw);
    }
    return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
}

void Frame(bool draw)
{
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
