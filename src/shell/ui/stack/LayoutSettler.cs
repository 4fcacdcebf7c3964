using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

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
