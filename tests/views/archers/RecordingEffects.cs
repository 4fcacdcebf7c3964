/*
 * Takes the place of the particle effects and records the requests made to it, answering with
 * constants where chance would be, so that runs repeat.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

/// <summary>A particle pool that counts what it was asked for and draws from a fixed sequence.</summary>
public sealed class RecordingEffects : IArcherEffects
{
    public List<(string Sprite, int Order)> Emitted { get; } = [];

    public int Smokes { get; private set; }

    public int Flowers { get; private set; }

    /// <summary>
    /// A missing sprite is recorded as an empty name.
    /// </summary>
    public void Emit(Sprite? sprite, Vector2 pos, Vector2 vel, float life, float size0, float size1, Color c0, Color c1,
        float gravity, float drag, float spin, int order, bool alignToVelocity, float stretch) => Emitted.Add((sprite?.Name ?? "", order));

    public void Smoke(Vector2 pos, int count, float size, Color color, int order)
    {
        // Checked inside the call, so a wrong count or order fails where the smoke is requested.
        Assert.Equal(7, count);
        Assert.Equal(880, order);
        Smokes++;
    }

    public void FlowerRain(Vector2 body, float width) => Flowers++;

    /// <summary>
    /// Returns the middle of the range: 2 and 4 give 3.
    /// </summary>
    public float Range(float a, float b) => (a + b) / 2;

    public float Rand01() => 0.2f;
}
