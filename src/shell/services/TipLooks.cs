using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell;

/// <summary>
/// What the game shows of one arrow tip beyond the rules: the arrow's sprite in the arrows atlas, the glyph and
/// colour of its tile, the key of its name, and the idea card that teaches it (none for the normal arrow).
/// </summary>
public sealed record TipLook(ArrowTip Tip, string Sprite, string Icon, Color Colour, string NameKey, IdeaCard? Card)
{
    public string Name => Loc.T(NameKey);
}

/// <summary>One row per arrow tip, in the tips' order.</summary>
public static class TipLooks
{
    private static readonly TipLook[] Rows =
    [
        new(ArrowTip.Normal, "arrow_normal", Icons.ArrowForward, Palette.Hex(0x2ED3A0), "tipname_Normal", null),
        new(ArrowTip.Fire, "arrow_fire", Icons.LocalFireDepartment, Palette.Hex(0xFF8A3D), "tipname_Fire", IdeaCard.TipFire),
        new(ArrowTip.Electric, "arrow_electric", Icons.ElectricBolt, Palette.Hex(0xE0A800), "tipname_Electric", IdeaCard.TipElectric),
        new(ArrowTip.Split, "arrow_split", Icons.CallSplit, Palette.Hex(0x9D86FF), "tipname_Split", IdeaCard.TipSplit),
        new(ArrowTip.Bomb, "arrow_bomb", Icons.Bomb, Palette.Hex(0xFF5A6E), "tipname_Bomb", IdeaCard.TipBomb),
        new(ArrowTip.Heavy, "arrow_heavy", Icons.Weight, Palette.Hex(0x8E7A5B), "tipname_Heavy", IdeaCard.TipHeavy),
        new(ArrowTip.Ice, "arrow_ice", Icons.AcUnit, Palette.Hex(0x38BDF8), "tipname_Ice", IdeaCard.TipIce),
        new(ArrowTip.Poison, "arrow_poison", Icons.Science, Palette.Hex(0x6FBF2F), "tipname_Poison", IdeaCard.TipPoison),
    ];

    public static IReadOnlyList<TipLook> All => Rows;

    /// <summary>The tip's row; a value outside the tips looks like the normal arrow.</summary>
    public static TipLook Of(ArrowTip tip) => TipTable.IsTip(tip) ? Rows[(int)tip] : Rows[0];

    /// <summary>The row of the tip an idea card teaches, if it teaches one.</summary>
    public static TipLook? OfCard(IdeaCard card)
    {
        foreach (var row in Rows)
        {
            if (row.Card == card)
            {
                return row;
            }
        }
        return null;
    }
}
