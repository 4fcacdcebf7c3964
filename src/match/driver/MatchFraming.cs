using System.Numerics;
using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>What the camera looks at while aiming, in flight, on the impact and at the intro.</summary>
internal sealed class MatchFraming(MatchSceneRoot root)
{
    // Targets this far from the archer, in metres, join the aiming view.
    private const float TargetRange = 26;

    // How far the aiming view reaches past an archer and past a target.
    private const float ArcherReach = 2.2f, TargetReach = 1.2f;

    // Half the width of an archer with its bow (a boss is broad), in metres: what must stay clear of the HUD.
    private const float Body = 1.3f;

    private readonly HudClearance _clear = new();
    private readonly ControlClearance _controls = new();

    // What the last framing must keep in view, from left to right, in metres.
    private float _mustMin = float.NaN, _mustMax = float.NaN;

    private MatchState M => root.M;

    public void FrameAim(bool snap)
    {
        var roster = root.Roster!;
        var i = roster.VisibleOnSide(M.CurrentSide);
        if (i < 0)
        {
            return;
        }
        roster.Bounds(i, out var x, out var feetY, out var topY);
        var (minX, maxX, groundY) = (x - ArcherReach, x + ArcherReach, feetY);
        var j = roster.VisibleOnSide(1 - M.CurrentSide);
        float x2 = 0, feetY2 = 0;
        if (j >= 0)
        {
            roster.Bounds(j, out x2, out feetY2, out var topY2);
            topY = Math.Max(topY, topY2);
            groundY = Math.Min(feetY, feetY2);
        }
        Begin(groundY);
        _clear.Keep(x - Body, x + Body, feetY);
        if (j < 0)
        {
            FrameTargets(x, ref minX, ref maxX, ref topY);
        }
        else
        {
            for (var p = 0; p < M.PropCount; p++)
            {
                if (M.GetProp(p).Kind == PropKind.HealthTonic && M.PropPresent(p))
                {
                    topY = Math.Max(topY, (float)M.PropShapeAt(p, M.Clock).Center.Y + 0.9f);
                }
            }
            (minX, maxX) = (Math.Min(minX, x2 - ArcherReach), Math.Max(maxX, x2 + ArcherReach));
            _clear.Keep(x2 - Body, x2 + Body, feetY2);
        }
        var dragging = root.Drag?.Dragging == true;
        if (dragging)
        {
            topY += 2.5f;
        }
        var margin = dragging ? 1.6f : 1.2f;
        _clear.Fit(root.Rig, ref minX, ref maxX, ref groundY, topY, margin);
        root.Rig.Frame(minX, maxX, groundY, topY, dragging ? 0.35f : 0.5f, (minX + maxX) / 2, margin);
        Settle(x - Body, x + Body);
        if (snap)
        {
            root.Rig.Snap();
        }
    }

    private void Begin(float groundY)
    {
        var screen = root.Rig.Camera?.TargetSize ?? default;
        _clear.Begin(root.Hud?.Corners(screen) ?? default, groundY, root.Rig.Aspect);
    }

    // Targets within reach join the view; when none is, the nearest one does, so the player never aims at nothing.
    private void FrameTargets(float x, ref float minX, ref float maxX, ref float topY)
    {
        var nearest = -1;
        var nearestD = float.MaxValue;
        var framed = false;
        for (var p = 0; p < M.PropCount; p++)
        {
            var prop = M.GetProp(p);
            if (!prop.Alive || prop.Kind is not (PropKind.Target or PropKind.Apple or PropKind.Rope))
            {
                continue;
            }
            var d = MathF.Abs((float)M.PropShapeAt(p, M.Clock).Center.X - x);
            if (d <= TargetRange)
            {
                Include(p, ref minX, ref maxX, ref topY);
                framed = true;
            }
            else if (d < nearestD)
            {
                (nearest, nearestD) = (p, d);
            }
        }
        if (!framed && nearest >= 0)
        {
            Include(nearest, ref minX, ref maxX, ref topY);
        }
    }

