using System.Numerics;
using Larkspire.Engine.Ui;

namespace Larkspire.Match;

/// <summary>
/// The last word on a framing: when the view the camera is heading for would put an archer (or a target of a targets
/// level) under one of the HUD's controls, it looks for the nearest view that does not: as narrow as it can be, then
/// with the ground line as high as it can be, then shifted as little as it can be. It first tries views that keep
/// what the framing must show and whatever was in sight as it was (whole, or at least in part); then views that keep
/// only what it must show; and at last, at the widest, any view that leaves everything clear, even out of sight.
/// </summary>
public sealed class ControlClearance
{
    // More things or controls than this in one view are not looked at.
    private const int Capacity = 16;

    // Steps of width tried between the framing's own and the widest view.
    private const int Widths = 12;

    // An archer's boots stand a little above its feet: this share of the screen's height may lie under a control.
    private const float Soles = 0.01f;

    // Touching is clear: this share of the screen may overlap.
    private const float Touch = 0.0005f;

    // Room kept around each control, as shares of the screen's width and height, for the camera's glide and punch.
    private const float PadX = 0.025f, PadY = 0.02f;

    // The ground line may drop by at most this share of the screen's height to lift things over a control.
    private const float MaxDrop = 0.15f;

    // Views looked at in one frame at most: a crowded view with no way clear gives up rather than stall the frame.
    private const int Budget = 3000;

    private readonly Vector4[] _things = new Vector4[Capacity];
    private readonly bool[] _soles = new bool[Capacity], _seen = new bool[Capacity], _whole = new bool[Capacity];
    private readonly Vector4[] _controls = new Vector4[Capacity];
    private readonly float[] _centres = new float[2 * Capacity * (Capacity + 1) + 1];
    private readonly float[] _drops = new float[Capacity * Capacity + 1];
    private int _thingCount, _controlCount, _looked;
    private float _aspect, _ground;

    /// <summary>Starts a check of one framing: the controls as they stand on a screen of this size in pixels.</summary>
    public void Begin(HudScreen? hud, Vector2 screen)
    {
        (_thingCount, _controlCount) = (0, 0);
        if (hud is null || screen.X < 1 || screen.Y < 1)
        {
            return;
        }
        // The HUD grows into place as it is shown: the controls are measured where they come to rest.
        var (origin, scale) = hud.Root is { } root ? (root.ToScreen(Vector2.Zero), MathF.Max(root.Node.Scale.X, 0.5f)) : (Vector2.Zero, 1);
        Control(hud.Tray.Block, screen, origin, scale);
        Control(hud.Ability.Block, screen, origin, scale);
        Control(hud.Panel(0).Panel, screen, origin, scale);
        Control(hud.Panel(1).Panel, screen, origin, scale);
        Control(hud.PauseButton, screen, origin, scale);
    }

    private void Control(UiElement? block, Vector2 screen, Vector2 origin, float scale)
    {
        if (block is not { Node.ActiveInTree: true } || _controlCount >= Capacity)
        {
            return;
        }
        var (a, b) = (block.ToScreen(block.Rect.Min), block.ToScreen(block.Rect.Max));
        (a, b) = (origin + (a - origin) / scale, origin + (b - origin) / scale);
        var (min, max) = (Vector2.Min(a, b) / screen, Vector2.Max(a, b) / screen);
        _controls[_controlCount++] = new Vector4(min.X - PadX, min.Y - PadY, max.X + PadX, max.Y + PadY);
    }

    /// <summary>A thing no control may cover, from minX to maxX and bottomY to topY in metres; an archer stands on its soles.</summary>
    public void Keep(float minX, float maxX, float bottomY, float topY, bool archer)
    {
        if (_thingCount < Capacity)
        {
            _things[_thingCount] = new Vector4(minX, bottomY, maxX, topY);
            _soles[_thingCount++] = archer;
        }
    }

