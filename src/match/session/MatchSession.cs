/*
 * Turns a match request into a running round and keeps count of what the player's side does in it.
 * The constructor takes the player's spec and skin from the profile and calls Start, which builds
 * the rules state and helpers for the mode. DecideAi, Shoot and Tick then go through the level run
 * or training range where the mode has one, and otherwise to Match. NextRound and Restart adjust
 * the round number, seed or run first and then call Start again, which clears the counters.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match;

/// <summary>
/// One match request made playable for every mode: the mode object, the rules state of the round in progress, the
/// computer opponent and the per-round counters the result needs. No engine in here.
/// </summary>
public sealed class MatchSession
{
    /// <summary>
    /// The template for every round: Start hands the mode a copy, so setting fields such as Feet on
    /// that copy leaves this one as it was.
    /// </summary>
    private readonly FighterSpec _player;
    private readonly string? _playerSkin;
    private AiPlayer? _ai;

    public MatchSession(MatchRequest request)
    {
        Request = request;
        var profile = ServiceLocator.Profile ?? throw new InvalidOperationException("The match needs the profile.");
        var loadout = profile.CurrentLoadout();
        // Set before PlayerSpec reads the loadout, so the boosters of the request replace those of
        // the loadout.
        loadout.Boosters = request.Boosters ?? [];
        _player = profile.PlayerSpec(loadout);
        _playerSkin = loadout.SkinId;
        Start();
    }

    public MatchRequest Request;

    /// <summary>
    /// Set by Start, which the constructor calls, and replaced by a new state each round.
    /// </summary>
    public MatchState Match { get; private set; } = null!;

    public LevelRun? Level { get; private set; }

    public LevelDef? LevelDef { get; private set; }

    public TrainingRange? Training { get; private set; }

    public SurvivalRun? Survival { get; private set; }

    public QuickDuel.Setup? Quick { get; private set; }

    public TimeOfDay Time { get; private set; } = TimeOfDay.Day;

    /// <summary>The arena's name as the mode knows it; only a label, the arena itself comes from the match setup.</summary>
    public string ArenaId { get; private set; } = "meadow";

    public string[] Looks { get; private set; } = [];

    public int ArrowsUsed { get; private set; }

    public int Headshots { get; private set; }

    public int Hits { get; private set; }

    public bool TookDamage { get; private set; }

    public int RoundNumber { get; private set; } = 1;

    public GameMode Mode => Request.Mode;

    public PvpSeries? Series => Request.Series;

    public bool IsOver => Match.Phase == MatchPhase.Over;

    /// <summary>
    /// Means that side 0 won, in a two-player match too.
    /// </summary>
    public bool PlayerWon => IsOver && Match.Winner == 0;

    public bool IsSolo => Match.IsSolo;

    public bool HumanTurn => Match.Phase == MatchPhase.Aiming && IsHuman(Match.CurrentSide);

    public bool IsHuman(int side) => side == 0 || Mode == GameMode.TwoPlayer;

    /// <summary>
    /// Also run between rounds, so it leaves Survival alone and the run goes on to its next wave.
    /// The counters cover one round only.
    /// </summary>
    public void Start()
    {
        (ArrowsUsed, Headshots, Hits, TookDamage) = (0, 0, 0, false);
        (_ai, Level, Training) = (null, null, null);
        var copy = Copy(_player);
        switch (Mode)
        {
            case GameMode.Campaign:
                LevelDef = WorldOne.Level(Request.Level);
                Level = new LevelRun(LevelDef, copy, Request.Seed, Request.Assist);
                Match = Level.Match;
                Time = LevelDef.Time;
                ArenaId = "level" + LevelDef.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case GameMode.QuickDuel:
                Quick = QuickDuel.Build(copy, Request.Difficulty, Request.ArenaId, Request.Seed);
                Match = new MatchState(Quick.Match);
                // Takes its seed from the match, so Match has to be built first.
                _ai = new AiPlayer(Quick.Ai, Match.DeriveSeed(3));
                ArenaId = Quick.ArenaId;
                break;
            case GameMode.TwoPlayer:
                var series = Request.Series ?? throw new InvalidOperationException("A two-player match needs its series.");
                // Gives each round its own seed, wrapping on overflow: seed 100 in round 2 gives
                // 100 + 15838 = 15938.
                Match = new MatchState(series.NextRound(unchecked(Request.Seed + (ulong)RoundNumber * 7919UL)));
                ArenaId = series.Settings.Arena;
                break;
            case GameMode.Daily:
                LevelDef = DailyChallenge.ForDay(Request.Day).Level;
                // Seeded by the day and without assist, so the new seed that Restart draws has no
                // effect on a daily level.
                Level = new LevelRun(LevelDef, copy, (ulong)Request.Day, assist: false);
                Match = Level.Match;
                Time = LevelDef.Time;
                break;
            case GameMode.Training:
                Training = new TrainingRange(copy, (int)Request.TrainingDistance, Request.TrainingWind);
                Match = Training.Match;
                break;
            case GameMode.Survival:
                // Created for the first wave and kept for later ones. StartWave comes before Ai,
                // Wave and ArenaId are read, so they are those of the wave now starting.
                Survival ??= new SurvivalRun(copy, Request.Seed);
                Match = Survival.StartWave();
                _ai = Survival.Ai;
                // Waves 5 and 11 are at dusk, 6 and 12 at night, and 1 to 4 by day.
                Time = (Survival.Wave % 6) switch { 5 => TimeOfDay.Dusk, 0 => TimeOfDay.Night, _ => TimeOfDay.Day };
                ArenaId = Survival.ArenaId ?? ArenaId;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Request), Mode, "Unknown game mode.");
        }
        BuildLooks();
    }

    /// <summary>The next two-player round or survival wave, in the same session.</summary>
    public void NextRound()
    {
        // Raised before Start, because the seed of a two-player round depends on it.
        RoundNumber++;
        Start();
    }

    public void Restart()
    {
        RoundNumber = 1;
        if (Mode == GameMode.TwoPlayer)
        {
            Request.Series?.Rematch();
        }
        if (Mode == GameMode.Survival)
        {
            // Dropping the run makes Start create a new one; otherwise a restart would carry on
            // with the next wave.
            Survival = null;
        }
        // Moves the seed on, wrapping on overflow, and stores it in the request, so the next Start
        // and later restarts build on it.
        Request.Seed = unchecked(Request.Seed * 0x5851F42D4C957F2DUL + 0x14057B7EF767814FUL);
        Start();
    }

    /// <summary>
    /// A level run decides for its own opponents. Training and two-player matches have neither a
    /// run nor an opponent, so calling this there throws.
    /// </summary>
    public AiDecision DecideAi() => Level is { } run ? run.DecideAi()
        : (_ai ?? throw new InvalidOperationException("It is not the computer's turn.")).Decide(Match);

    public ShotResult Shoot(ShotInput input)
    {
        // Read before the shot, which may pass the turn to the other side.
        var side = Match.CurrentSide;
        ShotResult result;
        if (Level is { } run)
        {
            result = run.Shoot(input);
        }
        else if (Training is { } range)
        {
            result = range.Shoot(input);
        }
        else
        {
            result = Match.ApplyShot(input);
            // The computer only learns from its own accepted shots, as side 1.
            if (side == 1 && result.Accepted && _ai is { } ai)
            {
                ai.Observe(Match, result);
            }
        }
        // A refused shot costs no arrow and is not counted.
        if (!result.Accepted)
        {
            return result;
        }
        if (side == 0)
        {
            ArrowsUsed++;
        }
        Count(Match.Events);
        return result;
    }

    public bool Tick(double dt) => Level is { } run ? run.Tick(dt) : Match.Tick(dt);

    /// <summary>
    /// Takes the base share of the mode, scales it by the current fighter's bonus and caps it at 1.
    /// An easy quick duel with a PreviewBonus of 0.2 gives 0.45 * 1.2 = 0.54. In levels, Assist
    /// adds 0.15, and the player's setting adds another 0.15 only in tier 0. Without loaded
    /// settings, the setting counts as off.
    /// </summary>
    public double PreviewShare(int side)
    {
        var assist = MatchSettings.Current?.Data.TrajectoryAssist ?? false;
        var share = Mode switch
        {
            GameMode.Campaign or GameMode.Daily when LevelDef is { } level =>
                level.PreviewShare + (Level is { Assist: true } ? 0.15 : 0) + (assist && level.Tier == 0 ? 0.15 : 0),
            GameMode.QuickDuel => Request.Difficulty switch { "hard" => 0.18, "easy" => 0.45, _ => 0.3 },
            GameMode.TwoPlayer => (Series?.Settings.PreviewShare ?? 0.3) + (assist ? 0.15 : 0),
            GameMode.Training => assist ? 0.7 : 0.45,
            GameMode.Survival => Survival is { Wave: >= 6 } ? 0.18 : 0.3,
            _ => 0.3,
        };
        return Math.Min(1, share * (1 + Match.CurrentFighter.Def.PreviewBonus));
    }

    /// <summary>A new spec with every field copied; the tip and booster arrays are shared.</summary>
    public static FighterSpec Copy(FighterSpec s) => new()
    {
        Def = s.Def, Side = s.Side, Level = s.Level, Feet = s.Feet, Facing = s.Facing, Tips = s.Tips,
        NormalArrows = s.NormalArrows, HpScale = s.HpScale, BonusHp = s.BonusHp, StartHp = s.StartHp,
        StandOnProp = s.StandOnProp, StandOnTower = s.StandOnTower, Boosters = s.Boosters,
    };

    /// <summary>
    /// Needs Match to be set. Twins are numbered in fighter order, the first 0 and the second 1, so
    /// that ForFighter can tell them apart; other fighters pass 0.
    /// </summary>
    public void BuildLooks()
    {
        var looks = new string[Match.FighterCount];
        var twins = 0;
        for (var i = 0; i < looks.Length; i++)
        {
            var f = Match.GetFighter(i);
            var skin = SkinOf(i, f.Side);
            var twin = f.Def.Id == "twig_twin";
            looks[i] = ArcherLooks.ForFighter(f.Def, skin, twin ? twins : 0);
            if (twin)
            {
                twins++;
            }
        }
        Looks = looks;
    }

    private string? SkinOf(int index, int side)
    {
        if (Mode != GameMode.TwoPlayer)
        {
            // Against the computer only fighter 0 wears the player's skin.
            return index == 0 ? _playerSkin : null;
        }
        var series = Series!;
        // The skin follows the person and not the side, so it stays with them when the sides are
        // swapped. Series is set here, as Start throws without it.
        return series.PlayerOnSide(side) == 0 ? series.Settings.Skin1 : series.Settings.Skin2;
    }

    private void Count(IReadOnlyList<MatchEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The source is checked against the fighter range before the lookup, as an event may
            // carry an index that is no fighter. A headshot counts as a hit as well.
            if (e.Kind == MatchEventKind.Hit && e.Source >= 0 && e.Source < Match.FighterCount && Match.GetFighter(e.Source).Side == 0)
            {
                Hits++;
                if (e.Zone == HitZone.Head)
                {
                    Headshots++;
                }
            }
            // Looks only at fighter 0 and ignores who caused the damage, so a blast from the
            // player's own arrow counts too. Amounts below 1 do not.
            if (e.Kind is MatchEventKind.Hit or MatchEventKind.ChainHit or MatchEventKind.SplashHit or MatchEventKind.ExplosionHit
                && e.Fighter == 0 && e.Amount >= 1)
            {
                TookDamage = true;
            }
        }
    }
}
