namespace Larkspire.Engine.Ui;

/// <summary>What a child asks of one axis of its row or column.</summary>
internal struct AxisNeed
{
    public float Min, Preferred, Flex;
    public bool Explicit;

    public AxisNeed(float min, float preferred, float flex, bool isExplicit = false)
    {
        Min = Math.Max(0, min);
        Preferred = Math.Max(Min, preferred);
        Flex = Math.Max(0, flex);
        Explicit = isExplicit;
    }
}

/// <summary>
/// How a row or column shares its length: preferred sizes first; a shortfall moves every child towards its minimum
/// in the same proportion; a surplus goes to the flexible children by their share, or else the block is aligned.
/// </summary>
internal static class LayoutMath
{
    /// <summary>Fills sizes and offsets along the axis; align is 0 at the start, 1 at the end.</summary>
    public static void Along(ReadOnlySpan<AxisNeed> needs, float length, float spacing, float align, bool stretchChildren,
        Span<float> sizes, Span<float> offsets)
    {
        var n = needs.Length;
        if (n == 0) return;
        var gaps = spacing * (n - 1);
        float preferred = 0, minimum = 0, flex = 0;
        for (var i = 0; i < n; i++)
        {
            var need = Effective(needs[i], stretchChildren);
            preferred += need.Preferred;
            minimum += need.Min;
            flex += need.Flex;
        }
        var room = length - gaps;
        for (var i = 0; i < n; i++)
        {
            var need = Effective(needs[i], stretchChildren);
            float size;
            if (room < preferred)
            {
                var give = preferred - minimum;
                var t = give > 0 ? Math.Clamp((preferred - room) / give, 0, 1) : 0;
                size = need.Preferred - (need.Preferred - need.Min) * t;
            }
            else
            {
                size = need.Preferred + (flex > 0 ? (room - preferred) * need.Flex / flex : 0);
            }
            sizes[i] = size;
        }
        float used = gaps;
        for (var i = 0; i < n; i++) used += sizes[i];
        var pen = flex > 0 ? 0 : Math.Max(0, length - used) * align;
        for (var i = 0; i < n; i++)
        {
            offsets[i] = pen;
            pen += sizes[i] + spacing;
        }
    }

    /// <summary>Across the axis: a stretched or flexible child fills; any other keeps its preferred size and is aligned.</summary>
    public static (float Size, float Offset) Across(in AxisNeed need, float length, float align, bool stretchChildren)
    {
        if ((stretchChildren && !need.Explicit) || need.Flex > 0) return (Math.Max(0, length), 0);
        var size = need.Preferred;
        return (size, (length - size) * align);
    }

    /// <summary>What a row or column reports along its axis: the sum of its children with spacing.</summary>
    public static AxisNeed Sum(ReadOnlySpan<AxisNeed> needs, float spacing, float padding)
    {
        float min = padding, preferred = padding;
        for (var i = 0; i < needs.Length; i++)
        {
            min += needs[i].Min;
            preferred += needs[i].Preferred;
        }
        if (needs.Length > 1)
        {
            min += spacing * (needs.Length - 1);
            preferred += spacing * (needs.Length - 1);
        }
        return new AxisNeed(min, preferred, 0);
    }

    /// <summary>What a row or column reports across its axis: the largest child.</summary>
    public static AxisNeed Max(ReadOnlySpan<AxisNeed> needs, float padding)
    {
        float min = 0, preferred = 0;
        for (var i = 0; i < needs.Length; i++)
        {
            min = Math.Max(min, needs[i].Min);
            preferred = Math.Max(preferred, needs[i].Preferred);
        }
        return new AxisNeed(min + padding, preferred + padding, 0);
    }

    // Stretched children with no explicit size take equal shares of the room.
    private static AxisNeed Effective(in AxisNeed need, bool stretchChildren) =>
        stretchChildren && !need.Explicit ? new AxisNeed(min: 0, preferred: 0, flex: 1) : need;
}
