using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>The colours of an arena's light for a time of day and theme, and what shines in its sky.</summary>
public readonly record struct SkyPalette(
    Color Top, Color Bottom, Color World, Color Far, Color Chars, Color Sun, bool Moon, bool Stars, bool Fireflies)
{
    public static readonly SkyPalette Day = new(
        Top: H(0x8FD3FF), Bottom: H(0xE6F6FF), World: new(1, 1, 1), Far: new(0.82f, 0.93f, 1),
        Chars: new(1, 1, 1), Sun: H(0xFFE27A), Moon: false, Stars: false, Fireflies: false);

    public static readonly SkyPalette Dusk = new(
        Top: H(0x6D5BD0), Bottom: H(0xFFB38A), World: new(1, 0.88f, 0.8f), Far: new(0.86f, 0.62f, 0.72f),
        Chars: new(1, 0.93f, 0.88f), Sun: H(0xFFB86B), Moon: false, Stars: false, Fireflies: true);

    public static readonly SkyPalette DuskDark = new(
        Top: H(0x1E1A45), Bottom: H(0x4A3478), World: new(0.78f, 0.76f, 0.95f), Far: new(0.45f, 0.42f, 0.72f),
        Chars: new(0.9f, 0.9f, 1), Sun: H(0xFFF3C4), Moon: true, Stars: true, Fireflies: true);

    public static readonly SkyPalette Night = new(
        Top: H(0x151238), Bottom: H(0x3A2766), World: new(0.62f, 0.64f, 0.88f), Far: new(0.3f, 0.3f, 0.55f),
        Chars: new(0.84f, 0.84f, 1), Sun: H(0xFFF3C4), Moon: true, Stars: true, Fireflies: true);

    /// <summary>Under the dark theme day and dusk both take the dark dusk light; night is the same in both themes.</summary>
    public static SkyPalette For(TimeOfDay time, bool darkTheme) => time switch
    {
        TimeOfDay.Night => Night,
        _ when darkTheme => DuskDark,
        TimeOfDay.Dusk => Dusk,
        _ => Day,
    };

    public static Color H(uint rgb) => Palette.Hex(rgb, 1);
}
