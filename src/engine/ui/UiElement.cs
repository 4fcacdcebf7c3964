using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>
/// The rectangle of a UI node, placed by anchors in its parent's rectangle (fractions, (0, 0) lower-left) and a pivot
/// in its own. Its node's position is the pivot's place in the parent, kept by the canvas's layout stage.
/// </summary>
public sealed class UiElement : Component
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private Vector2 _reference;
    private UiElement? _lastParent;

    /// <summary>Draws this element before its parent's own graphic, as a shadow under a panel wants.</summary>
    public bool DrawsBehindParent { get; set; }

    /// <summary>The element's size in canvas units, as the last layout left it.</summary>
    public Vector2 Size { get; private set; } = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The size beyond the span of the anchors (the whole size when both anchors are one point).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from its anchor point; moving it needs no layout.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            if (!DrivenByParent) Node.Position = _reference + value;
        }
    }

    /// <summary>Distance of the lower-left corner from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Distance of the upper-right corner from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is the origin.</summary>
    public Rect Rect => new(-_pivot.X * Size.X, -_pivot.Y * Size.Y, Size.X, Size.Y);

    public UiElement? ParentElement => Node.Parent?.Get<UiElement>();

    /// <summary>The canvas this element is drawn on, or none while it is outside one.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var n = Node; n is not null; n = n.Parent)
            {
                var c = n.Get<Canvas>();
                if (c is not null) return c;
            }
            return null;
        }
    }

    /// <summary>The size being worked out by the layout stage.</summary>
    internal Vector2 Work { get; set; }

    /// <summary>Where the parent's layout puts the element: from its left and top edges.</summary>
    internal Vector2 Offset { get; set; }

    internal UiGraphic? Graphic { get; set; }
    internal FadeGroup? Fade { get; set; }
    internal UiMask? Mask { get; set; }
    internal LayoutGroup? Group { get; set; }
    internal ContentFit? Fit { get; set; }
    internal LayoutSize? Settings { get; set; }

    /// <summary>The parent's row, column or grid sets this element's size and place.</summary>
    internal bool DrivenByParent => ParentElement?.Group is { Enabled: true, IsDestroyed: false } && Settings?.IgnoreLayout != true;

    /// <summary>Fills the parent with insets; an element that fills its parent is left out of the parent's layout.</summary>
    public UiElement Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (_anchorMin, _anchorMax, _pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        _sizeDelta = new Vector2(-left - right, -top - bottom);
        _anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        var settings = Node.Get<LayoutSize>() ?? Node.Add<LayoutSize>();
        settings.IgnoreLayout = true;
        MarkDirty();
        return this;
    }

    /// <summary>Both anchors at one point, with a pivot, a position from the anchor and a size.</summary>
    public UiElement At(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        (_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta) = (anchor, anchor, pivot, position, size);
        MarkDirty();
        return this;
    }

    /// <summary>The nearest live component of that kind on this element or above it within its canvas.</summary>
    public T? Handler<T>()
        where T : class => PointerRouter.Nearest<T>(this);

    /// <summary>Asks the canvas to lay this element out again before it next draws.</summary>
    public void MarkDirty() => Canvas?.MarkDirty(this);

    /// <summary>From a point of the element's own space to screen points.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Node.WorldMatrix);

    /// <summary>From screen points to the element's own space; false when the element is flattened to nothing.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public bool Contains(Vector2 screen) => ScreenToLocal(screen, out var p) && Rect.Contains(p);

    /// <summary>Placed by the layout stage: its size, and the point its anchored position counts from.</summary>
    internal void Place(Vector2 size, Vector2 reference)
    {
        _lastParent = ParentElement;
        Size = Vector2.Max(size, Vector2.Zero);
        _reference = reference;
        if (Graphic is UiLabel label) label.Block.Arrange(Size.X, Size.Y);
        Node.Position = reference + (DrivenByParent ? Vector2.Zero : _anchoredPosition);
    }

    /// <summary>The size the anchors give within a parent of that size.</summary>
    internal Vector2 AnchoredSize(Vector2 parent) => parent * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Where the anchored position counts from, in the parent's space (its pivot is the origin).</summary>
    internal Vector2 Reference(Rect parent)
    {
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    protected internal override void Awake() => MarkDirty();

    // The node has already left its parent, so the parent is the one it was last laid out in.
    protected internal override void OnDestroy() => _lastParent?.MarkDirty();
}
