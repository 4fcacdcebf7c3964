using System.Text.RegularExpressions;

namespace Larkspire.Bake.Tests.ArtNames;

/// <summary>A call in the source: where its name starts and its arguments as written.</summary>
internal sealed record CallSite(int Offset, IReadOnlyList<string> Args);

/// <summary>A method declaration: its name, class, parameters and how many of them must be passed.</summary>
internal sealed record Method(string Name, string Class, int Offset, IReadOnlyList<string> Parameters, int Required)
{
    public int IndexOf(string argument)
    {
        var name = argument.Trim();
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i] == name)
            {
                return i;
            }
        }
        return -1;
    }
}

/// <summary>One C# source file, read well enough to find calls, their arguments and the methods around them.</summary>
internal sealed partial class SourceFile
{
    private readonly int[] _lineStarts;

    public SourceFile(string path, string text)
    {
        Path = path;
        Text = text;
        _lineStarts = [0, .. text.Select((c, i) => (c, i)).Where(x => x.c == '\n').Select(x => x.i + 1)];
        Methods = [.. Declarations().Matches(text).Select(ReadMethod).OfType<Method>()];
        Classes = [.. ClassName().Matches(text).Select(m => m.Groups[1].Value)];
    }

    public string Path { get; }

    public string Text { get; }

    public IReadOnlyList<Method> Methods { get; }

    public IReadOnlyList<string> Classes { get; }

    public int LineOf(int offset)
    {
        var i = Array.BinarySearch(_lineStarts, offset);
        return (i >= 0 ? i : ~i - 1) + 1;
    }

    /// <summary>Every call of a (possibly qualified) name, with its arguments.</summary>
    public IEnumerable<CallSite> Calls(string name)
    {
        var pattern = new Regex(@"(?<![\w.])" + Regex.Escape(name) + @"\s*\(");
        foreach (Match m in pattern.Matches(Text))
        {
            if (Arguments(m.Index + m.Length - 1) is { } args)
            {
                yield return new CallSite(m.Index, args);
            }
        }
    }

    /// <summary>The method whose declaration comes last before an offset.</summary>
    public Method? MethodAt(int offset) => Methods.LastOrDefault(m => m.Offset < offset);

    /// <summary>The index of a parameter of the method around an offset that the argument names, if it names one.</summary>
    public int? ParameterAt(int offset, string argument) =>
        MethodAt(offset) is { } m && m.IndexOf(argument) is var i and >= 0 ? i : null;

    /// <summary>The comma-separated arguments of the parenthesis at an offset, nesting and strings respected.</summary>
    public List<string>? Arguments(int open)
    {
        var args = new List<string>();
        var depth = 0;
        var start = open + 1;
        for (var i = open; i < Text.Length; i++)
        {
            var c = Text[i];
            if (c == '"')
            {
                i = SkipString(i);
                continue;
            }
            if (c == '\'' && i + 2 < Text.Length)
            {
                i = Text.IndexOf('\'', i + (Text[i + 1] == '\\' ? 3 : 2));
                continue;
            }
            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                if (--depth == 0)
                {
                    var last = Text[start..i].Trim();
                    if (last.Length > 0 || args.Count > 0)
                    {
                        args.Add(Strip(last));
                    }
                    return args;
                }
            }
            else if (c == ',' && depth == 1)
            {
                args.Add(Strip(Text[start..i].Trim()));
                start = i + 1;
            }
        }
        return null;
    }

    private int SkipString(int quote)
    {
        var verbatim = quote > 0 && Text[quote - 1] == '@';
        for (var i = quote + 1; i < Text.Length; i++)
        {
            if (!verbatim && Text[i] == '\\')
            {
                i++;
            }
            else if (Text[i] == '"')
            {
                return i;
            }
        }
        return Text.Length;
    }

    // A named argument ("id: x") is read as its value.
    private static string Strip(string argument) =>
        NamedArgument().Match(argument) is { Success: true } m ? argument[m.Length..].Trim() : argument;

    private Method? ReadMethod(Match m)
    {
        if (Arguments(m.Index + m.Length - 1) is not { } parameters)
        {
            return null;
        }
        var names = parameters.Select(p => ParameterName().Match(p.Split('=')[0].Trim()).Groups[1].Value).ToList();
        var required = parameters.Count(p => !p.Contains('='));
        var owner = ClassName().Matches(Text[..m.Index]).LastOrDefault()?.Groups[1].Value ?? "";
        return new Method(m.Groups[1].Value, owner, m.Groups[1].Index, names, required);
    }

    [GeneratedRegex(@"^[ \t]*(?:(?:public|private|internal|protected|static|override|virtual|sealed|async|new|partial|extern|unsafe)\s+)+[\w<>\[\]?,.() ]*?\b(\w+)\s*\(", RegexOptions.Multiline)]
    private static partial Regex Declarations();

    [GeneratedRegex(@"\b(?:class|struct|record)\s+(\w+)")]
    private static partial Regex ClassName();

    [GeneratedRegex(@"(\w+)$")]
    private static partial Regex ParameterName();

    [GeneratedRegex(@"^\w+\s*:(?!:)")]
    private static partial Regex NamedArgument();
}
