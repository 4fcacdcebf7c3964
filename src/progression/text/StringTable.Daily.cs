/*
 * Fills the passed TextRows with the wording of the daily challenge and the statistics page. A row
 * is a key, an English text and a Hindi text in Latin letters, so swapping the last two still
 * compiles and shows only as the wrong language. Daily returns nothing and keeps no state: its
 * whole result is what t holds afterwards. Being private, it can be called only from inside
 * StringTable.
 */
namespace Larkspire.Progression;

// Rows of the daily challenge and statistics screens.
public static partial class StringTable
{
    private static void Daily(TextRows t)
    {
        // Daily challenge screen
        t.Add("title_daily",  "Daily Challenge", "Aaj ka Challenge");
        // Both texts must use the same slot numbers: a label "Daily" and a seed of 42 give "Daily
        // · SEED #42".
        t.Add("daily_seed",   "{0} · SEED #{1}", "{0} · SEED #{1}");
        t.Add("daily_same",   "Same level for every player today. Works offline.", "Aaj sab players ka same level. Offline bhi chalta hai.");
        t.Add("daily_play",   "Play today's level", "Aaj ka level khelo");
        t.Add("daily_solved", "Solved ✓ · back tomorrow", "Ho gaya ✓ · kal phir aana");
        t.Add("daily_streak", "{0}-day streak", "{0} din ki streak");
        t.Add("daily_best",   "Best {0}", "Best {0}");
        // Day 7 and 300 coins are typed into both texts, whereas daily_reward takes its amount
        // through {0}, so a changed reward means editing this sentence twice.
        t.Add("daily_note",   "Day 7 reward: 300 coins + Rainbow trail. Missing a day resets the streak. There is no way to pay to restore it.", "Day 7 ka inaam: 300 coins + Rainbow trail. Ek din chhoota toh streak zero. Paise dekar bhi wapas nahi milti.");
        t.Add("daily_reward", "Reward: {0} coins", "Inaam: {0} coins");

        // Daily templates ("tpl_" + template)
        t.Add("tpl_Duel",    "Windy Canyon Duel", "Hawadar Ghaati Duel");
        t.Add("tpl_Targets", "Target Rush",       "Target Rush");
        t.Add("tpl_Apple",   "Apple Orchard",     "Seb ka Baag");
        t.Add("tpl_Trick",   "Bounce House",      "Bounce House");

        // Daily twists ("twist_" + twist)
        t.Add("twist_StrongWind",  "Strong wind",                "Tez hawa");
        t.Add("twist_SplitOnly",   "Split arrows only",          "Sirf Split teer");
        t.Add("twist_HeavyOnly",   "Heavy arrows only",          "Sirf Bhaari teer");
        // The 35 m is fixed text in both languages, so another distance means editing both.
        t.Add("twist_LongDuel",    "One arrow per turn at 35 m", "35 m se ek teer har turn");
        t.Add("twist_TinyTargets", "Tiny targets",               "Chhote targets");
        t.Add("twist_Night",       "Night + fireflies",          "Raat + jugnu");

        // Weekdays of the streak calendar
        t.Add("day_mon", "Mon", "Mon");
        t.Add("day_tue", "Tue", "Tue");
        t.Add("day_wed", "Wed", "Wed");
        t.Add("day_thu", "Thu", "Thu");
        t.Add("day_fri", "Fri", "Fri");
        t.Add("day_sat", "Sat", "Sat");
        t.Add("day_sun", "Sun", "Sun");

        // Statistics
        t.Add("title_stats",  "Stats",             "Tumhare Stats");
        t.Add("st_accuracy",  "Accuracy",          "Accuracy");
        t.Add("st_headshots", "Headshots",         "Headshots");
        t.Add("st_won",       "Matches won",       "Match jeete");
        t.Add("st_winrate",   "Win rate",          "Win rate");
        t.Add("st_longest",   "Longest shot",      "Sabse lamba shot");
        t.Add("st_favourite", "Favourite archer",  "Fav archer");
        t.Add("st_streak",    "Best daily streak", "Sabse lambi streak");
        t.Add("st_time",      "Time played",       "Kitna khela");
        t.Add("st_shots",     "Arrows shot",       "Teer chalaye");
        t.Add("st_targets",   "Targets hit",       "Targets pe lage");
        t.Add("st_quick",     "Quick duels",       "Quick duels");
        t.Add("st_pvp",       "2-Player matches",  "2-Player match");
        t.Add("st_stars",     "Stars",             "Stars");
        t.Add("st_days",      "{0} days",          "{0} din");
        // Hours come first, then minutes, with no zero padding: 2 and 5 give "2h 5m". The st_m row
        // carries minutes alone, so 45 gives "45m".
        t.Add("st_hm",        "{0}h {1}m",         "{0}h {1}m");
        t.Add("st_m",         "{0}m",              "{0}m");
    }
}
