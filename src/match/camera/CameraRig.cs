using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The match camera: keeps the ground line at a fixed share of the screen, glides to a framing goal on game time,
/// adds the punch and the shake on real time, and places the arena's sky and parallax around itself. Its clearance
/// keeps what it is told to keep out from under the controls: the goal is moved to a clear view, and a view that the
/// glide would carry under a control is held back, or nudged aside by a little, so that the picture never jumps.
/// </summary>
public sealed class CameraRig : Component
{
    public const float GroundShare = 74f / 390f;
    public const float MinHalfWidth = 9.2f;
    public const float MaxHalfWidth = 24f;

    private Camera? _cam;
    private ArenaView? _arena;
    private Vector2 _center, _goal, _vel;
    private float _halfW = 10, _goalHalfW = 10, _halfWVel;
    private float _smooth = 0.35f;
    private float _punch;

    // The view as it was drawn last frame, punch and shake included; its half-width is 0 before the first frame.
    private Vector2 _shown;
    private float _shownHalfW;

    /// <summary>
    /// How far beyond the glide's own step, as a share of the view, one frame may nudge the view to keep things clear
    /// of the controls: a few pixels, which reads as the glide bending rather than as a jump.
    /// </summary>
    public const float Nudge = 0.03f;

    // A frame that moves the view less than this share is held up; a view this close to its goal has arrived.
    private const float Stuck = 0.002f, Arrived = 0.02f;

    // How far down the view goes round a control, as a share of its height; 0 when it heads straight for its goal.
    // It goes down where it is first (from _detourFrom, _detourFromW), then across to below the goal, then up into it.
    private float _lowered;
    private bool _across;
    private Vector2 _detourFrom;
    private float _detourFromW;

    /// <summary>What the view keeps clear of the controls, set afresh each frame by whoever frames the match.</summary>
    public ViewClearance Clearance { get; } = new();

    public float Aspect => _cam is null ? 2.16f : Math.Max(1, _cam.TargetSize.X / Math.Max(_cam.TargetSize.Y, 1));

    public float Size => _halfW / Aspect;

    public Vector2 Center => _center;

    public Vector2 Goal => _goal;

    public float HalfWidth => _halfW;

    public float GoalHalfWidth => _goalHalfW;

    public Camera? Camera => _cam;

    public static CameraRig Create(Node parent)
    {
        var node = new Node("MatchCamera", parent);
        var cam = node.Add<Camera>();
        cam.Background = Palette.Hex(0x8FD3FF);
        var rig = node.Add<CameraRig>();
        rig._cam = cam;
        return rig;
    }

    public void Bind(ArenaView? arena) => _arena = arena;

    public void Frame(float minX, float maxX, float groundY, float topY, float smooth, float focusX, float margin)
    {
        var a = Aspect;
        var W = Math.Max(Math.Max((maxX - minX) / 2 + margin, MinHalfWidth), (topY + 0.8f - groundY) / (1 - GroundShare) * 0.5f * a);
        float x;
        if (W > MaxHalfWidth)
        {
            _goalHalfW = MaxHalfWidth;
            if (float.IsNaN(focusX))
            {
                x = (minX + maxX) / 2;
            }
            else
            {
                var low = minX + MaxHalfWidth - margin;
                x = focusX < low ? low : Math.Min(focusX, maxX - MaxHalfWidth + margin);
            }
        }
        else
        {
            _goalHalfW = W;
            x = (minX + maxX) / 2;
        }
        var s = _goalHalfW / a;
        _goal = new Vector2(x, groundY + s - 2 * s * GroundShare);
        _smooth = smooth;
    }

    public void Snap()
    {
        ClearGoal();
        (_center, _halfW, _vel, _halfWVel) = (_goal, _goalHalfW, Vector2.Zero, 0);
        (_shown, _shownHalfW) = Drawn(Vector2.Zero);
        _lowered = 0;
        Apply(0);
    }

    /// <summary>Whether a world box lies wholly inside the view as it was last drawn.</summary>
    public bool Shows(Vector2 min, Vector2 max)
    {
        if (_shownHalfW <= 0)
        {
            return false;
        }
        var h = _shownHalfW / Aspect;
        return min.X >= _shown.X - _shownHalfW && max.X <= _shown.X + _shownHalfW && min.Y >= _shown.Y - h && max.Y <= _shown.Y + h;
    }

