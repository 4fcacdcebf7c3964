using System.Runtime.InteropServices;
using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// Draws triangles straight through the drawing library's native entry points: its managed call wraps every
/// vertex set in a new object, which is garbage on every batch of every frame.
/// </summary>
internal static unsafe partial class NativeVertices
{
    private const string Library = "libSkiaSharp";

    public static void Draw(SKCanvas canvas, ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> uvs, ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> indices, SKBlendMode mode, SKPaint paint)
    {
        fixed (SKPoint* p = positions)
        fixed (SKPoint* t = uvs)
        fixed (SKColor* c = colors)
        fixed (ushort* i = indices)
        {
            var vertices = MakeCopy((int)SKVertexMode.Triangles, positions.Length, p, uvs.IsEmpty ? null : t, c, indices.Length, i);
            if (vertices == IntPtr.Zero)
            {
                return;
            }
            DrawVertices(canvas.Handle, vertices, (int)mode, paint.Handle);
            Unref(vertices);
        }
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial IntPtr MakeCopy(int mode, int vertexCount, SKPoint* positions, SKPoint* uvs, SKColor* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(IntPtr canvas, IntPtr vertices, int mode, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void Unref(IntPtr vertices);
}
