/*
 * Gives the other tests a predictable match and computes shots that are sure to reach a chosen
 * target. Setup describes the match, and the aiming helpers ask the real solver for an angle and
 * power from the current fighter's bow. The match must therefore be in the state the shot will be
 * fired in, because turn, wind, clock and colliders are read at the time of the call.
 */
namespace Larkspire.Rules.Tests;

/// <summary>A calm two-island duel 20 m wide, and ways to shoot it precisely.</summary>
internal static class Duel
{
    public const double Distance = 20;

    /// <summary>
    /// The callback changes the left fighter after its defaults are set, so it can override any of
    /// them, such as the facing.
    /// </summary>
    public static MatchSetup Setup(ArcherDef? left = null, ArcherDef? right = null, Action<FighterSpec>? player = null)
    {
        var setup = new MatchSetup { Arena = ArenaLayout.TwoIslands(0, Distance, 8), FixedWind = 0 };
        var me = new FighterSpec { Def = left ?? ArcherTable.Ranger(), Side = 0, Feet = new Vec2(0, 0), Facing = 1 };
        player?.Invoke(me);
        setup.Fighters.Add(me);
        setup.Fighters.Add(new FighterSpec { Def = right ?? EnemyTable.BanditArcher(100), Side = 1, Feet = new Vec2(Distance, 0), Facing = -1 });
        return setup;
    }

    public static MatchEventKind[] Kinds(MatchState m) => m.Events.Select(e => e.Kind).ToArray();

    /// <summary>
    /// Fails when the event is absent as well as when it occurs twice.
    /// </summary>
    public static MatchEvent Only(MatchState m, MatchEventKind kind) => Assert.Single(m.Events, e => e.Kind == kind);

    /// <summary>A shot whose arrow first touches the opposing fighter in that zone.</summary>
    public static ShotInput AimAt(MatchState m, HitZone zone, ArrowTip tip = ArrowTip.Normal, bool ability = false)
    {
        var me = m.CurrentFighter;
        // Sides are 0 and 1, so 1 - Side is the other one.
        var target = m.GetFighter(m.ActiveFighter(1 - me.Side));
        return AimAtPoint(m, m.Setup.Body.ZoneCenter(zone, target), tip, ability, ColliderKind.Fighter, target.Index, zone);
    }

    /// <summary>
    /// A moving prop is aimed at where it stands at the match's present clock.
    /// </summary>
    public static ShotInput AimAtProp(MatchState m, int prop, ArrowTip tip = ArrowTip.Normal, bool ability = false) =>
        AimAtPoint(m, m.PropShapeAt(prop, m.Clock).Center, tip, ability, ColliderKind.Prop, prop, HitZone.None);

    /// <summary>A flat shot straight ahead at low power, for props placed right in front of the shooter.</summary>
    public static ShotInput Ahead(ArrowTip tip = ArrowTip.Normal, bool ability = false) => new(0, 0.3, tip, ability);

    private static ShotInput AimAtPoint(MatchState m, Vec2 point, ArrowTip tip, bool ability, ColliderKind kind, int owner, HitZone zone)
    {
        var me = m.CurrentFighter;
        var arrow = m.BuildShotTip(me, tip, ability, false, new TipDef());
        var request = AimRequest.Create(me.BowPosition(m.Setup.Shot), me.Facing, point, m.Wind, arrow.GravityScale);
        // The scales come from the arrow that would really fly, since an ability arrow may ignore
        // wind or differ in speed.
        request.SpeedScale = arrow.SpeedScale;
        request.WindScale = arrow.WindScale;
        request.Clock = m.Clock;
        // An unreachable target fails the test here instead of returning a shot that misses.
        Assert.True(AimSolver.SolveInternal(request, m.Setup.Shot, m.BuildWorld(), m.Setup.Arena, me.Index, kind, owner, zone, out var s));
        return new ShotInput(s.AngleDeg, s.Power, tip, ability);
    }
}
