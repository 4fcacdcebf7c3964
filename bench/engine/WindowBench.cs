/*
 * Draws the SpriteField scene to a real window for a set time and prints the frame rate. The loop
 * belongs to a HeadlessRunner, whose display is given the window's pixel size before the scene is
 * built. Without SDL video or a window it prints why and returns unmeasured.
 */
using System.Diagnostics;
using Larkspire.Desktop;
using Larkspire.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Larkspire.Bench.Engine;

/// <summary>Runs the scene in the real window as fast as it will go and counts the frames.</summary>
internal static unsafe class WindowBench
{
    public static void Run(double seconds)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine($"frames per second: not measured ({SDL_GetError()})");
            return;
        }
        var log = new Larkspire.Harness.RecordingLog();
        using (var window = DesktopWindow.Open(log))
        {
            if (window is null)
            {
                Console.WriteLine("frames per second: not measured (no window)");
                return;
            }
            using var run = new Larkspire.Harness.HeadlessRunner();
            var (pw, ph) = window.PixelSize;
            run.Platform.Display.Width = pw;
            run.Platform.Display.Height = ph;
            SpriteField.Build(run.Loop);
            var frames = 0;
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            SDL_Event e;
            // One second longer than asked, to make up for the uncounted first one: 5 runs for 6
            // and divides by 5.
            while (clock.Elapsed.TotalSeconds < seconds + 1)
            {
                // Empties the event queue each frame and drops the events, so input does not end
                // the run.
                while (SDL_PollEvent(&e))
                {
                }
                var now = clock.Elapsed.TotalSeconds;
                var canvas = window.Surface.Begin(pw, ph);
                // Real elapsed time, so sprite speed does not depend on the frame rate.
                run.Loop.RunFrame(now - last, canvas);
                last = now;
                window.Surface.Present();
                window.ShowOnce();
                // The first second warms up and is not counted.
                if (now >= 1)
                {
                    frames++;
                }
            }
            Console.WriteLine($"frames per second ({window.Surface.Kind}, {pw} x {ph}): {frames / seconds:F1}");
        }
        SDL_Quit();
    }
}
