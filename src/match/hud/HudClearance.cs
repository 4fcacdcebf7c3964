namespace Larkspire.Match;

/// <summary>
/// Keeps what a view frames from standing under the HUD's bottom corner blocks. A tall block (the ability button) is
/// cleared sideways: the span reaches out past its ends, each corner measured on its own, so the view shifts before it
/// zooms out. A low one (the tip tray, wide but short) is cleared upwards: the ground line drops just enough for
/// whatever it would cover to stand on top of it, which costs no zoom however wide the tray grows.
/// </summary>
public sealed class HudClearance
{
    // A block rising at most this share of the screen's height above the ground line is cleared upwards.
    private const float LowBlock = 0.08f;

    // A tall block may reach this share of the screen's height above a thing's lowest point and still leave it
    // whole (an archer's boots stand a little above its feet, on the grass); a low one lifts it clear entirely.
    private const float Touch = 0.01f;

    // More things than this in one view are not kept clear; a framing keeps two archers or an archer and its targets.
    private const int Capacity = 16;

    private readonly float[] _min = new float[Capacity], _max = new float[Capacity], _bottom = new float[Capacity];
    private int _count;
    private HudCorners _corners;
    private float _groundY, _aspect;

    /// <summary>Starts a framing with the corner blocks as they stand on screen, the view's ground line and its width over its height.</summary>
    public void Begin(HudCorners corners, float groundY, float aspect) =>
        (_corners, _groundY, _aspect, _count) = (corners, groundY, Math.Max(aspect, 1), 0);

    /// <summary>Something the view must show whole: from minX to maxX, its lowest point at bottomY (all in metres).</summary>
    public void Keep(float minX, float maxX, float bottomY)
    {
        if (_count < Capacity)
        {
            (_min[_count], _max[_count], _bottom[_count]) = (minX, maxX, bottomY);
            _count++;
        }
    }

    /// <summary>
    /// Widens the span and lowers the ground line so that the view the camera makes of them (this margin, this top,
    /// at least as wide as the rig's floor) shows everything kept beside or above the corner blocks.
    /// </summary>
    public void Fit(CameraRig rig, ref float minX, ref float maxX, ref float groundY, float topY, float margin)
    {
        _groundY = groundY;
        var lowLeft = _corners.LeftTop - CameraRig.GroundShare <= LowBlock;
        var lowRight = _corners.RightTop - CameraRig.GroundShare <= LowBlock;
        Beside(ref minX, ref maxX, margin, rig.HalfWidthFloor(groundY, topY), lowLeft ? 0 : _corners.LeftWidth, lowRight ? 0 : _corners.RightWidth);
        var w = Math.Max((maxX - minX) / 2 + margin, rig.HalfWidthFloor(groundY, topY));
        var lift = Math.Max(lowLeft ? Above(minX, maxX, w, _corners.LeftWidth, 0, _corners.LeftTop) : 0,
            lowRight ? Above(minX, maxX, w, 0, _corners.RightWidth, _corners.RightTop) : 0);
        if (lift <= 0)
        {
            return;
        }
        // A lower ground line may need a taller view, which turns the same share into more metres: settle both.
        var drop = 0f;
        for (var step = 0; step < 3; step++)
        {
            var wide = Math.Max((maxX - minX) / 2 + margin, rig.HalfWidthFloor(groundY - drop, topY));
            drop = lift * 2 * Math.Min(wide, CameraRig.MaxHalfWidth) / _aspect;
        }
        groundY -= drop;
    }

    // The span reaching past its ends for the tall corners: the narrowest view that keeps everything under their
    // height beside them, centred between what each side needs.
    private void Beside(ref float minX, ref float maxX, float margin, float floorHalfWidth, float sl, float sr)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        // Under a corner's top even in the widest view, which sets a thing lowest on screen.
        var rise = _aspect / (2 * CameraRig.MaxHalfWidth);
        for (var i = 0; i < _count; i++)
        {
            var lowest = CameraRig.GroundShare + (_bottom[i] - _groundY) * rise + Touch;
            left = lowest < _corners.LeftTop ? Math.Min(left, _min[i]) : left;
            right = lowest < _corners.RightTop ? Math.Max(right, _max[i]) : right;
        }
        sl = float.IsPositiveInfinity(left) ? 0 : sl;
        sr = float.IsNegativeInfinity(right) ? 0 : sr;
        if (sl + sr <= 0 || sl + sr >= 0.8f)
        {
            return;
        }
        var (l0, r0) = (minX - margin, maxX + margin);
        var w = Math.Max(floorHalfWidth, (r0 - l0) / 2);
        var mid = (l0 + r0) / 2;
        if (w > CameraRig.MaxHalfWidth || mid - w <= Left(w) && mid + w >= Right(w))
        {
            return;
        }
        // The reach needed grows with the view, more slowly than the view does: a few steps find the narrowest view
        // (the excess is convex and piecewise straight in w, so each step lands on or short of the answer).
        for (var step = 0; step < 4; step++)
        {
            var excess = Right(w) - Left(w) - 2 * w;
            if (excess <= 1e-4f)
            {
                break;
            }
            var slope = 2 - (right + 2 * sr * w > r0 ? 2 * sr : 0) - (left - 2 * sl * w < l0 ? 2 * sl : 0);
            w += excess / slope;
        }
        // Past the widest view the corners get what room is left: the span with its margin stays whole.
        w = Math.Min(w, CameraRig.MaxHalfWidth);
        var centre = Math.Min(Math.Max((Left(w) + Right(w)) / 2, r0 - w), l0 + w);
        (minX, maxX) = (centre - w + margin, centre + w - margin);

        float Left(float half) => Math.Min(l0, left - 2 * sl * half);
        float Right(float half) => Math.Max(r0, right + 2 * sr * half);
    }

    // How far up, as a share of the screen's height, a low corner needs the view to lift what it would cover.
    private float Above(float minX, float maxX, float w, float sl, float sr, float top)
    {
        // A view wider than the widest follows its focus: anything may come to stand at its ends.
        var follows = w > CameraRig.MaxHalfWidth;
        w = Math.Min(w, CameraRig.MaxHalfWidth);
        var viewLeft = (minX + maxX) / 2 - w;
        var lift = 0f;
        for (var i = 0; i < _count; i++)
        {
            var under = follows || sl > 0 && (_min[i] - viewLeft) / (2 * w) < sl || sr > 0 && (_max[i] - viewLeft) / (2 * w) > 1 - sr;
            var lowest = CameraRig.GroundShare + (_bottom[i] - _groundY) * _aspect / (2 * w);
            if (under && lowest < top)
            {
                lift = Math.Max(lift, top - lowest);
            }
        }
        return lift;
    }
}
