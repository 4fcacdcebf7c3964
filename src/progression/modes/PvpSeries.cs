/*
 * Runs a two-player series. The constructor puts the settings in range, NextRound builds a match
 * from them, and RecordRound takes the side that won and credits the person standing there.
 * Scores, names, archers and handicaps belong to players, whereas matches speak of sides, so each
 * crossing goes through PlayerOnSide. Swap sides between recording one round and building the
 * next, never between a round's match and its result.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>What the two-player setup screen chose.</summary>
public sealed class PvpSettings
{
    public const double MinHandicap = 0.7;
    public const double MaxHandicap = 1.3;
    public const int MaxNameLength = 12;

    public string? Name1 = "P1";
    public string? Name2 = "P2";
    public string Archer1 = "ranger";
    public string Archer2 = "fire";
    public string? Skin1;
    public string? Skin2;
    public string Arena = "mirror";
    public int BestOf = 3;
    public bool WindOn = true;
    public double PreviewShare = 0.3;
    public double Handicap1 = 1.0;
    public double Handicap2 = 1.0;
}

/// <summary>
/// A best-of-1, 3 or 5 series between two people on one phone: the score, who stands on which side, and each
/// round's match. Players are 0 and 1; sides are the match's sides, mapped through <see cref="Swapped"/>.
/// </summary>
public sealed class PvpSeries
{
    private const ulong Stream = 0x2A11;
    /// <summary>
    /// Indexed by player, not by side, so the score survives a swap.
    /// </summary>
    private readonly int[] _wins = new int[2];

    /// <param name="settings">Normalised in place and kept: pass a copy the series may own.</param>
    public PvpSeries(PvpSettings settings)
    {
        Settings = settings;
        if (settings.BestOf is not (1 or 3 or 5)) settings.BestOf = 3;
        settings.Handicap1 = Clamp(settings.Handicap1);
        settings.Handicap2 = Clamp(settings.Handicap2);
        settings.Name1 = CleanName(settings.Name1, "P1");
        settings.Name2 = CleanName(settings.Name2, "P2");
    }

    public PvpSettings Settings { get; }

    public int Round { get; set; }

    public bool Swapped { get; set; }

    /// <summary>
    /// Integer division gives the majority: best of 1 needs 1, best of 3 needs 2, best of 5 needs
    /// 3.
    /// </summary>
    public int WinsNeeded => Settings.BestOf / 2 + 1;

    public int Wins(int player) => _wins[player];

    public bool IsOver => Winner >= 0;

    /// <summary>
    /// The first player to pass half the rounds, or -1 while the series is open. RecordRound stops
    /// at that point, so both players can never qualify.
    /// </summary>
    public int Winner => _wins[0] > Settings.BestOf / 2 ? 0 : _wins[1] > Settings.BestOf / 2 ? 1 : -1;

    /// <summary>
    /// The mapping is its own inverse, so it also turns a player into a side.
    /// </summary>
    public int PlayerOnSide(int side) => Swapped ? 1 - side : side;

    public string NameOnSide(int side) => (PlayerOnSide(side) == 1 ? Settings.Name2 : Settings.Name1) ?? "";

    public void RecordRound(int winnerSide)
    {
        // A result arriving after the series is decided changes neither score nor round.
        if (IsOver) return;
        _wins[PlayerOnSide(winnerSide)]++;
        Round++;
    }

    /// <summary>
    /// Clears the score but keeps the settings and the current sides.
    /// </summary>
    public void Rematch()
    {
        _wins[0] = 0;
        _wins[1] = 0;
        Round = 0;
    }

    public void SwapSides() => Swapped = !Swapped;

    /// <summary>One round's match; changes nothing in the series.</summary>
    public MatchSetup NextRound(ulong seed)
    {
        // The arena is drawn before the distance, and only when it is random, so a fixed arena
        // gives a different distance for the same seed.
        var rng = new Rng(seed, Stream);
        var arena = ArenaCatalog.Pick(Settings.Arena, rng, twoPlayer: true);
        double distance = rng.RangeInclusive(18, 26);
        var left = PlayerOnSide(0);
        var right = PlayerOnSide(1);
        var level = new LevelDef
        {
            Name = "2-Player", World = 0, Number = 0, Goal = GoalKind.Duel,
            Opponents = [OpponentSpec.Of(ArcherIdOf(right), "easy", 0)],
            Wind = Settings.WindOn ? new WindRange(0, 3) : WindRange.Calm,
            BuildArena = a => ArenaCatalog.Build(a, arena, distance),
        };
        var first = new FighterSpec { Def = ArcherTable.Hero(ArcherIdOf(left)), Level = 1, HpScale = HandicapOf(left) };
        var setup = LevelBuilder.Build(level, first, seed);
        setup.FirstTurn = FirstTurnRule.CoinFlip;
        // The opponent was described to the builder as an easy computer archer, so the right-hand
        // player's own archer and handicap are put in afterwards. This relies on the builder
        // placing the opponent at index 1.
        setup.Fighters[1].Def = ArcherTable.Hero(ArcherIdOf(right));
        setup.Fighters[1].HpScale = HandicapOf(right);
        return setup;
    }

    public static double Clamp(double h) => h < PvpSettings.MinHandicap ? PvpSettings.MinHandicap
        : h > PvpSettings.MaxHandicap ? PvpSettings.MaxHandicap : h;

    /// <summary>The name trimmed and cut to 12 code units, never through a surrogate pair; blank gives the fallback.</summary>
    public static string CleanName(string? name, string fallback)
    {
        if (string.IsNullOrEmpty(name)) return fallback;
        var trimmed = name.Trim();
        if (trimmed.Length == 0) return fallback;
        if (trimmed.Length <= PvpSettings.MaxNameLength) return trimmed;
        var cut = PvpSettings.MaxNameLength;
        // If the cut falls between the two halves of a surrogate pair, the whole pair is dropped
        // and 11 units remain.
        if (char.IsHighSurrogate(trimmed[cut - 1]) && char.IsLowSurrogate(trimmed[cut])) cut--;
        return trimmed[..cut];
    }

    private string ArcherIdOf(int player) => player == 1 ? Settings.Archer2 : Settings.Archer1;

    private double HandicapOf(int player) => player == 1 ? Settings.Handicap2 : Settings.Handicap1;
}
