using SkiaSharp;

namespace Larkspire.Engine.Text;

/// <summary>
/// A text outline rasterised once at the scale it is shown at, then drawn as one tinted image: filling stroked glyph
/// outlines every frame is slow on a software renderer. Under rotation or mirroring the path is filled directly.
/// </summary>
internal sealed class OutlineMask : IDisposable
{
    private const int Pad = 2;
    private const int Largest = 4096;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _ink = new() { IsAntialias = true, Color = SKColors.White };
    private SKImage? _image;
    private float _scaleX, _scaleY;
    private SKPoint _origin;

    /// <summary>Draws the outline path in the canvas's current space, tinted by the paint's colour.</summary>
    public void Draw(SKCanvas canvas, SKPath outline, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            canvas.DrawPath(outline, paint);
            return;
        }
        if (_image is null || _scaleX != m.ScaleX || _scaleY != m.ScaleY) Render(outline, m.ScaleX, m.ScaleY);
        if (_image is null)
        {
            canvas.DrawPath(outline, paint);
            return;
        }
        var at = m.MapPoint(_origin);
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(at.X, at.Y));
        canvas.DrawImage(_image, 0, 0, Smooth, paint);
        canvas.Restore();
    }

    /// <summary>Forgets the picture, for a new outline.</summary>
    public void Clear()
    {
        _image?.Dispose();
        _image = null;
    }

    public void Dispose()
    {
        Clear();
        _ink.Dispose();
    }

    private void Render(SKPath outline, float sx, float sy)
    {
        Clear();
        (_scaleX, _scaleY) = (sx, sy);
        var b = outline.Bounds;
        var w = (int)MathF.Ceiling(b.Width * sx) + 2 * Pad;
        var h = (int)MathF.Ceiling(b.Height * sy) + 2 * Pad;
        if (b.IsEmpty || w > Largest || h > Largest) return;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        if (surface is null) return;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Translate(Pad, Pad);
        c.Scale(sx, sy);
        c.Translate(-b.Left, -b.Top);
        c.DrawPath(outline, _ink);
        _image = surface.Snapshot();
        _origin = new SKPoint(b.Left - Pad / sx, b.Top - Pad / sy);
    }
}
