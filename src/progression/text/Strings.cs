namespace Larkspire.Progression;

/// <summary>Looks texts up in the table; a lookup never fails and never copies.</summary>
public static class Strings
{
    public static IReadOnlyList<string> Keys => StringTable.Keys;

    /// <summary>The text of key in lang: the key itself when the table has no such row, so it shows on screen.</summary>
    public static string Get(string? key, Lang lang) => Lookup(StringTable.Entries, key, lang);

    public static string English(string? key) => Get(key, Lang.English);

    public static bool Has(string? key) => key is not null && StringTable.Entries.ContainsKey(key);

    // The rule for any table: no key gives nothing, a missing row its key, a missing translation the English text.
    internal static string Lookup(IReadOnlyDictionary<string, string[]> entries, string? key, Lang lang)
    {
        if (key is null) return "";
        if (!entries.TryGetValue(key, out var row)) return key;
        var text = row[lang == Lang.Hinglish ? 1 : 0];
        return string.IsNullOrEmpty(text) ? row[0] : text;
    }
}
