using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// Decodes a picture file whole or not at all: the size its header claims is held to what the file could hold before
/// any pixel is allocated, and a file cut short or spoilt anywhere gives none rather than a picture with holes.
/// </summary>
public static class ImageFile
{
    /// <summary>No picture the game draws is wider or taller; a larger one is a header that lies.</summary>
    public const int MaxSide = 4096;

    // Deflate packs at most about 1032 bytes into one, and a pixel takes at least a bit: no file of n bytes holds more.
    private const long PixelsPerByte = 1032L * 8;

    /// <summary>The picture as premultiplied pixels, or none when the bytes are not one whole image.</summary>
    public static SKImage? Decode(byte[] bytes)
    {
        var bitmap = DecodeBitmap(bytes, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (bitmap is null)
        {
            return null;
        }
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        bitmap.Dispose();
        return image;
    }

    /// <summary>The picture in the given pixel layout, or none when the bytes are not one whole image.</summary>
    public static SKBitmap? DecodeBitmap(byte[] bytes, SKColorType colorType, SKAlphaType alpha)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w < 1 || h < 1 || w > MaxSide || h > MaxSide || (long)w * h > PixelsPerByte * bytes.Length)
        {
            return null;
        }
        var info = new SKImageInfo(w, h, colorType, codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : alpha);
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(info) || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }
        return bitmap;
    }
}
