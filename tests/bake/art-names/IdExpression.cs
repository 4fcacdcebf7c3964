/*
 * Works out, from source text alone, which strings an id expression may evaluate to. Expand trims
 * and unwraps the expression, and Whole tries one form after another, calling Expand again on the
 * parts. Names are looked up in the source text, using the file and the offset of the call being
 * examined, so an instance serves one call site. A null result means unknown, while a '*' inside
 * an id marks a part that is unknown within otherwise known text.
 */
using System.Text.RegularExpressions;

namespace Larkspire.Bake.Tests.ArtNames;

/// <summary>
/// The ids a C# string expression can take: literals, either side of a conditional or a "??", concatenations
/// (an enum's name over all its members, any other part as '*'), string constants, locals and string arrays.
/// </summary>
internal sealed partial class IdExpression(SourceTree tree, SourceFile file, int offset)
{
    private int _depth;

    /// <summary>The ids, or none when nothing of the expression is known.</summary>
    public List<string>? Expand(string expression)
    {
        // The limit ends the chase when a local's initialiser leads back to its own name, which
        // Named would otherwise follow without end.
        if (++_depth > 12)
        {
            return null;
        }
        try
        {
            return Whole(Unwrap(expression.Trim()));
        }
        finally
        {
            _depth--;
        }
    }

    private List<string>? Whole(string e)
    {
        // The order of these tests follows how loosely the operators bind. In c ? "a" : "b" + "x"
        // the conditional must be split before the '+', giving a and bx; the other way round would
        // give ax and bx. Literals and indexing come last, because their patterns look at the ends
        // of the text and would misread a concatenation.
        if (Split(e, "??") is { Count: > 1 } coalesced)
        {
            return Union(coalesced);
        }
        if (Conditional(e) is var (yes, no))
        {
            return Union([yes, no]);
        }
        if (Split(e, "+") is { Count: > 1 } parts)
        {
            // An unknown piece becomes '*' so that the known text around it still counts: "arrow_"
            // + n gives arrow_*. If no piece is known, the result would match any id, so null is
            // returned instead.
            var pieces = parts.Select(p => Expand(p) ?? Enum(p) ?? ["*"]).ToList();
            if (pieces.All(p => p is ["*"]))
            {
                return null;
            }
            // Builds each combination from left to right: {a_, b_} followed by {x, y} gives a_x,
            // a_y, b_x, b_y.
            return pieces.Aggregate(new List<string> { "" }, (acc, p) => [.. acc.SelectMany(a => p.Select(b => a + b))]);
        }
        if (Literal().Match(e) is { Success: true } literal)
        {
            return [Regex.Unescape(literal.Groups[1].Value)];
        }
        if (e.StartsWith("$\"", StringComparison.Ordinal) && e.EndsWith('"'))
        {
            return [Hole().Replace(e[2..^1], "*")];
        }
        if (Indexed().Match(e) is { Success: true } indexed)
        {
            return StringArray(indexed.Groups[1].Value);
        }
        return Identifier().IsMatch(e) ? Named(e) : Enum(e);
    }

    private List<string>? Union(IEnumerable<string> branches)
    {
        // One unknown branch makes the whole union unknown, rather than passing off a partial list
        // as complete.
        var all = branches.Select(Expand).ToList();
        return all.Any(b => b is null) ? null : [.. all.SelectMany(b => b!)];
    }

    // A constant, or a local initialised in this file before the use.
    private List<string>? Named(string name)
    {
        // Files that share a class name with this one are searched too, since a partial class may
        // keep its constants elsewhere. A constant is preferred to a local of the same name.
        var constants = tree.Files.Where(f => f == file || f.Classes.Intersect(file.Classes).Any())
            .SelectMany(f => Regex.Matches(f.Text, @"\bconst\s+string\s+" + name + @"\s*=\s*(""[^""]*"")\s*;"));
        if (constants.FirstOrDefault() is { } c)
        {
            return Expand(c.Groups[1].Value);
        }
        // Only text before the call is searched and the last match taken, so the nearest
        // initialiser above the use decides when several methods reuse a name.
        var local = Regex.Matches(file.Text[..offset], @"\b(?:var|string\??)\s+" + name + @"\s*=\s*([^;]+);").LastOrDefault();
        return local is null ? null : Expand(local.Groups[1].Value);
    }

