/*
 * Adds one block of rows to the shared text table, each a key with its English and Hinglish text.
 * Build passes the same TextRows through every block, this one last, so these keys come at the end
 * of Keys. Strings.Lookup later picks the column by language and falls back to English where the
 * Hinglish text is empty. A key that an earlier row already holds makes Add throw, and because
 * Build runs in a static initializer, the whole table is then unusable.
 */
namespace Larkspire.Progression;

// Rows of the settings, about, coins, tutorial and survival screens.
public static partial class StringTable
{
    /// <summary>
    /// Moving a row changes only the order of Keys, since lookups go by key. Renaming one matters
    /// more: Lookup returns an unknown key as it is, so a caller still asking for the old name
    /// would show set_sound on screen instead of Sound.
    /// </summary>
    private static void Settings(TextRows t)
    {
        // Settings
        t.Add("title_settings",         "Settings",                          "Settings");
        t.Add("set_sound",              "Sound",                             "Awaaz");
        // Lookup returns the text with {0} still in it, and whoever shows it puts the value in.
        // Both columns need the placeholder, or the value disappears in one language.
        t.Add("set_music",              "Music · {0}",                       "Music · {0}");
        t.Add("set_sfx",                "Sound effects · {0}",               "Sound effects · {0}");
        t.Add("set_haptics",            "Vibration",                         "Vibration");
        // Nothing in the table ties this row to set_haptics; the shared start is only a naming
        // habit, and each row is looked up by its full key.
        t.Add("set_haptics_desc",       "A buzz on hits and wins, on devices that vibrate", "Hit aur jeet pe buzz, jahan vibration ho");
        t.Add("set_sensitivity",        "Aim sensitivity · {0}",             "Nishana sensitivity · {0}");
        t.Add("set_display",            "Display",                           "Display");
        t.Add("set_theme_auto",         "Auto",                              "Auto");
        t.Add("set_theme_light",        "Light",                             "Light");
        t.Add("set_theme_dark",         "Dark",                              "Dark");
        t.Add("set_battery",            "Battery saver",                     "Battery bachao");
        t.Add("set_battery_desc",       "Lower frame rate, longer battery",  "Kam frame rate, zyada battery");
        t.Add("set_colorblind",         "Colour-blind mode",                 "Colour-blind mode");
        t.Add("set_colorblind_desc",    "Blue and amber health bars",        "Blue aur amber HP bars");
        t.Add("set_reduce_motion",      "Reduce motion",                     "Motion kam karo");
        t.Add("set_reduce_motion_desc", "Fewer shakes, flashes and zooms",   "Kam shake, flash aur zoom");
        t.Add("set_language",           "Language",                          "Bhasha");
        // The language names read the same in both columns, so a player can recognise them
        // whichever language is on.
        t.Add("set_lang_en",            "English",                           "English");
        t.Add("set_lang_hi",            "Hinglish",                          "Hinglish");
        t.Add("set_controls",           "Controls",                          "Controls");
        t.Add("set_left",               "Left-handed",                       "Left-handed");
        t.Add("set_left_desc",          "Arrow tips and ability swap sides", "Teer aur ability doosri side pe");
        t.Add("set_big",                "Bigger buttons",                    "Bade buttons");
        t.Add("set_big_desc",           "Larger match buttons and panels",   "Match ke buttons aur panels bade");
        t.Add("set_assist",             "Aim assist",                        "Aim assist");
        t.Add("set_assist_desc",        "Longer aim line on easy levels",    "Easy levels pe lambi nishana line");
        t.Add("set_how_to",             "How to play",                       "Kaise khelein");
        t.Add("set_credits",            "Credits",                           "Credits");
        t.Add("set_privacy",            "Privacy",                           "Privacy");
        t.Add("set_name",               "Your name",                         "Tumhara naam");

        // How to play, privacy and credits
        t.Add("title_how_to",     "How to play", "Kaise khelein");
        t.Add("how_to_sub",       "Click a card to see it again", "Card pe click karke dobara dekho");
        // Only keys must be unique. This text equals that of set_privacy, yet either row can be
        // reworded without touching the other.
        t.Add("title_privacy",    "Privacy", "Privacy");
        // These are promises about how the game behaves: a change to networking, or to where
        // progress is saved, makes them untrue until both columns are rewritten.
        t.Add("privacy_body",     "Larkspire works fully offline. It has no ads, no accounts, no analytics and never connects to the internet. Your progress is saved only on this computer, in your user's data folder, and stays there when the game is removed.", "Larkspire poori tarah offline chalta hai. Koi ads, account ya analytics nahi, aur internet se kabhi connect nahi hota. Tumhari progress sirf is computer pe, tumhare user ke data folder mein save hoti hai, aur game hatane ke baad bhi wahin rehti hai.");
        t.Add("title_credits",    "Credits", "Credits");
        t.Add("credits_by",       "A game by the Larkspire team", "Larkspire team ka game");
        t.Add("credits_dev",      "Design and development: the Larkspire team", "Design aur development: Larkspire team");
        t.Add("credits_free",     "Free forever · No ads · No purchases · No tracking · Saved on this computer", "Hamesha free · Koi ads nahi · Koi kharidari nahi · Koi tracking nahi · Sab isi computer pe");
        // Fonts and libraries are named in both columns, so adding or swapping one means editing
        // the text twice.
        t.Add("credits_licences", "Fonts: Fredoka and Nunito (SIL Open Font License), Material Symbols Rounded (Apache 2.0), DejaVu Sans (Bitstream Vera License). Made with SDL3, SkiaSharp and HarfBuzz.", "Fonts: Fredoka aur Nunito (SIL Open Font License), Material Symbols Rounded (Apache 2.0), DejaVu Sans (Bitstream Vera License). SDL3, SkiaSharp aur HarfBuzz se banaya gaya.");

        // Coins dialog
        t.Add("coins_title",         "Coins", "Coins");
        t.Add("coins_where",         "Every coin is earned by playing:", "Har coin khel kar milta hai:");
        t.Add("coins_src_campaign",  "Clear campaign levels and earn stars", "Campaign levels jeeto, stars kamao");
        t.Add("coins_src_headshots", "Land headshots", "Headshot maaro");
        t.Add("coins_src_badges",    "Reach new badge tiers", "Naye badge tiers jeeto");
        t.Add("coins_src_chests",    "Open the Forest chests", "Jungle ke chests kholo");
        t.Add("coins_src_daily",     "Solve the daily challenge", "Daily challenge solve karo");
        t.Add("coins_src_quick",     "Play quick duels, win or lose", "Quick duel khelo, jeeto ya haaro");
        t.Add("coins_no_buy",        "Coins can never be bought with real money.", "Coins asli paise se kabhi nahi milte.");
        t.Add("coins_missing_title", "Not enough coins", "Coins kam hain");
        // The value is the shortfall, not the price: with 30 coins in hand and a price of 50, {0}
        // has to be 20.
        t.Add("coins_missing_body",  "You need {0} more. Here's how to earn them:", "{0} aur chahiye. Aise kamao:");

        // Tutorial
        t.Add("tut_drag",    "Press anywhere and drag back", "Kahin bhi dabao aur peeche kheecho");
        t.Add("tut_release", "Let go to shoot!",             "Chhodo aur teer chalao!");
        t.Add("tut_power",   "Pull further for more power",  "Zyada power ke liye aur kheecho");
        t.Add("tut_nice",    "Nice shot!",                   "Waah, badhiya shot!");
        t.Add("tut_skip",    "Skip tutorial",                "Tutorial skip karo");
        // The count is written out in both languages (three, teeno) instead of passed in, so it
        // does not follow a change in the number of targets.
        t.Add("tut_hit_all", "Now hit all three targets!",   "Ab teeno targets pe maaro!");

        // Survival card and results
        t.Add("sv_kicker",     "SURVIVAL", "SURVIVAL");
        t.Add("sv_title",      "Endless Waves", "Lagatar Waves");
        // The 20 is plain text without a placeholder; if the healing between waves changes, both
        // columns must be edited by hand.
        t.Add("sv_goal",       "Beat wave after wave. +20 HP between waves.", "Ek ke baad ek wave jeeto. Har wave ke baad +20 HP.");
        t.Add("sv_best",       "Best: wave {0}", "Best: wave {0}");
        t.Add("sv_run_over",   "Run over!", "Khel khatam!");
        t.Add("sv_reached",    "You reached wave {0}", "Tum wave {0} tak pahunche");
        // With 7 put in, the two columns read "Wave 7 cleared!" and "Wave 7 poori!".
        t.Add("sv_wave_clear", "Wave {0} cleared!", "Wave {0} poori!");
    }
}
