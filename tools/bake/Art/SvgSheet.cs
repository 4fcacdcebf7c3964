using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Larkspire.Bake.Art;

/// <summary>
/// One hand-written SVG source: shared <c>&lt;defs&gt;</c> and one top-level <c>&lt;g id&gt;</c> per sprite.
/// Coordinates are centimetres, y down; a sprite's pivot is the origin. Optional attributes in the <c>lk</c>
/// namespace: <c>lk:box="x y w h"</c> fixes the cell (tiles and slices), otherwise the cell hugs the drawing;
/// <c>lk:border="left bottom right top"</c> marks a nine-slice; <c>lk:scale</c> (on the root or a sprite) is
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

    public static SvgSheet Load(string file)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Load(file);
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
        var defs = string.Concat(root.Elements(Svg + "defs").Select(d => Clean(d).ToString(SaveOptions.DisableFormatting)));
        var sprites = new List<SpriteSource>();
        foreach (var g in root.Elements())
        {
            if (g.Name == Svg + "defs" || g.Name == Svg + "title" || g.Name == Svg + "desc")
            {
                continue;
            }
            var id = (string?)g.Attribute("id");
            if (g.Name != Svg + "g" || string.IsNullOrWhiteSpace(id))
            {
                throw new BakeException(file, $"line {Line(g)}: every top-level drawing must be a <g> with an id");
            }
            sprites.Add(new SpriteSource(
                Id: id,
                File: file,
                Scale: Number(file, g, "scale", scale),
                Box: Numbers(file, g, "box", 4),
                Border: Numbers(file, g, "border", 4),
                Body: Clean(g).ToString(SaveOptions.DisableFormatting)));
        }
        if (sprites.Count == 0)
        {
            throw new BakeException(file, "no sprite: add a top-level <g id=\"...\">");
        }
        return new SvgSheet(file, defs, sprites);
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
