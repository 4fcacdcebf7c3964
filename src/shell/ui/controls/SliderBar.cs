/*
 * Turns pointer positions into a value from 0 to 1 and draws it with a fill and a knob. Down and
 * Drag both go to Follow, which converts the position, calls SetValue and reports through the
 * changed callback; Up reports the final value through the committed one, even if nothing moved.
 * Code that calls SetValue directly triggers neither.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A horizontal slider from 0 to 1: it follows a press and a drag, and reports the value when let go.</summary>
public sealed class SliderBar : Component
{
    public static readonly Color Accent = Palette.Hex(0x6D4AFF);

    private UiElement? _area, _fill, _knob;
    private float _value;
    private Action<float>? _changed, _committed;

    public float Value => _value;

    public static SliderBar Create(UiElement parent, float value, Action<float>? changed, Action<float>? committed)
    {
        var root = UiKit.Rect(parent, "Slider");
        UiKit.Size(root, -1, 24, 1, -1);
        var s = root.Node.Add<SliderBar>();
        UiKit.HitArea(root);
        // The inset of 9 is half the knob's 18, so at 0 and 1 the knob's edge meets the root's
        // edge instead of passing it.
        var area = s._area = UiKit.Rect(root, "Area").Stretch(9, 0, 9, 0);
        var track = UiKit.Box(area, "Track", UiKit.P.Track, 3).Element;
        (track.AnchorMin, track.AnchorMax, track.SizeDelta, track.AnchoredPosition) = (new(0, 0.5f), new(1, 0.5f), new(0, 6), Vector2.Zero);
        var fill = s._fill = UiKit.Box(area, "Fill", Accent, 3).Element;
        (fill.AnchorMin, fill.Pivot) = (new(0, 0.5f), new(0, 0.5f));
        var shadow = UiKit.Box(area, "KnobShadow", new Color(0, 0, 0, 0.22f), 9);
        (shadow.Sprite, shadow.Mode) = (ShapeSprites.Shadow(9, 4), ImageMode.Sliced);
        var knob = s._knob = UiKit.Disc(area, "Knob", Color.White).Element;
        knob.SizeDelta = new Vector2(18);
        // As a child of the knob it moves along without SetValue placing it; the insets below make
        // it 26 square and 2 lower than the knob.
        shadow.Node.SetParent(knob.Node, keepWorld: false);
        shadow.Node.SiblingIndex = 0;
        shadow.Element.Stretch(-4, -2, -4, -6);
        // The knob's children draw over its own disc, so a white face goes back on top of the shadow.
        var face = UiKit.Disc(knob, "Face", Color.White);
        face.Element.Stretch();
        var ring = UiKit.Box(knob, "Ring", Accent, 9);
        (ring.Sprite, ring.Mode) = (ShapeSprites.Outline(9, 2), ImageMode.Sliced);
        ring.Element.Stretch();
        (s._changed, s._committed) = (changed, committed);
        var events = root.Node.Add<PointerEvents>();
        events.Down = s.Follow;
        events.Drag = s.Follow;
        events.Up = _ => s._committed?.Invoke(s._value);
        // Comes after fill and knob are stored, because it uses both; it clamps the starting value
        // too.
        s.SetValue(value);
        return s;
    }

    /// <summary>Moves the slider without telling anyone.</summary>
    public void SetValue(float v)
    {
        _value = Math.Clamp(v, 0, 1);
        (_fill!.AnchorMax, _fill.SizeDelta, _fill.AnchoredPosition) = (new Vector2(_value, 0.5f), new Vector2(0, 6), Vector2.Zero);
        (_knob!.AnchorMin, _knob.AnchorMax, _knob.AnchoredPosition) = (new Vector2(_value, 0.5f), new Vector2(_value, 0.5f), Vector2.Zero);
    }

    private void Follow(PointerEvent e)
    {
        if (_area is not { IsDestroyed: false } area || !area.ScreenToLocal(e.Screen, out var local))
        {
            return;
        }
        var r = area.Rect;
        // With r.X = -100 and a width of 200, a local x of 50 gives 0.75. Positions past the ends
        // clamp, and a zero width gives 0 instead of a division by zero.
        var t = r.Width > 0 ? Math.Clamp((local.X - r.X) / r.Width, 0, 1) : 0;
        if (MathF.Abs(t - _value) < 0.0001f)
        {
            return;
        }
        // Stored before the callback, so a handler that reads Value sees the new one.
        SetValue(t);
        _changed?.Invoke(t);
    }
}
