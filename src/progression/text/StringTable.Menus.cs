/*
 * Holds the words met outside a match: common buttons and units, the home screen, the choice of
 * modes and the campaign map. Menus enters them in the given TextRows as key, English and
 * romanised Hindi, and returns nothing. Some rows are meant to meet inside others, such as a
 * world's name in the message about a locked world. Facts about the campaign, like its 20 levels
 * and the Forest as first world, are typed into several sentences and have to be kept in step by
 * hand.
 */
namespace Larkspire.Progression;

// Rows of the menus around the home screen: shared words, home, modes and the map.
public static partial class StringTable
{
    private static void Menus(TextRows t)
    {
        // Shared words: the name, buttons and units
        t.Add("app_name",     "Larkspire",                "Larkspire");
        t.Add("studio",       "The Larkspire team",       "The Larkspire team");
        t.Add("tribute",      "For everyone who plays ❤", "For everyone who plays ❤");
        t.Add("tap_to_start", "Click anywhere to start",  "Shuru karne ke liye kahin bhi click karo");
        t.Add("close",        "Close",                    "Band karo");
        t.Add("ok",           "OK",                       "Theek hai");
        t.Add("cancel",       "Cancel",                   "Rehne do");
        t.Add("collect",      "Collect",                  "Le lo!");
        t.Add("continue",     "Continue",                 "Aage chalo");
        t.Add("home",         "Home",                     "Home");
        t.Add("retry",        "Retry",                    "Phir se");
        t.Add("replay",       "Replay",                   "Dobara khelo");
        t.Add("next_level",   "Next level",               "Agla level");
        t.Add("map",          "Map",                      "Map");
        t.Add("rematch",      "Rematch",                  "Ek aur match");
        t.Add("coins_n",      "{0} coins",                "{0} coins");
        t.Add("need_more",    "Need {0} more",            "{0} aur chahiye");
        // Units belong to the text, so callers pass bare numbers: 12 gives "12s" here and "12 m",
        // with a space, in the next row.
        t.Add("sec",          "{0}s",                     "{0}s");
        t.Add("meters",       "{0} m",                    "{0} m");
        // Two slots, the badge and then a detail that the tier names below fit: "Marksman" and
        // "Gold" give "Badge: Marksman · Gold".
        t.Add("new_badge",    "Badge: {0} · {1}",         "Badge: {0} · {1}");

        // Badge tiers
        t.Add("tier_bronze", "Bronze", "Bronze");
        t.Add("tier_silver", "Silver", "Silver");
        t.Add("tier_gold",   "Gold",   "Gold");

        // Home screen
        t.Add("home_play",        "Play",                   "Khelo");
        t.Add("home_campaign",    "Campaign",               "Campaign");
        // Only the level is a slot; World 1 is fixed text, so this row cannot describe progress in
        // another world.
        t.Add("home_world_level", "World 1 · Level {0}",    "World 1 · Level {0}");
        // The 20 is repeated in mode_campaign_sub and map_progress, in both languages; adding a
        // level means changing all three rows.
        t.Add("home_world_done",  "All 20 levels cleared!", "Saare 20 level jeet liye!");
        t.Add("home_archers",     "Archers",                "Archers");
        t.Add("home_all_modes",   "All modes ▸",            "Saare modes ▸");
        t.Add("home_level",       "Level {0}",              "Level {0}");
        // Level first, ability second: 4 and "Volley" give "Lv 4 · Volley".
        t.Add("home_lv_ability",  "Lv {0} · {1}",           "Lv {0} · {1}");
        t.Add("player_default",   "Player",                 "Player");

        // Leaving the game
        t.Add("exit_title", "Leave Larkspire?", "Larkspire band karein?");
        t.Add("exit_body",  "Your progress is saved. Come back soon!", "Tumhari progress save hai. Jaldi wapas aana!");
        t.Add("exit_stay",  "Keep playing", "Khelte raho");
        t.Add("exit_quit",  "Quit", "Band karo");

        // Modes screen and mode cards
        t.Add("title_modes",       "Game Modes",                     "Saare Modes");
        t.Add("mode_campaign",     "Campaign",                       "Campaign");
        t.Add("mode_campaign_sub", "20 levels through the Forest",   "Jungle ke 20 levels");
        t.Add("mode_quick",        "Quick Duel",                     "Quick Duel");
        t.Add("mode_quick_sub",    "One fight against the CPU",      "CPU se ek jhatpat fight");
        t.Add("mode_pvp",          "2 Players",                      "2 Players");
        t.Add("mode_pvp_sub",      "Pass the phone to a friend",     "Dost ko phone pakdao");
        t.Add("mode_daily",        "Daily",                          "Daily");
        t.Add("mode_daily_sub",    "A new level every day",          "Roz ek naya level");
        t.Add("mode_training",     "Training",                       "Practice");
        t.Add("mode_training_sub", "Shoot targets, no pressure",     "Aaram se target practice");
        t.Add("mode_survival",     "Survival",                       "Survival");
        // The only mode subtitle with a slot. Code that shows the subtitles in one loop must still
        // pass the best wave here, or the player sees "{0}".
        t.Add("mode_survival_sub", "Endless waves · best: wave {0}", "Lagatar waves · best: wave {0}");

        // Campaign map
        t.Add("title_map", "World Map",   "Jungle ka Map");
        // Earned stars come before the total: 12 and 30 give "★ 12 / 30".
        t.Add("map_stars", "★ {0} / {1}", "★ {0} / {1}");

        // World tabs ("world_" + number)
        t.Add("world_1", "Forest",     "Jungle");
        t.Add("world_2", "Desert",     "Registan");
        t.Add("world_3", "Snow Peaks", "Barfeele Pahad");
        t.Add("world_4", "Volcano",    "Jwalamukhi");
        t.Add("world_5", "Sky Castle", "Aasmani Kila");

        // Locked worlds, levels and chests on the map
        t.Add("map_world_soon_title", "{0} is on its way", "{0} aa raha hai");
        t.Add("map_world_soon_body",  "{0} arrives in a free update. Until then, collect every ★ in the Forest!", "{0} ek free update me aayega. Tab tak Jungle ke saare ★ jeeto!");
        t.Add("map_back_forest",      "Back to Forest", "Wapas Jungle chalo");
        // The number is the level that has to be cleared, not the locked one: if level 5 waits for
        // level 4, pass 4.
        t.Add("map_locked_level",     "Clear level {0} first", "Pehle level {0} jeeto");
        t.Add("map_progress",         "{0}/20 cleared", "{0}/20 jeete");
        t.Add("map_chest_ready",      "Chest ready!", "Chest taiyaar!");
        // Here {0} is the level that earns the chest. The ready and opened rows carry no number,
        // so a chest's three states do not share one set of arguments.
        t.Add("map_chest_locked",     "Clear level {0} to earn this chest", "Ye chest level {0} jeet kar milega");
        t.Add("map_chest_opened",     "Chest opened ✓", "Chest khul gaya ✓");
    }
}
