/*
 * Tests how SaveCodec turns a SaveData into JSON text and back, and how it repairs input that is
 * damaged or out of range. Round trips are judged by writing the document, reading it and writing
 * it again, since equal text means the reader lost and reordered nothing that was written.
 * Unreadable text must give the same result as NewSave, while readable text with bad values is
 * mended field by field. The closing property test feeds in random text and checks the rules that
 * a loaded document must keep.
 */
using CsCheck;
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class SaveCodecTests
{
    private static SaveData Read(string json) => SaveCodec.FromJson(json);

    [Fact]
    public void A_new_document_round_trips_with_its_keys_in_order()
    {
        var text = SaveCodec.ToJson(SaveCodec.NewSave());
        var root = Assert.IsType<JsonMap>(Json.Read(text));
        // The order counts as well as the names, so adding or moving a key in the writer means
        // changing this list.
        Assert.Equal(
            [
                "version", "playerName", "coins", "coinsEarned", "archers", "equippedArcher", "equippedSkins",
                "equippedTrail", "ownedCosmetics", "loadoutTips", "levels", "badges", "pinnedBadges", "stats",
                "longestShot", "winsByMode", "lossesByMode", "archerMatches", "wardenBestStars", "daily",
                "chestsOpened", "settings", "tutorialDone", "seenCards", "pvpName1", "pvpName2", "survivalBestWave",
            ],
            root.Keys);
        Assert.Equal(new JsonMap { ["ranger"] = 1.0 }, (JsonMap)root["archers"]!);
        Assert.Equal(new JsonMap { ["ranger"] = "skin_ranger_default" }, (JsonMap)root["equippedSkins"]!);
        Assert.Equal(
            ["skin_ranger_default", "skin_fire_default", "skin_electric_default", "skin_bomb_default", "trail_classic"],
            (JsonList)root["ownedCosmetics"]!);
        Assert.Contains("\"winsByMode\": [0, 0, 0, 0, 0, 0]", text, StringComparison.Ordinal);
        // A new save holds -1 here, because 0 is a real day number: 1 January 1970.
        Assert.Equal(-1.0, ((JsonMap)root["daily"]!)["lastSolvedDay"]);
        Assert.Equal(text, SaveCodec.ToJson(Read(text)));
    }

    [Fact]
    public void A_played_document_round_trips()
    {
        var s = SaveCodec.NewSave();
        s.PlayerName = "Ána \"Q\"";
        s.Coins = 1234;
        // Five billion does not fit in 32 bits, so this shows that the total is kept as a wider
        // number.
        s.CoinsEarned = 5_000_000_000;
        s.ArcherLevels["fire"] = 4;
        s.EquippedSkins["fire"] = "skin_fire_ember";
        // The equipped archer must be among the owned ones to survive reading, which is why fire
        // gets a level first.
        s.EquippedArcher = "fire";
        s.LoadoutTips.AddRange([ArrowTip.Ice, ArrowTip.Fire]);
        s.Level("w1_l03").Stars = 2;
        s.Level("w1_l03").Cleared = true;
        s.BadgeTiers["sharpshooter"] = BadgeTier.Silver;
        s.PinnedBadges.Add("sharpshooter");
        s.AddStat(StatKey.Headshots, 51);
        s.LongestShot = 36.125;
        s.WinsByMode[5] = 3;
        s.ChestsOpened.AddRange([2, 1]);
        s.Settings.AimSensitivity = 0.75;
        s.SeenCards.Add("Wind");
        var text = SaveCodec.ToJson(s);
        Assert.Equal(text, SaveCodec.ToJson(Read(text)));
    }

    [Fact]
    public void Archers_are_clamped_and_the_ranger_is_always_owned()
    {
        var s = Read("{\"archers\": {\"fire\": 0, \"electric\": -3, \"bomb\": 12, \"x\": 4.7, \"y\": \"2\"}, \"equippedArcher\": \"ghost\"}");
        Assert.Equal(["fire", "electric", "bomb", "x", "y", "ranger"], s.ArcherLevels.Keys);
        // Levels are held to 1 through 10 and fractions are cut: 0 and -3 become 1, 12 becomes 10,
        // 4.7 becomes 4. The string "2" is not read as a number and gives 1. The missing ranger is
        // added at the end with level 1.
        Assert.Equal([1, 1, 10, 4, 1, 1], s.ArcherLevels.Values);
        Assert.Equal("ranger", s.EquippedArcher);
        // An owned archer without a saved skin gets a default whose name is built from its id.
        Assert.Equal("skin_x_default", s.EquippedSkins["x"]);
    }

    /// <summary>
    /// A number too large for an int gives 0, not the largest int, and a number inside quotes also
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("-5", 0)]
    [InlineData("3000000000", 0)]
    [InlineData("12.9", 12)]
    [InlineData("\"7\"", 0)]
    public void Coins_read_as_a_clamped_whole_number(string value, int coins) =>
        Assert.Equal(coins, Read("{\"coins\": " + value + "}").Coins);

    [Fact]
    public void Lists_and_maps_drop_what_they_cannot_use()
    {
        var s = Read("""
            {"loadoutTips": ["Fire", "Normal", "Fire", "fire", "Ice", 3, "5", "9", "Fire, Ice"],
             "stats": {"Headshots": -4, "Shots": 7, "Nope": 3, "3": 2},
             "winsByMode": [1, 2, 3, 4, 5, 6, 7, 8], "lossesByMode": [4, -2],
             "settings": {"music": 150, "sfx": -1, "aimSensitivity": 3, "theme": 2},
             "pinnedBadges": ["a", "b", "a", 1, "c", "d"],
             "version": -3, "levels": {"w1_l01": {"stars": 9, "attempts": 2}, "w1_l02": 5},
             "chestsOpened": [2, 2, "x", -1], "daily": {"lastSolvedDay": -7, "streak": -2}}
            """);
        // Normal, repeats and the lower-case "fire" are dropped, and the rest keep the order of
        // their first appearance. Heavy comes in although no entry spells out its name.
        Assert.Equal([ArrowTip.Fire, ArrowTip.Ice, ArrowTip.Heavy], s.LoadoutTips);
        Assert.Equal(0, s.Stat(StatKey.Headshots));
        Assert.Equal(7, s.Stat(StatKey.Shots));
        // The key "3" is taken as the number of an enum member, here TargetHits, while the unknown
        // name Nope is ignored.
        Assert.Equal(2, s.Stat(StatKey.TargetHits));
        // Both lists are fitted to six slots: extra entries are cut, missing ones become 0, and
        // the negative loss count becomes 0.
        Assert.Equal([1, 2, 3, 4, 5, 6], s.WinsByMode);
        Assert.Equal([4, 0, 0, 0, 0, 0], s.LossesByMode);
        // Numbers move to the nearest limit, and a theme that is not a string falls back to
        // "system".
        Assert.Equal((100, 0, 1.5, "system"), (s.Settings.Music, s.Settings.Sfx, s.Settings.AimSensitivity, s.Settings.Theme));
        // Repeats and non-strings are skipped before the limit of three applies, so "c" still gets
        // in and "d" does not.
        Assert.Equal(["a", "b", "c"], s.PinnedBadges);
        Assert.Equal(["w1_l01"], s.Levels.Keys);
        Assert.Equal((3, 2), (s.Levels["w1_l01"].Stars, s.Levels["w1_l01"].Attempts));
        // This list keeps its repeats and negative values, and an entry that is not a number
        // becomes 0 instead of being dropped.
        Assert.Equal([2, 2, 0, -1], s.ChestsOpened);
        // The day may be negative, as day numbers before 1970 are, but the streak may not.
        Assert.Equal((-7, 0), (s.Daily.LastSolvedDay, s.Daily.Streak));
    }

    [Fact]
    public void A_version_of_zero_or_less_reads_like_version_one() =>
        Assert.Equal(SaveCodec.ToJson(Read("{\"version\": 1, \"coins\": 5}")), SaveCodec.ToJson(Read("{\"version\": 0, \"coins\": 5}")));

    /// <summary>
    /// Valid JSON whose root is not a map counts as unreadable too. In the last row the text is cut
    /// off, and the coins already read are discarded with the rest.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"coins\": 5")]
    public void Unreadable_text_gives_a_new_document(string? text) =>
        Assert.Equal(SaveCodec.ToJson(SaveCodec.NewSave()), SaveCodec.ToJson(SaveCodec.FromJson(text)));

    [Fact]
    public void A_save_of_deeply_nested_brackets_gives_a_new_document() =>
        Assert.Equal(0, SaveCodec.FromJson("{\"coins\": " + new string('[', 100_000)).Coins);

    [Fact]
    public void A_blank_level_looked_up_is_written_and_a_zero_stat_is_not()
    {
        var s = SaveCodec.NewSave();
        s.AddStat(StatKey.Shots, 0);
        // Looking a level up creates its entry, so this call alone changes what is saved.
        s.Level("w1_l09");
        var back = Read(SaveCodec.ToJson(s));
        Assert.Empty(back.Stats);
        Assert.Equal(["w1_l09"], back.Levels.Keys);
    }

    /// <summary>
    /// The property test damages this text, so it holds some real progress and not just the
    /// defaults.
    /// </summary>
    private static readonly string Valid = SaveCodec.ToJson(Played());

    private static SaveData Played()
    {
        var s = SaveCodec.NewSave();
        s.Coins = 99;
        s.Level("w1_l01").Cleared = true;
        s.AddStat(StatKey.Hits, 3);
        s.LoadoutTips.Add(ArrowTip.Fire);
        return s;
    }

    [Fact]
    public void Any_text_gives_a_usable_document()
    {
        // Removes up to 20 characters at a random place and puts a random string there. Math.Min
        // keeps the slice inside the text when the cut runs past the end.
        var mangled = Gen.Int[0, Valid.Length - 1].Select(Gen.Int[0, 20], Gen.String, (at, cut, insert) =>
            Valid[..at] + insert + Valid[Math.Min(Valid.Length, at + cut)..]);
        // Fragments glued together at random get deeper into the parser than random characters
        // tend to. 1e400 is larger than a double can hold.
        var tokens = Gen.OneOf<string>("{", "}", "[", "]", ",", ":", "\"a\"", "\"coins\"", "\"archers\"", "\"levels\"",
            "1e400", "-1", "null", "true", "\"\\u00", "\\", " ");
        var soup = tokens.Array[0, 40].Select(t => string.Concat(t));
        Gen.OneOf(mangled, soup, Gen.String).Sample(text =>
        {
            var s = SaveCodec.FromJson(text);
            Assert.True(s.ArcherLevels.ContainsKey("ranger"));
            Assert.True(s.ArcherLevels.ContainsKey(s.EquippedArcher));
            Assert.True(s.PinnedBadges.Count <= 3);
            Assert.True(s.Coins >= 0);
            Assert.All(s.ArcherLevels.Keys, id => Assert.True(s.EquippedSkins.ContainsKey(id)));
            Assert.Contains(s.EquippedTrail, s.OwnedCosmetics);
            // The result is not inspected: the repaired document must just write and read again
            // without an exception.
            SaveCodec.FromJson(SaveCodec.ToJson(s));
        }, iter: 4000);
    }
}
