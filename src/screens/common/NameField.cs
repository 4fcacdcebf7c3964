/*
 * Assembles a text input from a bordered box, a masked text area and two stacked labels, then
 * binds the labels to a TextField that reports through the caller's callback.
 */
namespace Larkspire.Screens;

/// <summary>The one-line field a player types a name into; the text is shown exactly as typed.</summary>
public static class NameField
{
    public static TextField Create(UiElement parent, string value, string placeholder, int maxChars, float textSize,
        float height, Action<string> ended)
    {
        var p = UiKit.P;
        var box = UiKit.Box(parent, "Name", p.Solid, 10);
        box.CatchesPointer = true;
        UiKit.Size(box.Element, -1, height, flexWidth: 1);
        UiKit.Decoration(UiKit.Border(box.Element, p.Line, 10, 1.5f));
        var area = UiKit.Rect(box.Element, "Text Area").Stretch(10, 2, 10, 2);
        // The mask clips a name that runs wider than the box, inside the border's margin.
        area.Node.Add<UiMask>();
        var hint = UiKit.Label(area, placeholder, FontRole.Body, 14, p.InkMuted, TextAlign.Left);
        hint.Element.Stretch();
        var text = UiKit.Label(area, "", FontRole.Display, textSize, p.Ink, TextAlign.Left, "Text");
        text.Element.Stretch();
        var field = box.Node.Add<TextField>();
        field.MaxLength = maxChars;
        field.CaretColor = p.Ink;
        field.SelectionColor = new Engine.Color(0.43f, 0.29f, 1f, 0.35f);
        field.Bind(text, hint);
        // The starting value may hold broken characters, so it is made well-formed before the
        // field shows it.
        field.Text = SafeText.WellFormed(value);
        field.Ended += ended;
        return field;
    }
}
