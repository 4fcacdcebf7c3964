/*
 * Builds small element trees on a test stage and checks where the layout code puts them. Most
 * tests create elements through the UiStage helpers, add layout components, step the game so that
 * layout runs, and then read sizes and positions. Sizes are in canvas units, which the canvas
 * scale factor turns into screen pixels. Vertical positions grow upwards, so distances down from a
 * top edge come out negative or are subtracted from the height. Each test owns its stage and
 * disposes it at the end.
 */
using System.Numerics;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class CanvasLayoutTests
{
    /// <summary>
    /// The scale is the square root of (w / 844) times (h / 390). For 1688 by 585 that is the root
    /// of 2 times 1.5, about 1.732.
    /// </summary>
    [Theory]
    [InlineData(844, 390, 1f)]
    [InlineData(1266, 585, 1.5f)]
    [InlineData(1688, 585, 1.7320508f)]
    public void The_canvas_scales_by_the_root_of_both_ratios_and_fills_the_game_area(int w, int h, float scale)
    {
        using var ui = new UiStage(w, h);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(w / scale, h / scale), ui.Root.Size);
        var corner = TopLeft(ui.Root, "Corner", 10, 20, 100, 50);
        ui.Game.Step();
        var r = OnScreen(corner);
        Assert.Equal(10 * scale, r.X, 2);
        // Screen Y is measured up from the bottom. The element starts 20 units below the top and
        // is 50 high, so its lower edge is 70 units down.
        Assert.Equal(h - 70 * scale, r.Y, 2);
        Assert.Equal(100 * scale, r.Width, 2);
    }

    [Fact]
    public void Anchors_stretch_with_the_parent_and_resizing_lays_out_again()
    {
        using var ui = new UiStage();
        // The anchors span the parent's top edge, so the offsets act as insets: 18 from each side,
        // and from the top down to 58 below it.
        var band = Child(ui.Root, "Band");
        (band.AnchorMin, band.AnchorMax, band.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        (band.OffsetMin, band.OffsetMax) = (new Vector2(18, -58), new Vector2(-18, 0));
        ui.Game.Step();
        Assert.Equal(new Vector2(844 - 36, 58), band.Size);
        ui.Game.Platform.Display.Width = 1688;
        ui.Game.Step();
        // Widening the display also raises the scale factor, so the parent's width in units is the
        // pixel width divided by the new scale, not double the old one.
        Assert.Equal(1688 / ui.Canvas.ScaleFactor - 36, band.Size.X, 2);
    }

    [Fact]
    public void A_row_gives_preferred_sizes_surplus_to_the_flexible_and_aligns_across()
    {
        using var ui = new UiStage();
        var row = TopLeft(ui.Root, "Row", 0, 0, 400, 60);
        var layout = row.Node.Add<RowLayout>();
        (layout.Spacing, layout.Padding, layout.ChildAlignment) = (10, new Padding(5, 5, 0, 0), Alignment.MiddleLeft);
        // With ControlHeight off the row leaves heights alone, and each child keeps the one given
        // in its SizeDelta.
        layout.ControlHeight = false;
        var a = Child(row, "A");
        Size(a, width: 50);
        a.SizeDelta = new Vector2(0, 20);
        var spacer = Child(row, "Spacer");
        Size(spacer, flexWidth: 1);
        var label = Child(row, "Label");
        var text = Label(label, "Coins");
        label.SizeDelta = new Vector2(0, 24);
        ui.Game.Step();
        Assert.Equal(new Vector2(50, 20), a.Size);
        Assert.Equal(text.PreferredWidth, label.Size.X, 2);
        // The spacer takes what is left of 400 after 10 of padding, the 50-wide child, two gaps of
        // 10 and the label.
        Assert.Equal(400 - 10 - 50 - 20 - label.Size.X, spacer.Size.X, 2);
        // Rect is relative to the element's own origin, so its X has to be added to the position
        // to get the left edge.
        Assert.Equal(5 + 50 + 10 + spacer.Size.X + 10, label.Node.Position.X + label.Rect.X, 2);
        // The middle of a 60-high row lies 30 below its top, where the row has its origin.
        Assert.Equal(-30, a.Node.Position.Y + a.Rect.Center.Y, 2);
    }

    [Fact]
    public void A_fitted_column_grows_with_wrapped_text_whose_height_follows_its_width()
    {
        using var ui = new UiStage();
        var column = TopLeft(ui.Root, "Column", 0, 0, 200, 10);
        var layout = column.Node.Add<ColumnLayout>();
        (layout.Spacing, layout.StretchWidth, layout.ControlWidth) = (6, true, true);
        layout.Padding = Padding.All(10);
        // The column starts 10 high, and ContentFit replaces that with the height its children
        // need.
        column.Node.Add<ContentFit>().FitHeight = true;
        var title = Child(column, "Title");
        Size(title, height: 20);
        var body = Child(column, "Body");
        var text = Label(body, "A long paragraph of text that has to wrap onto several lines in this narrow card");
        text.Wrap = true;
        ui.Game.Step();
        // The width has to be settled first, 200 less 10 of padding on each side, because the
        // wrapped height is worked out from it.
        Assert.Equal(180, body.Size.X, 2);
        Assert.True(body.Size.Y > 60);
        Assert.Equal(text.PreferredHeightFor(180), body.Size.Y, 2);
        // Padding, title, gap, body and padding add up to the column's height.
        Assert.Equal(10 + 20 + 6 + body.Size.Y + 10, column.Size.Y, 2);
    }

    [Fact]
    public void An_inactive_child_takes_no_room_and_an_explicit_size_is_kept_whatever_it_holds()
    {
        using var ui = new UiStage();
        var row = TopLeft(ui.Root, "Row", 0, 0, 300, 100);
        row.Node.Add<ContentFit>().FitWidth = true;
        row.Node.Add<RowLayout>().Spacing = 10;
        Size(row, height: 30);
        var a = Child(row, "A");
        Size(a, width: 40, height: 80);
        var b = Child(row, "B");
        Size(b, width: 40);
        Box(Child(row, "Shadow"), Color.Black).Element.Stretch(-20, -20, -20, -20);
        ui.Game.Step();
        // The two sized children and one gap make 40 + 10 + 40. The shadow adds neither width nor
        // another gap.
        Assert.Equal(90, row.Size.X, 2);
        // Hiding the second child removes its gap along with its width, which leaves 40.
        b.Node.Active = false;
        ui.Game.Step();
        Assert.Equal(40, row.Size.X, 2);
    }

    [Fact]
    public void A_row_given_only_a_preferred_height_keeps_it_over_a_taller_minimum_and_padding_inside()
    {
        using var ui = new UiStage();
        var column = TopLeft(ui.Root, "Column", 0, 0, 300, 200);
        column.Node.Add<ColumnLayout>();
        var row = Child(column, "Row");
        row.Node.Add<RowLayout>().Padding = new Padding(0, 0, 8, 8);
        // The child's minimum of 50 and the padding of 16 would ask for 66, but the row's own
        // preferred height of 30 wins.
        row.Node.Add<LayoutSize>().PreferredHeight = 30;
        var tall = Child(row, "Tall");
        tall.Node.Add<LayoutSize>().MinHeight = 50;
        ui.Game.Step();
        Assert.Equal(30, row.Size.Y, 2);
    }

    [Fact]
    public void An_element_built_while_hidden_is_laid_out_when_it_is_shown()
    {
        using var ui = new UiStage();
        var layer = Child(ui.Root, "Aim").Stretch();
        // The layer is hidden before its contents exist, so the ring, row and cell have never been
        // laid out while visible.
        layer.Node.Active = false;
        ui.Game.Step();
        var ring = TopLeft(layer, "Power", 10, 10, 120, 120);
        var row = Child(ring, "Row").Stretch();
        row.Node.Add<RowLayout>();
        var cell = Child(row, "Cell");
        Size(cell, width: 30);
        ui.Game.Step();
        // No frame is stepped between showing the layer and reading the sizes, so they must be
        // right at once and not a frame late.
        layer.Node.Active = true;
        Assert.Equal(new Vector2(120, 120), ring.Size);
        Assert.Equal(30, cell.Size.X);
        // The layer's own space has its centre as origin: the ring's top-left corner is 10 in from its top-left.
        Assert.Equal(new Vector2(-422 + 10, 195 - 10), ring.Node.Position);
    }

    [Fact]
    public void A_grid_places_cells_row_by_row_from_the_upper_left()
    {
        using var ui = new UiStage();
        var grid = TopLeft(ui.Root, "Grid", 0, 0, 300, 300);
        var g = grid.Node.Add<GridLayout>();
        (g.CellSize, g.Spacing, g.Columns) = (new Vector2(50, 40), new Vector2(10, 5), 3);
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid, "Cell" + i)).ToArray();
        ui.Game.Step();
        Assert.Equal(new Vector2(50, 40), cells[4].Size);
        var origin = grid.Rect;
        // With three columns, the fifth cell is the second in the second row. Its left edge is 50
        // + 10 across and its top 40 + 5 down; 25 and 20 more reach its centre, where its position
        // is measured.
        Assert.Equal(new Vector2(origin.X + 60 + 25, origin.YMax - 45 - 20), cells[4].Node.Position);
    }

    [Fact]
    public void A_frame_with_no_change_lays_out_and_shapes_nothing()
    {
        using var ui = new UiStage();
        var column = TopLeft(ui.Root, "Column", 0, 0, 300, 300);
        column.Node.Add<ColumnLayout>();
        var labels = Enumerable.Range(0, 30).Select(i => Label(Child(column, "L" + i), "Label " + i)).ToArray();
        // Two frames and a picture let first-time layout and shaping finish, so the counts taken
        // next are a settled baseline.
        ui.Game.Frames(2);
        using (ui.Game.Picture()) { }
        var runs = ui.Canvas.LayoutRuns;
        var shaped = labels.Sum(l => l.Block.ShapeCount);
        var laid = labels.Sum(l => l.Block.LayoutCount);
        ui.Game.Frames(10);
        // Drawing belongs to the check, since text work left until drawing would otherwise go
        // uncounted.
        using (ui.Game.Picture()) { }
        Assert.Equal((runs, shaped, laid), (ui.Canvas.LayoutRuns, labels.Sum(l => l.Block.ShapeCount), labels.Sum(l => l.Block.LayoutCount)));

        labels[3].Text = "Changed";
        // Setting the same text again must cost nothing, so both assignments together lead to one
        // layout run and one shaping.
        labels[3].Text = "Changed";
        ui.Game.Step();
        Assert.Equal(runs + 1, ui.Canvas.LayoutRuns);
        Assert.Equal(shaped + 1, labels.Sum(l => l.Block.ShapeCount));
    }

    [Fact]
    public void A_zero_sized_window_or_element_breaks_nothing()
    {
        // Both the canvas and the element have zero size, which exercises any division by width,
        // height or scale.
        using var ui = new UiStage(0, 0);
        var e = TopLeft(ui.Root, "E", 0, 0, 0, 0);
        Label(e, "Nothing to see").Align = TextAlign.Center;
        Box(Child(e, "Box"), Color.White, catches: true);
        ui.Game.Frames(2);
        using var picture = ui.Game.Picture();
        // The window then grows to a normal size and takes a click, to show that the zero size
        // left nothing broken behind.
        ui.Game.Platform.Display.Width = 844;
        ui.Game.Platform.Display.Height = 390;
        ui.Game.Click(Vector2.Zero).Step();
        // Failures may be reported without being thrown, so both the warnings and the error log
        // must be empty.
        Assert.Empty(ui.Game.Warnings);
        Assert.Empty(ui.Game.Platform.Log.Errors);
    }
}
