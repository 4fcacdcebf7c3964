/*
 * Checks a scroll view inside a running game: when a drag scrolls or clicks, where the content
 * stops, how a throw slows and who gets a drag that begins on a control. Build makes a masked view
 * over a column of buttons and steps once, so the content has its height before a test touches it.
 * Distances multiplied by 1.5 are canvas units turned into screen points, and offsets are read
 * back in units.
 */
using System.Numerics;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>
    /// Ten rows of 50 with nine gaps of 10 make 590 units of content in a view of 200, so the
    /// offset ranges from 0 to 390. Each row is a button that records its name, which shows whether
    /// a drag also counted as a click.
    /// </summary>
    private static (ScrollView Scroll, UiElement Content, List<string> Clicks) Build(UiStage ui, bool elastic = true)
    {
        var view = TopLeft(ui.Root, "View", 100, 50, 200, 200);
        view.Node.Add<UiMask>();
        Box(view, Color.White, catches: true);
        var content = Child(view, "Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero);
        content.Node.Add<ContentFit>().FitHeight = true;
        var column = content.Node.Add<ColumnLayout>();
        (column.Spacing, column.StretchWidth) = (10, true);
        var clicks = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var row = Child(content, "Row" + i);
            Size(row, height: 50);
            Box(row, Color.Black, catches: true);
            var name = row.Node.Name;
            row.Node.Add<Button>().Clicked += () => clicks.Add(name);
        }
        var scroll = view.Node.Add<ScrollView>();
        scroll.Content = content;
        scroll.Elastic = elastic;
        ui.Game.Step();
        return (scroll, content, clicks);
    }

    [Fact]
    public void A_drag_beyond_eight_units_scrolls_and_cancels_the_click_while_a_shorter_one_clicks()
    {
        using var ui = new UiStage();
        var (scroll, _, clicks) = Build(ui);
        var start = PointOfRow(ui, "Row1");
        // Seven units are 10.5 screen points. The threshold is in canvas units, so this stays
        // below eight and still clicks.
        ui.Game.Drag(start, start + new Vector2(0, 7 * 1.5f), frames: 4);
        Assert.Equal(["Row1"], clicks);
        Assert.Equal(0, scroll.Offset.Y, 1);

        ui.Game.Drag(start, start + new Vector2(0, 100 * 1.5f), frames: 10);
        Assert.Equal(["Row1"], clicks);
        Assert.True(scroll.Offset.Y > 80);
    }

    [Fact]
    public void Content_scrolls_no_further_than_its_end_when_clamped_and_springs_back_when_elastic()
    {
        using var ui = new UiStage();
        var (clamped, _, _) = Build(ui, elastic: false);
        var p = PointOfRow(ui, "Row1");
        ui.Game.Drag(p, p + new Vector2(0, 300 * 1.5f), frames: 5);
        // One drag of 300 units cannot cover the 390 available, so a second one pushes against the
        // end.
        ui.Game.Drag(p, p + new Vector2(0, 300 * 1.5f), frames: 5);
        ui.Game.Run(2);
        Assert.Equal(10 * 50 + 9 * 10 - 200, clamped.Offset.Y, 1);

        using var ui2 = new UiStage();
        var (elastic, _, _) = Build(ui2);
        p = PointOfRow(ui2, "Row1");
        // The pull goes down the screen, away from the rest of the content, which takes the offset
        // below zero.
        ui2.Game.Drag(p, p - new Vector2(0, 100 * 1.5f), frames: 5);
        Assert.True(elastic.Offset.Y < -5);
        ui2.Game.Run(1);
        Assert.Equal(0, elastic.Offset.Y, 1);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.12f)]
    [InlineData(0.5f)]
    public void A_thrown_content_keeps_the_deceleration_rate_of_its_speed_after_one_second(float? rate)
    {
        using var ui = new UiStage();
        var (scroll, _, _) = Build(ui);
        // The null case leaves the property untouched and so checks the default, expected to be
        // 0.135.
        if (rate is { } r)
        {
            scroll.DecelerationRate = r;
        }
        var p = PointOfRow(ui, "Row1");
        ui.Game.Drag(p, p + new Vector2(0, 60 * 1.5f), frames: 10);
        var thrown = scroll.Velocity.Y;
        ui.Game.Run(1);
        Assert.True(thrown > 100, $"thrown at {thrown:0}");
        // The rate is the share of speed left after one second: a throw at 600 with rate 0.5
        // should still move at 300, give or take 6. The tolerance grows with the throw because it
        // is one percent of it.
        Assert.Equal((rate ?? 0.135f) * thrown, scroll.Velocity.Y, thrown * 0.01f);
    }

    [Fact]
    public void A_control_that_drags_itself_keeps_the_drag_from_the_scroll_view()
    {
        using var ui = new UiStage();
        var (scroll, content, clicks) = Build(ui);
        var slider = Child(content, "Slider");
        Size(slider, height: 24);
        // As the first sibling the slider is at the top of the column. Left last, it would start
        // below the ten rows, outside the mask and out of the pointer's reach.
        slider.Node.SiblingIndex = 0;
        Box(slider, Color.White, catches: true);
        var moves = 0;
        slider.Node.Add<PointerEvents>().Drag = _ => moves++;
        ui.Game.Step();
        var p = PointOfRow(ui, "Slider");
        ui.Game.Drag(p, p + new Vector2(3, 200), frames: 8);
        // One callback arrives for each of the eight frames, so the slider keeps the whole drag,
        // even though it runs mostly along the view's own scroll direction.
        Assert.Equal(8, moves);
        Assert.Equal(0, scroll.Offset.Y, 1);
    }

    [Fact]
    public void Pointer_callbacks_without_a_drag_take_taps_and_leave_drags_to_the_scroll_view()
    {
        using var ui = new UiStage();
        var (scroll, content, _) = Build(ui);
        var toggle = Child(content, "Toggle");
        Size(toggle, height: 30);
        toggle.Node.SiblingIndex = 0;
        Box(toggle, Color.White, catches: true);
        var taps = 0;
        // Only Click is set. With no Drag callback the element takes the tap but does not claim
        // the drag, in contrast to the slider above.
        toggle.Node.Add<PointerEvents>().Click = _ => taps++;
        ui.Game.Step().Click("Toggle");
        Assert.Equal(1, taps);
        var p = PointOfRow(ui, "Toggle");
        ui.Game.Drag(p, p + new Vector2(0, 150), frames: 6);
        // The count stays at one because the drag that became a scroll cancelled the click.
        Assert.Equal(1, taps);
        Assert.True(scroll.Offset.Y > 50);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        using var ui = new UiStage();
        var (scroll, content, _) = Build(ui);
        var p = PointOfRow(ui, "Row1");
        ui.Game.Loop.Input.Push(InputEvent.Scroll(p, -2));
        ui.Game.Step();
        // Two notches move 80 units, 40 for each. A negative wheel value raises the offset, and
        // the content moves up by the same amount.
        Assert.Equal(80, scroll.Offset.Y, 1);
        Assert.Equal(80, content.AnchoredPosition.Y, 1);
    }

    private static Vector2 PointOfRow(UiStage ui, string name) => UiClicks.PointOf(ui.Game.Loop, name);
}
