/*
 * Builds a slider from a track, a fill and a knob, and keeps its value between 0 and 1. Pointer
 * down and drag both go to Follow, which turns the screen position into a share of the area's
 * width, moves the parts through SetValue and reports the change. Pointer up reports the current
 * value as committed, even when it did not move.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A horizontal slider: the value follows the pointer and is committed on release.</summary>
public sealed class SliderBar : Component
{
    public static readonly Color Accent = Palette.Hex(0x6D4AFF);

    private UiElement _area = null!;
    private UiElement _fill = null!;
    private UiElement _knob = null!;
    private float _value;
    private Action<float>? _changed;
    private Action<float>? _committed;

    public float Value => _value;

    public static SliderBar Create(UiElement parent, float value, Action<float>? changed, Action<float>? committed)
    {
        var root = UiKit.Rect(parent, "Slider");
        UiKit.Size(root, -1, 24, 1, -1);
        var s = root.Node.Add<SliderBar>();
        UiKit.HitArea(root);
        // The inset of 9 is half the knob's 18, so at 0 and 1 the knob's edge just meets the
        // slider's edge.
        s._area = UiKit.Stretch(UiKit.Rect(root, "Area"), 9, 0, 9, 0);

        var track = UiKit.Box(s._area, "Track", UiKit.P.Track, 3).Element;
        track.AnchorMin = new Vector2(0, 0.5f);
        track.AnchorMax = new Vector2(1, 0.5f);
        track.SizeDelta = new Vector2(0, 6);
        track.AnchoredPosition = Vector2.Zero;

        s._fill = UiKit.Box(s._area, "Fill", Accent, 3).Element;
        // The left end stays fixed here; SetValue moves only the right anchor, which gives the
        // fill its length.
        s._fill.AnchorMin = new Vector2(0, 0.5f);
        s._fill.Pivot = new Vector2(0, 0.5f);

        var shadow = UiKit.Box(s._area, "KnobShadow", Color.Black.WithAlpha(0.22f), 0);
        shadow.Sprite = ShapeSprites.Shadow(9, 4);
        shadow.Mode = ImageMode.Sliced;
        var knob = UiKit.Disc(s._area, "Knob", Color.White);
        s._knob = knob.Element;
        s._knob.SetSize(new Vector2(18, 18));
        // Moved under the knob so that it travels with it; the insets below grow it by 4 on each
        // side and shift it 2 down.
        shadow.Node.SetParent(knob.Node, keepWorld: false);
        shadow.Node.SiblingIndex = 0;
        UiKit.Stretch(shadow.Element, -4, -2, -4, -6);
        // A child draws over its parent's own disc, so the knob's white face goes back over its shadow.
        UiKit.Stretch(UiKit.Disc(s._knob, "Face", Color.White).Element);
        var ring = UiKit.Box(s._knob, "Ring", Accent, 0);
        ring.Sprite = ShapeSprites.Outline(9, 2);
        ring.Mode = ImageMode.Sliced;
        UiKit.Stretch(ring.Element);

        var events = root.Node.Add<PointerEvents>();
        events.Down = s.Follow;
        events.Drag = s.Follow;
        events.Up = _ => s._committed?.Invoke(s._value);
        s._changed = changed;
        s._committed = committed;
        // Goes through SetValue, so the starting value is clamped and neither callback runs.
        s.SetValue(value);
        return s;
    }

    /// <summary>Moves the slider without telling anyone.</summary>
    public void SetValue(float v)
    {
        _value = Math.Clamp(v, 0, 1);
        _fill.AnchorMax = new Vector2(_value, 0.5f);
        _fill.SizeDelta = new Vector2(0, 6);
        _fill.AnchoredPosition = Vector2.Zero;
        _knob.AnchorMin = _knob.AnchorMax = new Vector2(_value, 0.5f);
        _knob.AnchoredPosition = Vector2.Zero;
    }

    private void Follow(PointerEvent e)
    {
        if (!_area.ScreenToLocal(e.Screen, out var local))
        {
            return;
        }
        var rect = _area.Rect;
        // With a rect starting at -100 and 200 wide, a local x of 50 gives 0.75; an area without
        // width gives 0 instead of dividing by zero.
        var t = rect.Width > 0 ? Math.Clamp((local.X - rect.X) / rect.Width, 0, 1) : 0;
        // Compared with the last accepted value, so tiny steps add up until they pass the
        // threshold.
        if (Math.Abs(t - _value) < 0.0001f)
        {
            return;
        }
        SetValue(t);
        _changed?.Invoke(_value);
    }
}
