using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>A texture that a camera draws into every frame (a preview stage's picture).</summary>
public sealed class RenderTexture : Texture
{
    private SKSurface? _surface;
    private SKImage? _snapshot;
    // On the CPU the surface draws into these pixels and one image shows them, so a frame makes no new picture.
    private SKBitmap? _pixels;

    public RenderTexture(int width, int height, string name = "render")
        : base(Math.Max(1, width), Math.Max(1, height), name, null, mipmaps: false)
    {
    }

    /// <summary>The surface to draw into, made on the given GPU when there is one.</summary>
    internal SKSurface? Begin(GRContext? gpu)
    {
        if (IsDestroyed)
        {
            return null;
        }
        if (_surface is null || _surface.Context != gpu)
        {
            Release();
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = gpu is null ? null : SKSurface.Create(gpu, false, info);
            if (_surface is null)
            {
                _pixels = new SKBitmap(info);
                _surface = SKSurface.Create(info, _pixels.GetPixels(), _pixels.RowBytes);
                _snapshot = SKImage.FromPixels(_pixels.PeekPixels());
            }
        }
        return _surface;
    }

    /// <summary>Takes the picture just drawn as the one this texture shows.</summary>
    internal void End()
    {
        if (_surface is null || _pixels is not null)
        {
            return;
        }
        _snapshot?.Dispose();
        _snapshot = _surface.Snapshot();
    }

    internal override SKImage? Image(GRContext? gpu) => _snapshot;

    private protected override void OnDestroy() => Release();

    private void Release()
    {
        _snapshot?.Dispose();
        _snapshot = null;
        _surface?.Dispose();
        _surface = null;
        _pixels?.Dispose();
        _pixels = null;
    }
}
