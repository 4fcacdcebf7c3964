using System.Numerics;
using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// What a drawing component draws with: sprites, sliced and tiled images and coloured triangles, in the caller's space,
/// mapped to the target by <see cref="View"/>. Draws are batched by texture and sent to Skia in few calls.
/// </summary>
public sealed class DrawContext
{
    private readonly VertexBatch _batch = new();
    private readonly Stack<float> _opacities = new();
    private SKCanvas _canvas = null!;

    internal DrawContext()
    {
    }

    /// <summary>Width of the target in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the target in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>From the caller's space to the target's pixels (y down, origin top-left).</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the alpha of everything drawn (a fading group).</summary>
    public float Opacity { get; private set; } = 1;

    /// <summary>The GPU the target lives on, or none on the CPU.</summary>
    internal GRContext? Gpu { get; private set; }

    /// <summary>A view for screen points: pixels from the bottom-left corner, y up.</summary>
    public Matrix3x2 ScreenView => new(1, 0, 0, -1, 0, Height);

    internal void Begin(SKCanvas canvas, int width, int height)
    {
        _canvas = canvas;
        Gpu = canvas.Context as GRContext;
        Width = width;
        Height = height;
        View = ScreenView;
        Opacity = 1;
        _opacities.Clear();
    }

    internal void End() => Flush();

    /// <summary>The Skia canvas for drawing that is not a batched quad (text); batched draws are flushed first.</summary>
    internal SKCanvas Direct()
    {
        Flush();
        return _canvas;
    }

    public void PushOpacity(float factor)
    {
        _opacities.Push(Opacity);
        Opacity *= Math.Clamp(factor, 0, 1);
    }

    public void PopOpacity() => Opacity = _opacities.Count > 0 ? _opacities.Pop() : 1;

    /// <summary>Fills the whole target with a colour.</summary>
    public void Clear(Color color)
    {
        Flush();
        _canvas.Clear(new SKColor(color.ToArgb()));
    }

    /// <summary>The sprite stretched over dest (a rectangle of the model's space).</summary>
    public void Image(Sprite sprite, in Matrix3x2 model, Rect dest, Color tint)
    {
        if (!Prepare(sprite, out var uv))
        {
            return;
        }
        var m = model * View;
        _batch.Quad(this, m, dest.X, dest.Y, dest.XMax, dest.YMax, uv.L, uv.B, uv.R, uv.T, Tint(tint));
    }

    /// <summary>Nine-slice: corners keep their size (border pixels times unitsPerPixel), shrinking in proportion when dest is smaller.</summary>
    public void Sliced(Sprite sprite, in Matrix3x2 model, Rect dest, float unitsPerPixel, Color tint)
    {
        if (!Prepare(sprite, out var uv))
        {
            return;
        }
        var b = sprite.Border;
        Span<float> xs = [dest.X, 0, 0, dest.XMax];
        Span<float> ys = [dest.Y, 0, 0, dest.YMax];
        Span<float> us = [uv.L, uv.Left + b.Left, uv.Right - b.Right, uv.R];
        Span<float> vs = [uv.B, uv.Bottom - b.Bottom, uv.Top + b.Top, uv.T];
        Edges(xs, b.Left * unitsPerPixel, b.Right * unitsPerPixel);
        Edges(ys, b.Bottom * unitsPerPixel, b.Top * unitsPerPixel);
        var m = model * View;
        var c = Tint(tint);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                {
                    _batch.Quad(this, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], c);
                }
            }
        }
    }

    /// <summary>The sprite repeated at its own size (pixels times unitsPerPixel) from dest's lower-left corner, the last row and column cut.</summary>
    public void Tiled(Sprite sprite, in Matrix3x2 model, Rect dest, float unitsPerPixel, Color tint)
    {
        if (!Prepare(sprite, out var uv))
        {
            return;
        }
        var tw = sprite.Rect.Width * unitsPerPixel;
        var th = sprite.Rect.Height * unitsPerPixel;
        if (tw <= 0 || th <= 0 || dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }
        var m = model * View;
        var c = Tint(tint);
        var columns = (int)Math.Min(MathF.Ceiling(dest.Width / tw), 4096);
        var rows = (int)Math.Min(MathF.Ceiling(dest.Height / th), 4096);
        for (var j = 0; j < rows; j++)
        {
            var y0 = dest.Y + j * th;
            var y1 = Math.Min(dest.Y + (j + 1) * th, dest.YMax);
            var v1 = uv.B + (uv.T - uv.B) * ((y1 - y0) / th);
            for (var i = 0; i < columns; i++)
            {
                var x0 = dest.X + i * tw;
                var x1 = Math.Min(dest.X + (i + 1) * tw, dest.XMax);
                var u1 = uv.L + (uv.R - uv.L) * ((x1 - x0) / tw);
                _batch.Quad(this, m, x0, y0, x1, y1, uv.L, uv.B, u1, v1, c);
            }
        }
    }

    /// <summary>Room for untextured coloured triangles; returns the index of the first vertex to add.</summary>
    public int BeginShape(int vertices, int indices)
    {
        _batch.Use(this, null);
        return _batch.Reserve(this, vertices, indices);
    }

    /// <summary>Adds a vertex of the shape begun last, in the caller's space.</summary>
    public void ShapeVertex(Vector2 p, in Matrix3x2 model, Color color) =>
        _batch.Vertex(Vector2.Transform(p, model * View), default, Tint(color));

    public void ShapeTriangle(int a, int b, int c) => _batch.Triangle(a, b, c);

    /// <summary>Sends everything batched so far to the canvas.</summary>
    public void Flush() => _batch.Flush(_canvas, Gpu);

    private SKColor Tint(Color c) => new(Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A * Opacity));

    private bool Prepare(Sprite? sprite, out Uv uv)
    {
        uv = default;
        if (sprite is null || sprite.IsDestroyed || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0)
        {
            return false;
        }
        var t = sprite.Texture;
        if (t.Image(Gpu) is null)
        {
            return false;
        }
        _batch.Use(this, t);
        // A cell of an atlas is sampled half a pixel inside its edge, so its neighbours never bleed in.
        var r = sprite.Rect;
        var inset = r.Width >= t.Width && r.Height >= t.Height ? 0f : 0.5f;
        uv = new Uv(r.X, t.Height - r.Y, r.XMax, t.Height - r.YMax, inset);
        return true;
    }

    /// <summary>Texture pixel coordinates (y down) of a sprite: left, bottom, right, top, and the inset of its outer edge.</summary>
    private readonly record struct Uv(float Left, float Bottom, float Right, float Top, float Inset)
    {
        public float L => Left + Inset;

        public float B => Bottom - Inset;

        public float R => Right - Inset;

        public float T => Top + Inset;
    }

    private static void Edges(Span<float> e, float lo, float hi)
    {
        var span = e[3] - e[0];
        if (lo + hi > span && lo + hi > 0)
        {
            var k = span / (lo + hi);
            lo *= k;
            hi *= k;
        }
        e[1] = e[0] + lo;
        e[2] = e[3] - hi;
    }
}
