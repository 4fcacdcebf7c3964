/*
 * Derives a grid's cell width in LateUpdate from the UI element on the same node, keeping the cell
 * height, and skips the work while that width is unchanged.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Widens a grid's cells so that its columns fill the width it is given.</summary>
public sealed class BadgeGridFitter : Component
{
    private GridLayout? _grid;
    private float _lastWidth = -1;

    public int Columns { get; set; } = 6;

    protected override void LateUpdate()
    {
        if (_grid is not { IsDestroyed: false })
        {
            _grid = Node.Get<GridLayout>();
        }
        var element = Node.Get<UiElement>();
        if (_grid is null || element is null)
        {
            return;
        }
        var w = element.Size.X;
        if (w <= 0 || Math.Abs(w - _lastWidth) < Math.Max(1e-6f * Math.Max(Math.Abs(w), Math.Abs(_lastWidth)), 8 * float.Epsilon))
        {
            return;
        }
        _lastWidth = w;
        // Six columns have five gaps: width 400, padding 10 + 10 and spacing 8 leave 340, and 340
        // / 6 floors to 56.
        var free = w - (_grid.Padding.Left + _grid.Padding.Right) - _grid.Spacing.X * (Columns - 1);
        _grid.CellSize = new Vector2(MathF.Floor(free / Columns), _grid.CellSize.Y);
    }
}
