namespace Larkspire.Engine.Ui;

/// <summary>Inner margins of a layout group.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);

    internal float Along(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    /// <summary>The margin at the start of an axis: the left, or the top (layouts run top down).</summary>
    internal float Start(int axis) => axis == 0 ? Left : Top;
}

/// <summary>Where a layout puts children that do not fill it.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A layout that sets the sizes and places of its element's children; an inactive child takes no room.</summary>
public abstract class LayoutGroup : UiComponent
{
    private Padding _padding;
    private Alignment _alignment;
    private int _signature;

    public Padding Padding { get => _padding; set { _padding = value; Element.MarkDirty(); } }

    public Alignment ChildAlignment { get => _alignment; set { _alignment = value; Element.MarkDirty(); } }

    /// <summary>Across the axis 0 puts children at the start (left, or top) and 1 at the end.</summary>
    internal float Align(int axis) => axis == 0 ? (int)_alignment % 3 * 0.5f : (int)_alignment / 3 * 0.5f;

    /// <summary>What the group asks of its parent on one axis, from what its children ask.</summary>
    internal abstract AxisNeed Need(int axis, ReadOnlySpan<AxisNeed> children);

    /// <summary>Sizes its children on one axis and gives each one's offset from the start (left, or top) of the element.</summary>
    internal abstract void Arrange(int axis, float length, ReadOnlySpan<AxisNeed> children, ReadOnlySpan<float> own, Span<float> sizes, Span<float> offsets);

    /// <summary>True once when the children or their active flags changed since the last look.</summary>
    internal bool ChildrenChanged()
    {
        // Indexed, since enumerating the read-only list would allocate every frame.
        var hash = 17;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            hash = unchecked(hash * 31 + (int)children[i].Order * 2 + (children[i].Active ? 1 : 0));
        if (hash == _signature) return false;
        _signature = hash;
        return true;
    }

    private protected override void Attach(UiElement element, bool on)
    {
        if (on)
        {
            element.Group = this;
            element.Canvas?.Track(this);
        }
        else if (element.Group == this)
        {
            element.Group = null;
        }
    }
}

/// <summary>Children side by side (a row) or one under another (a column), with spacing.</summary>
public abstract class LinearLayout(int axis) : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true, _stretchWidth, _stretchHeight;

    public float Spacing { get => _spacing; set { _spacing = value; Element.MarkDirty(); } }

    /// <summary>The layout sets its children's widths (otherwise each keeps its own and is only placed).</summary>
    public bool ControlWidth { get => _controlWidth; set { _controlWidth = value; Element.MarkDirty(); } }

    public bool ControlHeight { get => _controlHeight; set { _controlHeight = value; Element.MarkDirty(); } }

    /// <summary>Children with no explicit width share the width equally (along a row) or fill it (across a column).</summary>
    public bool StretchWidth { get => _stretchWidth; set { _stretchWidth = value; Element.MarkDirty(); } }

    public bool StretchHeight { get => _stretchHeight; set { _stretchHeight = value; Element.MarkDirty(); } }

    internal override AxisNeed Need(int a, ReadOnlySpan<AxisNeed> children) =>
        a == axis ? LayoutMath.Sum(children, _spacing, Padding.Along(a)) : LayoutMath.Max(children, Padding.Along(a));

    internal override void Arrange(int a, float length, ReadOnlySpan<AxisNeed> children, ReadOnlySpan<float> own, Span<float> sizes, Span<float> offsets)
    {
        var inner = length - Padding.Along(a);
        var control = a == 0 ? _controlWidth : _controlHeight;
        var stretch = a == 0 ? _stretchWidth : _stretchHeight;
        var align = Align(a);
        if (a == axis)
        {
            if (control)
            {
                LayoutMath.Along(children, inner, _spacing, align, stretch, sizes, offsets);
            }
            else
            {
                Span<AxisNeed> fixedNeeds = children.Length <= 64 ? stackalloc AxisNeed[children.Length] : new AxisNeed[children.Length];
                for (var i = 0; i < children.Length; i++) fixedNeeds[i] = new AxisNeed(own[i], own[i], 0, true);
                LayoutMath.Along(fixedNeeds, inner, _spacing, align, false, sizes, offsets);
            }
        }
        else
        {
            for (var i = 0; i < children.Length; i++)
            {
                var need = control ? children[i] : new AxisNeed(own[i], own[i], 0, true);
                (sizes[i], offsets[i]) = LayoutMath.Across(need, inner, align, stretch && control);
            }
        }
        for (var i = 0; i < children.Length; i++) offsets[i] += Padding.Start(a);
    }
}

/// <summary>Children side by side from the left.</summary>
public sealed class RowLayout() : LinearLayout(0);

/// <summary>Children one under another from the top.</summary>
public sealed class ColumnLayout() : LinearLayout(1);
