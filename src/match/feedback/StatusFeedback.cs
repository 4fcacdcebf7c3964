using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>Conditions a shot puts on a fighter, and the shot events that move one or call out a booster, an extra shot or the leaves.</summary>
internal sealed class StatusFeedback(FeedbackKit kit)
{
    private static readonly Color[] StunStars = [Gold, Color.White];
    private static readonly Color[] Leaves = [Leaf, Mint, Gold];
    private static readonly Color Poison = UiKit.Hex(0x9BE15D), Ice = UiKit.Hex(0x7FD6F7);

    private readonly FeedbackKit _k = kit;

    private FighterRoster? Roster => _k.Root.Roster;

    public void BurnApplied(int f)
    {
        _k.Text(_k.Above(f, 0.9f), "hud_burn", Orange, 20, 1.2f);
        Roster?.SyncLooks(f);
        Feedback.Sound(SoundId.Burn);
    }

    public void PoisonApplied(int f)
    {
        _k.Text(_k.Above(f, 0.9f), "hud_poison", Poison, 20, 1.2f);
        Roster?.SyncLooks(f);
    }

    public void Stunned(int f)
    {
        _k.Text(_k.Above(f, 0.9f), "hud_stun", Gold, 20, 1.2f);
        _k.Burst("star", _k.Above(f, 0.1f), n: 6, speed: 2, life: 0.8f, size: 0.16f, gravity: 0, upBias: 1, StunStars);
    }

    public void Frozen(int f)
    {
        _k.Text(_k.Above(f, 0.9f), "hud_frozen", Ice, 20, 1.2f);
        Roster?.View(f)?.Freeze(1.2f);
    }

    /// <summary>An eased slide to where the rules put the fighter: a drop from a prop, or a knock back.</summary>
    public void Moved(in MatchEvent e, Vector2 p)
    {
        var dropped = e.Kind == MatchEventKind.FighterDropped;
        Roster?.MoveTo(e.Fighter, p, dropped ? 0.4f : 0.3f, false);
        Smoke(p, dropped ? 5 : 3, dropped ? 0.7f : 0.5f);
        if (dropped)
        {
            ScreenShake.Add(4);
        }
    }

    public void Stumble(int f)
    {
        _k.Text(_k.Above(f, 0.55f), "hud_whoa", Color.White, 20, 1.2f);
        Roster?.View(f)?.Hit();
    }

    public void BoosterUsed(in MatchEvent e)
    {
        _k.Text(_k.Above(e.Fighter, 0.55f), "booster_" + FeedbackTexts.BoosterName(e.Amount), Gold, 20, 1.1f);
        Feedback.Sound(SoundId.TripleFan);
    }

    /// <summary>Over the fighter whose turn it still is, not the event's.</summary>
    public void ExtraShot() => _k.Text(_k.Above(_k.M.CurrentFighter.Index, 0.9f), "hud_extra_shot", Gold, 20, 1.2f);

    public void RainOfLeaves(Vector2 p)
    {
        _k.Burst("leaf", p + new Vector2(0, 6), n: 18, speed: 4, life: 1.6f, size: 0.3f, gravity: 2, upBias: 0, Leaves);
        Feedback.Sound(SoundId.Storm);
    }
}
