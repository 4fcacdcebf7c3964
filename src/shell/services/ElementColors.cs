/*
 * Two switches build an element's main and glow colours from packed RGB; an element without an arm
 * gets white, so a new one needs an arm in both switches to have its own colours.
 */
using Larkspire.Engine;
using Larkspire.Rules;

namespace Larkspire.Shell;

/// <summary>Each arrow element's colour and its lighter companion.</summary>
public static class ElementColors
{
    public static Color Main(Element e) => e switch
    {
        Element.Fire => Palette.Hex(0xFF8A3D),
        Element.Electric => Palette.Hex(0xFFD23F),
        Element.Bomb => Palette.Hex(0xFF5A6E),
        Element.Ice => Palette.Hex(0x7FD6F7),
        Element.Poison => Palette.Hex(0x9BE15D),
        _ => Color.White,
    };

    public static Color Glow(Element e) => e switch
    {
        Element.Fire => Palette.Hex(0xFFD2A6),
        Element.Electric => Palette.Hex(0xFFF3C4),
        Element.Bomb => Palette.Hex(0xFFB800),
        Element.Ice => Palette.Hex(0xE6F6FF),
        Element.Poison => Palette.Hex(0xC6FF4A),
        _ => Color.White,
    };
}
