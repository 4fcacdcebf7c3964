using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// One scene's whole interface: a canvas with a background, the safe area holding the screen stack, the header bar
/// and toasts, and a modal layer over everything; it turns the back button into one back action and rebuilds what
/// is shown when the theme or language changes.
/// </summary>
public sealed class UIManager : Component
{
    public const float RefWidth = 844, RefHeight = 390;

    private Canvas? _canvas;
    private UiElement? _safe;
    private UiRawImage? _background;
    private ScreenStack? _screens;
    private ModalLayer? _modals;
    private ToastLayer? _toasts;
    private UiElement? _header;
    private float _backCooldown;

    /// <summary>Run by the back action with one screen and no modal; the match scene sets it.</summary>
    public Action? RootBack { get; set; }

    public UiElement SafeRoot => _safe!;

    public Canvas Canvas => _canvas!;

    public UiScreen? Current => _screens!.Current;

    public int Depth => _screens!.Count;

    public bool HasModal => _modals!.Count > 0;

    public UiModal? TopModal => _modals!.Top;

    public ToastLayer Toasts => _toasts!;

    public static UIManager Create(string name = "UI", int sortingOrder = 10)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        var ui = canvas.Node.Add<UIManager>();
        ui.Build(canvas);
        return ui;
    }

    /// <summary>Covers the current screen with a new one, animated in.</summary>
    public void Push(UiScreen screen) => _screens!.Push(screen);

    /// <summary>Destroys the top screen and reveals the one below; a lone screen stays.</summary>
    public void Pop() => _screens!.Pop();

    /// <summary>Closes every modal, destroys every screen and starts again from this one.</summary>
    public void ResetTo(UiScreen screen)
    {
        CloseAllModals();
        _screens!.ResetTo(screen);
    }

    public void Replace(UiScreen screen) => _screens!.Replace(screen);

    /// <summary>Pops back to the last stacked screen of that type; false when none is stacked.</summary>
    public bool PopTo<T>()
        where T : UiScreen => _screens!.PopTo<T>();

    public void Refresh() => _screens!.RebuildCurrent();

    public void ShowModal(UiModal modal) => _modals!.Show(modal);

    public void CloseModal(UiModal modal) => _modals!.Close(modal);

    public void CloseAllModals() => _modals!.CloseAll();

    public void Toast(string message) => Toasts.Show(message, Current, _header);

    public void PaintBackground()
    {
        if (_background is null)
        {
            return;
        }
        var screen = Current;
        var p = UiKit.P;
        _background.Texture = screen?.Background is { IsDestroyed: false } tex ? tex : ShapeSprites.Vertical(p.BgTop, p.BgBottom);
        _background.Enabled = screen is null || !screen.SeeThrough;
    }

    /// <summary>Pops a panel in from 0.3 of its size, unless motion is reduced.</summary>
    public static void PopPanel(UiElement panel, float delay = 0)
    {
        if (Feedback.ReduceMotion)
        {
            return;
        }
        panel.Node.Scale = new Vector2(0.3f);
        Tween.Scale(panel.Node, new Vector2(0.3f), Vector2.One, 0.28f, EaseType.OutBack, delay);
    }

    public void Back()
    {
        if (TopModal is { } modal)
        {
            if (!modal.OnBack())
            {
                CloseModal(modal);
            }
            return;
        }
        if (Current is { } screen && screen.OnBack())
        {
            return;
        }
        if (Depth > 1)
        {
            Feedback.Sound(SoundId.UiBack);
            Pop();
        }
        else
        {
            RootBack?.Invoke();
        }
    }

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        Current?.Tick(dt);
        _modals!.Tick(dt);
        if (_backCooldown > 0)
        {
            _backCooldown -= dt;
        }
        if (Loop.Input.BackPressed && _backCooldown <= 0 && !SceneFlow.Busy)
        {
            _backCooldown = 0.15f;
            Back();
        }
    }

    protected override void OnDestroy()
    {
        GameEvents.ThemeChanged -= ThemeOrLanguageChanged;
        GameEvents.LanguageChanged -= ThemeOrLanguageChanged;
        GameEvents.ProfileChanged -= ProfileChanged;
    }

    private void Build(Canvas canvas)
    {
        _canvas = canvas;
        var root = canvas.Root;
        _background = UiKit.Picture(root, "Background", null);
        _background.Element.Stretch();
        _safe = UiKit.Rect(root, "SafeArea").Stretch();
        _safe.Node.Add<SafeArea>();
        var screens = UiKit.Rect(_safe, "Screens").Stretch();
        var header = _header = UiKit.Rect(_safe, "Header").Stretch();
        _screens = new ScreenStack(this, screens, header);
        _modals = new ModalLayer(this, UiKit.Rect(root, "Modals").Stretch());
        _toasts = ToastLayer.Create(_safe);
        PaintBackground();
        GameEvents.ThemeChanged += ThemeOrLanguageChanged;
        GameEvents.LanguageChanged += ThemeOrLanguageChanged;
        GameEvents.ProfileChanged += ProfileChanged;
    }

    private void ThemeOrLanguageChanged()
    {
        PaintBackground();
        _screens!.RebuildAll();
        _modals!.RebuildAll();
    }

    // A covered screen shows what it was built with; after a profile change it is built again on its return.
    private void ProfileChanged() => _screens!.MarkCoveredStale();
}
