using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>A desktop has no vibrator and never runs hot; its dark mode is the system theme.</summary>
internal sealed class DesktopDevice : IDeviceServices
{
    public IVibrator? Vibrator => null;

    public int ThermalStatus() => 0;

    public bool SystemPrefersDark() => SDL_GetSystemTheme() == SDL_SystemTheme.SDL_SYSTEM_THEME_DARK;
}
