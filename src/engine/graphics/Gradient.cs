/*
 * Keeps colour and alpha as two separate key tracks, samples both with the same generic search and
 * joins the results; Set replaces both tracks, leaving each sorted and non-empty, as the search
 * requires.
 */
namespace Larkspire.Engine;

/// <summary>Colour over 0..1 from colour keys and alpha keys, each interpolated linearly.</summary>
public sealed class Gradient
{
    private (float Time, Color Color)[] _colors = [(0, Color.White), (1, Color.White)];
    private (float Time, float Alpha)[] _alphas = [(0, 1), (1, 1)];

    /// <summary>Colour keys (their alpha ignored) and alpha keys, each sorted by time.</summary>
    public void Set(ReadOnlySpan<(float Time, Color Color)> colors, ReadOnlySpan<(float Time, float Alpha)> alphas)
    {
        // An empty span becomes a single white key, because Sample reads keys[0] without checking
        // the length.
        _colors = colors.Length > 0 ? colors.ToArray() : [(0, Color.White)];
        _alphas = alphas.Length > 0 ? alphas.ToArray() : [(0, 1f)];
        Array.Sort(_colors, (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(_alphas, (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>One colour throughout.</summary>
    public static Gradient Solid(Color c)
    {
        var g = new Gradient();
        // Alpha needs its own key, as Evaluate overwrites the alpha of the sampled colour.
        g.Set([(0, c)], [(0, c.A)]);
        return g;
    }

    public Color Evaluate(float t)
    {
        var c = Sample(_colors, t, static (a, b, k) => Color.Lerp(a, b, k));
        var a = Sample(_alphas, t, static (x, y, k) => x + (y - x) * k);
        return c.WithAlpha(a);
    }

    private static T Sample<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                // With keys at 0.2 and 0.6, t = 0.3 gives a weight of 0.1 / 0.4 = 0.25.
                return lerp(v0, v1, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
            }
        }
        // Reached when t lies past the last key, or is NaN and fails each comparison.
        return keys[^1].Value;
    }
}
