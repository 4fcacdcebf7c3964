/*
 * Guards the table of user-visible texts, in which each key has an English text at index 0 and a
 * Hinglish one at index 1. The first tests sweep the whole table for its size, order, placeholders
 * and permitted characters, using AllTexts and Placeholders to pull out what they compare. The
 * later ones check the lookup rules of Strings, the refusal of duplicate keys in TextRows and the
 * language codes.
 */
using System.Text.RegularExpressions;

namespace Larkspire.Progression.Tests;

public sealed partial class StringTableTests
{
    /// <summary>
    /// The check works on single UTF-16 units, so a symbol that needs a surrogate pair or a
    /// variation selector cannot be allowed by adding it as one character.
    /// </summary>
    private const string AllowedBeyondAscii = "·★✓▶▸→⟲…–—−×™❤";

    private static IEnumerable<(string Key, string Text)> AllTexts() =>
        Strings.Keys.SelectMany(k => StringTable.Entries[k].Select(text => (k, text)));

    [Fact]
    public void Table_holds_every_listed_key_once_in_the_listed_order()
    {
        // A new text needs its key in TextKeys.All at the matching place, a row in the table and a
        // higher count in both assertions.
        Assert.Equal(545, TextKeys.All.Distinct().Count());
        Assert.Equal(TextKeys.All, Strings.Keys);
        Assert.Equal(545, StringTable.Entries.Count);
        Assert.All(StringTable.Entries.Values, row => Assert.Equal(2, row.Length));
    }

    [Fact]
    public void No_text_is_empty()
    {
        Assert.All(AllTexts(), t => Assert.False(string.IsNullOrEmpty(t.Text), t.Key));
    }

    [Fact]
    public void Both_texts_of_a_row_carry_the_same_placeholders_in_the_same_order()
    {
        foreach (var key in Strings.Keys)
        {
            var row = StringTable.Entries[key];
            var english = Placeholders(row[0]);
            // Order and repeats count: "Earn {0} ★ to unlock ({1}/{0})" gives {0}, {1}, {0}, and
            // its translation must give the same three. A translation that needs another word
            // order fails here.
            Assert.Equal(english, Placeholders(row[1]));
            // Placeholders carry a single digit from 0 to 3, so a format such as {0:N0} is
            // refused.
            Assert.All(english, p => Assert.Matches("^\\{[0-3]\\}$", p));
        }
    }

    [Fact]
    public void Texts_use_ascii_and_the_listed_symbols_only()
    {
        // The pattern also catches control characters, so a line break or tab inside a text is
        // reported. Each stray character is listed with its key and code point to make it easy to
        // find.
        var stray = AllTexts()
            .SelectMany(t => t.Text.Where(c => c is < ' ' or > '~' && !AllowedBeyondAscii.Contains(c)).Select(c => $"{t.Key}: U+{(int)c:X4}"))
            .ToList();
        Assert.Empty(stray);
    }

    [Fact]
    public void Shared_and_formatted_rows_keep_their_counts()
    {
        var rows = StringTable.Entries.Values.ToList();
        // These exact counts change when a row gains or loses a placeholder or a translation
        // starts to match its English text, so such an edit must update them on purpose.
        Assert.Equal(157, rows.Count(r => r[0] == r[1]));
        Assert.Equal(100, rows.Count(r => Placeholders(r[0]).Length > 0));
    }

