/*
 * Keeps one TipDef per tip in an array whose slot is the enum's numeric value. CreateDefault fills
 * all the slots through Set, while a table made with new alone holds nulls until Set is called.
 * The indexer hands out the stored object, not a copy, so editing it changes the tip for everyone
 * using that table.
 */
namespace Larkspire.Rules;

/// <summary>The eight arrow tips of one match, indexed by <see cref="ArrowTip"/>.</summary>
public sealed class TipTable
{
    /// <summary>The last tip: the tips run from <see cref="ArrowTip.Normal"/> to it without a gap.</summary>
    public const ArrowTip Last = ArrowTip.Poison;

    /// <summary>
    /// With Poison at 7 this is 8; Fighter sizes its ammunition array with it, so both share the
    /// same slots.
    /// </summary>
    public const int Count = (int)Last + 1;

    /// <summary>
    /// Rejects numbers cast to ArrowTip that lie outside the array, for which the indexer and Set
    /// would throw.
    /// </summary>
    public static bool IsTip(ArrowTip tip) => tip is >= ArrowTip.Normal and <= Last;

    private readonly TipDef[] _tips = new TipDef[Count];

    public TipDef this[ArrowTip tip] => _tips[(int)tip];

    /// <summary>
    /// The slot comes from def.Tip at the time of the call; a second definition for the same tip
    /// replaces the first.
    /// </summary>
    public void Set(TipDef def) => _tips[(int)def.Tip] = def;

    public static TipTable CreateDefault()
    {
        var table = new TipTable();
        table.Set(new TipDef { Tip = ArrowTip.Normal, Element = Element.None, Ammo = -1, Damage = 25 });
        table.Set(new TipDef { Tip = ArrowTip.Fire, Element = Element.Fire, Ammo = 3, Damage = 22, BurnPerTurn = 6, BurnTurns = 2 });
        table.Set(new TipDef
        {
            Tip = ArrowTip.Electric, Element = Element.Electric, Ammo = 3, Damage = 20,
            StunSeconds = 4, ChainFraction = 0.5, ChainRadius = 3, PopsBubbles = true,
        });
        table.Set(new TipDef { Tip = ArrowTip.Split, Element = Element.None, Ammo = 2, Damage = 12, SplitCount = 3, SplitSpreadDeg = 6 });
        table.Set(new TipDef
        {
            Tip = ArrowTip.Bomb, Element = Element.Bomb, Ammo = 2, Damage = 20,
            SplashDamage = 12, SplashRadius = 1.2, KnocksShields = true, Knockback = true,
        });
        table.Set(new TipDef { Tip = ArrowTip.Heavy, Element = Element.None, Ammo = 3, Damage = 35, GravityScale = 1.35, KnocksShields = true });
        table.Set(new TipDef { Tip = ArrowTip.Ice, Element = Element.Ice, Ammo = 2, Damage = 18, FreezeDrawSlow = 0.3 });
        table.Set(new TipDef { Tip = ArrowTip.Poison, Element = Element.Poison, Ammo = 2, Damage = 10, PoisonPerTurn = 8, PoisonTurns = 2 });
        return table;
    }
}
