/*
 * Turns a position and a few sizes or colours into calls to FxSystem.Emit, holding no state of its
 * own. Flash, Ring, Burst and Smoke are the building blocks; Firework, Fireball, BigExplosion and
 * Lightning layer some of them with their own particle loops, while FlowerRain emits directly.
 * FxSystem.Reduced lowers particle counts but leaves sizes, speeds and lifetimes alone. Adding,
 * removing or swapping a Range call shifts the values that later draws receive, even in other
 * effects.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The effects the match throws (flashes, rings, bursts, smoke, fireworks, fire, explosions, flowers and
/// lightning) as fixed patterns of particles; every draw comes from the system's own generator, in a fixed order.</summary>
public static class FxRecipes
{
    private const float Tau = MathF.PI * 2;

    private static readonly Color[] Party = [Palette.Hex(0xFFD23F), Palette.Hex(0xFF5FA2), Palette.Hex(0x38BDF8), Palette.Hex(0x2ED3A0)];
    private static readonly Color[] FlameStarts = [new(1, 0.92f, 0.4f), new(1, 0.6f, 0.15f), new(1, 0.32f, 0.08f)];
    private static readonly Color[] PuffStarts = [new(1, 0.97f, 0.6f), new(1, 0.6f, 0.15f), new(0.9f, 0.25f, 0.08f)];

    /// <summary>
    /// Grows from 0.6 of the size to the full size while its alpha goes to zero.
    /// </summary>
    public static void Flash(this FxSystem fx, Vector2 pos, Color color, float size, float life, int order) =>
        fx.Emit(fx.Fx("glow"), pos, Vector2.Zero, life, 0.6f * size, size, color, Faded(color), order: order);

    /// <summary>
    /// The end size is twice the radius because Emit takes a full width: a radius of 1.3 grows from
    /// 0.39 to 2.6 across.
    /// </summary>
    public static void Ring(this FxSystem fx, Vector2 pos, Color color, float radius, float life, int order) =>
        fx.Emit(fx.Fx("ring"), pos, Vector2.Zero, life, 0.3f * radius, 2 * radius, color, Faded(color), order: order);

    /// <summary>
    /// Throws particles in random directions, each with its own speed, size, life and spin scaled
    /// from the arguments. The colours are dealt out in turn, so the array must hold at least one
    /// whenever anything is emitted.
    /// </summary>
    public static void Burst(this FxSystem fx, Sprite? sprite, Vector2 pos, int count, float speed, float life, Color[] colors, float size,
        float gravity, float upBias, int order, float spin)
    {
        count = Halved(count);
        for (var i = 0; i < count; i++)
        {
            var a = fx.Range(0, Tau);
            var k = fx.Range(0.4f, 1.2f) * speed;
            var s0 = fx.Range(0.6f, 1.3f) * size;
            var l = fx.Range(0.7f, 1.2f) * life;
            var w = fx.Range(-spin, spin);
            var c = colors[i % colors.Length];
            // The upward bias is added after the direction is scaled, so it shifts the whole burst
            // by the same amount instead of stretching it. Particles shrink to 0.3 of their
            // starting size.
            fx.Emit(sprite, pos, new Vector2(MathF.Cos(a) * k, MathF.Sin(a) * k + upBias), l, s0, 0.3f * s0, c, Faded(c), gravity,
                drag: 1.2f, w, order);
        }
    }

    public static void Smoke(this FxSystem fx, Vector2 pos, int count, float size, Color color, int order)
    {
        var sprite = fx.Fx("smoke");
        count = Halved(count);
        for (var i = 0; i < count; i++)
        {
            var (vx, vy) = (fx.Range(-1.2f, 1.2f), fx.Range(0.6f, 2.2f));
            var (dx, dy) = (fx.Range(-0.3f, 0.3f), fx.Range(-0.2f, 0.3f));
            var (l, w) = (fx.Range(0.8f, 1.4f), fx.Range(-40, 40));
            // Size and colour come from the caller, but the drift and the start offsets are fixed,
            // so a larger size gives bigger clouds over the same area.
            fx.Emit(sprite, pos + new Vector2(dx, dy), new Vector2(vx, vy), l, 0.6f * size, 1.4f * size, color, Faded(color),
                gravity: -0.6f, drag: 1.5f, w, order);
        }
    }

    public static void Firework(this FxSystem fx, Vector2 p, Color main)
    {
        fx.Flash(p, main.WithAlpha(0.9f), size: 2.4f, life: 0.3f, order: 952);
        fx.Ring(p, main, radius: 1.3f, life: 0.45f, order: 945);
        var spark = fx.Fx("spark");
        var n = FxSystem.Reduced ? 10 : 22;
        for (var i = 0; i < n; i++)
        {
            // Sparks are spaced evenly round the circle and then nudged. With 22 of them the step
            // is about 0.286 radians, so two nudges of up to 0.1 towards each other cannot make
            // neighbours swap places, and the ring stays even.
            var a = Tau * i / n + fx.Range(-0.1f, 0.1f);
            var (v, l) = (fx.Range(4, 7), fx.Range(0.6f, 0.9f));
            fx.Emit(spark, p, new Vector2(MathF.Cos(a), MathF.Sin(a)) * v, l, size0: 0.2f, size1: 0.05f, Color.White,
                main.WithAlpha(0), gravity: 4, drag: 1.4f, spin: 0, order: 936, alignToVelocity: true, stretch: 3);
        }
        fx.Burst(fx.Fx("star"), p, FxSystem.Reduced ? 5 : 10, speed: 3.5f, life: 1, Party, size: 0.22f, gravity: 3, upBias: 1,
            order: 937, spin: 360);
        fx.Burst(fx.Fx("confetti"), p, FxSystem.Reduced ? 8 : 18, speed: 5, life: 1.6f, Party, size: 0.14f, gravity: 5, upBias: 2,
            order: 937, spin: 360);
    }

    public static void Fireball(this FxSystem fx, Vector2 p, float size)
    {
        fx.Flash(p, new Color(1, 1, 0.85f, 1), 2.2f * size, life: 0.18f, order: 952);
        fx.Flash(p, new Color(1, 0.55f, 0.15f, 0.9f), 4.2f * size, life: 0.55f, order: 951);
        var flame = fx.Fx("flame");
        for (int i = 0, n = FxSystem.Reduced ? 12 : 26; i < n; i++)
        {
            var a = fx.Range(0, Tau);
            var k = fx.Range(1.2f, 3.8f) * size;
            var s0 = fx.Range(0.5f, 0.9f) * size;
            var (l, w) = (fx.Range(0.45f, 0.8f), fx.Range(-25, 25));
            // The circle is flattened to 0.6 of its height and lifted by 2.2, so the flames mostly
            // climb: at size 1 and the top speed of 3.8, the vertical speed runs from -0.08 to
            // 4.48. The lift does not grow with size, so at size 2 the lowest reaches -2.36.
            fx.Emit(flame, p, new Vector2(MathF.Cos(a) * k, 0.6f * MathF.Sin(a) * k + 2.2f), l, s0, 0.35f * s0, FlameStarts[i % 3],
                new Color(0.9f, 0.15f, 0.05f, 0), gravity: -2, drag: 2.5f, w, order: 930);
        }
        for (int i = 0, n = FxSystem.Reduced ? 5 : 10; i < n; i++)
        {
            // This second set starts scattered around the centre and only moves upwards, which
            // fills the middle that the first set leaves as it flies outwards.
            var (dx, dy) = (fx.Range(-0.5f, 0.5f) * size, fx.Range(-0.3f, 0.2f) * size);
            var s0 = fx.Range(0.8f, 1.2f) * size;
            var (vx, vy) = (fx.Range(-0.3f, 0.3f), fx.Range(1.5f, 2.8f));
            var (l, w) = (fx.Range(0.6f, 0.9f), fx.Range(-10, 10));
            fx.Emit(flame, p + new Vector2(dx, dy), new Vector2(vx, vy), l, s0, 0.2f * s0, new Color(1, 0.7f, 0.2f, 1),
                new Color(1, 0.2f, 0.05f, 0), gravity: -1, drag: 1, w, order: 931);
        }
        var spark = fx.Fx("spark");
        for (int i = 0, n = FxSystem.Reduced ? 6 : 14; i < n; i++)
        {
            var (vx, vy) = (fx.Range(-2.5f, 2.5f) * size, fx.Range(2, 6) * size);
            var l = fx.Range(0.6f, 1.1f);
            fx.Emit(spark, p, new Vector2(vx, vy), l, size0: 0.14f, size1: 0.04f, new Color(1, 0.8f, 0.3f, 1),
                new Color(1, 0.3f, 0.1f, 0), gravity: 5, drag: 0.8f, spin: 0, order: 935, alignToVelocity: true, stretch: 2.2f);
        }
        // The full count is passed because Smoke does the halving itself: 6 clouds, or 3 when
        // effects are reduced.
        fx.Smoke(p + new Vector2(0, 0.4f), 6, size, new Color(0.25f, 0.22f, 0.22f, 0.75f), 880);
    }

    public static void BigExplosion(this FxSystem fx, Vector2 p, float radius)
    {
        // A radius below 1 is raised to 1, so a radius of 0.5 or 0 still gives a full explosion,
        // whose wider ring ends 4.2 across.
        var r = MathF.Max(radius, 1);
        fx.Flash(p, Color.White, 3.2f * r, life: 0.16f, order: 953);
        fx.Flash(p, new Color(1, 0.7f, 0.25f, 0.95f), 5.5f * r, life: 0.6f, order: 951);
        fx.Ring(p, new Color(1, 0.95f, 0.8f, 0.95f), 1.2f * r, life: 0.35f, order: 945);
        fx.Ring(p, new Color(1, 0.7f, 0.35f, 0.7f), 2.1f * r, life: 0.6f, order: 944);
        var (puff, flame) = (fx.Fx("puff"), fx.Fx("flame"));
        for (int i = 0, n = FxSystem.Reduced ? 14 : 30; i < n; i++)
        {
            var a = fx.Range(0, Tau);
            var k = fx.Range(2, 7) * r;
            var s0 = fx.Range(0.6f, 1.2f) * r;
            var (l, w) = (fx.Range(0.45f, 0.9f), fx.Range(-150, 150));
            // Sprites alternate by twos and start colours by threes, so the combinations repeat
            // every six particles. Unlike the flames of Fireball, these grow, to 2.2 times their
            // starting size, as they fade into dark smoke colours.
            fx.Emit(i % 2 == 0 ? puff : flame, p, new Vector2(MathF.Cos(a) * k, 0.8f * MathF.Sin(a) * k + 2), l, s0, 2.2f * s0,
                PuffStarts[i % 3], new Color(0.2f, 0.15f, 0.15f, 0), gravity: -1.5f, drag: 3.2f, w, order: 930);
        }
        var smoke = fx.Fx("smoke");
        var smokeColor = new Color(0.28f, 0.24f, 0.26f, 0.85f);
        for (int i = 0, n = FxSystem.Reduced ? 7 : 16; i < n; i++)
        {
            var (vx, vy) = (fx.Range(-2, 2) * r, fx.Range(1, 3.5f) * r);
            var s0 = fx.Range(1, 1.8f) * r;
            var (dx, dy) = (fx.Range(-0.6f, 0.6f) * r, fx.Range(0, 0.6f) * r);
            // The shortest smoke life, 1.2, is longer than the longest fire life of 0.9, so smoke
            // remains after the fire has gone.
            var (l, w) = (fx.Range(1.2f, 2.2f), fx.Range(-30, 30));
            fx.Emit(smoke, p + new Vector2(dx, dy), new Vector2(vx, vy), l, s0, 1.9f * s0, smokeColor, Faded(smokeColor),
                gravity: -0.4f, drag: 1.6f, w, order: 885);
        }
        var spark = fx.Fx("spark");
        for (int i = 0, n = FxSystem.Reduced ? 8 : 20; i < n; i++)
        {
            var a = fx.Range(0, Tau);
            var (v, l) = (fx.Range(6, 13), fx.Range(0.5f, 1));
            // Spark speed is not multiplied by the radius as the fire and smoke speeds are, so a
            // larger explosion throws its sparks no faster.
            fx.Emit(spark, p, new Vector2(MathF.Cos(a) * v, MathF.Sin(a) * v + 3), l, size0: 0.2f, size1: 0.05f,
                new Color(1, 0.9f, 0.5f, 1), new Color(1, 0.35f, 0.1f, 0), gravity: 12, drag: 0.5f, spin: 0, order: 936,
                alignToVelocity: true, stretch: 3);
        }
    }

    public static void FlowerRain(this FxSystem fx, Vector2 body, float width)
    {
        // Without a flower sprite the leaves are skipped too, and no random values are drawn.
        if (fx.Flower is not { } flower)
        {
            return;
        }
        for (int i = 0, n = FxSystem.Reduced ? 7 : 14; i < n; i++)
        {
            var (dx, dy) = (fx.Range(-width, width), fx.Range(3.5f, 6));
            var fall = fx.Range(1.3f, 2.1f);
            var s0 = fx.Range(0.45f, 0.65f);
            var (vx, w) = (fx.Range(-0.25f, 0.25f), fx.Range(-70, 70));
            // With no gravity or drag the fall is steady, so dy / fall is the time to reach body
            // height and 1.6 is added beyond it. From 4.2 up at speed 2.1 that is 2 + 1.6 = 3.6.
            fx.Emit(flower, body + new Vector2(dx, dy), new Vector2(vx, -fall), dy / fall + 1.6f, s0, 0.9f * s0, Color.White,
                Faded(Color.White), gravity: 0, drag: 0, w, order: 912);
        }
        var pink = new Color(1, 0.56f, 0.72f, 1);
        for (int i = 0, n = FxSystem.Reduced ? 6 : 14; i < n; i++)
        {
            var (dx, dy) = (fx.Range(-width, width), fx.Range(3, 5.5f));
            var (vx, vy) = (fx.Range(-0.5f, 0.5f), fx.Range(-1.6f, -1));
            var (l, w) = (fx.Range(2.4f, 3.4f), fx.Range(-200, 200));
            var c = i % 2 == 0 ? pink : Color.White;
            fx.Emit(fx.Fx("leaf"), body + new Vector2(dx, dy), new Vector2(vx, vy), l, size0: 0.16f, size1: 0.14f, c, Faded(c),
                gravity: 0, drag: 0, w, order: 911);
        }
    }

    /// <summary>
    /// Uses bolts that are not busy, up to two for a double strike. When fewer are idle it strikes
    /// with those, and the flashes, ring and sparks play even if none was.
    /// </summary>
    public static void Lightning(this FxSystem fx, Vector2 target, float height, bool doubleStrike = false)
    {
        var wanted = doubleStrike ? 2 : 1;
        var struck = 0;
        for (var i = 0; i < fx.Bolts.Length && struck < wanted; i++)
        {
            if (!fx.Bolts[i].Busy)
            {
                // The offset follows the number of strikes made, not the bolt's index, so the
                // first lands exactly on the target and the second 0.25 to its right.
                fx.Bolts[i].Strike(target + new Vector2(0.25f * struck, 0), height);
                struck++;
            }
        }
        fx.Flash(target, new Color(0.85f, 0.97f, 1, 1), size: 3.6f, life: 0.35f, order: 955);
        fx.Flash(target, new Color(0.4f, 0.85f, 1, 0.8f), size: 6, life: 0.5f, order: 950);
        fx.Ring(target, new Color(0.6f, 0.95f, 1, 0.9f), radius: 1.4f, life: 0.4f, order: 945);
        var spark = fx.Fx("spark");
        var blue = new Color(0.55f, 0.95f, 1, 1);
        for (int i = 0, n = FxSystem.Reduced ? 10 : 26; i < n; i++)
        {
            var a = fx.Range(0, Tau);
            var (v, l) = (fx.Range(4, 11), fx.Range(0.3f, 0.6f));
            fx.Emit(spark, target, new Vector2(MathF.Cos(a) * v, MathF.Sin(a) * v + 2), l, size0: 0.18f, size1: 0.04f,
                i % 2 == 0 ? Color.White : blue, new Color(1, 1, 0.6f, 0), gravity: 6, drag: 1, spin: 0, order: 958, alignToVelocity: true, stretch: 3);
        }
    }

    /// <summary>
    /// Keeps the colour and drops only the alpha, so a particle fades without changing hue.
    /// </summary>
    private static Color Faded(Color c) => c.WithAlpha(0);

    /// <summary>
    /// Rounds down but keeps at least one when effects are reduced: 7 gives 3 and 1 stays 1.
    /// </summary>
    private static int Halved(int count) => FxSystem.Reduced ? Math.Max(1, count / 2) : count;
}