    /// <summary>Whether the view as last drawn lies within this share of its width and height of the goal, gliding towards it.</summary>
    public bool Coming(float share) => _shownHalfW > 0 && Jump(_shown, _shownHalfW, _goal, _goalHalfW) <= share
        && Vector2.Dot(_vel, _goal - _center) >= 0 && _halfWVel * (_goalHalfW - _halfW) >= 0;

    // The goal becomes the clear view nearest to it, so that the glide heads for a view that hides nothing.
    private void ClearGoal()
    {
        if (Clearance.Goal(_goal, _goalHalfW, Aspect, out var c, out var w))
        {
            (_goal, _goalHalfW) = (c, w);
        }
    }

    public void Punch(float amount)
    {
        if (MatchSettings.Current?.ReduceMotion == true)
        {
            return;
        }
        _punch = Math.Max(_punch, amount);
    }

    public Vector2 ToScreen(Vector2 world) => _cam?.WorldToScreen(world) ?? Vector2.Zero;

    public void Apply(float unscaledDt) => Place(ScreenShake.Sample(unscaledDt));

    // The view drawn with this shake offset: its centre and half-width, punch and shake applied.
    internal (Vector2 Center, float HalfWidth) Drawn(Vector2 shake)
    {
        var w = _halfW * (1 - 0.06f * _punch);
        return (_center + shake * 2 * (w / Aspect) / 390, w);
    }

    // Moves the view so that, with this shake offset, it is drawn at this centre and half-width.
    private void MoveDrawn(Vector2 shake, Vector2 center, float halfWidth)
    {
        _halfW = halfWidth / (1 - 0.06f * _punch);
        _center = center - shake * 2 * (halfWidth / Aspect) / 390;
    }

    // The largest move of an edge between two views, as a share of the second one's width or height.
    private float Jump(Vector2 fromCentre, float fromHalfWidth, Vector2 toCentre, float toHalfWidth)
    {
        var a = Aspect;
        var dx = MathF.Abs(toCentre.X - fromCentre.X) + MathF.Abs(toHalfWidth - fromHalfWidth);
        var dy = MathF.Abs(toCentre.Y - fromCentre.Y) + MathF.Abs(toHalfWidth - fromHalfWidth) / a;
        return MathF.Max(dx / (2 * toHalfWidth), dy * a / (2 * toHalfWidth));
    }

    // The view the glide would draw this frame, kept clear of the controls: when it would carry something under one,
    // the clear view nearest to it is taken if it lies within a nudge of the glide's own step; otherwise the view
    // heads for that clear view, or failing that along the glide, as far as the same step allows while it stays
    // clear. Only a view that is covered already, because what it shows has moved under a control, may be moved
    // further, to the nearest clear view.
    private (Vector2 Centre, float HalfWidth) KeepClear(Vector2 centre, float w)
    {
        var a = Aspect;
        if (!Clearance.Covers(centre, w, a))
        {
            return (centre, w);
        }
        var (seenX, seenW) = _shownHalfW > 0 ? (_shown.X, _shownHalfW) : (centre.X, w);
        var found = Clearance.Nearest(centre, w, a, seenX, seenW, out var near, out var nearW);
        if (_shownHalfW <= 0)
        {
            return found ? (near, nearW) : (centre, w);
        }
        var step = Jump(_shown, _shownHalfW, centre, w) + Nudge;
        if (found && Jump(_shown, _shownHalfW, near, nearW) <= step)
        {
            return (near, nearW);
        }
        if (Clearance.Covers(_shown, _shownHalfW, a))
        {
            return found ? (near, nearW) : (centre, w);
        }
        if (found)
        {
            var t = step / Jump(_shown, _shownHalfW, near, nearW);
            var towards = Farthest(Vector2.Lerp(_shown, near, t), _shownHalfW + (nearW - _shownHalfW) * t);
            if (towards.HalfWidth != _shownHalfW || towards.Centre != _shown)
            {
                return towards;
            }
        }
        return Farthest(centre, w);
    }

    // A view this much lower, as a share of its height.
    private Vector2 Lowered(Vector2 centre, float w, float share) => centre - new Vector2(0, share * 2 * w / Aspect);

    // When the way to the goal runs under a control (something must come into view where a corner block stands), the
    // view goes round it: down by the least of these shares of its height for which the way down, across and up into
    // the goal is clear all along. 0 when none is.
    private float Detour(Vector2 from, float fromW)
    {
        foreach (var share in (ReadOnlySpan<float>)[0.1f, 0.2f, 0.3f])
        {
            var (down, low) = (Lowered(from, fromW, share), Lowered(_goal, _goalHalfW, share));
            if (ClearWay(from, fromW, down, fromW) && ClearWay(down, fromW, low, _goalHalfW) && ClearWay(low, _goalHalfW, _goal, _goalHalfW))
            {
                return share;
            }
        }
        return 0;
    }

