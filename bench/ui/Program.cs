/*
 * Builds one canvas of labels in a headless game and passes it through Measure under different
 * changes and drawing targets. Measure runs the game loop frame by frame and returns averages per
 * frame, with the growth of the layout and shaping counters. The runs share the canvas, labels,
 * recorder and surface, so order matters: the canvas is switched off only after the runs that need
 * it.
 */
using System.Diagnostics;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using SkiaSharp;

// A HUD-like screen of 30 labels at 1266 x 585: what a frame of the canvas costs when nothing changes,
// when one label changes every frame, and what drawing it on the CPU costs.
const int Frames = 2000;
using var game = new HeadlessRunner();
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

var canvas = Canvas.Create("HUD", 10, game.Loop);
var labels = new List<UiLabel>();
var column = Canvas.Element(canvas.Root, "Column");
column.At(new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, -12), new Vector2(820, 366));
var grid = column.Node.Add<GridLayout>();
(grid.CellSize, grid.Columns, grid.Spacing) = (new Vector2(160, 30), 5, new Vector2(4, 4));
// Five columns make six rows: 5 * 160 + 4 * 4 = 816 wide and 6 * 30 + 5 * 4 = 200 high, inside the
// column's 820 x 366.
for (var i = 0; i < 30; i++)
{
    var cell = Canvas.Element(column, "Cell" + i);
    var label = cell.Node.Add<UiLabel>();
    (label.Font, label.Size, label.Color) = (i % 2 == 0 ? display : body, 14 + i % 5 * 2, Color.White);
    // The texts mix markup, symbols and digits: i = 4 gives "Label 4: 28 ★" with the 28 in bold.
    label.Text = i % 3 == 0 ? $"<color=#FFD23F>\uE263</color> {i * 1250:N0}" : $"Label {i}: <b>{i * 7}</b> ★";
    label.Align = i % 2 == 0 ? TextAlign.Center : TextAlign.Left;
    if (i % 4 == 0) (label.OutlineWidth, label.OutlineColor) = (0.25f, new Color(0.16f, 0.14f, 0.31f));
    labels.Add(label);
}
game.Step();

var info = new SKImageInfo(1266, 585, SKColorType.Rgba8888, SKAlphaType.Premul);
using var surface = SKSurface.Create(info);
using var recorder = new SKPictureRecorder();
var bounds = new SKRect(0, 0, 1266, 585);

// The step is a fixed sixtieth of a second, however long the frame really takes.
void Frame(SKCanvas target) => game.Loop.RunFrame(1 / 60.0, target);

(double Ms, double Bytes, int Layouts, int Shapes) Measure(Action<int> change, Func<SKCanvas> target, Action after)
{
    // These 200 frames go uncounted, so first-use work stays out of the averages.
    for (var i = 0; i < 200; i++)
    {
        change(i);
        Frame(target());
        after();
    }
    // The counters keep running across calls, so their values here are subtracted at the end.
    var layouts = canvas.LayoutRuns;
    var shapes = labels.Sum(l => l.Block.ShapeCount);
    // Counts this thread's allocations only; work on other threads would not show.
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++)
    {
        change(i);
        Frame(target());
        after();
    }
    watch.Stop();
    return (watch.Elapsed.TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames,
        canvas.LayoutRuns - layouts, labels.Sum(l => l.Block.ShapeCount) - shapes);
}

// A recording serves one frame: this opens it, and EndRecording must close it and free the picture
// before the next.
SKCanvas Recording() => recorder.BeginRecording(bounds);
void EndRecording() => recorder.EndRecording().Dispose();

var still = Measure(_ => { }, Recording, EndRecording);
// The text differs from the frame before even at the wrap, where "Timer 59" gives way to "Timer
// 0".
var ticking = Measure(i => labels[7].Text = "Timer " + (i % 60), Recording, EndRecording);
// A first pass lets the JIT settle, whose own allocations would otherwise show up here.
Measure(_ => { }, () => surface.Canvas, () => { });
var cpu = Measure(_ => { }, () => surface.Canvas, () => { });

Console.WriteLine($"30 labels, nothing changes, frame recorded:   {still.Ms:F3} ms, {still.Bytes:F1} bytes/frame, {still.Layouts} layouts, {still.Shapes} shapings in {Frames} frames");
Console.WriteLine($"30 labels, one changes every frame, recorded: {ticking.Ms:F3} ms, {ticking.Bytes:F1} bytes/frame, {ticking.Layouts} layouts, {ticking.Shapes} shapings in {Frames} frames");
Console.WriteLine($"30 labels, nothing changes, drawn on the CPU: {cpu.Ms:F3} ms, {cpu.Bytes:F1} bytes/frame");

// The remaining runs give the loop's own cost on each target, to hold against the figures above.
canvas.Node.Active = false;
var empty = Measure(_ => { }, () => surface.Canvas, () => { });
Console.WriteLine($"the same loop with the canvas switched off:  {empty.Ms:F3} ms, {empty.Bytes:F1} bytes/frame");
var emptyRecorded = Measure(_ => { }, Recording, EndRecording);
Console.WriteLine($"canvas switched off, frame recorded:         {emptyRecorded.Ms:F3} ms, {emptyRecorded.Bytes:F1} bytes/frame (the recorder's own)");
