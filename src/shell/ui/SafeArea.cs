using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Keeps its element inside the screen's safe rectangle; the whole game area where the device has no cut-outs.</summary>
public sealed class SafeArea : Component
{
    private UiElement? _rect;
    private Rect _applied;
    private Vector2 _screen;

    protected override void Start()
    {
        _rect = Node.Get<UiElement>();
        Apply();
    }

    protected override void Update()
    {
        var display = Loop.Display;
        if (Safe(display) != _applied || new Vector2(display.Width, display.Height) != _screen)
        {
            Apply();
        }
    }

    // The host's game area is safe all over: the window keeps its shape within 16:9 to 22:9.
    private static Rect Safe(IDisplay display) => new(0, 0, display.Width, display.Height);

    private void Apply()
    {
        var display = Loop.Display;
        if (_rect is null || display.Width <= 0 || display.Height <= 0)
        {
            return;
        }
        _applied = Safe(display);
        _screen = new Vector2(display.Width, display.Height);
        _rect.AnchorMin = new Vector2(_applied.X / _screen.X, _applied.Y / _screen.Y);
        _rect.AnchorMax = new Vector2(_applied.XMax / _screen.X, _applied.YMax / _screen.Y);
        _rect.OffsetMin = Vector2.Zero;
        _rect.OffsetMax = Vector2.Zero;
    }
}
