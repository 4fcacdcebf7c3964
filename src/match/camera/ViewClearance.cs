using System.Numerics;

namespace Larkspire.Match;

/// <summary>
/// Keeps what a view shows clear of the controls drawn over it. Whoever frames the match says each frame where the
/// controls stand (as shares of the screen) and what they must not cover (boxes in metres); the camera asks for a
/// clear view near the one it is heading for, or near the one it is about to draw. The search looks, nearest first,
/// at narrower and wider views, at views with the ground line lowered a little (so that something beside a low control
/// stands on top of it) and at views shifted just far enough for something to clear a control's side. It first tries
/// views that keep what the framing must show and whatever was in sight as it was (whole, or at least in part); then
/// views that keep only what it must show; and at last, at the widest, any view that leaves everything clear.
/// </summary>
public sealed class ViewClearance
{
    // More things or controls than this in one view are not looked at.
    private const int Capacity = 16;

    // Steps of width tried between the view's own and the widest view.
    private const int Widths = 12;

    // An archer's boots stand a little above its feet: this share of the screen's height may lie under a control.
    private const float Soles = 0.01f;

    // Touching is clear: this share of the screen may overlap.
    private const float Touch = 0.0005f;

    // Room kept around each control, as shares of the screen's width and height, for the camera's glide and punch.
    private const float PadX = 0.025f, PadY = 0.02f;

    // The ground line may drop by at most this share of the screen's height to lift things over a control.
    private const float MaxDrop = 0.15f;

    // A control rising at most this share of the screen's height above the ground line is low (the tip tray): a goal
    // lifts things over it, which costs no zoom however wide it grows. A taller one (the ability button) is cleared
    // sideways, so the ground line stays where the framing put it.
    private const float LowBlock = 0.08f;

    // Views looked at in one search at most: a crowded view with no way clear gives up rather than stall the frame.
    private const int Budget = 3000;

    // A control whose bottom lies above this share of the screen's height stands at the top (a fighter panel, pause).
    private const float TopBlock = 0.5f;

    private readonly Vector4[] _things = new Vector4[Capacity];
    private readonly float[] _heads = new float[Capacity];
    private readonly bool[] _soles = new bool[Capacity], _seen = new bool[Capacity], _whole = new bool[Capacity];
    private readonly Vector4[] _controls = new Vector4[Capacity];
    private readonly float[] _centres = new float[2 * Capacity * (Capacity + 1) + 1];
    private readonly float[] _drops = new float[Capacity * Capacity + 1];
    private int _thingCount, _controlCount, _looked;
    private float _aspect = 1, _ground;

    /// <summary>What the framing must keep in view, from left to right, in metres; NaN when nothing is named.</summary>
    public float MustMin { get; private set; } = float.NaN;

    public float MustMax { get; private set; } = float.NaN;

    /// <summary>
    /// Whether the heads things were given may lie under a control at the top of the screen. The way home sets it
    /// when nothing else lets the archer it brings in come on screen clear (<see cref="ClearWay"/>).
    /// </summary>
    public bool Yielding { get; set; }

    /// <summary>Whether anything is to be kept clear of anything.</summary>
    public bool Active => _thingCount > 0 && _controlCount > 0;

    /// <summary>Forgets the controls and the things of the last frame.</summary>
    public void Begin() => (_thingCount, _controlCount) = (0, 0);

    /// <summary>A control over the view, from min to max as shares of the screen from its bottom-left corner.</summary>
    public void Control(Vector2 min, Vector2 max)
    {
        if (_controlCount < Capacity)
        {
            _controls[_controlCount++] = new Vector4(min.X - PadX, min.Y - PadY, max.X + PadX, max.Y + PadY);
        }
    }

    /// <summary>
    /// A thing no control may cover, from minX to maxX and bottomY to topY in metres; an archer stands on its soles.
    /// While <see cref="Yielding"/>, its top head metres may lie under a control at the top of the screen.
    /// </summary>
    public void Keep(float minX, float maxX, float bottomY, float topY, bool soles, float head = 0)
    {
        if (_thingCount < Capacity)
        {
            _things[_thingCount] = new Vector4(minX, bottomY, maxX, topY);
            _heads[_thingCount] = head;
            _soles[_thingCount++] = soles;
        }
    }

    /// <summary>The span a framing must keep in view while it is cleared.</summary>
    public void Must(float minX, float maxX) => (MustMin, MustMax) = (minX, maxX);

    /// <summary>Whether a control covers something kept in the view at this centre and half-width.</summary>
    public bool Covers(Vector2 centre, float halfWidth, float aspect)
    {
        if (!Active)
        {
            return false;
        }
        _aspect = Math.Max(aspect, 1);
        return CoveredFrom(centre.X, halfWidth, centre.Y - halfWidth / _aspect);
    }

