using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The builders every screen, modal, control and widget makes its elements with, in reference-layout units.</summary>
public static partial class UiKit
{
    /// <summary>The render layer of the interface.</summary>
    public const int UiLayer = 5;

    /// <summary>The theme's palette, or the light one before the theme service exists.</summary>
    public static Palette P => ServiceLocator.Theme?.Palette ?? Palette.Light;

    public static bool Dark => ServiceLocator.Theme?.IsDark == true;

    public static Color Hex(uint rgb, float a = 1) => Palette.Hex(rgb, a);

    /// <summary>A new empty element under parent (a new root on the UI layer without one).</summary>
    public static UiElement Rect(UiElement? parent, string name)
    {
        var node = parent is null ? new Node(name) { Layer = UiLayer } : new Node(name, parent.Node);
        return node.Add<UiElement>();
    }

    public static UiElement Stretch(UiElement rt, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        rt.Stretch(left, top, right, bottom);

    public static UiElement At(UiElement rt, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size) =>
        rt.At(anchor, pivot, pos, size);

    /// <summary>Placed from the parent's top-left corner, y counted downwards.</summary>
    public static UiElement TopLeft(UiElement rt, float x, float y, float w, float h) =>
        rt.At(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));

    public static UiElement TopBand(UiElement rt, float top, float height, float left = 0, float right = 0) =>
        Band(rt, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(left, -top - height), new Vector2(-right, -top));

    public static UiElement BottomBand(UiElement rt, float bottom, float height, float left = 0, float right = 0) =>
        Band(rt, Vector2.Zero, new Vector2(0.5f, 0), new Vector2(left, bottom), new Vector2(-right, bottom + height));

    /// <summary>Destroys every child element of t, the last first.</summary>
    public static void Clear(UiElement t)
    {
        var children = t.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }
    }

    private static UiElement Band(UiElement rt, Vector2 anchorMin, Vector2 pivot, Vector2 offsetMin, Vector2 offsetMax)
    {
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = new Vector2(1, anchorMin.Y);
        rt.Pivot = pivot;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }
}
