/*
 * Plays one level through a MatchState and keeps the tallies that decide its goal and its stars.
 * The constructor builds the match and gives each opponent an AiPlayer; after that Shoot and Tick
 * drive the play. Both finish by counting the match's events and then testing the goal, in that
 * order, so a goal is judged with the hits of the same call. Outcome leaves Playing once, and
 * Result turns the tallies into a LevelResult.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// One attempt at a level with a goal (campaign or daily challenge). Every shot and tick goes through the run,
/// which reads the match's events right after each call, before the match clears them.
/// </summary>
public sealed class LevelRun
{
    public const int PlayerIndex = 0;

    /// <summary>
    /// Indexed like the match's fighters: slot 0, the player, stays null, and slot k holds the AI
    /// for Level.Opponents[k - 1], because LevelBuilder adds the player first and then the
    /// opponents in order.
    /// </summary>
    private readonly AiPlayer?[] _ai;

    /// <param name="player">Completed and kept by the match setup: pass a copy.</param>
    public LevelRun(LevelDef level, FighterSpec player, ulong seed, bool assist)
    {
        Level = level;
        Assist = assist;
        Match = new MatchState(LevelBuilder.Build(level, player, seed));
        _ai = new AiPlayer?[Match.FighterCount];
        for (var k = 1; k < Match.FighterCount; k++)
            _ai[k] = new AiPlayer(level.Opponents[k - 1].Profile(), Match.DeriveSeed((ulong)k));
        Outcome = LevelOutcome.Playing;
    }

    public LevelDef Level { get; }
    public MatchState Match { get; }
    public bool Assist { get; }
    public LevelOutcome Outcome { get; private set; }
    public int ArrowsUsed { get; private set; }
    public int TargetsHit { get; private set; }
    public int ApplesHit { get; private set; }
    public int Headshots { get; private set; }
    public int Hits { get; private set; }
    public bool DummyHit { get; private set; }
    public bool RopeCut { get; private set; }
    public bool TookDamage { get; private set; }

    /// <summary>Arrows left under the level's limit; -1 for goals won by defeating the opponents.</summary>
    public int ArrowsLeft => Level.IsDuelGoal ? -1 : Level.EffectiveArrowLimit - ArrowsUsed;

    public bool IsPlayerTurn => Match.Phase == MatchPhase.Aiming && Match.CurrentSide == 0;

    public AiPlayer? CurrentAi =>
        Match.Phase == MatchPhase.Aiming && Match.CurrentSide == 1 ? _ai[Match.CurrentFighter.Index] : null;

    public AiDecision DecideAi()
    {
        var ai = CurrentAi ?? throw new InvalidOperationException("It is not the computer's turn.");
        return ai.Decide(Match);
    }

    public ShotResult Shoot(ShotInput input)
    {
        // Side and AI are read before the shot, since applying it may pass the turn or end the
        // match, and CurrentAi would then give another AI or null.
        var side = Match.CurrentSide;
        var ai = CurrentAi;
        var r = Match.ApplyShot(input);
        // A refused shot costs no arrow and leaves the tallies and the goal untouched.
        if (!r.Accepted) return r;
        if (side == 0) ArrowsUsed++;
        else ai?.Observe(Match, r);
        CountEvents();
        CheckGoal();
        return r;
    }

    /// <summary>
    /// Returns the match's time-out flag unchanged; events and goal are handled whether or not the
    /// turn timed out.
    /// </summary>
    public bool Tick(double dt)
    {
        var timedOut = Match.Tick(dt);
        CountEvents();
        CheckGoal();
        return timedOut;
    }

    /// <summary>
    /// Asked for before the outcome is Won, it reports Won as false and zero stars.
    /// </summary>
    public LevelResult Result()
    {
        var player = Match.GetFighter(PlayerIndex);
        var won = Outcome == LevelOutcome.Won;
        var hp = player.HpFraction;
        return new LevelResult(
            LevelNumber: Level.Number, Won: won,
            Stars: StarRules.For(Level, won, hp, player.OwnTurns, ArrowsUsed, Assist),
            PlayerTurns: player.OwnTurns, ArrowsUsed: ArrowsUsed, HpFraction: hp, Headshots: Headshots,
            Hits: Hits, Assist: Assist, TookNoDamage: !TookDamage);
    }

    /// <summary>
    /// Adds up whatever Match.Events holds, so it must run just once per match call: a second pass
    /// over the same events would double the hit counts.
    /// </summary>
    private void CountEvents()
    {
        foreach (var e in Match.Events)
        {
            if (e.Source == PlayerIndex)
            {
                switch (e.Kind)
                {
                    case MatchEventKind.Hit:
                        Hits++;
                        if (e.Zone == HitZone.Head) Headshots++;
                        break;
                    case MatchEventKind.TargetHit: TargetsHit++; break;
                    case MatchEventKind.AppleHit: ApplesHit++; break;
                    case MatchEventKind.DummyHit: DummyHit = true; break;
                    case MatchEventKind.RopeCut: RopeCut = true; break;
                }
            }
            // Damage from the player's own blasts counts too.
            if (e.Fighter == PlayerIndex && e.Amount >= 1 && e.Kind is MatchEventKind.BurnDamage
                    or MatchEventKind.PoisonDamage or MatchEventKind.Hit or MatchEventKind.ChainHit
                    or MatchEventKind.SplashHit or MatchEventKind.ExplosionHit)
                TookDamage = true;
        }
    }

    /// <summary>
    /// Duel, gauntlet and boss goals have no case here; the match itself decides when they are
    /// over.
    /// </summary>
    private void CheckGoal()
    {
        if (Match.Phase != MatchPhase.Over)
        {
            // With no ArrowLimit set, the limit is twice par plus two: par 4 gives 10, so the
            // tenth accepted shot is the last.
            var outOfArrows = ArrowsUsed >= Level.EffectiveArrowLimit;
            switch (Level.Goal)
            {
                case GoalKind.Targets or GoalKind.TrickShot:
                    // Success is tested before the limit, so a last arrow that hits the final
                    // target still wins.
                    if (TargetsHit >= Level.TargetCount) Match.EndByGoal(0);
                    else if (outOfArrows) Match.EndByGoal(1);
                    break;
                case GoalKind.AppleShot:
                    // A dummy hit loses even when the same shot takes the last apple.
                    if (DummyHit) Match.EndByGoal(1);
                    else if (ApplesHit >= Level.TargetCount) Match.EndByGoal(0);
                    else if (outOfArrows) Match.EndByGoal(1);
                    break;
                case GoalKind.Rescue:
                    if (RopeCut) Match.EndByGoal(0);
                    break;
            }
        }
        // Kept outside the block above so that it can settle both a match ended by its goal and
        // one that ended by itself. Any winner other than side 0 counts as a loss, and the Playing
        // test keeps the first verdict.
        if (Match.Phase == MatchPhase.Over && Outcome == LevelOutcome.Playing)
            Outcome = Match.Winner == 0 ? LevelOutcome.Won : LevelOutcome.Lost;
    }
}
