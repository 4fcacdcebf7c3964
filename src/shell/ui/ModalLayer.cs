/*
 * Keeps the open modals in a list whose last entry is the top one, and creates and destroys each
 * one's node tree. Show and RebuildAll share Build, which makes a new root with a dim and a safe
 * area for the modal to fill.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The open modals of a manager, oldest first, each on its own dim layer that blocks what lies below.</summary>
internal sealed class ModalLayer(UiElement layer)
{
    private readonly List<UiModal> _modals = [];

    public int Count => _modals.Count;

    public UiModal? Top => _modals.Count > 0 ? _modals[^1] : null;

    public void Show(UiModal modal, UIManager ui)
    {
        modal.Ui = ui;
        _modals.Add(modal);
        Build(modal, animate: true);
    }

    public void Close(UiModal modal)
    {
        // Leaving the list before OnClose means a nested Close of the same modal returns here, so
        // OnClose is not repeated.
        if (!_modals.Remove(modal))
        {
            return;
        }
        modal.OnClose();
        modal.Root?.Node.Destroy();
        modal.Root = null;
    }

    public void CloseAll()
    {
        for (var i = _modals.Count - 1; i >= 0; i--)
        {
            // OnClose may close others too: if closing index 2 also removes index 1, the count is
            // 1 and i = 1 is skipped.
            if (i < _modals.Count)
            {
                Close(_modals[i]);
            }
        }
    }

    public void RebuildAll()
    {
        // Walks a copy, since a modal's Build may open or close modals and change the list.
        foreach (var modal in _modals.ToArray())
        {
            modal.Root?.Node.Destroy();
            Build(modal, animate: false);
        }
    }

    // By index, re-reading the count: a modal may open or close others from its own tick.
    public void Tick(float dt)
    {
        for (var i = 0; i < _modals.Count; i++)
        {
            _modals[i].Tick(dt);
        }
    }

    private void Build(UiModal modal, bool animate)
    {
        var root = UiKit.Stretch(UiKit.Rect(layer, modal.GetType().Name));
        modal.Root = root;
        var dim = UiKit.Box(root, "Dim", modal.Dim, 0);
        UiKit.Stretch(dim.Element);
        dim.CatchesPointer = true;
        if (modal.TapOutsideCloses)
        {
            dim.Node.Add<Button>().Clicked += () => Close(modal);
        }
        var safe = UiKit.Stretch(UiKit.Rect(root, "Safe"));
        safe.Node.Add<SafeArea>();
        modal.Build(safe);
        LayoutSettler.Attach(root);
        if (animate)
        {
            Tween.Fade(root.Node.Add<FadeGroup>(), 0, 1, 0.18f, EaseType.OutQuad);
        }
    }
}
