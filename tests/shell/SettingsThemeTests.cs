/*
 * Checks that settings changes reach the stored data, the services they control and the listeners
 * of GameEvents. Each test that needs services boots a game, which fills ServiceLocator, and then
 * calls setters on the settings service. Fake display and device objects stand in for the
 * platform, so refresh rates and the system's dark mode can be chosen before boot or changed while
 * the game is paused. The last two tests call static theme and colour functions directly and pin
 * their fallbacks.
 */
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class SettingsThemeTests
{
    /// <summary>
    /// Volumes are held to 0 through 100, so 150 is stored as 100 and -5 as 0. A clamped value
    /// still raises the event, giving two reports for the two setters, and a stored 0 switches the
    /// effects off.
    /// </summary>
    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    [InlineData(40, 40)]
    public void Volumes_are_clamped_and_every_change_marks_the_save_and_is_reported(int asked, int stored)
    {
        using var game = new Booted();
        var reported = 0;
        GameEvents.SettingsChanged += () => reported++;
        var settings = ServiceLocator.Settings!;

        settings.SetMusic(asked);
        Assert.Equal(stored, settings.Data.Music);
        Assert.True(ServiceLocator.Save!.IsDirty);
        settings.SetSfx(asked);
        Assert.Equal(stored, settings.Data.Sfx);
        Assert.Equal(stored > 0, ServiceLocator.Audio!.SfxOn);
        Assert.Equal(2, reported);
    }

    /// <summary>
    /// The range is 0.5 to 1.5: 0.2 rises to the lower bound, 2 drops to the upper one and 1.2 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0.5)]
    [InlineData(2, 1.5)]
    [InlineData(1.2, 1.2)]
    public void Aim_sensitivity_stays_within_its_range(double asked, double stored)
    {
        using var game = new Booted();
        ServiceLocator.Settings!.SetSensitivity(asked);
        Assert.Equal(stored, ServiceLocator.Settings.Data.AimSensitivity);
    }

    [Fact]
    public void Each_option_reaches_its_service()
    {
        // The display offers only 90 Hz, so leaving battery saver must give 90, while turning it
        // on gives 60.
        using var game = new Booted(p => p.FakeDisplay.RefreshRates = [90]);
        var settings = ServiceLocator.Settings!;
        settings.SetHaptics(false);
        Assert.False(ServiceLocator.Haptics!.Enabled);
        settings.SetLanguage(Lang.Hinglish);
        Assert.Equal(("hinglish", Lang.Hinglish), (settings.Data.Language, Loc.Current));
        settings.SetBatterySaver(true);
        Assert.Equal(60, game.Platform.FakeDisplay.TargetFrameRate);
        settings.SetBatterySaver(false);
        Assert.Equal(90, game.Platform.FakeDisplay.TargetFrameRate);
        settings.SetReduceMotion(true);
        settings.SetLeftHanded(true);
        settings.SetColorBlind(true);
        settings.SetBiggerTargets(true);
        settings.SetTrajectoryAssist(true);
        Assert.True(settings.ReduceMotion && settings.LeftHanded && settings.ColorBlind && settings.BiggerTargets);
        Assert.True(settings.Data.TrajectoryAssist);
    }

    [Fact]
    public void Choosing_dark_while_the_system_is_already_dark_rebuilds_nothing()
    {
        using var game = new Booted(p => p.FakeDevice.Dark = true);
        var flips = 0;
        GameEvents.ThemeChanged += () => flips++;
        Assert.True(ServiceLocator.Theme!.IsDark);

        ServiceLocator.Settings!.SetTheme(ThemeMode.Dark);
        Assert.Equal("dark", ServiceLocator.Settings.Data.Theme);
        Assert.Equal(ThemeMode.Dark, ServiceLocator.Theme.Mode);
        // The mode changes from following the system to a fixed dark, but the palette in use is
        // the same, so listeners that rebuild their look are not called.
        Assert.Equal(0, flips);
        Assert.Same(Palette.Dark, ServiceLocator.Theme.Palette);
    }

    [Theory]
    [InlineData(ThemeMode.FollowSystem, 1)]
    [InlineData(ThemeMode.Light, 0)]
    public void Resuming_after_the_system_turned_dark_flips_only_a_theme_that_follows_it(ThemeMode mode, int flips)
    {
        using var game = new Booted();
        ServiceLocator.Settings!.SetTheme(mode);
        // Counting starts after SetTheme, so an event raised by choosing the mode is left out.
        var raised = 0;
        GameEvents.ThemeChanged += () => raised++;

        game.Loop.NotifyPause(true);
        game.Platform.FakeDevice.Dark = true;
        // The device's dark flag is picked up on resume; changing it during the pause raises
        // nothing by itself.
        game.Loop.NotifyPause(false);
        Assert.Equal(flips, raised);
    }

    [Fact]
    public void A_device_that_cannot_tell_counts_as_light()
    {
        // Dark is set as well, so the false result can only come from the failing device.
        var device = new FakeDevice { Dark = true, Broken = true };
        Assert.False(ThemeManager.SystemPrefersDark(device));
        Assert.False(ThemeManager.SystemPrefersDark(null));
        Assert.Equal(ThemeMode.FollowSystem, ThemeManager.Parse("purple"));
        Assert.Equal(ThemeMode.FollowSystem, ThemeManager.Parse(null));
        // An undefined mode is written as "system", matching Parse, which reads unknown or null
        // text as FollowSystem.
        Assert.Equal("system", ThemeManager.Code((ThemeMode)7));
    }

    [Fact]
    public void Named_colours_come_from_their_tables()
    {
        // A style outside the table falls back to Primary's colours.
        Assert.Equal(ButtonColors.For(ButtonStyle.Primary), ButtonColors.For((ButtonStyle)99));
        Assert.Equal(Palette.Hex(0x6D4AFF), ButtonColors.For(ButtonStyle.Primary).Face);
        Assert.Equal(Palette.Hex(0x2A2350), ButtonColors.For(ButtonStyle.Gold).Text);
        Assert.Equal(Color.White, ElementColors.Main(Element.None));
        Assert.Equal(Palette.Hex(0xFFB800), ElementColors.Glow(Element.Bomb));
        Assert.Equal(new Color(1, 1, 1, 0.72f), Palette.Light.Card);
        Assert.Equal(new Color(0, 0, 0, 0.35f), Palette.Dark.Shadow);
        // Hex splits the number into bytes and divides by 255: 0x8A is 138, 0x3D is 61 and 0xFF
        // gives 1. Alpha is passed separately.
        Assert.Equal(new Color(138 / 255f, 61 / 255f, 1, 0.5f), Palette.Hex(0x8A3DFF, 0.5f));
    }
}
