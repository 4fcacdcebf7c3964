namespace Larkspire.Engine;

/// <summary>A value over 0..1 from keys, interpolated linearly and held beyond the first and last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;

    public Curve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        _keys = keys.Length > 0 ? keys.ToArray() : [(0, 1f)];
        Array.Sort(_keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From start at 0 to end at 1.</summary>
    public static Curve Linear(float start, float end) => new((0, start), (1, end));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }
        return _keys[^1].Value;
    }
}
