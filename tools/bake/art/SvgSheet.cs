using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Larkspire.Bake.Art;

/// <summary>
/// One hand-written SVG source: shared <c>&lt;defs&gt;</c> and one top-level <c>&lt;g id&gt;</c> per sprite.
/// Coordinates are centimetres, y down; a sprite's pivot is the origin. Optional attributes in the <c>lk</c>
/// namespace: a top-level <c>&lt;g&gt;</c> without an id is a style that its sprites inherit;
/// <c>lk:box="x y w h"</c> fixes the cell (tiles and slices), otherwise the cell hugs the drawing;
/// <c>lk:border="left bottom right top"</c> marks a nine-slice; <c>lk:defs="file.svg"</c> on the root borrows the
/// definitions of another file (a path relative to this one), so two sheets can share one drawing; <c>lk:scale</c> (on the root or a sprite) is
/// pixels per centimetre, 2 unless said.
/// </summary>
public sealed class SvgSheet
{
    public const string LkNamespace = "urn:larkspire:art";
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace Lk = LkNamespace;

    private SvgSheet(string file, string defs, IReadOnlyList<SpriteSource> sprites)
    {
        File = file;
        Defs = defs;
        Sprites = sprites;
    }

    public string File { get; }

    /// <summary>The shared definitions, as SVG text, prepended to every sprite of the sheet.</summary>
    public string Defs { get; }

    public IReadOnlyList<SpriteSource> Sprites { get; }

    public static SvgSheet Load(string file) => Load(file, requireSprites: true);

    private static SvgSheet Load(string file, bool requireSprites)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new BakeException(file, $"not well-formed XML: {e.Message}");
        }
        var root = doc.Root!;
        if (root.Name != Svg + "svg")
        {
            throw new BakeException(file, "the root element must be <svg> in the SVG namespace");
        }
        var scale = Number(file, root, "scale", 2f);
        var defs = Borrowed(file, root) + string.Concat(root.Elements(Svg + "defs").Select(d => Clean(d).ToString(SaveOptions.DisableFormatting)));
        var sprites = new List<SpriteSource>();
        Collect(file, root.Elements(), scale, "", "", sprites);
        if (sprites.Count == 0 && requireSprites)
        {
            throw new BakeException(file, "no sprite: add a top-level <g id=\"...\">");
        }
        return new SvgSheet(file, defs, sprites);
    }

    // A top-level <g> with an id is a sprite; one without is a style wrapped round each sprite inside it.
    private static void Collect(string file, IEnumerable<XElement> elements, float scale, string open, string close,
        List<SpriteSource> sprites)
    {
        foreach (var g in elements)
        {
            if (g.Name == Svg + "defs" || g.Name == Svg + "title" || g.Name == Svg + "desc")
            {
                continue;
            }
            if (g.Name != Svg + "g")
            {
                throw new BakeException(file, $"line {Line(g)}: every top-level drawing must be a <g> with an id");
            }
            var id = (string?)g.Attribute("id");
            if (string.IsNullOrWhiteSpace(id))
            {
                var style = Clean(new XElement(g.Name, g.Attributes())).ToString(SaveOptions.DisableFormatting);
                var tag = style.EndsWith("/>", StringComparison.Ordinal) ? style[..^2] + ">" : style[..style.IndexOf("</", StringComparison.Ordinal)];
                Collect(file, g.Elements(), Number(file, g, "scale", scale), open + tag, "</g>" + close, sprites);
                continue;
            }
            sprites.Add(new SpriteSource(
                Id: id,
                File: file,
                Scale: Number(file, g, "scale", scale),
                Box: Numbers(file, g, "box", 4),
                Border: Numbers(file, g, "border", 4),
                Body: open + Clean(g).ToString(SaveOptions.DisableFormatting) + close));
        }
    }

    private static string Borrowed(string file, XElement root)
    {
        var other = (string?)root.Attribute(Lk + "defs");
        if (other is null)
        {
            return "";
        }
        var path = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, other));
        if (!System.IO.File.Exists(path))
        {
            throw new BakeException(file, $"lk:defs names \"{other}\", which does not exist");
        }
        return Load(path, requireSprites: false).Defs;
    }

    private static int Line(XElement e) => ((IXmlLineInfo)e).LineNumber;

    // A copy without the baker's own attributes, so the renderer sees plain SVG.
    private static XElement Clean(XElement e)
    {
        var copy = new XElement(e);
        foreach (var el in copy.DescendantsAndSelf())
        {
            el.Attributes().Where(a => a.Name.Namespace == Lk || a.IsNamespaceDeclaration).Remove();
        }
        return copy;
    }

    private static float Number(string file, XElement e, string name, float fallback)
    {
        var text = (string?)e.Attribute(Lk + name);
        if (text is null)
        {
            return fallback;
        }
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v <= 0)
        {
            throw new BakeException(file, $"line {Line(e)}: lk:{name} must be a positive number, not \"{text}\"");
        }
        return v;
    }

    private static float[]? Numbers(string file, XElement e, string name, int count)
    {
        var text = (string?)e.Attribute(Lk + name);
        if (text is null)
        {
            return null;
        }
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                values = [];
                break;
            }
        }
        if (values.Length != count)
        {
            throw new BakeException(file, $"line {Line(e)}: lk:{name} needs {count} numbers, not \"{text}\"");
        }
        return values;
    }
}

/// <summary>One sprite of a sheet, before rasterising.</summary>
/// <param name="Scale">Pixels per centimetre.</param>
/// <param name="Box">The cell in centimetres (x, y, width, height), or none to hug the drawing.</param>
/// <param name="Border">Nine-slice borders in centimetres (left, bottom, right, top), or none.</param>
public sealed record SpriteSource(string Id, string File, float Scale, float[]? Box, float[]? Border, string Body);
