/*
 * Turns the state of a match into one computer shot. Decide draws its random numbers, settles on
 * the ability, then looks for an exact shot at a health tonic or the opponent, and finally adds
 * noise scaled by ErrorScale. Observe, called with the result of a shot, shrinks that scale after
 * a miss, so later decisions land closer. The random stream, the scale and the reused arrow carry
 * over between calls, so the same seed repeats the same shots only if the calls and match states
 * repeat too.
 */
namespace Larkspire.Rules;

internal delegate bool AimSolve(
    in AimRequest request, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter,
    ColliderKind targetKind, int targetOwner, HitZone zone, out AimSolution solution);

/// <summary>A computer opponent: picks its target, solves its aim, spoils it by its difficulty and learns from misses.</summary>
public sealed class AiPlayer
{
    private readonly AiProfile _profile;
    private readonly Rng _rng;
    /// <summary>
    /// Reused for each decision; Request reads its scales, so BuildShotTip must be given it before
    /// anything is solved.
    /// </summary>
    private readonly TipDef _arrow = new();
    private readonly AimSolve _solve;

    public AiPlayer(AiProfile? profile, ulong seed)
        : this(profile, seed, null)
    {
    }

    // The solver is handed in so that the plain, step-for-step solver can be checked against the fast one.
    internal AiPlayer(AiProfile? profile, ulong seed, AimSolve? solve)
    {
        _profile = profile ?? AiProfile.Medium;
        _rng = new Rng(seed, 161);
        // The memo belongs to this player, so what one solving pass found can serve the next.
        _solve = solve ?? new AimMemo().Solve;
    }

    public AiProfile Profile => _profile;

    public double ErrorScale { get; private set; } = 1;

    public AiDecision Decide(MatchState match)
    {
        var me = match.CurrentFighter;
        // Always five draws in this order, whatever is decided.
        double u1 = _rng.NextDouble();
        double u2 = _rng.NextDouble();
        double g1 = _rng.NextGaussian();
        double g2 = _rng.NextGaussian();
        double u3 = _rng.NextDouble();

        // The switch applies to AbilityUse alone and is reached only with a full charge, so even
        // Always waits for that.
        bool useAbility = me.HasAbility && me.AbilityCharge >= me.AbilityChargeNeeded && _profile.AbilityUse switch
        {
            AbilityUse.Sometimes => u3 < _profile.AbilityChance,
            AbilityUse.WhenCharged or AbilityUse.Always => true,
            _ => false,
        };
        match.BuildShotTip(me, ArrowTip.Normal, useAbility, me.MultiArrowLeft, _arrow);

        ShotInput input;
        HitZone zone;
        // Gets a second roll out of u3 without a sixth draw, by keeping the fraction: 0.3 gives
        // 2.193, so 0.193, which is under Medium's 0.45 and allows a tonic shot.
        double tonicRoll = u3 * 7.31;
        bool hurt = me.Hp <= _profile.TonicBelowHpShare * me.MaxHp;
        // The solve stands last, so it runs only once the cheaper tests pass; if it finds no shot,
        // the branch below aims at the opponent.
        if (!useAbility && hurt && tonicRoll - System.Math.Floor(tonicRoll) < _profile.TonicChance && TrySolveTonic(match, me, out input))
        {
            zone = HitZone.None;
        }
        else
        {
            var wanted = u1 < _profile.HeadAimChance ? HitZone.Head : HitZone.Body;
            if (!TrySolve(match, me, wanted, out input, out zone))
            {
                // With no solution at all the computer still shoots, at 45 degrees and
                // three-quarter power, and the noise below applies as usual.
                input = new ShotInput(45, 0.75, ArrowTip.Normal, false);
                zone = HitZone.None;
            }
        }

        // Solved shots come back with the ability off, so the choice is put in here.
        var perfect = input with { UseAbility = useAbility };
        var cfg = match.Setup.Shot;
        var noisy = perfect with
        {
            AngleDeg = DetMath.Clamp(perfect.AngleDeg + ErrorScale * g1 * _profile.AngleSigmaDeg, cfg.MinAngleDeg, cfg.MaxAngleDeg),
            Power = DetMath.Clamp(perfect.Power + ErrorScale * g2 * _profile.PowerSigma, 0, 1),
        };
        // A frozen computer thinks longer.
        double think = (_profile.ThinkMinSeconds + (_profile.ThinkMaxSeconds - _profile.ThinkMinSeconds) * u2) * (1 + me.Status.ActiveDrawSlow);
        return new AiDecision { Input = noisy, ThinkSeconds = think, AimZone = zone, PerfectInput = perfect };
    }

