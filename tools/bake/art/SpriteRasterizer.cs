/*
 * Renders a sprite's SVG to a bitmap and finds its pivot in pixels from the top-left corner. Both
 * routes through Render draw with the same helper, which wraps the sheet's definitions and the
 * sprite's body in an SVG of its own, and both end in an AtlasCell whose bitmap is left for the
 * caller to dispose. Without a box, a coarse pass finds roughly where the drawing lies, then a
 * pass at the sprite's own scale is trimmed to its pixels.
 */
using System.Globalization;
using Larkspire.Bake.Atlas;
using SkiaSharp;
using Svg.Skia;

namespace Larkspire.Bake.Art;

/// <summary>Turns one sprite source into pixels: a fixed box as given, otherwise trimmed to what is drawn.</summary>
public static class SpriteRasterizer
{
    // The search field for sprites without a box: 30 m square, scanned coarsely first.
    private const float SearchHalf = 1500f;
    /// <summary>
    /// Pixels per centimetre: the 3000 cm field becomes 300 x 300 pixels, each 10 cm wide.
    /// </summary>
    private const float SearchScale = 0.1f;

    public static AtlasCell Render(SvgSheet sheet, SpriteSource sprite)
    {
        if (sprite.Box is { } box)
        {
            var pixels = Draw(sheet, sprite, box[0], box[1], box[2], box[3], sprite.Scale)
                ?? throw new BakeException(sprite.File, $"sprite \"{sprite.Id}\" has an empty lk:box");
            // The pivot is the SVG origin, so a box starting at x = -50 with scale 2 puts it 100
            // pixels from the left edge.
            return Cell(sprite, pixels, -box[0] * sprite.Scale, -box[1] * sprite.Scale);
        }
        using var coarse = Draw(sheet, sprite, -SearchHalf, -SearchHalf, 2 * SearchHalf, 2 * SearchHalf, SearchScale)!;
        var found = Opaque(coarse) ?? throw new BakeException(sprite.File, $"sprite \"{sprite.Id}\" draws nothing");
        // One coarse pixel of margin on each side catches thin antialiased edges.
        var x0 = -SearchHalf + (found.Left - 1) / SearchScale;
        // With Top 140 and Height 20 the drawing spans -100 to 100 cm; the margin makes y0 = -1500
        // + 139 / 0.1 = -110 and h = 220.
        var y0 = -SearchHalf + (found.Top - 1) / SearchScale;
        var w = (found.Width + 2) / SearchScale;
        var h = (found.Height + 2) / SearchScale;
        using var fine = Draw(sheet, sprite, x0, y0, w, h, sprite.Scale)!;
        var tight = Opaque(fine) ?? throw new BakeException(sprite.File, $"sprite \"{sprite.Id}\" draws nothing");
        var trimmed = new SKBitmap(new SKImageInfo(tight.Width, tight.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        fine.ExtractSubset(trimmed, tight);
        // The subset shares the memory and row stride of fine, which is disposed on return. The
        // copy owns its pixels, in the unpadded rows that AtlasWriter reads.
        var copy = trimmed.Copy();
        trimmed.Dispose();
        return Cell(sprite, copy, -x0 * sprite.Scale - tight.Left, -y0 * sprite.Scale - tight.Top);
    }

    private static AtlasCell Cell(SpriteSource s, SKBitmap pixels, float px, float py)
    {
        var border = s.Border?.Select(b => (int)MathF.Round(b * s.Scale)).ToArray();
        return new AtlasCell(s.Id, pixels, px, py, s.Scale * 100f, border);
    }

    // Renders the box (in centimetres) at the given pixels per centimetre; none when the box is empty.
    private static SKBitmap? Draw(SvgSheet sheet, SpriteSource sprite, float x, float y, float w, float h, float scale)
    {
        // Taking off 0.01 stops float noise from adding a pixel: 64.004 gives 64, not 65. A side
        // of zero gives 0, hence null.
        var pw = (int)MathF.Ceiling(w * scale - 0.01f);
        var ph = (int)MathF.Ceiling(h * scale - 0.01f);
        if (pw <= 0 || ph <= 0)
        {
            return null;
        }
        // A culture with a decimal comma would break the numbers in the SVG text.
        var f = CultureInfo.InvariantCulture;
        var text = string.Create(f,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"{w}\" height=\"{h}\" viewBox=\"{x} {y} {w} {h}\">{sheet.Defs}{sprite.Body}</svg>");
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(text);
        }
        catch (Exception e)
        {
            throw new BakeException(sprite.File, $"sprite \"{sprite.Id}\" cannot be drawn: {e.Message}");
        }
        if (picture is null)
        {
            throw new BakeException(sprite.File, $"sprite \"{sprite.Id}\" cannot be drawn");
        }
        var bitmap = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    // The smallest rectangle that holds every pixel with any alpha, or none.
    private static SKRectI? Opaque(SKBitmap bitmap)
    {
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int w = bitmap.Width, h = bitmap.Height;
        int left = w, top = h, right = -1, bottom = -1;
        for (var y = 0; y < h; y++)
        {
            var row = px.Slice(y * w, w);
            for (var x = 0; x < w; x++)
            {
                // Alpha is the top byte of a little-endian RGBA pixel; values of 0 to 2 count as
                // empty.
                if ((row[x] >> 24) > 2)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }
        }
        // Right and bottom are exclusive: a single pixel at (5, 7) gives 5, 7, 6, 8.
        return right < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
