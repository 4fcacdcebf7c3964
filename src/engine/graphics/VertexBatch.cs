using System.Numerics;
using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// Collects triangles that share one texture (or none) and draws them in one Skia call, from arrays kept for the
/// engine's life, so a frame allocates nothing.
/// </summary>
internal sealed class VertexBatch
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices / 4 * 6;

    private readonly SKPoint[] _pos = new SKPoint[MaxVertices];
    private readonly SKPoint[] _uv = new SKPoint[MaxVertices];
    private readonly SKColor[] _col = new SKColor[MaxVertices];
    private readonly ushort[] _idx = new ushort[MaxIndices];
    // White, so that vertex colours alone (no texture) come through the modulation unchanged.
    private readonly SKPaint _paint = new() { IsAntialias = false, Color = SKColors.White };
    private Texture? _texture;
    private bool _textured;
    private int _vertices;
    private int _indices;

    /// <summary>Switches to drawing with this texture (none: plain colours), flushing what used another.</summary>
    public void Use(DrawContext ctx, Texture? texture)
    {
        var textured = texture is not null;
        if (_vertices > 0 && (textured != _textured || !ReferenceEquals(texture, _texture)))
        {
            ctx.Flush();
        }
        _texture = texture;
        _textured = textured;
    }

    /// <summary>Makes room, flushing when full; returns the index the next vertex gets.</summary>
    public int Reserve(DrawContext ctx, int vertices, int indices)
    {
        if (_vertices + vertices > MaxVertices || _indices + indices > MaxIndices)
        {
            var texture = _texture;
            ctx.Flush();
            _texture = texture;
            _textured = texture is not null;
        }
        return _vertices;
    }

    public void Vertex(Vector2 p, SKPoint uv, SKColor c)
    {
        if (_vertices >= MaxVertices)
        {
            return;
        }
        _pos[_vertices] = new SKPoint(p.X, p.Y);
        _uv[_vertices] = uv;
        _col[_vertices] = c;
        _vertices++;
    }

    public void Triangle(int a, int b, int c)
    {
        if (_indices + 3 > MaxIndices)
        {
            return;
        }
        _idx[_indices++] = (ushort)a;
        _idx[_indices++] = (ushort)b;
        _idx[_indices++] = (ushort)c;
    }

    /// <summary>A quad of the model space (x0, y0)-(x1, y1) with texture pixels (u0, v0)-(u1, v1), mapped by m.</summary>
    public void Quad(DrawContext ctx, in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, SKColor c)
    {
        Reserve(ctx, 4, 6);
        var i = _vertices;
        Vertex(Vector2.Transform(new Vector2(x0, y0), m), new SKPoint(u0, v0), c);
        Vertex(Vector2.Transform(new Vector2(x1, y0), m), new SKPoint(u1, v0), c);
        Vertex(Vector2.Transform(new Vector2(x1, y1), m), new SKPoint(u1, v1), c);
        Vertex(Vector2.Transform(new Vector2(x0, y1), m), new SKPoint(u0, v1), c);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    public void Flush(SKCanvas canvas, GRContext? gpu)
    {
        if (_vertices == 0 || _indices == 0)
        {
            _vertices = _indices = 0;
            return;
        }
        SKShader? shader = null;
        if (_textured && _texture is not null)
        {
            shader = _texture.Shader(gpu);
        }
        if (!_textured || shader is not null)
        {
            _paint.Shader = shader;
            NativeVertices.Draw(canvas, _pos.AsSpan(0, _vertices), shader is null ? default : _uv.AsSpan(0, _vertices),
                _col.AsSpan(0, _vertices), _idx.AsSpan(0, _indices), SKBlendMode.Modulate, _paint);
            _paint.Shader = null;
        }
        _vertices = _indices = 0;
    }
}
