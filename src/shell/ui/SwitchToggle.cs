/*
 * Holds an on/off state and slides a knob with its shadow between two fixed positions while the
 * track changes colour. Create places the parts for the starting state without animation, and a
 * click calls Set with the opposite state and notify on. Set changes the state first and then lets
 * one tween catch up, so On gives the new state while the knob is still moving.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>An on/off switch whose knob slides across with a little overshoot.</summary>
public sealed class SwitchToggle : Component
{
    public static readonly Color OnColor = Palette.Hex(0x12A67A);

    /// <summary>
    /// The knob is 20 wide in a 44 wide switch, so 44 - 20 - 3 leaves the same gap of 3 at either
    /// end.
    /// </summary>
    private const float OnX = 21;
    private const float OffX = 3;

    private UiImage _track = null!;
    private UiElement _knob = null!;
    private UiElement _shadow = null!;
    private bool _on;
    private Action<bool>? _changed;
    private TweenHandle _anim;

    public bool On => _on;

    public static SwitchToggle Create(UiElement parent, bool on, Action<bool>? changed)
    {
        var root = UiKit.Rect(parent, "Switch");
        root.SetSize(new Vector2(44, 26));
        UiKit.Size(root, 44, 26);
        var s = root.Node.Add<SwitchToggle>();
        s._on = on;
        s._changed = changed;
        s._track = UiKit.Box(root, "Track", on ? OnColor : UiKit.P.Track, 13);
        UiKit.Stretch(s._track.Element);
        s._track.CatchesPointer = true;

        var shadow = UiKit.Box(root, "KnobShadow", Color.Black.WithAlpha(0.2f), 0);
        shadow.Sprite = ShapeSprites.Shadow(10, 4);
        shadow.Mode = ImageMode.Sliced;
        s._shadow = shadow.Element;
        s._knob = UiKit.Disc(root, "Knob", Color.White).Element;
        var x = on ? OnX : OffX;
        // The shadow is 28 wide against the knob's 20, so it starts 4 further left to stay
        // centred, and sits 2 lower.
        s._shadow.At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x - 4, -2), new Vector2(28, 28));
        s._knob.At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(20, 20));

        root.Node.Add<Button>().Clicked += () => s.Set(!s._on, notify: true);
        return s;
    }

    public void Set(bool on, bool notify)
    {
        if (on == _on)
        {
            return;
        }
        _on = on;
        if (notify)
        {
            ServiceLocator.Audio?.Play(on ? SoundId.ToggleOn : SoundId.ToggleOff);
            ServiceLocator.Haptics?.Play(HapticId.UiTap);
        }
        _anim.Kill();
        // Starts from where the knob is now, so a click in mid-slide turns it round without a
        // jump.
        var from = _knob.AnchoredPosition.X;
        var to = on ? OnX : OffX;
        var c0 = _track.Color;
        var c1 = on ? OnColor : UiKit.P.Track;
        _anim = Tween.Value(0, 1, 0.22f, k =>
        {
            if (_knob.IsDestroyed)
            {
                return;
            }
            var x = from + (to - from) * k;
            _knob.AnchoredPosition = new Vector2(x, 0);
            _shadow.AnchoredPosition = new Vector2(x - 4, -2);
            // The easing carries k past 1, which gives the knob its overshoot; the colour is
            // clamped so that it stops at its target.
            _track.Color = c0 + (c1 - c0) * Math.Clamp(k, 0, 1);
        }, EaseType.OutBack, target: this);
        // Comes last, when the state and tween are already set, so the callback may read On or
        // call Set again.
        if (notify)
        {
            _changed?.Invoke(on);
        }
    }

    protected override void OnDestroy() => Tween.KillTarget(this);
}