    /// <summary>
    /// The shooter is not compared with this player, so the caller decides whose shots teach it.
    /// </summary>
    public void Observe(MatchState match, ShotResult? result)
    {
        if (result == null || !result.Accepted) return;
        int opponentSide = 1 - match.GetFighter(result.Shooter).Side;
        foreach (var path in result.Arrows)
        {
            // An arrow a bubble absorbed still counts as a hit.
            if (path.Contact == ContactKind.Fighter && match.GetFighter(path.HitFighter).Side == opponentSide) return;
        }

        // Misses multiply up: Medium goes from 1 to 0.65 to 0.4225, nearing zero without reaching
        // it. A hit does not raise it again.
        ErrorScale *= 1 - _profile.LearnPerMiss;
    }

    private AimRequest Request(MatchState match, Fighter me, Vec2 target) => new()
    {
        Origin = me.BowPosition(match.Setup.Shot), Facing = me.Facing, Target = target, Wind = match.Wind,
        GravityScale = _arrow.GravityScale, SpeedScale = _arrow.SpeedScale, WindScale = _arrow.WindScale,
        AngleStepDeg = 0.5, Clock = match.Clock, PreferHighArc = false,
    };

    /// <summary>
    /// Tries the wanted zone, then the other zone, then a high arc, and last a high arc without
    /// obstacles; the first solution wins. False in a solo match or with no active opponent.
    /// </summary>
    private bool TrySolve(MatchState match, Fighter me, HitZone wanted, out ShotInput input, out HitZone zone)
    {
        input = default;
        zone = wanted;
        int opponent = match.ActiveFighter(1 - me.Side);
        if (match.IsSolo || opponent < 0) return false;

        var setup = match.Setup;
        var target = match.GetFighter(opponent);
        var world = match.BuildWorld();
        var request = Request(match, me, setup.Body.ZoneCenter(wanted, target));
        if (_solve(request, setup.Shot, world, setup.Arena, me.Index, ColliderKind.Fighter, opponent, wanted, out var solution))
            return Solved(solution, out input);

        var other = wanted == HitZone.Head ? HitZone.Body : HitZone.Head;
        var otherRequest = request with { Target = setup.Body.ZoneCenter(other, target) };
        if (_solve(otherRequest, setup.Shot, world, setup.Arena, me.Index, ColliderKind.Fighter, opponent, HitZone.None, out solution))
        {
            zone = other;
            return Solved(solution, out input);
        }

        // AimMemo ignores PreferHighArc when comparing aims, so angles worked out for the first
        // pass can be used again here. The reported zone stays the wanted one.
        var high = request with { PreferHighArc = true };
        if (_solve(high, setup.Shot, world, setup.Arena, me.Index, ColliderKind.Fighter, opponent, HitZone.None, out solution))
            return Solved(solution, out input);

        return _solve(high, setup.Shot, null, null, -1, ColliderKind.Fighter, -1, HitZone.None, out solution) && Solved(solution, out input);
    }

    /// <summary>
    /// Goes through the props by index and takes the first present tonic that can be solved, not
    /// the nearest.
    /// </summary>
    private bool TrySolveTonic(MatchState match, Fighter me, out ShotInput input)
    {
        input = default;
        var setup = match.Setup;
        for (int i = 0; i < match.PropCount; i++)
        {
            if (match.GetProp(i).Kind != PropKind.HealthTonic || !match.PropPresent(i)) continue;
            var request = Request(match, me, match.PropShapeAt(i, match.Clock).Center);
            var world = match.BuildWorld();
            if (_solve(request, setup.Shot, world, setup.Arena, me.Index, ColliderKind.Prop, i, HitZone.None, out var solution))
                return Solved(solution, out input);
        }

        return false;
    }

    /// <summary>
    /// Returns true in every case, so callers can fill the input and report success in one return.
    /// </summary>
    private static bool Solved(in AimSolution solution, out ShotInput input)
    {
        input = solution.ToInput(ArrowTip.Normal);
        return true;
    }
}
