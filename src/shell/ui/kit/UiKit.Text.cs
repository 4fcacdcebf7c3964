using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

public static partial class UiKit
{
    /// <summary>One line of rich text that may run past its box and lets touches through.</summary>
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

    /// <summary>Wrapped text that shrinks to 0.7 of its size before it ends in an ellipsis.</summary>
    public static UiLabel Paragraph(UiElement parent, string text, FontRole role, float size, Color color,
        TextAlign align = TextAlign.TopLeft, float lineSpacing = 0)
    {
        var label = Label(parent, text, role, size, color, align, "Text");
        label.Wrap = true;
        label.LineSpacing = lineSpacing;
        label.FitBetween(0.7f);
        return label;
    }

    /// <summary>Lets the text shrink to minScale of its size to fit its box, then end in an ellipsis.</summary>
    public static UiLabel Fit(UiLabel t, float minScale = 0.65f)
    {
        t.FitBetween(minScale);
        return t;
    }

    /// <summary>An icon-font glyph centred in a square of 1.25 x its size.</summary>
    public static UiLabel Glyph(UiElement parent, string icon, float size, Color color)
    {
        var label = Label(parent, icon, FontRole.Icon, size, color, TextAlign.Center, "Icon");
        label.Element.SizeDelta = new System.Numerics.Vector2(1.25f * size);
        return label;
    }

    /// <summary>A title with a copy in the shadow colour y units below it; returns the front text.</summary>
    public static UiLabel ShadowLabel(UiElement parent, string text, FontRole role, float size, Color color, Color shadow, float y,
        TextAlign align = TextAlign.Center)
    {
        var title = Rect(parent, "Title");
        var back = Label(title, text, role, size, shadow, align, "Shadow");
        back.Element.Stretch(0, y, 0, -y);
        var front = Label(title, text, role, size, color, align, "Text");
        front.Element.Stretch();
        title.Node.Add<ShadowTextSync>().Bind(front, back);
        return front;
    }
}
