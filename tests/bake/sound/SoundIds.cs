/*
 * Holds the sound names the checks run over, as family arrays and two sequences put together from
 * them. The families overlap: hits, interface sounds and effect loops are also listed in
 * `Effects`, while music and stings stand apart, so `All` joins just those three.
 */
namespace Larkspire.Bake.Tests.Sound;

/// <summary>Every sound the game asks for, by family.</summary>
public static class SoundIds
{
    public static readonly string[] Effects =
    [
        "sfx_bow_draw", "sfx_bow_creak_loop", "sfx_release", "sfx_whoosh", "sfx_hit_wood", "sfx_hit_stone", "sfx_hit_metal",
        "sfx_hit_body", "sfx_hit_shield", "sfx_headshot", "sfx_crate_break", "sfx_barrel_boom", "sfx_bounce", "sfx_burn",
        "sfx_zap", "sfx_lightning_strike", "sfx_thunder", "sfx_fire_burst", "sfx_on_fire_loop", "sfx_freeze", "sfx_ice_shatter",
        "sfx_poison_cloud", "sfx_bubble_pop", "sfx_bubble_cast", "sfx_tnt_boom", "sfx_tower_topple", "sfx_heal", "sfx_bomb",
        "sfx_triple_fan", "sfx_meteor", "sfx_storm", "sfx_cluster", "sfx_ai_aim", "sfx_turn_start", "sfx_timer_tick",
        "sfx_knockout", "sfx_cheer", "sfx_coin", "sfx_star_1", "sfx_star_2", "sfx_star_3", "sfx_chest_shake", "sfx_chest_open",
        "sfx_badge", "sfx_ui_tap", "sfx_ui_confirm", "sfx_ui_back", "sfx_toggle_on", "sfx_toggle_off",
    ];

    public static readonly string[] EffectLoops = ["sfx_bow_creak_loop", "sfx_on_fire_loop"];

    public static readonly string[] Music = ["mus_home", "mus_world1", "mus_boss", "mus_duel"];

    public static readonly string[] Stings = ["sting_victory", "sting_defeat"];

    /// <summary>
    /// Must stay above `Repeated`, which spreads it: static fields are set in the order written,
    /// and a null here would fail the type's initialiser.
    /// </summary>
    public static readonly string[] Hits = ["sfx_hit_wood", "sfx_hit_stone", "sfx_hit_metal", "sfx_hit_body", "sfx_hit_shield"];

    public static readonly string[] Interface = ["sfx_ui_tap", "sfx_ui_confirm", "sfx_ui_back", "sfx_toggle_on", "sfx_toggle_off"];

    /// <summary>Sounds heard many times a match, which get variations so they never sound stamped.</summary>
    public static readonly string[] Repeated = ["sfx_release", .. Hits, "sfx_coin", "sfx_ui_tap"];

    public static IEnumerable<string> All => [.. Effects, .. Music, .. Stings];

    /// <summary>
    /// Built anew on each read. Stings stay in, as they are in neither excluded list: 55 names less
    /// 2 loops and 4 tracks leaves 49.
    /// </summary>
    public static IEnumerable<string> OneShots => All.Except(EffectLoops).Except(Music);
}
