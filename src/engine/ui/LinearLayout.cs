namespace Larkspire.Engine.Ui;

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
