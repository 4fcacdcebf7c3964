/*
 * Stands in for the particle pool by counting requests, while still answering random draws from a
 * generator with a fixed seed, so each new instance gives the same sequence.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Views.Archers;

namespace Larkspire.Bench.Views;

/// <summary>A particle pool that takes every request and keeps nothing, so only the archers' own work is measured.</summary>
public sealed class NullEffects : IArcherEffects
{
    /// <summary>
    /// Must never be zero, which the shifts and xors would keep at zero.
    /// </summary>
    private uint _state = 0x9E3779B9;

    public int Emitted { get; private set; }

    public void Emit(Sprite? sprite, Vector2 pos, Vector2 vel, float life, float size0, float size1, Color c0, Color c1,
        float gravity, float drag, float spin, int order, bool alignToVelocity, float stretch) => Emitted++;

    public void Smoke(Vector2 pos, int count, float size, Color color, int order) => Emitted += count;

    public void FlowerRain(Vector2 body, float width) => Emitted++;

    public float Range(float a, float b) => a + (b - a) * Rand01();

    public float Rand01()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        // The top 24 bits over 2^24 give 0 up to, but not including, 1.
        return (_state >> 8) / 16777216f;
    }
}
