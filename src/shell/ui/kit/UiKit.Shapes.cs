using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

public static partial class UiKit
{
    /// <summary>A tinted box: rounded and nine-sliced when radius is above 0, else a plain stretched square.</summary>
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
        (image.Sprite, image.Color, image.PreserveAspect) = (ShapeSprites.Circle, color, true);
        return image;
    }

    public static UiImage Border(UiElement parent, Color color, float radius, float thickness)
    {
        var image = Box(parent, "Border", color, radius);
        (image.Sprite, image.Mode) = (ShapeSprites.Outline(radius, thickness), ImageMode.Sliced);
        image.Element.Stretch();
        return image;
    }

    /// <summary>A blurred copy of the parent's shape, grown by blur and moved down by y, drawn behind the parent and its other children.</summary>
    public static UiImage SoftShadow(UiElement parent, Color color, float radius, float blur, float y)
    {
        var image = Box(parent, "Shadow", color, radius);
        (image.Sprite, image.Mode) = (ShapeSprites.Shadow(radius, blur), ImageMode.Sliced);
        image.Element.Stretch(-blur, y - blur, -blur, -blur - y);
        image.Node.SiblingIndex = 0;
        // A child draws over its parent's own fill, so a shadow made under a visible box must go behind it.
        image.Element.DrawsBehindParent = true;
        return image;
    }

    public static UiImage Card(UiElement parent, string name, float radius = 22)
    {
        var box = Box(parent, name, P.Card, radius);
        Border(box.Element, P.Line, radius, 1.5f);
        return box;
    }

    /// <summary>A raised card: an edge in the shadow colour showing depth units below a solid face; returns the face.</summary>
    public static UiImage SolidCard(UiElement parent, string name, float radius, float depth)
    {
        var root = Rect(parent, name);
        if (depth > 0)
        {
            Box(root, "Edge", P.Shadow, radius).Element.Stretch(0, depth, 0, -depth);
        }
        var face = Box(root, "Face", P.Solid, radius);
        face.Element.Stretch();
        return face;
    }

    public static UiRawImage Picture(UiElement parent, string name, Texture? tex)
    {
        var raw = Rect(parent, name).Node.Add<UiRawImage>();
        raw.Texture = tex;
        return raw;
    }

    /// <summary>Makes the element catch touches with an invisible image (its own, when it has one).</summary>
    public static UiGraphic HitArea(UiElement rt)
    {
        if (rt.Node.Get<UiGraphic>() is not { } graphic)
        {
            graphic = rt.Node.Add<UiImage>();
            graphic.Color = Color.Clear;
        }
        graphic.CatchesPointer = true;
        return graphic;
    }

    /// <summary>Leaves the visual's element out of its parent's automatic layout.</summary>
    public static void Decoration(UiComponent g)
    {
        var settings = g.Node.Get<LayoutSize>() ?? g.Node.Add<LayoutSize>();
        settings.IgnoreLayout = true;
    }
}
