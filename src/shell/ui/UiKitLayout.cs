using System.Numerics;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Layout builders: rows, columns, grids, explicit sizes and spacers.</summary>
public static partial class UiKit
{
    public static RowLayout Row(UiElement c, float spacing, Alignment align = Alignment.MiddleLeft,
        bool expandWidth = false, bool expandHeight = false, Padding? pad = null) =>
        Linear(c.Node.Get<RowLayout>() ?? c.Node.Add<RowLayout>(), spacing, align, expandWidth, expandHeight, pad);

    public static ColumnLayout Column(UiElement c, float spacing, Alignment align = Alignment.UpperLeft,
        bool expandWidth = true, bool expandHeight = false, Padding? pad = null) =>
        Linear(c.Node.Get<ColumnLayout>() ?? c.Node.Add<ColumnLayout>(), spacing, align, expandWidth, expandHeight, pad);

    /// <summary>A grid of fixed cells filled row by row from the upper left.</summary>
    public static GridLayout Grid(UiElement c, Vector2 cell, Vector2 spacing, int columns)
    {
        var grid = c.Node.Add<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Columns = columns;
        grid.ChildAlignment = Alignment.UpperLeft;
        return grid;
    }

    /// <summary>
    /// Explicit sizes: a width or height of 0 or more is both preferred and minimum; a negative one is left alone,
    /// except that it becomes 0 where a flexible share is given for that axis.
    /// </summary>
    public static LayoutSize Size(UiElement c, float width = -1, float height = -1, float flexWidth = -1, float flexHeight = -1)
    {
        var s = c.Node.Get<LayoutSize>() ?? c.Node.Add<LayoutSize>();
        if (width < 0 && flexWidth > 0)
        {
            width = 0;
        }
        if (height < 0 && flexHeight > 0)
        {
            height = 0;
        }
        if (width >= 0)
        {
            s.PreferredWidth = s.MinWidth = width;
        }
        if (height >= 0)
        {
            s.PreferredHeight = s.MinHeight = height;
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

    /// <summary>Free space shared by flex, both ways.</summary>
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
        group.ControlWidth = true;
        group.ControlHeight = true;
        group.StretchWidth = expandWidth;
        group.StretchHeight = expandHeight;
        group.Padding = pad ?? default;
        return group;
    }
}
