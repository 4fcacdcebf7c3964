/*
 * Checks the pointer and key state that Input shows after a frame. Press, MoveTo and Release queue
 * events that the following Step delivers, whereas PressBack and Type need no Step before their
 * result is read. Pressed and Released last for one frame; Held stays until the release.
 */
using System.Numerics;
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void Pointer_flags_hold_for_the_frame_they_happened_in()
    {
        using var run = new HeadlessRunner();
        var input = run.Loop.Input;
        run.Press(new Vector2(10, 20)).Step();
        Assert.True(input.Pressed && input.Held && !input.Released);
        Assert.Equal(new Vector2(10, 20), input.Position);
        run.MoveTo(new Vector2(30, 40)).Step();
        Assert.True(!input.Pressed && input.Held);
        run.Release().Step();
        Assert.True(input.Released && !input.Held);
        run.Step();
        Assert.False(input.Released);

        // A tap inside one frame is a press and a release of that frame.
        run.Press(new Vector2(1, 1)).Release().Step();
        // Held describes the end of the frame, so it is false although both flags are set.
        Assert.True(input.Pressed && input.Released && !input.Held);
    }

    [Fact]
    public void Escape_is_the_back_button_and_keys_last_one_frame()
    {
        using var run = new HeadlessRunner();
        run.PressBack();
        Assert.True(run.Loop.Input.BackPressed);
        run.Step();
        Assert.False(run.Loop.Input.BackPressed);
        run.Type("é!");
        // Both characters arrive together as the text of one event.
        Assert.Equal("é!", run.Loop.Input.Events.Single().Text);
    }
}
