using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Text builders: rich text, one line, overflowing its box unless told otherwise.</summary>
public static partial class UiKit
{
    public static UiLabel Label(UiElement parent, string text, FontRole role, float size, Color color,
        TextAlign align = TextAlign.Left, string name = "Label")
    {
        var label = Rect(parent, name).Node.Add<UiLabel>();
        label.Rich = true;
        label.Wrap = false;
        label.Overflow = TextOverflow.Overflow;
        label.Font = FontLibrary.Get(role);
        label.Size = size;
        label.Color = color;
        label.Align = align;
        label.Text = text;
        return label;
    }

    /// <summary>Wrapped text that shrinks to fit down to 70% and ends with an ellipsis beyond that.</summary>
    public static UiLabel Paragraph(UiElement parent, string text, FontRole role, float size, Color color,
        TextAlign align = TextAlign.TopLeft, float lineSpacing = 0)
    {
        var label = Label(parent, text, role, size, color, align, "Text");
        label.Wrap = true;
        label.LineSpacing = lineSpacing;
        label.FitBetween(0.7f);
        return label;
    }

    public static UiLabel Fit(UiLabel t, float minScale = 0.65f)
    {
        t.FitBetween(minScale);
        return t;
    }

    /// <summary>One icon glyph, centred in a square a quarter larger than its size.</summary>
    public static UiLabel Glyph(UiElement parent, string icon, float size, Color color)
    {
        var label = Label(parent, icon, FontRole.Icon, size, color, TextAlign.Center, "Icon");
        label.Element.SetSize(new System.Numerics.Vector2(size * 1.25f, size * 1.25f));
        return label;
    }

    /// <summary>A title over a copy of itself moved down by y in the shadow colour; returns the front label.</summary>
    public static UiLabel ShadowLabel(UiElement parent, string text, FontRole role, float size, Color color, Color shadow, float y,
        TextAlign align = TextAlign.Center)
    {
        var title = Rect(parent, "Title");
        var back = Label(title, text, role, size, shadow, align, "Shadow");
        Stretch(back.Element, 0, y, 0, -y);
        var front = Label(title, text, role, size, color, align, "Text");
        Stretch(front.Element);
        var sync = title.Node.Add<ShadowTextSync>();
        sync.Bind(front, back);
        return front;
    }
}
