using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// Everything the match feedback plays or draws, found while the match scene loads: the first hit of a match then
/// reads no sound file and cuts no sprite, and does not stutter.
/// </summary>
internal static class FeedbackWarmUp
{
    public static readonly string[] Sounds =
    [
        "sfx_barrel_boom", "sfx_bomb", "sfx_bounce", "sfx_bubble_cast", "sfx_bubble_pop", "sfx_burn", "sfx_cheer", "sfx_cluster",
        "sfx_coin", "sfx_crate_break", "sfx_fire_burst", "sfx_freeze", "sfx_headshot", "sfx_heal", "sfx_hit_body", "sfx_hit_metal",
        "sfx_hit_shield", "sfx_hit_stone", "sfx_hit_wood", "sfx_knockout", "sfx_lightning_strike", "sfx_meteor", "sfx_on_fire_loop",
        "sfx_poison_cloud", "sfx_storm", "sfx_thunder", "sfx_tnt_boom", "sfx_tower_topple", "sfx_triple_fan", "sfx_ui_confirm",
        "sfx_zap",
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