    private void Include(int prop, ref float minX, ref float maxX, ref float topY)
    {
        var shape = M.PropShapeAt(prop, M.Clock);
        var c = shape.Center;
        minX = Math.Min(minX, (float)c.X - TargetReach);
        maxX = Math.Max(maxX, (float)c.X + TargetReach);
        topY = Math.Max(topY, (float)c.Y + 0.8f);
        var (min, max) = Extent(shape);
        _clear.Keep(min.X, max.X, min.Y);
    }

    /// <summary>The corners of a shape's bounding box.</summary>
    internal static (Vector2 Min, Vector2 Max) Extent(in Shape shape)
    {
        // A circle is a capsule with both ends at its centre; a box keeps only its centre and half-size.
        var (a, b) = (shape.A, shape.Kind == ShapeKind.Box ? shape.A : shape.B);
        var half = shape.Kind == ShapeKind.Box ? shape.HalfSize : new Vec2(shape.Radius, shape.Radius);
        return (new Vector2((float)(Math.Min(a.X, b.X) - half.X), (float)(Math.Min(a.Y, b.Y) - half.Y)),
            new Vector2((float)(Math.Max(a.X, b.X) + half.X), (float)(Math.Max(a.Y, b.Y) + half.Y)));
    }

    public void FrameFlight()
    {
        if (root.Shooter < 0 || root.Roster is not { } roster)
        {
            return;
        }
        roster.Bounds(root.Shooter, out var x, out var feetY, out var topY);
        var (minX, maxX, focus, groundY) = (x - 2, x + 2, x, feetY);
        if (root.Arrows!.Lead(out var p))
        {
            focus = p.X;
            topY = Math.Max(topY, p.Y + 0.8f);
            groundY = Math.Min(feetY, Math.Max(p.Y - 2, feetY - 3));
            (minX, maxX) = (Math.Min(minX, p.X - 2), Math.Max(maxX, p.X + 2));
        }
        var j = roster.VisibleOnSide(1 - M.GetFighter(root.Shooter).Side);
        float x2 = 0, feetY2 = 0;
        if (j >= 0)
        {
            roster.Bounds(j, out x2, out feetY2, out _);
            (groundY, minX, maxX) = (Math.Min(groundY, feetY2), Math.Min(minX, x2 - 2), Math.Max(maxX, x2 + 2));
        }
        Begin(groundY);
        _clear.Keep(x - Body, x + Body, feetY);
        if (j >= 0)
        {
            _clear.Keep(x2 - Body, x2 + Body, feetY2);
        }
        _clear.Fit(root.Rig, ref minX, ref maxX, ref groundY, topY, 1.2f);
        root.Rig.Frame(minX, maxX, groundY, topY, 0.35f, focus, 1.2f);
        Settle(Math.Min(x - Body, focus), Math.Max(x + Body, focus));
    }

    public void FrameImpact()
    {
        if (root.Shooter < 0 || root.Roster is not { } roster)
        {
            return;
        }
        var (ix, iy) = (root.Playback.Impact.X, Math.Max(root.Playback.Impact.Y, LowestGround(roster)));
        var (topY, groundY, minX, maxX) = (iy + 1.5f, Math.Min(0, iy - 1), ix - 3, ix + 3);
        var j = roster.VisibleOnSide(1 - M.GetFighter(root.Shooter).Side);
        if (j >= 0)
        {
            roster.Bounds(j, out var x2, out var feetY2, out var topY2);
            if (MathF.Abs(x2 - ix) < 14)
            {
                (topY, groundY) = (Math.Max(topY, topY2), Math.Min(groundY, feetY2));
                (minX, maxX) = (Math.Min(minX, x2 - 2), Math.Max(maxX, x2 + 2));
            }
        }
        root.Rig.Frame(minX, maxX, groundY, topY, 0.5f, ix, 1.2f);
        Settle(ix, ix);
    }

