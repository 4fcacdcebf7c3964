/*
 * Saving goes through Document, which copies a SaveData into a tree of JsonMap and JsonList that
 * Json writes as text. Loading goes the other way: FromJson parses the text, passes the map
 * through Migrate, fills a SaveData with the lenient readers of SaveFields, and ends in
 * EnsureDefaults, which repairs rules that span several fields. The two directions share nothing
 * but the key strings, so a key must be spelled the same in Document and in its reader. Text that
 * can't be used at all leads to NewSave, and a bad single value costs only that value.
 */
using System.Text;
using Larkspire.Rules;
using static Larkspire.Progression.SaveFields;

namespace Larkspire.Progression;

/// <summary>
/// Turns the save document into JSON text and back. Reading is lenient: whatever the text holds, the result is a
/// complete, usable document.
/// </summary>
public static class SaveCodec
{
    /// <summary>
    /// A bare SaveData already owns the ranger but has no cosmetics and no equipped skin, so it
    /// goes through the same EnsureDefaults as a loaded document.
    /// </summary>
    public static SaveData NewSave()
    {
        var s = new SaveData();
        EnsureDefaults(s);
        return s;
    }

    public static string ToJson(SaveData s) => Json.Write(Document(s));

    /// <summary>Appends the document's JSON text, the same as <see cref="ToJson"/>, to a builder the caller reuses.</summary>
    public static void WriteJson(SaveData s, StringBuilder text) => Json.Write(text, Document(s));

    /// <summary>
    /// Only reads s. Lists and arrays are copied into new JsonLists, so the tree doesn't change if
    /// the save does later.
    /// </summary>
    private static JsonMap Document(SaveData s)
    {
        var levels = new JsonMap();
        foreach (var (id, l) in s.Levels)
        {
            levels[id] = new JsonMap
            {
                ["cleared"] = l.Cleared, ["stars"] = l.Stars, ["bestTurns"] = l.BestTurns,
                ["bestArrows"] = l.BestArrows, ["attempts"] = l.Attempts, ["lossesInARow"] = l.LossesInARow,
            };
        }
        var archers = new JsonMap();
        foreach (var (id, level) in s.ArcherLevels) archers[id] = level;
        var skins = new JsonMap();
        foreach (var (id, skin) in s.EquippedSkins) skins[id] = skin;
        var badges = new JsonMap();
        // The tier is stored as its number, so reordering the members of BadgeTier would change
        // the meaning of existing saves.
        foreach (var (id, tier) in s.BadgeTiers) badges[id] = (int)tier;
        var stats = new JsonMap();
        // Stats are stored by member name. Renaming a StatKey member makes FromJson skip the value
        // saved under the old name.
        foreach (var (key, value) in s.Stats) stats[key.ToString()] = value;
        var matches = new JsonMap();
        foreach (var (id, count) in s.ArcherMatches) matches[id] = count;
        var st = s.Settings;

        // The version written is the constant, whatever s.Version holds. Renaming a key here
        // without its reader makes the value load as its default.
        var root = new JsonMap
        {
            ["version"] = SaveData.CurrentVersion,
            ["playerName"] = s.PlayerName,
            ["coins"] = s.Coins,
            ["coinsEarned"] = s.CoinsEarned,
            ["archers"] = archers,
            ["equippedArcher"] = s.EquippedArcher,
            ["equippedSkins"] = skins,
            ["equippedTrail"] = s.EquippedTrail,
            ["ownedCosmetics"] = Strings(s.OwnedCosmetics),
            ["loadoutTips"] = Strings(s.LoadoutTips.Select(t => t.ToString())),
            ["levels"] = levels,
            ["badges"] = badges,
            ["pinnedBadges"] = Strings(s.PinnedBadges),
            ["stats"] = stats,
            ["longestShot"] = s.LongestShot,
            ["winsByMode"] = Ints(s.WinsByMode),
            ["lossesByMode"] = Ints(s.LossesByMode),
            ["archerMatches"] = matches,
            ["wardenBestStars"] = s.WardenBestStars,
            ["daily"] = new JsonMap
            {
                ["lastSolvedDay"] = s.Daily.LastSolvedDay, ["streak"] = s.Daily.Streak,
                ["bestStreak"] = s.Daily.BestStreak, ["streakChests"] = s.Daily.StreakChests,
            },
            ["chestsOpened"] = Ints(s.ChestsOpened),
            ["settings"] = new JsonMap
            {
                ["music"] = st.Music, ["sfx"] = st.Sfx, ["haptics"] = st.Haptics, ["theme"] = st.Theme,
                ["language"] = st.Language, ["leftHanded"] = st.LeftHanded, ["biggerTargets"] = st.BiggerTargets,
                ["aimSensitivity"] = st.AimSensitivity, ["trajectoryAssist"] = st.TrajectoryAssist,
                ["reduceMotion"] = st.ReduceMotion, ["batterySaver"] = st.BatterySaver, ["colorBlind"] = st.ColorBlind,
            },
            ["tutorialDone"] = s.TutorialDone,
            ["seenCards"] = Strings(s.SeenCards),
            ["pvpName1"] = s.PvpName1,
            ["pvpName2"] = s.PvpName2,
            ["survivalBestWave"] = s.SurvivalBestWave,
        };
        return root;
    }

