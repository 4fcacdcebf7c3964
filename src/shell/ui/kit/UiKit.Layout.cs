using System.Numerics;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

public static partial class UiKit
{
    /// <summary>The element's row (made when missing): it sizes its children, stretching them only as the flags say.</summary>
    public static RowLayout Row(UiElement c, float spacing, Alignment align = Alignment.MiddleLeft,
        bool expandWidth = false, bool expandHeight = false, Padding? pad = null) =>
        Linear(c.Node.Get<RowLayout>() ?? c.Node.Add<RowLayout>(), spacing, align, expandWidth, expandHeight, pad);

    public static ColumnLayout Column(UiElement c, float spacing, Alignment align = Alignment.UpperLeft,
        bool expandWidth = true, bool expandHeight = false, Padding? pad = null) =>
        Linear(c.Node.Get<ColumnLayout>() ?? c.Node.Add<ColumnLayout>(), spacing, align, expandWidth, expandHeight, pad);

    public static GridLayout Grid(UiElement c, Vector2 cell, Vector2 spacing, int columns)
    {
        var grid = c.Node.Add<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.Columns, grid.ChildAlignment) = (cell, spacing, columns, Alignment.UpperLeft);
        return grid;
    }

    /// <summary>Explicit layout sizes; a negative value keeps a setting, except that a flexible axis without a size starts from 0.</summary>
    public static LayoutSize Size(UiElement c, float width = -1, float height = -1, float flexWidth = -1, float flexHeight = -1)
    {
        var s = c.Node.Get<LayoutSize>() ?? c.Node.Add<LayoutSize>();
        if (width >= 0 || flexWidth > 0)
        {
            (s.PreferredWidth, s.MinWidth) = (Math.Max(width, 0), Math.Max(width, 0));
        }
        if (height >= 0 || flexHeight > 0)
        {
            (s.PreferredHeight, s.MinHeight) = (Math.Max(height, 0), Math.Max(height, 0));
        }
        if (flexWidth >= 0)
        {
            s.FlexWidth = flexWidth;
        }
        if (flexHeight >= 0)
        {
            s.FlexHeight = flexHeight;
        }
        return s;
    }

    /// <summary>No size of its own and a share of the free space both ways.</summary>
    public static UiElement Spacer(UiElement parent, float flex = 1)
    {
        var spacer = Rect(parent, "Spacer");
        Size(spacer, -1, -1, flex, flex);
        return spacer;
    }

    private static T Linear<T>(T group, float spacing, Alignment align, bool expandWidth, bool expandHeight, Padding? pad)
        where T : LinearLayout
    {
        group.Spacing = spacing;
        group.ChildAlignment = align;
        group.ControlWidth = group.ControlHeight = true;
        group.StretchWidth = expandWidth;
        group.StretchHeight = expandHeight;
        group.Padding = pad ?? default;
        return group;
    }
}
