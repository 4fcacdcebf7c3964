/*
 * Packs pictures onto one sheet whose width is a power of two, then draws and saves it. Pack works
 * from sizes alone; Draw takes its width, height and cells, with the pictures in the same order,
 * because cell i belongs to picture i.
 */
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>Lays pictures in rows on one sheet, tallest first, each with a clear gap so filtering never bleeds.</summary>
public static class ShelfPacker
{
    private const int Gap = 2;

    /// <summary>Places every picture; returns the sheet size and each cell, in the order given.</summary>
    public static (int Width, int Height, SKRectI[] Cells) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        // Summed as long, so large sheets do not overflow int.
        var area = sizes.Sum(s => (long)(s.Width + Gap) * (s.Height + Gap));
        var width = 64;
        // Doubles until the square holds the padded area plus 15% for space lost at row ends. An
        // area of 4000 asks for 4600, more than 64 × 64 = 4096, so the width becomes 128. The list
        // must not be empty, as Max throws.
        while ((long)width * width < area * 1.15 || width < sizes.Max(s => s.Width) + Gap)
        {
            width *= 2;
        }
        var cells = new SKRectI[sizes.Count];
        int x = Gap, y = Gap, row = 0;
        foreach (var i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i))
        {
            var size = sizes[i];
            if (x + size.Width + Gap > width)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }
            cells[i] = SKRectI.Create(x, y, size.Width, size.Height);
            x += size.Width + Gap;
            row = Math.Max(row, size.Height);
        }
        // Height is not rounded up: one 10 × 20 picture gives 64 × 24.
        return (width, y + row + Gap, cells);
    }

    public static SKBitmap Draw(int width, int height, IReadOnlyList<SKBitmap> pictures, SKRectI[] cells)
    {
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < pictures.Count; i++)
        {
            using var image = SKImage.FromBitmap(pictures[i]);
            canvas.DrawImage(image, cells[i].Left, cells[i].Top, SKSamplingOptions.Default, null);
        }
        return sheet;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