    private bool ClearWay(Vector2 a, float aw, Vector2 b, float bw)
    {
        for (var i = 1; i <= 24; i++)
        {
            var t = i / 24f;
            if (Clearance.Covers(Vector2.Lerp(a, b, t), aw + (bw - aw) * t, Aspect))
            {
                return false;
            }
        }
        return true;
    }

    // The farthest clear view on the way from the one drawn last frame, which is clear, to this one.
    private (Vector2 Centre, float HalfWidth) Farthest(Vector2 centre, float w)
    {
        var (lo, hi) = (0f, 1f);
        for (var i = 0; i < 10; i++)
        {
            var t = (lo + hi) / 2;
            if (Clearance.Covers(Vector2.Lerp(_shown, centre, t), _shownHalfW + (w - _shownHalfW) * t, Aspect))
            {
                hi = t;
            }
            else
            {
                lo = t;
            }
        }
        return (Vector2.Lerp(_shown, centre, lo), _shownHalfW + (w - _shownHalfW) * lo);
    }

    private void Place(Vector2 o)
    {
        if (_cam is null)
        {
            return;
        }
        var s = _halfW * (1 - 0.06f * _punch) / Aspect;
        _cam.Size = s;
        _cam.Node.Position = new Vector2(_center.X + o.X * 2 * s / 390, _center.Y + o.Y * 2 * s / 390);
        _arena?.Place(_center, s, Aspect);
    }

    protected override void LateUpdate()
    {
        var dt = Clock.Delta;
        ClearGoal();
        var (target, targetW) = _lowered <= 0 ? (_goal, _goalHalfW)
            : _across ? (Lowered(_goal, _goalHalfW, _lowered), _goalHalfW) : (Lowered(_detourFrom, _detourFromW, _lowered), _detourFromW);
        if (dt > 0)
        {
            _center = SmoothDamp(_center, target, ref _vel, _smooth, dt);
            _halfW = SmoothDamp(_halfW, targetW, ref _halfWVel, 1.2f * _smooth, dt);
        }
        _punch = Math.Max(0, _punch - 1.6f * Clock.RealDelta);
        var shake = _cam is null ? Vector2.Zero : ScreenShake.Sample(Clock.RealDelta);
        var (centre, w) = Drawn(shake);
        var (clear, clearW) = KeepClear(centre, w);
        if (clear != centre || clearW != w)
        {
            MoveDrawn(shake, clear, clearW);
            // Held up on the way, round a control or not: a way round it is planned afresh from here.
            if (_shownHalfW > 0 && Jump(_shown, _shownHalfW, clear, clearW) < Stuck && Jump(clear, clearW, _goal, _goalHalfW) > Arrived)
            {
                (_lowered, _across, _detourFrom, _detourFromW) = (Detour(clear, clearW), false, clear, clearW);
            }
        }
        if (_lowered > 0 && Jump(clear, clearW, target, targetW) < Arrived)
        {
            // Down: across to below the goal. Below the goal: up into it, what was lifted over a control coming down beside it.
            (_lowered, _across) = _across ? (0, false) : (_lowered, true);
        }
        (_shown, _shownHalfW) = (clear, clearW);
        Place(shake);
    }

    internal static float SmoothDamp(float current, float goal, ref float velocity, float time, float dt)
    {
        var (omega, e) = Factor(time, dt);
        var c = current - goal;
        var q = (velocity + omega * c) * dt;
        velocity = (velocity - omega * q) * e;
        var next = goal + (c + q) * e;
        if ((goal > current && next > goal) || (goal < current && next < goal))
        {
            velocity = 0;
            return goal;
        }
        return next;
    }

    internal static Vector2 SmoothDamp(Vector2 current, Vector2 goal, ref Vector2 velocity, float time, float dt)
    {
        var (omega, e) = Factor(time, dt);
        var c = current - goal;
        var q = (velocity + omega * c) * dt;
        velocity = (velocity - omega * q) * e;
        var next = goal + (c + q) * e;
        if (Vector2.Dot(goal - current, next - goal) > 0)
        {
            velocity = Vector2.Zero;
            return goal;
        }
        return next;
    }

    private static (float Omega, float E) Factor(float time, float dt)
    {
        var omega = 2 / Math.Max(time, 0.0001f);
        var x = omega * dt;
        return (omega, 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