    /// <summary>
    /// The clear view to head for from a framing's own: the narrowest one, then the one with the ground line highest
    /// (lowered only to lift things over a low control), then the one shifted least. False when the framing's view is
    /// clear already or no clear one was found.
    /// </summary>
    public bool Goal(Vector2 centre, float halfWidth, float aspect, out Vector2 clear, out float clearHalfWidth) =>
        Find(centre, halfWidth, aspect, nearest: false, centre.X, halfWidth, out clear, out clearHalfWidth);

    /// <summary>
    /// The clear view that changes this one least, counting the shift, the widening and the drop of the ground line
    /// as shares of the screen, and loses nothing of what the view seen before it showed (at seenX, seenHalfWidth).
    /// False when this view is clear already or no clear one was found.
    /// </summary>
    public bool Nearest(Vector2 centre, float halfWidth, float aspect, float seenX, float seenHalfWidth, out Vector2 clear, out float clearHalfWidth) =>
        Find(centre, halfWidth, aspect, nearest: true, seenX, seenHalfWidth, out clear, out clearHalfWidth);

    private bool Find(Vector2 centre, float w0, float aspect, bool nearest, float seenX, float seenW, out Vector2 clear, out float clearHalfWidth)
    {
        (clear, clearHalfWidth) = (centre, w0);
        if (!Active)
        {
            return false;
        }
        _aspect = Math.Max(aspect, 1);
        var x0 = centre.X;
        _ground = centre.Y - w0 / _aspect * (1 - 2 * CameraRig.GroundShare);
        _looked = 0;
        if (!Covered(x0, w0, 0))
        {
            return false;
        }
        for (var i = 0; i < _thingCount; i++)
        {
            (_seen[i], _whole[i]) = (InView(i, seenX, seenW), WholeInView(i, seenX, seenW));
        }
        // What must be shown, as far as the view seen shows it.
        var (mustMin, mustMax) = float.IsNaN(MustMin) ? (x0, x0) : (Math.Max(MustMin, seenX - seenW), Math.Min(MustMax, seenX + seenW));
        if (mustMin > mustMax)
        {
            (mustMin, mustMax) = (x0, x0);
        }
        // A goal first lifts things only over low controls; then, as the view on screen does from the start, over any.
        // Whatever was in sight stays in sight; then only what must be shown; then, at the widest, anything clear.
        for (var pass = nearest ? 1 : 0; pass < 4; pass++)
        {
            var bestCost = float.PositiveInfinity;
            var (x, w, drop) = (x0, w0, 0f);
            for (var k = pass == 3 ? Widths : 0; k <= Widths && _looked < Budget; k++)
            {
                // The nearest view tries small widenings first: steps grow from a hair to the widest view.
                var f = nearest ? (float)k * k / (Widths * Widths) : (float)k / Widths;
                var wk = w0 + (Math.Max(w0, CameraRig.MaxHalfWidth) - w0) * f;
                var drops = Drops(wk, lowOnly: pass == 0);
                for (var d = 0; d < drops; d++)
                {
                    if (!Search(x0, wk, _drops[d], sight: pass <= 1, must: pass <= 2, mustMin, mustMax, out var xk))
                    {
                        continue;
                    }
                    var cost = nearest ? MathF.Abs(xk - x0) / (2 * wk) + (wk - w0) / wk + _drops[d] : 0;
                    if (cost < bestCost)
                    {
                        (bestCost, x, w, drop) = (cost, xk, wk, _drops[d]);
                    }
                    if (!nearest)
                    {
                        break;
                    }
                }
                if (!nearest && bestCost < float.PositiveInfinity)
                {
                    break;
                }
            }
            if (bestCost < float.PositiveInfinity)
            {
                var y = _ground + (1 - 2 * CameraRig.GroundShare) * w / _aspect - drop * 2 * w / _aspect;
                (clear, clearHalfWidth) = (new Vector2(x, y), w);
                return true;
            }
        }
        return false;
    }

    // The drops of the ground line, as shares of the screen's height, that lift a kept thing just over a control's
    // top (only a low one's, when asked), from none upwards; their count.
    private int Drops(float w, bool lowOnly)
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
                if (d > 0 && d <= MaxDrop && (!lowOnly || _controls[c].W - PadY - CameraRig.GroundShare <= LowBlock))
                {
                    _drops[n++] = d;
                }
            }
        }
        Array.Sort(_drops, 0, n);
        return n;
    }

    private bool Search(float x0, float w, float drop, bool sight, bool must, float mustMin, float mustMax, out float best)
    {
        // The centres where something kept just meets a control's side or the view's edge, and the view's own.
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
            // A hair past the meeting point, on the side away from the view's own centre.
            var x = _centres[k] + (k == 0 ? 0 : Math.Sign(_centres[k] - x0) * 1e-3f * w);
            var d = MathF.Abs(x - x0);
            if (d >= bestD || must && (mustMin < x - w || mustMax > x + w) || sight && LosesSight(x, w) || Covered(x, w, drop))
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
                var reach = Yielding && k.Y + PadY > TopBlock ? top - _heads[i] / h : top;
                if (l < k.Z - Touch && r > k.X + Touch && b < k.W - Touch && reach > k.Y + Touch)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
