using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>The drawing stage: cameras into textures, then cameras onto the screen, then overlays, each in its order.</summary>
internal sealed class FramePainter
{
    // A delegate kept once: sorting with a comparer object wraps its method in a new delegate on every sort.
    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        var t = (b.Target is not null).CompareTo(a.Target is not null);
        return t != 0 ? t : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    };

    private readonly DrawContext _ctx = new();
    private readonly List<Camera> _cameras = [];
    private Renderer[] _visible = new Renderer[256];
    private long[] _keys = new long[256];
    private Overlay[] _overlays = new Overlay[16];
    private long[] _overlayKeys = new long[16];

    public void Paint(SKCanvas canvas, int width, int height, List<Camera> cameras, List<Renderer> renderers, List<Overlay> overlays)
    {
        _cameras.Clear();
        // Indexed: enumerating a read-only list would allocate an enumerator every frame.
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.IsLive)
            {
                _cameras.Add(c);
            }
        }
        // Texture targets first, so the screen shows this frame's pictures; then by depth, ties by creation.
        _cameras.Sort(CameraOrder);
        var gpu = canvas.Context as GRContext;
        var screenCleared = false;
        foreach (var camera in _cameras)
        {
            if (camera.Target is { } target)
            {
                var surface = target.Begin(gpu);
                if (surface is null)
                {
                    continue;
                }
                _ctx.Begin(surface.Canvas, target.Width, target.Height);
                _ctx.Clear(camera.ClearsBackground ? camera.Background : Color.Clear);
                DrawWorld(camera, renderers);
                _ctx.End();
                target.End();
                continue;
            }
            _ctx.Begin(canvas, width, height);
            if (camera.ClearsBackground || !screenCleared)
            {
                _ctx.Clear(camera.ClearsBackground ? camera.Background : Color.Black);
                screenCleared = true;
            }
            DrawWorld(camera, renderers);
            _ctx.End();
        }
        _ctx.Begin(canvas, width, height);
        if (!screenCleared)
        {
            _ctx.Clear(Color.Black);
        }
        DrawOverlays(overlays);
        _ctx.End();
    }

    private void DrawWorld(Camera camera, List<Renderer> renderers)
    {
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsLive || !camera.Sees(r.Node.Layer))
            {
                continue;
            }
            if (n == _visible.Length)
            {
                Array.Resize(ref _visible, n * 2);
                Array.Resize(ref _keys, n * 2);
            }
            _visible[n] = r;
            _keys[n] = Key(r.SortingOrder, r.Order);
            n++;
        }
        Array.Sort(_keys, _visible, 0, n);
        var view = camera.View();
        for (var i = 0; i < n; i++)
        {
            _ctx.View = view;
            _visible[i].Draw(_ctx);
        }
        Array.Clear(_visible, 0, n);
    }

    private void DrawOverlays(List<Overlay> overlays)
    {
        var n = Sorted(overlays, ref _overlays, ref _overlayKeys);
        for (var i = 0; i < n; i++)
        {
            _ctx.View = _ctx.ScreenView;
            _overlays[i].Draw(_ctx);
        }
        Array.Clear(_overlays, 0, n);
    }

    /// <summary>The live overlays by sorting order, ties in creation order, into the given arrays.</summary>
    internal static int Sorted(List<Overlay> overlays, ref Overlay[] items, ref long[] keys)
    {
        var n = 0;
        // Indexed: enumerating the read-only list would allocate an enumerator every frame.
        for (var i = 0; i < overlays.Count; i++)
        {
            var o = overlays[i];
            if (!o.IsLive)
            {
                continue;
            }
            if (n == items.Length)
            {
                Array.Resize(ref items, n * 2);
                Array.Resize(ref keys, n * 2);
            }
            items[n] = o;
            keys[n] = Key(o.SortingOrder, o.Order);
            n++;
        }
        Array.Sort(keys, items, 0, n);
        return n;
    }

    /// <summary>Sorting order in the high half, creation order in the low half.</summary>
    private static long Key(int order, long created) => ((long)order << 32) | (created & 0xFFFFFFFFL);
}
