using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The open modals of one interface, oldest first, each over a dim layer that takes every touch below it.</summary>
internal sealed class ModalLayer(UIManager ui, UiElement layer)
{
    private readonly List<UiModal> _modals = [];

    public int Count => _modals.Count;

    public UiModal? Top => _modals.Count > 0 ? _modals[^1] : null;

    public void Show(UiModal modal)
    {
        modal.Ui = ui;
        _modals.Add(modal);
        Build(modal, animate: true);
    }

    public void Close(UiModal modal)
    {
        if (!_modals.Remove(modal))
        {
            return;
        }
        modal.OnClose();
        modal.Root?.Node.Destroy();
        modal.Root = null;
    }

    /// <summary>Closes every open modal, the newest first.</summary>
    public void CloseAll()
    {
        for (var i = _modals.Count - 1; i >= 0; i--)
        {
            if (i < _modals.Count)
            {
                Close(_modals[i]);
            }
        }
    }

    /// <summary>Builds every open modal again in its place, oldest first, without its fade.</summary>
    public void RebuildAll()
    {
        for (var i = 0; i < _modals.Count; i++)
        {
            var modal = _modals[i];
            modal.Root?.Node.Destroy();
            Build(modal, animate: false);
        }
    }

    // A modal may open or close modals from its tick, so the count is read again after each one.
    public void Tick(float dt)
    {
        for (var i = 0; i < _modals.Count; i++)
        {
            _modals[i].Tick(dt);
        }
    }

    private void Build(UiModal modal, bool animate)
    {
        var root = UiKit.Rect(layer, modal.GetType().Name).Stretch();
        modal.Root = root;
        var dim = UiKit.Box(root, "Dim", modal.Dim, 0);
        dim.Element.Stretch();
        dim.CatchesPointer = true;
        if (modal.TapOutsideCloses)
        {
            dim.Node.Add<PointerEvents>().Click = _ => Close(modal);
        }
        var safe = UiKit.Rect(root, "Safe").Stretch();
        safe.Node.Add<SafeArea>();
        modal.Build(safe);
        LayoutSettler.Attach(root);
        if (animate)
        {
            Tween.Fade(root.Node.Add<FadeGroup>(), from: 0, to: 1, duration: 0.18f, EaseType.OutQuad);
        }
    }
}
