/*
 * Sets up the headless game, canvas and small elements that the interface tests share. A test
 * creates a UiStage, adds elements under Root with the static builders, steps Game so that layout
 * runs and disposes the stage at the end. Sprites supplies images drawn in code, so no content
 * files are needed.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Text;
using Larkspire.Engine.Ui;
using Larkspire.Harness;

namespace Larkspire.Engine.Tests.Ui;

/// <summary>A headless game at 1266 x 585 (canvas scale 1.5) with one canvas, and builders for test elements.</summary>
internal sealed class UiStage : IDisposable
{
    /// <summary>
    /// The display size is set before the canvas is created, and the step then runs one frame, so a
    /// test starts with a root already laid out for that size.
    /// </summary>
    public UiStage(int width = 1266, int height = 585)
    {
        Game = new HeadlessRunner();
        Game.Platform.Display.Width = width;
        Game.Platform.Display.Height = height;
        Canvas = Canvas.Create("UI", 10, Game.Loop);
        Game.Step();
    }

    public HeadlessRunner Game { get; }

    public Canvas Canvas { get; }

    public UiElement Root => Canvas.Root;

    public static UiElement Child(UiElement parent, string name) => Canvas.Element(parent, name);

    /// <summary>An element at a top-left position and size in canvas units (y counted down from the parent's top).</summary>
    public static UiElement TopLeft(UiElement parent, string name, float x, float y, float w, float h) =>
        Child(parent, name).At(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));

    public static UiImage Box(UiElement e, Color color, bool catches = false)
    {
        var image = e.Node.Add<UiImage>();
        image.Sprite = Sprites.White;
        image.Color = color;
        image.CatchesPointer = catches;
        return image;
    }

    public static UiLabel Label(UiElement e, string text, float size = 20)
    {
        var label = e.Node.Add<UiLabel>();
        label.Font = TestFonts.Body;
        label.Size = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A negative argument leaves that value as it is, while zero is a real size. An existing
    /// LayoutSize is reused, so a second call can add to the first. The minimum is set equal to the
    /// preferred size, so a layout short of space has no range to shrink the element by.
    /// </summary>
    public static LayoutSize Size(UiElement e, float width = -1, float height = -1, float flexWidth = -1, float flexHeight = -1)
    {
        var s = e.Node.Get<LayoutSize>() ?? e.Node.Add<LayoutSize>();
        if (width >= 0) (s.PreferredWidth, s.MinWidth) = (width, width);
        if (height >= 0) (s.PreferredHeight, s.MinHeight) = (height, height);
        if (flexWidth >= 0) s.FlexWidth = flexWidth;
        if (flexHeight >= 0) s.FlexHeight = flexHeight;
        return s;
    }

    /// <summary>An element's rectangle in screen points.</summary>
    public static Rect OnScreen(UiElement e)
    {
        var a = e.ToScreen(e.Rect.Min);
        var b = e.ToScreen(e.Rect.Max);
        // The converted corners may change order, for instance under a negative scale, so the
        // lower one is picked on each axis to keep the width and height positive.
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    public static Vector2 Centre(UiElement e) => e.ToScreen(e.Rect.Center);

    public void Dispose() => Game.Dispose();
}

/// <summary>Plain sprites made once for the tests.</summary>
internal static class Sprites
{
    /// <summary>
    /// The texture is made at the first use and then shared, so a test must not change it.
    /// </summary>
    private static readonly Lazy<Sprite> WhiteSprite = new(() =>
    {
        var t = new Texture(4, 4, "white");
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) t.SetPixel(x, y, Color.White);
        t.Apply();
        return Sprite.Whole(t, 4);
    });

    public static Sprite White => WhiteSprite.Value;

    /// <summary>A white rounded square with a nine-slice border of its corner.</summary>
    public static Sprite Rounded(int radius)
    {
        // A radius of 8 gives 19 pixels a side and a border of 9, which leaves a single middle
        // pixel for the nine-slice to stretch.
        var n = radius * 2 + 3;
        var t = new Texture(n, n, "rounded");
        var m = radius + 1;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var dx = Math.Max(Math.Abs(x - m) - 0.5f, 0);
                var dy = Math.Max(Math.Abs(y - m) - 0.5f, 0);
                // This is the distance beyond the rounded edge, negative inside. The alpha below
                // is 1 from half a pixel inside, 0.5 on the edge and 0 from half a pixel outside,
                // which smooths the curve.
                var e = MathF.Sqrt(dx * dx + dy * dy) - radius;
                t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(0.5f - e, 0, 1)));
            }
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, n, n), new Vector2(0.5f), 200, new Border(m, m, m, m));
    }
}
