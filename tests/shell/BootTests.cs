/*
 * Checks the start of the game and the life of the save file: which services come up, when play
 * time is counted, when a change reaches the disk and how stored settings take effect. Booted
 * supplies a fake platform whose content and data a test can prepare before the boot runs. Tests
 * then advance frames and send pause, focus or quit notices, and compare the profile in memory
 * with the text of save.json.
 */
using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell.Tests;

public sealed class BootTests
{
    [Fact]
    public void A_cold_start_boots_every_service_once()
    {
        using var game = new Booted();
        Assert.NotNull(ServiceLocator.Config);
        Assert.NotNull(ServiceLocator.Save?.Data);
        // Profile and save must share one data object, or what the profile changes would not be
        // what gets written.
        Assert.Same(ServiceLocator.Save!.Data, ServiceLocator.Profile!.Data);
        Assert.NotNull(ServiceLocator.Settings);
        Assert.NotNull(ServiceLocator.Theme);
        Assert.NotNull(ServiceLocator.Audio);
        Assert.NotNull(ServiceLocator.Haptics);
        Assert.NotNull(ServiceLocator.Display);
        Assert.Equal(1, game.Platform.FakeDisplay.LandscapeCalls);
        Assert.NotNull(LevelBuilder.Configure);

        var audio = ServiceLocator.Audio;
        Assert.Same(game.Manager, GameManager.Ensure());
        // A second manager removes its own node and leaves the first in charge. The services and
        // the count of landscape calls show that nothing was booted twice.
        var stray = new Node("Stray", game.Loop).Add<GameManager>();
        Assert.True(stray.Node.IsDestroyed);
        Assert.Same(game.Manager, GameManager.Instance);
        Assert.Same(audio, ServiceLocator.Audio);
        Assert.Equal(1, game.Platform.FakeDisplay.LandscapeCalls);
    }

    [Fact]
    public void The_boot_scene_opens_home_with_the_services_up()
    {
        // The boot is left to the scene, so the services found below can only come from its root.
        using var game = new Booted(boot: false);
        game.Loop.Scenes.Register(SceneNames.Boot, _ => new Node("BootRoot").Add<BootSceneRoot>());
        game.Loop.Scenes.Load(SceneNames.Boot);
        game.Step();
        Assert.Equal(SceneNames.Home, game.Loop.Scenes.Active.Name);
        Assert.NotNull(GameManager.Instance);
        Assert.NotNull(ServiceLocator.Save);
    }

    [Fact]
    public void Play_time_is_recorded_in_whole_seconds_and_the_rest_kept()
    {
        using var game = new Booted();
        game.Run(59.9, frame: 0.1);
        game.Loop.NotifyPause(true);
        // Of 59.9 s, 59 are recorded at the pause and 0.9 is carried over. With the next 0.2 s
        // that makes 1.1, so one more second is recorded when focus is lost.
        Assert.Equal(59, ServiceLocator.Profile!.Data.Stat(StatKey.PlaySeconds));
        game.Loop.NotifyPause(false);

        game.Run(0.2, frame: 0.1);
        game.Loop.NotifyFocus(false);
        Assert.Equal(60, ServiceLocator.Profile.Data.Stat(StatKey.PlaySeconds));
        Assert.Contains("\"PlaySeconds\": 60", game.Platform.Data.ReadText("save.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void Half_a_second_of_play_records_nothing_but_the_pause_still_writes()
    {
        using var game = new Booted();
        game.Run(0.5, frame: 0.1);
        game.Loop.NotifyPause(true);
        Assert.Equal(0, ServiceLocator.Profile!.Data.Stat(StatKey.PlaySeconds));
        // Less than a second adds nothing to the statistics, but a pause writes the file
        // regardless.
        Assert.True(game.Platform.Data.Exists("save.json"));
    }

    [Fact]
    public void Play_time_runs_on_real_time_through_a_paused_match()
    {
        using var game = new Booted();
        // A scale of 0 stops game time, so what is counted below can come only from unscaled time.
        game.Loop.Clock.Scale = 0;
        game.Run(61, frame: 0.1);
        // No pause or focus notice is sent, so the time is recorded as a full minute completes;
        // the second after it is still waiting.
        Assert.Equal(60, ServiceLocator.Profile!.Data.Stat(StatKey.PlaySeconds));
    }

    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame_and_quitting_writes_too()
    {
        using var game = new Booted();
        game.Step();
        // A frame without a committed change must not touch the disk.
        Assert.False(game.Platform.Data.Exists("save.json"));

        ServiceLocator.Profile!.Earn(25);
        ServiceLocator.CommitProfile();
        game.Step();
        Assert.Contains("\"coins\": 25", game.Platform.Data.ReadText("save.json"), StringComparison.Ordinal);

        // This amount is not committed: quitting has to write it without that request, giving 25 +
        // 5 = 30.
        ServiceLocator.Profile.Earn(5);
        game.Loop.NotifyQuit();
        Assert.Contains("\"coins\": 30", game.Platform.Data.ReadText("save.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_logs_the_warning_and_the_game_plays_on()
    {
        using var game = new Booted(p =>
        {
            // The folder's place is taken by a file: nothing can be created in it.
            Directory.Delete(p.Data.Path, recursive: true);
            File.WriteAllText(p.Data.Path, "");
        });
        ServiceLocator.Profile!.Earn(10);
        ServiceLocator.CommitProfile();
        game.Step().Run(1);
        game.Loop.NotifyPause(true);

        // One warning belongs to the committed change and one to the pause. The second of frames
        // between them adds none, so a failed write is not tried again on every frame.
        Assert.Equal(2, game.Platform.FakeLog.Warnings.Count(w => w.StartsWith("Save write failed: ", StringComparison.Ordinal)));
        Assert.Equal(10, ServiceLocator.Profile.Coins);
        // Passes as long as nothing throws: another change and its frame must survive the broken
        // folder too.
        ServiceLocator.Settings!.SetMusic(20);
        game.Step();
    }

    [Fact]
    public void The_stored_settings_are_applied_at_boot_without_marking_the_save()
    {
        var changed = 0;
        using var game = new Booted(p =>
        {
            var data = SaveCodec.NewSave();
            data.Settings.Theme = "dark";
            data.Settings.Language = "hinglish";
            data.Settings.BatterySaver = true;
            data.Settings.Haptics = false;
            p.Data.WriteText("save.json", SaveCodec.ToJson(data));
            p.FakeDisplay.RefreshRates = [120];
            // Subscribed before the boot, so an event raised while the settings are applied would
            // be counted.
            GameEvents.SettingsChanged += () => changed++;
        });

        Assert.True(ServiceLocator.Theme!.IsDark);
        Assert.Equal(Lang.Hinglish, Loc.Current);
        // Battery saver holds the rate at 60 although the display offers 120.
        Assert.Equal(60, game.Platform.FakeDisplay.TargetFrameRate);
        Assert.False(ServiceLocator.Haptics!.Enabled);
        // Applying what was just read is not a change, so nothing is left to be written.
        Assert.False(ServiceLocator.Save!.IsDirty);
        Assert.Equal(0, changed);
    }
}
