/*
 * Checks the UI manager's stack of screens and modals: who receives a back action, in which order
 * screens are hidden, built and shown, and what a theme change rebuilds. Most tests push log
 * screens that share one list and compare that list with the exact expected sequence. Where only
 * the later part matters, the list is cleared once the stack is set up. The header, toasts and
 * reduced motion are checked on the same manager.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class UiStackTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Back_pops_a_stack_of_two_runs_the_root_action_on_one_and_leaves_a_lone_screen_alone()
    {
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        // No root action is set yet, so back on the only screen changes nothing.
        ui.Back();
        Assert.Equal(1, ui.Depth);

        var roots = 0;
        ui.RootBack = () => roots++;
        ui.Push(new LogScreen("b", _log));
        ui.Back();
        Assert.Equal(1, ui.Depth);
        // The first back was spent on popping b; the root action runs only when one screen is
        // left.
        Assert.Equal(0, roots);
        ui.Back();
        Assert.Equal(1, roots);
        // The covered screen is hidden before the new one is built, and on return it is shown
        // without a second build.
        Assert.Equal(["build a", "show a", "hide a", "build b", "show b", "hide b", "show a"], _log);
    }

    [Fact]
    public void A_modal_takes_the_back_action_first_and_stays_open_when_it_handles_it()
    {
        var ui = _ui.Ui;
        // Throws so that the test fails if a back action gets past an open modal.
        var screen = new LogScreen("a", _log) { Back = () => throw new InvalidOperationException("the screen was asked") };
        ui.ResetTo(screen);
        var keeps = new LogModal("keeps", _log, handlesBack: true);
        ui.ShowModal(keeps);
        ui.Back();
        Assert.Same(keeps, ui.TopModal);

        var plain = new LogModal("plain", _log);
        ui.ShowModal(plain);
        ui.Back();
        Assert.Same(keeps, ui.TopModal);
        Assert.Null(plain.Root);
        Assert.Contains("close plain", _log);

        // A tap on the dim layer beside the panel closes the top modal.
        var dim = keeps.Root!.Node.Find("Dim")!.Get<Larkspire.Engine.Ui.UiElement>()!;
        // Ten units in from the layer's corner lies outside the centred 200 by 120 panel. This
        // closes a modal that holds on against back, so handling OnBack does not protect it from a
        // tap here.
        _ui.Press(dim.ToScreen(dim.Rect.Min + new System.Numerics.Vector2(10))).Release(dim.ToScreen(dim.Rect.Min + new System.Numerics.Vector2(10)));
        Assert.False(ui.HasModal);
    }

    [Fact]
    public void A_theme_change_rebuilds_the_top_screen_at_once_and_the_covered_ones_as_they_return()
    {
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        ui.Push(new LogScreen("b", _log));
        ui.Push(new LogScreen("c", _log));
        ui.ShowModal(new LogModal("m", _log));
        _log.Clear();

        // Picks the theme not in use, so that the setting really changes.
        ServiceLocator.Settings!.SetTheme(UiKit.Dark ? ThemeMode.Light : ThemeMode.Dark);
        // The visible screen is rebuilt without a hide, and the modal after it. Nothing is logged
        // for a or b while they are covered.
        Assert.Equal(["build c", "show c", "build m"], _log);

        _log.Clear();
        ui.CloseAllModals();
        ui.Pop();
        ui.Pop();
        // Unlike a plain pop, each returning screen logs a build before its show, because it was
        // last built under the old theme.
        Assert.Equal(["close m", "hide c", "build b", "show b", "hide b", "build a", "show a"], _log);
    }

    [Fact]
    public void Reset_closes_the_newest_modal_first_then_destroys_the_screens_from_the_top()
    {
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        ui.Push(new LogScreen("b", _log));
        ui.ShowModal(new LogModal("old", _log));
        ui.ShowModal(new LogModal("new", _log));
        _log.Clear();

        ui.ResetTo(new LogScreen("c", _log));
        // Screen a was hidden when b covered it and is hidden again here, so OnHide must bear
        // being called twice in a row.
        Assert.Equal(["close new", "close old", "hide b", "hide a", "build c", "show c"], _log);
        Assert.False(ui.HasModal);
    }

    [Fact]
    public void The_back_key_is_taken_once_per_cooldown()
    {
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        ui.Push(new LogScreen("b", _log));
        ui.Push(new LogScreen("c", _log));
        _ui.Escape();
        _ui.Game.Run(0.1);
        _ui.Escape();
        // The second press came about 0.1 s after the first and was dropped, leaving two of three
        // screens. The third, as long again after the second, is taken, so a dropped press does
        // not restart the cooldown.
        Assert.Equal(2, ui.Depth);
        _ui.Game.Run(0.1);
        _ui.Escape();
        Assert.Equal(1, ui.Depth);
    }

    /// <summary>
    /// A null title means no bar, while an empty one still gets it. The subtitle's label needs a
    /// text that is not empty.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("", null, true, false)]
    [InlineData("Shop", "", true, false)]
    [InlineData("Shop", "Skins", true, true)]
    public void The_header_bar_follows_the_title_and_subtitle(string? title, string? subtitle, bool bar, bool sub)
    {
        _ui.Ui.ResetTo(new LogScreen("a", _log, title, subtitle));
        var header = _ui.Ui.SafeRoot.Node.Find("Header/Bar");
        Assert.Equal(bar, header is not null);
        // Without a header the count is null, and null == 2 is false, which is what the first row
        // expects.
        Assert.Equal(sub, header?.Children.Count(c => c.Name == "Label") == 2);
    }

    [Fact]
    public void Pop_to_a_type_pops_down_to_it_and_refuses_one_not_stacked()
    {
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        ui.Push(new LogScreen("b", _log));
        Assert.False(ui.PopTo<OtherScreen>());
        // The top screen already has the type, so the call succeeds without popping and the depth
        // stays 2.
        Assert.True(ui.PopTo<LogScreen>());
        Assert.Equal(2, ui.Depth);
        ui.Push(new OtherScreen());
        ui.Push(new LogScreen("c", _log));
        Assert.True(ui.PopTo<OtherScreen>());
        Assert.IsType<OtherScreen>(ui.Current);
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_restarts_its_time()
    {
        var ui = _ui.Ui;
        ui.Toast("first");
        _ui.Game.Run(1.5);
        ui.Toast("second");
        _ui.Game.Run(1.5);
        var box = ui.SafeRoot.Node.Find("Toasts/Toast")!;
        Assert.Equal("second", ui.Toasts.Text);
        // This is 3 s after the first toast and 1.5 s after the second. A toast is gone by 2.2 s,
        // as the next check shows, so full alpha here proves that the time was restarted.
        Assert.Equal(1f, box.Get<Larkspire.Engine.Ui.FadeGroup>()!.Alpha);
        _ui.Game.Run(0.7);
        Assert.Equal(0f, box.Get<Larkspire.Engine.Ui.FadeGroup>()!.Alpha);
        // The width grows with the text only up to 600.
        ui.Toast(new string('W', 200));
        Assert.Equal(600, box.Get<Larkspire.Engine.Ui.UiElement>()!.SizeDelta.X);
    }

    [Fact]
    public void Reduced_motion_shows_a_screen_at_once_but_still_fades_a_modal_in()
    {
        // Must come before the screen is shown, since the check reads its alpha without running a
        // frame.
        ServiceLocator.Settings!.SetReduceMotion(true);
        var ui = _ui.Ui;
        ui.ResetTo(new LogScreen("a", _log));
        var fade = ui.Current!.Root!.Node.Get<Larkspire.Engine.Ui.FadeGroup>()!;
        Assert.Equal(1f, fade.Alpha);
        var panel = ui.Current.Root.Node.Find("Panel")!.Get<Larkspire.Engine.Ui.UiElement>()!;
        UIManager.PopPanel(panel);
        Assert.Equal(System.Numerics.Vector2.One, panel.Node.Scale);

        var modal = new LogModal("m", _log);
        ui.ShowModal(modal);
        // No frame has run since the modal opened, so it still stands at the start of its fade.
        Assert.Equal(0f, modal.Root!.Node.Get<Larkspire.Engine.Ui.FadeGroup>()!.Alpha);
    }

    /// <summary>
    /// A second screen type for PopTo to find; it builds and logs nothing.
    /// </summary>
    private sealed class OtherScreen : UiScreen
    {
        public override void Build(Larkspire.Engine.Ui.UiElement root)
        {
        }
    }
}
