/*
 * Holds a boolean and animates a knob and a track colour towards it. Taps go through Set, as do
 * changes from code; it flips the state at once, starts the tween and, if asked to notify, plays
 * feedback and calls the callback without waiting for the animation. The knob and its shadow are
 * separate siblings, kept together by PlaceKnob.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>An on/off switch whose knob springs across and whose track turns green.</summary>
public sealed class SwitchToggle : Component
{
    public static readonly Color OnColor = Palette.Hex(0x12A67A);

    private UiImage? _track;
    private UiElement? _knob, _shadow;
    private bool _on;
    private Action<bool>? _changed;
    private TweenHandle _anim;

    public bool On => _on;

    public static SwitchToggle Create(UiElement parent, bool on, Action<bool>? changed)
    {
        var root = UiKit.Rect(parent, "Switch");
        root.SizeDelta = new Vector2(44, 26);
        UiKit.Size(root, 44, 26);
        var s = root.Node.Add<SwitchToggle>();
        (s._on, s._changed) = (on, changed);
        s._track = UiKit.Box(root, "Track", on ? OnColor : UiKit.P.Track, 13);
        s._track.Element.Stretch();
        s._track.CatchesPointer = true;
        var shadow = UiKit.Box(root, "KnobShadow", new Color(0, 0, 0, 0.2f), 10);
        (shadow.Sprite, shadow.Mode) = (ShapeSprites.Shadow(10, 4), ImageMode.Sliced);
        s._shadow = shadow.Element.At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(28));
        s._knob = UiKit.Disc(root, "Knob", Color.White).Element.At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(20));
        // The positions are the knob's left edge: 3 leaves a gap of 3 on the left, and 21 + 20 =
        // 41 leaves 3 of the 44 on the right.
        s.PlaceKnob(on ? 21 : 3);
        root.Node.Add<PointerEvents>().Click = _ => s.Set(!s._on, notify: true);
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
            Feedback.Sound(on ? SoundId.ToggleOn : SoundId.ToggleOff);
            Feedback.Haptic(HapticId.UiTap);
        }
        _anim.Kill();
        // Read from what is on screen, so a tap in mid-swing turns back without a jump.
        var from = _knob!.AnchoredPosition.X;
        var to = on ? 21f : 3f;
        var c0 = _track!.Color;
        var c1 = on ? OnColor : UiKit.P.Track;
        _anim = Tween.Value(from: 0, to: 1, duration: 0.22f, k =>
        {
            if (_track.IsDestroyed)
            {
                return;
            }
            // With OutBack k passes 1: at 1.1 a knob moving from 3 to 21 reaches 22.8 before
            // settling. The colour uses a clamped k.
            PlaceKnob(from + (to - from) * k);
            _track.Color = Color.Lerp(c0, c1, Math.Clamp(k, 0, 1));
        }, EaseType.OutBack, target: this);
        if (notify)
        {
            _changed?.Invoke(on);
        }
    }

    protected override void OnDestroy() => Tween.KillTarget(this);

    private void PlaceKnob(float x)
    {
        _knob!.AnchoredPosition = new Vector2(x, 0);
        // The shadow's 28 is 8 wider than the knob, so 4 to the left centres it, and -2 drops it
        // slightly.
        _shadow!.AnchoredPosition = new Vector2(x - 4, -2);
    }
}
