using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The ten named colours of one theme.</summary>
public sealed class Palette
{
    public static readonly Palette Light = new()
    {
        BgTop = Hex(0xBFE6FF), BgBottom = Hex(0xFFF0DA), Card = Hex(0xFFFFFF, 0.72f), Solid = Hex(0xFFFFFF),
        Line = Hex(0xFFFFFF, 0.95f), Ink = Hex(0x2A2350), InkMuted = Hex(0x5F5985), Track = Hex(0x2A2350, 0.12f),
        Shadow = Hex(0x2A2350, 0.18f), Hill = Hex(0x8BD346),
    };

    public static readonly Palette Dark = new()
    {
        BgTop = Hex(0x1E1A45), BgBottom = Hex(0x3A2766), Card = Hex(0xFFFFFF, 0.08f), Solid = Hex(0x2E2860),
        Line = Hex(0xFFFFFF, 0.14f), Ink = Hex(0xFFFFFF), InkMuted = Hex(0xC4BEEA), Track = Hex(0xFFFFFF, 0.14f),
        Shadow = Hex(0x000000, 0.35f), Hill = Hex(0x2F7A4C),
    };

    private Palette()
    {
    }

    /// <summary>Top of the screens' background gradient.</summary>
    public Color BgTop { get; private init; }

    public Color BgBottom { get; private init; }

    /// <summary>The translucent panel fill.</summary>
    public Color Card { get; private init; }

    /// <summary>The opaque panel fill.</summary>
    public Color Solid { get; private init; }

    /// <summary>Panel outlines.</summary>
    public Color Line { get; private init; }

    public Color Ink { get; private init; }

    public Color InkMuted { get; private init; }

    /// <summary>The empty part of bars and sliders.</summary>
    public Color Track { get; private init; }

    public Color Shadow { get; private init; }

    /// <summary>The decorative ground.</summary>
    public Color Hill { get; private init; }

    public static Color Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
