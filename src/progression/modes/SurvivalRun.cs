using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// An endless gauntlet of waves against ever stronger opponents. Each wave follows from the run seed and the wave
/// number alone; only the hit points the player carries depend on how earlier waves went.
/// </summary>
public sealed class SurvivalRun(FighterSpec player, ulong seed)
{
    public const int HealBetweenWaves = 20;
    public const int MaxWaves = 99;
    private const ulong StreamBase = 0x5EED00;

    /// <summary>The enemies in the order the waves reach them.</summary>
    public static readonly string[] Pool =
    [
        "bandit", "scout_pip", "crossbow_scout", "hunter_moss", "shield_bearer",
        "twig_twin", "healer_druid", "tower_sniper", "ranger_bramble", "captain_thorn",
    ];

    private readonly FighterSpec _player = player;
    private readonly ulong _seed = seed;

    public int Wave { get; private set; }
    public int WavesCleared { get; private set; }
    public MatchState? Match { get; private set; }
    public AiPlayer? Ai { get; private set; }
    public OpponentSpec? Opponent { get; private set; }
    public string? ArenaId { get; private set; }

    /// <summary>Hit points the next wave starts with; 0 means full.</summary>
    public int CarriedHp { get; private set; }

    public bool IsOver { get; private set; }

    public static string AiFor(int wave) => wave < 3 ? "easy" : wave < 6 ? "medium" : wave < 10 ? "hard" : "boss";

    public static int HpFor(int wave) => Math.Min(8 * wave + 52, 200);

    /// <summary>Starts the next wave; once the run is over, returns the last match unchanged.</summary>
    public MatchState StartWave()
    {
        if (IsOver) return Match!;
        var w = ++Wave;
        var rng = new Rng(_seed, StreamBase + (ulong)w);
        var index = rng.NextInt(2) + (w - 1) / 2;
        if (index >= Pool.Length) index = Pool.Length - 1 - rng.NextInt(3);
        Opponent = OpponentSpec.Of(Pool[index], AiFor(w), HpFor(w));
        var arenaId = ArenaCatalog.QuickDuelArenas[rng.NextInt(ArenaCatalog.QuickDuelArenas.Length)];
        ArenaId = arenaId;
        double distance = Math.Min(w, 12) + 16;
        var wind = w <= 2 ? new WindRange(0, 1) : w <= 5 ? new WindRange(0, 3) : new WindRange(1, 4);

        var level = new LevelDef
        {
            Name = "Survival", World = 0, Number = 0, Goal = GoalKind.Duel, Opponents = [Opponent], Wind = wind,
            BuildArena = a => ArenaCatalog.Build(a, arenaId, distance),
        };
        var spec = new FighterSpec
        {
            Def = _player.Def, Tips = _player.Tips, Level = _player.Level, NormalArrows = _player.NormalArrows,
            HpScale = _player.HpScale, BonusHp = _player.BonusHp, Side = 0, Facing = 1,
            Boosters = w == 1 ? _player.Boosters : [], StartHp = CarriedHp,
        };
        var setup = LevelBuilder.Build(level, spec, unchecked(_seed * 31 + (ulong)w));
        setup.FirstTurn = FirstTurnRule.SideZero;
        Match = new MatchState(setup);
        Ai = new AiPlayer(Opponent.Profile(), Match.DeriveSeed(7));
        return Match;
    }

    /// <summary>Settles a finished wave: heal and go on, or end the run.</summary>
    public void EndWave()
    {
        if (Match == null || Match.Phase != MatchPhase.Over) return;
        var f = Match.GetFighter(0);
        var w = Wave;
        if (Match.Winner == 0 && f.IsAlive && w < MaxWaves)
        {
            WavesCleared = w;
            CarriedHp = f.Hp + HealBetweenWaves < f.MaxHp ? f.Hp + HealBetweenWaves : 0;
            return;
        }
        if (Match.Winner == 0) WavesCleared = w;
        IsOver = true;
    }
}
