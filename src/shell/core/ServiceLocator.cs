using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>Where all code finds the app's services; the boot fills it once and it lasts for the process.</summary>
public static class ServiceLocator
{
    public static GameConfig? Config { get; internal set; }

    public static SaveSystem? Save { get; internal set; }

    public static Profile? Profile { get; internal set; }

    public static SettingsManager? Settings { get; internal set; }

    public static ThemeManager? Theme { get; internal set; }

    public static AudioManager? Audio { get; internal set; }

    public static HapticsManager? Haptics { get; internal set; }

    public static DisplayRate? Display { get; internal set; }

    /// <summary>After any change made through the profile: marks the save dirty and tells the coin counters.</summary>
    public static void CommitProfile()
    {
        Save?.MarkDirty();
        GameEvents.RaiseCoinsChanged();
        GameEvents.RaiseProfileChanged();
    }

    public static void ResetStatics()
    {
        Config = null;
        Save = null;
        Profile = null;
        Settings = null;
        Theme = null;
        Audio = null;
        Haptics = null;
        Display = null;
    }
}
