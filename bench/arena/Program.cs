/*
 * Puts one Round of five arenas through a warm-up, a quiet measured run and a run with reactions,
 * then destroys it and checks through weak references what is still reachable. Forty more rounds
 * show whether memory grows, and a last round with a single arena is timed while drawing. Round
 * owns the root node, the camera and the arena views; Animate must come before Destroy, which
 * empties the arena list. The rounds share one HeadlessRunner and its loop.
 */
using System.Diagnostics;
using System.Numerics;
using Larkspire.Bench.Arena;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using SkiaSharp;

// Measures the arena views while they animate and after they are destroyed:
//   allocation per frame of five busy arenas (swing frame, rope and cage, towers, platforms, weather), placed
//   around a drifting camera each frame, with reactions (hits, a target flying off, a cut rope) on the way;
//   the frame's own work and a whole frame drawn on the CPU;
//   what a destroyed arena leaves behind: live views after collection, and memory over many rounds.
const int Warmup = 240;
const int Frames = 1200;

using var run = new HeadlessRunner();
var round = new Round(run);
// Warms up before the first byte reading, so compilation and first-use allocations stay out of the
// per-frame figure.
round.Animate(Warmup);
// This counter covers the calling thread only, so work done on other threads would not show in the
// figures.
var before = GC.GetAllocatedBytesForCurrentThread();
var work = Stopwatch.StartNew();
round.Animate(Frames);
work.Stop();
var undrawn = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
Console.WriteLine($"arenas: {round.Arenas.Count}, sprites: {round.SpriteCount}, prop views: {round.PropViews}");
Console.WriteLine($"allocated per frame, animating: {undrawn:F1} bytes; own work {work.Elapsed.TotalMilliseconds / Frames:F3} ms a frame");
before = GC.GetAllocatedBytesForCurrentThread();
round.Animate(Frames, react: true);
Console.WriteLine($"the same with hits, a target flying off and a cut rope on the way: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames:F1} bytes a frame");

var weak = round.Destroy(run);
// The first collection queues dead objects that have finalizers, the wait lets those run, and the
// second collection frees what they were holding.
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();
Console.WriteLine($"after destroying the round: {weak.Count(w => w.IsAlive)} of {weak.Count} arena and prop views still reachable");

// Taken after one round has lived and died, so what the first round loaded once and kept is not
// counted as growth.
var baseline = Settle();
for (var i = 0; i < 40; i++)
{
    new Round(run).Animate(30).Destroy(run);
}
Console.WriteLine($"memory after 40 more rounds built, animated and destroyed: {(Settle() - baseline) / 1024.0:F0} KiB above the first");

