using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// The builders every screen, modal, control and widget is made of: placement, shapes and panels, text, layout
/// and the theme's palette. Sizes are units of the 844 x 390 reference layout.
/// </summary>
public static partial class UiKit
{
    /// <summary>The render layer of the interface.</summary>
    public const int UiLayer = 5;

    public static Palette P => ServiceLocator.Theme?.Palette ?? Palette.Light;

    public static bool Dark => ServiceLocator.Theme is { IsDark: true };

    public static Color Hex(uint rgb, float a = 1) => Palette.Hex(rgb, a);

    public static UiElement Rect(UiElement? parent, string name)
    {
        var node = parent is null ? new Node(name) { Layer = UiLayer } : new Node(name, parent.Node);
        return node.Add<UiElement>();
    }

    /// <summary>Fills the parent with insets, outside the parent's automatic layout.</summary>
    public static UiElement Stretch(UiElement rt, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        rt.Stretch(left, top, right, bottom);

    public static UiElement At(UiElement rt, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size) =>
        rt.At(anchor, pivot, pos, size);

    /// <summary>Placed from the parent's top-left corner, y counted downwards.</summary>
    public static UiElement TopLeft(UiElement rt, float x, float y, float w, float h) =>
        rt.At(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));

    public static UiElement TopBand(UiElement rt, float top, float height, float left = 0, float right = 0) =>
        Band(rt, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(left, -top - height), new Vector2(-right, -top));

    public static UiElement BottomBand(UiElement rt, float bottom, float height, float left = 0, float right = 0) =>
        Band(rt, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(left, bottom), new Vector2(-right, bottom + height));

    /// <summary>A filled box: rounded and nine-sliced when radius is above 0, else a plain square stretched.</summary>
    public static UiImage Box(UiElement parent, string name, Color color, float radius)
    {
        var image = Rect(parent, name).Node.Add<UiImage>();
        image.Color = color;
        if (radius > 0)
        {
            image.Sprite = ShapeSprites.RoundedRect(radius);
            image.Mode = ImageMode.Sliced;
        }
        else
        {
            image.Sprite = ShapeSprites.White;
        }
        return image;
    }

    public static UiImage Disc(UiElement parent, string name, Color color)
    {
        var image = Rect(parent, name).Node.Add<UiImage>();
        image.Sprite = ShapeSprites.Circle;
        image.Color = color;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>An outline over the whole parent.</summary>
    public static UiImage Border(UiElement parent, Color color, float radius, float thickness) =>
        Sliced(Box(parent, "Border", color, 0), ShapeSprites.Outline(radius, thickness), 0, 0, 0, 0);

    /// <summary>A soft shadow grown by blur on every side and moved down by y, drawn behind the parent's other children.</summary>
    public static UiImage SoftShadow(UiElement parent, Color color, float radius, float blur, float y)
    {
        var image = Sliced(Box(parent, "Shadow", color, 0), ShapeSprites.Shadow(radius, blur), -blur, y - blur, -blur, -blur - y);
        image.Node.SiblingIndex = 0;
        return image;
    }

    /// <summary>The translucent panel of the theme with its light outline.</summary>
    public static UiImage Card(UiElement parent, string name, float radius = 22)
    {
        var box = Box(parent, name, P.Card, radius);
        Border(box.Element, P.Line, radius, 1.5f);
        return box;
    }

    /// <summary>An opaque panel, raised by depth over its shadow edge; returns the face.</summary>
    public static UiImage SolidCard(UiElement parent, string name, float radius, float depth)
    {
        var card = Rect(parent, name);
        if (depth > 0)
        {
            Stretch(Box(card, "Edge", P.Shadow, radius).Element, 0, depth, 0, -depth);
        }
        var face = Box(card, "Face", P.Solid, radius);
        Stretch(face.Element);
        return face;
    }

    public static UiRawImage Picture(UiElement parent, string name, Texture tex)
    {
        var image = Rect(parent, name).Node.Add<UiRawImage>();
        image.Texture = tex;
        return image;
    }

    /// <summary>Makes the element catch touches with an invisible image.</summary>
    public static UiImage HitArea(UiElement rt)
    {
        var image = rt.Node.Get<UiImage>() ?? rt.Node.Add<UiImage>();
        image.Color = Color.Clear;
        image.CatchesPointer = true;
        return image;
    }

    /// <summary>Leaves a visual out of its parent's automatic layout.</summary>
    public static T Decoration<T>(T g)
        where T : UiComponent
    {
        (g.Node.Get<LayoutSize>() ?? g.Node.Add<LayoutSize>()).IgnoreLayout = true;
        return g;
    }

    /// <summary>Destroys every child element, the last first.</summary>
    public static void Clear(UiElement t)
    {
        var children = t.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }
    }

    private static UiElement Band(UiElement rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offsetMin, Vector2 offsetMax)
    {
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    private static UiImage Sliced(UiImage image, Sprite sprite, float left, float top, float right, float bottom)
    {
        image.Sprite = sprite;
        image.Mode = ImageMode.Sliced;
        Stretch(image.Element, left, top, right, bottom);
        return image;
    }
}
