/*
 * Shows a value from 0 to 1 as a box whose anchors cover that share of a masked track. Create
 * builds the track, the optional ghost and the fill, and leaves the bar full; SetValue then moves
 * the fill, at once or by tween, through Place. The stored value is the target, so Value runs
 * ahead of the drawing while a tween plays.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A fill bar with an animated fill and, for hit points, a white ghost that shows what was just lost.</summary>
public sealed class ProgressBar : Component
{
    private UiElement _fill = null!;
    private UiImage _fillImage = null!;
    private UiImage? _ghost;
    private float _value = -1;
    private bool _fromRight;
    private TweenHandle _anim;
    private TweenHandle _ghostAnim;

    public UiImage FillImage => _fillImage;

    public float Value => _value;

    public static ProgressBar Create(UiElement parent, Color track, Color fill, float height, float radius,
        bool fromRight = false, bool damageGhost = false)
    {
        var bar = UiKit.Rect(parent, "Bar");
        UiKit.Size(bar, -1, height, 1, -1);
        var p = bar.Node.Add<ProgressBar>();
        var trackBox = UiKit.Box(bar, "Track", track, radius);
        UiKit.Stretch(trackBox.Element);
        trackBox.Node.Add<UiMask>();
        if (damageGhost)
        {
            // Built before the fill so that the fill draws over it and only the lost part shows.
            p._ghost = UiKit.Box(trackBox.Element, "Ghost", Color.White.WithAlpha(0.85f), radius);
        }
        p._fillImage = UiKit.Box(trackBox.Element, "Fill", fill, radius);
        p._fill = p._fillImage.Element;
        p._fromRight = fromRight;
        p.Place(p._fill, 1);
        if (p._ghost is not null)
        {
            p.Place(p._ghost.Element, 1);
        }
        p._value = 1;
        return p;
    }

    public void SetValue(float v, bool animate = true)
    {
        v = Math.Clamp(v, 0, 1);
        // The tolerance scales with the values, about 5e-7 near 0.5, and a repeated target returns
        // here without restarting the running tween.
        if (Math.Abs(v - _value) < Math.Max(1e-6f * Math.Max(Math.Abs(v), Math.Abs(_value)), 8 * float.Epsilon))
        {
            return;
        }
        var from = _value;
        _value = v;
        _anim.Kill();
        if (!animate)
        {
            Place(_fill, v);
            if (_ghost is not null)
            {
                Place(_ghost.Element, v);
            }
            return;
        }
        // A negative value means none was set yet, so the bar must not sweep up from -1.
        if (from < 0)
        {
            from = v;
        }
        _anim = Tween.Value(from, v, 0.35f, x => Place(_fill, x), EaseType.OutCubic, target: this);
        if (_ghost is null)
        {
            return;
        }
        // On a fall from 0.8 to 0.5 the ghost waits at 0.8 for the 0.35 s the fill takes, then
        // shrinks for 0.45 s.
        if (v < from)
        {
            _ghostAnim.Kill();
            var ghost = _ghost.Element;
            Place(ghost, from);
            _ghostAnim = Tween.Value(from, v, 0.45f, x => Place(ghost, x), EaseType.InOutQuad, delay: 0.35f, target: this);
        }
        else
        {
            Place(_ghost.Element, v);
        }
    }

    public void SetColor(Color c) => _fillImage.Color = c;

    protected override void OnDestroy() => Tween.KillTarget(this);

    private void Place(UiElement rt, float v)
    {
        if (rt.IsDestroyed)
        {
            return;
        }
        v = Math.Clamp(v, 0, 1);
        // A value of 0.25 spans 0 to 0.25, or 0.75 to 1 from the right; zero offsets make the box
        // match its anchors exactly.
        rt.AnchorMin = _fromRight ? new(1 - v, 0) : new(0, 0);
        rt.AnchorMax = _fromRight ? new(1, 1) : new(v, 1);
        rt.OffsetMin = default;
        rt.OffsetMax = default;
    }
}
