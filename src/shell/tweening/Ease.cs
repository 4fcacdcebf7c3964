/*
 * Turns a tween's linear progress into a shaped one and keeps no state. Evaluate settles both ends
 * first, then picks a formula by ease type and hands the bounce to OutBounce. Tween.Update feeds
 * it elapsed time over duration and blends start and end by the result, so curves that leave 0..1
 * on the way carry the value past its ends.
 */
namespace Larkspire.Shell;

/// <summary>Easing curves: progress 0..1 in, eased progress out; exactly 0 and 1 at the ends.</summary>
public static class Ease
{
    public const float BackOvershoot = 1.70158f;
    public const float TwoPi = 6.2831855f;

    public static float Evaluate(EaseType type, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        // The formulas alone need not land on 1: OutElastic at t = 1 would give about 1.0005.
        if (t >= 1f)
        {
            return 1f;
        }
        var u = 1f - t;
        switch (type)
        {
            case EaseType.InQuad:
                return t * t;
            case EaseType.OutQuad:
                return (2f - t) * t;
            case EaseType.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * u * u;
            case EaseType.OutCubic:
                return 1f - u * u * u;
            case EaseType.InOutCubic:
                {
                    if (t < 0.5f)
                    {
                        return 4f * t * t * t;
                    }
                    var v = 2f - 2f * t;
                    return 1f - 0.5f * v * v * v;
                }
            case EaseType.OutBack:
                {
                    // s runs from -1 to 0; at t = 0.5 the result is 1 - 0.338 + 0.425, about
                    // 1.088, already past the end.
                    var s = t - 1f;
                    return 1f + (BackOvershoot + 1f) * s * s * s + BackOvershoot * s * s;
                }
            case EaseType.InBack:
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case EaseType.OutElastic:
                return (float)(Math.Pow(2, -10.0 * t) * Math.Sin((10.0 * t - 0.75) * 2.0943951606750488) + 1.0);
            case EaseType.OutBounce:
                return OutBounce(t);
            default:
                return t;
        }
    }

    public static float OutBounce(float t)
    {
        const float n = 7.5625f;
        if (t < 0.36363637f)
        {
            return n * t * t;
        }
        if (t < 0.72727275f)
        {
            // Centres the parabola on this bounce's low point, 0.75; both its edges reach 1, where
            // the neighbouring pieces meet.
            t -= 0.54545456f;
            return n * t * t + 0.75f;
        }
        if (t < 0.90909094f)
        {
            t -= 0.8181818f;
            return n * t * t + 0.9375f;
        }
        t -= 0.95454544f;
        return n * t * t + 0.984375f;
    }
}
