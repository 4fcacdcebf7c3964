using Larkspire.Engine;
using SkiaSharp;

namespace Larkspire.Harness;

/// <summary>One drawn frame: its pixels by screen point and its PNG.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKBitmap _bitmap;

    internal Picture(SKBitmap bitmap) => _bitmap = bitmap;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    /// <summary>The pixel at a screen point (from the bottom-left corner), straight alpha.</summary>
    public Color At(int x, int y)
    {
        var c = _bitmap.GetPixel(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1));
        return Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
    }

    public byte[] Png()
    {
        using var image = SKImage.FromBitmap(_bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Png());
    }

    public void Dispose() => _bitmap.Dispose();
}
