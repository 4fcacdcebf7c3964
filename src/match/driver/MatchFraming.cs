using System.Numerics;
using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>
/// What the camera looks at while aiming, in flight, on the impact and at the intro, and, every frame, what its view
/// must keep clear of the HUD's controls: the archers on stage as they are drawn, and a targets level's targets.
/// </summary>
internal sealed class MatchFraming(MatchSceneRoot root)
{
    // Targets this far from the archer, in metres, join the aiming view.
    private const float TargetRange = 26;

    // How far the aiming view reaches past an archer and past a target.
    private const float ArcherReach = 2.2f, TargetReach = 1.2f;

    // Half the width of an archer with its bow: what must stay clear of the HUD.
    private const float Body = FighterRoster.HalfWidth;

    /// <summary>
    /// How much of an archer's top, in metres (its head), may pass under a fighter panel or the pause button while the
    /// view brings the next turn's shooter home, when no clear way leads there; never the shooter's own.
    /// </summary>
    public const float Head = 0.5f;

    private MatchState M => root.M;

    private ViewClearance Clearance => root.Rig.Clearance;

    /// <summary>The aiming view; on the way home between turns it glides there as fast as a drag's.</summary>
    public void FrameAim(bool snap, bool home = false)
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
        }
        var dragging = root.Drag?.Dragging == true;
        if (dragging)
        {
            topY += 2.5f;
        }
        var margin = dragging ? 1.6f : 1.2f;
        // A span wider than the widest view is seen from the shooter's end: the turn's archer stays on screen.
        root.Rig.Frame(minX, maxX, groundY, topY, dragging || home ? 0.35f : 0.5f, x, margin);
        Clearance.Must(x - Body, x + Body);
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
        if (j >= 0)
        {
            roster.Bounds(j, out var x2, out var feetY2, out _);
            (groundY, minX, maxX) = (Math.Min(groundY, feetY2), Math.Min(minX, x2 - 2), Math.Max(maxX, x2 + 2));
        }
        else
        {
            // With no opponent the arrow flies at a target: where it lands is in the view before the arrow gets there.
            var ix = root.Playback.Impact.X;
            (minX, maxX) = (Math.Min(minX, ix - 2), Math.Max(maxX, ix + 2));
        }
        root.Rig.Frame(minX, maxX, groundY, topY, 0.35f, focus, 1.2f);
        Clearance.Must(Math.Min(x - Body, focus), Math.Max(x + Body, focus));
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
        Clearance.Must(ix, ix);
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

    /// <summary>A framing of the match's end: the same goal as the rig's own, showing minX to maxX.</summary>
    public void FrameFinish(float minX, float maxX, float groundY, float topY, float smooth)
    {
        root.Rig.Frame(minX, maxX, groundY, topY, smooth, float.NaN, 1.2f);
        Clearance.Must(minX, maxX);
    }

    /// <summary>Whether the turn's archer, feet to head and with its bow, is wholly in the view as it was last drawn.</summary>
    public bool ShooterInView()
    {
        if (root.Roster is not { } roster || roster.VisibleOnSide(M.CurrentSide) is var i && i < 0)
        {
            return true;
        }
        roster.Bounds(i, out var x, out var feetY, out var topY);
        return root.Rig.Shows(new Vector2(x - Body, feetY), new Vector2(x + Body, topY));
    }

    /// <summary>
    /// Each frame: where the controls stand and what they must not cover, for the camera's clearance. Every archer on
    /// stage is kept clear as it is drawn (a fallen one lies wider than it stands), and with no opponent on stage the
    /// targets and apples too, post and stand included.
    /// </summary>
    public void Track()
    {
        var clear = Clearance;
        clear.Begin();
        if (root.Roster is not { } roster || root.Hud is not { } hud || root.Rig.Camera?.TargetSize is not { X: >= 1, Y: >= 1 } screen)
        {
            return;
        }
        // The HUD grows into place as it is shown: the controls are measured where they come to rest.
        var (origin, scale) = hud.Root is { } top ? (top.ToScreen(Vector2.Zero), MathF.Max(top.Node.Scale.X, 0.5f)) : (Vector2.Zero, 1);
        foreach (var block in (ReadOnlySpan<Engine.Ui.UiElement?>)[hud.Tray.Block, hud.Ability.Block, hud.Panel(0).Panel, hud.Panel(1).Panel, hud.PauseButton])
        {
            if (block is { Node.ActiveInTree: true })
            {
                var (a, b) = (block.ToScreen(block.Rect.Min), block.ToScreen(block.Rect.Max));
                (a, b) = (origin + (a - origin) / scale, origin + (b - origin) / scale);
                clear.Control(Vector2.Min(a, b) / screen, Vector2.Max(a, b) / screen);
            }
        }
        for (var i = 0; i < roster.Count; i++)
        {
            if (!roster.Visible(i))
            {
                continue;
            }
            roster.Bounds(i, out var x, out var feetY, out var topY);
            var (min, max) = (new Vector2(x - Body, feetY), new Vector2(x + Body, topY));
            if (roster.View(i) is { IsKnockedOut: true } view && view.DrawnBox(out var drawnMin, out var drawnMax))
            {
                (min, max) = (Vector2.Min(min with { Y = feetY }, drawnMin), Vector2.Max(new Vector2(max.X, feetY), drawnMax));
            }
            var head = root.CurrentPhase == MatchSceneRoot.Phase.Between && M.GetFighter(i).Side != M.CurrentSide ? Head : 0;
            clear.Keep(min.X, max.X, min.Y, max.Y, soles: true, head);
        }
        if (roster.VisibleOnSide(1) >= 0)
        {
            return;
        }
        for (var p = 0; p < M.PropCount; p++)
        {
            var prop = M.GetProp(p);
            if (prop.Alive && prop.Kind is PropKind.Target or PropKind.Apple)
            {
                var (min, max) = Extent(M.PropShapeAt(p, M.Clock));
                if (root.Arena?.Prop(p) is { Shown: true } view && view.DrawnBox(out var drawnMin, out var drawnMax))
                {
                    (min, max) = (Vector2.Min(min, drawnMin), Vector2.Max(max, drawnMax));
                }
                clear.Keep(min.X, max.X, min.Y, max.Y, soles: false);
            }
        }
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
            Clearance.Must(x - Body, x + Body);
        }
        else
        {
            Clearance.Must(maxX, maxX);
        }
    }
}
