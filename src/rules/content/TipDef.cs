/*
 * Describes one arrow as plain mutable data whose defaults add nothing: scales are 1, and the
 * burn, poison, chain, splash and split amounts are 0.
 */
namespace Larkspire.Rules;

/// <summary>One arrow's definition: element, ammunition, damage, flight scales and what a hit does.</summary>
public sealed class TipDef
{
    public ArrowTip Tip = ArrowTip.Normal;
    public Element Element = Element.None;
    /// <summary>
    /// Fighter copies this into its own count for a special tip; HasAmmo tests for non-zero, so -1
    /// counts as available.
    /// </summary>
    public int Ammo = -1;
    public double Damage = 25;
    public double GravityScale = 1;
    public int BurnPerTurn;
    public int BurnTurns;
    public int PoisonPerTurn;
    public int PoisonTurns;
    public double ChainFraction;
    public double ChainRadius;
    public double SplashDamage;
    public double SplashRadius;
    /// <summary>
    /// FlightSimulator splits only from a count of 2 upwards, so 0 and 1 both mean no split.
    /// </summary>
    public int SplitCount;
    public double SplitSpreadDeg;
    public double StunSeconds;
    public double FreezeDrawSlow;
    public bool PopsBubbles;
    public bool KnocksShields;
    public bool Knockback;
    public int LaunchCount = 1;
    public double LaunchSpreadDeg;
    public double SpeedScale = 1;
    public double WindScale = 1;
    public int ChainCount = 1;
    public bool AbilityArrow;

    /// <summary>
    /// Copies field by field, the tip included, so the target matches o yet stays a separate
    /// object. A field added to this class needs a line here too, or a reused target keeps its old
    /// value.
    /// </summary>
    public void CopyFrom(TipDef o)
    {
        Tip = o.Tip;
        Element = o.Element;
        Ammo = o.Ammo;
        Damage = o.Damage;
        GravityScale = o.GravityScale;
        BurnPerTurn = o.BurnPerTurn;
        BurnTurns = o.BurnTurns;
        PoisonPerTurn = o.PoisonPerTurn;
        PoisonTurns = o.PoisonTurns;
        ChainFraction = o.ChainFraction;
        ChainRadius = o.ChainRadius;
        SplashDamage = o.SplashDamage;
        SplashRadius = o.SplashRadius;
        SplitCount = o.SplitCount;
        SplitSpreadDeg = o.SplitSpreadDeg;
        StunSeconds = o.StunSeconds;
        FreezeDrawSlow = o.FreezeDrawSlow;
        PopsBubbles = o.PopsBubbles;
        KnocksShields = o.KnocksShields;
        Knockback = o.Knockback;
        LaunchCount = o.LaunchCount;
        LaunchSpreadDeg = o.LaunchSpreadDeg;
        SpeedScale = o.SpeedScale;
        WindScale = o.WindScale;
        ChainCount = o.ChainCount;
        AbilityArrow = o.AbilityArrow;
    }
}
