/*
 * Maps a button style to its three opaque colours through one switch: For picks the row, and Of
 * turns the packed 0xRRGGBB numbers into colours with Palette.Hex on each call.
 */
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The nine looks of a raised button.</summary>
public enum ButtonStyle
{
    Gold = 0,
    Play = 1,
    Primary = 2,
    Success = 3,
    Info = 4,
    Danger = 5,
    Pvp = 6,
    Training = 7,
    Locked = 8,
}

/// <summary>A raised button's top, raised side and label colours; the same in both themes.</summary>
public readonly record struct ButtonColors(Color Face, Color Edge, Color Text)
{
    private static readonly Color Ink = Palette.Hex(0x2A2350);
    private static readonly Color White = Palette.Hex(0xFFFFFF);

    /// <summary>
    /// Primary has no arm of its own: it and any value outside the enum take the last arm, so a
    /// style added without an arm looks like Primary instead of throwing.
    /// </summary>
    public static ButtonColors For(ButtonStyle style) => style switch
    {
        ButtonStyle.Gold => Of(0xFFD23F, 0xD4A514, Ink),
        ButtonStyle.Play => Of(0xF0641E, 0xB8460F, White),
        ButtonStyle.Success => Of(0x12A67A, 0x0B7555, White),
        ButtonStyle.Info => Of(0x1C9AD6, 0x13709E, White),
        ButtonStyle.Danger => Of(0xE5484D, 0xB02D32, White),
        ButtonStyle.Pvp => Of(0xE83E8C, 0xB02467, White),
        ButtonStyle.Training => Of(0x8E7A5B, 0x65563F, White),
        ButtonStyle.Locked => Of(0xA9A4C9, 0x7D78A3, White),
        _ => Of(0x6D4AFF, 0x4A2BD1, White),
    };

    private static ButtonColors Of(uint face, uint edge, Color text) => new(Palette.Hex(face), Palette.Hex(edge), text);
}
