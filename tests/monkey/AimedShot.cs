using System.Numerics;
using Larkspire.Match;
using Larkspire.Rules;

namespace Larkspire.Monkey.Tests;

/// <summary>The pull back a player would drag for the hard computer's choice of shot, so that matches get played to their end.</summary>
public static class AimedShot
{
    /// <summary>The drag, from the middle of the screen, in screen points; null when no human may aim now.</summary>
    public static (Vector2 From, Vector2 To)? For(MatchSceneRoot root, int seed, int width, int height)
    {
        if (!root.Aiming || root.Drag?.Allowed != true || root.Paused || root.Ui.HasModal) return null;
        var m = root.M;
        var choice = new AiPlayer(AiProfile.Hard, (ulong)seed).Decide(m).PerfectInput;
        root.SelectTip(choice.Tip);
        var cfg = m.Setup.Shot;
        var length = (float)(cfg.PowerDragDp * (1 - Math.Sqrt(1 - Math.Clamp(choice.Power, 0, 1))));
        var rad = (float)(choice.AngleDeg * Math.PI / 180);
        var pull = new Vector2(MathF.Cos(rad) * m.CurrentFighter.Facing, MathF.Sin(rad)) * Math.Max(length, (float)cfg.CancelDragDp + 1);
        var from = new Vector2(width * 0.5f, height * 0.55f);
        return (from, from - pull * root.Ui.Canvas.ScaleFactor);
    }
}
