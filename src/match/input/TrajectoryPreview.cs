/*
 * Draws a shot's flight in the arena with two pools of sprites: bright dots for the shot being
 * aimed and fainter ones, ending in a ring, for an earlier shot. Create builds both pools hidden,
 * and afterwards sprites are only moved, resized, tinted and switched on or off. Show recomputes
 * the aimed path on every call and also advances the scroll, so it is meant to run once per frame
 * while aiming. The ghost is independent: Hide leaves it alone, and only ShowGhost changes it.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The dotted path of the coming shot, as far as the mode's preview share allows, with dots that scroll forward,
/// and the faint ghost of the same side's last shot. Its sprites are made once and only moved.
/// </summary>
public sealed class TrajectoryPreview : Component
{
    public const int DotCount = 40, GhostCount = 36;

    private readonly SpriteRenderer[] _dots = new SpriteRenderer[DotCount];
    private readonly SpriteRenderer[] _ghost = new SpriteRenderer[GhostCount];
    private SpriteRenderer _ring = null!;
    /// <summary>
    /// Scroll clock in real seconds; it advances only inside Show, so a second call in one frame
    /// would double the scroll speed.
    /// </summary>
    private float _t;

    public static TrajectoryPreview Create(Node parent)
    {
        var preview = new Node("Preview", parent).Add<TrajectoryPreview>();
        preview.Build();
        return preview;
    }

    public void Show(Vec2 origin, Vec2 velocity, Vec2 accel, double groundY, double share, Vector2 visualOffset, float zoom)
    {
        _t += Clock.RealDelta;
        var T = Ballistics.TimeToHeight(origin, velocity, accel, groundY);
        // With no positive time to the ground there is no flight length to take a share of, so two
        // seconds stand in.
        if (T <= 0)
        {
            T = 2;
        }
        // The share cuts flight time, not distance: 0.5 of a 1.2 s flight shows the first 0.6 s. A
        // share of zero or less shows no dots.
        var h = T * share;
        var shown = 0;
        if (h > 0)
        {
            // Scroll phase from 0 up to 1, wrapping 1.6 times a second. At the wrap each dot has
            // reached the place where the next one started, so the jump back is not seen.
            var f = _t * 1.6f - MathF.Floor(_t * 1.6f);
            var step = 0.42 * zoom;
            var s = 0.0;
            while (shown < DotCount)
            {
                var v = Ballistics.VelocityAt(velocity, accel, s);
                // Turns a fixed spacing into a time step by the local speed, which keeps dots
                // evenly spaced along the curve: at zoom 1 and speed 20 it is 0.42 / 20 = 0.021 s.
                // The floor of 4 avoids division by zero and huge steps near a standstill.
                var dt = step / Math.Max(4, v.Length);
                var g = s + f * dt;
                if (g > h)
                {
                    break;
                }
                var p = WorldSprites.V2(Ballistics.PositionAt(origin, velocity, accel, g));
                var dot = _dots[shown++];
                // The offset applies in full at the origin and fades to nothing by 0.15 s, so the
                // path starts at the drawn position yet joins the true flight.
                dot.Node.Position = p + visualOffset * (1 - Math.Clamp((float)(g / 0.15), 0, 1));
                var u = (float)(g / h);
                dot.Node.Active = true;
                WorldSprites.FitWidth(dot, (0.15f - 0.07f * Math.Clamp(u, 0, 1)) * zoom);
                dot.Color = new Color(1, 1, 1, 1 - 0.8f * u);
                s += dt;
                if (s >= h)
                {
                    break;
                }
            }
        }
        HideFrom(shown);
    }

    public void Hide() => HideFrom(0);

    public void ShowGhost(ArrowPath? path, Color tint)
    {
        if (path is not { } p)
        {
            foreach (var g in _ghost)
            {
                g.Node.Active = false;
            }
            _ring.Node.Active = false;
            return;
        }
        var d = p.EndTime - p.StartTime;
        for (var i = 0; i < GhostCount; i++)
        {
            var g = _ghost[i];
            // Dots sit at 1/37 to 36/37 of the flight, leaving both ends free; the ring marks the
            // landing. The 37 is GhostCount + 1 and must change with it.
            g.Node.Position = WorldSprites.V2(Ballistics.PositionAt(p.StartPosition, p.StartVelocity, p.Acceleration, d * (i + 1) / 37));
            g.Node.Active = true;
            WorldSprites.FitWidth(g, 0.07f);
            g.Color = tint with { A = 0.28f };
        }
        _ring.Node.Position = WorldSprites.V2(p.EndPosition);
        _ring.Node.Active = true;
        WorldSprites.FitWidth(_ring, 0.34f);
        _ring.Color = tint with { A = 0.6f };
    }

    private void HideFrom(int first)
    {
        // Show fills dots from index 0 without gaps, so all those from the first unused index on
        // are leftovers of a longer path.
        for (var i = first; i < DotCount; i++)
        {
            if (_dots[i].Node.Active)
            {
                _dots[i].Node.Active = false;
            }
        }
    }

    private void Build()
    {
        var dot = Shell.ArtLibrary.Get("fx", "dot");
        for (var i = 0; i < DotCount; i++)
        {
            _dots[i] = WorldSprites.Make(Node, "Dot" + i, dot, WorldSprites.Preview);
            _dots[i].Node.Active = false;
        }
        for (var i = 0; i < GhostCount; i++)
        {
            _ghost[i] = WorldSprites.Make(Node, "Ghost" + i, dot, WorldSprites.Preview - 1);
            _ghost[i].Node.Active = false;
        }
        _ring = WorldSprites.Make(Node, "Ring", Shell.ArtLibrary.Get("fx", "ring"), WorldSprites.Preview - 1);
        _ring.Node.Active = false;
    }
}
