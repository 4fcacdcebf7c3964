using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// Everything the match feedback and the turns play or draw, found while the match scene loads: the first hit, shot
/// or timer tick of a match then reads no sound file and cuts no sprite, and does not stutter.
/// </summary>
internal static class FeedbackWarmUp
{
    public static readonly string[] Sounds =
    [
        SoundId.AiAim, SoundId.BarrelBoom, SoundId.Bomb, SoundId.Bounce, SoundId.BowDraw, SoundId.BubbleCast, SoundId.BubblePop, SoundId.Burn,
        SoundId.Cheer, SoundId.Cluster, SoundId.Coin, SoundId.CrateBreak, SoundId.FireBurst, SoundId.Freeze, SoundId.Headshot, SoundId.Heal,
        SoundId.HitBody, SoundId.HitMetal, SoundId.HitShield, SoundId.HitStone, SoundId.HitWood, SoundId.Knockout, SoundId.LightningStrike,
        SoundId.Meteor, SoundId.OnFireLoop, SoundId.PoisonCloud, SoundId.Release, SoundId.Storm, SoundId.Thunder, SoundId.TimerTick,
        SoundId.TntBoom, SoundId.TowerTopple, SoundId.TripleFan, SoundId.TurnStart, SoundId.UiConfirm, SoundId.Whoosh, SoundId.Zap,
    ];

    public static readonly string[] Sprites =
    [
        "bubble_small", "confetti", "dot", "flame", "heal_plus", "heart", "helmet", "ice_shard", "leaf", "poison_cloud", "puff",
        "spark", "splinter", "star",
    ];

    public static void Run(FeedbackKit kit)
    {
        if (ServiceLocator.Audio is { } audio)
        {
            foreach (var id in Sounds)
            {
                audio.Warm(id);
            }
        }
        foreach (var id in Sprites)
        {
            kit.S(id);
        }
    }
}
