using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The match camera: keeps the ground line at a fixed share of the screen, glides to a framing goal on game time,
/// adds the punch and the shake on real time, and places the arena's sky and parallax around itself.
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
    private bool _hurry;

    /// <summary>Keeps what the view shows clear of the controls, frame by frame, in the view as it is drawn.</summary>
    internal MatchFraming? Guard { get; set; }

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

    /// <summary>The narrowest framing that keeps the ground line in place and shows everything up to 0.8 m above topY.</summary>
    public float HalfWidthFloor(float groundY, float topY) =>
        Math.Max(MinHalfWidth, (topY + 0.8f - groundY) / (1 - GroundShare) * 0.5f * Aspect);

    public void Frame(float minX, float maxX, float groundY, float topY, float smooth, float focusX, float margin)
    {
        var a = Aspect;
        var W = Math.Max((maxX - minX) / 2 + margin, HalfWidthFloor(groundY, topY));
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

    /// <summary>Moves the goal to this centre and half-width, with its ground line where it was or lowered by some metres.</summary>
    public void Reframe(float x, float halfWidth, float lower = 0)
    {
        var ground = _goal.Y - _goalHalfW / Aspect * (1 - 2 * GroundShare);
        _goalHalfW = halfWidth;
        _goal = new Vector2(x, ground + halfWidth / Aspect * (1 - 2 * GroundShare) - lower);
    }

    /// <summary>For this frame the view glides three times as fast: something it shows stands under a control, or close by one.</summary>
    public void Hurry() => _hurry = true;

    public void Snap()
    {
        (_center, _halfW, _vel, _halfWVel) = (_goal, _goalHalfW, Vector2.Zero, 0);
        Apply(0);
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
    internal void MoveDrawn(Vector2 shake, Vector2 center, float halfWidth)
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
        if (dt > 0)
        {
            var smooth = _hurry ? _smooth / 3 : _smooth;
            _center = SmoothDamp(_center, _goal, ref _vel, smooth, dt);
            _halfW = SmoothDamp(_halfW, _goalHalfW, ref _halfWVel, 1.2f * smooth, dt);
        }
        _hurry = false;
        _punch = Math.Max(0, _punch - 1.6f * Clock.RealDelta);
        var shake = _cam is null ? Vector2.Zero : ScreenShake.Sample(Clock.RealDelta);
        // After the glide step the view itself, not only its goal, must leave every archer clear of the controls.
        Guard?.Guard(this, shake);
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
