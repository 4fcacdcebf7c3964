using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The turn label, the goal pill and the hit counters: each written again only when its change key moves.</summary>
public sealed class HudCaptions(MatchSceneRoot root)
{
    // Room kept between the turn label and a corner block beside it.
    private const float Gap = 8;

    private readonly MatchSceneRoot _r = root;
    private UiLabel? _goal, _label;
    private Vector4 _labelFor = new(float.NaN);
    private UiElement? _goalRt, _labelRt, _countersRt;
    private int _labelKey = int.MinValue, _goalKey = int.MinValue, _countersKey = int.MinValue;

    internal string Label => _label?.Text ?? "";

    internal string? Goal => _goalRt is { Node.Active: true } ? _goal?.Text : null;

    internal UiElement? CountersBox => _countersRt;

    /// <summary>The goal pill, the turn label and the counters chip, where they stand on screen.</summary>
    internal void Boxes(List<Rect> into)
    {
        ScreenRects.Add(into, _goalRt);
        ScreenRects.Add(into, _labelRt);
        ScreenRects.AddChildren(into, _countersRt);
    }

    /// <summary>The counters box under the pause button, in the top band.</summary>
    public void BuildCounters(UiElement top) => _countersRt = UiKit.TopLeft(UiKit.Rect(top, "Counters"), 0, 52, 50, 60);

    public void BuildGoal(UiElement centre)
    {
        _goalRt = UiKit.Box(centre, "Goal", new Color(1, 1, 1, 0.88f), 10).Element
            .At(HudLook.TopCentre, HudLook.TopCentre, new Vector2(0, -88), new Vector2(180, 20));
        _goal = UiKit.Label(_goalRt, "", FontRole.BodyBold, 11, HudLook.Navy, TextAlign.Center);
        _goal.Element.Stretch(6, 0, 6, 0);
    }

    public void BuildLabel(UiElement bottom)
    {
        _labelRt = UiKit.Box(bottom, "TurnLabel", HudLook.Navy with { A = 0.8f }, 14).Element
            .At(HudLook.BottomCentre, HudLook.BottomCentre, new Vector2(0, 6), new Vector2(260, 32));
        _label = UiKit.Fit(UiKit.Label(_labelRt, "", FontRole.BodyBold, 13, Color.White, TextAlign.Center), 0.7f);
        _label.Element.Stretch(12, 0, 12, 0);
    }

    // Centred in the band when that clears the corner blocks, else moved the least that does; no wider than the room
    // between them, the text shrinking to fit.
    private void PlaceLabel(float leftReach, float rightReach)
    {
        var band = _labelRt!.ParentElement?.Rect.Width ?? 0;
        var wanted = Math.Clamp(_label!.PreferredWidth + 28, 140, 360);
        var key = new Vector4(wanted, band, leftReach, rightReach);
        if (key == _labelFor || band <= 0)
        {
            return;
        }
        _labelFor = key;
        var (from, to) = (leftReach > 0 ? leftReach + Gap : 0, band - (rightReach > 0 ? rightReach + Gap : 0));
        var width = Math.Max(0, Math.Min(wanted, to - from));
        var centre = Math.Clamp(band / 2, from + width / 2, Math.Max(from + width / 2, to - width / 2));
        _labelRt.SizeDelta = new Vector2(width, 32);
        _labelRt.AnchoredPosition = new Vector2(centre - band / 2, 6);
    }

    public void Forget()
    {
        (_labelKey, _goalKey, _countersKey) = (int.MinValue, int.MinValue, int.MinValue);
        _labelFor = new Vector4(float.NaN);
    }

    /// <summary>Brings every caption up to date; the turn label stays between the corner blocks, which reach this far in from each side.</summary>
    public void Update(float leftReach, float rightReach)
    {
        if (_r.Session is not { } session || _label is null || _goal is null)
        {
            return;
        }
        var key = _r.LabelKey;
        if (key != _labelKey)
        {
            _labelKey = key;
            _label.Text = _r.TurnLabel;
        }
        PlaceLabel(leftReach, rightReach);
        var goalKey = HudTexts.GoalKey(session);
        if (goalKey != _goalKey)
        {
            _goalKey = goalKey;
            var text = HudTexts.GoalText(session);
            _goalRt!.Node.Active = !string.IsNullOrEmpty(text);
            _goal.Text = text ?? "";
            _goalRt.SizeDelta = new Vector2(Math.Clamp(_goal.PreferredWidth + 18, 60, 240), 20);
        }
        var counters = session.Headshots + session.Hits * 1000;
        if (counters != _countersKey && _countersRt is not null)
        {
            _countersKey = counters;
            UiKit.Clear(_countersRt);
            if (HudTexts.CountersText(session) is not { Length: > 0 } text)
            {
                return;
            }
            var chip = UiKit.Box(_countersRt, "Chip", HudLook.Navy with { A = 0.7f }, 9).Element;
            UiKit.TopLeft(chip, 0, 0, 50, 38);
            var label = UiKit.Label(chip, text, FontRole.BodyBold, 10.5f, Color.White, TextAlign.Center);
            label.LineSpacing = -10;
            label.Element.Stretch(2, 2, 2, 2);
        }
    }
}
