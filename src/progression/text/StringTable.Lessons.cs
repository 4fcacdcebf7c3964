/*
 * Supplies the text that teaches the game: idea cards, arrow tip names, booster descriptions and
 * hints for a player who is stuck. Lessons writes the rows into the TextRows it is given, each as
 * key, English and romanised Hindi, and returns nothing. Many keys are a prefix plus a name, so
 * those names are shared with the code that builds the key and cannot be changed on one side
 * alone. Figures in the sentences are plain text, and several appear in a card and again in a
 * hint. Only tip_no_ammo has a slot to fill; the other rows can be shown as they stand.
 */
namespace Larkspire.Progression;

// Rows that teach: idea cards, arrow tips, boosters and loss hints.
public static partial class StringTable
{
    private static void Lessons(TextRows t)
    {
        // Idea cards ("idea_" + card, "_text" for the body)
        t.Add("idea_Tutorial",              "Drag back to aim", "Peeche kheecho, nishana lo");
        t.Add("idea_Tutorial_text",         "Press anywhere, drag back, watch the arc, let go to shoot.", "Kahin bhi dabao, peeche kheecho, line dekho, chhodte hi teer chalega.");
        t.Add("idea_DuelsAndHp",            "Duels & HP", "Duel aur HP");
        t.Add("idea_DuelsAndHp_text",       "Take turns. Every hit takes HP. Knock them out first!", "Baari-baari khelo. Har hit HP ghatata hai. Pehle unhe gira do!");
        t.Add("idea_Walls",                 "Walls", "Deewar");
        t.Add("idea_Walls_text",            "Walls block low shots. Arc over them.", "Deewar neeche wale teer rokti hai. Upar se arc maaro.");
        t.Add("idea_Wind",                  "Wind", "Hawa");
        t.Add("idea_Wind_text",             "Wind pushes your arrow. Read the gauge and aim into it.", "Hawa teer ko dhakelti hai. Gauge dekho aur hawa ke ulta nishana lo.");
        t.Add("idea_Headshots",             "Headshots", "Headshot");
        // Double damage is promised here and again in tip_headshot, in both languages, so another
        // head multiplier means editing four strings.
        t.Add("idea_Headshots_text",        "A hit on the head deals double damage.", "Sar pe hit = double damage.");
        t.Add("idea_CrateTowers",           "Crate towers", "Crate tower");
        t.Add("idea_CrateTowers_text",      "Knock crates off the tower to open a path.", "Tower se crates giraao, raasta khulega.");
        t.Add("idea_AppleShot",             "Apple Shot", "Seb ka nishana");
        t.Add("idea_AppleShot_text",        "Hit the apple on the dummy's head. Don't hit the dummy!", "Putle ke sar pe rakha seb maaro. Putle ko mat maaro!");
        t.Add("idea_SwingingTargets",       "Swinging targets", "Jhoolte targets");
        t.Add("idea_SwingingTargets_text",  "Targets swing on ropes. Time your shot.", "Targets rassi pe jhoolte hain. Sahi waqt pe maaro.");
        t.Add("idea_MovingPlatforms",       "Moving platforms", "Chalte platform");
        // The platform shifts between turns, not during the shot, hence the advice to aim at its
        // present place; tip_platform_wait repeats it. Swinging targets are the opposite case,
        // where tip_time_swing asks the player to lead the target.
        t.Add("idea_MovingPlatforms_text",  "Platforms move between turns. Aim where they are now.", "Platform har turn ke baad hilte hain. Abhi jahan hain wahan maaro.");
        t.Add("idea_MiniBoss",              "Mini-boss", "Mini-boss");
        t.Add("idea_MiniBoss_text",         "Captain Thorn has more HP and a Thorn Volley. Stay sharp!", "Captain Thorn ke paas zyada HP aur Thorn Volley hai. Dhyaan se!");
        t.Add("idea_TntCrates",             "TNT crates", "TNT crate");
        t.Add("idea_TntCrates_text",        "Hit a TNT crate and the whole tower goes boom.", "TNT crate maaro, poora tower phatega.");
        t.Add("idea_ShieldsAndBombs",       "Shields & Bomb tips", "Dhaal aur Bomb teer");
        // Bomb and Heavy are named as the answer to a shield. The bodies of idea_TipBomb and
        // idea_TipHeavy say the same, and so does tip_bomb_shield for Bomb, so keep all four in
        // step if the tips that beat shields change.
        t.Add("idea_ShieldsAndBombs_text",  "Shields block body shots. A Bomb or Heavy tip knocks them down.", "Dhaal body shot rokti hai. Bomb ya Bhaari teer use gira deta hai.");
        t.Add("idea_BouncePads",            "Bounce pads", "Bounce pad");
        t.Add("idea_BouncePads_text",       "Arrows bounce off pads at the mirror angle.", "Teer pad se takra kar ulte angle pe uchhalte hain.");
        t.Add("idea_Gauntlet",              "Gauntlet", "Gauntlet");
        // HP is not refilled between archers: finishing the first with 40 HP means meeting the
        // second with 40. The hint tip_save_hp rests on the same rule.
        t.Add("idea_Gauntlet_text",         "Beat archers one after another. Your HP carries over.", "Ek ke baad ek archers ko haraao. Tumhara HP aage chalta hai.");
        t.Add("idea_Rescue",                "Rescue", "Bachao");
        t.Add("idea_Rescue_text",           "Cut the rope to free the fox, while an archer shoots at you.", "Rassi kaat kar lomdi ko bachao, jab ek archer tum pe teer chala raha ho.");
        t.Add("idea_ExplosiveBarrels",      "Explosive barrels", "Dhamaka barrel");
        t.Add("idea_ExplosiveBarrels_text", "Barrels explode when hit. Big boom, big damage.", "Barrel hit hote hi phat-te hain. Bada dhamaka, bada damage.");
        t.Add("idea_Healers",               "Healers", "Healer");
        // The interval of 2 turns is repeated in tip_finish_fast, so a different healing rhythm
        // has to be changed in both rows.
        t.Add("idea_Healers_text",          "The Healer Druid heals every 2 turns. Finish fast!", "Healer Druid har 2 turn me heal karta hai. Jaldi khatam karo!");
        t.Add("idea_SplitArrows",           "Split arrows", "Split teer");
        // The count of 3 also stands in idea_TipSplit_text. Because the split comes at the top of
        // the arc, tip_split_cluster tells the player to shoot high.
        t.Add("idea_SplitArrows_text",      "Split tips become 3 arrows at the top of the arc.", "Split teer arc ke top pe 3 teer ban jaate hain.");
        t.Add("idea_ShieldBubbles",         "Shield bubbles", "Bubble dhaal");
        // The Electric tip's power over bubbles is told here and in tip_pop_bubble. Its own card
        // speaks only of lightning and the stun, so dropping these rows would leave the rule
        // untold among the lessons.
        t.Add("idea_ShieldBubbles_text",    "A bubble blocks one hit. Electric tips pop it.", "Bubble ek hit rokta hai. Bijli ka teer use phod deta hai.");
        t.Add("idea_Boss",                  "The Forest Warden", "The Forest Warden");
        // With ×2.5, a hit worth 20 elsewhere is worth 50 on the knot. The same factor is typed
        // into tip_weak_spot.
        t.Add("idea_Boss_text",             "Hit the glowing knot on its chest for ×2.5 damage. Shields turn every turn!", "Chhaati ki chamakti gaanth pe maaro: ×2.5 damage. Dhaal har turn ghoomti hai!");
        // Cards for arrow tips put Tip before the name: Fire has idea_TipFire here and
        // tipname_Fire below. Normal has a name row but no card, so a card key built for it would
        // match nothing here.
        t.Add("idea_TipFire",               "Fire tip", "Aag ka teer");
        t.Add("idea_TipFire_text",          "A fireball on impact, then the target burns for 2 turns.", "Takrate hi aag ka gola, phir 2 turn tak jalan.");
        t.Add("idea_TipElectric",           "Electric tip", "Bijli ka teer");
        // The stun is told as lost time: the target's next turn is 4 seconds shorter, not skipped.
        t.Add("idea_TipElectric_text",      "Lightning strikes from the sky and stuns: −4 s next turn.", "Aasman se bijli girti hai aur stun karti hai: agle turn −4 s.");
        t.Add("idea_TipSplit",              "Split tip", "Split teer");
        t.Add("idea_TipSplit_text",         "Splits into 3 arrows at the top of its arc.", "Arc ke top pe 3 teer ban jaata hai.");
        t.Add("idea_TipBomb",               "Bomb tip", "Bomb teer");
        t.Add("idea_TipBomb_text",          "A big blast: knockback, breaks crates and shields.", "Bada dhamaka: peeche dhakelta hai, crates aur dhaal todta hai.");
        t.Add("idea_TipHeavy",              "Heavy tip", "Bhaari teer");
        // At +40 %, a hit of 20 becomes 28. The price is the faster drop, so the same aim falls
        // shorter than with a normal arrow.
        t.Add("idea_TipHeavy_text",         "Drops faster, hits harder: +40 % damage. Knocks shields down.", "Jaldi girta hai, zor se lagta hai: +40 % damage. Dhaal gira deta hai.");
        t.Add("idea_TipIce",                "Ice tip", "Barf ka teer");
        t.Add("idea_TipIce_text",           "Freezes the target: its next draw is 30 % slower.", "Target jam jaata hai: agla draw 30 % dheema.");
        t.Add("idea_TipPoison",             "Poison tip", "Zeher ka teer");
        // The 8 damage falls on each of 2 turns, 16 in all; "8-8" in the Hindi text means 8 each
        // time.
        t.Add("idea_TipPoison_text",        "A green cloud poisons for 8 damage on 2 turns.", "Hara badal 2 turn tak 8-8 zeher damage deta hai.");
        t.Add("idea_got_it",                "Got it!", "Samajh gaya!");

        // Arrow tips ("tipname_" + tip)
        t.Add("tipname_Normal",   "Normal",             "Normal");
        t.Add("tipname_Fire",     "Fire",               "Aag");
        t.Add("tipname_Electric", "Electric",           "Bijli");
        t.Add("tipname_Split",    "Split",              "Split");
        t.Add("tipname_Bomb",     "Bomb",               "Bomb");
        t.Add("tipname_Heavy",    "Heavy",              "Bhaari");
        t.Add("tipname_Ice",      "Ice",                "Barf");
        t.Add("tipname_Poison",   "Poison",             "Zeher");
        // The slot suits a text from the tipname_ rows: "Fire" gives "No Fire arrows left". The
        // Hindi sentence opens with the slot, so "Aag" gives "Aag teer khatam"; joining pieces by
        // hand instead of using the slot would break that order.
        t.Add("tip_no_ammo",      "No {0} arrows left", "{0} teer khatam");

        // Boosters ("booster_" + kind, "_desc" for the effect)
        t.Add("booster_ShieldBubble",      "Shield Bubble", "Bubble Dhaal");
        t.Add("booster_ShieldBubble_desc", "Absorbs the first arrow that hits you", "Pehla teer jo tumhe lage, ye rok leta hai");
        t.Add("booster_MultiArrow",        "Multi Arrow", "Multi Teer");
        t.Add("booster_MultiArrow_desc",   "Your first shot fires 3 arrows", "Pehla shot 3 teer chalata hai");
        t.Add("booster_IronHelmet",        "Iron Helmet", "Loha Topi");
        // The helmet lowers a headshot to a body hit and does not block it. With double damage on
        // the head, a 20-point body hit would cost 40 there, and the helmet brings it back to 20,
        // once.
        t.Add("booster_IronHelmet_desc",   "The first headshot on you counts as a body hit", "Pehla headshot body hit gina jaata hai");
        t.Add("booster_ExtraHeart",        "Extra Heart", "Extra Dil");
        // The bonus raises the maximum, not just the current HP: an archer with 100 would have 125
        // for this match.
        t.Add("booster_ExtraHeart_desc",   "+25 max HP for this match", "Is match me +25 max HP");

        // Hints after losing a level twice
        t.Add("tip_aim_body",      "Aim for the body first: it is the biggest target.", "Pehle body pe nishana lo, wo sabse bada target hai.");
        t.Add("tip_aim_wind",      "Check the wind gauge and aim into the wind.", "Wind gauge dekho aur hawa ke ulta nishana lo.");
        t.Add("tip_apple_high",    "Aim a little high: a low arrow hits the dummy.", "Thoda upar nishana lo, neeche gaya toh putla lagega.");
        t.Add("tip_arc_over",      "Shoot higher so the arrow arcs over the wall.", "Upar ki taraf chalao, teer deewar ke upar se jaayega.");
        t.Add("tip_blow_tnt",      "Hit the TNT crate and let the blast do the work.", "TNT crate pe maaro, baaki kaam dhamaka karega.");
        t.Add("tip_bomb_shield",   "A Bomb tip knocks the shield right down.", "Bomb teer maaro, dhaal seedha gir jaayegi.");
        t.Add("tip_bounce",        "Bounce off the pad to reach the hidden targets.", "Pad se teer uchhalo, chhupe targets tak pahunchega.");
        t.Add("tip_cut_rope",      "Hit the rope above the cage, not the cage.", "Cage ke upar rassi pe maaro, cage pe nahi.");
        t.Add("tip_drag_back",     "Drag further back for more power, then let go.", "Zyada power ke liye aur peeche kheecho, phir chhodo.");
        t.Add("tip_finish_fast",   "The druid heals every 2 turns: go for big hits.", "Druid har 2 turn me heal karta hai, bade hit maaro.");
        t.Add("tip_headshot",      "Aim for the head: headshots deal double damage.", "Sar pe maaro, headshot = double damage!");
        t.Add("tip_knock_crates",  "Knock the crates away to open a clear path.", "Crates gira do, raasta saaf ho jaayega.");
        t.Add("tip_platform_wait", "The platform moves after each turn: aim where it is now.", "Platform har turn ke baad hilta hai, abhi jahan hai wahan maaro.");
        t.Add("tip_pop_bubble",    "An Electric tip pops the shield bubble.", "Bijli ka teer bubble phod deta hai.");
        t.Add("tip_save_hp",       "Your HP carries over: take your time and aim well.", "HP aage chalta hai: jaldi mat karo, dhyaan se maaro.");
        t.Add("tip_split_cluster", "Split arrows spread at the top of the arc: shoot high over the targets.", "Split teer arc ke top pe phailte hain, targets ke upar se chalao.");
        t.Add("tip_time_swing",    "Watch the swing and shoot a little ahead of the target.", "Jhoola dekho aur target se thoda aage maaro.");
        t.Add("tip_topple_tower",  "Blow up a barrel or the TNT to bring the tower down.", "Barrel ya TNT phodo, tower gir jaayega.");
        t.Add("tip_weak_spot",     "Hit the glowing knot on its chest for ×2.5 damage.", "Chhaati ki chamakti gaanth pe maaro: ×2.5 damage.");
    }
}
