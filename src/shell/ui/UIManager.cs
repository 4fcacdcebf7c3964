/*
 * Owns a scene's canvas and decides which screen, header, background and modals are on it. Create
 * builds the fixed layers; Push, Pop, Replace and ResetTo then change the stack, and new or
 * rebuilt screens go through Show, which creates the root, header and background before calling
 * OnShow. Covered screens keep their element tree but are inactive, so Pop can bring them back
 * without building. A theme or language change marks the whole stack stale, and a stale screen is
 * rebuilt when it is next revealed. Update ticks the top screen and the modals and turns the back
 * button into Back.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// The root of a scene's interface: a canvas from the 844 x 390 reference layout with a background, a stack of
/// screens under a header bar and a toast line, and modals on top. It turns the back button into one back action.
/// </summary>
public sealed class UIManager : Component
{
    public const float RefWidth = 844;
    public const float RefHeight = 390;

    private const float BackCooldown = 0.15f;

    private readonly List<UiScreen> _stack = [];
    /// <summary>
    /// Stacked screens whose elements predate the last theme or language change; Show and Destroy
    /// take a screen out again.
    /// </summary>
    private readonly HashSet<UiScreen> _stale = [];
    private ModalLayer _modals = null!;
    private Canvas _canvas = null!;
    private UiElement _safe = null!;
    private UiElement _screens = null!;
    private UiElement _headerLayer = null!;
    private UiRawImage _background = null!;
    private ToastLayer _toasts = null!;
    private float _backCooldown;

    /// <summary>Run by the back action when one screen is stacked and no modal is open.</summary>
    public Action? RootBack { get; set; }

    public UiElement SafeRoot => _safe;

    public Canvas Canvas => _canvas;

    public UiScreen? Current => _stack.Count > 0 ? _stack[^1] : null;

    public int Depth => _stack.Count;

    public bool HasModal => _modals.Count > 0;

    public UiModal? TopModal => _modals.Top;

    internal ToastLayer Toasts => _toasts;

    public static UIManager Create(string name = "UI", int sortingOrder = 10)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        var ui = canvas.Node.Add<UIManager>();
        ui.Build(canvas);
        return ui;
    }

    /// <summary>
    /// The covered screen gets OnHide and is switched off, but its root is kept for Pop to reveal.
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
        // The last screen is never popped, so a scene that has shown a screen is not left empty by
        // going back.
        if (_stack.Count <= 1)
        {
            return;
        }
        var top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        Destroy(top);
        var revealed = _stack[^1];
        // Kept elements can be reused only if they are current and still exist; otherwise the
        // screen is built afresh.
        if (_stale.Contains(revealed) || revealed.Root is not { IsDestroyed: false } root)
        {
            Rebuild(revealed, animate: true);
        }
        else
        {
            root.Node.Active = true;
            LayoutSettler.Attach(root);
            // All screens share one header layer, so it must be built again for the revealed
            // screen.
            HeaderBar.Build(_headerLayer, revealed, Back);
            Animate(root);
            revealed.OnShow();
        }
        PaintBackground();
    }

    public void ResetTo(UiScreen screen)
    {
        // Modals go first, while the screens under them still exist; the screens then go from the
        // top down.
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
        // The screen below stays hidden and is not shown in between; on an empty stack this only
        // adds the new one.
        if (Current is { } current)
        {
            _stack.RemoveAt(_stack.Count - 1);
            Destroy(current);
        }
        _stack.Add(screen);
        Show(screen, animate: true);
    }

    /// <summary>Pops until the last stacked screen of that type is on top; false when there is none.</summary>
    public bool PopTo<T>()
        where T : UiScreen
    {
        var index = _stack.FindLastIndex(s => s is T);
        if (index < 0)
        {
            return false;
        }
        // With A, B, C stacked and A wanted, the index is 0 and Pop runs twice; B is shown and
        // hidden on the way, its OnShow and OnHide included.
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

    public void ShowModal(UiModal modal) => _modals.Show(modal, this);

    public void CloseModal(UiModal modal) => _modals.Close(modal);

    public void CloseAllModals() => _modals.CloseAll();

    /// <summary>The one back action: the top modal first, then the screen, then the stack, then the scene's own.</summary>
    public void Back()
    {
        if (_modals.Top is { } modal)
        {
            // True from OnBack means the modal dealt with it and stays open. Either way the press
            // ends here and does not reach the screen below.
            if (!modal.OnBack())
            {
                CloseModal(modal);
            }
            return;
        }
        if (Current?.OnBack() == true)
        {
            return;
        }
        if (_stack.Count > 1)
        {
            ServiceLocator.Audio?.Play(SoundId.UiBack);
            Pop();
        }
        else
        {
            RootBack?.Invoke();
        }
    }

    public void Toast(string message) => _toasts.Show(message);

    public void PaintBackground()
    {
        var current = Current;
        _background.Texture = current?.Background ?? ShapeSprites.Vertical(UiKit.P.BgTop, UiKit.P.BgBottom);
        // Without a current screen the pattern still matches, so the default gradient stays
        // visible.
        _background.Enabled = current is not { SeeThrough: true };
    }

    /// <summary>A panel's pop-in; nothing under reduced motion.</summary>
    public static void PopPanel(UiElement panel, float delay = 0)
    {
        if (ServiceLocator.Settings is { ReduceMotion: true })
        {
            return;
        }
        // Set at once because the tween may start only after the delay, and the panel would
        // otherwise stand at full size until then.
        panel.Node.Scale = new Vector2(0.3f);
        Tween.Scale(panel.Node, new Vector2(0.3f), Vector2.One, 0.28f, EaseType.OutBack, delay);
    }

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        Current?.Tick(dt);
        _modals.Tick(dt);
        if (_backCooldown > 0)
        {
            _backCooldown -= dt;
        }
        // A press counts only when the cooldown has run out and no scene change is under way; the
        // cooldown is set before Back runs, which spaces out repeated presses.
        if (Loop.Input.BackPressed && _backCooldown <= 0 && !SceneFlow.Busy)
        {
            _backCooldown = BackCooldown;
            Back();
        }
    }

    protected override void OnDestroy()
    {
        // These events outlive the scene's interface, and a handler left on them would keep the
        // destroyed manager reachable.
        GameEvents.ThemeChanged -= ThemeOrLanguageChanged;
        GameEvents.LanguageChanged -= ThemeOrLanguageChanged;
    }

    private void Build(Canvas canvas)
    {
        _canvas = canvas;
        var root = canvas.Root;
        _background = UiKit.Picture(root, "Background", ShapeSprites.Vertical(UiKit.P.BgTop, UiKit.P.BgBottom));
        UiKit.Stretch(_background.Element);
        _safe = UiKit.Stretch(UiKit.Rect(root, "SafeArea"));
        _safe.Node.Add<SafeArea>();
        _screens = UiKit.Stretch(UiKit.Rect(_safe, "Screens"));
        _headerLayer = UiKit.Stretch(UiKit.Rect(_safe, "Header"));
        // Modals sit on the canvas root after the safe area, so they cover the whole canvas and
        // draw over screens, header and toasts.
        var modals = UiKit.Stretch(UiKit.Rect(root, "Modals"));
        _modals = new ModalLayer(modals);
        _toasts = ToastLayer.Create(_safe);
        PaintBackground();
        GameEvents.ThemeChanged += ThemeOrLanguageChanged;
        GameEvents.LanguageChanged += ThemeOrLanguageChanged;
    }

    private void Show(UiScreen screen, bool animate)
    {
        // Ui and Root are set before Build so that the screen can use both while building, and
        // OnShow comes last, when everything is in place.
        screen.Ui = this;
        var root = UiKit.Stretch(UiKit.Rect(_screens, screen.GetType().Name));
        screen.Root = root;
        screen.Build(root);
        _stale.Remove(screen);
        HeaderBar.Build(_headerLayer, screen, Back);
        PaintBackground();
        LayoutSettler.Attach(root);
        if (animate)
        {
            Animate(root);
        }
        screen.OnShow();
    }

    private void Rebuild(UiScreen screen, bool animate)
    {
        // OnHide is not called here, so a refreshed screen gets OnShow again without one in
        // between.
        screen.Root?.Node.Destroy();
        Show(screen, animate);
    }

    private void Destroy(UiScreen screen)
    {
        // A covered screen had this call when it was covered and gets it again from ResetTo, so
        // OnHide has to bear being called twice.
        screen.OnHide();
        _stale.Remove(screen);
        screen.Root?.Node.Destroy();
        screen.Root = null;
    }

    private static void Animate(UiElement root)
    {
        // A screen revealed again already has its group, which is reused.
        var group = root.Node.Get<FadeGroup>() ?? root.Node.Add<FadeGroup>();
        if (ServiceLocator.Settings is { ReduceMotion: true })
        {
            group.Alpha = 1;
            return;
        }
        Tween.Fade(group, 0, 1, 0.22f, EaseType.OutQuad);
        Tween.Scale(root.Node, new Vector2(0.97f), Vector2.One, 0.22f, EaseType.OutQuad);
    }

    // Only the top screen and the open modals are rebuilt now; covered screens wait until they are revealed.
    private void ThemeOrLanguageChanged()
    {
        if (IsDestroyed)
        {
            return;
        }
        PaintBackground();
        // Must come before Refresh, whose Show takes the top screen out again: with A, B, C
        // stacked, A and B stay marked. The other way round, C would stay marked and be built once
        // more for nothing.
        _stale.UnionWith(_stack);
        Refresh();
        _modals.RebuildAll();
    }
}
