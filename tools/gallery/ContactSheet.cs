/*
 * Lays out the sprites of one atlas in a labelled grid and saves it as a PNG. Write sizes the
 * surface from the sprite count, walks the sprites in the ordinal id order that BakedAtlas.Load
 * gives them, fits each into its cell and marks its pivot. It then hands the surface to Save,
 * which JoinSheet also ends with; Save leaves the surface for its caller to dispose.
 */
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Every sprite of one atlas in a grid, on paper and on dark, with its id, size and pivot.</summary>
public static class ContactSheet
{
    private const int Cell = 230;
    private const int Columns = 6;

    public static void Write(BakedAtlas atlas, SKTypeface font, string file)
    {
        var sprites = atlas.Sprites.Values.ToList();
        // Rounds up, so 13 sprites give (13 + 5) / 6 = 3 rows; an empty atlas gives 0 and leaves
        // just the 50-pixel title strip.
        var rows = (sprites.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * Cell + 50));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFF, 0xF0, 0xDC));
        using var title = new SKFont(font, 28);
        using var label = new SKFont(font, 15);
        using var ink = new SKPaint { Color = new SKColor(0x2A, 0x1B, 0x30), IsAntialias = true };
        using var dark = new SKPaint { Color = new SKColor(0x3A, 0x2F, 0x4A) };
        using var pivot = new SKPaint { Color = SKColors.Red, IsAntialias = true, StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        c.DrawText($"{atlas.Name}: {sprites.Count} sprites, {atlas.Texture.Width} x {atlas.Texture.Height}", 12, 36, SKTextAlign.Left, title, ink);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var x0 = i % Columns * Cell;
            var y0 = 50 + i / Columns * Cell;
            // The right half of each cell is dark, so pale and white sprites show too.
            c.DrawRect(x0 + Cell / 2f, y0, Cell / 2f, Cell - 34, dark);
            // The cap of 1 keeps small sprites at their baked size; one 420 pixels wide shrinks by
            // 210 / 420 = 0.5.
            var fit = Math.Min(1f, Math.Min((Cell - 20) / s.Rect.Width, (Cell - 50) / s.Rect.Height));
            var px = s.Ppm * fit;
            // Draw puts the pivot at the given point, so the scaled pivot offset is added to the
            // centred sprite's left edge.
            var cx = x0 + (Cell - s.Rect.Width * fit) / 2 + s.PivotX * fit;
            var cy = y0 + 8 + (Cell - 50 - s.Rect.Height * fit) / 2 + s.PivotY * fit;
            s.Draw(c, cx, cy, px);
            c.DrawLine(cx - 5, cy, cx + 5, cy, pivot);
            c.DrawLine(cx, cy - 5, cx, cy + 5, pivot);
            c.DrawText(s.Id, x0 + 6, y0 + Cell - 18, SKTextAlign.Left, label, ink);
            c.DrawText($"{s.Rect.Width:0}x{s.Rect.Height:0}px {s.WidthM:0.##}x{s.HeightM:0.##}m" + (s.Border is null ? "" : " 9s"),
                x0 + 6, y0 + Cell - 3, SKTextAlign.Left, label, ink);
        }
        Save(surface, file);
    }

    public static void Save(SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
