/*
 * Builds a pressable button from layers: an optional edge shifted down, and over it a body that
 * holds the face, label and icon. Create wires the engine Button's pointer events to two flags,
 * held and inside, and each change ends in Sink, which moves the body and leaves the edge in
 * place. A click plays sound and vibration, then runs the one stored action. Instances should come
 * from Create or the builders on top of it, since Body and Face are null until it has run.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The raised button: a face over a darker edge that sinks while pressed, clicks with a sound and a tap.</summary>
public sealed class Button3D : Component
{
    private UiImage? _face, _edge;
    private UiElement? _body;
    private float _press;
    private bool _down, _inside;
    private Action? _click;
    private Button? _button;
    private TweenHandle _pop;

    /// <summary>The sound played on click; none plays nothing.</summary>
    public string? Sound { get; set; } = SoundId.UiTap;

    public UiLabel? Text { get; private set; }

    public UiLabel? IconText { get; private set; }

    public UiElement Body => _body!;

    public UiImage Face => _face!;

    public UiImage? Edge => _edge;

    /// <summary>
    /// Before Create has added the Button this reads false and a write is dropped.
    /// </summary>
    public bool Interactable
    {
        get => _button?.Interactable ?? false;
        set
        {
            if (_button is not null)
            {
                _button.Interactable = value;
            }
        }
    }

    public static Button3D Create(UiElement parent, string name, Color face, Color edge, float radius, float depth, float press)
    {
        var root = UiKit.Rect(parent, name);
        var b = root.Node.Add<Button3D>();
        b._press = press;
        // With depth 0 there is no edge at all: Edge stays null and SetColors skips its second
        // colour.
        if (depth > 0)
        {
            b._edge = UiKit.Box(root, "Edge", edge, radius);
            b._edge.Element.Stretch(0, depth, 0, -depth);
        }
        b._body = UiKit.Rect(root, "Body").Stretch();
        b._face = UiKit.Box(b._body, "Face", face, radius);
        b._face.Element.Stretch();
        b._face.CatchesPointer = true;
        b._button = root.Node.Add<Button>();
        b._button.Pressed += b.Down;
        b._button.Released += b.Up;
        b._button.Entered += b.Enter;
        b._button.Exited += b.Exit;
        b._button.Clicked += b.Clicked;
        return b;
    }

    public static Button3D Styled(UiElement parent, string name, ButtonStyle style, string label, float fontSize,
        float radius = 14, float depth = 4, float press = 3)
    {
        var c = ButtonColors.For(style);
        var b = Create(parent, name, c.Face, c.Edge, radius, depth, press);
        b.AddLabel(label, FontRole.Display, fontSize, c.Text);
        return b;
    }

    /// <summary>A flat button that looks inactive but still clicks.</summary>
    public static Button3D Off(UiElement parent, string name, string label, float fontSize, float radius = 14)
    {
        // Depth 0 leaves out the edge, and Interactable is not touched, so an OnClick action still
        // runs.
        var b = Create(parent, name, UiKit.P.Track, Color.Clear, radius, 0, 2);
        b.AddLabel(label, FontRole.Display, fontSize, UiKit.P.InkMuted);
        return b;
    }

    public UiLabel AddLabel(string text, FontRole role, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = UiKit.Label(Body, text, role, size, color, align);
        label.Element.Stretch(6, 0, 6, 0);
        UiKit.Fit(label, 0.6f);
        return Text = label;
    }

    public UiLabel AddIcon(string glyph, float size, Color color)
    {
        var icon = UiKit.Glyph(Body, glyph, size, color);
        // Overrides the 1.25 square set by Glyph with a centred one of 1.3 times the size: 28.6
        // for a size of 22.
        icon.Element.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1.3f * size));
        return IconText = icon;
    }

    public Button3D OnClick(Action click)
    {
        // One slot, not an event: a later call replaces the earlier action.
        _click = click;
        return this;
    }

    public void SetColors(Color face, Color edge)
    {
        Face.Color = face;
        if (_edge is not null)
        {
            _edge.Color = edge;
        }
    }

    /// <summary>Pops the button in from nothing after a delay.</summary>
    public void PopIn(float delay = 0)
    {
        _pop.Kill();
        // Zero at once, so the button stays unseen during the delay.
        Node.Scale = Vector2.Zero;
        _pop = Tween.Value(from: 0, to: 1, duration: 0.3f, k =>
        {
            if (!Node.IsDestroyed)
            {
                // Starts at 0.3 and, as OutBack overshoots, passes full size before settling: k =
                // 1.1 gives 1.07.
                Node.Scale = new Vector2(0.3f + 0.7f * k);
            }
        }, EaseType.OutBack, delay, target: Node);
    }

    protected override void Update()
    {
        // A press held while the pointer is lifted elsewhere (or the button hidden and shown) must not stay sunk.
        if (_down && !Loop.Input.Held)
        {
            _down = false;
            Sink();
        }
    }

    /// <summary>
    /// Matches the target given in PopIn; both must name the Node for the tween to be stopped here.
    /// </summary>
    protected override void OnDestroy() => Tween.KillTarget(Node);

    private void Down()
    {
        (_down, _inside) = (true, true);
        Sink();
    }

    private void Up()
    {
        _down = false;
        Sink();
    }

    private void Enter()
    {
        _inside = true;
        Sink();
    }

    private void Exit()
    {
        // The held flag is kept, so sliding back in while still holding sinks the button again.
        _inside = false;
        Sink();
    }

    private void Sink()
    {
        if (_body is { IsDestroyed: false } body)
        {
            body.AnchoredPosition = _down && _inside ? new Vector2(0, -_press) : Vector2.Zero;
        }
    }

    private void Clicked()
    {
        // Feedback comes first, so it is played even if the action destroys the button.
        Feedback.Sound(Sound);
        Feedback.Haptic(HapticId.UiTap);
        _click?.Invoke();
    }
}
