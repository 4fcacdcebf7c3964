using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>One rendered piece, trimmed to its ink, with its joint in pixels from the image's top-left corner.</summary>
public sealed record PieceImage(string Name, SKBitmap Bitmap, float PivotX, float PivotY) : IDisposable
{
    public void Dispose() => Bitmap.Dispose();
}
