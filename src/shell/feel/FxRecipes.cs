using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The effects system's larger recipes; every draw is listed in the order it is made.</summary>
internal static class FxRecipes
{
    private static readonly Color[] Party = [UiKit.Hex(0xFFD23F), UiKit.Hex(0xFF5FA2), UiKit.Hex(0x38BDF8), UiKit.Hex(0x2ED3A0)];

    public static void Firework(FxSystem fx, Vector3 p, Color main)
    {
        fx.Flash(p, main.WithAlpha(0.9f), 2.4f, 0.3f, 952);
        fx.Ring(p, main, 1.3f, 0.45f, 945);
        var spark = FxSystem.Fx("spark");
        var n = FxSystem.Count(22, 10);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n + fx.Range(-0.1f, 0.1f);
            var v = fx.Range(4, 7);
            var l = fx.Range(0.6f, 0.9f);
            fx.Emit(spark, p, new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * v, l, 0.2f, 0.05f, Color.White, FxSystem.Fade(main),
                gravity: 4, drag: 1.4f, order: 936, alignToVelocity: true, stretch: 3);
        }
        fx.Burst(FxSystem.Fx("star"), p, FxSystem.Count(10, 5), 3.5f, 1, Party, 0.22f, 3, 1, 937, 360);
        fx.Burst(FxSystem.Fx("confetti"), p, FxSystem.Count(18, 8), 5, 1.6f, Party, 0.14f, 5, 2, 937, 360);
    }

    public static void Fireball(FxSystem fx, Vector3 p, float size)
    {
        fx.Flash(p, new Color(1, 1, 0.85f, 1), 2.2f * size, 0.18f, 952);
        fx.Flash(p, new Color(1, 0.55f, 0.15f, 0.9f), 4.2f * size, 0.55f, 951);
        var flame = FxSystem.Fx("flame");
        Color[] starts = [new(1, 0.92f, 0.4f, 1), new(1, 0.6f, 0.15f, 1), new(1, 0.32f, 0.08f, 1)];
        var n = FxSystem.Count(26, 12);
        for (var i = 0; i < n; i++)
        {
            float a = fx.Range(0, MathF.Tau), k = fx.Range(1.2f, 3.8f) * size, s0 = fx.Range(0.5f, 0.9f) * size;
            float l = fx.Range(0.45f, 0.8f), w = fx.Range(-25, 25);
            fx.Emit(flame, p, new Vector3(MathF.Cos(a) * k, 0.6f * MathF.Sin(a) * k + 2.2f, 0), l, s0, 0.35f * s0,
                starts[i % 3], new Color(0.9f, 0.15f, 0.05f, 0), gravity: -2, drag: 2.5f, spin: w, order: 930);
        }
        n = FxSystem.Count(10, 5);
        for (var i = 0; i < n; i++)
        {
            float dx = fx.Range(-0.5f, 0.5f) * size, dy = fx.Range(-0.3f, 0.2f) * size, s0 = fx.Range(0.8f, 1.2f) * size;
            float vx = fx.Range(-0.3f, 0.3f), vy = fx.Range(1.5f, 2.8f), l = fx.Range(0.6f, 0.9f), w = fx.Range(-10, 10);
            fx.Emit(flame, p + new Vector3(dx, dy, 0), new Vector3(vx, vy, 0), l, s0, 0.2f * s0,
                new Color(1, 0.7f, 0.2f, 1), new Color(1, 0.2f, 0.05f, 0), gravity: -1, drag: 1, spin: w, order: 931);
        }
        var spark = FxSystem.Fx("spark");
        n = FxSystem.Count(14, 6);
        for (var i = 0; i < n; i++)
        {
            float vx = fx.Range(-2.5f, 2.5f) * size, vy = fx.Range(2, 6) * size, l = fx.Range(0.6f, 1.1f);
            fx.Emit(spark, p, new Vector3(vx, vy, 0), l, 0.14f, 0.04f, new Color(1, 0.8f, 0.3f, 1), new Color(1, 0.3f, 0.1f, 0),
                gravity: 5, drag: 0.8f, order: 935, alignToVelocity: true, stretch: 2.2f);
        }
        fx.Smoke(p + new Vector3(0, 0.4f, 0), 6, size, new Color(0.25f, 0.22f, 0.22f, 0.75f), 880);
    }

    public static void BigExplosion(FxSystem fx, Vector3 p, float radius)
    {
        var r = Math.Max(radius, 1);
        fx.Flash(p, Color.White, 3.2f * r, 0.16f, 953);
        fx.Flash(p, new Color(1, 0.7f, 0.25f, 0.95f), 5.5f * r, 0.6f, 951);
        fx.Ring(p, new Color(1, 0.95f, 0.8f, 0.95f), 1.2f * r, 0.35f, 945);
        fx.Ring(p, new Color(1, 0.7f, 0.35f, 0.7f), 2.1f * r, 0.6f, 944);
        Sprite? puff = FxSystem.Fx("puff"), flame = FxSystem.Fx("flame");
        Color[] starts = [new(1, 0.97f, 0.6f, 1), new(1, 0.6f, 0.15f, 1), new(0.9f, 0.25f, 0.08f, 1)];
        var n = FxSystem.Count(30, 14);
        for (var i = 0; i < n; i++)
        {
            float a = fx.Range(0, MathF.Tau), k = fx.Range(2, 7) * r, s0 = fx.Range(0.6f, 1.2f) * r;
            float l = fx.Range(0.45f, 0.9f), w = fx.Range(-150, 150);
            fx.Emit(i % 2 == 0 ? puff : flame, p, new Vector3(MathF.Cos(a) * k, 0.8f * MathF.Sin(a) * k + 2, 0), l, s0, 2.2f * s0,
                starts[i % 3], new Color(0.2f, 0.15f, 0.15f, 0), gravity: -1.5f, drag: 3.2f, spin: w, order: 930);
        }
        var smoke = FxSystem.Fx("smoke");
        var grey = new Color(0.28f, 0.24f, 0.26f, 0.85f);
        n = FxSystem.Count(16, 7);
        for (var i = 0; i < n; i++)
        {
            float vx = fx.Range(-2, 2) * r, vy = fx.Range(1, 3.5f) * r, s0 = fx.Range(1, 1.8f) * r;
            float dx = fx.Range(-0.6f, 0.6f) * r, dy = fx.Range(0, 0.6f) * r, l = fx.Range(1.2f, 2.2f), w = fx.Range(-30, 30);
            fx.Emit(smoke, p + new Vector3(dx, dy, 0), new Vector3(vx, vy, 0), l, s0, 1.9f * s0, grey, FxSystem.Fade(grey),
                gravity: -0.4f, drag: 1.6f, spin: w, order: 885);
        }
        var spark = FxSystem.Fx("spark");
        n = FxSystem.Count(20, 8);
        for (var i = 0; i < n; i++)
        {
            float a = fx.Range(0, MathF.Tau), v = fx.Range(6, 13), l = fx.Range(0.5f, 1);
            fx.Emit(spark, p, new Vector3(MathF.Cos(a) * v, MathF.Sin(a) * v + 3, 0), l, 0.2f, 0.05f, new Color(1, 0.9f, 0.5f, 1),
                new Color(1, 0.35f, 0.1f, 0), gravity: 12, drag: 0.5f, order: 936, alignToVelocity: true, stretch: 3);
        }
    }

    public static void FlowerRain(FxSystem fx, Vector3 body, float width)
    {
        if (FxSystem.Flower is not { } flower)
        {
            return;
        }
        var n = FxSystem.Count(14, 7);
        for (var i = 0; i < n; i++)
        {
            float dx = fx.Range(-width, width), dy = fx.Range(3.5f, 6), fall = fx.Range(1.3f, 2.1f), s0 = fx.Range(0.45f, 0.65f);
            float vx = fx.Range(-0.25f, 0.25f), w = fx.Range(-70, 70);
            fx.Emit(flower, body + new Vector3(dx, dy, 0), new Vector3(vx, -fall, 0), dy / fall + 1.6f, s0, 0.9f * s0,
                Color.White, FxSystem.Fade(Color.White), spin: w, order: 912);
        }
        var pink = new Color(1, 0.56f, 0.72f, 1);
        n = FxSystem.Count(14, 6);
        for (var i = 0; i < n; i++)
        {
            float dx = fx.Range(-width, width), dy = fx.Range(3, 5.5f), vx = fx.Range(-0.5f, 0.5f), vy = fx.Range(-1.6f, -1);
            float l = fx.Range(2.4f, 3.4f), w = fx.Range(-200, 200);
            var c = i % 2 == 0 ? pink : Color.White;
            fx.Emit(FxSystem.Fx("leaf"), body + new Vector3(dx, dy, 0), new Vector3(vx, vy, 0), l, 0.16f, 0.14f, c, FxSystem.Fade(c),
                spin: w, order: 911);
        }
    }

    public static void Lightning(FxSystem fx, LightningBolt[] bolts, Vector3 target, float height, bool doubleStrike)
    {
        var wanted = doubleStrike ? 2 : 1;
        var struck = 0;
        foreach (var bolt in bolts)
        {
            if (struck == wanted)
            {
                break;
            }
            if (!bolt.Busy)
            {
                bolt.Strike(target + new Vector3(0.25f * struck, 0, 0), height);
                struck++;
            }
        }
        fx.Flash(target, new Color(0.85f, 0.97f, 1, 1), 3.6f, 0.35f, 955);
        fx.Flash(target, new Color(0.4f, 0.85f, 1, 0.8f), 6, 0.5f, 950);
        fx.Ring(target, new Color(0.6f, 0.95f, 1, 0.9f), 1.4f, 0.4f, 945);
        var spark = FxSystem.Fx("spark");
        var n = FxSystem.Count(26, 10);
        for (var i = 0; i < n; i++)
        {
            float a = fx.Range(0, MathF.Tau), v = fx.Range(4, 11), l = fx.Range(0.3f, 0.6f);
            fx.Emit(spark, target, new Vector3(MathF.Cos(a) * v, MathF.Sin(a) * v + 2, 0), l, 0.18f, 0.04f,
                i % 2 == 0 ? Color.White : new Color(0.55f, 0.95f, 1, 1), new Color(1, 1, 0.6f, 0),
                gravity: 6, drag: 1, order: 958, alignToVelocity: true, stretch: 3);
        }
    }
}
