using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>
/// Moves a content element inside its own rectangle (the view): dragged, thrown with inertia, scrolled by the wheel,
/// and past the ends either elastic or clamped. Put a mask on the view to clip the content.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private readonly ScrollAxis _x = new(), _y = new();
    private Vector2 _home;

    /// <summary>The element that moves; its anchored position at the start of the content is taken when it is set.</summary>
    public UiElement? Content
    {
        get => field;
        set
        {
            field = value;
            _home = value?.AnchoredPosition ?? Vector2.Zero;
            _x.Offset = _y.Offset = 0;
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Elastic
    {
        get => _y.Elastic;
        set => _x.Elastic = _y.Elastic = value;
    }

    /// <summary>The share of its speed a thrown content keeps after one second of gliding (0 to 1).</summary>
    public float DecelerationRate
    {
        get => _y.KeptPerSecond;
        set => _x.KeptPerSecond = _y.KeptPerSecond = value;
    }

    /// <summary>How far the content has moved: right (x) and up (y), in canvas units.</summary>
    public Vector2 Offset => new(_x.Offset, _y.Offset);

    /// <summary>How fast the offset changes while the content glides, in canvas units a second.</summary>
    internal Vector2 Velocity => new(_x.Velocity, _y.Velocity);

    public UiElement View => Node.Get<UiElement>() ?? Node.Add<UiElement>();

    public void OnBeginDrag(in PointerEvent e)
    {
        if (Horizontal) _x.BeginDrag();
        if (Vertical) _y.BeginDrag();
    }

    public void OnDrag(in PointerEvent e)
    {
        var d = e.Delta / Scale();
        var dt = Loop.Clock.RealDelta;
        var (max, view) = Limits();
        if (Horizontal) _x.Drag(-d.X, dt, max.X, view.X);
        if (Vertical) _y.Drag(d.Y, dt, max.Y, view.Y);
        Apply();
    }

    public void OnEndDrag(in PointerEvent e)
    {
        _x.EndDrag();
        _y.EndDrag();
    }

    public void OnScroll(in PointerEvent e, float amount)
    {
        var (max, _) = Limits();
        // The wheel turned away from the player shows what is above.
        if (Vertical) _y.Wheel(-amount, max.Y);
        else if (Horizontal) _x.Wheel(-amount, max.X);
        Apply();
    }

    /// <summary>Jumps to an offset within the content (0 is its start).</summary>
    public void ScrollTo(Vector2 offset)
    {
        var (max, _) = Limits();
        _x.Offset = Math.Clamp(offset.X, 0, max.X);
        _y.Offset = Math.Clamp(offset.Y, 0, max.Y);
        Apply();
    }

    protected internal override void Update()
    {
        if (Content is null) return;
        var (max, _) = Limits();
        var before = Offset;
        var dt = Loop.Clock.RealDelta;
        _x.Step(dt, max.X);
        _y.Step(dt, max.Y);
        if (Offset != before) Apply();
    }

    private (Vector2 Max, Vector2 View) Limits()
    {
        var view = View.Size;
        var content = Content?.Size ?? Vector2.Zero;
        return (Vector2.Max(Vector2.Zero, content - view), view);
    }

    private float Scale()
    {
        var s = View.Canvas?.ScaleFactor ?? 1;
        return s > 0 ? s : 1;
    }

    private void Apply()
    {
        if (Content is null || Content.IsDestroyed) return;
        Content.AnchoredPosition = _home + new Vector2(-_x.Offset, _y.Offset);
    }
}
