/*
 * Edits a copy of a base look's drawing in place to make a derived look. LookSource parses the
 * colour map, recolours the copy and only then overlays the look's own pieces, so those keep the
 * colours they were drawn with.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Larkspire.Bake.Characters;

/// <summary>How a look built on another is made: the base's drawing recoloured, with the look's own pieces in place of the base's.</summary>
public static partial class BaseLook
{
    private static readonly string[] Painted = ["fill", "stroke", "stop-color", "color", "flood-color", "style"];

    // A skin's pieces take the place of the base's, inside the base's styling groups; its definitions join the base's.
    public static void Overlay(XDocument drawing, XDocument skin)
    {
        var defs = LookSource.Defs(drawing);
        foreach (var own in skin.Root!.Elements(LookSource.Svg + "defs").Elements())
        {
            var id = (string?)own.Attribute("id");
            // A definition with the same id gives way to the skin's, so references to that id
            // reach the new one; a definition without an id is simply added.
            defs.Elements().Where(e => id is not null && (string?)e.Attribute("id") == id).Remove();
            defs.Add(new XElement(own));
        }
        var pieces = LookSource.PieceElements(drawing);
        foreach (var (name, element) in LookSource.PieceElements(skin))
        {
            var copy = new XElement(element);
            if (pieces.TryGetValue(name, out var old))
            {
                // Replacing in place keeps the piece's position in the drawing and the styles it
                // inherits from the groups around it.
                old.ReplaceWith(copy);
            }
            else
            {
                var host = pieces.Values.FirstOrDefault()?.Parent ?? drawing.Root!;
                host.Add(copy);
            }
        }
    }

    /// <summary>
    /// Keys ignore case, a repeated key takes its last value, and blank text gives an empty map,
    /// which leaves the colours alone.
    /// </summary>
    public static Dictionary<string, string> ColourMap(string file, string text)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in text.Split((char[])[' ', '\n', '\t', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            if (parts.Length != 2 || !HexColour().IsMatch(parts[0]) || !HexColour().IsMatch(parts[1]))
            {
                throw new BakeException(file, $"recolor entry \"{pair}\" is not #RRGGBB=#RRGGBB");
            }
            map[parts[0]] = parts[1];
        }
        return map;
    }

    public static void Recolour(XElement root, Dictionary<string, string> map)
    {
        if (map.Count == 0)
        {
            return;
        }
        foreach (var attribute in root.DescendantsAndSelf().SelectMany(e => e.Attributes()).Where(a => Painted.Contains(a.Name.LocalName)))
        {
            // Each colour is looked up once, so replacements do not chain: with red=green and
            // green=blue, red ends as green.
            attribute.Value = HexColour().Replace(attribute.Value, m => map.GetValueOrDefault(m.Value, m.Value));
        }
    }

    /// <summary>
    /// The word boundary rejects longer forms such as #RRGGBBAA.
    /// </summary>
    [GeneratedRegex("#[0-9A-Fa-f]{6}\\b")]
    private static partial Regex HexColour();
}
