/*
 * Scans the alpha byte of each pixel for the smallest rectangle that holds everything not fully
 * transparent.
 */
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>Finds the inked part of a picture, so cells hold no empty border.</summary>
public static class Trim
{
    public static SKRectI Ink(SKBitmap bitmap)
    {
        var span = bitmap.GetPixelSpan();
        int w = bitmap.Width, h = bitmap.Height, stride = bitmap.RowBytes;
        int left = w, top = h, right = -1, bottom = -1;
        for (var y = 0; y < h; y++)
        {
            // Rows are stepped by RowBytes, which may exceed the pixel data; the offsets need four
            // bytes a pixel with alpha last.
            var row = span.Slice(y * stride, w * 4);
            for (var x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0)
                {
                    continue;
                }
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = y;
            }
        }
        // Right and bottom are exclusive: ink in columns 3 to 5 gives 3 and 6.
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
