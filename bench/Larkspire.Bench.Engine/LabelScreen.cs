/*
 * Builds a canvas of 30 labels in a five-column grid and reads back how much layout and shaping
 * work it has caused. Build loads the fonts, links their fallbacks and styles the labels, then
 * returns the canvas and label array that Work takes. Work gives running totals, so a caller
 * compares two readings taken around the frames of interest.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Bench.Engine;

/// <summary>A HUD-like canvas of 30 labels over the sprites: two fonts with fallbacks, tags, icons, outlines.</summary>
internal static class LabelScreen
{
    public const int Count = 30;

    public static (Canvas Canvas, UiLabel[] Labels) Build(GameLoop loop)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var body = Font.Load(Path.Combine(fonts, "Nunito-ExtraBold.ttf"));
        var display = Font.Load(Path.Combine(fonts, "Fredoka-Bold.ttf"));
        var symbols = Font.Load(Path.Combine(fonts, "LkSymbols.ttf"));
        var icons = Font.Load(Path.Combine(fonts, "Icons-Rounded.ttf"));
        foreach (var f in new[] { body, display })
        {
            f.AddFallback(symbols);
            f.AddFallback(icons);
        }

        var canvas = Canvas.Create("HUD", 10, loop);
        var area = Canvas.Element(canvas.Root, "Labels");
        area.At(new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, -12), new Vector2(820, 366));
        // Five columns of 160 with gaps of 4 take 816 of the 820 width; six rows of 30 take 200 of
        // the 366 height.
        var grid = area.Node.Add<GridLayout>();
        (grid.CellSize, grid.Columns, grid.Spacing) = (new Vector2(160, 30), 5, new Vector2(4, 4));
        var labels = new UiLabel[Count];
        for (var i = 0; i < Count; i++)
        {
            // Sizes cycle through 14, 16, 18, 20 and 22: label 7 gets the body font at 18.
            var label = Canvas.Element(area, "Label" + i).Node.Add<UiLabel>();
            (label.Font, label.Size, label.Color) = (i % 2 == 0 ? display : body, 14 + i % 5 * 2, Color.White);
            label.Text = i % 3 == 0 ? $"<color=#FFD23F>\uE263</color> {i * 1250:N0}" : $"Label {i}: <b>{i * 7}</b> \u2605";
            label.Align = i % 2 == 0 ? TextAlign.Center : TextAlign.Left;
            // Multiples of 4 are even, so the eight outlined labels use the display font.
            if (i % 4 == 0)
            {
                (label.OutlineWidth, label.OutlineColor) = (0.25f, Color.Hex("#2A2350"));
            }
            labels[i] = label;
        }
        return (canvas, labels);
    }

    /// <summary>Layout passes and text shapings so far: both stay put while nothing on the canvas changes.</summary>
    public static (int Layouts, int Shapings) Work(Canvas canvas, UiLabel[] labels)
    {
        var shapings = 0;
        foreach (var l in labels)
        {
            shapings += l.Block.ShapeCount;
        }
        return (canvas.LayoutRuns, shapings);
    }
}
