using Larkspire.Engine;

namespace Larkspire.Views.Archers;

/// <summary>One look's cut-out puppet: its part sprites, body measures and bow, shared by every view of that look.</summary>
public sealed class RigAsset
{
    private readonly Dictionary<string, Sprite> _parts = new(StringComparer.Ordinal);

    internal RigAsset(string id) => Id = id;

    /// <summary>The look id the rig was asked for under.</summary>
    public string Id { get; }

    public string? Name { get; internal set; }

    public bool Hero { get; internal set; }

    /// <summary>Body scale factor, at least 0.1.</summary>
    public float Scale { get; internal set; } = 0.1f;

    public bool HasCape { get; internal set; }

    public bool Boss { get; internal set; }

    public bool WeakSpot { get; internal set; }

    /// <summary>"long" or "crossbow"; none is a long bow.</summary>
    public string? BowStyle { get; internal set; }

    public Color StringColor { get; internal set; } = Color.White;

    public bool StringGlow { get; internal set; }

    public float UnitsPerMeter { get; internal set; }

    /// <summary>Texture pixels per world metre: the pixels per unit of every part sprite.</summary>
    public float PxPerMeter { get; internal set; }

    public RigDims Dims { get; internal set; } = new();

    public IReadOnlyDictionary<string, Sprite> Parts => _parts;

    /// <summary>The look's palette; the first swatch marks a skin in the menus.</summary>
    public IReadOnlyList<Color> Swatches { get; internal set; } = [];

    /// <summary>World metres per rig unit.</summary>
    public float Meters => Scale / UnitsPerMeter;

    public bool Crossbow => BowStyle == "crossbow";

    public Sprite? Part(string name) => _parts.GetValueOrDefault(name);

    internal void AddPart(string name, Sprite sprite) => _parts[name] = sprite;

    /// <summary>The first part whose rectangle in the file does not lie within the sheet; its sprite is cut short to fit.</summary>
    internal string? Misfit { get; set; }
}
