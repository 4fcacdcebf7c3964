/*
 * Holds a look's rig settings and parses them from its text attributes. Read fills in defaults for
 * most absent keys and throws a BakeException naming the look's file when a value is malformed, so
 * a bad look stops before it is drawn. RigFile fills the same class from baked JSON without going
 * through these checks. PixelsPerUnit ties the settings to the pixel size of the pieces.
 */
using System.Globalization;
using Larkspire.Views.Archers;

namespace Larkspire.Bake.Characters;

/// <summary>The rig description of a look, read from the "rig:" attributes of its SVG root.</summary>
public sealed class RigSettings
{
    /// <summary>
    /// With PxPerMeter this fixes the texture density: 270 / 140 is about 1.93 pixels a unit at
    /// scale 1, and about 2.89 at scale 1.5.
    /// </summary>
    public const float UnitsPerMeter = 140;
    // Twenty looks share the art's memory with the world: at this density a look decodes to about 2 MB and still
    // holds its lines at three times match size.
    public const float PxPerMeter = 270;

    public string Name = "";
    public bool Hero;
    public float Scale = 1;
    public bool Boss;
    public bool WeakSpot;
    public string BowStyle = "long";
    public string StringColor = "#FFFFFF";
    public bool StringGlow;
    public List<string> Swatches = [];
    public RigDims Dims = new();

    /// <summary>
    /// When true, RigPainter draws no bowstring, though it still draws a visible arrow.
    /// </summary>
    public bool Crossbow => BowStyle == "crossbow";

    /// <summary>Texture pixels per rig unit: the archer is drawn at its own body scale.</summary>
    public float PixelsPerUnit => PxPerMeter / UnitsPerMeter * Scale;

    /// <summary>
    /// The name falls back to the look's id; swatches are the one key that must be present.
    /// </summary>
    public static RigSettings Read(LookSource look)
    {
        var s = look.Settings;
        var file = look.File;
        var rig = new RigSettings
        {
            Name = s.GetValueOrDefault("name", look.Id),
            Hero = Flag(file, s, "hero"),
            Scale = Number(file, s, "scale", 1),
            Boss = Flag(file, s, "boss"),
            WeakSpot = Flag(file, s, "weakSpot"),
            BowStyle = s.GetValueOrDefault("bowStyle", "long"),
            StringColor = Colour(file, s.GetValueOrDefault("stringColor", "#FFFFFF")),
            StringGlow = Flag(file, s, "stringGlow"),
        };
        if (rig.BowStyle is not ("long" or "crossbow"))
        {
            throw new BakeException(file, $"bowStyle \"{rig.BowStyle}\" is neither long nor crossbow");
        }
        // Scale multiplies the pixel density, and RigPainter's string widths stop following it
        // below this same 0.1.
        if (rig.Scale < 0.1f)
        {
            throw new BakeException(file, $"scale {rig.Scale} is below 0.1");
        }
        if (!s.TryGetValue("swatches", out var swatches))
        {
            throw new BakeException(file, "no swatches: the first one is the look's main colour in the menus");
        }
        rig.Swatches = [.. swatches.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => Colour(file, c))];
        // An entry such as "TW=30" sets the public RigDims field of exactly that name, case
        // included. Measures left out keep their defaults, and a repeated one takes the last
        // value.
        foreach (var pair in s.GetValueOrDefault("dims", "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=');
            // Without exactly one equals sign the field stays null, and the test below then stops
            // before it touches kv[1].
            var field = kv.Length == 2 ? typeof(RigDims).GetField(kv[0]) : null;
            if (field is null || !float.TryParse(kv[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                throw new BakeException(file, $"dims entry \"{pair}\" is not NAME=number of a body measure");
            }
            // Reflection changes this instance only while RigDims is a class; a struct would be
            // boxed and the value lost.
            field.SetValue(rig.Dims, value);
        }
        return rig;
    }

    /// <summary>
    /// An absent key means false, but a present one must be lower-case true or false; "True"
    /// throws.
    /// </summary>
    private static bool Flag(string file, IReadOnlyDictionary<string, string> s, string key) =>
        s.TryGetValue(key, out var v) ? v switch
        {
            "true" => true,
            "false" => false,
            _ => throw new BakeException(file, $"{key} \"{v}\" is neither true nor false"),
        } : false;

    /// <summary>
    /// Parsing ignores the machine's culture, so "1.5" means the same where the decimal sign is a
    /// comma.
    /// </summary>
    private static float Number(string file, IReadOnlyDictionary<string, string> s, string key, float fallback)
    {
        if (!s.TryGetValue(key, out var v))
        {
            return fallback;
        }
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            ? n : throw new BakeException(file, $"{key} \"{v}\" is not a number");
    }

    /// <summary>
    /// Returns the text in upper case: "#ff8800" becomes "#FF8800", while "#f80" fails on its
    /// length.
    /// </summary>
    private static string Colour(string file, string text) =>
        text.Length == 7 && text[0] == '#' && uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
            ? text.ToUpperInvariant() : throw new BakeException(file, $"colour \"{text}\" is not #RRGGBB");
}
