using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>One decaying shake amount, in units of 1/390 of the view's height, sampled as smooth noise by the camera.</summary>
public static class ScreenShake
{
    public const float Decay = 38, MaxDp = 18;

    private static float _amount, _t;

    public static float Amount => _amount;

    /// <summary>A new shake replaces a weaker one and tops a stronger one up by a quarter of itself.</summary>
    public static void Add(float dp)
    {
        if (Feedback.ReduceMotion)
        {
            dp *= 0.35f;
        }
        _amount = MathF.Min(MaxDp, MathF.Max(_amount, dp) + 0.25f * dp);
    }

    /// <summary>Decays the shake by dt real seconds and gives this frame's offset.</summary>
    public static Vector2 Sample(float dt)
    {
        if (_amount <= 0)
        {
            return Vector2.Zero;
        }
        var d = Decay * dt;
        _amount = MathF.Max(0, _amount - d);
        _t += d;
        return new Vector2(2 * (Noise.Smooth(_t, 0.37f) - 0.5f), 2 * (Noise.Smooth(0.71f, _t) - 0.5f)) * _amount;
    }

    public static void Clear() => _amount = 0;

    public static void ResetStatics() => (_amount, _t) = (0, 0);
}
