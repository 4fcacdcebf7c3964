namespace Larkspire.Screens;

/// <summary>The centred, content-high panel every dialog stands on: a solid box with a soft shadow that pops in.</summary>
public static class DialogPanel
{
    /// <summary>Builds the panel, lets the caller fill its column, then pops it in; returns the panel.</summary>
    public static UiElement Create(UiElement root, float width, float radius, float spacing, Alignment align, Padding pad,
        Action<UiElement> fill)
    {
        var panel = UiKit.Rect(root, "Panel");
        panel.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, 100));
        // The shadow and the face are siblings under the content, so the shadow falls behind the face, not over it.
        UiKit.Decoration(UiKit.SoftShadow(panel, new Color(0, 0, 0, 0.25f), radius, 30, 10));
        var face = UiKit.Box(panel, "Face", UiKit.P.Solid, radius);
        face.Element.Stretch();
        UiKit.Decoration(face);
        // Catching taps keeps a tap on the panel from reaching the dim layer behind it.
        face.CatchesPointer = true;
        var column = UiKit.Column(panel, spacing, align, expandWidth: true, expandHeight: false, pad);
        column.ControlHeight = true;
        panel.Node.Add<ContentFit>().FitHeight = true;
        fill(panel);
        UIManager.PopPanel(panel);
        return panel;
    }

    /// <summary>A fixed-height holder in the panel's column.</summary>
    public static UiElement Holder(UiElement parent, string name, float height)
    {
        var holder = UiKit.Rect(parent, name);
        UiKit.Size(holder, -1, height);
        return holder;
    }

    /// <summary>A raised button of a given size centred 2 units above its holder's centre.</summary>
    public static T Centred<T>(T button, float width, float height)
        where T : Component
    {
        button.Node.Get<UiElement>()!.At(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 2), new Vector2(width, height));
        return button;
    }
}
