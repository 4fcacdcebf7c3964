using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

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
