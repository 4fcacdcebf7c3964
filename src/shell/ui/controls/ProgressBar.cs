/*
 * Shows a value from 0 to 1 by moving the anchors of a fill inside a masked track. Create builds
 * the layers and starts full; SetValue stores the new value at once and, when animating, lets
 * tweens bring the picture after it, with the drawing done in Place. Value is thus the target, not
 * what is on screen in mid-animation.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A fill bar that eases to its value; with a damage ghost, a white trace shows what a drop took away.</summary>
public sealed class ProgressBar : Component
{
    private UiElement? _fill, _ghostRt;
    private UiImage? _fillImage, _ghost;
    private float _value = -1;
    private bool _fromRight;
    private TweenHandle _anim, _ghostAnim;

    public UiImage FillImage => _fillImage!;

    public float Value => _value;

    public static ProgressBar Create(UiElement parent, Color track, Color fill, float height, float radius,
        bool fromRight = false, bool damageGhost = false)
    {
        var root = UiKit.Rect(parent, "Bar");
        UiKit.Size(root, -1, height, 1, -1);
        var bar = root.Node.Add<ProgressBar>();
        var trackBox = UiKit.Box(root, "Track", track, radius);
        trackBox.Element.Stretch();
        trackBox.Node.Add<UiMask>();
        if (damageGhost)
        {
            // Made before the fill and so drawn beneath it; it shows where it reaches past the
            // fill.
            bar._ghost = UiKit.Box(trackBox.Element, "Ghost", new Color(1, 1, 1, 0.85f), radius);
            bar._ghostRt = bar._ghost.Element;
        }
        bar._fillImage = UiKit.Box(trackBox.Element, "Fill", fill, radius);
        bar._fill = bar._fillImage.Element;
        bar._fromRight = fromRight;
        bar.Place(bar._fill, 1);
        if (bar._ghostRt is not null)
        {
            bar.Place(bar._ghostRt, 1);
        }
        bar._value = 1;
        return bar;
    }

    public void SetValue(float v, bool animate = true)
    {
        v = Math.Clamp(v, 0, 1);
        // Near-equal values are ignored with a relative tolerance: 0.5 and 0.5000001 differ by
        // about 1e-7, less than 5e-7, so no tween restarts.
        if (MathF.Abs(v - _value) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(v), MathF.Abs(_value)), 8 * float.Epsilon))
        {
            return;
        }
        var from = _value;
        _value = v;
        _anim.Kill();
        if (!animate)
        {
            Place(_fill, v);
            Place(_ghostRt, v);
            return;
        }
        if (from < 0)
        {
            from = v;
        }
        _anim = Tween.Value(from, v, 0.35f, k => Place(_fill, k), EaseType.OutCubic, target: this);
        if (_ghostRt is null)
        {
            return;
        }
        if (v < from)
        {
            _ghostAnim.Kill();
            Place(_ghostRt, from);
            // A drop from 0.8 to 0.5 leaves the ghost at 0.8 for 0.35 s, the time the fill takes,
            // then shrinks it over 0.45 s.
            _ghostAnim = Tween.Value(from, v, 0.45f, k => Place(_ghostRt, k), EaseType.InOutQuad, delay: 0.35f, target: this);
        }
        else
        {
            Place(_ghostRt, v);
        }
    }

    public void SetColor(Color c) => FillImage.Color = c;

    protected override void OnDestroy() => Tween.KillTarget(this);

    private void Place(UiElement? rt, float v)
    {
        // Lets bars without a ghost pass null here, and stops a late tween step from touching a
        // destroyed element.
        if (rt is not { IsDestroyed: false })
        {
            return;
        }
        // The anchors alone set the width: 0.25 spans 0 to 0.25, or 0.75 to 1 when filling from
        // the right.
        v = Math.Clamp(v, 0, 1);
        (rt.AnchorMin, rt.AnchorMax) = _fromRight ? (new Vector2(1 - v, 0), Vector2.One) : (Vector2.Zero, new Vector2(v, 1));
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
