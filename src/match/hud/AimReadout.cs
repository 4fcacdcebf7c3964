/*
 * Shows the power, angle and pull line of a shot while the player drags. Build creates a hidden
 * layer with its ring, label and line; Update then shows it only during a live drag while aiming.
 * Each Update converts the shooter's chest and both ends of the drag from screen to layer
 * coordinates and places the parts there. The label is rewritten only when its rounded numbers
 * change.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>While the player drags: a power ring on the shooter's chest with power and angle, and the line of the pull.</summary>
public sealed class AimReadout(MatchSceneRoot root)
{
    private readonly MatchSceneRoot _r = root;
    private UiElement? _layer, _power, _dragStart, _dragLine;
    private UiImage? _ring;
    private UiLabel? _text;
    /// <summary>
    /// Neither value can come from a real drag, so the first one writes the label.
    /// </summary>
    private int _shownPower = -1, _shownAngle = -999;

    internal bool Shown => _layer is { Node.Active: true };

    internal string Text => _text?.Text ?? "";

    internal float Fill => _ring?.Fill ?? 0;

    /// <summary>
    /// Builds the label in the invariant culture, so it reads the same in each locale: 75 and 42
    /// give "75% · 42°".
    /// </summary>
    public static string TextFor(int percent, int angle) =>
        percent.ToString(CultureInfo.InvariantCulture) + "% \u00B7 " + angle.ToString(CultureInfo.InvariantCulture) + "\u00B0";

    /// <summary>
    /// Two blends that meet at gold: 0.25 is halfway from green to gold, 0.5 is gold itself, and
    /// 0.75 is halfway from gold to orange. Powers outside 0 to 1 are held at the end colours.
    /// </summary>
    public static Color PowerColor(float p) => p < 0.5f
        ? HudLook.Mix(Widgets.Green, Widgets.Gold, Math.Clamp(2 * p, 0, 1))
        : HudLook.Mix(Widgets.Gold, HudLook.Orange, Math.Clamp(2 * (p - 0.5f), 0, 1));

    public void Build(UiElement root)
    {
        (_shownPower, _shownAngle) = (-1, -999);
        _layer = UiKit.Rect(root, "Aim").Stretch();
        _layer.Node.SiblingIndex = 0;
        // The pivot set below is the middle of the left end, so the line grows and turns about the
        // point where the drag began.
        _dragLine = UiKit.Box(_layer, "DragLine", new Color(1, 1, 1, 0.7f), 0).Element;
        (_dragLine.AnchorMin, _dragLine.AnchorMax, _dragLine.Pivot) = (HudLook.Centre, HudLook.Centre, new Vector2(0, 0.5f));
        _dragStart = UiKit.Rect(_layer, "DragStart").At(HudLook.Centre, HudLook.Centre, Vector2.Zero, new Vector2(26));
        HudLook.RingImage(_dragStart, "Ring", new Color(1, 1, 1, 0.9f)).Element.Stretch();
        _power = UiKit.Rect(_layer, "Power").At(HudLook.Centre, HudLook.Centre, Vector2.Zero, new Vector2(120));
        HudLook.RingImage(_power, "Track", new Color(1, 1, 1, 0.25f)).Element.Stretch();
        _ring = HudLook.RingImage(_power, "Fill", Widgets.Green, radial: true, FillOrigin.Bottom);
        _ring.Element.Stretch();
        _text = UiKit.Label(_power, "", FontRole.Display, 15, Color.White, TextAlign.Center);
        _text.Element.At(HudLook.TopCentre, HudLook.Centre, new Vector2(0, 14), new Vector2(160, 22));
        (_text.OutlineWidth, _text.OutlineColor) = (0.25f, HudLook.Navy);
        _layer.Node.Active = false;
    }

    public void Update()
    {
        if (_layer is null)
        {
            return;
        }
        var drag = _r.Drag;
        // Being live also proves that the drag is not null, which the code after the early return
        // relies on.
        var live = drag is { IsDestroyed: false, Dragging: true } && _r.Aiming;
        HudLook.SetActive(_layer, live);
        if (!live)
        {
            return;
        }
        _r.ShooterScreen(out var chest);
        _layer.ScreenToLocal(chest, out var chestLocal);
        _layer.ScreenToLocal(drag!.StartScreen, out var start);
        _layer.ScreenToLocal(drag.CurrentScreen, out var current);
        // The parts are anchored to the layer's centre, so each converted point has the centre
        // taken off before it is used as a position.
        var centre = _layer.Rect.Center;
        _power!.AnchoredPosition = chestLocal - centre;
        // Inside the dead zone the ring is empty and the label reads 0%, though the angle and pull
        // line still follow the finger.
        var p = drag.InDeadZone ? 0 : drag.Power;
        _ring!.Fill = p;
        _ring.Color = PowerColor(p);
        var percent = HudLook.Round(p * 100);
        var angle = HudLook.Round(drag.AngleDeg);
        if (percent != _shownPower || angle != _shownAngle)
        {
            (_shownPower, _shownAngle) = (percent, angle);
            _text!.Text = TextFor(percent, angle);
        }
        _dragStart!.AnchoredPosition = start - centre;
        var d = current - start;
        _dragLine!.AnchoredPosition = start - centre;
        // The pull becomes a length and a turn in degrees, 57.29578 being 180 / π: (30, 40) gives
        // 50 and about 53.1°. With no pull both are 0.
        _dragLine.SizeDelta = new Vector2(d.Length(), 2);
        _dragLine.Node.Rotation = MathF.Atan2(d.Y, d.X) * 57.29578f;
    }
}
