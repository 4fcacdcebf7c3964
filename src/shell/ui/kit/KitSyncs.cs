/*
 * Three components that carry a value in LateUpdate from its source to the element that shows it.
 * Each compares before it writes, so an unchanged frame assigns nothing, and each skips the frame
 * while an element it needs is missing or destroyed. LiveLabel and ShadowTextSync idle until Bind
 * is called; BadgeGridFitter finds its grid by itself.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A label whose text comes from a function, assigned only when it changes.</summary>
public sealed class LiveLabel : Component
{
    private Func<string>? _text;
    private UiLabel? _label;

    /// <summary>
    /// The label must already be on this node, since it is looked up only here.
    /// </summary>
    public void Bind(Func<string> text)
    {
        _text = text;
        _label = Node.Get<UiLabel>();
    }

    protected override void LateUpdate()
    {
        if (_text is null || _label is not { IsDestroyed: false })
        {
            return;
        }
        var next = _text();
        if (!string.Equals(next, _label.Text, StringComparison.Ordinal))
        {
            _label.Text = next;
        }
    }
}

/// <summary>Keeps a title's shadow copy showing what its front text shows.</summary>
public sealed class ShadowTextSync : Component
{
    /// <summary>
    /// Copying goes one way: text, size or enabled state set on the back is overwritten, while its
    /// colour stays its own.
    /// </summary>
    private UiLabel? _front, _back;

    public void Bind(UiLabel front, UiLabel back) => (_front, _back) = (front, back);

    protected override void LateUpdate()
    {
        if (_front is not { IsDestroyed: false } front || _back is not { IsDestroyed: false } back)
        {
            return;
        }
        if (!string.Equals(front.Text, back.Text, StringComparison.Ordinal))
        {
            back.Text = front.Text;
        }
        if (front.Size != back.Size)
        {
            back.Size = front.Size;
        }
        if (front.Enabled != back.Enabled)
        {
            back.Enabled = front.Enabled;
        }
    }
}

/// <summary>Widens a grid's cells so that its columns fill the element's width.</summary>
public sealed class BadgeGridFitter : Component
{
    private GridLayout? _grid;
    private float _lastWidth = -1;

    /// <summary>
    /// Has to match the grid's own column count, which is not set here; a later change applies only
    /// once the width changes too.
    /// </summary>
    public int Columns { get; set; } = 6;

    protected override void LateUpdate()
    {
        if (_grid is not { IsDestroyed: false })
        {
            _grid = Node.Get<GridLayout>();
            if (_grid is null)
            {
                return;
            }
        }
        var w = Node.Get<UiElement>()?.Size.X ?? 0;
        if (w <= 0 || Math.Abs(w - _lastWidth) < Math.Max(1e-6f * Math.Max(Math.Abs(w), Math.Abs(_lastWidth)), 8 * float.Epsilon))
        {
            return;
        }
        _lastWidth = w;
        var pad = _grid.Padding.Left + _grid.Padding.Right;
        // Rounded down so the columns never overrun the width: width 350, padding 20, spacing 8
        // and 6 columns give 290 / 6 = 48.33, so 48.
        var cell = MathF.Floor((w - pad - _grid.Spacing.X * (Columns - 1)) / Columns);
        _grid.CellSize = new System.Numerics.Vector2(cell, _grid.CellSize.Y);
    }
}
