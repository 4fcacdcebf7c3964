using System.Numerics;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// The screens of one interface, bottom first: the top one is shown with its header bar, covered ones wait hidden
/// for the way back and are built again on their return when they went stale meanwhile.
/// </summary>
internal sealed class ScreenStack(UIManager ui, UiElement screens, UiElement header)
{
    private readonly List<UiScreen> _stack = [];
    private readonly HashSet<UiScreen> _stale = [];

    public UiScreen? Current => _stack.Count > 0 ? _stack[^1] : null;

    public int Count => _stack.Count;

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
        if (_stack.Count <= 1)
        {
            return;
        }
        var top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        Destroy(top);
        var revealed = _stack[^1];
        if (_stale.Contains(revealed) || revealed.Root is not { IsDestroyed: false } root)
        {
            Rebuild(revealed, animate: true);
        }
        else
        {
            revealed.Ui = ui;
            root.Node.Active = true;
            LayoutSettler.Attach(root);
            HeaderBar.Build(header, revealed, ui.Back);
            Animate(root);
            revealed.OnShow();
        }
        ui.PaintBackground();
    }

    /// <summary>Destroys every stacked screen from the top down and starts again from this one.</summary>
    public void ResetTo(UiScreen screen)
    {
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

    public bool PopTo<T>()
        where T : UiScreen
    {
        var index = _stack.FindLastIndex(s => s is T);
        if (index < 0)
        {
            return false;
        }
        while (_stack.Count - 1 > index)
        {
            Pop();
        }
        return true;
    }

    /// <summary>Builds the top screen again at once, without its entrance.</summary>
    public void RebuildCurrent()
    {
        if (Current is { } current)
        {
            Rebuild(current, animate: false);
        }
    }

    /// <summary>Every screen is built again before it is next shown; the top one is rebuilt at once.</summary>
    public void RebuildAll()
    {
        foreach (var s in _stack)
        {
            _stale.Add(s);
        }
        RebuildCurrent();
    }

    /// <summary>The covered screens are built again on their return.</summary>
    public void MarkCoveredStale()
    {
        for (var i = 0; i < _stack.Count - 1; i++)
        {
            _stale.Add(_stack[i]);
        }
    }

    private void Show(UiScreen screen, bool animate)
    {
        screen.Ui = ui;
        var root = UiKit.Rect(screens, screen.GetType().Name).Stretch();
        screen.Root = root;
        screen.Build(root);
        _stale.Remove(screen);
        HeaderBar.Build(header, screen, ui.Back);
        ui.PaintBackground();
        LayoutSettler.Attach(root);
        if (animate)
        {
            Animate(root);
        }
        screen.OnShow();
    }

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

    private static void Animate(UiElement root)
    {
        var group = root.Node.Get<FadeGroup>() ?? root.Node.Add<FadeGroup>();
        if (Feedback.ReduceMotion)
        {
            group.Alpha = 1;
            return;
        }
        Tween.Fade(group, from: 0, to: 1, duration: 0.22f, EaseType.OutQuad);
        Tween.Scale(root.Node, new Vector2(0.97f), Vector2.One, 0.22f, EaseType.OutQuad);
    }
}
