/*
 * Fills the text table with the wording of the archers screen, its upgrade and unlock dialogs, and
 * the names of elements, passives and abilities. Each row gives a key, then the English and the
 * Hinglish text, in the order of the Lang values 0 and 1. Some keys are a prefix plus an id or
 * enum name, so renaming that id means renaming its row. Numbered placeholders must keep their
 * meaning in both languages, though their position may differ.
 */
namespace Larkspire.Progression;

// Rows of the archers screen and its dialogs.
public static partial class StringTable
{
    private static void Archers(TextRows t)
    {
        // Archers screen
        t.Add("title_archers",          "Archers", "Archers");
        // The key says tap while the text says click; the key is only an identifier, so the
        // wording can change without it.
        t.Add("archers_tap_turn",       "⟲ Click to turn", "⟲ Click karke ghumao");
        t.Add("archers_level",          "Level {0}/{1}", "Level {0}/{1}");
        t.Add("stat_hp",                "HP", "HP");
        t.Add("stat_damage",            "Damage", "Damage");
        t.Add("stat_charge",            "Charge", "Charge");
        t.Add("stat_charge_value",      "{0} turns", "{0} turn");
        // The space at the end belongs to the text and separates it from whatever is shown after
        // it.
        t.Add("archers_passive",        "Passive · ", "Khaasiyat · ");
        t.Add("archers_demo",           "▶ Demo", "▶ Demo");
        t.Add("archers_select",         "Select", "Chuno");
        t.Add("archers_selected",       "Selected ✓", "Chuna hua ✓");
        t.Add("archers_upgrade",        "Upgrade {0}", "Upgrade {0}");
        t.Add("archers_max",            "Max level ★", "Max level ★");
        t.Add("archers_locked_level",   "Clear level {0} to unlock", "Unlock: level {0} jeeto");
        // {0} is the stars required and appears twice, {1} the stars held: 20 and 12 give "Earn 20
        // ★ to unlock (12/20)".
        t.Add("archers_locked_stars",   "Earn {0} ★ to unlock ({1}/{0})", "Unlock: {0} ★ jeeto ({1}/{0})");
        t.Add("archers_locked_boss",    "Beat the Forest Warden to unlock", "Unlock: Forest Warden ko haraao");
        // {0} is the shortfall, not the price: at a price of 100 with 70 coins, it has to be 30.
        t.Add("archers_need_coins",     "Need {0} more. Earn coins in the campaign, badges and chests.", "{0} aur chahiye. Campaign, badges aur chests se coins kamao.");
        t.Add("archers_selected_toast", "{0} selected", "{0} chuna gaya");
        t.Add("archers_skin_locked",    "{0}: get it in the Shop", "{0}: Shop me milega");
        t.Add("archers_skin_badge",     "{0}: earn the {1} badge ({2})", "{0}: {1} badge jeeto ({2})");

        // Elements ("el_" + element in lower case)
        t.Add("el_none",     "Balanced",  "Balanced");
        t.Add("el_fire",     "Fire",      "Aag");
        t.Add("el_electric", "Electric",  "Bijli");
        t.Add("el_bomb",     "Explosive", "Dhamaka");
        t.Add("el_ice",      "Ice",       "Barf");
        t.Add("el_poison",   "Poison",    "Zeher");

        // Hero passives ("passive_" + hero id)
        t.Add("passive_ranger",   "Steady hand: a 10 % longer aim preview.", "Pakka haath: nishane ki line 10 % lambi.");
        // The figures in the passives are typed into the text, not passed in, so a change to a
        // hero's numbers must be repeated here in both languages.
        t.Add("passive_fire",     "Every hit burns for 6 damage on the next 2 turns.", "Har hit jalata hai: agle 2 turn 6-6 damage.");
        t.Add("passive_electric", "Hits chain to one more target within 3 m for 50 %.", "Hit 3 m ke andar ek aur target pe 50 % chain hota hai.");
        t.Add("passive_bomb",     "Arrows explode on impact: +10 splash, crates break.", "Teer takrate hi phat-te hain: +10 splash, crates tootte hain.");

        // Abilities ("ability_" + kind, "_desc" for the heroes' own) and their charge
        t.Add("ability_TripleShot",       "Triple Shot", "Triple Shot");
        // The kind keeps its capitals in the key, unlike the lower-case element keys above.
        // Damage, radius and arrow counts in the descriptions are also fixed text.
        t.Add("ability_TripleShot_desc",  "Fires 3 arrows in a spread.", "Ek saath 3 teer phailte hue.");
        t.Add("ability_MeteorArrow",      "Meteor Arrow", "Meteor Arrow");
        t.Add("ability_MeteorArrow_desc", "A flaming arrow: 40 damage + burn, 1.5 m splash.", "Jalta teer: 40 damage + jalan, 1.5 m splash.");
        t.Add("ability_StormBolt",        "Storm Bolt", "Storm Bolt");
        t.Add("ability_StormBolt_desc",   "A fast bolt that ignores the wind: 35 damage, chains twice.", "Tez bijli ka teer, hawa ka asar nahi: 35 damage, do baar chain.");
        t.Add("ability_ClusterBomb",      "Cluster Bomb", "Cluster Bomb");
        t.Add("ability_ClusterBomb_desc", "Splits into 3 bomblets at the top of its arc.", "Arc ke top pe 3 chhote bomb ban jaata hai.");
        t.Add("ability_ThornVolley",      "Thorn Volley", "Thorn Volley");
        t.Add("ability_RainOfLeaves",     "Rain of Leaves", "Patton ki Baarish");
        t.Add("ability_ready",            "{0} ready. Shoot!", "{0} taiyaar. Chalao!");
        t.Add("ability_charging",         "{0} charges in {1} more turns", "{0} {1} turn me charge hoga");
        // A separate row for a wait of one turn, which avoids "1 more turns"; it takes the
        // ability's name and no count.
        t.Add("ability_charging_one",     "{0} charges next turn", "{0} agle turn charge hoga");

        // Upgrade dialog
        t.Add("upgrade_title",   "Upgrade {0}",           "{0} upgrade karo");
        t.Add("upgrade_level",   "Level {0} → {1}",       "Level {0} → {1}");
        // {0} is the stat's name, then come the old and new values: "HP  100 → 110". The double
        // space sets the name apart from the numbers.
        t.Add("upgrade_stat",    "{0}  {1} → {2}",        "{0}  {1} → {2}");
        t.Add("upgrade_confirm", "Upgrade · {0}",         "Upgrade · {0}");
        t.Add("upgrade_done",    "{0} is now level {1}!", "{0} ab level {1} hai!");

        // New archer dialog
        t.Add("unlock_title", "{0} unlocked!",                 "{0} unlock ho gaya!");
        // Has no placeholder; the archer's name appears only in the title above.
        t.Add("unlock_body",  "A new archer joins your team!", "Naya archer team me aa gaya!");
        t.Add("unlock_try",   "Try now",                       "Abhi try karo");
        t.Add("unlock_later", "Later",                         "Baad me");
    }
}
