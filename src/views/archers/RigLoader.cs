/*
 * Builds a RigAsset from a look's JSON text: the plain fields first, then one sprite for each
 * object under "parts", cut from the given texture. Apart from a floor under the scale it does not
 * judge the numbers; it notes the first part that does not fit the sheet, and RigCheck.Flaw turns
 * that into a refusal.
 */
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>Reads a rig description (JSON) over its texture; wrong or missing values take their defaults silently.</summary>
public static class RigLoader
{
    /// <summary>The rig, or none when the root is not an object; malformed JSON raises the reader's format error.</summary>
    public static RigAsset? Read(string look, Texture texture, string json)
    {
        if (Json.Read(json) is not JsonMap root)
        {
            return null;
        }
        // A missing name becomes the look id and a missing bow style "long", but one present with
        // another type becomes null, which Crossbow reads as no crossbow. A scale of 0 or less
        // ends up as 0.1.
        var rig = new RigAsset(look)
        {
            Name = root.TryGetValue("name", out var name) ? name as string : look,
            Hero = Number(root, "hero") > 0.5f,
            Scale = MathF.Max(0.1f, Number(root, "scale")),
            HasCape = Flag(root, "hasCape"),
            Boss = Flag(root, "boss"),
            WeakSpot = Flag(root, "weakSpot"),
            BowStyle = root.TryGetValue("bowStyle", out var bow) ? bow as string : "long",
            StringGlow = Flag(root, "stringGlow"),
            UnitsPerMeter = Number(root, "unitsPerMeter"),
            PxPerMeter = Number(root, "pxPerMeter"),
            StringColor = ArtLibrary.ParseHex(root.GetValueOrDefault("stringColor") as string),
            Swatches = Swatches(root.GetValueOrDefault("swatches")),
            Dims = root.GetValueOrDefault("dims") is JsonMap dims ? Dims(dims) : new RigDims(),
        };
        if (root.GetValueOrDefault("parts") is JsonMap parts)
        {
            foreach (var (part, entry) in parts)
            {
                if (entry is JsonMap e)
                {
                    if (!ArtLibrary.Fits(texture, e))
                    {
                        // Keeps the first misfit only; the sprite is still made, and reading goes
                        // on.
                        rig.Misfit ??= part;
                    }
                    var sprite = ArtLibrary.Make(texture, e, rig.PxPerMeter);
                    sprite.Name = look + "_" + part;
                    rig.AddPart(part, sprite);
                }
            }
        }
        return rig;
    }

    // Inside a "dims" object every key is read as it stands: a missing one is 0, not its default.
    private static RigDims Dims(JsonMap d) => new()
    {
        TW = Number(d, "TW"), TH = Number(d, "TH"), UA = Number(d, "UA"), FA = Number(d, "FA"),
        UL = Number(d, "UL"), LL = Number(d, "LL"), WUA = Number(d, "wUA"), WFA = Number(d, "wFA"),
        WUL = Number(d, "wUL"), WLL = Number(d, "wLL"), HR = Number(d, "hr"), BH = Number(d, "bH"),
        BD = Number(d, "bD"), K = Number(d, "k"),
    };

    /// <summary>
    /// An entry that is not a string is passed on as null instead of being skipped, so the other
    /// swatches keep their places.
    /// </summary>
    private static Color[] Swatches(object? value) =>
        value is JsonList list ? [.. list.Select(item => ArtLibrary.ParseHex(item as string))] : [];

    private static float Number(JsonMap map, string key) => ArtLibrary.F(map, key);

    /// <summary>
    /// Only a JSON true counts: 1 or "true" gives false, unlike "hero", which is read as a number.
    /// </summary>
    private static bool Flag(JsonMap map, string key) => map.GetValueOrDefault(key) is true;
}
