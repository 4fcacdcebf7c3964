using System.Numerics;
using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>What the camera looks at while aiming, in flight, on the impact and at the intro.</summary>
internal sealed class MatchFraming(MatchSceneRoot root)
{
    // Targets this far from the archer, in metres, join the aiming view.
    private const float TargetRange = 26;

    // How far the aiming view reaches past an archer and past a target; a target at an end of the view must stay
    // clear of the HUD's corner blocks as an archer does.
    private const float ArcherReach = 2.2f, TargetReach = 1.2f;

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
        var reach = ArcherReach;
        var j = roster.VisibleOnSide(1 - M.CurrentSide);
        if (j < 0)
        {
            FrameTargets(x, ref minX, ref maxX, ref topY);
            if (minX < x - ArcherReach || maxX > x + ArcherReach)
            {
                reach = TargetReach;
            }
        }
        else
        {
            roster.Bounds(j, out var x2, out var feetY2, out var topY2);
            topY = Math.Max(topY, topY2);
            for (var p = 0; p < M.PropCount; p++)
            {
                if (M.GetProp(p).Kind == PropKind.HealthTonic && M.PropPresent(p))
                {
                    topY = Math.Max(topY, (float)M.PropShapeAt(p, M.Clock).Center.Y + 0.9f);
                }
            }
            (minX, maxX, groundY) = (Math.Min(minX, x2 - ArcherReach), Math.Max(maxX, x2 + ArcherReach), Math.Min(feetY, feetY2));
        }
        var dragging = root.Drag?.Dragging == true;
        if (dragging)
        {
            topY += 2.5f;
        }
        var margin = HudClearance.Margin(maxX - minX, reach, dragging ? 1.6f : 1.2f, root.Hud?.CornerShare ?? 0, CameraRig.MaxHalfWidth);
        root.Rig.Frame(minX, maxX, groundY, topY, dragging ? 0.35f : 0.5f, (minX + maxX) / 2, margin);
        if (snap)
        {
            root.Rig.Snap();
        }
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
            var c = M.PropShapeAt(p, M.Clock).Center;
            var d = MathF.Abs((float)c.X - x);
            if (d <= TargetRange)
            {
                Include(c, ref minX, ref maxX, ref topY);
                framed = true;
            }
            else if (d < nearestD)
            {
                (nearest, nearestD) = (p, d);
            }
        }
        if (!framed && nearest >= 0)
        {
            Include(M.PropShapeAt(nearest, M.Clock).Center, ref minX, ref maxX, ref topY);
        }
    }

    private static void Include(Vec2 c, ref float minX, ref float maxX, ref float topY)
    {
        minX = Math.Min(minX, (float)c.X - TargetReach);
        maxX = Math.Max(maxX, (float)c.X + TargetReach);
        topY = Math.Max(topY, (float)c.Y + 0.8f);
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
        if (j >= 0)
        {
            roster.Bounds(j, out var x2, out var feetY2, out _);
            (groundY, minX, maxX) = (Math.Min(groundY, feetY2), Math.Min(minX, x2 - 2), Math.Max(maxX, x2 + 2));
        }
        var margin = HudClearance.Margin(maxX - minX, 2, 1.2f, root.Hud?.CornerShare ?? 0, CameraRig.MaxHalfWidth);
        root.Rig.Frame(minX, maxX, groundY, topY, 0.35f, focus, margin);
    }

    public void FrameImpact()
    {
        if (root.Shooter < 0 || root.Roster is not { } roster)
        {
            return;
        }
        var (ix, iy) = (root.Playback.Impact.X, root.Playback.Impact.Y);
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
    }
}