    private List<string>? StringArray(string name)
    {
        // The index is ignored, so each element counts as a possible id: with string[] Faces =
        // ["aim", "hurt"], Faces[i] gives both.
        var m = Regex.Match(file.Text, @"\bstring\[\]\s+" + name + @"\s*=\s*(?:new\s*(?:string)?\s*\[\s*\]\s*)?[\[{]([^\]}]*)[\]}]");
        return m.Success ? [.. Regex.Matches(m.Groups[1].Value, @"""((?:[^""\\]|\\.)*)""").Select(l => Regex.Unescape(l.Groups[1].Value))] : null;
    }

    // "x.ToString()" (perhaps lower-cased) of a variable whose declared type is one of the game's enums.
    private List<string>? Enum(string e)
    {
        if (EnumName().Match(e) is not { Success: true } m)
        {
            return null;
        }
        var variable = m.Groups[1].Value;
        // Looks for a word followed by the variable, as in "Tip tip)". The word need not be a
        // type: "return tip;" also matches, and is passed over because "return" is no known enum.
        // A qualified Game.Tip is reduced to Tip.
        var declared = Regex.Matches(file.Text, @"([\w.]+)\??\s+" + variable + @"\b\s*[,)=;]")
            .Select(d => d.Groups[1].Value.Split('.')[^1])
            .FirstOrDefault(tree.Enums.ContainsKey);
        if (declared is null)
        {
            return null;
        }
        var lower = m.Groups[2].Success;
        return [.. tree.Enums[declared].Select(n => lower ? n.ToLowerInvariant() : n)];
    }

    private static (string, string)? Conditional(string e)
    {
        var question = TopLevel(e, "?");
        if (question < 0)
        {
            return null;
        }
        // The condition is dropped, since either side may be taken. A conditional in the last
        // branch stays whole here and is split when that branch is expanded.
        var rest = e[(question + 1)..];
        var colon = TopLevel(rest, ":");
        return colon < 0 ? null : (rest[..colon], rest[(colon + 1)..]);
    }

    private static List<string> Split(string e, string op)
    {
        var parts = new List<string>();
        for (var at = TopLevel(e, op); at >= 0; at = TopLevel(e, op))
        {
            parts.Add(e[..at]);
            e = e[(at + op.Length)..];
        }
        parts.Add(e);
        return parts;
    }

    // The first place of an operator outside strings and brackets ("?" not as part of "??" or "?.").
    private static int TopLevel(string e, string op)
    {
        var depth = 0;
        for (var i = 0; i < e.Length; i++)
        {
            var c = e[i];
            if (c == '"')
            {
                // Steps over a string literal so that operators and brackets inside it are not
                // counted; a backslash skips the next character, so \" does not end the string.
                for (i++; i < e.Length && e[i] != '"'; i++)
                {
                    if (e[i] == '\\')
                    {
                        i++;
                    }
                }
                continue;
            }
            depth += c is '(' or '[' or '{' ? 1 : c is ')' or ']' or '}' ? -1 : 0;
            if (depth != 0 || string.CompareOrdinal(e, i, op, 0, op.Length) != 0)
            {
                continue;
            }
            if (op == "?" && (i + 1 < e.Length && e[i + 1] is '?' or '.' || i > 0 && e[i - 1] == '?'))
            {
                continue;
            }
            return i;
        }
        return -1;
    }

    private static string Unwrap(string e)
    {
        while (e.Length > 1 && e[0] == '(' && e[^1] == ')' && TopLevel(e[1..^1], ")") < 0 && Balanced(e[1..^1]))
        {
            e = e[1..^1].Trim();
        }
        return e;
    }

    /// <summary>
    /// Equal counts are not enough. Stripping ("a") + ("b") would leave "a") + ("b", with one
    /// bracket of each kind, but the count falls to -1 at the first ')', which shows that the outer
    /// brackets are not a pair.
    /// </summary>
    private static bool Balanced(string e)
    {
        var depth = 0;
        foreach (var c in e)
        {
            depth += c == '(' ? 1 : c == ')' ? -1 : 0;
            if (depth < 0)
            {
                return false;
            }
        }
        return depth == 0;
    }

    [GeneratedRegex(@"^""((?:[^""\\]|\\.)*)""$")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"^(\w+)\s*\[")]
    private static partial Regex Indexed();

    [GeneratedRegex(@"^[A-Za-z_]\w*$")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"^(\w+)\.ToString\(\)(\.ToLower(?:Invariant)?\(\))?$")]
    private static partial Regex EnumName();
}
