using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Views.Archers;

/// <summary>What an archer asks of the round's particle pool: embers, a spark, the dust and flowers of a fall.</summary>
public interface IArcherEffects
{
    void Emit(Sprite? sprite, Vector2 pos, Vector2 vel, float life, float size0, float size1, Color c0, Color c1,
        float gravity, float drag, float spin, int order, bool alignToVelocity, float stretch);

    void Smoke(Vector2 pos, int count, float size, Color color, int order);

    void FlowerRain(Vector2 body, float width);

    /// <summary>A uniform draw from the pool's own generator.</summary>
    float Range(float a, float b);

    float Rand01();
}

/// <summary>The particle pool archers use; none in the menus, where archers burn and fall without particles.</summary>
public static class ArcherEffects
{
    public static IArcherEffects? Pool { get; set; }
}
