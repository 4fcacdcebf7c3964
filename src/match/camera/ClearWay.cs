using System.Numerics;

namespace Larkspire.Match;

/// <summary>
/// The way the drawn view takes to its goal, frame by frame, kept clear of the controls. A view that the glide would
/// carry under a control is swapped for the clear view nearest to it when that lies within a nudge of the glide's own
/// step; otherwise it goes towards that clear view, or along the glide, as far as the same step allows while it stays
/// clear. When it is held up that way (something must come into view where a corner block stands), it goes round:
/// down where it is, across below the goal, and up into it, so that what it lifts over the control comes down beside it.
/// When no way round is clear and what the view must show is still out of it, the heads of the others yield to the
/// panels at the top (<see cref="ViewClearance.Yielding"/>) until the view is home.
/// </summary>
internal sealed class ClearWay(ViewClearance clearance)
{
    /// <summary>
    /// How far beyond the glide's own step, as a share of the view, one frame may nudge the view to keep things clear
    /// of the controls: a few pixels, which reads as the glide bending rather than as a jump.
    /// </summary>
    public const float Nudge = 0.03f;

    // A frame that moves the view less than this share is held up; a view this close to where it heads has arrived.
    private const float Stuck = 0.002f, Arrived = 0.02f;

    // Frames a way round that yields may be held up on its way before it is planned afresh.
    private const int Hold = 15;

    // Samples taken along a way round to see that it is clear all along.
    private const int Samples = 24;

    private float _aspect = 1;

    // How far down the way round goes, as a share of the view's height; 0 when the view heads straight for its goal.
    private float _lowered;
    private bool _across;
    private Vector2 _from, _for;
    private float _fromW, _forW;
    private int _held;

    /// <summary>The view as it was drawn last frame, punch and shake included; its half-width is 0 before the first.</summary>
    public Vector2 Shown { get; private set; }

    public float ShownHalfWidth { get; private set; }

    /// <summary>A cut: the view is drawn here, and heads straight for its goal from here.</summary>
    public void Cut(Vector2 centre, float halfWidth)
    {
        (Shown, ShownHalfWidth, _lowered) = (centre, halfWidth, 0);
        clearance.Yielding = false;
    }

    /// <summary>Where the glide heads this frame: the goal, or the next leg of the way round to it.</summary>
    public (Vector2 Centre, float HalfWidth) Towards(Vector2 goal, float goalW, float aspect)
    {
        _aspect = aspect;
        return _lowered <= 0 ? (goal, goalW) : _across ? (Lowered(goal, goalW, _lowered), goalW) : (Lowered(_from, _fromW, _lowered), _fromW);
    }

    /// <summary>The view to draw this frame, from the one the glide would draw, on the way to this goal; it becomes the one shown.</summary>
    public (Vector2 Centre, float HalfWidth) Step(Vector2 centre, float w, Vector2 goal, float goalW, float aspect)
    {
        _aspect = aspect;
        var heading = Towards(goal, goalW, aspect);
        var (clear, clearW) = KeepClear(centre, w);
        // Held up on the way, round a control or not: a way round it is planned afresh from here.
        if ((clear != centre || clearW != w) && ShownHalfWidth > 0 && Jump(Shown, ShownHalfWidth, clear, clearW, aspect) < Stuck
            && Jump(clear, clearW, goal, goalW, aspect) > Arrived)
        {
            // No clear way leads round, and what the view must show is not in it: the archer it brings home comes
            // first. What yields is the least a player sees: the heads of the others may pass under a panel at the
            // top of the screen, on the way home only, rather than the view bobbing while the archer waits off screen
            // or sweeping that archer under a control on its way in (the one the player is about to look at).
            var yielded = clearance.Yielding && _lowered > 0;
            clearance.Yielding = false;
            var share = Round(clear, clearW, goal, goalW);
            if (share <= 0 && !ShowsMust(clear, clearW))
            {
                clearance.Yielding = true;
                share = Round(clear, clearW, goal, goalW);
            }
            // A way round that yields is kept through a short hold on the way to the same goal: planned afresh from
            // each hold it would start and give up by turns, the view bobbing where it is.
            if (share <= 0 && yielded && ++_held <= Hold && Jump(goal, goalW, _for, _forW, aspect) < Arrived)
            {
                clearance.Yielding = true;
            }
            else
            {
                (_lowered, _across, _from, _fromW, _for, _forW, _held) = (share, false, clear, clearW, goal, goalW, 0);
            }
        }
        else if (_lowered > 0 && Jump(clear, clearW, heading.Centre, heading.HalfWidth, aspect) < Arrived)
        {
            // Down: now across to below the goal. Below the goal: up into it.
            (_lowered, _across) = _across ? (0, false) : (_lowered, true);
        }
        // Home, or heading straight there: the yield ends as soon as the view hides nothing without it.
        if (_lowered <= 0 && clearance.Yielding)
        {
            clearance.Yielding = false;
            clearance.Yielding = clearance.Covers(clear, clearW, aspect);
        }
        (Shown, ShownHalfWidth) = (clear, clearW);
        return (clear, clearW);
    }

