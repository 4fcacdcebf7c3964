/*
 * Provides the wording for preparing a match: picking arrows and boosters, the cards for quick
 * duel, training and the daily challenge, and the one-line goals. Loadout adds each row to the
 * TextRows passed in, as key, English and romanised Hindi, and hands nothing back. Rows with
 * numbered slots leave names and counts to whoever shows them, while limits such as the 3 special
 * tips are written out as text.
 */
namespace Larkspire.Progression;

// Rows of the loadout screen and the mode cards.
public static partial class StringTable
{
    private static void Loadout(TextRows t)
    {
        // New tip toast and the loadout header
        t.Add("tip_unlocked_title", "New tip: {0}!",                 "Naya teer: {0}!");
        t.Add("title_loadout",      "Get Ready",                     "Taiyaar ho jao");
        t.Add("loadout_sub",        "Pick your arrows and boosters", "Teer aur boosters chuno");

        // Loadout: mode card, tips, boosters and archer row
        t.Add("ld_kicker_level",  "{0} · LEVEL {1}", "{0} · LEVEL {1}");
        t.Add("ld_kicker_boss",   "{0} · LEVEL {1} · BOSS", "{0} · LEVEL {1} · BOSS");
        // Par comes in two units, and the key decides which: 4 reads "Par: 4 turns" here and "Par:
        // 4 arrows" in the next row.
        t.Add("ld_par_turns",     "Par: {0} turns", "Par: {0} turn");
        t.Add("ld_par_arrows",    "Par: {0} arrows", "Par: {0} teer");
        t.Add("ld_opponent",      "Opponent: {0}", "Saamne: {0}");
        t.Add("ld_start",         "START ▶", "CHALO! ▶");
        t.Add("ld_arrows",        "Arrows", "Teer");
        // The limit of 3 is repeated in ld_max_tips, so raising it means editing four strings.
        t.Add("ld_arrows_hint",   "Pick up to 3 special tips", "3 special teer tak chuno");
        t.Add("ld_normal_always", "Normal arrows are always with you", "Normal teer hamesha saath hain");
        t.Add("ld_max_tips",      "3 special tips max. Remove one first.", "Max 3 special teer. Pehle ek hatao.");
        // Name first, level second: "Ice" and 9 give "Ice unlocks at level 9". Swapped arguments
        // would still format, but read as nonsense.
        t.Add("ld_tip_locked",    "{0} unlocks at level {1}", "{0} level {1} pe unlock hoga");
        t.Add("ld_tip_lv",        "Lv {0}", "Lv {0}");
        t.Add("ld_forced",        "This level gives you: {0}", "Is level me milega: {0}");
        t.Add("ld_boosters",      "Boosters", "Boosters");
        t.Add("ld_boosters_hint", "For this match only", "Sirf is match ke liye");
        t.Add("ld_archer",        "Archer", "Archer");
        t.Add("ld_skin",          "Skin", "Skin");
        t.Add("ld_trail",         "Arrow trail", "Teer ki trail");
        t.Add("ld_change",        "Click to change", "Badalne ke liye click karo");
        t.Add("ld_not_enough",    "Not enough coins", "Coins kam hain");
        t.Add("ld_new",           "NEW", "NAYA");
        t.Add("ld_assist",        "Assist on · longer aim line", "Assist on · lambi nishana line");
        // The cap of 2 ★ is stated before the player accepts, and res_assist states it again on
        // the result screen; the two must agree.
        t.Add("ld_assist_offer",  "Stuck? Longer aim line, max 2 ★", "Atke ho? Lambi nishana line, max 2 ★");
        t.Add("ld_best",          "Best wave", "Best wave");

        // Quick-duel difficulties ("diff_" + id)
        t.Add("diff_easy",   "Easy",   "Aasaan");
        t.Add("diff_medium", "Medium", "Medium");
        t.Add("diff_hard",   "Hard",   "Mushkil");

        // Quick-duel card
        t.Add("qd_kicker", "QUICK DUEL",                        "QUICK DUEL");
        t.Add("qd_title",  "Face-off",                          "Aamne-Saamne");
        t.Add("qd_meta",   "Coins for every duel, win or lose", "Har duel pe coins, jeeto ya haaro");
        t.Add("qd_arena",  "Arena",                             "Arena");

        // Arenas ("arena_" + id)
        t.Add("arena_random",    "Random",        "Koi bhi");
        t.Add("arena_meadow",    "Meadow",        "Maidan");
        t.Add("arena_fence",     "Fence",         "Baad");
        t.Add("arena_crates",    "Crates",        "Crates");
        t.Add("arena_platforms", "Platforms",     "Platforms");
        t.Add("arena_barrels",   "Barrels",       "Barrels");
        t.Add("arena_mirror",    "Mirror Forest", "Mirror Jungle");

        // Training card
        t.Add("tr_kicker",   "TRAINING RANGE", "PRACTICE RANGE");
        t.Add("tr_title",    "Target Practice", "Nishanebaazi");
        t.Add("tr_goal",     "Hit the board. No timer, no pressure.", "Board pe maaro. Na timer, na tension.");
        t.Add("tr_distance", "Distance", "Doori");
        t.Add("tr_wind",     "Wind", "Hawa");
        // Slots are hits, shots, then bullseyes: 3, 5 and 1 give "Hits 3/5 · Bullseyes 1".
        t.Add("tr_stats",    "Hits {0}/{1} · Bullseyes {2}", "Hits {0}/{1} · Bullseye {2}");
        t.Add("tr_bullseye", "Bullseye!", "Bullseye!");

        // Daily challenge card
        t.Add("daily_kicker", "DAILY CHALLENGE", "AAJ KA CHALLENGE");

        // Goal lines
        t.Add("goal_duel",        "Knock out your opponent", "Saamne wale ko gira do");
        t.Add("goal_targets",     "Hit {0} targets", "{0} targets pe maaro");
        t.Add("goal_apple",       "Hit {0} apples — don't hit the dummy!", "{0} seb giraao — putle ko mat maaro!");
        t.Add("goal_gauntlet",    "Beat {0} archers in a row", "{0} archers ko lagatar haraao");
        t.Add("goal_rescue",      "Cut the rope and free the fox", "Rassi kaato, lomdi ko bachao");
        t.Add("goal_trick",       "Hit {0} hidden targets (bounce!)", "{0} chhupe targets maaro (bounce!)");
        t.Add("goal_boss",        "Defeat the Forest Warden", "Forest Warden ko haraao");
        t.Add("goal_arrows_left", "Arrows left: {0}", "Bache teer: {0}");
        t.Add("goal_progress",    "{0}/{1}", "{0}/{1}");
    }
}
