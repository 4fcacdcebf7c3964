using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>A one-off duel against one of the four heroes at a chosen difficulty.</summary>
public static class QuickDuel
{
    public static readonly string[] Difficulties = ["easy", "medium", "hard"];

    private const ulong Stream = 0xD0E1;

    /// <summary>What the match scene needs to play one quick duel.</summary>
    public sealed class Setup
    {
        public MatchSetup Match = new();
        public AiProfile Ai = AiProfile.Easy;
        public string ArenaId = "";
        public ArcherDef Opponent = new();
        public double Distance;
    }

    /// <param name="player">Completed in place and kept by the setup: pass a copy.</param>
    public static Setup Build(FighterSpec player, string difficulty, string? arenaId, ulong seed)
    {
        var rng = new Rng(seed, Stream);
        var arena = ArenaCatalog.Pick(arenaId, rng, twoPlayer: false);
        double distance = rng.RangeInclusive(18, 26);
        var hero = ArcherTable.Hero(ArcherTable.HeroIds[rng.NextInt(4)]);
        var (opponentLevel, wind) = difficulty switch
        {
            "hard" => (3, new WindRange(1, 4)),
            "medium" => (2, new WindRange(0, 3)),
            _ => (1, new WindRange(0, 2)),
        };
        var spec = OpponentSpec.Of(hero.Id, difficulty, 0);
        var level = new LevelDef
        {
            Name = "Quick Duel", World = 0, Number = 0, Goal = GoalKind.Duel, Opponents = [spec], Wind = wind,
            BuildArena = a => ArenaCatalog.Build(a, arena, distance),
        };
        var setup = LevelBuilder.Build(level, player, seed);
        setup.FirstTurn = FirstTurnRule.CoinFlip;
        setup.Fighters[1].Def = hero;
        setup.Fighters[1].Level = opponentLevel;
        return new Setup { Match = setup, Ai = spec.Profile(), ArenaId = arena, Opponent = hero, Distance = distance };
    }
}
