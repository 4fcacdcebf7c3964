/*
 * Converts between JSON text and plain object values. Writing walks the value recursively and
 * appends to one string builder, with the indent passed down. Reading is recursive descent over a
 * shared index: each reader starts on the first character of its piece and leaves the index just
 * past the last, which is what lets the callers continue from there. Malformed text ends in an
 * exception, never in a partial result.
 */
using System.Globalization;
using System.Text;

namespace Larkspire.Progression;

/// <summary>
/// The one JSON text reader and writer. A value is null, a string, a bool, a number (read as double; written
/// also from int, long and float), a <see cref="JsonMap"/> or a <see cref="JsonList"/>.
/// </summary>
public static class Json
{
    /// <summary>Deeper documents are refused, so a damaged file cannot exhaust the stack.</summary>
    public const int MaxDepth = 256;

    public static string Write(object? value)
    {
        var sb = new StringBuilder(4096);
        Write(sb, value);
        return sb.ToString();
    }

    /// <summary>Appends the value's text to a builder the caller keeps, so a writer that writes often reuses its buffer.</summary>
    public static void Write(StringBuilder sb, object? value) => WriteValue(sb, value, 0);

    /// <exception cref="FormatException">The text is not one well-formed JSON value.</exception>
    public static object? Read(string text)
    {
        var i = 0;
        var value = ReadValue(text, ref i, 0);
        SkipSpace(text, ref i);
        // Anything but white space after the value is an error, so "1 2" fails at index 2.
        if (i != text.Length) throw new FormatException("Trailing characters at " + i);
        return value;
    }

