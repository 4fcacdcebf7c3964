/*
 * Holds the string ids that AudioManager plays and SoundBank turns into clip paths. SoundBank
 * looks under Audio/Final and then Audio/Generated, trying the _v1 to _v3 names in each before the
 * plain one. Changing a value therefore changes which clips are loaded, and an id with no clips
 * makes no sound.
 */
namespace Larkspire.Shell;

/// <summary>Every sound of the game by id; the clip files carry the same names.</summary>
public static class SoundId
{
    public const string BowDraw = "sfx_bow_draw";
    /// <summary>
    /// The _loop ending matters: AudioManager.Play gives ids that end so a fade at the end, which a
    /// rename without it would lose.
    /// </summary>
    public const string BowCreakLoop = "sfx_bow_creak_loop";
    public const string Release = "sfx_release";
    public const string Whoosh = "sfx_whoosh";
    public const string HitWood = "sfx_hit_wood";
    public const string HitStone = "sfx_hit_stone";
    public const string HitMetal = "sfx_hit_metal";
    public const string HitBody = "sfx_hit_body";
    public const string HitShield = "sfx_hit_shield";
    public const string Headshot = "sfx_headshot";
    public const string CrateBreak = "sfx_crate_break";
    public const string BarrelBoom = "sfx_barrel_boom";
    public const string Bounce = "sfx_bounce";
    public const string Burn = "sfx_burn";
    public const string Zap = "sfx_zap";
    public const string LightningStrike = "sfx_lightning_strike";
    public const string Thunder = "sfx_thunder";
    public const string FireBurst = "sfx_fire_burst";
    /// <summary>
    /// AudioManager.Burning repeats this on its own channel, while Play can also sound it once on
    /// an ordinary voice.
    /// </summary>
    public const string OnFireLoop = "sfx_on_fire_loop";
    public const string Freeze = "sfx_freeze";
    public const string IceShatter = "sfx_ice_shatter";
    public const string PoisonCloud = "sfx_poison_cloud";
    public const string BubblePop = "sfx_bubble_pop";
    public const string BubbleCast = "sfx_bubble_cast";
    public const string TntBoom = "sfx_tnt_boom";
    public const string TowerTopple = "sfx_tower_topple";
    public const string Heal = "sfx_heal";
    public const string Bomb = "sfx_bomb";
    public const string TripleFan = "sfx_triple_fan";
    public const string Meteor = "sfx_meteor";
    public const string Storm = "sfx_storm";
    public const string Cluster = "sfx_cluster";
    public const string AiAim = "sfx_ai_aim";
    public const string TurnStart = "sfx_turn_start";
    public const string TimerTick = "sfx_timer_tick";
    public const string Knockout = "sfx_knockout";
    public const string Cheer = "sfx_cheer";
    public const string Coin = "sfx_coin";
    public const string Star1 = "sfx_star_1";
    public const string Star2 = "sfx_star_2";
    public const string Star3 = "sfx_star_3";
    public const string ChestShake = "sfx_chest_shake";
    public const string ChestOpen = "sfx_chest_open";
    public const string Badge = "sfx_badge";
    public const string UiTap = "sfx_ui_tap";
    public const string UiConfirm = "sfx_ui_confirm";
    public const string UiBack = "sfx_ui_back";
    public const string ToggleOn = "sfx_toggle_on";
    public const string ToggleOff = "sfx_toggle_off";

    /// <summary>
    /// PlayMusic uses the first clip found, so further variations of a music id go unheard, and
    /// asking for the id already playing does not restart it.
    /// </summary>
    public const string MusicHome = "mus_home";
    public const string MusicWorld1 = "mus_world1";
    public const string MusicBoss = "mus_boss";
    public const string MusicDuel = "mus_duel";

    /// <summary>
    /// Stings also use the first clip alone. They go through AudioManager.Sting, which ducks the
    /// music and still sounds with effects off, whereas Play would return early.
    /// </summary>
    public const string StingVictory = "sting_victory";
    public const string StingDefeat = "sting_defeat";

    /// <summary>
    /// Kept by hand: a constant added above still compiles and plays when left out here, but code
    /// that walks this list will not see it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        BowDraw, BowCreakLoop, Release, Whoosh, HitWood, HitStone, HitMetal, HitBody, HitShield, Headshot,
        CrateBreak, BarrelBoom, Bounce, Burn, Zap, LightningStrike, Thunder, FireBurst, OnFireLoop, Freeze,
        IceShatter, PoisonCloud, BubblePop, BubbleCast, TntBoom, TowerTopple, Heal, Bomb, TripleFan, Meteor,
        Storm, Cluster, AiAim, TurnStart, TimerTick, Knockout, Cheer, Coin, Star1, Star2,
        Star3, ChestShake, ChestOpen, Badge, UiTap, UiConfirm, UiBack, ToggleOn, ToggleOff,
        MusicHome, MusicWorld1, MusicBoss, MusicDuel,
        StingVictory, StingDefeat,
    ];
}
