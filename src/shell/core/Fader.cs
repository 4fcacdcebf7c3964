using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The scene-change veil: a full-screen dark fill drawn above every canvas, on "[Fader]"; while it blocks, no tap or drag reaches what is below.</summary>
public sealed class Fader : Overlay
{
    public const int Order = 32000;

    private static readonly Color Veil = Palette.Hex(0x15122E);

    /// <summary>0 clear to 1 opaque.</summary>
    public float Opacity { get; set; }

    private UiElement? _catcher;

    /// <summary>The veil swallows the back button, taps and drags while a change runs.</summary>
    public bool BlocksInput
    {
        get => field;
        set
        {
            field = value;
            if (_catcher is { IsDestroyed: false } catcher)
            {
                catcher.Node.Active = value;
            }
        }
    }

    internal static Fader Create(GameLoop loop)
    {
        var node = new Node("[Fader]", loop);
        node.KeepAcrossScenes();
        var fader = node.Add<Fader>();
        fader.SortingOrder = Order;
        // A canvas above every other one takes each press first, so the screens below never see it.
        var canvas = new Node("Input", node).Add<Canvas>();
        canvas.SortingOrder = Order;
        var catcher = Canvas.Element(canvas.Root, "Veil").Stretch();
        var image = catcher.Node.Add<UiImage>();
        (image.Color, image.CatchesPointer) = (Color.Clear, true);
        catcher.Node.Active = false;
        fader._catcher = catcher;
        return fader;
    }

    protected override void HandleInput(Input input)
    {
        if (BlocksInput)
        {
            input.ConsumeBack();
        }
    }

    protected override void Draw(DrawContext ctx)
    {
        if (Opacity <= 0)
        {
            return;
        }
        var color = Veil.WithAlpha(Math.Min(1, Opacity));
        float w = ctx.Width, h = ctx.Height;
        var inverse = Matrix3x2.Invert(ctx.View, out var toPoints) ? toPoints : Matrix3x2.Identity;
        var first = ctx.BeginShape(4, 6);
        ctx.ShapeVertex(Vector2.Zero, inverse, color);
        ctx.ShapeVertex(new Vector2(w, 0), inverse, color);
        ctx.ShapeVertex(new Vector2(w, h), inverse, color);
        ctx.ShapeVertex(new Vector2(0, h), inverse, color);
        ctx.ShapeTriangle(first, first + 1, first + 2);
        ctx.ShapeTriangle(first, first + 2, first + 3);
    }
}
