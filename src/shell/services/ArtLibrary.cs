using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>
/// The built-in sprite art: atlases (a texture and a JSON sprite table under one path) cut into named sprites on
/// first use and kept, misses included, for the life of the process.
/// </summary>
public static class ArtLibrary
{
    public const string Arrows = "arrows";
    public const string Props = "props";
    public const string Scenery = "scenery";
    public const string Backdrop = "backdrop";
    public const string Fx = "fx";
    public const string Ui = "ui";

    private const float DefaultPixelsPerUnit = 100;

    /// <summary>The pixels per unit a sprite may be drawn at: outside them a sprite is a speck or fills a world.</summary>
    public const float MinPixelsPerUnit = 1;

    public const float MaxPixelsPerUnit = 10000;

    /// <summary>How many of its own sizes a sprite's pivot may lie from its corner (the shipped art stays within 5).</summary>
    public const float PivotReach = 16;

    // What every match draws from; read ahead, they no longer hold up the frame that opens the first level.
    private static readonly string[] MatchAtlases =
        ["Art/Sprites/" + Fx, "Art/Sprites/" + Scenery, "Art/Sprites/" + Backdrop, "Art/Sprites/" + Props, "Art/Sprites/" + Arrows, "Art/Portraits"];

    internal static Dictionary<string, Atlas> Atlases { get; } = new(StringComparer.Ordinal);

    public static Sprite? Get(string group, string id) => From("Art/Sprites/" + group, id, 0);

    /// <summary>Reads the next of the match's atlases not read yet, one a call, so a caller can spread them over frames; false when all are.</summary>
    public static bool ReadAhead()
    {
        foreach (var path in MatchAtlases)
        {
            if (!Atlases.ContainsKey(path))
            {
                Load(path);
                return true;
            }
        }
        return false;
    }

    /// <summary>An archer's face for menus and the match HUD.</summary>
    public static Sprite? Portrait(string look, string expression = "normal") =>
        From("Art/Portraits", look + "_" + expression, DefaultPixelsPerUnit);

    public static Sprite? Pose(string look, string pose = "idle") => From("Art/Poses", look + "_" + pose, DefaultPixelsPerUnit);

    /// <summary>The number at a key of a parsed JSON object; 0 when missing or not a number.</summary>
    public static float F(JsonMap d, string k) => d.TryGetValue(k, out var v) ? ToF(v) : 0;

    public static float ToF(object? o) => o is double d ? (float)d : 0;

    /// <summary>Cuts the sprite an entry describes (rectangle and pivot in pixels from the top-left) out of a texture.</summary>
    public static Sprite Make(Texture texture, JsonMap e, float ppm)
    {
        float x = F(e, "x"), y = F(e, "y"), w = F(e, "w"), h = F(e, "h"), px = F(e, "px"), py = F(e, "py");
        var rect = new Rect(x, texture.Height - y - h, w, h);
        var pivot = new Vector2(w != 0 ? px / w : 0, h != 0 ? 1 - py / h : 1);
        var border = e.TryGetValue("border", out var b) && b is JsonList { Count: 4 } list
            ? new Border(ToF(list[0]), ToF(list[1]), ToF(list[2]), ToF(list[3]))
            : default;
        return Sprite.Create(texture, rect, pivot, ppm, border);
    }

