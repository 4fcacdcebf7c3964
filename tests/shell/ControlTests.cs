/*
 * Drives the interface controls with real pointer events: the raised button, the progress bar, the
 * slider and the switch. The constructor builds a fresh game and canvas for each test, and Dispose
 * ends that game. Pointer pushes one event and runs a frame, so the effect can be checked straight
 * after the call. Sounds and vibrations are counted on the fake platform, while animations are
 * checked after running the game for a given time.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly Booted _game;
    private readonly Canvas _canvas;
    private readonly FakeVibrator _vibrator = new();

    public ControlTests()
    {
        _game = new Booted(p =>
        {
            // A missing sound starts no voice, so these files have to exist for the tap count to
            // mean anything.
            p.AddContent("Audio/Generated/sfx_ui_tap.wav", Wav.Silence());
            p.AddContent("Audio/Generated/sfx_toggle_on.wav", Wav.Silence());
            p.FakeDevice.FakeVibrator = _vibrator;
        });
        _canvas = Canvas.Create("UI", 10, _game.Loop);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts every start on every voice since the boot, so it also grows when a voice is used
    /// again.
    /// </summary>
    private int Taps => _game.Platform.FakeAudio.Voices.Sum(v => v.Starts);

    private static Vector2 Centre(UiElement e) => e.ToScreen(e.Rect.Center);

    /// <summary>
    /// Each event gets its own frame; a press and a release are thus handled one after the other.
    /// </summary>
    private ControlTests Pointer(InputEvent e)
    {
        _game.Loop.Input.Push(e);
        _game.Step();
        return this;
    }

    private Button3D Button(float depth = 4)
    {
        var b = Button3D.Create(_canvas.Root, "Go", Color.White, Color.Black, 14, depth, 3);
        UiKit.TopLeft(b.Node.Get<UiElement>()!, 100, 100, 160, 50);
        // The frame lets the layout settle before a test asks where the button is on the screen.
        _game.Step();
        return b;
    }

    [Fact]
    public void A_click_sounds_vibrates_and_runs_the_action()
    {
        var clicks = 0;
        var b = Button().OnClick(() => clicks++);
        var at = Centre(b.Face.Element);
        Pointer(InputEvent.Down(at));
        // The body sinks by 3, the last argument given to Create, and not by the depth of 4.
        Assert.Equal(new Vector2(0, -3), b.Body.AnchoredPosition);
        Pointer(InputEvent.Up(at));
        Assert.Equal((1, 1, 1), (clicks, Taps, _vibrator.Calls.Count));
        Assert.Equal(Vector2.Zero, b.Body.AnchoredPosition);

        // Without a sound the click still runs its action and vibrates; only the tap count stays
        // at 1.
        b.Sound = null;
        Pointer(InputEvent.Down(at)).Pointer(InputEvent.Up(at));
        Assert.Equal((2, 1, 2), (clicks, Taps, _vibrator.Calls.Count));
    }

    [Fact]
    public void Sliding_off_a_pressed_button_raises_it_and_releasing_outside_clicks_nothing()
    {
        var clicks = 0;
        var b = Button().OnClick(() => clicks++);
        var at = Centre(b.Face.Element);
        Pointer(InputEvent.Down(at));
        // 300 pixels is well clear of the button. Leaving raises it, and coming back with the
        // pointer still held sinks it again.
        Pointer(InputEvent.Move(at + new Vector2(0, 300)));
        Assert.Equal(Vector2.Zero, b.Body.AnchoredPosition);
        Pointer(InputEvent.Move(at));
        Assert.Equal(new Vector2(0, -3), b.Body.AnchoredPosition);
        Pointer(InputEvent.Move(at + new Vector2(0, 300))).Pointer(InputEvent.Up(at + new Vector2(0, 300)));
        Assert.Equal((0, 0, 0), (clicks, Taps, _vibrator.Calls.Count));
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_sinks_nor_clicks()
    {
        var clicks = 0;
        var b = Button().OnClick(() => clicks++);
        b.Interactable = false;
        var at = Centre(b.Face.Element);
        Pointer(InputEvent.Down(at));
        Assert.Equal(Vector2.Zero, b.Body.AnchoredPosition);
        Pointer(InputEvent.Up(at));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_flat_button_has_no_edge_and_recolours_only_its_face()
    {
        var b = Button(depth: 0);
        Assert.Null(b.Edge);
        Assert.Null(b.Node.Find("Edge"));
        // The second colour is meant for the edge; with none present the call must still work.
        b.SetColors(Color.Black, Color.White);
        Assert.Equal(Color.Black, b.Face.Color);

        var styled = Button3D.Styled(_canvas.Root, "Play", ButtonStyle.Play, "Play", 24);
        Assert.Equal(ButtonColors.For(ButtonStyle.Play).Edge, styled.Edge!.Color);
        Assert.Equal("Play", styled.Text!.Text);
        styled.PopIn(0.1f);
        // The button is hidden at once, before its 0.1 s delay has passed, so it does not flash at
        // full size first.
        Assert.Equal(Vector2.Zero, styled.Node.Scale);
        _game.Run(0.6);
        Assert.Equal(Vector2.One, styled.Node.Scale);
    }

    [Fact]
    public void A_hit_point_bar_drops_at_once_and_its_ghost_follows_after_a_pause()
    {
        var bar = ProgressBar.Create(_canvas.Root, Color.Black, Color.White, 12, 6, damageGhost: true);
        var fill = bar.FillImage.Element;
        var ghost = bar.Node.Find("Track/Ghost")!.Get<UiElement>()!;
        bar.SetValue(0.5f);
        _game.Run(0.34);
        // At 0.34 s the fill has all but reached 0.5 while the ghost has not moved. At 0.54 s the
        // ghost is on its way, and at 0.94 s it has caught up.
        Assert.InRange(fill.AnchorMax.X, 0.5f, 0.52f);
        Assert.Equal(1f, ghost.AnchorMax.X);
        _game.Run(0.2);
        Assert.Equal(0.5f, fill.AnchorMax.X);
        Assert.InRange(ghost.AnchorMax.X, 0.6f, 0.999f);
        _game.Run(0.4);
        Assert.Equal(0.5f, ghost.AnchorMax.X);

        // Setting the value the bar already has must start no new tween.
        var running = Tween.Slots.Count(s => s.Active);
        bar.SetValue(0.5f);
        Assert.Equal(running, Tween.Slots.Count(s => s.Active));
        // Values outside 0 to 1 are clamped, so 1.4 fills the bar and -0.2 empties it.
        bar.SetValue(1.4f, animate: false);
        Assert.Equal(1f, fill.AnchorMax.X);
        bar.SetValue(-0.2f, animate: false);
        Assert.Equal(0f, fill.AnchorMax.X);
    }

    [Fact]
    public void A_bar_from_the_right_fills_the_right_part()
    {
        var bar = ProgressBar.Create(_canvas.Root, Color.Black, Color.White, 12, 6, fromRight: true);
        bar.SetValue(0.25f, animate: false);
        var fill = bar.FillImage.Element;
        // A quarter from the right spans the anchors from 1 - 0.25 = 0.75 to 1.
        Assert.Equal((new Vector2(0.75f, 0), new Vector2(1, 1)), (fill.AnchorMin, fill.AnchorMax));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_commits_on_release()
    {
        var changed = new List<float>();
        var committed = new List<float>();
        var slider = SliderBar.Create(_canvas.Root, 0.5f, changed.Add, committed.Add);
        UiKit.TopLeft(slider.Node.Get<UiElement>()!, 100, 100, 218, 24);
        _game.Step();
        var area = slider.Node.Find("Area")!.Get<UiElement>()!;
        var mid = Centre(area);
        var quarter = area.ToScreen(new Vector2(area.Rect.X + area.Rect.Width * 0.25f, 0));

        Pointer(InputEvent.Down(mid));
        // The slider starts at 0.5 and is pressed in the middle, so there is no change to report.
        Assert.Empty(changed);
        // The second move shifts the value by far too little to count, so one change is reported
        // and not two.
        Pointer(InputEvent.Move(quarter)).Pointer(InputEvent.Move(quarter + new Vector2(0.00001f, 0)));
        Assert.Single(changed);
        Assert.Equal(0.25f, changed[0], 3);
        Pointer(InputEvent.Up(quarter));
        Assert.Equal([slider.Value], committed);

        // A press and release on the spot commits again although the value stays the same; changes
        // and commits are independent.
        Pointer(InputEvent.Down(quarter)).Pointer(InputEvent.Up(quarter));
        Assert.Equal(2, committed.Count);
        Assert.Single(changed);
    }

    [Fact]
    public void A_switch_set_quietly_animates_without_telling_and_a_tap_tells_at_once()
    {
        var told = new List<bool>();
        var toggle = SwitchToggle.Create(_canvas.Root, on: false, told.Add);
        UiKit.TopLeft(toggle.Node.Get<UiElement>()!, 100, 100, 44, 26);
        _game.Step();
        var knob = toggle.Node.Find("Knob")!.Get<UiElement>()!;

        // The second call repeats the state already set and must not disturb the running
        // animation.
        toggle.Set(true, notify: false);
        toggle.Set(true, notify: false);
        _game.Run(0.3);
        Assert.Equal(21f, knob.AnchoredPosition.X);
        Assert.Equal((0, 0), (Taps, _vibrator.Calls.Count));
        Assert.Empty(told);

        var track = toggle.Node.Find("Track")!.Get<UiElement>()!;
        Pointer(InputEvent.Down(Centre(track))).Pointer(InputEvent.Up(Centre(track)));
        // The tap turns the switch off and reports it in that frame, without waiting for the knob
        // to arrive.
        Assert.Equal([false], told);
        var midway = knob.AnchoredPosition.X;
        toggle.Set(true, notify: false);
        _game.Step();
        // Turned back in mid-move, the knob sets off from where it is. A jump to the off end would
        // fall below this range.
        Assert.InRange(knob.AnchoredPosition.X, midway - 1, 22f);
        _game.Run(0.3);
        Assert.Equal(21f, knob.AnchoredPosition.X);
        Assert.Equal(SwitchToggle.OnColor, toggle.Node.Find("Track")!.Get<UiImage>()!.Color);
    }
}
