/*
 * Reports the size of a block of equal cells and gives each child its cell. Both methods work from
 * the child count, the padding and the settings here; what children ask for, their own sizes and
 * the length on offer are not read, so cells neither shrink nor stretch.
 */
using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>Children in cells of one size, row by row from the upper left, a fixed number to a row.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cell = new(100, 100), _spacing;
    private int _columns = 1;

    public Vector2 CellSize { get => _cell; set { _cell = value; Element.MarkDirty(); } }

    public Vector2 Spacing { get => _spacing; set { _spacing = value; Element.MarkDirty(); } }

    /// <summary>
    /// At least 1, since Need and Arrange divide by it.
    /// </summary>
    public int Columns { get => _columns; set { _columns = Math.Max(1, value); Element.MarkDirty(); } }

    internal override AxisNeed Need(int axis, ReadOnlySpan<AxisNeed> children)
    {
        var count = children.Length;
        // Rows round up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        var lines = axis == 0 ? Math.Min(count, _columns) : (count + _columns - 1) / _columns;
        var cell = axis == 0 ? _cell.X : _cell.Y;
        var gap = axis == 0 ? _spacing.X : _spacing.Y;
        var length = Padding.Along(axis) + lines * cell + Math.Max(0, lines - 1) * gap;
        return new AxisNeed(length, length, 0);
    }

    internal override void Arrange(int axis, float length, ReadOnlySpan<AxisNeed> children, ReadOnlySpan<float> own, Span<float> sizes, Span<float> offsets)
    {
        var cell = axis == 0 ? _cell.X : _cell.Y;
        var gap = axis == 0 ? _spacing.X : _spacing.Y;
        for (var i = 0; i < children.Length; i++)
        {
            // With 3 columns, child 5 lands in column 2, row 1.
            var index = axis == 0 ? i % _columns : i / _columns;
            sizes[i] = cell;
            offsets[i] = Padding.Start(axis) + index * (cell + gap);
        }
    }
}
