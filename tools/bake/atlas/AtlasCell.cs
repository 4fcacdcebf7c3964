using SkiaSharp;

namespace Larkspire.Bake.Atlas;

/// <summary>One picture bound for an atlas: its pixels, its pivot in pixels from its top-left corner, and its scale.</summary>
/// <param name="Border">Nine-slice borders in pixels (left, bottom, right, top), or none.</param>
public sealed record AtlasCell(string Id, SKBitmap Pixels, float PivotX, float PivotY, float Ppm, int[]? Border = null);
