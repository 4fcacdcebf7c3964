using System.Diagnostics;
using Larkspire.Desktop;
using Larkspire.Engine;
using Larkspire.Harness;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Larkspire.Bench.Report;

/// <summary>
/// The night chain drawn in the real window: its first shot and first blast, the chain going on, and then the scene
/// as fast as it goes, whole and with each part left out in turn ("--parts"), to trace a slow frame to what is drawn.
/// </summary>
internal static unsafe class WindowChain
{
    public static void Run(bool parts)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine($"     the night chain in a window: not measured ({SDL_GetError()})");
            return;
        }
        using (var window = DesktopWindow.Open(new RecordingLog()))
        {
            if (window is null)
            {
                Console.WriteLine("     the night chain in a window: not measured (no window)");
                return;
            }
            using var scene = new NightChain();
            var target = new Target(window);
            scene.Meter.Target = target;
            var (pw, ph) = window.PixelSize;
            // The level shown for a second and a half first, as a player sees it before the first pull.
            scene.Game.UntilAim(60);
            scene.Meter.Frames(90);
            scene.FirstShot();
            var m = scene.Meter;
            Report.Line($"night chain in a window, {pw}x{ph} on {window.Surface.Kind}: first shot and blast",
                $"{scene.Explosions} explosion(s); longest frame {m.Worst:F1} ms, {m.Over(33)} over 33 ms of {m.Count}", m.Worst <= 33, "33 ms");
            scene.Chain(cycles: 4);
            scene.Meter.Reset();
            scene.Chain(cycles: 6);
            Report.Line($"night chain in a window, {pw}x{ph} on {window.Surface.Kind}: the chain going on",
                $"{1000 / m.Mean:F1} frames a second as fast as it goes, longest frame {m.Worst:F1} ms, {m.Over(16.7)} of {m.Count} over 16.7 ms", m.Mean <= 16.7, "60 a second");
            if (parts)
            {
                scene.Meter.Target = null;
                Measure(target, scene, "the whole scene");
                foreach (var node in Tops(scene.Game.Runner.Loop))
                {
                    node.Active = false;
                    Measure(target, scene, "without " + node.Name);
                    node.Active = true;
                }
                Measure(target, scene, "the whole scene again");
            }
        }
        SDL_Quit();
    }

    private sealed class Target(DesktopWindow window) : IFrameTarget
    {
        public SKCanvas? Begin()
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
            }
            var (pw, ph) = window.PixelSize;
            return window.Surface.Begin(pw, ph);
        }

        public void Present()
        {
            window.Surface.Present();
            window.ShowOnce();
        }
    }

    private static List<Node> Tops(GameLoop loop)
    {
        var tops = new List<Node>();
        foreach (var scene in new[] { loop.Scenes.Persistent, loop.Scenes.Active })
        {
            foreach (var root in scene.Roots.Where(r => r.Active))
            {
                Walk(root, tops, 0);
            }
        }
        return tops;
    }

    // The parts worth leaving out: the roots and, under the world, two levels of what it draws.
    private static void Walk(Node node, List<Node> into, int depth)
    {
        if (node.Name.StartsWith('[') || node.Get<AudioSource>() is not null)
        {
            return;
        }
        into.Add(node);
        if (depth < 3 && (depth == 0 || node.Name is "World" || depth >= 2 && node.Children.Count < 40))
        {
            foreach (var child in node.Children.Where(c => c.Active))
            {
                Walk(child, into, depth + 1);
            }
        }
    }

    // The machine's other work moves a figure by half or more: each is the best of a few short runs.
    private static void Measure(Target target, NightChain scene, string what)
    {
        var best = (Fps: 0.0, Made: 0.0);
        for (var run = 0; run < 4; run++)
        {
            var seen = Once(target, scene, 0.6);
            if (seen.Fps > best.Fps)
            {
                best = seen;
            }
        }
        Console.WriteLine($"     window, {what,-28} {best.Fps,6:F1} frames a second, {best.Made:F2} ms of each making the frame");
    }

    private static (double Fps, double Made) Once(Target target, NightChain scene, double seconds)
    {
        var loop = scene.Game.Runner.Loop;
        var made = 0.0;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var canvas = target.Begin();
            var start = Stopwatch.GetTimestamp();
            loop.RunFrame(HeadlessRunner.FrameSeconds, canvas);
            made += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            target.Present();
            frames++;
        }
        return (frames / clock.Elapsed.TotalSeconds, made / Math.Max(1, frames));
    }
}
