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
