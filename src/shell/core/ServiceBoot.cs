/*
 * Builds the services for GameManager.Awake and publishes them through ServiceLocator: the config
 * and the loaded save come first because the profile is made from both, and the settings are
 * applied only once theme, display, haptics and audio are registered.
 */
using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>Creates and registers every service, in the order each needs the ones before it.</summary>
internal static class ServiceBoot
{
    public static void Run(GameManager manager)
    {
        var loop = manager.Loop;
        var platform = loop.Platform;
        platform.Display.KeepLandscape();

        var config = GameConfig.Load();
        ServiceLocator.Config = config;
        LevelBuilder.Configure = config.Apply;

        var save = new SaveSystem(platform.Data, platform.Log);
        ServiceLocator.Save = save;
        var profile = new Profile(save.Load(), config.Economy);
        ServiceLocator.Profile = profile;
        // A grant changes the profile after it was loaded, so the dirty mark lets GameManager's
        // end-of-frame flush write it.
        if (profile.GrantUnlockedArchers().Count > 0)
        {
            save.MarkDirty();
        }

        ServiceLocator.Theme = new ThemeManager(platform.Device);
        ServiceLocator.Display = new DisplayRate(platform.Display, platform.Device);
        ServiceLocator.Haptics = new HapticsManager(platform.Device, () => loop.Clock.RealTime) { Enabled = true };
        ServiceLocator.Audio = manager.Node.Add<AudioManager>();

        var settings = new SettingsManager();
        ServiceLocator.Settings = settings;
        settings.ApplyAll();
        FontLibrary.Warm();
    }
}
