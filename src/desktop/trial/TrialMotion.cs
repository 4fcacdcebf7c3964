using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Desktop.Trial;

/// <summary>Bobs its node up and down around where it started.</summary>
internal sealed class Bob(float amplitude, float speed, float phase) : Component
{
    private Vector2 _home;

    protected override void Start() => _home = Node.Position;

    protected override void Update() =>
        Node.Position = _home + new Vector2(0, amplitude * MathF.Sin((float)Clock.Time * speed + phase));
}

/// <summary>Moves its node sideways and brings it round again past the edge of the view.</summary>
internal sealed class Drift(float speed, float halfWidth) : Component
{
    protected override void Update()
    {
        var p = Node.Position + new Vector2(speed * Clock.Delta, 0);
        if (p.X > halfWidth)
        {
            p.X = -halfWidth;
        }
        Node.Position = p;
    }
}

/// <summary>A leaf carried on a wind that wanders smoothly, turning as it goes and wrapping round the view.</summary>
internal sealed class Flutter(float seed, Vector2 half) : Component
{
    protected override void Update()
    {
        var t = (float)Clock.Time * 0.35f;
        var wind = new Vector2(1.2f + 2.4f * Noise.Smooth(seed, t), 2.2f * (Noise.Smooth(t, seed + 7) - 0.5f) - 0.35f);
        var p = Node.Position + wind * Clock.Delta;
        p.X = p.X > half.X ? -half.X : p.X < -half.X ? half.X : p.X;
        p.Y = p.Y > half.Y ? -half.Y : p.Y < -half.Y ? half.Y : p.Y;
        Node.Position = p;
        Node.Rotation += (Noise.Smooth(seed * 3, t * 2) - 0.5f) * 400 * Clock.Delta;
    }
}

/// <summary>A spark thrown by a click: flies, falls, shrinks and is gone after its life, its trail fading behind it.</summary>
internal sealed class Spark(Vector2 velocity, float life) : Component
{
    private Vector2 _velocity = velocity;
    private float _age;

    protected override void Update()
    {
        _age += Clock.Delta;
        if (_age >= life)
        {
            Node.Destroy();
            return;
        }
        _velocity += new Vector2(0, -9f) * Clock.Delta;
        _velocity *= MathF.Max(0, 1 - 1.2f * Clock.Delta);
        Node.Position += _velocity * Clock.Delta;
        var k = 1 - _age / life;
        Node.Scale = new Vector2(0.4f + 0.6f * k);
    }
}
