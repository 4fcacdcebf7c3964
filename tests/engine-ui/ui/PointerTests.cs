/*
 * Checks how presses, releases and clicks find their element when buttons, masks, fade groups and
 * canvases overlap. Most tests build elements on a UiStage, step once so that the layout is in
 * place, drive the pointer through the headless game and then compare the callbacks recorded in a
 * log. Positions given to the pointer are screen points with y counted up, while elements are
 * placed in canvas units from the top left, so a canvas point (x, y) becomes (x * 1.5, 585 - y *
 * 1.5).
 */
using System.Numerics;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class PointerTests
{
    /// <summary>
    /// The graphic that catches the pointer sits on a child, not on the button's own node, so every
    /// use also relies on the press climbing to the parent. The log keeps the order of callbacks,
    /// which some tests compare exactly.
    /// </summary>
    private static (Button Button, List<string> Log) MakeButton(UiElement parent, string name, float x, float y, float w = 100, float h = 40)
    {
        var e = TopLeft(parent, name, x, y, w, h);
        Box(Child(e, "Face"), Color.White, catches: true).Element.Stretch();
        var button = e.Node.Add<Button>();
        var log = new List<string>();
        button.Clicked += () => log.Add("click");
        button.Pressed += () => log.Add("down");
        button.Released += () => log.Add("up");
        button.Exited += () => log.Add("exit");
        button.Entered += () => log.Add("enter");
        return (button, log);
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_same_button()
    {
        using var ui = new UiStage();
        var (_, log) = MakeButton(ui.Root, "Play", 100, 100);
        ui.Game.Step();
        ui.Game.Click("Play");
        Assert.Equal(["down", "up", "click"], log);

        log.Clear();
        var play = ui.Root.Node.Find("Play")!.Get<UiElement>()!;
        // The pointer leaves, returns and leaves again while held. The release outside still
        // reaches the button that took the press, but gives no click.
        ui.Game.Press(Centre(play)).Step().MoveTo(new Vector2(5, 5)).Step().MoveTo(Centre(play)).Step().MoveTo(new Vector2(5, 5)).Step().Release().Step();
        Assert.Equal(["down", "exit", "enter", "exit", "up"], log);
    }

    [Fact]
    public void Pointer_callbacks_without_a_drag_still_take_the_press_the_release_and_the_click()
    {
        using var ui = new UiStage();
        var e = TopLeft(ui.Root, "Switch", 100, 100, 44, 26);
        Box(Child(e, "Track"), Color.White, catches: true).Element.Stretch();
        var log = new List<string>();
        var events = e.Node.Add<PointerEvents>();
        events.Down = _ => log.Add("down");
        events.Up = _ => log.Add("up");
        events.Click = _ => log.Add("click");
        ui.Game.Step();
        ui.Game.Click("Switch");
        Assert.Equal(["down", "up", "click"], log);
    }

    /// <summary>
    /// The point (130, 125) in canvas units lies inside both buttons and the caption. The caption
    /// is the last sibling, but its label does not catch, so the press falls to the Face of Over,
    /// the later of the two buttons.
    /// </summary>
    [Fact]
    public void The_topmost_catching_element_takes_the_press_and_it_climbs_to_the_nearest_handler()
    {
        using var ui = new UiStage();
        var (_, under) = MakeButton(ui.Root, "Under", 100, 100);
        var (_, over) = MakeButton(ui.Root, "Over", 120, 110);
        var label = TopLeft(ui.Root, "Caption", 120, 110, 100, 40);
        Label(label, "Not catching");
        ui.Game.Step();
        ui.Game.Click(new Vector2(130 * 1.5f, 585 - 125 * 1.5f));
        Assert.Contains("click", over);
        Assert.Empty(under);
        var hits = new List<UiGraphic>();
        ui.Canvas.RaycastAll(new Vector2(130 * 1.5f, 585 - 125 * 1.5f), hits);
        // Both faces are listed with the front one first, and the label is absent. The names are
        // equal, so the parent tells which button leads.
        Assert.Equal(["Face", "Face"], hits.Select(h => h.Node.Name));
        Assert.Equal("Over", hits[0].Node.Parent!.Name);
    }

    [Fact]
    public void A_mask_clips_the_pointer_and_a_group_that_lets_it_through_takes_nothing()
    {
        using var ui = new UiStage();
        var view = TopLeft(ui.Root, "View", 0, 0, 200, 100);
        view.Node.Add<UiMask>().Shape = MaskShape.Rounded;
        var (_, inside) = MakeButton(view, "Inside", 150, 0, 100, 40);
        var toast = TopLeft(ui.Root, "Toast", 300, 0, 100, 40);
        toast.Node.Add<FadeGroup>().BlocksPointer = false;
        var (_, behind) = MakeButton(ui.Root, "Behind", 300, 0);
        behind.Clear();
        Box(Child(toast, "Box"), Color.White, catches: true).Element.Stretch();
        // Toast was created before Behind, so it has to move to the end of the siblings to lie in
        // front. Otherwise the last click would reach the button without testing BlocksPointer.
        toast.Node.SiblingIndex = 10;
        ui.Game.Step();
        // The button spans x 150 to 250, but the view ends at 200. The point 230 is on the button
        // and outside the mask, while 170 below is inside both.
        ui.Game.Click(new Vector2(230 * 1.5f, 585 - 20 * 1.5f));
        Assert.Empty(inside);
        ui.Game.Click(new Vector2(170 * 1.5f, 585 - 20 * 1.5f));
        Assert.Contains("click", inside);
        ui.Game.Click("Behind");
        Assert.Contains("click", behind);
    }

    [Fact]
    public void Clicking_by_name_fails_plainly_when_the_element_is_missing_or_covered()
    {
        using var ui = new UiStage();
        MakeButton(ui.Root, "Hidden", 100, 100);
        // The cover is 844 x 390 units, which at scale 1.5 fills the 1266 x 585 screen.
        Box(TopLeft(ui.Root, "Cover", 0, 0, 844, 390), Color.Black, catches: true);
        ui.Game.Step();
        Assert.Contains("No shown element", Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Nowhere")).Message);
        Assert.Contains("covered by \"Cover\"", Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Hidden")).Message);
    }

    [Fact]
    public void The_ray_cast_over_every_canvas_lists_the_front_canvas_first()
    {
        using var ui = new UiStage();
        // This canvas is created with 20 against the stage's 10, which puts it in front.
        var front = Canvas.Create("Front", 20, ui.Game.Loop);
        Box(TopLeft(ui.Root, "Back", 0, 0, 100, 100), Color.White, catches: true);
        Box(TopLeft(front.Root, "Top", 0, 0, 100, 100), Color.White, catches: true);
        Label(TopLeft(front.Root, "Words", 0, 0, 100, 100), "Not catching");
        ui.Game.Step();
        var hits = new List<UiGraphic>();
        Canvas.RaycastAll(ui.Game.Loop, new Vector2(30, 585 - 30), hits);
        Assert.Equal(["Top", "Back"], hits.Select(h => h.Node.Name));
        // The same list is passed again with the two earlier hits still in it, so an empty result
        // also shows that the call clears it first.
        Canvas.RaycastAll(ui.Game.Loop, new Vector2(600, 30), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_press_taken_by_a_canvas_in_front_never_reaches_one_behind()
    {
        using var ui = new UiStage();
        var (_, below) = MakeButton(ui.Root, "Below", 100, 100);
        var veil = Canvas.Create("Veil", 50, ui.Game.Loop);
        // A fully transparent graphic still catches the pointer, so the veil blocks without being
        // seen.
        var cover = Box(Child(veil.Root, "Cover").Stretch(), Color.Clear, catches: true);
        ui.Game.Step();
        ui.Game.Click(UiStage.Centre(ui.Root.Node.Find("Below")!.Get<UiElement>()!));
        Assert.Empty(below);
        // A click by name checks what covers the element and throws, whereas the click by point
        // above just lands on the cover.
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("Below"));
        cover.Node.Active = false;
        // The step comes before the click so that a frame has run with the cover inactive.
        ui.Game.Step().Click("Below");
        Assert.Contains("click", below);
    }

    [Fact]
    public void After_a_stall_full_of_pointer_moves_each_canvas_still_takes_only_its_own_presses()
    {
        using var ui = new UiStage();
        var (_, below) = MakeButton(ui.Root, "Below", 100, 100);
        var front = Canvas.Create("Front", 50, ui.Game.Loop);
        var (_, badge) = MakeButton(front.Root, "Badge", 400, 100);
        ui.Game.Step();
        var badgeAt = Centre(front.Root.Node.Find("Badge")!.Get<UiElement>()!);
        var belowAt = Centre(ui.Root.Node.Find("Below")!.Get<UiElement>()!);
        var input = ui.Game.Loop.Input;
        // All 80 moves and both clicks are queued before a single step, so one frame has to handle
        // them together. Each button must still get its own click although the two sit on
        // different canvases.
        for (var i = 0; i < 80; i++) input.Push(InputEvent.Move(new Vector2(i, 5)));
        input.Push(InputEvent.Down(badgeAt));
        input.Push(InputEvent.Up(badgeAt));
        input.Push(InputEvent.Down(belowAt));
        input.Push(InputEvent.Up(belowAt));
        ui.Game.Step();
        Assert.Contains("click", badge);
        Assert.Contains("click", below);
    }

    [Fact]
    public void Points_convert_between_the_screen_and_an_elements_own_space()
    {
        using var ui = new UiStage();
        var e = TopLeft(ui.Root, "Box", 100, 50, 200, 100);
        e.Pivot = new Vector2(0, 1);
        ui.Game.Step();
        // The pivot is the top-left corner, at (150, 585 - 75) on screen. A point 30 right and 15
        // below it is 20 and 10 units away at scale 1.5, and local y grows upwards, hence -10.
        Assert.True(e.ScreenToLocal(new Vector2(150 + 30, 585 - 75 - 15), out var local));
        Assert.Equal(new Vector2(20, -10), local);
        e.Node.Scale = new Vector2(2, 2);
        Assert.True(e.ScreenToLocal(new Vector2(150 + 30, 585 - 75 - 15), out local));
        Assert.Equal(new Vector2(10, -5), local);
        // A zero scale maps the whole element onto one point, so there is no way back to a local
        // position and the call reports false.
        e.Node.Scale = Vector2.Zero;
        Assert.False(e.ScreenToLocal(Vector2.One, out _));
    }
}
