using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Where elements stand on the screen, gathered for what must keep clear of them (floating texts, toasts).</summary>
public static class ScreenRects
{
    /// <summary>Adds the element's rectangle in screen points, when it is shown; a faded-out or hidden one adds nothing.</summary>
    public static void Add(List<Rect> into, UiElement? e)
    {
        if (e is not { IsDestroyed: false, Node.ActiveInTree: true } || Faded(e.Node))
        {
            return;
        }
        var r = e.Rect;
        Add(into, e.ToScreen(r.Min), e.ToScreen(r.Max));
    }

    /// <summary>Adds each shown child of the element (the icons of a row, not the row's own box).</summary>
    public static void AddChildren(List<Rect> into, UiElement? e)
    {
        if (e is not { IsDestroyed: false, Node.ActiveInTree: true })
        {
            return;
        }
        // By index: a frame's gathering allocates nothing.
        var children = e.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Add(into, children[i].Get<UiElement>());
        }
    }

    /// <summary>Adds the box between two corners, in screen points.</summary>
    public static void Add(List<Rect> into, Vector2 a, Vector2 b)
    {
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        into.Add(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    private static bool Faded(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Get<FadeGroup>() is { Alpha: <= 0.01f })
            {
                return true;
            }
        }
        return false;
    }
}
