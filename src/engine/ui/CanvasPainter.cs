namespace Larkspire.Engine.Ui;

/// <summary>
/// Draws a canvas's tree: each element over its parent, children in order, inside their masks and fades; a child
/// that draws behind its parent goes before the parent's own graphic, outside the parent's mask.
/// </summary>
internal static class CanvasPainter
{
    public static void Draw(DrawContext ctx, UiElement element)
    {
        var fade = element.Fade is { IsLive: true } f ? f : null;
        if (fade is not null)
        {
            if (fade.Alpha <= 0) return;
            ctx.PushOpacity(fade.Alpha);
        }
        DrawChildren(ctx, element, behind: true);
        if (element.Graphic is { IsLive: true } graphic) graphic.Draw(ctx, element);
        var mask = element.Mask is { IsLive: true } m ? m : null;
        if (mask is not null)
        {
            using (mask.Push(ctx, element)) DrawChildren(ctx, element, behind: false);
        }
        else
        {
            DrawChildren(ctx, element, behind: false);
        }
        if (fade is not null) ctx.PopOpacity();
    }

    private static void DrawChildren(DrawContext ctx, UiElement element, bool behind)
    {
        var children = element.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var node = children[i];
            if (!node.Active) continue;
            var child = node.Get<UiElement>();
            if (child is not null && child.DrawsBehindParent == behind) Draw(ctx, child);
        }
    }
}