// One arena as a match shows it, drawn at 1266 x 585 on the CPU canvas.
using var surface = SKSurface.Create(new SKImageInfo(run.Platform.Display.Width, run.Platform.Display.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
// Passing a level list also leaves out the duel, so this round holds exactly one arena. Its
// warm-up draws to the same surface, which keeps first-use drawing costs out of the timing.
var single = new Round(run, [19]).Animate(Warmup, canvas: surface.Canvas);
before = GC.GetAllocatedBytesForCurrentThread();
var drawn = Stopwatch.StartNew();
// Frames / 4 is 300 frames; the same expression divides the totals below, so change them together.
single.Animate(Frames / 4, canvas: surface.Canvas);
drawn.Stop();
Console.WriteLine($"one arena ({single.SpriteCount} sprites) drawn on the CPU: {drawn.Elapsed.TotalMilliseconds / (Frames / 4):F2} ms and " +
    $"{(GC.GetAllocatedBytesForCurrentThread() - before) / (double)(Frames / 4):F0} bytes a frame, all of it in the engine's drawing");

static long Settle()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    return GC.GetTotalMemory(forceFullCollection: true);
}

namespace Larkspire.Bench.Arena
{
    /// <summary>One round's world with the busiest arenas, a particle pool and a camera that drifts over them.</summary>
    internal sealed class Round
    {
        private readonly HeadlessRunner _run;
        private readonly Larkspire.Engine.Node _root;
        private readonly Larkspire.Engine.Camera _camera;
        /// <summary>
        /// Runs on across Animate calls, so the camera path and the arena clocks continue without a
        /// jump between warm-up and measurement.
        /// </summary>
        private int _frame;

        public Round(HeadlessRunner run, int[]? levels = null)
        {
            _run = run;
            _root = new Larkspire.Engine.Node("Round", run.Loop);
            FxSystem.Create(_root);
            _camera = new Larkspire.Engine.Node("Camera", _root).Add<Larkspire.Engine.Camera>();
            // With no list, four levels are built here and the duel below makes the fifth arena.
            foreach (var n in levels ?? [8, 14, 19, 20])
            {
                var level = WorldOne.Level(n);
                var m = new LevelRun(level, LevelBuilder.DefaultPlayer(), (ulong)n, false).Match;
                Arenas.Add(ArenaView.Create(_root, m, level.Time, dark: false, ArenaView.SeedOf(m.Setup)));
            }
            if (levels is null)
            {
                var duel = new MatchState(QuickDuel.Build(LevelBuilder.DefaultPlayer(), "medium", "platforms", 3).Match);
                Arenas.Add(ArenaView.Create(_root, duel, TimeOfDay.Dusk, dark: true, 3));
            }
            foreach (var a in Arenas)
            {
                a.SetWind(3);
            }
        }

        public List<ArenaView> Arenas { get; } = [];

        public int PropViews => Arenas.Sum(a => a.PropViewCount);

        public int SpriteCount => Arenas.Sum(a => Count(a.Node));

        public Round Animate(int frames, bool react = false, SKCanvas? canvas = null)
        {
            for (var i = 0; i < frames; i++, _frame++)
            {
                // Reactions fall on frames 100, 300, 500 and so on; 1200 frames give six of them,
                // with k from 0 to 5. A run of 100 frames or fewer has none.
                if (react && i % 200 == 100)
                {
                    React(i / 200);
                }
                // The centre swings between x = 2 and x = 18, and the size between 4 and 8, at
                // slightly different rates so the two drift out of step.
                var cam = new Vector2(10 + 8 * MathF.Sin(_frame * 0.01f), 3);
                var size = 6 + 2 * MathF.Sin(_frame * 0.013f);
                _camera.Node.Position = cam;
                _camera.Size = size;
                _run.Loop.RunFrame(HeadlessRunner.FrameSeconds, canvas);
                foreach (var a in Arenas)
                {
                    // The match clock stands still here because no shot is applied, so frames are
                    // added as seconds: frame 90 adds 1.5. This and Place follow RunFrame, so what
                    // they set is first drawn by the next frame.
                    a.TrackClock(a.Match.Clock + _frame / 60.0);
                    a.Place(cam, size, _run.Platform.Display.Width / (float)_run.Platform.Display.Height);
                }
            }
            return this;
        }

        public List<WeakReference> Destroy(HeadlessRunner run)
        {
            // The references are gathered before anything is torn down, because the props are
            // reached through the arenas. They are weak, so the returned list keeps no view alive.
            var weak = new List<WeakReference>();
            foreach (var a in Arenas)
            {
                weak.Add(new WeakReference(a));
                for (var i = 0; i < a.PropViewCount; i++)
                {
                    weak.Add(new WeakReference(a.Prop(i)));
                }
            }
            Arenas.Clear();
            _root.Destroy();
            run.Step();
            return weak;
        }

        private void React(int k)
        {
            foreach (var a in Arenas)
            {
                for (var i = 0; i < a.PropViewCount; i++)
                {
                    var p = a.Prop(i)!;
                    // Crates, bounce pads and walls are hit on each reaction. Targets fly off only
                    // at k = 2 (frame 500) and ropes are cut only at k = 3 (frame 700); at other
                    // times they match no case.
                    switch (p.Kind)
                    {
                        case PropKind.Crate or PropKind.BouncePad or PropKind.Wall:
                            p.Hit();
                            break;
                        case PropKind.Target when k == 2:
                            p.FlyOff(new Vector2(3, 1), 5);
                            break;
                        case PropKind.Rope when k == 3:
                            p.CutRope();
                            break;
                    }
                }
                a.SyncProps(true, a.Match.Clock);
            }
        }

        /// <summary>
        /// Counts the renderers on this node, then recurses through its children; a node without
        /// children adds only its own.
        /// </summary>
        private static int Count(Larkspire.Engine.Node n) =>
            n.Components.Count(c => c is Larkspire.Engine.SpriteRenderer) + n.Children.Sum(Count);
    }
}
