/*
 * Checks a text field through real clicks, typing and key presses in the headless game. Build
 * makes the field with its label, its placeholder and a second box to press elsewhere, and
 * collects the text passed to Ended. A test first clicks the field to begin editing, since keys
 * only then belong to it, and later checks what ended the edit and which text was reported.
 */
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class TextFieldTests
{
    /// <summary>
    /// The limit of 14 characters is what cuts the typed and pasted text in the tests. The labels
    /// are bound before the first step, and Ended is recorded in a list so that a repeated call
    /// would show.
    /// </summary>
    private static (TextField Field, List<string> Ended) Build(UiStage ui)
    {
        var box = TopLeft(ui.Root, "Name", 100, 100, 200, 34);
        Box(box, Color.White, catches: true);
        var area = Child(box, "Text Area").Stretch(10, 2, 10, 2);
        var placeholder = Label(Child(area, "Placeholder"), "Player");
        placeholder.Element.Stretch();
        var text = Label(Child(area, "Text"), "");
        text.Element.Stretch();
        var field = box.Node.Add<TextField>();
        field.MaxLength = 14;
        field.Bind(text, placeholder);
        var ended = new List<string>();
        field.Ended += ended.Add;
        Box(TopLeft(ui.Root, "Elsewhere", 400, 100, 100, 40), Color.Black, catches: true);
        ui.Game.Step();
        return (field, ended);
    }

    [Fact]
    public void Typing_edits_the_field_and_enter_ends_the_edit()
    {
        using var ui = new UiStage();
        var (field, ended) = Build(ui);
        ui.Game.Click("Name");
        Assert.True(field.Editing);
        ui.Game.Type("Robin <b>Hood</b>");
        // The fourteenth character is the "<" of the closing tag, and the rest is dropped.
        Assert.Equal("Robin <b>Hood<", field.Text);
        // Backspace removes that "<" at the end, then Home and Delete remove the "R" at the start.
        ui.Game.Key(Key.Backspace).Key(Key.Home).Key(Key.Delete);
        Assert.Equal("obin <b>Hood", field.Text);
        Assert.False(ui.Root.Node.Find("Name/Text Area/Placeholder")!.Active);
        ui.Game.Key(Key.Enter);
        Assert.False(field.Editing);
        Assert.Equal([field.Text], ended);
        var label = ui.Root.Node.Find("Name/Text Area/Text")!.Get<UiLabel>()!;
        // The shown text still contains "<b>", so what the player types appears as it is and is
        // not read as markup.
        Assert.Equal(field.Text, label.Block.ShownText);
    }

    [Fact]
    public void Escape_ends_the_edit_and_is_not_also_a_back_press()
    {
        using var ui = new UiStage();
        var (field, ended) = Build(ui);
        ui.Game.Click("Name").Type("Ana");
        // The key is only queued here, so the watcher added below is already in place when the
        // step handles it and can notice a back press in that same frame.
        ui.Game.Loop.Input.Push(InputEvent.KeyPress(Key.Escape));
        var backSeen = false;
        ui.Root.Node.Add<BackWatcher>().Seen = () => backSeen = true;
        ui.Game.Step();
        Assert.False(field.Editing);
        Assert.Equal(["Ana"], ended);
        Assert.False(backSeen);
        // With the edit over, the same watcher does see a back press, which proves that the
        // earlier silence was not a broken watcher.
        ui.Game.PressBack();
        Assert.True(backSeen);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_paste_respects_the_limit()
    {
        using var ui = new UiStage();
        var (field, ended) = Build(ui);
        ui.Game.Platform.ClipboardText = "A very long pasted name indeed";
        ui.Game.Click("Name").Key(Key.Paste);
        // The paste is cut at 14 characters, not refused as a whole.
        Assert.Equal("A very long pa", field.Text);
        ui.Game.Click("Elsewhere");
        Assert.False(field.Editing);
        Assert.Single(ended);
    }

    [Fact]
    public void A_press_taken_by_a_canvas_in_front_also_ends_the_edit()
    {
        using var ui = new UiStage();
        var (field, ended) = Build(ui);
        // The press lands on another canvas, in front of the field's own, so the field must end
        // its edit without receiving the press itself.
        var front = Canvas.Create("Toast", 20, ui.Game.Loop);
        Box(TopLeft(front.Root, "Toast", 600, 300, 100, 40), Color.Black, catches: true);
        ui.Game.Step();
        ui.Game.Click("Name").Type("Ana");
        ui.Game.Click("Toast");
        Assert.False(field.Editing);
        Assert.Equal(["Ana"], ended);
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_character_boundary()
    {
        using var ui = new UiStage();
        var (field, _) = Build(ui);
        ui.Game.Click("Name").Type("Robin");
        var label = ui.Root.Node.Find("Name/Text Area/Text")!.Get<UiLabel>()!;
        // One unit inside the left edge is nearest to the boundary before the "R", which is caret
        // 0.
        var left = label.Element.ToScreen(new System.Numerics.Vector2(label.Element.Rect.X + 1, 0));
        ui.Game.Click(left);
        Assert.Equal(0, field.Editor.Caret);
        // This point lies three units beyond the last letter, so the caret goes to the end, after
        // all five characters.
        var end = label.Element.ToScreen(new System.Numerics.Vector2(label.Element.Rect.X + label.PreferredWidth + 3, 0));
        ui.Game.Click(end);
        Assert.Equal(5, field.Editor.Caret);
        Assert.True(field.Editing);
    }

    private sealed class BackWatcher : Component
    {
        public Action? Seen { get; set; }

        /// <summary>
        /// It reads the input during the frame's update, so it sees BackPressed only if the field
        /// has not used up the key.
        /// </summary>
        protected internal override void Update()
        {
            if (Loop.Input.BackPressed) Seen?.Invoke();
        }
    }
}
