/*
 * Covers a two-player match from setup through handing over the phone to the score, and the result
 * screen that closes other matches. Results adds the rows to the TextRows it is handed, as key,
 * English and romanised Hindi, and gives no value back. Outcome and reason are separate rows, so a
 * caller combines a headline with the line that fits.
 */
namespace Larkspire.Progression;

// Rows of the two-player setup and the result screen.
public static partial class StringTable
{
    private static void Results(TextRows t)
    {
        // Two-player setup
        t.Add("title_pvp",    "2 Players",        "2 Players");
        t.Add("pvp_player",   "Player {0}",       "Player {0}");
        t.Add("pvp_name",     "Name",             "Naam");
        // The slot is a factor, not a percentage: 1.5 gives "HP ×1.5". In pvp_preview the percent
        // sign is in the text, so 50 gives "50%".
        t.Add("pvp_handicap", "HP ×{0}",          "HP ×{0}");
        t.Add("pvp_best_of",  "Best of",          "Best of");
        t.Add("pvp_wind",     "Wind",             "Hawa");
        t.Add("pvp_preview",  "Aim preview {0}%", "Nishana line {0}%");
        t.Add("pvp_arena",    "Arena",            "Arena");
        t.Add("pvp_start",    "START DUEL ▶",     "DUEL SHURU ▶");

        // Handing the phone over
        t.Add("pass_title",  "Pass the phone", "Phone aage do");
        // Names the next player so the phone reaches the right hands; the slot takes a typed name
        // or a pvp_player text such as "Player 2".
        t.Add("pass_turn",   "{0}, your turn", "{0}, tumhari baari");
        t.Add("pass_hidden", "No peeking: the other player looks away!", "Jhaankna mana hai! Doosra player nazar hata le.");
        t.Add("pass_ready",  "I'm ready!", "Ready hoon!");

        // Two-player results
        t.Add("pvp_round_win",  "{0} wins round {1}!", "{0} ne round {1} jeeta!");
        t.Add("pvp_series_win", "{0} wins!",           "{0} jeet gaya!");
        // The scores sit between the names, so the order is left name, left score, right score,
        // right name: "Asha", 2, 1 and "Ravi" give "Asha  2 – 1  Ravi".
        t.Add("pvp_score",      "{0}  {1} – {2}  {3}", "{0}  {1} – {2}  {3}");
        t.Add("pvp_next_round", "Next round",          "Agla round");
        t.Add("pvp_swap",       "Swap sides",          "Side badlo");
        t.Add("pvp_great",      "What a match!",       "Kya match tha!");

        // Result screen
        t.Add("res_victory",     "VICTORY!",                   "JEET GAYE!");
        t.Add("res_cleared",     "Level cleared!",             "Level poora!");
        t.Add("res_duel_won",    "Opponent knocked out!",      "Saamne wala dher ho gaya!");
        t.Add("res_daily_done",  "Today's challenge solved!",  "Aaj ka challenge ho gaya!");
        t.Add("res_defeat",      "DEFEAT",                     "HAAR GAYE");
        // Three lines can explain a loss: a general one, a missed goal, and a hit on the dummy,
        // which needs its own wording because there a hit is the mistake.
        t.Add("res_defeat_sub",  "So close! Have another go.", "Bas thoda sa reh gaya! Phir try karo.");
        t.Add("res_failed_sub",  "Goal missed. One more try!", "Goal reh gaya. Ek baar aur!");
        t.Add("res_dummy_sub",   "You hit the dummy!",         "Putle ko lag gaya!");
        t.Add("res_headshots",   "Headshots",                  "Headshots");
        t.Add("res_arrows",      "Arrows used",                "Teer chalaye");
        t.Add("res_hp",          "HP left",                    "HP bacha");
        t.Add("res_turns",       "Turns",                      "Turns");
        // Takes a complete hint sentence, such as one of the tip_ rows in Lessons.
        t.Add("res_tip",         "Tip: {0}",                   "Tip: {0}");
        // The plus sign is in the text, so a bonus of 50 is passed as 50 and reads "First clear
        // +50".
        t.Add("res_first_clear", "First clear +{0}",           "Pehli jeet +{0}");
        t.Add("res_chest_ready", "A chest is ready!",          "Chest taiyaar hai!");
        t.Add("res_open_chest",  "Open chest",                 "Chest kholo");
        t.Add("res_streak",      "Streak: {0} days",           "Streak: {0} din");
        t.Add("res_new_best",    "New best!",                  "Naya record!");
        // Repeats the 2 ★ cap that ld_assist_offer announces, so the two rows have to change
        // together.
        t.Add("res_assist",      "Assisted · max 2 ★",         "Assist ke saath · max 2 ★");
    }
}