    /// <summary>
    /// Moves the rig's goal, when a control would cover something kept, to the nearest view that leaves all clear and
    /// still shows mustMin to mustMax whole; true when the goal changed.
    /// </summary>
    public bool Settle(CameraRig rig, float mustMin, float mustMax)
    {
        if (_thingCount == 0 || _controlCount == 0)
        {
            return false;
        }
        _aspect = rig.Aspect;
        var (x0, w0) = (rig.Goal.X, rig.GoalHalfWidth);
        if (!Find(x0, w0, rig.Goal.Y, mustMin, mustMax, out var x, out var w, out var drop))
        {
            return false;
        }
        rig.Reframe(x, w, drop * 2 * w / _aspect);
        return true;
    }

    /// <summary>
    /// Moves the view as the rig draws it now, with this shake, when a control covers something kept in it, to the
    /// nearest view that leaves all clear; true when it moved. The same search as the goal's, from where the view is.
    /// </summary>
    public bool Guard(CameraRig rig, Vector2 shake, float mustMin, float mustMax)
    {
        if (_thingCount == 0 || _controlCount == 0)
        {
            return false;
        }
        _aspect = rig.Aspect;
        var (c, w0) = rig.Drawn(shake);
        if (!Find(c.X, w0, c.Y, mustMin, mustMax, out var x, out var w, out var drop, nearest: true))
        {
            return false;
        }
        var y = _ground + (1 - 2 * CameraRig.GroundShare) * w / _aspect - drop * 2 * w / _aspect;
        rig.MoveDrawn(shake, new Vector2(x, y), w);
        return true;
    }

    // The nearest view clear of the controls from the view at x0, half-width w0, centre height y0; false when that
    // view is clear already or no clear one was found. A goal takes the narrowest such view, then the least drop of
    // the ground line, then the least shift; the view on screen takes the one that moves it least in all, so that
    // from frame to frame it is nudged rather than thrown from one way out to another.
    private bool Find(float x0, float w0, float y0, float mustMin, float mustMax, out float x, out float w, out float drop, bool nearest = false)
    {
        (x, w, drop) = (x0, w0, 0);
        _ground = y0 - w0 / _aspect * (1 - 2 * CameraRig.GroundShare);
        _looked = 0;
        if (!Covered(x0, w0, 0))
        {
            return false;
        }
        for (var i = 0; i < _thingCount; i++)
        {
            (_seen[i], _whole[i]) = (InView(i, x0, w0), WholeInView(i, x0, w0));
        }
        // What must be shown, as far as the framing's own view shows it.
        (mustMin, mustMax) = (Math.Max(mustMin, x0 - w0), Math.Min(mustMax, x0 + w0));
        if (mustMin > mustMax)
        {
            (mustMin, mustMax) = (x0, x0);
        }
        // Whatever was in sight stays in sight; then only what must be shown; then, at the widest, only the fighters' clearance.
        for (var pass = 0; pass < 3; pass++)
        {
            var bestCost = float.PositiveInfinity;
            for (var k = pass == 2 ? Widths : 0; k <= Widths && _looked < Budget; k++)
            {
                // The view on screen tries small widenings first: steps grow from a hair to the widest view.
                var f = nearest ? (float)k * k / (Widths * Widths) : (float)k / Widths;
                var wk = w0 + (Math.Max(w0, CameraRig.MaxHalfWidth) - w0) * f;
                var drops = Drops(wk);
                for (var d = 0; d < drops; d++)
                {
                    if (!Search(x0, wk, _drops[d], pass, mustMin, mustMax, out var xk))
                    {
                        continue;
                    }
                    if (!nearest)
                    {
                        (x, w, drop) = (xk, wk, _drops[d]);
                        return true;
                    }
                    // Shift, widening and drop, each as a share of the screen.
                    var cost = MathF.Abs(xk - x0) / (2 * wk) + (wk - w0) / wk + _drops[d];
                    if (cost < bestCost)
                    {
                        (bestCost, x, w, drop) = (cost, xk, wk, _drops[d]);
                    }
                }
            }
            if (bestCost < float.PositiveInfinity)
            {
                return true;
            }
        }
        (x, w) = (x0, w0);
        return false;
    }

