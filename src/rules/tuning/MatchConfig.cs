namespace Larkspire.Rules;

/// <summary>Turn rules: turn times and the ability's charge.</summary>
public sealed class MatchConfig
{
    public double TurnSeconds = 12;
    public double MinTurnSeconds = 4;
    public double TimerWarnSeconds = 3;
    public int AbilityChargeTurns = 3;
    public int HeadshotChargeTurns = 2;
}
