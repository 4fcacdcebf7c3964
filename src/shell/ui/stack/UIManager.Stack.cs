/*
 * Keeps screens in a list whose last entry is the one on view, and open modals in a second list
 * with their own layer. Push, Replace and ResetTo change the list and then call Show, which builds
 * the view; Pop only wakes the old view below when it is still usable. Show paints the background
 * from the current screen, so a screen has to be in the list before Show runs. Screens held in
 * _stale are built anew when Pop reveals them.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

public sealed partial class UIManager
{
    /// <summary>
    /// The covered screen keeps its view, merely switched off, so that Pop can bring it back
    /// without building it.
    /// </summary>
    public void Push(UiScreen screen)
    {
        if (Current is { } covered)
        {
            covered.OnHide();
            if (covered.Root is { IsDestroyed: false } root)
            {
                root.Node.Active = false;
            }
        }
        _stack.Add(screen);
        Show(screen, animate: true);
    }

    public void Pop()
    {
        // The last screen stays, so past this check there is one below to reveal.
        if (_stack.Count <= 1)
        {
            return;
        }
        var top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        Destroy(top);
        var revealed = _stack[^1];
        // A stale view would show old content and a destroyed one can't be switched on, so both
        // are built again.
        if (_stale.Contains(revealed) || revealed.Root is not { IsDestroyed: false } root)
        {
            Rebuild(revealed, animate: true);
        }
        else
        {
            revealed.Ui = this;
            root.Node.Active = true;
            LayoutSettler.Attach(root);
            // The header was last built for the popped screen.
            BuildHeader(revealed);
            Animate(root);
            revealed.OnShow();
        }
        PaintBackground();
    }

    public void ResetTo(UiScreen screen)
    {
        CloseAllModals();
        for (var i = _stack.Count - 1; i >= 0; i--)
        {
            Destroy(_stack[i]);
        }
        _stack.Clear();
        _stale.Clear();
        _stack.Add(screen);
        Show(screen, animate: true);
    }

    public void Replace(UiScreen screen)
    {
        if (Current is { } current)
        {
            _stack.RemoveAt(_stack.Count - 1);
            Destroy(current);
        }
        _stack.Add(screen);
        Show(screen, animate: true);
    }

    /// <summary>Pops back to the last stacked screen of that type; false when none is stacked.</summary>
    public bool PopTo<T>()
        where T : UiScreen
    {
        var index = _stack.FindLastIndex(s => s is T);
        if (index < 0)
        {
            return false;
        }
        // Each Pop reveals the next screen, so those passed on the way get OnShow before they are
        // destroyed in turn. A match already on top pops nothing.
        while (_stack.Count - 1 > index)
        {
            Pop();
        }
        return true;
    }

    public void Refresh()
    {
        if (Current is { } current)
        {
            Rebuild(current, animate: false);
        }
    }

    public void ShowModal(UiModal modal)
    {
        modal.Ui = this;
        _modals.Add(modal);
        BuildModal(modal, animate: true);
    }

    public void CloseModal(UiModal modal)
    {
        // Removal comes before OnClose, so a second close, even one made from inside OnClose,
        // finds nothing and returns.
        if (!_modals.Remove(modal))
        {
            return;
        }
        modal.OnClose();
        modal.Root?.Node.Destroy();
        modal.Root = null;
    }

    public void CloseAllModals()
    {
        for (var i = _modals.Count - 1; i >= 0; i--)
        {
            // OnClose may close further modals, so the list can shrink by more than one and leave
            // i past its end.
            if (i < _modals.Count)
            {
                CloseModal(_modals[i]);
            }
        }
    }

    private void Show(UiScreen screen, bool animate)
    {
        screen.Ui = this;
        var root = UiKit.Rect(_screens, screen.GetType().Name).Stretch();
        screen.Root = root;
        screen.Build(root);
        _stale.Remove(screen);
        BuildHeader(screen);
        PaintBackground();
        LayoutSettler.Attach(root);
        if (animate)
        {
            Animate(root);
        }
        screen.OnShow();
    }

    /// <summary>
    /// The screen keeps its place in the stack; OnShow runs again without an OnHide before it.
    /// </summary>
    private void Rebuild(UiScreen screen, bool animate)
    {
        screen.Root?.Node.Destroy();
        Show(screen, animate);
    }

    private void Destroy(UiScreen screen)
    {
        screen.OnHide();
        _stale.Remove(screen);
        screen.Root?.Node.Destroy();
        screen.Root = null;
    }

    private void BuildModal(UiModal modal, bool animate)
    {
        var root = UiKit.Rect(_modalLayer, modal.GetType().Name).Stretch();
        modal.Root = root;
        var dim = UiKit.Box(root, "Dim", modal.Dim, 0);
        dim.Element.Stretch();
        // The dim fills the layer and takes the taps, while the content stays inside the safe
        // area.
        dim.CatchesPointer = true;
        if (modal.TapOutsideCloses)
        {
            dim.Node.Add<PointerEvents>().Click = _ => CloseModal(modal);
        }
        var safe = UiKit.Rect(root, "SafeArea").Stretch();
        safe.Node.Add<SafeArea>();
        modal.Build(safe);
        LayoutSettler.Attach(root);
        if (animate)
        {
            Tween.Fade(root.Node.Add<FadeGroup>(), 0, 1, 0.18f, EaseType.OutQuad);
        }
    }

    private void RebuildModal(UiModal modal)
    {
        modal.Root?.Node.Destroy();
        BuildModal(modal, animate: false);
    }
}