    [Fact]
    public void Credits_name_the_team_and_the_fonts_and_libraries_in_use()
    {
        Assert.Equal("Larkspire", Strings.Get("app_name", Lang.Hinglish));
        Assert.EndsWith(" ❤", Strings.English("tribute"));
        // These two rows read the same in both languages.
        foreach (var key in new[] { "studio", "tribute" })
            Assert.Equal(Strings.English(key), Strings.Get(key, Lang.Hinglish));
        foreach (var key in new[] { "studio", "credits_by", "credits_dev" })
            Assert.Contains("Larkspire team", Strings.Get(key, Lang.Hinglish), StringComparison.Ordinal);
        foreach (var name in new[] { "Fredoka", "Nunito", "Material Symbols Rounded", "DejaVu Sans", "SDL3", "SkiaSharp", "HarfBuzz" })
            Assert.All(StringTable.Entries["credits_licences"], text => Assert.Contains(name, text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Keys are matched exactly, without trimming or ignoring case, and an unknown key comes back
    /// as the text itself. An undefined language value gets the English text, and placeholders are
    /// returned unfilled.
    /// </summary>
    [Theory]
    [InlineData("tipname_Fire", Lang.Hinglish, "Aag")]
    [InlineData("tipname_fire", Lang.Hinglish, "tipname_fire")]
    [InlineData("no_such_row", Lang.English, "no_such_row")]
    [InlineData("no_such_row", Lang.Hinglish, "no_such_row")]
    [InlineData(" close", Lang.English, " close")]
    [InlineData("hud_coin_flip", Lang.Hinglish, "Pehli baari: {0}!")]
    [InlineData("archers_locked_stars", Lang.English, "Earn {0} ★ to unlock ({1}/{0})")]
    [InlineData("archers_locked_stars", Lang.Hinglish, "Unlock: {0} ★ jeeto ({1}/{0})")]
    [InlineData("el_bomb", (Lang)7, "Explosive")]
    public void Get_answers_the_row_or_the_key_itself(string key, Lang lang, string expected)
    {
        Assert.Equal(expected, Strings.Get(key, lang));
    }

    [Fact]
    public void Null_keys_give_nothing_and_are_never_held()
    {
        Assert.Equal("", Strings.Get(null, Lang.Hinglish));
        Assert.Equal("", Strings.English(null));
        Assert.False(Strings.Has(null));
        Assert.False(Strings.Has("Close"));
        Assert.True(Strings.Has("close"));
    }

    [Fact]
    public void A_missing_translation_falls_back_to_the_english_text()
    {
        // The real table may hold no empty text, so the fallback needs a small table of its own,
        // passed straight to Lookup.
        var table = new Dictionary<string, string[]>
        {
            ["empty"] = ["Ready", ""],
            ["null"] = ["Set", null!],
            ["both"] = ["Go", "Chalo"],
        };
        Assert.Equal("Ready", Strings.Lookup(table, "empty", Lang.Hinglish));
        Assert.Equal("Set", Strings.Lookup(table, "null", Lang.Hinglish));
        Assert.Equal("Chalo", Strings.Lookup(table, "both", Lang.Hinglish));
        Assert.Equal("Go", Strings.Lookup(table, "both", Lang.English));
    }

    [Fact]
    public void A_key_added_twice_is_refused()
    {
        var rows = new TextRows();
        rows.Add("close", "Close", "Band karo");
        // The second Add fails even though its texts differ, so a later row cannot silently
        // replace an earlier one.
        Assert.Throws<InvalidOperationException>(() => rows.Add("close", "Shut", "Band"));
    }

    [Fact]
    public void Language_codes_round_trip_and_anything_else_is_english()
    {
        foreach (var lang in Enum.GetValues<Lang>())
            Assert.Equal(lang, LangCodes.Parse(LangCodes.Code(lang)));
        Assert.Equal("hinglish", LangCodes.Code(Lang.Hinglish));
        Assert.Equal("en", LangCodes.Code((Lang)5));
        // Parsing wants the exact code: other casing, a leading space, null and unknown codes such
        // as "hi" all give English.
        foreach (var code in new[] { "Hinglish", "HINGLISH", " hinglish", "en", "hi", "", null })
            Assert.Equal(Lang.English, LangCodes.Parse(code));
    }

    /// <summary>
    /// Returns the matches in text order with repeats kept, which the comparison of both texts
    /// relies on.
    /// </summary>
    private static string[] Placeholders(string text) => PlaceholderPattern().Matches(text).Select(m => m.Value).ToArray();

    /// <summary>
    /// Matches anything between braces, not just digits, so that a malformed placeholder is found
    /// and then fails the stricter check instead of going unseen.
    /// </summary>
    [GeneratedRegex("\\{[^}]*\\}")]
    private static partial Regex PlaceholderPattern();
}