    // An arrow that falls out of the world ends far below it: its impact is framed at the lowest ground instead, so
    // the view never dives into empty sky and the next turn's framing starts near the archers.
    private float LowestGround(FighterRoster roster)
    {
        var lowest = float.MaxValue;
        foreach (var g in M.Setup.Arena.Grounds)
        {
            var top = g.Kind == ShapeKind.Box ? g.A.Y + g.HalfSize.Y : Math.Max(g.A.Y, g.B.Y) + g.Radius;
            lowest = Math.Min(lowest, (float)top);
        }
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i))
            {
                roster.Bounds(i, out _, out var feetY, out _);
                lowest = Math.Min(lowest, feetY);
            }
        }
        return lowest == float.MaxValue ? float.MinValue : lowest;
    }

    /// <summary>A framing of the match's end: the same goal as the rig's own, with every fighter kept clear of the controls.</summary>
    public void FrameFinish(float minX, float maxX, float groundY, float topY, float smooth)
    {
        root.Rig.Frame(minX, maxX, groundY, topY, smooth, float.NaN, 1.2f);
        Settle(minX, maxX);
    }

    // Every archer on stage, and a targets level's targets, are kept clear of the controls; mustMin to mustMax stays in view.
    private void Settle(float mustMin, float mustMax)
    {
        (_mustMin, _mustMax) = (mustMin, mustMax);
        if (!Collect())
        {
            return;
        }
        _controls.Settle(root.Rig, mustMin, mustMax);
        // On its way to the goal the view may still carry something under a control: it glides faster until clear.
        if (_controls.CoversNow(root.Rig))
        {
            root.Rig.Hurry();
        }
    }

    /// <summary>
    /// Each frame, after the glide step: the view as it is drawn, punch and shake included, is moved the least it
    /// takes to leave everything kept clear of the controls, still showing what the last framing must show.
    /// </summary>
    public void Guard(CameraRig rig, Vector2 shake)
    {
        if (Collect())
        {
            _controls.Guard(rig, shake, _mustMin, _mustMax);
        }
    }

    // The controls as they stand and what they must not cover; false when there is no stage.
    private bool Collect()
    {
        if (root.Roster is not { } roster)
        {
            return false;
        }
        _controls.Begin(root.Hud, root.Rig.Camera?.TargetSize ?? default);
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i))
            {
                roster.Bounds(i, out var x, out var feetY, out var topY);
                _controls.Keep(x - Body, x + Body, feetY, topY, archer: true);
            }
        }
        if (roster.VisibleOnSide(1) < 0)
        {
            for (var p = 0; p < M.PropCount; p++)
            {
                var prop = M.GetProp(p);
                if (prop.Alive && prop.Kind is PropKind.Target or PropKind.Apple)
                {
                    var (min, max) = Extent(M.PropShapeAt(p, M.Clock));
                    _controls.Keep(min.X, max.X, min.Y, max.Y, archer: false);
                }
            }
        }
        return true;
    }

    public void FrameOverview()
    {
        var (topY, minX, maxX, groundY) = (2f, float.MaxValue, float.MinValue, float.MaxValue);
        var roster = root.Roster!;
        for (var i = 0; i < roster.Count; i++)
        {
            if (!roster.Visible(i))
            {
                continue;
            }
            roster.Bounds(i, out var x, out var feetY, out var top);
            (topY, minX, maxX, groundY) = (Math.Max(topY, top), Math.Min(minX, x - 2), Math.Max(maxX, x + 2), Math.Min(groundY, feetY));
        }
        for (var p = 0; p < M.PropCount; p++)
        {
            if (!M.GetProp(p).Alive)
            {
                continue;
            }
            var c = M.PropRestShape(p).Center;
            (topY, minX, maxX) = (Math.Max(topY, (float)c.Y + 1), Math.Min(minX, (float)c.X - 1), Math.Max(maxX, (float)c.X + 1));
        }
        root.Rig.Frame(minX, maxX, groundY == float.MaxValue ? 0 : groundY, topY, 0.6f, maxX, 0.5f);
        // The opening view shows the side whose turn comes first whole, clear of the controls.
        var first = roster.VisibleOnSide(M.CurrentSide);
        if (first >= 0)
        {
            roster.Bounds(first, out var x, out _, out _);
            Settle(x - Body, x + Body);
        }
        else
        {
            Settle(maxX, maxX);
        }
    }
}
