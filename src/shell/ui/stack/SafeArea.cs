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

/// <summary>Lays a freshly built screen out at once and again over the next three frames, as its texts settle.</summary>
public sealed class LayoutSettler : Component
{
    private int _frames;

    public static void Attach(UiElement? root)
    {
        if (root is not { IsDestroyed: false })
        {
            return;
        }
        var settler = root.Node.Get<LayoutSettler>() ?? root.Node.Add<LayoutSettler>();
        settler._frames = 3;
        settler.Enabled = true;
        Settle(root);
    }

    /// <summary>Lays out every active group under root at once, twice over.</summary>
    public static void Settle(UiElement root)
    {
        if (root.Canvas is not { } canvas)
        {
            return;
        }
        for (var pass = 0; pass < 2; pass++)
        {
            MarkGroups(root.Node);
            canvas.LayoutNow();
        }
    }

    protected override void LateUpdate()
    {
        var n = _frames;
        _frames = n - 1;
        if (n <= 0)
        {
            Enabled = false;
        }
        else if (Node.Get<UiElement>() is { } root)
        {
            Settle(root);
        }
    }

    private static void MarkGroups(Node node)
    {
        if (!node.ActiveInTree)
        {
            return;
        }
        if (node.Get<LayoutGroup>() is { IsLive: true } group)
        {
            group.Element.MarkDirty();
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkGroups(children[i]);
        }
    }
}
