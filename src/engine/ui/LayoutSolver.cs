/*
 * Computes sizes and positions for an element tree, keeping the results in each element's Work and
 * Offset. Run calls Size for widths, then for heights, then Place. Size walks down, giving each
 * child its length before descending, while Need gathers from the leaves upwards what the content
 * asks. Place turns Work and Offset into final places, so both axes must be complete first. The
 * methods borrow ranges of one shared child stack through Collect and hand them back through
 * Release, the last taken first.
 */
using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>
/// Lays out a subtree of elements: every width first, then every height (wrapped text needs its width), then places.
/// Scale and rotation never enter it.
/// </summary>
internal sealed class LayoutSolver
{
    private UiElement[] _children = new UiElement[32];

    /// <summary>Lays out root inside a parent rectangle (the parent's own space).</summary>
    public void Run(UiElement root, Rect parent)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            // A driven root keeps its present Work, as its size is the parent layout's to set.
            if (!root.DrivenByParent) root.Work = Set(root.Work, axis, Free(root, axis, parent.Size));
            Size(root, axis);
        }
        Place(root, parent);
    }

    /// <summary>What an element asks of its parent on one axis: explicit settings win over its content.</summary>
    public AxisNeed Need(UiElement e, int axis)
    {
        AxisNeed content;
        if (e.Group is { Enabled: true, IsDestroyed: false } group)
        {
            var start = Collect(e, out var count);
            var needs = new List<AxisNeed>(count);
            for (var i = 0; i < count; i++)
            {
                // Read through the field at each turn, since the recursive Need may grow the stack
                // and replace the array.
                var c = _children[start + i];
                if (c.Settings?.IgnoreLayout != true) needs.Add(Need(c, axis));
            }
            Release(start, count);
            content = group.Need(axis, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(needs));
        }
        else if (e.Graphic is UiLabel { Enabled: true, IsDestroyed: false } label)
        {
            // The height is asked for at the width in Work.X, so the width pass must have set it.
            content = new AxisNeed(0, axis == 0 ? label.PreferredWidth : label.PreferredHeightFor(e.Work.X), 0);
        }
        else
        {
            content = default;
        }
        var s = e.Settings;
        if (s is null || !s.Enabled || s.IsDestroyed) return content;
        var preferred = s.Preferred(axis) >= 0 ? s.Preferred(axis) : content.Preferred;
        // An explicit size is kept whatever the element holds: its content's minimum never pushes past it.
        var min = s.Min(axis) >= 0 ? s.Min(axis) : s.Preferred(axis) >= 0 ? Math.Min(content.Min, preferred) : content.Min;
        var flex = s.Flex(axis) >= 0 ? s.Flex(axis) : content.Flex;
        // The last argument keeps a child with an explicit size out of equal stretching. With an
        // explicit preferred size of 50 and a content minimum of 80, min drops to 50; an explicit
        // minimum of 60 would instead raise preferred to 60 in AxisNeed's constructor.
        return new AxisNeed(min, preferred, flex, s.Preferred(axis) >= 0);
    }

    /// <summary>
    /// Gives the size of an element that no layout drives. In the width pass parentSize may still
    /// hold an old height, so only this axis is taken from the result.
    /// </summary>
    private float Free(UiElement e, int axis, Vector2 parentSize)
    {
        if (e.Fit is { Enabled: true, IsDestroyed: false } fit && fit.Fits(axis)) return Need(e, axis).Preferred;
        return Get(e.AnchoredSize(parentSize), axis);
    }

    private void Size(UiElement e, int axis)
    {
        var length = Get(e.Work, axis);
        var start = Collect(e, out var count);
        if (e.Group is { Enabled: true, IsDestroyed: false } group)
        {
            Ensure(start + count);
            var drivenCount = 0;
            for (var i = 0; i < count; i++)
            {
                var c = _children[start + i];
                if (c.Settings?.IgnoreLayout == true) continue;
                // Packs the driven children to the front in place: A, ignored, C becomes A, C, C
                // with a count of 2. The write index never passes the read index, so nothing
                // unread is lost.
                _children[start + drivenCount] = c;
                drivenCount++;
            }
            var needs = new AxisNeed[drivenCount];
            var own = new float[drivenCount];
            for (var i = 0; i < drivenCount; i++)
            {
                var c = _children[start + i];
                needs[i] = Need(c, axis);
                // Used by layouts that leave children their own size.
                own[i] = Get(c.SizeDelta, axis);
            }
            var sizes = new float[drivenCount];
            var offsets = new float[drivenCount];
            group.Arrange(axis, length, needs, own, sizes, offsets);
            for (var i = 0; i < drivenCount; i++)
            {
                var c = _children[start + i];
                c.Work = Set(c.Work, axis, sizes[i]);
                c.Offset = Set(c.Offset, axis, offsets[i]);
            }
            Release(start, count);
            // Collected afresh because the packing may have overwritten entries, and now with
            // inactive children, which are sized as well.
            start = Collect(e, out count, activeOnly: false);
        }
        else
        {
            Release(start, count);
            start = Collect(e, out count, activeOnly: false);
        }
        for (var i = 0; i < count; i++)
        {
            var c = _children[start + i];
            if (!c.DrivenByParent) c.Work = Set(c.Work, axis, Free(c, axis, e.Work));
            Size(c, axis);
        }
        Release(start, count);
    }

    private void Place(UiElement e, Rect parent)
    {
        var size = e.Work;
        Vector2 reference;
        if (e.DrivenByParent)
        {
            // Offsets run from the parent's left and top edges.
            var min = new Vector2(parent.X + e.Offset.X, parent.YMax - e.Offset.Y - size.Y);
            // Y grows upwards: with YMax 100, offset 10 and height 20 the lower edge is 70, and a
            // pivot of 0.5 puts the reference at 80.
            reference = min + size * e.Pivot;
        }
        else
        {
            reference = e.Reference(parent);
        }
        e.Place(size, reference);
        // Hidden children are placed too, so they are ready the moment they are shown.
        var start = Collect(e, out var count, activeOnly: false);
        var rect = e.Rect;
        for (var i = 0; i < count; i++) Place(_children[start + i], rect);
        Release(start, count);
    }

    // Children go on a shared stack so recursion allocates nothing once the stack has grown.
    private int _top;

    /// <summary>
    /// Pushes the children and returns where their range starts; the caller must release it before
    /// any range that lies below it.
    /// </summary>
    private int Collect(UiElement e, out int count, bool activeOnly = true)
    {
        var start = _top;
        count = 0;
        var nodes = e.Node.Children;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if ((activeOnly && !node.Active) || node.IsDestroyed) continue;
            var child = node.Get<UiElement>();
            if (child is null) continue;
            Ensure(start + count + 1);
            _children[start + count] = child;
            count++;
        }
        _top = start + count;
        return start;
    }

    private void Release(int start, int count)
    {
        // Cleared so that the stack does not keep removed elements alive.
        Array.Clear(_children, start, count);
        _top = start;
    }

    private void Ensure(int n)
    {
        if (n <= _children.Length) return;
        // At least doubling keeps growth rare, and live ranges keep their indexes in the new
        // array.
        Array.Resize(ref _children, Math.Max(n, _children.Length * 2));
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
