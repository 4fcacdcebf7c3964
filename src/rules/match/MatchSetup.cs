namespace Larkspire.Rules;

/// <summary>Everything a match is built from: seed, tuning, tables, arena, wind, first turn, fighters and props.</summary>
public sealed class MatchSetup
{
    public ulong Seed = 1;
    public ShotConfig Shot = new();
    public DamageConfig Damage = new();
    public TipTable Tips = TipTable.CreateDefault();
    public BodyConfig Body = new();
    public MatchConfig Rules = new();
    public PropConfig PropRules = new();
    public AbilityTable Abilities = AbilityTable.CreateDefault();
    public BoosterConfig Boosters = new();
    public ArenaLayout Arena = new();
    public WindRange Wind = WindRange.Calm;
    public int? FixedWind;
    public FirstTurnRule FirstTurn = FirstTurnRule.SideZero;
    public List<FighterSpec> Fighters = [];
    public List<PropSpec> Props = [];
}

/// <summary>Which side begins a match.</summary>
public enum FirstTurnRule
{
    SideZero = 0,
    CoinFlip = 1,
}
