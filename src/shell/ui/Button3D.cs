/*
 * Builds a button as a small node tree: an optional edge, and over it a body carrying the face,
 * label and icon, with the engine's Button on the root supplying pointer events. The press and
 * hover handlers record whether the pointer is down and inside, and Sink turns those two flags
 * into the body's offset, so the edge stays put while the body moves. Create fills the fields the
 * other members rely on, so instances must come from it, or from Styled and Off, which call it and
 * add a label.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The raised button: a face over a darker edge that sinks while pressed, with a tap sound and vibration.</summary>
public sealed class Button3D : Component
{
    private UiImage _face = null!;
    private UiImage? _edge;
    private UiElement _body = null!;
    private Button _button = null!;
    private float _press;
    private bool _down;
    private bool _inside;
    private Action? _click;
    private TweenHandle _pop;

    /// <summary>Played on click; none plays nothing.</summary>
    public string? Sound { get; set; } = SoundId.UiTap;

    public UiLabel? Text { get; private set; }

    public UiLabel? IconText { get; private set; }

    public UiElement Body => _body;

    public UiImage Face => _face;

    public UiImage? Edge => _edge;

    public bool Interactable
    {
        get => _button.Interactable;
        set => _button.Interactable = value;
    }

    public static Button3D Create(UiElement parent, string name, Color face, Color edge, float radius, float depth, float press)
    {
        var root = UiKit.Rect(parent, name);
        var b = root.Node.Add<Button3D>();
        b._press = press;
        // With no depth there is no edge object: Edge stays null and SetColors ignores its edge
        // colour.
        if (depth > 0)
        {
            b._edge = UiKit.Box(root, "Edge", edge, radius);
            UiKit.Stretch(b._edge.Element, 0, depth, 0, -depth);
        }
        b._body = UiKit.Stretch(UiKit.Rect(root, "Body"));
        b._face = UiKit.Box(b._body, "Face", face, radius);
        UiKit.Stretch(b._face.Element);
        b._face.CatchesPointer = true;
        b._button = root.Node.Add<Button>();
        b._button.Pressed += b.Pressed;
        b._button.Released += b.Released;
        b._button.Entered += () => b.Hover(true);
        b._button.Exited += () => b.Hover(false);
        b._button.Clicked += b.Clicked;
        return b;
    }

    public static Button3D Styled(UiElement parent, string name, ButtonStyle style, string label, float fontSize,
        float radius = 14, float depth = 4, float press = 3)
    {
        var colors = ButtonColors.For(style);
        var b = Create(parent, name, colors.Face, colors.Edge, radius, depth, press);
        b.AddLabel(label, FontRole.Display, fontSize, colors.Text);
        return b;
    }

    /// <summary>A flat button that looks unavailable and still clicks.</summary>
    public static Button3D Off(UiElement parent, string name, string label, float fontSize, float radius = 14)
    {
        var b = Create(parent, name, UiKit.P.Track, Color.Clear, radius, depth: 0, press: 2);
        b.AddLabel(label, FontRole.Display, fontSize, UiKit.P.InkMuted);
        return b;
    }

    public UiLabel AddLabel(string text, FontRole role, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = UiKit.Label(_body, text, role, size, color, align);
        UiKit.Stretch(label.Element, 6, 0, 6, 0);
        Text = UiKit.Fit(label, 0.6f);
        return label;
    }

    public UiLabel AddIcon(string glyph, float size, Color color)
    {
        var icon = UiKit.Glyph(_body, glyph, size, color);
        icon.Element.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(size * 1.3f));
        IconText = icon;
        return icon;
    }

    /// <summary>
    /// Holds a single action, so a later call replaces the earlier one; returns the button for
    /// chaining.
    /// </summary>
    public Button3D OnClick(Action action)
    {
        _click = action;
        return this;
    }

    public void SetColors(Color face, Color edge)
    {
        _face.Color = face;
        if (_edge is not null)
        {
            _edge.Color = edge;
        }
    }

    /// <summary>Grows in from nothing after the delay.</summary>
    public void PopIn(float delay = 0)
    {
        // Drops a pop still running, so two tweens never write the scale together. On the first
        // call the handle is all zero, which Tween.Kill ignores.
        _pop.Kill();
        // A delayed tween does not write its start value until the delay is over, so this keeps
        // the button hidden meanwhile; without a delay the next line sets 0.3 at once.
        Node.Scale = Vector2.Zero;
        _pop = Tween.Scale(Node, new Vector2(0.3f), Vector2.One, 0.3f, EaseType.OutBack, delay);
    }

    // A press that ended while the button was hidden leaves it raised when it shows again.
    protected override void Update()
    {
        if (_down && !Loop.Input.Held)
        {
            _down = false;
            Sink();
        }
    }

    /// <summary>
    /// Tween.Scale registers the node as its target, so this finds the pop and drops it without a
    /// last update.
    /// </summary>
    protected override void OnDestroy() => Tween.KillTarget(Node);

    private void Pressed()
    {
        _down = _inside = true;
        Sink();
    }

    private void Released()
    {
        _down = false;
        Sink();
    }

    private void Hover(bool inside)
    {
        // Kept up to date even when nothing is pressed; during a press, sliding off raises the
        // body and sliding back sinks it again.
        _inside = inside;
        if (_down)
        {
            Sink();
        }
    }

    private void Sink()
    {
        if (!_body.IsDestroyed)
        {
            // Sets an absolute position from the flags rather than adding to it, so repeated calls
            // do not pile up: a press of 3 gives (0, -3), anything else zero.
            _body.AnchoredPosition = _down && _inside ? new Vector2(0, -_press) : Vector2.Zero;
        }
    }

    private void Clicked()
    {
        if (Sound is not null)
        {
            ServiceLocator.Audio?.Play(Sound);
        }
        ServiceLocator.Haptics?.Play(HapticId.UiTap);
        // Runs last, so sound and vibration have already been requested if the action closes the
        // screen or throws.
        _click?.Invoke();
    }
}
