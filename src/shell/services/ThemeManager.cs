using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>Decides whether the app is drawn light or dark and hands out the matching palette.</summary>
public sealed class ThemeManager(IDeviceServices? device = null)
{
    public ThemeMode Mode { get; private set; } = ThemeMode.FollowSystem;

    public bool IsDark { get; private set; }

    public Palette Palette => IsDark ? Palette.Dark : Palette.Light;

    public static ThemeMode Parse(string? code) => code switch
    {
        "light" => ThemeMode.Light,
        "dark" => ThemeMode.Dark,
        _ => ThemeMode.FollowSystem,
    };

    public static string Code(ThemeMode mode) => mode switch
    {
        ThemeMode.Light => "light",
        ThemeMode.Dark => "dark",
        _ => "system",
    };

    public void SetMode(ThemeMode mode)
    {
        Mode = mode;
        Refresh();
    }

    /// <summary>Re-reads the wanted theme; raises ThemeChanged only when light and dark flip.</summary>
    public void Refresh()
    {
        var dark = Mode switch
        {
            ThemeMode.FollowSystem => SystemPrefersDark(device),
            ThemeMode.Dark => true,
            _ => false,
        };
        if (dark == IsDark)
        {
            return;
        }
        IsDark = dark;
        GameEvents.RaiseThemeChanged();
    }

    /// <summary>The system's dark mode; light whenever the device cannot say.</summary>
    public static bool SystemPrefersDark(IDeviceServices? device)
    {
        try
        {
            return device?.SystemPrefersDark() ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
