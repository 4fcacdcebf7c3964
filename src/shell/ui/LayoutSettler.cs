using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Lays a freshly shown screen or modal out again for a few frames, so text measured late still places right.</summary>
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

    /// <summary>Asks for every active layout group below root to be laid out in this frame.</summary>
    public static void Settle(UiElement root) => Mark(root.Node);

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

    private static void Mark(Node node)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (node.Get<LayoutGroup>() is { IsLive: true } group)
        {
            group.Element.MarkDirty();
        }
        foreach (var child in node.Children)
        {
            Mark(child);
        }
    }
}
