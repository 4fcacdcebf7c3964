/*
 * Lays out cells with AtlasPacker, copies each into a shared texture with its edges extended, then
 * saves the texture and a table of positions, pivots and scales. The packer returns places in
 * input order, so one index serves both the cells and their places throughout. The cells' bitmaps
 * are only read here and remain the caller's to dispose. An empty list still produces a 1 x 1
 * texture and a table without sprites.
 */
using System.Text.Json;
using SkiaSharp;

namespace Larkspire.Bake.Atlas;

/// <summary>Packs cells into one texture and writes it as a PNG beside its JSON sprite table.</summary>
public static class AtlasWriter
{
    /// <summary>Transparent pixels between cells; the two next to each cell repeat its edge, so filtering never bleeds.</summary>
    public const int Gap = 3;

    /// <summary>Writes <c>path.png</c> and <c>path.json</c>; returns the texture's size.</summary>
    public static (int Width, int Height) Write(string path, IReadOnlyList<AtlasCell> cells)
    {
        // The packer keeps Gap pixels on each side of a cell, so neighbours lie at least 6 apart;
        // it throws ArgumentException when the cells do not fit.
        var pack = AtlasPacker.Pack(cells.Select(c => (c.Pixels.Width, c.Pixels.Height)).ToList(), Gap);
        using var atlas = new SKBitmap(new SKImageInfo(pack.Width, pack.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        atlas.Erase(SKColors.Transparent);
        for (var i = 0; i < cells.Count; i++)
        {
            Blit(cells[i].Pixels, atlas, pack.Places[i].X, pack.Places[i].Y);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WritePng(atlas, path + ".png");
        File.WriteAllBytes(path + ".json", Table(cells, pack));
        return (pack.Width, pack.Height);
    }

    public static void WritePng(SKBitmap bitmap, string file)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    private static byte[] Table(IReadOnlyList<AtlasCell> cells, PackResult pack)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposing flushes the
        // remaining JSON into it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", pack.Width);
            json.WriteNumber("height", pack.Height);
            json.WriteStartObject("sprites");
            // Sorting indices rather than cells keeps the link to pack.Places, while the ordinal
            // order makes the table independent of input order and culture.
            foreach (var i in Enumerable.Range(0, cells.Count).OrderBy(i => cells[i].Id, StringComparer.Ordinal))
            {
                var c = cells[i];
                json.WriteStartObject(c.Id);
                json.WriteNumber("x", pack.Places[i].X);
                json.WriteNumber("y", pack.Places[i].Y);
                json.WriteNumber("w", c.Pixels.Width);
                json.WriteNumber("h", c.Pixels.Height);
                json.WriteNumber("px", MathF.Round(c.PivotX, 2));
                json.WriteNumber("py", MathF.Round(c.PivotY, 2));
                json.WriteNumber("ppm", c.Ppm);
                if (c.Border is { } border)
                {
                    json.WriteStartArray("border");
                    foreach (var b in border)
                    {
                        json.WriteNumberValue(b);
                    }
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Copies the cell and repeats its outermost rows and columns into the gap around it.
    private static void Blit(SKBitmap cell, SKBitmap atlas, int left, int top)
    {
        // Two of the three gap pixels are filled, leaving one transparent. A value above Gap would
        // write into a neighbour's space or outside the texture.
        const int Extrude = Gap - 1;
        var src = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(cell.GetPixelSpan());
        var dst = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(atlas.GetPixelSpan());
        var w = cell.Width;
        var h = cell.Height;
        var stride = atlas.Width;
        for (var y = -Extrude; y < h + Extrude; y++)
        {
            // Rows -2 and -1 read the first row, h and h + 1 the last; the side loop runs for them
            // too, which fills the corners.
            var row = src.Slice(Math.Clamp(y, 0, h - 1) * w, w);
            // Assumes unpadded rows. With left = top = 3 and stride 64, row -2 starts at 1 * 64 +
            // 3 = 67, and its left extension fills 66 and 65.
            var at = (top + y) * stride + left;
            row.CopyTo(dst.Slice(at, w));
            for (var e = 1; e <= Extrude; e++)
            {
                dst[at - e] = row[0];
                dst[at + w - 1 + e] = row[w - 1];
            }
        }
    }
}
