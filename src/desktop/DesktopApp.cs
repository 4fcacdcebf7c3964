/*
 * Takes the process from SDL's start-up to an exit code. Run sets the hints, starts SDL and pairs
 * it with SDL_Quit; RunWithDisplay in between takes the data folder, the instance lock, the log
 * file, the window, the sound and the game loop, in that order. What it holds by using is released
 * in reverse order before SDL_Quit runs. An exception from the running game is logged and shown to
 * the player, and ends in an exit code rather than a crash.
 */
using Larkspire.Engine;
using Larkspire.Screens;
using Larkspire.Shell;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The executable's life: the start-up checks, the window and the game's scenes, and what a failure leaves behind.</summary>
internal static unsafe class DesktopApp
{
    /// <summary>Exit codes: 0 a normal end, 1 a failure in the game, 2 no display, 3 another copy owns the data folder.</summary>
    private const int Failed = 1;
    private const int NoDisplay = 2;
    private const int AlreadyRunning = 3;

    public static int Run()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Larkspire");
        // The click that brings the window to the front is a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The driver hint has to be set before SDL_Init, which picks the video driver. A null
        // answer leaves the choice to SDL.
        if (VideoDrivers.Hint(Environment.GetEnvironmentVariable, CompiledVideoDrivers()) is { } drivers)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Larkspire needs a display and found none ({SDL_GetError()}).");
            return NoDisplay;
        }
        // Declared outside the try, so the log outlives SDL_Quit. Until OpenFile is called it
        // writes to standard error only.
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

    /// <summary>
    /// Runs lazily: SDL is asked for each name only as the caller enumerates.
    /// </summary>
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
        // If SDL gives no path, the folder falls back to the user's local application data.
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
        // Taken before the log file is opened, because OpenFile renames the existing log, which a
        // running copy may still be writing. Null means another copy has the folder; a lock that
        // is not Held means the folder cannot be written, and the game goes on with a warning.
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
        log.Info(FormattableString.Invariant($"window {pw} x {ph} pixels at a content scale of {window.ContentScale:0.##}"));
        // The display's width and height are zero until this call, so it comes before the loop and
        // its scenes, which may read them.
        display.Resize(pw, ph);
        var loop = new GameLoop(platform);
        try
        {
            // The boot scene boots the game's services and opens the home scene: the splash, then the menus.
            Match.GameScenes.Start(loop);
            // The inner block closes the frame log before the loop is told to quit.
            using (var frames = FrameLog.Open(Environment.GetEnvironmentVariable, log))
            {
                WindowLoop.Run(window, display, platform, loop, frames);
            }
            loop.NotifyQuit();
            var clock = loop.Clock;
            // The floor of 1e-3 keeps a run that ends at once from dividing by zero; 600 frames in
            // 10 seconds give 60.0. The generation 0 count already includes the collections of
            // generations 1 and 2, so the figures must not be added up.
            log.Info($"quit after {clock.Frame} frames, {clock.Frame / Math.Max(clock.RealTime, 1e-3):F1} a second; " +
                $"{GC.CollectionCount(0)} collections ({GC.CollectionCount(1)} of generation 1, {GC.CollectionCount(2)} of 2) held the game for {GC.GetTotalPauseDuration().TotalMilliseconds:F1} ms");
            return 0;
        }
        catch (Exception e)
        {
            log.Error(e.ToString());
            // The loop gets its quit notice on this path too. A second exception is only logged,
            // so the message box and the exit code still follow.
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
}
