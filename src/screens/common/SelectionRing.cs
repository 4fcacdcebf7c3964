namespace Larkspire.Screens;

/// <summary>The gold ring drawn round the chosen swatch, portrait or tile.</summary>
public static class SelectionRing
{
    /// <summary>A ring of the given radius and thickness reaching outside units beyond the element on every side.</summary>
    public static UiImage Around(UiElement element, float radius, float thickness, float outside)
    {
        var ring = UiKit.Rect(element, "Ring").Node.Add<UiImage>();
        (ring.Sprite, ring.Mode, ring.Color) = (ShapeSprites.Outline(radius, thickness), ImageMode.Sliced, Widgets.TierGold);
        ring.Element.Stretch(-outside, -outside, -outside, -outside);
        UiKit.Decoration(ring);
        return ring;
    }

    /// <summary>Gives a raised button's face and edge the plain circle so the button is round.</summary>
    public static Button3D Round(Button3D b)
    {
        b.Face.Sprite = ShapeSprites.Circle;
        b.Face.Mode = ImageMode.Simple;
        if (b.Edge is { } edge)
        {
            (edge.Sprite, edge.Mode) = (ShapeSprites.Circle, ImageMode.Simple);
        }
        return b;
    }
}
