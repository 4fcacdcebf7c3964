/*
 * Exercises the button, progress bar, slider and switch inside a booted shell, mostly through
 * pointer events pushed into the game's input. Pointer tests build a control under the safe root,
 * give it a size and step the game before they turn its rectangle into screen points. Results are
 * read from node positions, anchors, callback counts and the recording vibrator. xUnit makes a new
 * instance for each test, so the fixture is fresh every time and Dispose shuts its game down.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiElement Root => _ui.Ui.SafeRoot;

    private Button3D MakeButton(float depth = 4)
    {
        var b = Button3D.Create(Root, "B", Widgets.Purple, Widgets.PurpleEdge, 14, depth, 3);
        b.Node.Get<UiElement>()!.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120, 44));
        // Runs a frame with the new size in place, because the tests go on to convert the face's
        // rectangle to screen points.
        _ui.Game.Step();
        return b;
    }

    [Fact]
    public void A_press_that_slides_off_sinks_then_rises_and_clicks_nothing()
    {
        var b = MakeButton();
        var clicks = 0;
        b.OnClick(() => clicks++);
        var centre = UiFixture.CentreOf(b.Face.Element);
        _ui.Press(centre);
        Assert.Equal(new Vector2(0, -3), b.Body.AnchoredPosition);
        // The pointer is still down but far outside the 44-unit-high button, so the body comes
        // back up before the release.
        _ui.Move(centre + new Vector2(0, 400));
        Assert.Equal(Vector2.Zero, b.Body.AnchoredPosition);
        _ui.Release(centre + new Vector2(0, 400));
        Assert.Equal(0, clicks);
        // Vibration belongs to the click, not to the press that sank the button.
        Assert.Empty(_ui.Vibrator.Calls);

        // The abandoned press must leave no state behind: the next full click counts once.
        _ui.Click(b.Face.Element);
        Assert.Equal(1, clicks);
        Assert.Single(_ui.Vibrator.Calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_sinks_nor_clicks_and_one_without_sound_still_vibrates()
    {
        var b = MakeButton();
        var clicks = 0;
        b.OnClick(() => clicks++);
        b.Interactable = false;
        _ui.Press(UiFixture.CentreOf(b.Face.Element));
        Assert.Equal(Vector2.Zero, b.Body.AnchoredPosition);
        _ui.Release(UiFixture.CentreOf(b.Face.Element));
        Assert.Equal(0, clicks);

        b.Interactable = true;
        b.Sound = null;
        _ui.Click(b.Face.Element);
        Assert.Equal(1, clicks);
        // One call in all: the blocked press added none, and clearing the sound does not silence
        // the vibration.
        Assert.Single(_ui.Vibrator.Calls);
    }

    [Fact]
    public void A_flat_button_has_no_edge_and_recolours_only_its_face()
    {
        var b = MakeButton(depth: 0);
        Assert.Null(b.Edge);
        Assert.Null(b.Node.Find("Edge"));
        // A flat button has no edge to paint, so the second colour must be accepted without
        // touching a missing part.
        b.SetColors(Widgets.Red, Widgets.Green);
        Assert.Equal(Widgets.Red, b.Face.Color);
    }

    [Fact]
    public void The_damage_ghost_holds_the_lost_part_then_follows_the_fill()
    {
        var bar = ProgressBar.Create(Root, Color.Black, Widgets.Green, 14, 7, damageGhost: true);
        var fill = bar.FillImage.Element;
        var ghost = bar.Node.Find("Track/Ghost")!.Get<UiElement>()!;
        bar.SetValue(0.5f);
        // The bar starts full. After 0.35 s the fill has reached 0.5 while the ghost still stands
        // at 1, and 0.5 s later the ghost has caught up.
        _ui.Game.Run(0.35);
        Assert.Equal(0.5f, fill.AnchorMax.X, 3);
        Assert.Equal(1f, ghost.AnchorMax.X, 3);
        _ui.Game.Run(0.5);
        Assert.Equal(0.5f, ghost.AnchorMax.X, 3);

        // Setting the value it already has must start no animation. The tween slots are shared, so
        // the check filters for those that target this bar.
        bar.SetValue(0.5f);
        Assert.DoesNotContain(Tween.Slots, s => s.Active && ReferenceEquals(s.Target, bar));
    }

    /// <summary>
    /// The value is clamped to 0 to 1 first: 1.4 spans the whole track and -0.2 none of it. From
    /// the right, 0.25 keeps the maximum at 1 and moves the minimum to 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, 1.4f, 0f, 1f)]
    [InlineData(false, -0.2f, 0f, 0f)]
    [InlineData(true, 0.25f, 0.75f, 1f)]
    public void A_bar_clamps_its_value_and_fills_from_its_side(bool fromRight, float value, float min, float max)
    {
        var bar = ProgressBar.Create(Root, Color.Black, Widgets.Green, 14, 7, fromRight);
        bar.SetValue(value, animate: false);
        var fill = bar.FillImage.Element;
        Assert.Equal(min, fill.AnchorMin.X, 4);
        Assert.Equal(max, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void A_slider_reports_real_moves_and_always_commits_on_release()
    {
        var changes = new List<float>();
        var commits = new List<float>();
        var s = SliderBar.Create(Root, 0.5f, changes.Add, commits.Add);
        s.Node.Get<UiElement>()!.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(218, 24));
        _ui.Game.Step();
        var area = s.Node.Find("Area")!.Get<UiElement>()!;
        var centre = UiFixture.CentreOf(area);
        // The centre stands for 0.5, the value already held, so no change is reported, yet the
        // release still commits.
        _ui.Press(centre).Release(centre);
        Assert.Empty(changes);
        Assert.Equal([0.5f], commits);

        // Aims 50 units past the right end, where the value must stop at 1.
        var right = area.ToScreen(new Vector2(area.Rect.XMax + 50, 0));
        _ui.Press(centre).Move(right).Release(right);
        Assert.Equal(1f, changes[^1]);
        Assert.Equal(1f, s.Value);
        Assert.Equal(1f, commits[^1]);
    }

    [Fact]
    public void A_quiet_switch_set_calls_nobody_and_a_second_tap_reverses_from_where_the_knob_is()
    {
        var changes = new List<bool>();
        var sw = SwitchToggle.Create(Root, false, changes.Add);
        sw.Node.Get<UiElement>()!.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(44, 26));
        _ui.Game.Step();
        sw.Set(true, notify: false);
        // The value is already on from the silent call, so asking for a notification here still
        // reports nothing.
        sw.Set(true, notify: true);
        Assert.Empty(changes);
        Assert.Empty(_ui.Vibrator.Calls);
        // Lets the knob finish its slide to the on side before the taps begin.
        _ui.Game.Run(0.3);

        var track = sw.Node.Find("Track")!.Get<UiElement>()!;
        var knob = sw.Node.Find("Knob")!.Get<UiElement>()!;
        _ui.Click(track);
        Assert.Equal([false], changes);
        var midway = knob.AnchoredPosition.X;
        // A click takes only two steps, so the knob has left its on position of 21 but not reached
        // the other end. The second tap therefore lands mid-slide.
        Assert.InRange(midway, 3.5f, 20.5f);
        _ui.Click(track);
        Assert.Equal([false, true], changes);
        Assert.Equal(2, _ui.Vibrator.Calls.Count);
        _ui.Game.Run(0.3);
        Assert.Equal(21f, knob.AnchoredPosition.X, 3);
    }
}
