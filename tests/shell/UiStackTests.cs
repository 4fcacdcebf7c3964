/*
 * Drives the shell's stack of screens and modals through a booted game without a window. xUnit
 * makes a new instance for each test, so the constructor boots a game, creates the UI and runs one
 * frame before the test body starts. Page and Dialog append their show, hide and close calls to
 * the shared log, which lets a test compare the order of events as one list. Tests call the
 * manager directly, or push input into the loop and step a frame when timing or hit testing
 * matters.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell.Tests;

public sealed class UiStackTests : IDisposable
{
    private readonly Booted _game;
    private readonly UIManager _ui;
    private readonly List<string> _log = [];

    public UiStackTests()
    {
        // The clip goes into the content folder before the loop is built, because Booted runs this
        // callback first. Sounds can then count the back sound as a voice start.
        _game = new Booted(p => p.AddContent("Audio/Generated/sfx_ui_back.wav", Wav.Silence()));
        _ui = UIManager.Create("HomeUI");
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sums starts over the voices instead of counting voices, so a voice reused for a second clip
    /// counts twice.
    /// </summary>
    private int Sounds => _game.Platform.FakeAudio.Voices.Sum(v => v.Starts);

    private sealed class Page(string name, List<string> log, string? title = null, string? subtitle = null) : UiScreen
    {
        /// <summary>
        /// Tells a rebuild from a plain reveal: a page that is covered and shown again without a
        /// rebuild stays at 1.
        /// </summary>
        public int Builds { get; private set; }

        public bool HandlesBack { get; set; }

        public override string? Title => title;

        public override string? Subtitle => subtitle;

        public override void Build(UiElement root)
        {
            Builds++;
            UiKit.Row(UiKit.Stretch(UiKit.Rect(root, "Content")), 4);
        }

        public override void OnShow() => log.Add("show " + name);

        public override void OnHide() => log.Add("hide " + name);

        public override bool OnBack() => HandlesBack;
    }

    private sealed class Dialog(string name, List<string> log, bool handlesBack = false) : UiModal
    {
        public override void Build(UiElement root) => UiKit.Rect(root, "Panel");

        public override bool OnBack() => handlesBack;

        public override void OnClose() => log.Add("close " + name);
    }

    /// <summary>
    /// Escape travels through the loop's input, unlike a direct call to Back. The same frame that
    /// delivers the key also lasts the given time, so the argument sets the spacing to the next
    /// press.
    /// </summary>
    private void PressBack(double after = 0.05)
    {
        _game.Loop.Input.Push(InputEvent.KeyPress(Key.Escape));
        _game.Step(after);
    }

    [Fact]
    public void Back_pops_with_a_sound_but_never_below_the_last_screen()
    {
        var home = new Page("home", _log);
        _ui.Push(home);
        _ui.Back();
        Assert.Equal((1, 0), (_ui.Depth, Sounds));

        var rootBacks = 0;
        // With one screen left, Back calls this hook instead of popping.
        _ui.RootBack = () => rootBacks++;
        _ui.Back();
        Assert.Equal(1, rootBacks);

        _ui.Push(new Page("shop", _log));
        _ui.Back();
        // Three Back calls have been made by now, and the one that popped a screen is the one that
        // sounded.
        Assert.Equal((1, 1), (_ui.Depth, Sounds));
        Assert.Same(home, _ui.Current);
        Assert.True(home.Root!.Node.Active);
        Assert.Equal(1, home.Builds);
        // The leaving screen hides before the other shows, both on a push and on a pop.
        Assert.Equal(["show home", "hide home", "show shop", "hide shop", "show home"], _log);
    }

    [Fact]
    public void A_modal_that_keeps_the_back_press_stays_and_the_screen_is_not_asked()
    {
        var page = new Page("home", _log) { HandlesBack = true };
        _ui.Push(page);
        var keeps = new Dialog("keeps", _log, handlesBack: true);
        _ui.ShowModal(keeps);
        _ui.Back();
        // A true result from OnBack uses up the press, so the dialog stays open.
        Assert.Same(keeps, _ui.TopModal);
        var closes = new Dialog("closes", _log);
        _ui.ShowModal(closes);
        _ui.Back();
        // One press closes one modal. The log holds no "hide home", so a modal over a screen does
        // not hide it.
        Assert.Same(keeps, _ui.TopModal);
        Assert.Equal(["show home", "close closes"], _log);
    }

    [Fact]
    public void The_back_button_is_taken_once_per_cooldown_and_never_during_a_scene_change()
    {
        _ui.Push(new Page("a", _log));
        _ui.Push(new Page("b", _log));
        _ui.Push(new Page("c", _log));
        // The first press pops c, the second comes 0.1 s later and is refused, and the third, 0.2
        // s after the first, pops b. The cooldown therefore ends somewhere between those two gaps.
        PressBack(0.1);
        PressBack(0.1);
        Assert.Equal(2, _ui.Depth);
        PressBack(0.1);
        Assert.Equal(1, _ui.Depth);

        _ui.Push(new Page("d", _log));
        // Half a second lets the cooldown run out, so that the scene change alone can explain the
        // refused press.
        _game.Step(0.5);
        SceneFlow.Go("Nowhere");
        PressBack();
        Assert.Equal(2, _ui.Depth);
    }

    [Fact]
    public void The_header_follows_the_title_and_subtitle()
    {
        _ui.Push(new Page("none", _log));
        Assert.Empty(_ui.SafeRoot.Node.Find("Header")!.Children);
        // Empty strings differ from null: the bar is built, but with one Label where two filled
        // texts give two.
        _ui.Push(new Page("empty", _log, title: "", subtitle: ""));
        var bar = _ui.SafeRoot.Node.Find("Header/Bar")!;
        Assert.Equal(["Back", "Label", "Spacer", "Pill"], bar.Children.Select(c => c.Name));
        _ui.Push(new Page("full", _log, title: "Shop", subtitle: "Spend coins"));
        // Looked up again so that the check reads the bar now standing under the header.
        bar = _ui.SafeRoot.Node.Find("Header/Bar")!;
        Assert.Equal(["Back", "Label", "Label", "Spacer", "Pill"], bar.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_theme_change_rebuilds_the_top_screen_now_and_covered_ones_as_they_are_revealed()
    {
        Page a = new("a", _log), b = new("b", _log), c = new("c", _log);
        _ui.Push(a);
        _ui.Push(b);
        _ui.Push(c);
        var dialog = new Dialog("d", _log);
        _ui.ShowModal(dialog);
        // Kept before the theme changes, because a rebuild gives the dialog a new root and the
        // check compares identity.
        var dialogRoot = dialog.Root;
        ServiceLocator.Settings!.SetTheme(ThemeMode.Dark);

        // Only c, the top screen, has been built a second time; a and b wait until a pop reveals
        // them.
        Assert.Equal((1, 1, 2), (a.Builds, b.Builds, c.Builds));
        Assert.NotSame(dialogRoot, dialog.Root);
        _ui.CloseModal(dialog);
        _ui.Pop();
        Assert.Equal((1, 2), (a.Builds, b.Builds));
        _ui.Pop();
        Assert.Equal(2, a.Builds);
    }

    [Fact]
    public void Reset_closes_modals_newest_first_then_destroys_screens_top_down()
    {
        _ui.Push(new Page("a", _log));
        _ui.Push(new Page("b", _log));
        _ui.ShowModal(new Dialog("old", _log));
        _ui.ShowModal(new Dialog("new", _log));
        _log.Clear();
        _ui.ResetTo(new Page("fresh", _log));
        // Page a was already hidden when b covered it, yet the reset hides it again. An OnHide
        // must therefore bear a second call with no OnShow in between.
        Assert.Equal(["close new", "close old", "hide b", "hide a", "show fresh"], _log);
        Assert.False(_ui.HasModal);
        Assert.Equal(1, _ui.Depth);
    }

    [Fact]
    public void A_new_toast_replaces_the_old_and_a_long_one_is_capped()
    {
        var toasts = _ui.Toasts;
        _ui.Toast("Saved");
        _game.Run(1.5);
        _ui.Toast(new string('W', 200));
        Assert.Equal(600, toasts.Box.SizeDelta.X);
        // This is 3 s after the first toast but 1.5 s after the second. The second is gone 2.2 s
        // after its own start, so full alpha here shows that it did not inherit the first one's
        // timer.
        _game.Run(1.5);
        Assert.Equal(1f, toasts.Group.Alpha);
        _game.Run(0.7);
        Assert.Equal(0f, toasts.Group.Alpha);
    }

    [Fact]
    public void Reduced_motion_shows_screens_at_once_and_skips_panel_pops_but_modals_still_fade()
    {
        ServiceLocator.Settings!.SetReduceMotion(true);
        var page = new Page("calm", _log);
        _ui.Push(page);
        // Read without running a frame, so the screen must be opaque from the push itself.
        Assert.Equal(1f, page.Root!.Node.Get<FadeGroup>()!.Alpha);
        Assert.Equal(Vector2.One, page.Root.Node.Scale);

        var panel = UiKit.Rect(page.Root, "Panel");
        UIManager.PopPanel(panel);
        Assert.Equal(Vector2.One, panel.Node.Scale);

        var dialog = new Dialog("d", _log);
        _ui.ShowModal(dialog);
        // The modal still starts clear and reaches full alpha within 0.2 s.
        Assert.Equal(0f, dialog.Root!.Node.Get<FadeGroup>()!.Alpha);
        _game.Run(0.2);
        Assert.Equal(1f, dialog.Root.Node.Get<FadeGroup>()!.Alpha);
    }

    [Fact]
    public void PopTo_finds_the_last_screen_of_a_type()
    {
        _ui.Push(new Page("a", _log));
        Assert.False(_ui.PopTo<OtherPage>());
        // The wanted type is already on top, which counts as found.
        Assert.True(_ui.PopTo<Page>());
        _ui.Push(new OtherPage());
        _ui.Push(new Page("b", _log));
        // From a, OtherPage, b this removes b alone, which leaves a depth of 2.
        Assert.True(_ui.PopTo<OtherPage>());
        Assert.IsType<OtherPage>(_ui.Current);
        Assert.Equal(2, _ui.Depth);
    }

    [Fact]
    public void A_tap_on_the_dim_layer_closes_the_modal()
    {
        _ui.Push(new Page("a", _log));
        var dialog = new Dialog("d", _log);
        _ui.ShowModal(dialog);
        _game.Step();
        var at = new Vector2(20, 20);
        // Press and release use the same point but separate frames, so the loop handles one after
        // the other.
        _game.Loop.Input.Push(InputEvent.Down(at));
        _game.Step();
        _game.Loop.Input.Push(InputEvent.Up(at));
        _game.Step();
        Assert.False(_ui.HasModal);
    }

    private sealed class OtherPage : UiScreen
    {
        public override void Build(UiElement root)
        {
        }
    }
}