    // The drops of the ground line, as shares of the screen's height, that lift a kept thing just over a control's
    // top, from none upwards; their count.
    private int Drops(float w)
    {
        var h = 2 * w / _aspect;
        var bottom = _ground - CameraRig.GroundShare * h;
        var n = 0;
        _drops[n++] = 0;
        for (var i = 0; i < _thingCount; i++)
        {
            var b = (_things[i].Y - bottom) / h + (_soles[i] ? Soles : 0);
            for (var c = 0; c < _controlCount; c++)
            {
                var d = _controls[c].W + 2 * Touch - b;
                if (d > 0 && d <= MaxDrop)
                {
                    _drops[n++] = d;
                }
            }
        }
        Array.Sort(_drops, 0, n);
        return n;
    }

    private bool Search(float x0, float w, float drop, int pass, float mustMin, float mustMax, out float best)
    {
        // The centres where something kept just meets a control's side or the view's edge, and the framing's own.
        var n = 0;
        _centres[n++] = x0;
        for (var i = 0; i < _thingCount; i++)
        {
            var t = _things[i];
            _centres[n++] = t.Z + w;
            _centres[n++] = t.X - w;
            for (var c = 0; c < _controlCount; c++)
            {
                _centres[n++] = t.Z + w - 2 * w * _controls[c].X;
                _centres[n++] = t.X + w - 2 * w * _controls[c].Z;
            }
        }
        best = x0;
        var bestD = float.PositiveInfinity;
        for (var k = 0; k < n && _looked < Budget; k++)
        {
            // A hair past the meeting point, on the side away from the framing's own centre.
            var x = _centres[k] + (k == 0 ? 0 : Math.Sign(_centres[k] - x0) * 1e-3f * w);
            var d = MathF.Abs(x - x0);
            if (d >= bestD || pass < 2 && (mustMin < x - w || mustMax > x + w) || pass == 0 && LosesSight(x, w) || Covered(x, w, drop))
            {
                continue;
            }
            (best, bestD) = (x, d);
        }
        return bestD < float.PositiveInfinity;
    }

    private bool LosesSight(float x, float w)
    {
        for (var i = 0; i < _thingCount; i++)
        {
            if (_whole[i] ? !WholeInView(i, x, w) : _seen[i] && !InView(i, x, w))
            {
                return true;
            }
        }
        return false;
    }

    private bool InView(int i, float x, float w)
    {
        var t = _things[i];
        return t.Z > x - w && t.X < x + w;
    }

    private bool WholeInView(int i, float x, float w)
    {
        var t = _things[i];
        return t.X >= x - w && t.Z <= x + w;
    }

    /// <summary>Whether a control covers something kept in the view the camera shows now, on its way to its goal.</summary>
    public bool CoversNow(CameraRig rig)
    {
        if (_thingCount == 0 || _controlCount == 0)
        {
            return false;
        }
        _aspect = rig.Aspect;
        return CoveredFrom(rig.Center.X, rig.HalfWidth, rig.Center.Y - rig.HalfWidth / _aspect);
    }

    private bool Covered(float x, float w, float drop) => CoveredFrom(x, w, _ground - (CameraRig.GroundShare + drop) * 2 * w / _aspect);

    // With the view's bottom edge at this height.
    private bool CoveredFrom(float x, float w, float bottom)
    {
        _looked++;
        var h = 2 * w / _aspect;
        for (var i = 0; i < _thingCount; i++)
        {
            var t = _things[i];
            var (l, r) = ((t.X - x + w) / (2 * w), (t.Z - x + w) / (2 * w));
            var (b, top) = ((t.Y - bottom) / h + (_soles[i] ? Soles : 0), (t.W - bottom) / h);
            if (r <= 0 || l >= 1 || top <= 0 || b >= 1)
            {
                continue;
            }
            for (var c = 0; c < _controlCount; c++)
            {
                var k = _controls[c];
                if (l < k.Z - Touch && r > k.X + Touch && b < k.W - Touch && top > k.Y + Touch)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
