using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>How a texture samples beyond its edge.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>A picture to draw sprites from: loaded, or made and filled per pixel. Row 0 is the bottom row.</summary>
public class Texture
{
    private byte[]? _pixels;
    private SKImage? _image;
    private GpuCopy? _gpu;
    private SKShader? _shader;
    private SKImage? _shaderImage;

    /// <summary>A new transparent texture to fill with <see cref="SetPixel"/> and show after <see cref="Apply"/>.</summary>
    public Texture(int width, int height, string name = "texture", bool mipmaps = false)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        Mipmaps = mipmaps;
        _pixels = new byte[Width * Height * 4];
    }

    private protected Texture(int width, int height, string name, SKImage? image, bool mipmaps)
    {
        Width = width;
        Height = height;
        Name = name;
        Mipmaps = mipmaps;
        _image = image;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    /// <summary>Smaller copies are made so that a texture drawn small stays smooth.</summary>
    public bool Mipmaps { get; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Pixels are still kept in memory and can be read and written.</summary>
    public bool IsReadable => _pixels is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Sets one pixel in memory (straight alpha); shown after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (_pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = ((Height - 1 - y) * Width + x) * 4;
        _pixels[i] = Color.Byte(c.R);
        _pixels[i + 1] = Color.Byte(c.G);
        _pixels[i + 2] = Color.Byte(c.B);
        _pixels[i + 3] = Color.Byte(c.A);
    }

    /// <summary>A pixel from memory; clear when the texture is not readable or the point lies outside.</summary>
    public Color GetPixel(int x, int y)
    {
        if (_pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }
        var i = ((Height - 1 - y) * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Makes the pixels in memory the ones drawn; optionally drops the memory copy.</summary>
    public void Apply(bool releaseMemory = false)
    {
        if (_pixels is null || IsDestroyed)
        {
            return;
        }
        // Premultiplied once here, so smooth filtering never darkens the edges of shapes.
        var premul = new byte[_pixels.Length];
        for (var i = 0; i < premul.Length; i += 4)
        {
            var a = _pixels[i + 3];
            premul[i] = (byte)((_pixels[i] * a + 127) / 255);
            premul[i + 1] = (byte)((_pixels[i + 1] * a + 127) / 255);
            premul[i + 2] = (byte)((_pixels[i + 2] * a + 127) / 255);
            premul[i + 3] = a;
        }
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        ReplaceImage(SKImage.FromPixelCopy(info, premul));
        if (releaseMemory)
        {
            _pixels = null;
        }
    }

    /// <summary>Frees the picture; sprites cut from it draw nothing from now on.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        _pixels = null;
        ReplaceImage(null);
        OnDestroy();
    }

    private protected virtual void OnDestroy()
    {
    }

    /// <summary>The picture as drawn now, on the given GPU when there is one.</summary>
    internal virtual SKImage? Image(GRContext? gpu)
    {
        if (_image is null || gpu is null)
        {
            return _image;
        }
        if (_gpu is null || _gpu.Context != gpu)
        {
            _gpu?.Image.Dispose();
            var uploaded = _image.ToTextureImage(gpu, Mipmaps);
            _gpu = uploaded is null ? null : new GpuCopy(gpu, uploaded);
            _shader?.Dispose();
            _shader = null;
        }
        return _gpu?.Image ?? _image;
    }

    /// <summary>A shader over the picture in its pixel coordinates, kept until the picture changes.</summary>
    internal SKShader? Shader(GRContext? gpu)
    {
        var image = Image(gpu);
        if (image is null)
        {
            return null;
        }
        if (_shader is null || !ReferenceEquals(_shaderImage, image))
        {
            _shader?.Dispose();
            var tile = Wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            // On the CPU the nearest smaller copy is smooth enough and takes half the time of blending two.
            var mip = !Mipmaps ? SKMipmapMode.None : gpu is null ? SKMipmapMode.Nearest : SKMipmapMode.Linear;
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, mip);
            _shader = image.ToShader(tile, tile, sampling);
            _shaderImage = image;
        }
        return _shader;
    }

    private protected void ReplaceImage(SKImage? image)
    {
        _shader?.Dispose();
        _shader = null;
        _shaderImage = null;
        _gpu?.Image.Dispose();
        _gpu = null;
        _image?.Dispose();
        _image = image;
    }

    /// <summary>Wraps a decoded picture (premultiplied by Skia when it was read).</summary>
    internal static Texture FromImage(SKImage image, string name, bool mipmaps) =>
        new(image.Width, image.Height, name, image, mipmaps);

    private sealed record GpuCopy(GRContext Context, SKImage Image);
}
