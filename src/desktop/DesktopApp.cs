using Larkspire.Engine;
using Larkspire.Screens;
using Larkspire.Shell;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The executable's life: checks, window, the frame loop, and a clean end on close, SIGTERM or SIGINT.</summary>
internal static unsafe class DesktopApp
{
    /// <summary>Exit codes: 0 a normal end, 1 a failure in the game, 2 no display, 3 another copy owns the data folder.</summary>
    private const int Failed = 1;
    private const int NoDisplay = 2;
    private const int AlreadyRunning = 3;

    private static readonly SKColor Bars = new(0x14, 0x10, 0x1C);
    private static volatile bool _stop;
    private static volatile bool _looping;

    /// <summary>Asks the frame loop to end; false when no loop is running to do it.</summary>
    public static bool RequestStop()
    {
        _stop = true;
        return _looping;
    }

    public static int Run()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Larkspire");
        // The click that brings the window to the front is a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (VideoDrivers.Hint(Environment.GetEnvironmentVariable, CompiledVideoDrivers()) is { } drivers)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Larkspire needs a display and found none ({SDL_GetError()}).");
            return NoDisplay;
        }
        using var log = new ConsoleLog();
        try
        {
            return RunWithDisplay(log);
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static IEnumerable<string> CompiledVideoDrivers()
    {
        var count = SDL_GetNumVideoDrivers();
        for (var i = 0; i < count; i++)
        {
            if (SDL_GetVideoDriver(i) is { } name)
            {
                yield return name;
            }
        }
    }

    private static int RunWithDisplay(ConsoleLog log)
    {
        var folder = SDL_GetPrefPath("", "Larkspire") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Larkspire");
        DataFolder data;
        try
        {
            data = new DataFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Larkspire cannot make its data folder {folder} ({e.Message}).");
            return Failed;
        }
        using var instance = InstanceLock.Take(data.Path);
        if (instance is null)
        {
            const string message = "Larkspire is already running with this player's progress. Close the other copy first.";
            Console.Error.WriteLine(message);
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Larkspire", message, null);
            return AlreadyRunning;
        }
        log.OpenFile(data.Path);
        if (!instance.Held)
        {
            log.Warning($"The data folder {data.Path} cannot be written: progress made now will not be kept.");
        }
        using var window = DesktopWindow.Open(log);
        if (window is null)
        {
            Console.Error.WriteLine($"Larkspire could not open its window ({SDL_GetError()}).");
            return NoDisplay;
        }
        using var audio = SdlAudio.Open(log);
        var display = new DesktopDisplay(window.Handle);
        var platform = new DesktopPlatform(window.Handle, display, audio, log, data);
        log.Info($"drawing on {window.Surface.Kind}, sound {(audio.HasDevice ? "on" : "off")}, data in {data.Path}");
        var (pw, ph) = window.PixelSize;
        display.Resize(pw, ph);
        var loop = new GameLoop(platform);
        try
        {
            // The boot scene boots the game's services and opens the home scene: the splash, then the menus.
            ShellStatics.ResetAll();
            HomeSceneRoot.ResetStatics();
            Match.MatchSceneRoot.ResetStatics();
            loop.Scenes.Register(SceneNames.Boot, _ => new Node("BootRoot", loop).Add<BootSceneRoot>());
            HomeSceneRoot.Register(loop);
            Match.MatchSceneRoot.Register(loop);
            loop.Scenes.Load(SceneNames.Boot);
            using (var frames = FrameLog.Open(Environment.GetEnvironmentVariable, log))
            {
                Frames(window, display, platform, loop, frames);
            }
            loop.NotifyQuit();
            var clock = loop.Clock;
            log.Info($"quit after {clock.Frame} frames, {clock.Frame / Math.Max(clock.RealTime, 1e-3):F1} a second");
            return 0;
        }
        catch (Exception e)
        {
            log.Error(e.ToString());
            try
            {
                loop.NotifyQuit();
            }
            catch (Exception again)
            {
                log.Error($"Saving after the failure failed too: {again.Message}");
            }
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Larkspire",
                "Larkspire ran into a problem and has to close. Your progress up to now is saved.", window.Handle);
            return Failed;
        }
    }

    private static void Frames(DesktopWindow window, DesktopDisplay display, DesktopPlatform platform, GameLoop loop, FrameLog? frames)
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
                loop.RunFrame(dt);
            }
            else
            {
                var area = display.Area;
                canvas.Clear(Bars);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
                canvas.Translate(area.X, area.Y);
                loop.RunFrame(dt, canvas);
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
            default:
                SdlInput.Translate(e, loop.Input, display.Area, window.Density);
                break;
        }
    }
}
