using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>A prop knocked off its place: it flies under gravity, spinning and fading, for 1.6 s.</summary>
internal sealed class PropFlight
{
    private const float Gravity = 18;
    private const float Seconds = 1.6f;

    private Vector2 _vel;
    private float _spin;
    private float _time;

    public bool Active { get; private set; }

    /// <summary>Starts the flight; the spin runs clockwise for a push to the right, faster the harder the push.</summary>
    public void Start(Vector2 push, float up)
    {
        _time = 0;
        _vel = new Vector2(push.X, push.Y + up);
        _spin = (240 + 40 * MathF.Abs(push.X)) * (push.X >= 0 ? -1 : 1);
        Active = true;
    }

    /// <summary>Moves the body and fades the main sprite; true on the frame the flight ends.</summary>
    public bool Step(float dt, Node body, SpriteRenderer? main)
    {
        _time += dt;
        _vel.Y -= Gravity * dt;
        body.Position += _vel * dt;
        body.Rotation += _spin * dt;
        if (main is not null)
        {
            main.Color = main.Color.WithAlpha(Math.Clamp(Seconds - _time, 0, 1));
        }
        if (_time <= Seconds)
        {
            return false;
        }
        Active = false;
        return true;
    }
}
