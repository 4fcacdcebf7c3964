/*
 * Loads the C# files under a folder once and answers questions that span them: which members an
 * enum has, which string constants go with a class, and where a method is called. The constructor
 * reads the files and fills the enum table, so both are ready before the first query. Matching is
 * done on text by simple names, without namespaces.
 */
using System.Text.RegularExpressions;

namespace Larkspire.Bake.Tests.ArtNames;

/// <summary>The game's C# sources under one folder, with the enums and string constants they declare.</summary>
internal sealed partial class SourceTree
{
    public SourceTree(string root)
    {
        Root = root;
        // Paths are made relative to the root's parent, so they begin with the root's own name, as
        // in src/View.cs. Pass the root without a trailing separator, or GetDirectoryName returns
        // the root itself and that name is lost.
        Files = [.. Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(System.IO.Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .Select(f => new SourceFile(System.IO.Path.GetRelativePath(System.IO.Path.GetDirectoryName(root)!, f), File.ReadAllText(f)))];
        foreach (var file in Files)
        {
            foreach (Match m in EnumDeclaration().Matches(file.Text))
            {
                Enums[m.Groups[1].Value] = [.. EnumMembers(m.Groups[2].Value)];
            }
        }
    }

    public string Root { get; }

    public IReadOnlyList<SourceFile> Files { get; }

    public Dictionary<string, string[]> Enums { get; } = new(StringComparer.Ordinal);

    /// <summary>The string constants a class declares, by name.</summary>
    public IReadOnlyDictionary<string, string> Constants(string className)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Files.Where(f => f.Classes.Contains(className)))
        {
            foreach (Match m in StringConstant().Matches(file.Text))
            {
                // Constants are taken from the whole text of a file that declares the class; if a
                // name occurs twice, the later one wins.
                found[m.Groups[1].Value] = m.Groups[2].Value;
            }
        }
        return found;
    }

    /// <summary>The calls of a method: unqualified within its class's files, qualified by its class anywhere.</summary>
    public IEnumerable<(SourceFile File, CallSite Call)> CallsOf(SourceFile declaring, Method method)
    {
        foreach (var file in Files)
        {
            var own = file == declaring || file.Classes.Contains(method.Class) && PartialOf(method.Class).IsMatch(file.Text);
            var calls = file.Calls(method.Class + "." + method.Name);
            if (own)
            {
                // The method's own declaration also looks like a call, so it is left out by its
                // offset. Calls rejects a name preceded by a dot, so the qualified and unqualified
                // searches do not return the same place twice.
                calls = calls.Concat(file.Calls(method.Name).Where(c => file != declaring || c.Offset != method.Offset));
            }
            foreach (var call in calls)
            {
                yield return (file, call);
            }
        }
    }

    private static Regex PartialOf(string className) => new(@"\bpartial\s+(?:class|struct|record)\s+" + Regex.Escape(className) + @"\b");

    private static IEnumerable<string> EnumMembers(string body)
    {
        // Comments and attributes go first, since a comma in either would split a member: "[A(1,
        // 2)] Normal = 1, Laser," comes out as Normal and Laser.
        var clean = Regex.Replace(Regex.Replace(body, @"//[^\n]*|/\*.*?\*/", "", RegexOptions.Singleline), @"\[[^\]]*\]", "");
        return clean.Split(',').Select(m => m.Split('=')[0].Trim()).Where(m => m.Length > 0);
    }

    [GeneratedRegex(@"\benum\s+(\w+)\s*(?::\s*[\w.]+\s*)?\{([^}]*)\}")]
    private static partial Regex EnumDeclaration();

    [GeneratedRegex(@"\bconst\s+string\s+(\w+)\s*=\s*""([^""\\]*)""\s*;")]
    private static partial Regex StringConstant();
}
