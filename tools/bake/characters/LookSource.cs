using System.Xml;
using System.Xml.Linq;

namespace Larkspire.Bake.Characters;

/// <summary>
/// One archer look read from its SVG: the pieces by name and the rig settings on the root element. A look may name
/// a base look whose pieces it takes, recoloured, replacing only the pieces it draws itself.
/// </summary>
public sealed class LookSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace Rig = "urn:larkspire:rig";

    public static readonly string[] Limbs = ["upper_arm", "forearm", "hand", "upper_leg", "lower_leg", "foot"];
    public static readonly string[] Heads = ["head_normal", "head_aim", "head_hurt", "head_happy"];

    /// <summary>Every piece a look must draw; the cape is the one piece a look may go without.</summary>
    public static readonly string[] Required = [.. Limbs, "torso", "gear", "quiver", "bow", .. Heads];

    public static readonly string[] All = [.. Required, "cape"];

    private LookSource(string id, string file, XDocument document, Dictionary<string, string> settings)
    {
        Id = id;
        File = file;
        Document = document;
        Settings = settings;
    }

    public string Id { get; }

    /// <summary>The file the look was read from, as the build names it in errors.</summary>
    public string File { get; }

    /// <summary>The whole drawing: shared definitions, this look's definitions and its pieces.</summary>
    public XDocument Document { get; }

    /// <summary>The rig attributes of the root element, a base look's included.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    public bool HasPiece(string name) => PieceElements(Document).ContainsKey(name);

    /// <summary>Reads every look of a folder; a file whose name starts with "_" holds definitions shared by all.</summary>
    public static List<LookSource> ReadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal).ToList();
        var shared = files.Where(f => Path.GetFileName(f).StartsWith('_')).Select(f => (f, Parse(f))).ToList();
        var raw = files.Where(f => !Path.GetFileName(f).StartsWith('_'))
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => (File: f, Doc: Parse(f)));
        var done = new Dictionary<string, LookSource>();
        foreach (var id in raw.Keys)
        {
            Resolve(id, raw, shared, done, []);
        }
        return [.. raw.Keys.Select(id => done[id])];
    }

    private static LookSource Resolve(string id, Dictionary<string, (string File, XDocument Doc)> raw,
        List<(string File, XDocument Doc)> shared, Dictionary<string, LookSource> done, HashSet<string> chain)
    {
        if (done.TryGetValue(id, out var ready))
        {
            return ready;
        }
        var (file, doc) = raw[id];
        CheckIds(file, doc);
        var root = doc.Root!;
        var settings = root.Attributes().Where(a => a.Name.Namespace == Rig)
            .ToDictionary(a => a.Name.LocalName, a => a.Value.Trim());

        XDocument drawing;
        if (settings.TryGetValue("base", out var baseId))
        {
            if (!raw.ContainsKey(baseId))
            {
                throw new BakeException(file, $"base look \"{baseId}\" has no source");
            }
            if (!chain.Add(id))
            {
                throw new BakeException(file, $"base look \"{baseId}\" leads back to \"{id}\"");
            }
            var parent = Resolve(baseId, raw, shared, done, chain);
            drawing = new XDocument(parent.Document);
            BaseLook.Recolour(drawing.Root!, BaseLook.ColourMap(file, settings.GetValueOrDefault("recolor", "")));
            BaseLook.Overlay(drawing, doc);
            var merged = new Dictionary<string, string>(parent.Settings);
            foreach (var (key, value) in settings)
            {
                merged[key] = value;
            }
            merged.Remove("recolor");
            merged.Remove("base");
            settings = merged;
        }
        else
        {
            drawing = new XDocument(doc);
            var defs = Defs(drawing);
            foreach (var (_, library) in shared)
            {
                foreach (var libraryDefs in library.Root!.Elements(Svg + "defs"))
                {
                    defs.AddFirst(libraryDefs.Elements().Select(e => new XElement(e)));
                }
            }
        }

        var look = new LookSource(id, file, drawing, settings);
        var missing = Required.Where(p => !look.HasPiece(p)).ToList();
        if (missing.Count > 0)
        {
            throw new BakeException(file, $"look \"{id}\" lacks the piece{(missing.Count > 1 ? "s" : "")} {string.Join(", ", missing)}");
        }
        done[id] = look;
        return look;
    }

    /// <summary>The elements that are pieces, by name: any element outside the definitions whose id is a piece name.</summary>
    public static Dictionary<string, XElement> PieceElements(XDocument doc) => doc.Descendants()
        .Where(e => All.Contains((string?)e.Attribute("id")) && !e.Ancestors(Svg + "defs").Any())
        .ToDictionary(e => (string)e.Attribute("id")!);

    private static XDocument Parse(string file)
    {
        try
        {
            var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
            if (doc.Root?.Name != Svg + "svg")
            {
                throw new BakeException(file, "the root element is not an SVG <svg>");
            }
            return doc;
        }
        catch (XmlException e)
        {
            throw new BakeException(file, $"malformed SVG: {e.Message}");
        }
    }

    private static void CheckIds(string file, XDocument doc)
    {
        var seen = new Dictionary<string, int>();
        foreach (var element in doc.Descendants())
        {
            var id = (string?)element.Attribute("id");
            if (id is null)
            {
                continue;
            }
            var line = ((IXmlLineInfo)element).LineNumber;
            if (!seen.TryAdd(id, line))
            {
                throw new BakeException(file, $"duplicate id \"{id}\" on lines {seen[id]} and {line}");
            }
        }
    }

    internal static XElement Defs(XDocument doc)
    {
        var defs = doc.Root!.Element(Svg + "defs");
        if (defs is null)
        {
            defs = new XElement(Svg + "defs");
            doc.Root.AddFirst(defs);
        }
        return defs;
    }
}