    private bool ShowsMust(Vector2 centre, float w) =>
        float.IsNaN(clearance.MustMin) || clearance.MustMin >= centre.X - w && clearance.MustMax <= centre.X + w;

    /// <summary>The largest move of an edge between two views, as a share of the second one's width or height.</summary>
    public static float Jump(Vector2 fromCentre, float fromHalfWidth, Vector2 toCentre, float toHalfWidth, float aspect)
    {
        var dx = MathF.Abs(toCentre.X - fromCentre.X) + MathF.Abs(toHalfWidth - fromHalfWidth);
        var dy = MathF.Abs(toCentre.Y - fromCentre.Y) + MathF.Abs(toHalfWidth - fromHalfWidth) / aspect;
        return MathF.Max(dx / (2 * toHalfWidth), dy * aspect / (2 * toHalfWidth));
    }

    // Only a view that is covered already, because what it shows has moved under a control, may be moved further than
    // a nudge: to the nearest clear view.
    private (Vector2 Centre, float HalfWidth) KeepClear(Vector2 centre, float w)
    {
        if (!clearance.Covers(centre, w, _aspect))
        {
            return (centre, w);
        }
        var (seenX, seenW) = ShownHalfWidth > 0 ? (Shown.X, ShownHalfWidth) : (centre.X, w);
        var found = clearance.Nearest(centre, w, _aspect, seenX, seenW, out var near, out var nearW);
        if (ShownHalfWidth <= 0 || clearance.Covers(Shown, ShownHalfWidth, _aspect))
        {
            return found ? (near, nearW) : (centre, w);
        }
        var step = Jump(Shown, ShownHalfWidth, centre, w, _aspect) + Nudge;
        var far = found ? Jump(Shown, ShownHalfWidth, near, nearW, _aspect) : float.PositiveInfinity;
        if (far <= step)
        {
            return (near, nearW);
        }
        if (found)
        {
            var t = step / far;
            var towards = Farthest(Shown, ShownHalfWidth, Vector2.Lerp(Shown, near, t), ShownHalfWidth + (nearW - ShownHalfWidth) * t);
            if (towards.HalfWidth != ShownHalfWidth || towards.Centre != Shown)
            {
                return towards;
            }
        }
        return Farthest(Shown, ShownHalfWidth, centre, w);
    }

    // A view this much lower, as a share of its height.
    private Vector2 Lowered(Vector2 centre, float w, float share) => centre - new Vector2(0, share * 2 * w / _aspect);

    // The least of these shares of the view's height for which the way down, across and up into the goal is clear all
    // along; 0 when none is.
    private float Round(Vector2 from, float fromW, Vector2 goal, float goalW)
    {
        foreach (var share in (ReadOnlySpan<float>)[0.1f, 0.15f, 0.2f, 0.25f, 0.3f])
        {
            // Each leg ends once the view is within arrival of its end: the way must be clear from that short too.
            if (ClearRound(from, fromW, goal, goalW, share) && ClearRound(from, fromW, goal, goalW, share - Arrived))
            {
                return share;
            }
        }
        return 0;
    }

    private bool ClearRound(Vector2 from, float fromW, Vector2 goal, float goalW, float share)
    {
        var (down, low) = (Lowered(from, fromW, share), Lowered(goal, goalW, share));
        return Clear(from, fromW, down, fromW) && Clear(down, fromW, low, goalW) && Clear(low, goalW, goal, goalW);
    }

    private bool Clear(Vector2 a, float aw, Vector2 b, float bw)
    {
        for (var i = 1; i <= Samples; i++)
        {
            var t = (float)i / Samples;
            if (clearance.Covers(Vector2.Lerp(a, b, t), aw + (bw - aw) * t, _aspect))
            {
                return false;
            }
        }
        return true;
    }

    // The farthest clear view on the way from a clear one to this one.
    private (Vector2 Centre, float HalfWidth) Farthest(Vector2 start, float startW, Vector2 centre, float w)
    {
        var (lo, hi) = (0f, 1f);
        for (var i = 0; i < 10; i++)
        {
            var t = (lo + hi) / 2;
            if (clearance.Covers(Vector2.Lerp(start, centre, t), startW + (w - startW) * t, _aspect))
            {
                hi = t;
            }
            else
            {
                lo = t;
            }
        }
        return (Vector2.Lerp(start, centre, lo), startW + (w - startW) * lo);
    }
}
