/*
 * Shows the match wind as a number with an arrow plus five small bars that light up with its
 * strength. Build creates the elements under a given parent and must run before Update can draw
 * anything. Update is meant to be called repeatedly: it reads the wind from the current session
 * and repaints only when the value differs from the last one shown.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The HUD's wind: its strength in whole bars and the way it blows, lit bars turning orange from four.</summary>
public sealed class WindPill(MatchSceneRoot root)
{
    /// <summary>
    /// Has to lie outside the winds a match can have, or the first Update after Build would take
    /// the pill as already painted.
    /// </summary>
    private const int Unknown = -99;
    private static readonly Color Dim = new(1, 1, 1, 0.25f);

    private readonly MatchSceneRoot _r = root;
    private readonly UiImage[] _bars = new UiImage[5];
    private UiLabel? _label;
    private UiElement? _box;
    private int _shown = Unknown;

    internal string Text => _label?.Text ?? "";

    internal Color Bar(int i) => _bars[i].Color;

    internal UiElement? Box => _box;

    /// <summary>
    /// The sign picks the arrow's side and the number drops it: -3 gives "← 3", 3 gives "3 →".
    /// </summary>
    public static string TextFor(int wind) => wind == 0 ? Loc.T("hud_no_wind")
        : wind < 0 ? "\u2190 " + (-wind).ToString(CultureInfo.InvariantCulture)
        : wind.ToString(CultureInfo.InvariantCulture) + " \u2192";

    public void Build(UiElement centre)
    {
        // A rebuild makes a blank label and dim bars, so the remembered wind is dropped to force a
        // repaint.
        _shown = Unknown;
        var box = _box = UiKit.Box(centre, "Wind", HudLook.Navy with { A = 0.78f }, 10).Element
            .At(HudLook.TopCentre, HudLook.TopCentre, new Vector2(0, -59), new Vector2(150, 24));
        var row = UiKit.Rect(box, "Row").Stretch();
        UiKit.Row(row, 5, Alignment.MiddleCenter, pad: new Padding(8, 8, 0, 0));
        var glyph = UiKit.Glyph(row, Icons.Air, 14, Color.White);
        UiKit.Size(glyph.Element, 16, 20);
        _label = UiKit.Label(row, "", FontRole.BodyBold, 12, Color.White, TextAlign.Center);
        UiKit.Size(_label.Element, 62, 20);
        var bars = UiKit.Rect(row, "Bars");
        UiKit.Size(bars, 34, 12);
        UiKit.Row(bars, 2, Alignment.LowerLeft);
        for (var i = 0; i < _bars.Length; i++)
        {
            _bars[i] = UiKit.Box(bars, "Bar" + i, Dim, 1.5f);
            // Heights run 4, 6, 8, 10, 12, so the last bar just fills the 12-high holder; a sixth
            // would outgrow it.
            UiKit.Size(_bars[i].Element, 5, 4 + 2 * i);
        }
    }

    public void Update()
    {
        // Returning before _shown is written keeps the first wind of a later session from being
        // skipped.
        if (_label is null || _r.Session is not { } session)
        {
            return;
        }
        var w = session.Match.Wind;
        if (w == _shown)
        {
            return;
        }
        _shown = w;
        _label.Text = TextFor(w);
        var strength = Math.Abs(w);
        var lit = strength >= 4 ? HudLook.Orange : Color.White;
        // Wind -2 lights bars 0 and 1 in white; a strength above five lights all five, and only
        // the label tells the exact number.
        for (var i = 0; i < _bars.Length; i++)
        {
            _bars[i].Color = i < strength ? lit : Dim;
        }
    }
}
