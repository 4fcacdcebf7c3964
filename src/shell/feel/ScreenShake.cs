using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>One decaying shake amount, sampled by the match camera each frame as a smooth wobble.</summary>
public static class ScreenShake
{
    /// <summary>Amount lost per real second, and the speed the noise is scrolled at.</summary>
    public const float Decay = 38;

    public const float MaxDp = 18;

    private static float _amount;
    private static float _t;

    /// <summary>In units of 1/390 of the visible height.</summary>
    public static float Amount => _amount;

    /// <summary>A new shake replaces a weaker one and tops a stronger one up by a quarter of itself.</summary>
    public static void Add(float dp)
    {
        if (ServiceLocator.Settings is { ReduceMotion: true })
        {
            dp *= 0.35f;
        }
        _amount = Math.Min(MaxDp, Math.Max(_amount, dp) + 0.25f * dp);
    }

    public static Vector2 Sample(float dt)
    {
        if (_amount <= 0)
        {
            return Vector2.Zero;
        }
        var d = Decay * dt;
        _amount = Math.Max(0, _amount - d);
        _t += d;
        return new Vector2(2 * (Noise.Smooth(_t, 0.37f) - 0.5f), 2 * (Noise.Smooth(0.71f, _t) - 0.5f)) * _amount;
    }

    public static void Clear() => _amount = 0;

    public static void ResetStatics()
    {
        _amount = 0;
        _t = 0;
    }
}
