using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

/// <summary>
/// A sure player's shot: flawless aim at the opponent, or, while a goal prop stands, a grid of normal arrows flown
/// through the match's real collision world, the first that ends on the prop without touching a dummy on the way.
/// </summary>
internal sealed class PlayerAim
{
    private static readonly AiProfile Perfect = new()
    {
        Id = "perfect", AngleSigmaDeg = 0, PowerSigma = 0, HeadAimChance = 1, AbilityUse = AbilityUse.WhenCharged,
        TonicChance = 0,
    };

    private readonly AiPlayer _aim = new(Perfect, 1);
    private readonly TipDef _tip = new();
    private readonly List<ArrowPath> _paths = [];

    public ShotInput For(MatchState m, GoalKind goal)
    {
        var prop = NextProp(m, goal);
        if (prop < 0) return _aim.Decide(m).PerfectInput;
        return At(m, prop) ?? new ShotInput(45, 0.75, ArrowTip.Normal, false);
    }

    /// <summary>The first goal prop still standing (a target, an apple or the rope); -1 when the goal is a duel.</summary>
    public static int NextProp(MatchState m, GoalKind goal)
    {
        PropKind? kind = goal switch
        {
            GoalKind.Targets or GoalKind.TrickShot => PropKind.Target,
            GoalKind.AppleShot => PropKind.Apple,
            GoalKind.Rescue => PropKind.Rope,
            _ => null,
        };
        for (var i = 0; i < m.PropCount && kind is not null; i++)
            if (m.GetProp(i).Kind == kind && m.PropPresent(i)) return i;
        return -1;
    }

    /// <summary>Null when no arrow of the grid gets there.</summary>
    public ShotInput? At(MatchState m, int prop)
    {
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
                FlightSimulator.Simulate(origin: me.BowPosition(cfg), velocity, acceleration: acc, splitCount: _tip.SplitCount,
                    splitSpreadDeg: _tip.SplitSpreadDeg, cfg, props: m.Setup.PropRules, world, arena: m.Setup.Arena,
                    ignoreOwner: me.Index, clock: m.Clock, output: _paths, launchCount: _tip.LaunchCount,
                    launchSpreadDeg: _tip.LaunchSpreadDeg);
                var onGoal = _paths.Any(p => p.Contact == ContactKind.Prop && p.HitProp == prop);
                var onDummy = _paths.Any(p => p.Contact == ContactKind.Prop && m.GetProp(p.HitProp).Kind == PropKind.Dummy);
                if (onGoal && (!onDummy || m.GetProp(prop).Kind == PropKind.Dummy)) return new ShotInput(angle, power, ArrowTip.Normal, false);
            }
        }
        return null;
    }
}