    /// <summary>
    /// Null, empty or malformed text gives a new save. Only FormatException counts as malformed;
    /// another exception from the parser reaches the caller.
    /// </summary>
    public static SaveData FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text)) return NewSave();
        object? parsed;
        try
        {
            parsed = Json.Read(text);
        }
        catch (FormatException)
        {
            return NewSave();
        }
        // Well-formed JSON may still have an array, a number or null at its root, and such text
        // also gives a new save.
        if (parsed is not JsonMap d) return NewSave();
        Migrate(d);

        // Numbers pass through AsInt or AsLong before the lower bound applies: coins of 12.9 load
        // as 12, -5 as 0, and 3000000000, beyond the int range, as the default 0.
        var s = new SaveData
        {
            PlayerName = Str(d, "playerName", "Player"),
            Coins = Math.Max(0, Int(d, "coins", 0)),
            CoinsEarned = Math.Max(0, Long(d, "coinsEarned", 0)),
            EquippedArcher = Str(d, "equippedArcher", "ranger"),
            EquippedTrail = Str(d, "equippedTrail", "trail_classic"),
            LongestShot = Dbl(d, "longestShot", 0),
            WardenBestStars = Int(d, "wardenBestStars", 0),
            TutorialDone = Bool(d, "tutorialDone", false),
            PvpName1 = Str(d, "pvpName1", "P1"),
            PvpName2 = Str(d, "pvpName2", "P2"),
            SurvivalBestWave = Math.Max(0, Int(d, "survivalBestWave", 0)),
        };
        // Needs s.EquippedArcher from the initializer above, because it checks that archer against
        // the levels it reads.
        ReadArchers(d, s);
        // An entry that isn't a string is dropped; if its archer is owned, EnsureDefaults puts the
        // default skin there.
        foreach (var (id, v) in Obj(d, "equippedSkins"))
            if (v is string skin) s.EquippedSkins[id] = skin;
        s.OwnedCosmetics = StrList(d, "ownedCosmetics");
        ReadLoadoutTips(d, s);
        // An entry that isn't an object is skipped, so the level has no record until
        // SaveData.Level creates a blank one.
        foreach (var (id, v) in Obj(d, "levels"))
            if (v is JsonMap level) s.Levels[id] = ReadLevel(level);
        // The clamp comes before the cast because a cast to an enum accepts any number: 7 becomes
        // tier 3, and text becomes tier 0.
        foreach (var (id, v) in Obj(d, "badges")) s.BadgeTiers[id] = (BadgeTier)Clamp(AsInt(v, 0), 0, 3);
        s.PinnedBadges = StrList(d, "pinnedBadges");
        foreach (var (key, v) in Obj(d, "stats"))
            if (TryMember<StatKey>(key, out var stat)) s.Stats[stat] = Math.Max(0, AsLong(v, 0));
        // A short or missing array leaves the remaining slots at the 0 they were created with.
        CopyInts(d, "winsByMode", s.WinsByMode);
        CopyInts(d, "lossesByMode", s.LossesByMode);
        foreach (var (id, v) in Obj(d, "archerMatches")) s.ArcherMatches[id] = Math.Max(0, AsInt(v, 0));
        ReadDaily(Obj(d, "daily"), s.Daily);
        // A bad element becomes 0 instead of being dropped, and repeats are kept, so the list
        // keeps its length and order.
        if (d.TryGetValue("chestsOpened", out var chests) && chests is JsonList opened)
            foreach (var n in opened) s.ChestsOpened.Add(AsInt(n, 0));
        ReadSettings(Obj(d, "settings"), s.Settings);
        s.SeenCards = StrList(d, "seenCards");
        // Must come last: it compares archers, skins, cosmetics, trail and pins, which all have to
        // be loaded by now.
        EnsureDefaults(s);
        return s;
    }

    /// <summary>Lifts a parsed document to the current format; versions of 0 or less become 1.</summary>
    public static void Migrate(JsonMap root)
    {
        // A missing or non-numeric version reads as 1 and is left alone; 0 and -3 are replaced,
        // and a higher number stays.
        if (Int(root, "version", 1) <= 0) root["version"] = 1;
    }

    private static void ReadArchers(JsonMap d, SaveData s)
    {
        // Removes the ranger that SaveData starts with, so the archers take the order of the save.
        // The ranger is added back at the end if the save lacks it.
        s.ArcherLevels.Clear();
        foreach (var (id, v) in Obj(d, "archers")) s.ArcherLevels[id] = Clamp(AsInt(v, 1), 1, 10);
        s.ArcherLevels.TryAdd("ranger", 1);
        // Works only after the ranger has been added, since the fallback must itself be an owned
        // archer.
        if (!s.ArcherLevels.ContainsKey(s.EquippedArcher)) s.EquippedArcher = "ranger";
    }

    private static void ReadLoadoutTips(JsonMap d, SaveData s)
    {
        if (!d.TryGetValue("loadoutTips", out var v) || v is not JsonList items) return;
        foreach (var item in items)
        {
            // TryMember accepts a tip's name or its number as text, so two different strings can
            // mean one tip; hence the check on the parsed tip and not on the string.
            if (item is string name && TryMember<ArrowTip>(name, out var tip) && tip != ArrowTip.Normal
                && !s.LoadoutTips.Contains(tip))
                s.LoadoutTips.Add(tip);
        }
    }

    private static LevelSave ReadLevel(JsonMap l) => new()
    {
        Cleared = Bool(l, "cleared", false),
        Stars = Clamp(Int(l, "stars", 0), 0, 3),
        BestTurns = Math.Max(0, Int(l, "bestTurns", 0)),
        BestArrows = Math.Max(0, Int(l, "bestArrows", 0)),
        Attempts = Math.Max(0, Int(l, "attempts", 0)),
        LossesInARow = Math.Max(0, Int(l, "lossesInARow", 0)),
    };

    private static void ReadDaily(JsonMap d, DailySave daily)
    {
        // Has no lower bound of 0 like the counters below, because -1 is the value of a daily
        // record with no solved day.
        daily.LastSolvedDay = Int(d, "lastSolvedDay", -1);
        daily.Streak = Math.Max(0, Int(d, "streak", 0));
        daily.BestStreak = Math.Max(0, Int(d, "bestStreak", 0));
        daily.StreakChests = Math.Max(0, Int(d, "streakChests", 0));
    }

    /// <summary>
    /// The defaults repeat the initial values in SettingsData. Change both together, or a new save
    /// and a save lacking the key will start with different options.
    /// </summary>
    private static void ReadSettings(JsonMap d, SettingsData st)
    {
        st.Music = Clamp(Int(d, "music", 70), 0, 100);
        st.Sfx = Clamp(Int(d, "sfx", 80), 0, 100);
        st.Haptics = Bool(d, "haptics", true);
        st.Theme = Str(d, "theme", "system");
        // Any string is kept here; LangCodes.Parse later treats an unknown code as English.
        st.Language = Str(d, "language", "en");
        st.LeftHanded = Bool(d, "leftHanded", false);
        st.BiggerTargets = Bool(d, "biggerTargets", false);
        st.AimSensitivity = DetMath.Clamp(Dbl(d, "aimSensitivity", 1.0), 0.5, 1.5);
        st.TrajectoryAssist = Bool(d, "trajectoryAssist", false);
        st.ReduceMotion = Bool(d, "reduceMotion", false);
        st.BatterySaver = Bool(d, "batterySaver", false);
        st.ColorBlind = Bool(d, "colorBlind", false);
    }

    /// <summary>Every document owns the default cosmetics, wears a skin on every archer and keeps at most 3 pins.</summary>
    private static void EnsureDefaults(SaveData s)
    {
        foreach (var c in CosmeticCatalog.All)
            if (c.Source == CosmeticSource.Default && !s.OwnedCosmetics.Contains(c.Id)) s.OwnedCosmetics.Add(c.Id);
        // TryAdd leaves a skin the player chose in place and fills only the gaps.
        foreach (var id in s.ArcherLevels.Keys)
            s.EquippedSkins.TryAdd(id, CosmeticCatalog.DefaultSkinFor(id));
        // Runs after the default cosmetics are added, so a default trail missing from the saved
        // list still counts as owned.
        if (!s.OwnedCosmetics.Contains(s.EquippedTrail)) s.EquippedTrail = "trail_classic";
        // The earliest pins stay: with 5 pins, the 2 from index 3 on are removed.
        if (s.PinnedBadges.Count > 3) s.PinnedBadges.RemoveRange(3, s.PinnedBadges.Count - 3);
    }
}
