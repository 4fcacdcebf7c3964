using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Keeps its element on the part of the screen that no cut-out or rounded corner hides.</summary>
public sealed class SafeArea : Component
{
    private UiElement? _rect;
    private Rect _applied;
    private Vector2 _screen;

    /// <summary>The safe rectangle in screen pixels for a screen of that size; a desktop window is safe to its edges.</summary>
    public static Func<int, int, Rect> Source { get; set; } = static (w, h) => new Rect(0, 0, w, h);

    protected override void Awake()
    {
        _rect = Node.Get<UiElement>();
        Apply();
    }

    protected override void Update()
    {
        var (w, h) = (Loop.Display.Width, Loop.Display.Height);
        if (Source(w, h) != _applied || new Vector2(w, h) != _screen)
        {
            Apply();
        }
    }

    private void Apply()
    {
        var (w, h) = (Loop.Display.Width, Loop.Display.Height);
        if (w <= 0 || h <= 0 || _rect is null)
        {
            return;
        }
        _applied = Source(w, h);
        _screen = new Vector2(w, h);
        _rect.AnchorMin = new Vector2(_applied.X / w, _applied.Y / h);
        _rect.AnchorMax = new Vector2(_applied.XMax / w, _applied.YMax / h);
        (_rect.OffsetMin, _rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
    }
}