    private static void WriteValue(StringBuilder sb, object? v, int indent)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
            case string s: WriteString(sb, s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case double d: WriteNumber(sb, d); break;
            // The float is widened to double first, so 0.1f is written with the digits of its
            // double value, 0.10000000149011612.
            case float f: WriteNumber(sb, f); break;
            case int n: sb.Append(CultureInfo.InvariantCulture, $"{n}"); break;
            case long n: sb.Append(CultureInfo.InvariantCulture, $"{n}"); break;
            case JsonMap map: WriteMap(sb, map, indent); break;
            case JsonList list: WriteList(sb, list, indent); break;
            // Other types, such as decimal or ordinary collections, are refused. By then the
            // builder may already hold the text of earlier values.
            default: throw new ArgumentException("Unsupported JSON value: " + v.GetType().FullName, nameof(v));
        }
    }

    /// <summary>
    /// Puts each entry on its own line, two spaces deeper than the braces, in the order the map
    /// yields them. An empty map is written as {} with no line break.
    /// </summary>
    private static void WriteMap(StringBuilder sb, JsonMap map, int indent)
    {
        sb.Append('{');
        if (map.Count == 0)
        {
            sb.Append('}');
            return;
        }
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append('\n').Append(' ', 2 * (indent + 1));
            WriteString(sb, key);
            sb.Append(": ");
            WriteValue(sb, value, indent + 1);
        }
        sb.Append('\n').Append(' ', 2 * indent).Append('}');
    }

    /// <summary>
    /// Keeps items on one line, separated by commas. The indent still grows, so maps inside a list
    /// break their lines one level deeper than the list.
    /// </summary>
    private static void WriteList(StringBuilder sb, JsonList list, int indent)
    {
        sb.Append('[');
        for (var k = 0; k < list.Count; k++)
        {
            if (k > 0) sb.Append(", ");
            WriteValue(sb, list[k], indent + 1);
        }
        sb.Append(']');
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case < ' ': sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
                default: sb.Append(c); break;
            }
        }
        sb.Append('"');
    }

    /// <summary>
    /// JSON has no form for NaN or infinity, so those become 0. Whole numbers below 1e15 in size
    /// are written without fraction or exponent, 5.0 as 5, and convert to long exactly. The rest
    /// use the round-trip format, so reading gives the same double back.
    /// </summary>
    private static void WriteNumber(StringBuilder sb, double d)
    {
        if (!double.IsFinite(d)) sb.Append('0');
        else if (d == Math.Floor(d) && Math.Abs(d) < 1e15) sb.Append(CultureInfo.InvariantCulture, $"{(long)d}");
        else sb.Append(CultureInfo.InvariantCulture, $"{d:R}");
    }

    /// <summary>
    /// The first character after white space decides the kind of value. Whatever is not a quote,
    /// bracket, brace or one of the three word initials goes to the number reader, which rejects
    /// characters no number can contain.
    /// </summary>
    private static object? ReadValue(string s, ref int i, int depth)
    {
        SkipSpace(s, ref i);
        if (i >= s.Length) throw new FormatException("Unexpected end");
        switch (s[i])
        {
            case '"': return ReadString(s, ref i);
            case '[': return ReadArray(s, ref i, Deeper(depth, i));
            case '{': return ReadObject(s, ref i, Deeper(depth, i));
            case 't': Match(s, ref i, "true"); return true;
            case 'f': Match(s, ref i, "false"); return false;
            case 'n': Match(s, ref i, "null"); return null;
            default: return ReadNumber(s, ref i);
        }
    }

    /// <summary>
    /// Counts open maps and lists only: 256 nested containers are read, and the 257th throws before
    /// its reader is entered.
    /// </summary>
    private static int Deeper(int depth, int i) =>
        depth < MaxDepth ? depth + 1 : throw new FormatException("Nesting too deep at " + i);

    private static void SkipSpace(string s, ref int i)
    {
        while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
    }

    /// <summary>
    /// Checks the length first, then compares by ordinal value. It does not look at what follows,
    /// so "truex" passes here and the x is rejected by the caller.
    /// </summary>
    private static void Match(string s, ref int i, string word)
    {
        if (s.Length - i < word.Length || string.CompareOrdinal(s, i, word, 0, word.Length) != 0)
            throw new FormatException("Unexpected token at " + i);
        i += word.Length;
    }

    /// <summary>
    /// Collects the longest run of characters that can occur in a number and leaves the grammar to
    /// double.Parse, so "1-2" is taken whole and then fails there. The invariant culture keeps the
    /// point as decimal separator on every device.
    /// </summary>
    private static double ReadNumber(string s, ref int i)
    {
        var start = i;
        while (i < s.Length && "+-0123456789.eE".Contains(s[i])) i++;
        if (i == start) throw new FormatException("Unexpected character '" + s[i] + "' at " + i);
        return double.Parse(s.AsSpan(start, i - start), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts on the opening quote and returns just past the closing one, with escapes decoded.
    /// </summary>
    private static string ReadString(string s, ref int i)
    {
        i++;
        var sb = new StringBuilder();
        while (i < s.Length)
        {
            var c = s[i++];
            if (c == '"') return sb.ToString();
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            // A backslash as the last character leaves the loop and is reported as an unterminated
            // string.
            if (i >= s.Length) break;
            var e = s[i++];
            switch (e)
            {
                case '"' or '/' or '\\': sb.Append(e); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (s.Length - i < 4) throw new FormatException("Bad \\u escape");
                    // Each escape yields one UTF-16 code unit, so a character outside the basic
                    // plane arrives as two escapes and is joined simply by appending both. Digits
                    // that are not hex make int.Parse throw the FormatException callers expect.
                    sb.Append((char)int.Parse(s.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: throw new FormatException("Bad escape \\" + e);
            }
        }
        throw new FormatException("Unterminated string");
    }

    private static JsonMap ReadObject(string s, ref int i, int depth)
    {
        i++;
        var map = new JsonMap();
        SkipSpace(s, ref i);
        // The empty map is handled apart because the loop below demands a key; for the same reason
        // a comma before the closing brace is an error.
        if (i < s.Length && s[i] == '}')
        {
            i++;
            return map;
        }
        while (true)
        {
            SkipSpace(s, ref i);
            if (i >= s.Length || s[i] != '"') throw new FormatException("Expected key at " + i);
            var key = ReadString(s, ref i);
            SkipSpace(s, ref i);
            if (i >= s.Length || s[i] != ':') throw new FormatException("Expected ':' at " + i);
            i++;
            // Passes on the depth already raised for this map, so sibling values all sit at the
            // same level.
            map[key] = ReadValue(s, ref i, depth);
            SkipSpace(s, ref i);
            if (i >= s.Length) throw new FormatException("Unexpected end in object");
            var c = s[i++];
            if (c == '}') return map;
            // The index has already moved past the character, so the message steps back by one.
            if (c != ',') throw new FormatException("Expected ',' or '}' at " + (i - 1));
        }
    }

    private static JsonList ReadArray(string s, ref int i, int depth)
    {
        i++;
        var list = new JsonList();
        SkipSpace(s, ref i);
        // Must come before the loop, which reads a value at once and would reject the bracket. So
        // [] gives an empty list, while [1,] throws.
        if (i < s.Length && s[i] == ']')
        {
            i++;
            return list;
        }
        while (true)
        {
            list.Add(ReadValue(s, ref i, depth));
            SkipSpace(s, ref i);
            if (i >= s.Length) throw new FormatException("Unexpected end in array");
            var c = s[i++];
            if (c == ']') return list;
            if (c != ',') throw new FormatException("Expected ',' or ']' at " + (i - 1));
        }
    }
}
