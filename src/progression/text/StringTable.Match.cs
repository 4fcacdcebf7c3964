/*
 * Gives a running match its voice: whose turn it is, what the last arrow did, the lines that end
 * some modes, and the pause dialog. Match puts the rows into the TextRows it receives, as key,
 * English and romanised Hindi, and its only effect is on that table. It decides nothing about when
 * a text appears; the caller chooses the key and fills any slots. Short shouts such as "K.O.!" are
 * often equal in both languages but still fill both columns.
 */
namespace Larkspire.Progression;

// Rows shown during a match.
public static partial class StringTable
{
    private static void Match(TextRows t)
    {
        // Match HUD: turn labels, callouts and floating texts
        t.Add("hud_you",           "You",                          "Tum");
        // The slot takes the opponent's name, so "Robin" gives "CPU · Robin".
        t.Add("hud_cpu",           "CPU · {0}",                    "CPU · {0}");
        t.Add("hud_dummy",         "Dummy",                        "Putla");
        t.Add("hud_no_wind",       "No wind",                      "Hawa nahi");
        // Three rows share the drag hint: this one speaks to a lone player, hud_player_turn names
        // whose turn it is through {0}, and hud_training fits practice, where no turn is
        // announced.
        t.Add("hud_your_turn",     "Your turn · drag back to aim", "Tumhari baari · peeche kheecho");
        t.Add("hud_player_turn",   "{0} · drag back to aim",       "{0} · peeche kheecho");
        t.Add("hud_training",      "Training · drag back to aim",  "Practice · peeche kheecho");
        // Thinking, aiming and in flight are separate rows so the label can follow the stages of a
        // computer turn. The first two need the archer's name; hud_in_flight has no slot and suits
        // either side's arrow.
        t.Add("hud_cpu_thinking",  "{0} is thinking…",             "{0} soch raha hai…");
        t.Add("hud_cpu_aiming",    "{0} is aiming…",               "{0} nishana le raha hai…");
        t.Add("hud_in_flight",     "Arrow in flight…",             "Teer hawa me…");
        t.Add("hud_ko",            "K.O.!",                        "K.O.!");
        t.Add("hud_times_up",      "Time's up!",                   "Time khatam!");
        t.Add("hud_headshot",      "HEADSHOT!",                    "HEADSHOT!");
        t.Add("hud_double",        "DOUBLE!",                      "DOUBLE!");
        t.Add("hud_triple",        "TRIPLE!",                      "TRIPLE!");
        t.Add("hud_poof",          "POOF!",                        "POOF!");
        t.Add("hud_blocked",       "Blocked!",                     "Rok liya!");
        t.Add("hud_miss",          "Miss!",                        "Chook gaye!");
        t.Add("hud_weak_spot",     "WEAK SPOT!",                   "WEAK SPOT!");
        // The plus sign is part of the text, so the slot needs the bare amount: 15 gives "+15 HP".
        // The next row has no amount, for when HP is already at its maximum, as the Hindi wording
        // says outright.
        t.Add("hud_heal",          "+{0} HP",                      "+{0} HP");
        t.Add("hud_full_hp",       "Full HP!",                     "HP pehle se full!");
        t.Add("hud_burn",          "Burning!",                     "Aag lagi!");
        t.Add("hud_stun",          "Stunned!",                     "Sunn ho gaya!");
        t.Add("hud_frozen",        "Frozen!",                      "Jam gaya!");
        t.Add("hud_poison",        "Poisoned!",                    "Zeher chadha!");
        // Gaining the bubble and losing it have their own rows, this one and hud_bubble_pop.
        t.Add("hud_bubble",        "Bubble!",                      "Bubble!");
        t.Add("hud_bubble_pop",    "Pop!",                         "Pop!");
        t.Add("hud_helmet",        "Saved by the helmet!",         "Helmet ne bacha liya!");
        t.Add("hud_bullseye",      "Bullseye!",                    "Bullseye!");
        t.Add("hud_target",        "Target hit!",                  "Target pe laga!");
        t.Add("hud_apple",         "Apple!",                       "Seb gira!");
        t.Add("hud_dummy_hit",     "Oops, the dummy!",             "Arre, putla!");
        t.Add("hud_rope",          "Rope cut!",                    "Rassi kat gayi!");
        t.Add("hud_enraged",       "ENRAGED!",                     "BHADAK GAYA!");
        t.Add("hud_vines",         "Vine wall!",                   "Bel ki deewar!");
        t.Add("hud_next_archer",   "Next: {0}",                    "Agla: {0}");
        // The name opens the English sentence but closes the Hindi one, "Pehli baari: Robin!",
        // which works because the slot is numbered and not tied to a position.
        t.Add("hud_coin_flip",     "{0} goes first!",              "Pehli baari: {0}!");
        // The number must already be a percentage: 75 gives "75%", while 0.75 would give "0.75%".
        t.Add("hud_power",         "{0}%",                         "{0}%");
        t.Add("hud_hits",          "Hits {0}",                     "Hits {0}");
        t.Add("hud_headshots",     "Heads {0}",                    "Heads {0}");
        t.Add("hud_wave",          "Wave {0}",                     "Wave {0}");
        // Round number first, then the two scores: 3, 1 and 1 give "Round 3 · 1–1".
        // hud_round_start announces the round without a score.
        t.Add("hud_round",         "Round {0} · {1}–{2}",          "Round {0} · {1}–{2}");
        t.Add("hud_round_start",   "Round {0}",                    "Round {0}");
        t.Add("hud_fight",         "FIGHT!",                       "FIGHT!");
        t.Add("hud_extra_shot",    "Extra shot!",                  "Ek aur shot!");
        t.Add("hud_zap",           "ZAP!",                         "ZAP!");
        t.Add("hud_boom",          "BOOM!",                        "BOOM!");
        t.Add("hud_boing",         "BOING!",                       "BOING!");
        t.Add("hud_topple",        "CRASH!",                       "CRASH!");
        t.Add("hud_whoa",          "Whoa!",                        "Arre!");
        t.Add("hud_last_arrow",    "Last arrow!",                  "Aakhri teer!");
        // An ability is used in two steps, and each has its text: a click arms it, then the shot
        // spends the turn, so hud_ability_armed asks the player to shoot. Both slots take the
        // ability's name.
        t.Add("hud_ability_hint",  "Click to arm {0}",             "{0} on karne ke liye click karo");
        t.Add("hud_ability_armed", "{0} armed · shoot!",           "{0} taiyaar · chalao!");
        t.Add("hud_skip",          "Skip",                         "Skip");

        // Result lines of survival, assist and quick duel
        t.Add("res_waves",        "Waves cleared",     "Waves paar");
        t.Add("res_assist_retry", "Retry with assist", "Assist se retry");
        t.Add("res_quick_won",    "You beat {0}!",     "Tumne {0} ko haraaya!");
        // The slot suits a diff_ text: "Hard" gives "Hard difficulty", and "Mushkil" gives
        // "Mushkil level".
        t.Add("res_quick_sub",    "{0} difficulty",    "{0} level");

        // Pause dialog
        t.Add("pause_title",     "Paused",    "Ruko zara");
        t.Add("pause_resume",    "Resume",    "Wapas khelo");
        t.Add("pause_restart",   "Restart",   "Shuru se");
        t.Add("pause_quit",      "Quit",      "Match chhodo");
        // Sound has a full row for each state, so the button switches keys and does not assemble
        // "Sound" with on or off, which keeps word order free for each language.
        t.Add("pause_sound_on",  "Sound on",  "Sound on");
        t.Add("pause_sound_off", "Sound off", "Sound off");
        t.Add("pause_settings",  "Settings",  "Settings");
    }
}