    /// <summary>"#RRGGBB" (any number of leading "#") as an opaque colour; white when it is not hexadecimal.</summary>
    public static Color ParseHex(string? hex)
    {
        if (string.IsNullOrEmpty(hex))
        {
            return Color.White;
        }
        var digits = hex.TrimStart('#');
        if (!uint.TryParse(digits.Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return Color.White;
        }
        return Palette.Hex(rgb & 0xFFFFFF);
    }

    public static void ResetStatics() => Atlases.Clear();

    private static Sprite? From(string path, string id, float ppmOverride)
    {
        var atlas = Load(path);
        if (atlas.Cache.TryGetValue(id, out var cached))
        {
            return cached;
        }
        Sprite? sprite = null;
        if (atlas.Texture is { } texture && atlas.Sprites is { } table && table.TryGetValue(id, out var entry) && entry is JsonMap e)
        {
            var stored = F(e, "ppm");
            var ppm = ppmOverride > 0 ? ppmOverride : stored > 0 ? stored : DefaultPixelsPerUnit;
            sprite = Make(texture, e, ppm);
            sprite.Name = id;
        }
        atlas.Cache[id] = sprite;
        return sprite;
    }

    private static Atlas Load(string path)
    {
        if (Atlases.TryGetValue(path, out var atlas))
        {
            return atlas;
        }
        var loop = GameLoop.Current;
        var texture = loop?.Assets.Texture(path);
        var text = loop?.Assets.Text(path);
        var (sprites, spoilt) = Table(text, texture);
        atlas = new Atlas { Texture = texture, Sprites = sprites };
        // A file that is there but unreadable has been reported by the reader; one warning an atlas is enough.
        var reported = loop is not null && ((texture is null && loop.Assets.HasTexture(path)) || (text is null && loop.Assets.HasText(path)));
        if (texture is not null && text is not null && sprites is null)
        {
            loop?.Log.Warning($"Damaged art atlas {path}: its sprite table is unreadable");
        }
        else if ((texture is null || sprites is null) && !reported)
        {
            loop?.Log.Warning("Missing art atlas " + path);
        }
        else if (spoilt > 0 && !reported)
        {
            loop?.Log.Warning($"Damaged art atlas {path}: {(spoilt == 1 ? "a sprite" : $"{spoilt} sprites")} left out");
        }
        Atlases[path] = atlas;
        return atlas;
    }

    /// <summary>
    /// Whether an entry's rectangle lies within the texture and its pivot, pixels per unit and borders are numbers a
    /// sprite can be cut with; a damaged description can give neither a sprite outside its picture nor one of no size.
    /// </summary>
    public static bool Fits(Texture texture, JsonMap e)
    {
        float x = F(e, "x"), y = F(e, "y"), w = F(e, "w"), h = F(e, "h"), ppm = F(e, "ppm");
        if (!(x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= texture.Width && y + h <= texture.Height)
            || !(Math.Abs(F(e, "px")) <= PivotReach * w) || !(Math.Abs(F(e, "py")) <= PivotReach * h)
            || !(ppm <= 0 || ppm is >= MinPixelsPerUnit and <= MaxPixelsPerUnit))
        {
            return false;
        }
        if (e.TryGetValue("border", out var b) && b is JsonList { Count: 4 } list)
        {
            float left = ToF(list[0]), bottom = ToF(list[1]), right = ToF(list[2]), top = ToF(list[3]);
            return left >= 0 && bottom >= 0 && right >= 0 && top >= 0 && left + right <= w && bottom + top <= h;
        }
        return true;
    }

    // Sprite ids are written in letters, digits, "_" and "-": any other character is a spoilt byte of the table.
    private static bool IsName(string id) => id.Length > 0 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    // The sprite table, without the entries no sprite can be cut from, and how many of those there were.
    private static (JsonMap? Sprites, int Spoilt) Table(string? text, Texture? texture)
    {
        if (text is null)
        {
            return (null, 0);
        }
        JsonMap? sprites;
        try
        {
            sprites = Json.Read(text) is JsonMap root && root.TryGetValue("sprites", out var s) && s is JsonMap table ? table : null;
        }
        catch (FormatException)
        {
            return (null, 0);
        }
        if (sprites is null || texture is null)
        {
            return (sprites, 0);
        }
        var spoilt = sprites.Where(p => !IsName(p.Key) || (p.Value is JsonMap e && !Fits(texture, e))).Select(p => p.Key).ToList();
        foreach (var id in spoilt)
        {
            sprites.Remove(id);
        }
        return (sprites, spoilt.Count);
    }

    /// <summary>One atlas: its texture, its sprite table and the sprites cut so far.</summary>
    internal sealed class Atlas
    {
        public Texture? Texture { get; init; }

        public JsonMap? Sprites { get; init; }

        public Dictionary<string, Sprite?> Cache { get; } = new(StringComparer.Ordinal);
    }
}
