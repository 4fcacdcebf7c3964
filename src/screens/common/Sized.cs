namespace Larkspire.Screens;

/// <summary>Labels, glyphs and pictures given their layout size in one call, as every screen places them.</summary>
public static class Sized
{
    /// <summary>The purple of a link, lightened on the dark theme's panels so it stays readable.</summary>
    public static Color Link => UiKit.Dark ? UiKit.Hex(0xB9A8FF) : Widgets.Purple;

    /// <summary>A one-line label of the given layout size (a negative width keeps the text's own).</summary>
    public static UiLabel Label(UiElement parent, string text, FontRole role, float size, Color color, TextAlign align,
        float width, float height, float fit = 0)
    {
        var label = UiKit.Label(parent, text, role, size, color, align);
        UiKit.Size(label.Element, width, height);
        if (fit > 0)
        {
            UiKit.Fit(label, fit);
        }
        return label;
    }

    /// <summary>A one-line label as wide as its text plus a little room (extra), so nothing clips its last letter.</summary>
    public static UiLabel Hug(UiElement parent, string text, FontRole role, float size, Color color, float height, float max = 0,
        float extra = 2)
    {
        var label = UiKit.Label(parent, text, role, size, color, TextAlign.Left);
        var width = label.PreferredWidth + extra;
        UiKit.Size(label.Element, max > 0 ? Math.Min(width, max) : width, height);
        if (max > 0)
        {
            UiKit.Fit(label);
        }
        return label;
    }

    /// <summary>A one-line label that takes the row's free width and shrinks to fit it.</summary>
    public static UiLabel Flex(UiElement parent, string text, FontRole role, float size, Color color, TextAlign align,
        float height, float fit = 0.65f)
    {
        var label = UiKit.Label(parent, text, role, size, color, align);
        UiKit.Size(label.Element, 0, height, flexWidth: 1);
        UiKit.Fit(label, fit);
        return label;
    }

    public static UiLabel Paragraph(UiElement parent, string text, FontRole role, float size, Color color, TextAlign align,
        float lineSpacing, float height, float flexWidth = -1)
    {
        var label = UiKit.Paragraph(parent, text, role, size, color, align, lineSpacing);
        UiKit.Size(label.Element, flexWidth > 0 ? 0 : -1, height, flexWidth);
        return label;
    }

    /// <summary>A glyph in a square box of the given layout size.</summary>
    public static UiLabel Glyph(UiElement parent, string glyph, float size, Color color, float box)
    {
        var g = UiKit.Glyph(parent, glyph, size, color);
        UiKit.Size(g.Element, box, box);
        return g;
    }

    /// <summary>A sprite picture with its aspect kept; empty (drawing nothing) when the sprite is missing.</summary>
    public static UiImage Picture(UiElement parent, string name, Sprite? sprite)
    {
        var image = UiKit.Rect(parent, name).Node.Add<UiImage>();
        (image.Sprite, image.PreserveAspect, image.Color) = (sprite, true, Color.White);
        image.Enabled = sprite is not null;
        return image;
    }

    /// <summary>An element of a fixed layout size.</summary>
    public static UiElement Box(UiElement parent, string name, float width, float height)
    {
        var e = UiKit.Rect(parent, name);
        e.SizeDelta = new System.Numerics.Vector2(Math.Max(width, 0), Math.Max(height, 0));
        UiKit.Size(e, width, height);
        return e;
    }

    /// <summary>A title over its shadow copy in a holder of the given layout size; with a fit, both shrink alike.</summary>
    public static UiLabel ShadowTitle(UiElement parent, string text, FontRole role, float size, Color color, Color shadow, float y,
        TextAlign align, float width, float height, float fit = 0)
    {
        var front = UiKit.ShadowLabel(parent, text, role, size, color, shadow, y, align);
        var holder = front.Element.ParentElement!;
        UiKit.Size(holder, width, height);
        if (fit > 0)
        {
            UiKit.Fit(front, fit);
            UiKit.Fit(holder.Node.Find("Shadow")!.Get<UiLabel>()!, fit);
        }
        return front;
    }
}
