using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The match camera: keeps the ground line at a fixed share of the screen, glides to a framing goal on game time,
/// adds the punch and the shake on real time, and places the arena's sky and parallax around itself. Its clearance
/// keeps what it is told to keep out from under the controls: the goal is moved to a clear view, and the drawn view
/// takes a clear way there (<see cref="ClearWay"/>), so that the picture never jumps.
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

    private readonly ClearWay _way;

    public CameraRig() => _way = new ClearWay(Clearance);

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
        _way.Cut(_goal, _goalHalfW);
        Apply(0);
    }

    /// <summary>Whether a world box lies wholly inside the view as it was last drawn.</summary>
    public bool Shows(Vector2 min, Vector2 max)
    {
        var (c, w) = (_way.Shown, _way.ShownHalfWidth);
        var h = w / Aspect;
        return w > 0 && min.X >= c.X - w && max.X <= c.X + w && min.Y >= c.Y - h && max.Y <= c.Y + h;
    }

    /// <summary>Whether the view as last drawn lies within this share of its width and height of the goal, gliding towards it.</summary>
    public bool Coming(float share) => _way.ShownHalfWidth > 0 && ClearWay.Jump(_way.Shown, _way.ShownHalfWidth, _goal, _goalHalfW, Aspect) <= share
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
        var (target, targetW) = _way.Towards(_goal, _goalHalfW, Aspect);
        if (dt > 0)
        {
            _center = SmoothDamp(_center, target, ref _vel, _smooth, dt);
            _halfW = SmoothDamp(_halfW, targetW, ref _halfWVel, 1.2f * _smooth, dt);
        }
        _punch = Math.Max(0, _punch - 1.6f * Clock.RealDelta);
        var shake = _cam is null ? Vector2.Zero : ScreenShake.Sample(Clock.RealDelta);
        var (centre, w) = Drawn(shake);
        var (clear, clearW) = _way.Step(centre, w, _goal, _goalHalfW, Aspect);
        if (clear != centre || clearW != w)
        {
            MoveDrawn(shake, clear, clearW);
        }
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
