using System.Diagnostics;
using Larkspire.Desktop;
using Larkspire.Engine;
using Larkspire.Harness;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Bench.Report;

/// <summary>
/// The night chain drawn in the real window as fast as it goes, whole and then with each part of the scene left out
/// in turn, so a slow frame on the window's GL can be traced to what is drawn.
/// </summary>
internal static unsafe class WindowChain
{
    public static void Run()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine($"window: not measured ({SDL_GetError()})");
            return;
        }
        using (var window = DesktopWindow.Open(new RecordingLog()))
        {
            if (window is null)
            {
                Console.WriteLine("window: not measured (no window)");
                return;
            }
            using var scene = new NightChain();
            scene.FirstShot();
            var loop = scene.Game.Runner.Loop;
            var (pw, ph) = window.PixelSize;
            Console.WriteLine($"window: {window.Surface.Kind}, {pw} x {ph}");
            // The machine's other work moves a figure by half or more: each is the best of a few short runs.
            Measure(window, scene, "the whole scene");
            foreach (var node in Tops(loop))
            {
                node.Active = false;
                Measure(window, scene, "without " + node.Name);
                node.Active = true;
            }
            Measure(window, scene, "the whole scene again");
        }
        SDL_Quit();
    }

    private static List<Node> Tops(GameLoop loop)
    {
        var tops = new List<Node>();
        foreach (var scene in new[] { loop.Scenes.Persistent, loop.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                if (!root.Active)
                {
                    continue;
                }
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

    private static void Measure(DesktopWindow window, NightChain scene, string what)
    {
        var best = (Fps: 0.0, Made: 0.0);
        for (var run = 0; run < 4; run++)
        {
            var seen = Once(window, scene, 0.6);
            if (seen.Fps > best.Fps)
            {
                best = seen;
            }
        }
        Console.WriteLine($"window, {what,-28} {best.Fps,6:F1} frames a second, {best.Made:F2} ms of each making the frame");
    }

    private static (double Fps, double Made) Once(DesktopWindow window, NightChain scene, double seconds)
    {
        var loop = scene.Game.Runner.Loop;
        var (pw, ph) = window.PixelSize;
        var made = 0.0;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        SDL_Event e;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            while (SDL_PollEvent(&e))
            {
            }
            var canvas = window.Surface.Begin(pw, ph);
            var start = Stopwatch.GetTimestamp();
            loop.RunFrame(HeadlessRunner.FrameSeconds, canvas);
            made += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Surface.Present();
            window.ShowOnce();
            frames++;
        }
        return (frames / clock.Elapsed.TotalSeconds, made / Math.Max(1, frames));
    }
}
