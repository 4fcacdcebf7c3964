using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The machine as the window sees it.</summary>
internal sealed unsafe class DesktopPlatform(SDL_Window* window, DesktopDisplay display, SdlAudio audio, ConsoleLog log, DataFolder data) : IPlatform
{
    public IDisplay Display => display;

    public IAudioOutput Audio => audio;

    public IDeviceServices Device { get; } = new DesktopDevice();

    public IWallClock WallClock { get; } = new SystemWallClock();

    public ILog Log => log;

    public DataFolder Data => data;

    public bool QuitRequested { get; private set; }

    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public void SetTextInput(bool on)
    {
        if (on)
        {
            SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }
    }

    public void Quit() => QuitRequested = true;
}

/// <summary>The game area inside the window, and the refresh rates of the screen the window is on.</summary>
internal sealed unsafe class DesktopDisplay(SDL_Window* window) : IDisplay
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    public GameArea Area { get; private set; }

    public IReadOnlyList<double> RefreshRates
    {
        get
        {
            var rates = new List<double>();
            var id = SDL_GetDisplayForWindow(window);
            var modes = SDL_GetFullscreenDisplayModes(id);
            if (modes is not null)
            {
                for (var i = 0; i < modes.Count; i++)
                {
                    rates.Add(modes[i].refresh_rate);
                }
                modes.Dispose();
            }
            var current = SDL_GetCurrentDisplayMode(id);
            if (current is not null)
            {
                rates.Add(current->refresh_rate);
            }
            return rates;
        }
    }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>A window is landscape by shape and sleeps as the desktop says: nothing to set.</summary>
    public void KeepLandscape()
    {
    }

    /// <summary>Takes the window's pixel size and fits the game area in it.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        Area = GameArea.Fit(pixelWidth, pixelHeight);
        Width = Area.Width;
        Height = Area.Height;
    }
}

/// <summary>A desktop has no vibrator and never runs hot; its dark mode is the system theme.</summary>
internal sealed class DesktopDevice : IDeviceServices
{
    public IVibrator? Vibrator => null;

    public int ThermalStatus() => 0;

    public bool SystemPrefersDark() => SDL_GetSystemTheme() == SDL_SystemTheme.SDL_SYSTEM_THEME_DARK;
}
