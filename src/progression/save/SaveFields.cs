using System.Globalization;

namespace Larkspire.Progression;

/// <summary>Lenient readers of one value of a parsed document: a missing or ill-typed value gives the default.</summary>
internal static class SaveFields
{
    public static string Str(JsonMap d, string key, string def) => d.TryGetValue(key, out var v) && v is string s ? s : def;

    public static bool Bool(JsonMap d, string key, bool def) => d.TryGetValue(key, out var v) && v is bool b ? b : def;

    public static double Dbl(JsonMap d, string key, double def) => d.TryGetValue(key, out var v) && v is double x ? x : def;

    public static int Int(JsonMap d, string key, int def) => AsInt(d.GetValueOrDefault(key), def);

    public static long Long(JsonMap d, string key, long def) => AsLong(d.GetValueOrDefault(key), def);

    /// <summary>A nested object; missing or of another kind reads as an empty one.</summary>
    public static JsonMap Obj(JsonMap d, string key) => d.TryGetValue(key, out var v) && v is JsonMap m ? m : [];

    /// <summary>A number from the 32-bit range, truncated toward zero.</summary>
    public static int AsInt(object? v, int def) =>
        v is double x && x >= int.MinValue && x <= int.MaxValue ? (int)x : def;

    /// <summary>A number from the 64-bit range, truncated toward zero; 2^63 itself saturates.</summary>
    public static long AsLong(object? v, long def)
    {
        if (v is not double x || !(x >= -9223372036854775808.0 && x <= 9223372036854775808.0)) return def;
        return x >= 9223372036854775808.0 ? long.MaxValue : (long)x;
    }

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    /// <summary>The string elements of an array, in order, later repeats dropped.</summary>
    public static List<string> StrList(JsonMap d, string key)
    {
        var list = new List<string>();
        if (!d.TryGetValue(key, out var v) || v is not JsonList items) return list;
        // A set beside the list keeps a damaged save of many thousand ids from reading in quadratic time.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
            if (item is string s && seen.Add(s)) list.Add(s);
        return list;
    }

    /// <summary>Element k of the array into slot k, each at least 0; extra elements are ignored.</summary>
    public static void CopyInts(JsonMap d, string key, int[] into)
    {
        if (!d.TryGetValue(key, out var v) || v is not JsonList items) return;
        for (var k = 0; k < items.Count && k < into.Length; k++) into[k] = Math.Max(0, AsInt(items[k], 0));
    }

    /// <summary>An enum member by its exact name or its decimal value; undefined values are refused.</summary>
    public static bool TryMember<T>(string text, out T value) where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
        {
            if (string.Equals(member.ToString(), text, StringComparison.Ordinal))
            {
                value = member;
                return true;
            }
        }
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            && Enum.IsDefined(typeof(T), n))
        {
            value = (T)Enum.ToObject(typeof(T), n);
            return true;
        }
        value = default;
        return false;
    }

    public static JsonList Strings(IEnumerable<string?> items) => [.. items];

    public static JsonList Ints(IEnumerable<int> items) => [.. items.Select(i => (object?)i)];
}
