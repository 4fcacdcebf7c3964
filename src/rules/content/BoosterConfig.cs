namespace Larkspire.Rules;

/// <summary>Booster tuning: the extra heart's hit points and the multi-arrow fan.</summary>
public sealed class BoosterConfig
{
    public int ExtraHeartHp = 25;
    public int MultiArrowCount = 3;
    public double MultiArrowSpreadDeg = 4;
    public double MultiArrowDamageScale = 0.6;
}
