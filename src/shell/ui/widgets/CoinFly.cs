/*
 * Burst creates the coins and gives each a tween; Fly places a coin for the tween's progress k
 * from 0 to 1, and Land removes it with a sound and a haptic tick. The random state starts from
 * the same seed in each burst, so the scatter repeats.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Coins that scatter from a point and fly into the coin pill at the layer's top-right corner.</summary>
public static class CoinFly
{
    public const uint Seed = 0x2545F491;

    public static void Burst(UiElement layer, Vector2 from, int count, float delay)
    {
        if (layer.IsDestroyed)
        {
            return;
        }
        var sprite = ArtLibrary.Get(ArtLibrary.Fx, "coin");
        var r = layer.Rect;
        // Coins are anchored at the layer's centre, so the target is an offset from it: (352, 165)
        // on an 844 by 390 layer.
        var target = new Vector2(r.XMax - 70, r.YMax - 30) - r.Center;
        var state = Seed;
        for (var i = 0; i < count; i++)
        {
            state = Xorshift.Step(state);
            // One draw gives both values: a state of 1234 means distance 74 and angle 154 degrees.
            var dist = 40 + state % 50;
            var angle = state % 360 * (MathF.PI / 180);
            var mid = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dist;
            var coin = UiKit.Box(layer, "Coin", Color.White, 0);
            if (sprite is not null)
            {
                coin.Sprite = sprite;
            }
            coin.PreserveAspect = true;
            var rt = coin.Element.At(new Vector2(0.5f), new Vector2(0.5f), from, new Vector2(26));
            // Unseen until its turn; each coin starts 0.05 seconds after the one before.
            coin.Node.Scale = Vector2.Zero;
            var last = i == count - 1;
            Tween.Value(from: 0, to: 1, duration: 0.6f, k => Fly(rt, from, mid, target, k), EaseType.Linear, delay + 0.05f * i,
                onComplete: () => Land(rt, last), target: rt);
        }
    }

    private static void Fly(UiElement rt, Vector2 from, Vector2 mid, Vector2 target, float k)
    {
        if (rt.IsDestroyed)
        {
            return;
        }
        // Reaches mid at k = 0.45, while the eased pull to the target already begins at 0.3, so
        // the path bends without a stop.
        var p = from + (mid - from) * Math.Clamp(2.2f * k, 0, 1);
        var u = Math.Clamp((k - 0.3f) / 0.7f, 0, 1);
        var e = 3 * u * u - 2 * u * u * u;
        rt.AnchoredPosition = p + (target - p) * e;
        // Grows to full size by k = 0.2, then shrinks from 0.85 to 0.4 at the end.
        var scale = k < 0.2f ? k / 0.2f : 1 - 0.6f * Math.Clamp((k - 0.85f) / 0.15f, 0, 1);
        rt.Node.Scale = new Vector2(scale);
    }

    private static void Land(UiElement rt, bool last)
    {
        if (!rt.IsDestroyed)
        {
            rt.Node.Destroy();
        }
        Feedback.Sound(SoundId.Coin, 0.5f, last ? 1.1f : 1f);
        Feedback.Haptic(HapticId.PowerTick);
    }
}
