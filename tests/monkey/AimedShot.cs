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
        var from = new Vector2(width * 0.5f, height * 0.55f);
        return (from, from + root.Drag.PullFor(choice.AngleDeg, choice.Power, m.CurrentFighter.Facing));
    }
}
