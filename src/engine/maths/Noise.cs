namespace Larkspire.Engine;

/// <summary>Smooth 2D gradient noise: the same point always gives the same value, nearby points nearby values.</summary>
public static class Noise
{
    private static readonly byte[] Perm = MakePermutation();

    /// <summary>A value in 0..1 that varies smoothly with x and y, about 0.5 on average.</summary>
    public static float Smooth(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var xi = (int)xf & 255;
        var yi = (int)yf & 255;
        var dx = x - xf;
        var dy = y - yf;
        var u = Fade(dx);
        var v = Fade(dy);
        var a = Perm[(Perm[xi] + yi) & 255];
        var b = Perm[(Perm[(xi + 1) & 255] + yi) & 255];
        var c = Perm[(Perm[xi] + yi + 1) & 255];
        var d = Perm[(Perm[(xi + 1) & 255] + yi + 1) & 255];
        var x1 = Lerp(Grad(a, dx, dy), Grad(b, dx - 1, dy), u);
        var x2 = Lerp(Grad(c, dx, dy - 1), Grad(d, dx - 1, dy - 1), u);
        // Gradients of unit length keep the raw value within about ±0.71; scaled to fill 0..1.
        return Math.Clamp(Lerp(x1, x2, v) * 0.7071f + 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    /// <summary>A fixed shuffle of 0..255 from a small generator of our own.</summary>
    private static byte[] MakePermutation()
    {
        var p = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            p[i] = (byte)i;
        }
        var s = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            var j = (int)(s % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        return p;
    }
}
