/*
 * Drives a TextEditor through typing, deleting, selecting and pasting, and checks its text and
 * caret after each sequence. The editor keeps its state between calls, so every step builds on the
 * caret and selection left by the one before. Insert, Backspace and Delete return false when they
 * change nothing.
 */
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Tests.Text;

public class TextEditorTests
{
    [Fact]
    public void Typing_and_deleting_move_the_caret_and_never_split_a_character()
    {
        var e = new TextEditor { Text = "Robin" };
        e.Home();
        e.Insert("A ");
        Assert.Equal(("A Robin", 2), (e.Text, e.Caret));
        e.End();
        // The emoji is two UTF-16 units, and the single Backspace after it must remove both.
        e.Insert("\U0001F3F9");
        e.Backspace();
        Assert.Equal("A Robin", e.Text);
        e.Home();
        e.Delete();
        e.Delete();
        Assert.Equal(("Robin", 0), (e.Text, e.Caret));
        Assert.False(e.Backspace());
        e.End();
        Assert.False(e.Delete());
    }

    [Fact]
    public void A_selection_is_replaced_by_typing_and_removed_by_either_delete_key()
    {
        var e = new TextEditor { Text = "Longbow" };
        e.Home();
        e.End(select: true);
        e.Insert("Bow");
        Assert.Equal("Bow", e.Text);
        e.SelectAll();
        e.Backspace();
        Assert.Equal("", e.Text);
        e.Insert("abcdef");
        e.MoveTo(1);
        // Moving from 1 to 4 with select marks "bcd"; deleting it leaves "aef" with the caret at
        // 1.
        e.MoveTo(4, select: true);
        e.Delete();
        Assert.Equal(("aef", 1, false), (e.Text, e.Caret, e.HasSelection));
    }

    [Fact]
    public void The_length_limit_holds_for_typing_and_pasting_and_line_breaks_are_dropped()
    {
        // Initialisers run in order, so the limit is in place before the text is set and cuts it.
        var e = new TextEditor { MaxLength = 5, Text = "Archery" };
        Assert.Equal("Arche", e.Text);
        Assert.False(e.Insert("x"));
        e.Home();
        e.Right(select: true);
        e.Right(select: true);
        // "Ar" is selected, so three characters stay and two fit: "li" goes in front of "che".
        e.Insert("line\nbreak");
        Assert.Equal("lich", e.Text[..4]);
        Assert.Equal(5, e.Text.Length);
        Assert.DoesNotContain('\n', e.Text);
    }
}
