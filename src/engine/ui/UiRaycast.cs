/*
 * Walks the element tree depth first, each parent before its children, then reverses the list so
 * that what was visited last comes first. Inactive children, pass-through fades and missed masks
 * cut off whole subtrees.
 */
using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>Finds the catching graphics under a screen point, topmost first, inside their masks.</summary>
internal static class UiRaycast
{
    public static void All(UiElement root, Vector2 screen, List<UiGraphic> hits)
    {
        hits.Clear();
        Visit(root, screen, hits);
        hits.Reverse();
    }

    private static void Visit(UiElement e, Vector2 screen, List<UiGraphic> hits)
    {
        if (e.Fade is { IsLive: true, BlocksPointer: false }) return;
        var needLocal = e.Graphic is { IsLive: true, CatchesPointer: true } || e.Mask is { IsLive: true };
        var local = Vector2.Zero;
        var placed = needLocal && e.ScreenToLocal(screen, out local);
        if (e.Graphic is { IsLive: true, CatchesPointer: true } g && placed && g.Hit(e, local)) hits.Add(g);
        // The element's own graphic is tested above, so its mask limits only the children; a point
        // that could not be placed counts as outside.
        if (e.Mask is { IsLive: true } mask && (!placed || !mask.Hit(e, local))) return;
        var children = e.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var node = children[i];
            if (!node.Active) continue;
            var child = node.Get<UiElement>();
            if (child is not null) Visit(child, screen, hits);
        }
    }
}
