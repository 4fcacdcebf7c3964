/*
 * Checks that the art ids written in C# sources exist among the baked assets. SourceArtScan turns
 * a source tree into ArtName entries, BakedArt tells whether each is in its table, and those left
 * over are reported by file and line. One test scans the repository's src folder; the other scans
 * two small files written to a temporary folder, with known gaps, to show that ids are followed
 * through code. Both compare with the baked Content folder beside the test binaries.
 */
using System.Text.Json;
using Larkspire.Bake.Art;

namespace Larkspire.Bake.Tests.ArtNames;

/// <summary>Every sprite, portrait, pose and look the game's code asks the art library for was baked.</summary>
public sealed class CodeNamedArtTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "Content");

    [Fact]
    public void Every_sprite_portrait_pose_and_look_the_code_names_is_baked()
    {
        var scan = SourceArtScan.Run(new SourceTree(Path.Combine(RepositoryRoot(), "src")));
        var baked = new BakedArt(Content);

        // The text includes file and line, so Distinct merges only repeats of one id on one line;
        // the same id missing in two places is listed twice.
        var missing = scan.Names.Where(n => !baked.Has(n)).Select(n => n.ToString()).Distinct().ToList();

        Assert.True(missing.Count == 0, "named in the code but not baked:\n" + string.Join("\n", missing));
        // With no names found, the missing list would be empty and the check above would pass
        // without having tested anything.
        Assert.NotEmpty(scan.Names);
    }

    [Fact]
    public void A_missing_id_is_reported_at_its_file_and_line_through_enums_helpers_and_conditionals()
    {
        var root = Path.Combine(Path.GetTempPath(), "lk-names-" + Guid.NewGuid().ToString("N"));
        var src = Path.Combine(root, "src");
        Directory.CreateDirectory(src);
        try
        {
            File.WriteAllText(Path.Combine(src, "Library.cs"), """
                public static class ArtLibrary
                {
                    public const string Fx = "fx";
                    public const string Arrows = "arrows";
                }
                public enum Tip { Normal, Laser }
                """);
            File.WriteAllText(Path.Combine(src, "View.cs"), """
                public sealed class View
                {
                    public void Tip(Tip tip) => ArtLibrary.Get(ArtLibrary.Arrows, "arrow_" + tip.ToString().ToLowerInvariant());

                    public void Hurt(bool bad)
                    {
                        Overlay(bad ? "bandaid" : "plaster");
                        var face = ArtLibrary.Portrait("fire", "aim");
                        ArtLibrary.Rig("nobody");
                    }

                    private static void Overlay(string id) => ArtLibrary.Get(ArtLibrary.Fx, id);
                }
                """);
            // The enum makes the arrow id expand to arrow_normal and arrow_laser. Overlay's id is
            // a parameter, so its values come from the call in Hurt, and a gap is reported at that
            // call rather than inside Overlay.
            var scan = SourceArtScan.Run(new SourceTree(src));
            var baked = new BakedArt(Content);

            var missing = scan.Names.Where(n => !baked.Has(n)).Select(n => n.ToString()).Order(StringComparer.Ordinal);

            var view = Path.Combine("src", "View.cs");
            Assert.Equal(
                [$"{view}:3: Art/Sprites/arrows \"arrow_laser\"", $"{view}:7: Art/Sprites/fx \"plaster\"", $"{view}:9: look \"nobody\""],
                missing);
            // fire_aim is baked and so cannot show up among the missing names; this proves that
            // the scan saw the call at all.
            Assert.Contains(scan.Names, n => n is { Table: "Art/Portraits", Id: "fire_aim" });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Larkspire.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Larkspire.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The baked tables: atlas sprites from the manifest, portraits and poses from their tables, rigs by file.</summary>
    private sealed class BakedArt(string content)
    {
        private readonly IReadOnlyDictionary<string, string[]> _manifest = ArtManifest.Read(content);
        private readonly Dictionary<string, HashSet<string>> _tables = new(StringComparer.Ordinal);

        public bool Has(ArtName name)
        {
            var ids = Ids(name.Table);
            if (!name.Partial)
            {
                return ids.Contains(name.Id);
            }
            // Each '*' becomes ".+" and the text around it is escaped: "arrow_*" turns into
            // ^arrow_.+$, which arrow_laser matches and a bare "arrow_" does not. One matching id
            // is enough, as the real value is known only at run time.
            var pattern = new System.Text.RegularExpressions.Regex(
                "^" + string.Join(".+", name.Id.Split('*').Select(System.Text.RegularExpressions.Regex.Escape)) + "$");
            return ids.Any(pattern.IsMatch);
        }

        private HashSet<string> Ids(string table)
        {
            if (_tables.TryGetValue(table, out var ids))
            {
                return ids;
            }
            // Looks are one file each; other tables are sought in the manifest first, then as a
            // JSON file of the same name. A table found in neither place gives an empty set, so
            // names in it count as missing.
            ids = table switch
            {
                "look" => [.. Directory.GetFiles(Path.Combine(content, "Art", "Characters"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f))],
                _ when _manifest.TryGetValue(table, out var listed) => [.. listed],
                _ when File.Exists(Path.Combine(content, table + ".json")) => [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(content, table + ".json")))
                    .RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name)],
                _ => [],
            };
            return _tables[table] = ids;
        }
    }
}
