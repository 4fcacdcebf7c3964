using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// One scene's whole interface: a canvas with a background, the safe area holding the screen stack, the header bar
/// and toasts, and a modal layer over everything; it rebuilds what is shown when the theme or language changes.
/// </summary>
public sealed partial class UIManager : Component
{
    public const float RefWidth = 844, RefHeight = 390;

    private readonly List<UiScreen> _stack = [];
    private readonly List<UiModal> _modals = [];
    private readonly HashSet<UiScreen> _stale = [];
    private Canvas? _canvas;
    private UiElement? _safe, _screens, _headerLayer, _modalLayer;
    private UiRawImage? _background;
    private ToastLayer? _toasts;
    private float _backCooldown;

    /// <summary>Run by the back action with one screen and no modal; the match scene sets it.</summary>
    public Action? RootBack { get; set; }

    public UiElement SafeRoot => _safe!;

    public Canvas Canvas => _canvas!;

    public UiScreen? Current => _stack.Count > 0 ? _stack[^1] : null;

    public int Depth => _stack.Count;

    public bool HasModal => _modals.Count > 0;

    public UiModal? TopModal => _modals.Count > 0 ? _modals[^1] : null;

    internal ToastLayer Toasts => _toasts!;

    public static UIManager Create(string name = "UI", int sortingOrder = 10)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        var ui = canvas.Node.Add<UIManager>();
        ui.Build(canvas);
        return ui;
    }

    public void Toast(string message) => Toasts.Show(message);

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
        if (_stack.Count > 1)
        {
            Feedback.Sound("sfx_ui_back");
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
        for (var i = 0; i < _modals.Count; i++)
        {
            _modals[i].Tick(dt);
        }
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
        _screens = UiKit.Rect(_safe, "Screens").Stretch();
        _headerLayer = UiKit.Rect(_safe, "Header").Stretch();
        _modalLayer = UiKit.Rect(root, "Modals").Stretch();
        _toasts = ToastLayer.Create(_safe);
        PaintBackground();
        GameEvents.ThemeChanged += ThemeOrLanguageChanged;
        GameEvents.LanguageChanged += ThemeOrLanguageChanged;
        GameEvents.ProfileChanged += ProfileChanged;
    }

    private void BuildHeader(UiScreen screen)
    {
        UiKit.Clear(_headerLayer!);
        if (screen.Title is not { } title)
        {
            return;
        }
        var p = UiKit.P;
        var bar = UiKit.TopBand(UiKit.Rect(_headerLayer, "Bar"), 0, 58, 18, 18);
        UiKit.Row(bar, 12, Alignment.MiddleLeft);
        Widgets.BackButton(bar, Back);
        var label = UiKit.Label(bar, title, FontRole.Display, 25, p.Ink);
        UiKit.Size(label.Element, label.PreferredWidth + 2, 40);
        if (!string.IsNullOrEmpty(screen.Subtitle))
        {
            var sub = UiKit.Label(bar, screen.Subtitle, FontRole.Body, 13, p.InkMuted);
            UiKit.Size(sub.Element, sub.PreferredWidth + 2, 24);
        }
        UiKit.Spacer(bar);
        if (screen.ShowCoins)
        {
            Widgets.CoinPill(bar);
        }
    }

    private void ThemeOrLanguageChanged()
    {
        PaintBackground();
        foreach (var s in _stack)
        {
            _stale.Add(s);
        }
        if (Current is { } current)
        {
            Rebuild(current, animate: false);
        }
        for (var i = 0; i < _modals.Count; i++)
        {
            RebuildModal(_modals[i]);
        }
    }

    // A covered screen shows what it was built with; after a profile change it is built again on its return.
    private void ProfileChanged()
    {
        for (var i = 0; i < _stack.Count - 1; i++)
        {
            _stale.Add(_stack[i]);
        }
    }

    private static void Animate(UiElement root)
    {
        var group = root.Node.Get<FadeGroup>() ?? root.Node.Add<FadeGroup>();
        if (Feedback.ReduceMotion)
        {
            group.Alpha = 1;
            return;
        }
        Tween.Fade(group, 0, 1, 0.22f, EaseType.OutQuad);
        Tween.Scale(root.Node, new Vector2(0.97f), Vector2.One, 0.22f, EaseType.OutQuad);
    }
}
