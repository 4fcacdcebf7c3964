/*
 * Checks the banner, the handover dialog and the pause dialog that lie over a match. Three tests
 * run on OverlayGame, which has an interface but no match; the others need a MatchGame because
 * they reach the banner, the HUD panel and the pause through its Root. Animations are advanced
 * with Runner.Step and Run, so each check depends on the game seconds run before it.
 */
using Larkspire.Harness;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class OverlayTests
{
    [Fact]
    public void A_banner_holds_then_fades_over_its_last_three_tenths_and_its_ribbon_follows_the_subtitle()
    {
        using var game = new OverlayGame();
        var banner = MatchBanner.Create(game.Ui.SafeRoot);
        banner.Show("Level 1", null, 1.3f);
        game.Runner.Step();
        Assert.Equal(40, banner.RibbonBottom, 3);
        // A banner of 1.3 s starts to fade at 1.0 s: it is still opaque at 0.9 s, about half faded
        // at 1.15 s and gone by 1.35 s.
        game.Runner.Run(0.9);
        Assert.True(banner.Showing);
        Assert.Equal(1, banner.Opacity, 3);
        game.Runner.Run(0.25);
        Assert.InRange(banner.Opacity, 0.01f, 0.9f);
        game.Runner.Run(0.2);
        Assert.False(banner.Showing);

        // The same banner is used again and must lay itself out anew: the ribbon's bottom is at 40
        // without a subtitle and at 10 with one.
        banner.Show("Fight!", "Meadow", 1.8f);
        game.Runner.Step();
        Assert.Equal(10, banner.RibbonBottom, 3);
        Assert.Equal("Meadow", banner.Sub);
    }

    [Fact]
    public void Two_taps_on_the_handover_start_one_turn_and_the_name_is_shown_as_typed()
    {
        using var game = new OverlayGame();
        var (ready, back) = (0, 0);
        // The tags are part of the typed name and must appear in the shown text as characters, not
        // be taken as bold markup.
        var typed = "<b>Robin</b>";
        var pass = new PassModal(typed, () => ready++, () => back++);
        game.Ui.ShowModal(pass);
        game.Runner.Run(0.5);
        var label = Descendants(pass.Root!.Node)
            .Select(n => n.Get<Larkspire.Engine.Ui.UiLabel>()).First(l => l is not null && l.Text.Contains("Robin", StringComparison.Ordinal))!;
        Assert.Contains(typed, label.Block.ShownText, StringComparison.Ordinal);
        game.Runner.PressBack();
        Assert.Equal(1, back);
        // Back has only called its callback, so the dialog can still be confirmed. The second call
        // must be ignored, or one handover would start two turns.
        pass.Ready();
        pass.Ready();
        Assert.Equal(1, ready);
        Assert.False(game.Ui.HasModal);
    }

    [Fact]
    public void Sound_switched_off_and_on_again_restores_the_music_and_an_effects_default_for_a_silent_setting()
    {
        using var game = new OverlayGame();
        game.Settings.SetMusic(40);
        game.Settings.SetSfx(0);
        // The null argument is enough here because only the sound switch is used, and that works
        // on the settings.
        var pause = new PauseModal(null!);
        // Music at 40 with effects at 0 still counts as sound on, so the first toggle mutes.
        Assert.True(PauseModal.SoundOn);
        pause.ToggleSound();
        Assert.False(PauseModal.SoundOn);
        Assert.Contains(Loc.T("pause_sound_off"), PauseModal.SoundLabel, StringComparison.Ordinal);
        pause.ToggleSound();
        // Music returns to its earlier 40. Effects were at 0 before the mute, and restoring that
        // would leave them silent, so they get 80.
        Assert.Equal((40, 80), (game.Settings.Data.Music, game.Settings.Data.Sfx));
    }

    [Fact]
    public void With_reduced_motion_the_banner_stands_at_full_size_and_the_handover_phone_and_a_hit_panel_keep_still()
    {
        using var game = new MatchGame(new MatchRequest { Mode = Larkspire.Progression.GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        ServiceLocator.Settings!.SetReduceMotion(true);
        var banner = game.Root.Banner;
        banner.Show("Wave 2", null, 1.3f);
        game.Runner.Step();
        Assert.Equal(1, banner.Scale, 3);

        var panel = game.Root.Hud!.Panel(0).Panel!;
        var home = panel.AnchoredPosition;
        var me = game.Root.Roster!.VisibleOnSide(0);
        // A hit on the fighter shown on side 0 would normally move that side's panel; 0.1 s later
        // it must still be at its home position.
        game.Root.Juice.Damage(me, 5, default, false);
        game.Runner.Run(0.1);
        Assert.Equal(home, panel.AnchoredPosition);

        var pass = new PassModal("Kabir", () => { }, () => { });
        game.Root.Ui.ShowModal(pass);
        game.Runner.Run(0.5);
        Assert.Equal(0, pass.PhoneY, 3);

        // The dialog stays open across the change, so the phone must follow the setting while
        // shown and not only when it is opened.
        ServiceLocator.Settings.SetReduceMotion(false);
        game.Runner.Run(0.25);
        Assert.True(MathF.Abs(pass.PhoneY) > 1, $"the phone should bob, y {pass.PhoneY}");
        pass.Ready();
        banner.Show("Wave 3", null, 1.3f);
        game.Runner.Step();
        Assert.True(banner.Scale < 0.9f, $"the banner should pop in, scale {banner.Scale}");
    }

    [Theory]
    [InlineData("Profile")]
    [InlineData("Settings")]
    public void The_pause_dialog_opens_and_its_sound_switch_does_nothing_with_settings_but_no_profile_or_the_reverse(string missing)
    {
        using var game = new MatchGame(new MatchRequest { Mode = Larkspire.Progression.GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        // The service is picked by name through reflection, so one test body covers both cases. It
        // is removed only after the match has started, and the finally block puts it back before
        // the game is disposed.
        var service = typeof(ServiceLocator).GetProperty(missing)!;
        var kept = service.GetValue(null);
        service.SetValue(null, null);
        try
        {
            game.Root.PauseGame();
            game.Runner.Run(0.4);
            var pause = Assert.IsType<PauseModal>(game.Root.Ui.TopModal);
            Assert.True(PauseModal.SoundOn);
            // With one service missing the click must neither throw nor change the state, so the
            // switch still reads as on.
            game.Runner.Click("Sound");
            Assert.True(PauseModal.SoundOn);
            Assert.Contains(Loc.T("pause_sound_on"), PauseModal.SoundLabel, StringComparison.Ordinal);
            pause.Resume();
            game.Runner.Run(0.2);
            Assert.False(game.Root.Paused);
        }
        finally
        {
            service.SetValue(null, kept);
        }
    }

    /// <summary>
    /// Walks the tree depth first, giving the node itself before its children.
    /// </summary>
    private static IEnumerable<Larkspire.Engine.Node> Descendants(Larkspire.Engine.Node n) => n.Children.SelectMany(Descendants).Prepend(n);
}
