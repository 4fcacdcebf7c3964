namespace Larkspire.Shell;

/// <summary>The app's five argument-less events; handlers run in the order they subscribed.</summary>
public static class GameEvents
{
    public static event Action? CoinsChanged;

    /// <summary>Only when the effective light or dark theme flips.</summary>
    public static event Action? ThemeChanged;

    /// <summary>Only when the language changes.</summary>
    public static event Action? LanguageChanged;

    public static event Action? SettingsChanged;

    public static event Action? ProfileChanged;

    public static void RaiseCoinsChanged() => CoinsChanged?.Invoke();

    public static void RaiseThemeChanged() => ThemeChanged?.Invoke();

    public static void RaiseLanguageChanged() => LanguageChanged?.Invoke();

    public static void RaiseSettingsChanged() => SettingsChanged?.Invoke();

    public static void RaiseProfileChanged() => ProfileChanged?.Invoke();

    public static void ResetStatics()
    {
        CoinsChanged = null;
        ThemeChanged = null;
        LanguageChanged = null;
        SettingsChanged = null;
        ProfileChanged = null;
    }
}
