/*
 * Supplies the wording for chests, the shop, cosmetic names and badges, as rows of a key, an
 * English text and a Hinglish text. Cosmetic and badge rows have keys built around an id, so a new
 * cosmetic or badge needs its own row here. Limits and thresholds are mostly typed into the
 * sentences, while names, prices and ranges arrive through numbered placeholders. Both texts of a
 * row must use the same placeholder numbers for the same things.
 */
namespace Larkspire.Progression;

// Rows of the chests, shop and badges.
public static partial class StringTable
{
    private static void Collection(TextRows t)
    {
        // Chests
        t.Add("title_chests",       "Chests", "Chests");
        // The four chest kinds are told apart by the number at the end of the key, so the numbers
        // must not be swapped when rows are moved.
        t.Add("chest_1",            "Wooden Chest", "Lakdi ka Chest");
        t.Add("chest_2",            "Silver Chest", "Chaandi ka Chest");
        t.Add("chest_3",            "Gold Chest", "Sone ka Chest");
        t.Add("chest_4",            "Forest Chest", "Jungle Chest");
        // {0} is the lowest and {1} the highest amount: 50 and 100 give "50–100 coins".
        t.Add("chest_contents",     "{0}–{1} coins · maybe a skin or trail", "{0}–{1} coins · shayad skin ya trail");
        t.Add("chest_open",         "Open", "Kholo");
        t.Add("chest_opened",       "Opened ✓", "Khul gaya ✓");
        t.Add("chest_clear",        "Clear level {0}", "Level {0} jeeto");
        // A promise to the player, made again in shop_note below; both would become untrue if
        // anything were sold for money.
        t.Add("chest_note",         "Chest contents are earned by playing. Nothing is ever for sale.", "Chest ka saamaan khel kar milta hai. Yahan kuch bhi bikta nahi.");
        t.Add("chest_opened_title", "{0} opened!", "{0} khul gaya!");
        t.Add("chest_tap",          "Click the chest!", "Chest pe click karo!");

        // Shop
        t.Add("title_shop",        "Shop", "Shop");
        t.Add("shop_note",         "Coins only. Every coin is earned by playing. No real money, ever.", "Sirf coins. Har coin khel kar kamaao. Asli paisa kabhi nahi.");
        t.Add("shop_skin",         "Skin · {0}", "Skin · {0}");
        t.Add("shop_trail",        "Arrow trail", "Teer ki trail");
        t.Add("shop_owned",        "Owned", "Tumhara hai");
        // Equip is the action and shop_equipped below it the resulting state, so the two need
        // wording that can't be confused.
        t.Add("shop_equip",        "Equip", "Lagao");
        t.Add("shop_equipped",     "Equipped ✓", "Laga hua ✓");
        t.Add("shop_badge",        "Badge reward", "Badge se milega");
        // The 7 is fixed text; if the streak needed for the reward changes, both languages must
        // follow.
        t.Add("shop_streak",       "7-day streak", "7 din ki streak");
        t.Add("shop_bought",       "{0} is yours!", "{0} ab tumhara!");
        t.Add("shop_buy",          "Buy · {0}", "Lo · {0}");
        t.Add("shop_preview",      "Preview", "Preview");
        // {0} is the archer's name. It moves within the sentence in Hinglish, which works because
        // placeholders go by number and not by position.
        t.Add("shop_needs_archer", "Unlock {0} first", "Pehle {0} unlock karo");

        // Cosmetics ("cos_" + id)
        t.Add("cos_skin_ranger_default",   "Ranger Green",  "Ranger Green");
        // The id after "cos_" is itself made of "skin_", the archer's id and a variant, so this
        // row names the cosmetic "skin_ranger_forest".
        t.Add("cos_skin_ranger_forest",    "Forest Cloak",  "Forest Cloak");
        t.Add("cos_skin_fire_default",     "Flame Red",     "Flame Red");
        t.Add("cos_skin_fire_ember",       "Ember Coat",    "Ember Coat");
        t.Add("cos_skin_electric_default", "Volt Yellow",   "Volt Yellow");
        t.Add("cos_skin_electric_neon",    "Neon Bolt",     "Neon Bolt");
        t.Add("cos_skin_bomb_default",     "Blast Orange",  "Blast Orange");
        t.Add("cos_skin_bomb_goggles",     "Blast Goggles", "Blast Goggles");
        // Names "trail_classic", the trail a new SaveData wears and the one SaveCodec falls back
        // to when the equipped trail isn't owned.
        t.Add("cos_trail_classic",         "Classic",       "Classic");
        t.Add("cos_trail_sparkle",         "Sparkle",       "Sparkle");
        t.Add("cos_trail_rainbow",         "Rainbow",       "Rainbow");
        t.Add("cos_trail_comet",           "Comet",         "Comet");

        // Badges screen and dialog
        t.Add("title_badges",       "Badges", "Badges");
        t.Add("badges_pinned",      "Pinned", "Pin kiye hue");
        t.Add("badges_pinned_help", "Shown on your profile. Click an earned badge to pin or unpin it.", "Tumhari profile pe dikhte hain. Jeeta hua badge click karke pin ya unpin karo.");
        // The leading space belongs to the text, which continues something shown before it, such
        // as a count.
        t.Add("badges_earned",      " earned", " jeete");
        // The 3 repeats the limit that SaveCodec.EnsureDefaults applies when loading; a new limit
        // must be changed in both places.
        t.Add("badges_max_pins",    "3 pins max. Unpin one first.", "Max 3 pin. Pehle ek unpin karo.");
        t.Add("badges_pin",         "Pin to profile", "Profile pe pin karo");
        t.Add("badges_unpin",       "Unpin", "Unpin");
        t.Add("badges_locked",      "Not earned yet", "Abhi nahi mila");
        // Takes the next step's name and the count it needs: "Silver" and 50 give "Next: Silver at
        // 50".
        t.Add("badges_next",        "Next: {0} at {1}", "Agla: {0} pe {1}");
        t.Add("badges_none_pinned", "Earn a badge, then pin it here.", "Badge jeeto, phir yahan pin karo.");

        // Badge toast and descriptions ("badge_" + id + "_desc")
        t.Add("badge_unlocked",             "Badge unlocked: {0}!",         "Badge mila: {0}!");
        // The descriptions name what is counted and leave out how many are needed. The "_desc"
        // ending also keeps these keys apart from badge_unlocked, which shares their prefix.
        t.Add("badge_sharpshooter_desc",    "Headshots",                    "Headshots");
        t.Add("badge_bullseye_desc",        "Target-level hits",            "Target levels me hits");
        t.Add("badge_untouchable_desc",     "Wins without taking damage",   "Bina damage khaaye jeet");
        // The wind limit of 4 is part of what counts as a hit here. Like the 35 m, 3 s and 15 % in
        // the rows below, it is fixed text and must match the rule that does the counting.
        t.Add("badge_wind_whisperer_desc",  "Hits in wind 4 or more",       "Hawa 4+ me hits");
        t.Add("badge_long_shot_desc",       "Hits from 35 m or more",       "35 m ya zyada se hits");
        t.Add("badge_firestarter_desc",     "Burn damage dealt",            "Jalan se diya damage");
        t.Add("badge_chain_reaction_desc",  "Electric chains",              "Bijli ki chains");
        t.Add("badge_demolition_desc",      "Crates and barrels destroyed", "Crates aur barrel tode");
        t.Add("badge_triple_threat_desc",   "Triple Shot hits",             "Triple Shot hits");
        t.Add("badge_forest_hero_desc",     "World 1 stars",                "World 1 ke stars");
        t.Add("badge_warden_slayer_desc",   "Beat the Forest Warden",       "Forest Warden ko haraao");
        t.Add("badge_quick_draw_desc",      "Shots released in under 3 s",  "3 s se pehle chalaye teer");
        t.Add("badge_comeback_desc",        "Wins with under 15 % HP",      "15 % se kam HP me jeet");
        t.Add("badge_duelist_desc",         "2-Player matches played",      "2-Player match khele");
        // Counts finished best-of-3 series, whereas the duelist row above counts single matches
        // played.
        t.Add("badge_friendly_rivals_desc", "2-Player best-of-3 finished",  "2-Player best-of-3 poore");
        t.Add("badge_daily_devotee_desc",   "Daily streak",                 "Daily streak");
        t.Add("badge_collector_desc",       "Archers owned",                "Archers mile");
        t.Add("badge_upgrader_desc",        "Total archer levels",          "Archers ke kul levels");
        t.Add("badge_apple_picker_desc",    "Apples hit",                   "Seb giraaye");
        t.Add("badge_coin_keeper_desc",     "Coins earned in total",        "Kul coins kamaaye");
        t.Add("badge_thunderstruck_desc",   "Lightning strikes landed",     "Bijli ke waar");
        t.Add("badge_tower_toppler_desc",   "Crate towers knocked down",    "Crate tower giraaye");
    }
}
