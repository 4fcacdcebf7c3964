namespace Larkspire.Screens;

/// <summary>A clipped, vertically scrolling view over a grid whose cells widen so that a fixed count fills each row.</summary>
public static class ScrollWall
{
    /// <summary>Makes view scroll a new content element of the given height and returns the content, laid out as the grid.</summary>
    public static UiElement Create(UiElement view, int items, int columns, Vector2 cell, float rowPitch, bool elastic = true)
    {
        view.Node.Add<UiMask>();
        UiKit.HitArea(view);
        var height = (items + columns - 1) / columns * rowPitch + 4;
        var content = UiKit.Rect(view, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, height);
        content.AnchoredPosition = Vector2.Zero;
        var grid = UiKit.Grid(content, cell, new Vector2(8, 8), columns);
        grid.Padding = Padding.All(2);
        content.Node.Add<BadgeGridFitter>().Columns = columns;
        var scroll = view.Node.Add<ScrollView>();
        (scroll.Horizontal, scroll.Vertical, scroll.Elastic) = (false, true, elastic);
        scroll.Content = content;
        return content;
    }
}
