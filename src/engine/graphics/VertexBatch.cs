using System.Numerics;
using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// Collects triangles that share one texture (or none) and draws them in one Skia call. The arrays handed to Skia
/// come in fixed sizes, the unused tail made of empty triangles, so a frame allocates nothing.
/// </summary>
internal sealed class VertexBatch
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices / 4 * 6;
    private const int SmallestBucket = 64;

    private readonly SKPoint[] _pos = new SKPoint[MaxVertices];
    private readonly SKPoint[] _uv = new SKPoint[MaxVertices];
    private readonly SKColor[] _col = new SKColor[MaxVertices];
    private readonly ushort[] _idx = new ushort[MaxIndices];
    private readonly Bucket[] _buckets = MakeBuckets();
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
        var bucket = BucketFor(_vertices, _indices);
        Array.Copy(_pos, bucket.Pos, _vertices);
        Array.Copy(_col, bucket.Col, _vertices);
        Array.Copy(_idx, bucket.Idx, _indices);
        Array.Clear(bucket.Idx, _indices, bucket.Idx.Length - _indices);
        SKShader? shader = null;
        if (_textured && _texture is not null)
        {
            Array.Copy(_uv, bucket.Uv, _vertices);
            shader = _texture.Shader(gpu);
        }
        if (!_textured || shader is not null)
        {
            _paint.Shader = shader;
            canvas.DrawVertices(SKVertexMode.Triangles, bucket.Pos, shader is null ? null : bucket.Uv, bucket.Col, SKBlendMode.Modulate, bucket.Idx, _paint);
            _paint.Shader = null;
        }
        _vertices = _indices = 0;
    }

    private Bucket BucketFor(int vertices, int indices)
    {
        foreach (var b in _buckets)
        {
            if (b.Pos.Length >= vertices && b.Idx.Length >= indices)
            {
                return b;
            }
        }
        return _buckets[^1];
    }

    private static Bucket[] MakeBuckets()
    {
        var list = new List<Bucket>();
        for (var n = SmallestBucket; n <= MaxVertices; n *= 2)
        {
            list.Add(new Bucket(new SKPoint[n], new SKPoint[n], new SKColor[n], new ushort[n / 4 * 6]));
        }
        return [.. list];
    }

    /// <summary>Arrays of one fixed size: the unused vertices stay where they were, the unused indices make empty triangles.</summary>
    private sealed record Bucket(SKPoint[] Pos, SKPoint[] Uv, SKColor[] Col, ushort[] Idx);
}
