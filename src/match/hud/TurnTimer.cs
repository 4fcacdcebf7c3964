/*
 * Shows the seconds left in a turn as a number inside a ring that drains. Build creates the
 * elements and Update, run from the HUD's refresh, reads TimerSeconds from the scene root. The
 * ring's fill follows the time on each call, while text and colours are set only when the whole
 * second changes, with _shown holding the last one.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The HUD's turn timer: a ring that empties, whole seconds that turn red and pop while a human has little time left.</summary>
public sealed class TurnTimer(MatchSceneRoot root)
{
    /// <summary>
    /// Both are negative so that they can't match a counted second, which is 0 or more.
    /// </summary>
    private const int NoTimer = -1, Unknown = -99;

    private readonly MatchSceneRoot _r = root;
    private UiElement? _rt;
    private UiLabel? _label;
    private UiImage? _ring;
    private int _shown = Unknown;

    internal string Text => _label?.Text ?? "";

    internal Color LabelColor => _label?.Color ?? default;

    internal Color RingColor => _ring?.Color ?? default;

    internal float Fill => _ring?.Fill ?? 0;

    internal float Scale => _rt?.Node.Scale.X ?? 1;

    internal UiElement? Box => _rt;

    public void Build(UiElement centre)
    {
        _shown = Unknown;
        _rt = UiKit.Rect(centre, "Timer").At(HudLook.TopCentre, HudLook.Centre, new Vector2(0, -27), new Vector2(54));
        UiKit.Disc(_rt, "Shadow", new Color(0, 0, 0, 0.15f)).Element.Stretch(2, 6, 2, -2);
        UiKit.Disc(_rt, "Disc", new Color(1, 1, 1, 0.95f)).Element.Stretch(2, 2, 2, 2);
        _ring = HudLook.RingImage(_rt, "Ring", HudLook.Ring, radial: true, FillOrigin.Top, clockwise: false);
        _ring.Element.Stretch();
        _label = UiKit.Label(_rt, "12", FontRole.Display, 23, HudLook.Navy, TextAlign.Center);
        _label.Element.Stretch();
    }

    public void Update()
    {
        if (_label is null || _ring is null || _r.Session is not { } session)
        {
            return;
        }
        var s = _r.TimerSeconds;
        if (s < 0)
        {
            if (_shown != NoTimer)
            {
                _shown = NoTimer;
                _label.Text = "\u221E";
                _ring.Fill = 1;
            }
            return;
        }
        // Rounds up, so 3.2 seconds reads 4 and 0 appears only once the time is gone.
        var n = (int)MathF.Ceiling(s);
        var full = session.Match.Setup.Rules.TurnSeconds;
        // With 7.5 of 30 seconds left the ring is a quarter full; a turn length of 0 gives an
        // empty ring instead of a division by zero.
        _ring.Fill = full > 0 ? Math.Clamp(s / (float)full, 0, 1) : 0;
        if (n == _shown)
        {
            return;
        }
        _shown = n;
        _label.Text = HudLook.Number(n);
        // Judged once per whole second, so a change in Aiming shows its colour at the next one.
        // From 3 down the figure is red only while aiming; otherwise the ring is orange below 7.
        if (n < 4 && _r.Aiming)
        {
            _label.Color = _ring.Color = Widgets.Red;
            if (!Feedback.ReduceMotion)
            {
                Tween.Scale(_rt!.Node, new Vector2(1.18f), Vector2.One, 0.3f, EaseType.OutBack);
            }
            return;
        }
        _label.Color = HudLook.Navy;
        _ring.Color = n >= 7 ? HudLook.Ring : HudLook.Orange;
    }
}
