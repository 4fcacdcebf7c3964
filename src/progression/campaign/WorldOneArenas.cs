/*
 * Places the islands, obstacles, targets and opponents of each level by calling LevelArena methods
 * with fixed coordinates. LevelBuilder runs a builder once per match and afterwards copies the
 * arena's props and the opponents' positions into the setup. Builders keep no state of their own
 * but do write to the opponents of the arena they are given, so each opponent index used here must
 * exist in the level's Opponents.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The arenas of World 1; each builder is stateless and shared by every definition of its level.</summary>
internal static class WorldOneArenas
{
    private const double TargetRadius = 0.45;
    /// <summary>
    /// Standing heights below are worked out from this size by hand: changing it means changing the
    /// groundY of the fighters on towers too.
    /// </summary>
    private const double CrateSize = 0.9;
    /// <summary>
    /// Passed as tntIndex for a tower of plain crates; no crate has a negative index.
    /// </summary>
    private const int NoTnt = -1;

    public static readonly Action<LevelArena> FirstArrow = a =>
    {
        a.Island(centerX: 15, width: 12, top: 0);
        a.Target(12, 1.3, TargetRadius);
        a.Target(15, 2.1, TargetRadius);
        a.Target(18, 1.4, TargetRadius);
    };

    public static readonly Action<LevelArena> HelloPip = a =>
    {
        a.Island(centerX: 16, width: 6, top: 0);
        a.Opponent(index: 0, x: 16, groundY: 0);
    };

    /// <summary>
    /// The wall stands at x 9, halfway to the opponent's x 18, and its 2.2 height blocks a flat
    /// shot.
    /// </summary>
    public static readonly Action<LevelArena> BehindTheFence = a =>
    {
        a.Island(centerX: 9, width: 3, top: 0);
        a.Wall(9, bottom: 0, height: 2.2, halfWidth: 0.25);
        a.Island(centerX: 18, width: 6, top: 0);
        a.Opponent(index: 0, x: 18, groundY: 0);
    };

    public static readonly Action<LevelArena> FeelTheBreeze = a =>
    {
        a.Island(centerX: 20, width: 14, top: 0);
        a.Target(15, 1.4, TargetRadius);
        a.Target(18, 2.4, TargetRadius);
        a.Target(21, 1.2, TargetRadius);
        a.Target(25, 2, TargetRadius);
    };

    public static readonly Action<LevelArena> Headhunter = a =>
    {
        a.Island(centerX: 10, width: 3, top: 0);
        a.Wall(10, bottom: 0, height: 1.4, halfWidth: 0.25);
        a.Island(centerX: 20, width: 6, top: 0);
        a.Opponent(index: 0, x: 20, groundY: 0);
    };

    public static readonly Action<LevelArena> CrateEscape = a =>
    {
        a.Island(centerX: 9, width: 3, top: 0);
        a.Tower(0, 9, groundY: 0, crates: 4, tntIndex: NoTnt, CrateSize);
        a.Island(centerX: 18, width: 6, top: 0);
        a.Opponent(index: 0, x: 18, groundY: 0);
    };

    /// <summary>
    /// Three columns, one per apple required by the level. Dummy and apple are given 0.5, the
    /// height of the wall beneath them, so these values must change together.
    /// </summary>
    public static readonly Action<LevelArena> AppleOfMyEye = a =>
    {
        a.Island(centerX: 18, width: 12, top: 0);
        foreach (var x in (double[])[14, 18, 22])
        {
            a.Wall(x, bottom: 0, height: 0.5, halfWidth: 0.3);
            a.Dummy(x, 0.5);
            a.Apple(x, 0.5);
        }
    };

    /// <summary>
    /// Periods and starting phases all differ, so the four targets do not swing in step and each
    /// needs its own timing.
    /// </summary>
    public static readonly Action<LevelArena> SwingTime = a =>
    {
        a.Island(centerX: 22, width: 12, top: 0);
        a.SwingTarget(18, 5.5, length: 2.5, amplitudeDeg: 25, period: 2.4, phaseDeg: 0, TargetRadius);
        a.SwingTarget(21, 6, length: 2.8, amplitudeDeg: 30, period: 2.8, phaseDeg: 90, TargetRadius);
        a.SwingTarget(24, 5.5, length: 2.4, amplitudeDeg: 25, period: 3.2, phaseDeg: 180, TargetRadius);
        a.SwingTarget(26, 6.5, length: 3, amplitudeDeg: 20, period: 2.6, phaseDeg: 270, TargetRadius);
    };

    /// <summary>
    /// There is no island: the platform is the only ground, rising 3 and returning. Its returned
    /// prop index goes into StandOnProp, which ties the opponent to it.
    /// </summary>
    public static readonly Action<LevelArena> MossReturns = a =>
    {
        var platform = a.Platform(centerX: 24, topY: 0, halfWidth: 1.4, new Vec2(0, 0), new Vec2(0, 3), cycle: 4);
        a.Opponent(index: 0, x: 24, groundY: 0);
        a.Opponents[0].StandOnProp = platform;
    };

    /// <summary>
    /// Island top, tower base and opponent all use 1.2; the TNT is crate index 1 of the three.
    /// </summary>
    public static readonly Action<LevelArena> CaptainThorn = a =>
    {
        a.Island(centerX: 26, width: 6, top: 1.2);
        a.Tower(0, 23.6, groundY: 1.2, crates: 3, tntIndex: 1, CrateSize);
        a.Opponent(index: 0, x: 26, groundY: 1.2);
    };

    // Shield Up and Dusk Duel share the open field: the lesson is the opponent, not the ground.
    public static readonly Action<LevelArena> OpenField = a =>
    {
        a.Island(centerX: 20, width: 6, top: 0);
        a.Opponent(index: 0, x: 20, groundY: 0);
    };

    /// <summary>
    /// The roof runs from x 14, where it meets the wall, to 24.5 (19.25 plus and minus 5.25) and
    /// covers both targets. The open side faces the pad at x 28.5, so an arrow can fly over the
    /// roof and bounce back under it.
    /// </summary>
    public static readonly Action<LevelArena> Boing = a =>
    {
        a.Island(centerX: 21, width: 20, top: 0);
        a.Wall(14, bottom: 0, height: 5, halfWidth: 0.3);
        a.Add(PropSpec.Of(PropKind.Wall, Shape.Box(new Vec2(19.25, 3.4), new Vec2(5.25, 0.2))));
        a.Pad(28.5, 3.5, halfWidth: 0.2, halfHeight: 3.5);
        a.Target(19.5, 1.2, TargetRadius);
        a.Target(22.5, 1, TargetRadius);
    };

    /// <summary>
    /// Islands 3 wide at x 20 and 24 leave a gap of 1 between the twins.
    /// </summary>
    public static readonly Action<LevelArena> TwigTwins = a =>
    {
        a.Island(centerX: 20, width: 3, top: 0.6);
        a.Island(centerX: 24, width: 3, top: 0.6);
        a.Opponent(index: 0, x: 20, groundY: 0.6);
        a.Opponent(index: 1, x: 24, groundY: 0.6);
    };

    /// <summary>
    /// The block's top, 3.8 + 0.6, is the rope's lower end at 4.4, so move them together. The
    /// opponent's 2.7 is three crates of 0.9, and StandOnTower 0 refers to the tower added with id
    /// 0.
    /// </summary>
    public static readonly Action<LevelArena> CutTheRope = a =>
    {
        a.Rope(12, bottom: 4.4, top: 7.5);
        a.Add(PropSpec.Of(PropKind.Wall, Shape.Box(new Vec2(12, 3.8), new Vec2(0.6, 0.6))));
        a.Island(centerX: 22, width: 5, top: 0);
        a.Tower(0, 22, groundY: 0, crates: 3, tntIndex: NoTnt, CrateSize);
        a.Opponent(index: 0, x: 22, groundY: 2.7);
        a.Opponents[0].StandOnTower = 0;
    };

    /// <summary>
    /// Four crates of 0.9 put the opponent at 3.6. The TNT is crate index 1, beneath the opponent,
    /// with barrels on both sides of the tower.
    /// </summary>
    public static readonly Action<LevelArena> KaboomValley = a =>
    {
        a.Island(centerX: 24, width: 8, top: 0);
        a.Tower(0, 24, groundY: 0, crates: 4, tntIndex: 1, CrateSize);
        a.Barrel(21.3, 0);
        a.Barrel(26.6, 0);
        a.Opponent(index: 0, x: 24, groundY: 3.6);
        a.Opponents[0].StandOnTower = 0;
    };

    /// <summary>
    /// The targets sit about 1.1 apart behind a wall 2.4 high, taller than any of their centres, so
    /// arrows must come down from above.
    /// </summary>
    public static readonly Action<LevelArena> SplitDecision = a =>
    {
        a.Island(centerX: 24, width: 12, top: 0);
        a.Wall(20.5, bottom: 0, height: 2.4, halfWidth: 0.4);
        a.Target(23.5, 1, TargetRadius);
        a.Target(24.6, 1.9, TargetRadius);
        a.Target(25.7, 1.1, TargetRadius);
    };

    // The two platforms move in opposite phase: the player's starts low, the opponent's high.
    public static readonly Action<LevelArena> BramblesRevenge = a =>
    {
        // This prop index travels through the arena into the player's FighterSpec, as StandOnProp
        // does for an opponent.
        a.PlayerStandOnProp = a.Platform(centerX: 0, topY: 0, halfWidth: 1.4, new Vec2(0, 0), new Vec2(0, 2), cycle: 4);
        a.Island(centerX: 14, width: 3, top: 0);
        a.Tower(0, 14, groundY: 0, crates: 5, tntIndex: NoTnt, CrateSize);
        var far = a.Platform(centerX: 28, topY: 0, halfWidth: 1.4, new Vec2(0, 2), new Vec2(0, 0), cycle: 4);
        a.Opponent(index: 0, x: 28, groundY: 0);
        a.Opponents[0].StandOnProp = far;
    };

    /// <summary>
    /// The pad's centre and half height are both 0.1, so it rests on the ground at 0. The barrels
    /// at x 24 and 28.2 lie between the opponents at 22, 26 and 30.
    /// </summary>
    public static readonly Action<LevelArena> TheLongNight = a =>
    {
        a.Island(centerX: 12, width: 6, top: 0);
        a.Pad(10.5, 0.1, halfWidth: 1, halfHeight: 0.1);
        a.Tower(0, 13.8, groundY: 0, crates: 4, tntIndex: 0, CrateSize);
        a.Island(centerX: 26, width: 12, top: 0);
        a.Barrel(24, 0);
        a.Barrel(28.2, 0);
        a.Opponent(index: 0, x: 22, groundY: 0);
        a.Opponent(index: 1, x: 26, groundY: 0);
        a.Opponent(index: 2, x: 30, groundY: 0);
    };

    /// <summary>
    /// The opponent's groundY repeats the island's top of 1.5; raise one and the other must follow.
    /// </summary>
    public static readonly Action<LevelArena> ForestWarden = a =>
    {
        a.Island(centerX: 30, width: 6, top: 1.5);
        a.Opponent(index: 0, x: 30, groundY: 1.5);
    };
}
