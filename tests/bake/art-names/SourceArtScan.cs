using System.Text.RegularExpressions;

namespace Larkspire.Bake.Tests.ArtNames;

/// <summary>One id the source asks the art library for: a table, an id (a '*' stands for a part only known at run time) and where.</summary>
internal sealed record ArtName(string Table, string Id, string File, int Line)
{
    public bool Partial => Id.Contains('*');

    public override string ToString() => $"{File}:{Line}: {Table} \"{Id}\"";
}

/// <summary>
/// Reads the game's C# sources for the sprites, portraits, poses and looks they name. Ids are followed through
/// string literals, conditionals, concatenation, enum names, string arrays, locals and the parameters of helper
/// methods that hand an id on; what stays unknown is counted, not guessed.
/// </summary>
internal sealed partial class SourceArtScan
{
    // The art library's lookups: the arguments that give the table and the id.
    private static readonly (string Call, int Group, int Id, string Table)[] Lookups =
    [
        ("ArtLibrary.Get", 0, 1, "Art/Sprites/"),
        ("ArtLibrary.Portrait", -1, 0, "Art/Portraits"),
        ("ArtLibrary.Pose", -1, 0, "Art/Poses"),
        ("ArtLibrary.Rig", -1, 0, "look"),
        ("ArtLibrary.LoadRig", -1, 0, "look"),
    ];

    private readonly SourceTree _tree;
    private readonly IReadOnlyDictionary<string, string> _groups;

    public SourceArtScan(SourceTree tree)
    {
        _tree = tree;
        _groups = tree.Constants("ArtLibrary");
    }

    public List<ArtName> Names { get; } = [];

    public List<string> Unresolved { get; } = [];

    public static SourceArtScan Run(SourceTree tree)
    {
        var scan = new SourceArtScan(tree);
        foreach (var file in tree.Files)
        {
            foreach (var (call, group, id, table) in Lookups)
            {
                foreach (var site in file.Calls(call))
                {
                    scan.Add(file, site, group, id, table, depth: 0);
                }
            }
        }
        return scan;
    }

    private void Add(SourceFile file, CallSite site, int groupArg, int idArg, string table, int depth)
    {
        if (idArg >= site.Args.Count)
        {
            return;
        }
        // A helper that takes the id (or the atlas) as a parameter: what its callers pass is what is named.
        if (site.Args.Any(a => file.ParameterAt(site.Offset, a) is not null) && file.MethodAt(site.Offset) is { } method)
        {
            if (depth < 8)
            {
                Forward(file, site, method, groupArg, idArg, table, depth);
            }
            return;
        }
        var where = table;
        if (groupArg >= 0)
        {
            if (Group(site.Args[groupArg]) is not { } group)
            {
                return; // another overload, whose argument there is no atlas
            }
            where = table + group;
        }
        var expand = new IdExpression(_tree, file, site.Offset);
        if (expand.Expand(site.Args[idArg]) is not { } ids)
        {
            Unresolved.Add($"{file.Path}:{file.LineOf(site.Offset)}: {site.Args[idArg].Trim()}");
            return;
        }
        if (table is "Art/Portraits" or "Art/Poses")
        {
            // The face or pose: as passed, else the library's default.
            List<string> second = site.Args.Count > 1 ? expand.Expand(site.Args[1]) ?? ["*"] : [table == "Art/Poses" ? "idle" : "normal"];
            ids = [.. ids.SelectMany(i => second.Select(s => i + "_" + s))];
        }
        foreach (var id in ids.Distinct())
        {
            Names.Add(new ArtName(where, id, file.Path, file.LineOf(site.Offset)));
        }
    }

    private void Forward(SourceFile file, CallSite site, Method method, int groupArg, int idArg, string table, int depth)
    {
        foreach (var (caller, call) in _tree.CallsOf(file, method))
        {
            if (call.Args.Count < method.Required || call.Args.Count > method.Parameters.Count)
            {
                continue;
            }
            var args = site.Args.Select(a => method.IndexOf(a) is var i and >= 0 ? call.Args[i] : a).ToList();
            Add(caller, new CallSite(call.Offset, args), groupArg, idArg, table, depth + 1);
        }
    }

    private string? Group(string argument)
    {
        var a = argument.Trim();
        if (GroupConstant().Match(a) is { Success: true } m && _groups.TryGetValue(m.Groups[1].Value, out var value))
        {
            return value;
        }
        return a.Length > 1 && a[0] == '"' && a[^1] == '"' && _groups.Values.Contains(a[1..^1]) ? a[1..^1] : null;
    }

    [GeneratedRegex(@"^ArtLibrary\.(\w+)$")]
    private static partial Regex GroupConstant();
}
