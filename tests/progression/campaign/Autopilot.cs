using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

/// <summary>Plays the player's side of a level run: perfect aim at the opponent, or a searched shot at a goal prop.</summary>
internal sealed class Autopilot(LevelRun run)
{
    private static readonly AiProfile Perfect = new()
    {
        Id = "perfect", AngleSigmaDeg = 0, PowerSigma = 0, HeadAimChance = 1, AbilityUse = AbilityUse.WhenCharged,
        TonicChance = 0,
    };

    private readonly AiPlayer _aim = new(Perfect, 1);
    private readonly TipDef _tip = new();
    private readonly List<ArrowPath> _paths = [];

    public LevelOutcome Play(int maxShots = 80)
    {
        for (var shots = 0; shots < maxShots && run.Outcome == LevelOutcome.Playing; shots++)
            run.Shoot(run.IsPlayerTurn ? PlayerShot() : run.DecideAi().Input);
        return run.Outcome;
    }

    private ShotInput PlayerShot()
    {
        var goal = GoalProp();
        if (goal < 0) return _aim.Decide(run.Match).Input;
        return ShotAt(goal) ?? new ShotInput(45, 0.75, ArrowTip.Normal, false);
    }

    // The first goal prop still standing: a target, an apple or the rope.
    private int GoalProp()
    {
        var m = run.Match;
        var kind = run.Level.Goal switch
        {
            GoalKind.Targets or GoalKind.TrickShot => PropKind.Target,
            GoalKind.AppleShot => PropKind.Apple,
            GoalKind.Rescue => PropKind.Rope,
            _ => (PropKind?)null,
        };
        for (var i = 0; i < m.PropCount && kind != null; i++)
            if (m.GetProp(i).Kind == kind && m.PropPresent(i)) return i;
        return -1;
    }

    // Flies a grid of normal arrows through the real collision world and keeps the first that ends on the prop
    // without touching a dummy on the way.
    public ShotInput? ShotAt(int prop)
    {
        var m = run.Match;
        var me = m.CurrentFighter;
        var cfg = m.Setup.Shot;
        m.BuildShotTip(me, ArrowTip.Normal, false, me.MultiArrowLeft, _tip);
        var acc = Ballistics.Acceleration(m.Wind, _tip.GravityScale, cfg, _tip.WindScale);
        var world = m.BuildWorld();
        for (var angle = cfg.MinAngleDeg; angle <= cfg.MaxAngleDeg; angle += 1)
        {
            for (var power = 0.2; power <= 1.0; power += 0.01)
            {
                _paths.Clear();
                var velocity = Ballistics.LaunchVelocity(angle, power, me.Facing, cfg, _tip.SpeedScale);
                FlightSimulator.Simulate(me.BowPosition(cfg), velocity, acc, _tip.SplitCount, _tip.SplitSpreadDeg, cfg,
                    m.Setup.PropRules, world, m.Setup.Arena, me.Index, m.Clock, _paths, _tip.LaunchCount, _tip.LaunchSpreadDeg);
                var onGoal = _paths.Any(p => p.Contact == ContactKind.Prop && p.HitProp == prop);
                var onDummy = _paths.Any(p => p.Contact == ContactKind.Prop && m.GetProp(p.HitProp).Kind == PropKind.Dummy);
                if (onGoal && (!onDummy || m.GetProp(prop).Kind == PropKind.Dummy)) return new ShotInput(angle, power, ArrowTip.Normal, false);
            }
        }
        return null;
    }
}
