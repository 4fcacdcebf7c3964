/*
 * Runs the desktop game on the thread that calls Run, turning SDL events into pauses, resizes,
 * focus changes and input, then drawing one frame at a time. Each pass of Loop empties the event
 * queue through Handle before ticking the pacer, so a frame sees the input that came before it.
 * Loop and Handle share the paused flag by reference, and both watch or set the static stop flag.
 * The loop ends when that flag is set or the platform asks to quit.
 */
using Larkspire.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The running window: its events, a paced frame drawn into the game area, and a clean end on request.</summary>
internal static unsafe class WindowLoop
{
    private static readonly SKColor Bars = new(0x14, 0x10, 0x1C);
    /// <summary>
    /// Volatile, so a stop requested from another thread is seen by the loop. It is never cleared:
    /// a request made before Run makes Loop return without a frame.
    /// </summary>
    private static volatile bool _stop;
    private static volatile bool _looping;

    /// <summary>Asks the frame loop to end; false when no loop is running to do it.</summary>
    public static bool RequestStop()
    {
        // Set before the loop state is read, so the request stands even when the answer is false.
        _stop = true;
        return _looping;
    }

    /// <summary>Runs frames until asked to stop; each frame's time goes to the frame log when there is one.</summary>
    public static void Run(DesktopWindow window, DesktopDisplay display, DesktopPlatform platform, GameLoop loop, FrameLog? frames)
    {
        _looping = true;
        try
        {
            Loop(window, display, platform, loop, frames);
        }
        finally
        {
            _looping = false;
        }
    }

    private static void Loop(DesktopWindow window, DesktopDisplay display, DesktopPlatform platform, GameLoop loop, FrameLog? frames)
    {
        var pacer = new FramePacer();
        var paused = false;
        SDL_Event e;
        while (!_stop && !platform.QuitRequested)
        {
            while (SDL_PollEvent(&e))
            {
                Handle(e, window, display, loop, ref paused, pacer);
            }
            // The wait is capped at 250 ms because a stop or quit request need not arrive as an
            // SDL event; the loop condition is checked again after each timeout.
            if (paused)
            {
                // Minimised: no frames, and the thread sleeps until something happens.
                if (SDL_WaitEventTimeout(&e, 250))
                {
                    Handle(e, window, display, loop, ref paused, pacer);
                }
                frames?.Restart();
                continue;
            }
            var dt = pacer.Tick();
            frames?.Begin();
            var (pw, ph) = window.PixelSize;
            var canvas = window.Surface.Begin(pw, ph);
            if (canvas is null)
            {
                // Without a canvas the game still advances by dt, but nothing is presented.
                loop.RunFrame(dt);
            }
            else
            {
                var area = display.Area;
                // Cleared before the clip is set, so the bars' colour reaches the whole window and
                // not just the game area.
                canvas.Clear(Bars);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
                canvas.Translate(area.X, area.Y);
                loop.RunFrame(dt, canvas);
                // The surface can hand back the same canvas next frame, so without this the clip
                // and offset would pile up.
                canvas.Restore();
                frames?.Present();
                window.Surface.Present();
                window.ShowOnce();
            }
            frames?.End();
            pacer.Wait(display.TargetFrameRate);
        }
    }

    private static void Handle(in SDL_Event e, DesktopWindow window, DesktopDisplay display, GameLoop loop, ref bool paused, FramePacer pacer)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _stop = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                var (pw, ph) = window.PixelSize;
                display.Resize(pw, ph);
                break;
            // Minimised, or taken off the screen altogether: the game pauses and draws nothing.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN when !paused && window.Shown:
                paused = true;
                loop.NotifyPause(true);
                break;
            // The guard ignores a show or restore that arrives while the window is still
            // minimised. The pacer is reset before the next Tick.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN when paused && !window.Minimised:
                paused = false;
                pacer.Reset();
                loop.NotifyPause(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.NotifyFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                loop.NotifyFocus(true);
                break;
            // Minimise and restore events whose guards fail also land here.
            default:
                SdlInput.Translate(e, loop.Input, display.Area, window.Density);
                break;
        }
    }
}
