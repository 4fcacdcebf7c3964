/*
 * Each setter writes to the profile's settings, pushes the value to a service where one uses it,
 * and ends in Changed, which marks the save dirty and raises the settings event. Setters need the
 * profile and the service they touch to be registered in ServiceLocator; ApplyAll needs the
 * profile but skips an absent audio, haptics, theme or display service.
 */
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>The one place the player's options change: each setter stores, applies, marks the save and reports.</summary>
public sealed class SettingsManager
{
    /// <summary>
    /// Looked up on each access and not cached, so a replaced profile is seen at once; it throws
    /// while no profile is registered.
    /// </summary>
    public SettingsData Data => ServiceLocator.Profile!.Data.Settings;

    public bool ReduceMotion => Data.ReduceMotion;

    public bool LeftHanded => Data.LeftHanded;

    public bool BiggerTargets => Data.BiggerTargets;

    public bool ColorBlind => Data.ColorBlind;

    public void SetMusic(int v)
    {
        Data.Music = Math.Clamp(v, 0, 100);
        // SetVolumes takes both levels together, so the other one is sent again unchanged, and the
        // value sent is the clamped one: 130 is stored and applied as 100.
        ServiceLocator.Audio!.SetVolumes(Data.Music, Data.Sfx);
        Changed();
    }

    public void SetSfx(int v)
    {
        Data.Sfx = Math.Clamp(v, 0, 100);
        ServiceLocator.Audio!.SetVolumes(Data.Music, Data.Sfx);
        Changed();
    }

    public void SetHaptics(bool on)
    {
        Data.Haptics = on;
        ServiceLocator.Haptics!.Enabled = on;
        Changed();
    }

    public void SetSensitivity(double v)
    {
        Data.AimSensitivity = v < 0.5 ? 0.5 : v > 1.5 ? 1.5 : v;
        Changed();
    }

    public void SetTheme(ThemeMode mode)
    {
        // Stored as a code, which ApplyAll turns back into a mode with ThemeManager.Parse; the two
        // must agree for the choice to survive a restart.
        Data.Theme = ThemeManager.Code(mode);
        ServiceLocator.Theme!.SetMode(mode);
        Changed();
    }

    public void SetLanguage(Lang lang)
    {
        Data.Language = LangCodes.Code(lang);
        Loc.Set(lang);
        Changed();
    }

    public void SetBatterySaver(bool on)
    {
        Data.BatterySaver = on;
        ServiceLocator.Display!.SetBatterySaver(on);
        Changed();
    }

    public void SetLeftHanded(bool on) => Store(() => Data.LeftHanded = on);

    public void SetBiggerTargets(bool on) => Store(() => Data.BiggerTargets = on);

    public void SetTrajectoryAssist(bool on) => Store(() => Data.TrajectoryAssist = on);

    public void SetReduceMotion(bool on) => Store(() => Data.ReduceMotion = on);

    public void SetColorBlind(bool on) => Store(() => Data.ColorBlind = on);

    /// <summary>At boot: pushes the stored options into the services; the save stays clean and no change is reported.</summary>
    public void ApplyAll()
    {
        // Calls the services directly because the setters would run Changed.
        var d = Data;
        ServiceLocator.Audio?.SetVolumes(d.Music, d.Sfx);
        if (ServiceLocator.Haptics is { } haptics)
        {
            haptics.Enabled = d.Haptics;
        }
        ServiceLocator.Theme?.SetMode(ThemeManager.Parse(d.Theme));
        Loc.Set(LangCodes.Parse(d.Language));
        ServiceLocator.Display?.SetBatterySaver(d.BatterySaver);
    }

    private void Store(Action write)
    {
        write();
        Changed();
    }

    private static void Changed()
    {
        // Marked before the event goes out, so a handler that flushes the save finds it dirty.
        ServiceLocator.Save?.MarkDirty();
        GameEvents.RaiseSettingsChanged();
    }
}
