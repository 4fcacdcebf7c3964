namespace Larkspire.Rules;

/// <summary>An archer ability: its own arrow, a fan of the chosen tip, or a rain of arrows on the opponent.</summary>
public sealed class AbilityDef
{
    public AbilityKind Kind = AbilityKind.None;
    public TipDef? Arrow;
    public int LaunchCount = 1;
    public double LaunchSpreadDeg;
    public double DamageScale = 1;
    public int RainCount;
    public double RainSpacing = 1.2;
    public double RainHeight = 14;
    public double RainSpeed = 8;
}
