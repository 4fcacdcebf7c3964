using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>A texture that a camera draws into every frame (a preview stage's picture).</summary>
public sealed class RenderTexture : Texture
{
    private SKSurface? _surface;
    private SKImage? _snapshot;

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
            _surface?.Dispose();
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info) ?? SKSurface.Create(info);
        }
        return _surface;
    }

    /// <summary>Takes the picture just drawn as the one this texture shows.</summary>
    internal void End()
    {
        if (_surface is null)
        {
            return;
        }
        _snapshot?.Dispose();
        _snapshot = _surface.Snapshot();
    }

    internal override SKImage? Image(GRContext? gpu) => _snapshot;

    private protected override void OnDestroy()
    {
        _snapshot?.Dispose();
        _snapshot = null;
        _surface?.Dispose();
        _surface = null;
    }
}
