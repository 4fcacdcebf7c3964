/*
 * Builds the challenge level for a day number. The number seeds a random stream, which picks a
 * template, then a twist that suits it, and then the template's own layout. The twist is applied
 * partly to the shared level settings and partly inside the template's method. Random values are
 * drawn while the level is being made, and the arena callbacks only replay them, so the order of
 * draws decides what a given day looks like.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The kind of level a day's challenge is.</summary>
public enum DailyTemplate
{
    /// <summary>
    /// The numbers matter: a random draw from 0 to 3 is cast straight to this type.
    /// </summary>
    Duel = 0,
    Targets = 1,
    Apple = 2,
    Trick = 3,
}

/// <summary>The one extra rule of a day's challenge.</summary>
public enum DailyTwist
{
    StrongWind = 0,
    SplitOnly = 1,
    HeavyOnly = 2,
    LongDuel = 3,
    TinyTargets = 4,
    Night = 5,
}

/// <summary>
/// The same level for every player on the same UTC day, drawn only from a stream seeded by the day number.
/// </summary>
public static class DailyChallenge
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const ulong Stream = 0xDA17;

    /// <summary>One day's challenge.</summary>
    public sealed class Daily
    {
        public int Day;
        public DailyTemplate Template;
        public DailyTwist Twist;
        public LevelDef Level = new();
    }

    /// <summary>
    /// Whole days since the epoch, with the time of day dropped: any moment on 2 January 1970 gives
    /// 1, and earlier dates give negative numbers.
    /// </summary>
    public static int DayNumber(DateTime utc) => (int)(utc.Date - Epoch.Date).Days;

    /// <summary>
    /// Lists the twists a template can carry. Length and order both feed the draw in ForDay, so
    /// editing a list changes which twist existing days get.
    /// </summary>
    public static DailyTwist[] TwistsFor(DailyTemplate template) => template switch
    {
        DailyTemplate.Duel => [DailyTwist.StrongWind, DailyTwist.SplitOnly, DailyTwist.HeavyOnly, DailyTwist.LongDuel, DailyTwist.Night],
        DailyTemplate.Targets => [DailyTwist.StrongWind, DailyTwist.SplitOnly, DailyTwist.HeavyOnly, DailyTwist.TinyTargets, DailyTwist.Night],
        DailyTemplate.Apple => [DailyTwist.StrongWind, DailyTwist.HeavyOnly, DailyTwist.TinyTargets, DailyTwist.Night],
        _ => [DailyTwist.Night],
    };

    public static Daily ForDay(int day)
    {
        // Unchecked lets the multiplication wrap, and a negative day is sign-extended rather than
        // rejected.
        var rng = new Rng(unchecked((ulong)(long)day * 0x9E3779B97F4A7C15UL + 0xDA11UL), Stream);
        var template = (DailyTemplate)rng.NextInt(4);
        var twists = TwistsFor(template);
        var twist = twists[rng.NextInt(twists.Length)];

        var level = new LevelDef
        {
            Name = "Daily Challenge", World = 0, Number = 0, Tier = LevelTier.Medium, PreviewShare = 0.3,
            Wind = twist == DailyTwist.StrongWind ? new WindRange(3, 5) : new WindRange(0, 2),
            Time = twist == DailyTwist.Night ? TimeOfDay.Night : TimeOfDay.Day,
        };
        if (twist == DailyTwist.HeavyOnly) level.OnlyTip = ArrowTip.Heavy;
        if (twist == DailyTwist.SplitOnly) level.OnlyTip = ArrowTip.Split;
        // Only the target and apple templates receive the radius; the apple one just tests whether
        // it is below 0.45.
        var radius = twist == DailyTwist.TinyTargets ? 0.28 : 0.45;

        switch (template)
        {
            case DailyTemplate.Duel: DuelDay(level, rng, twist); break;
            case DailyTemplate.Targets: TargetsDay(level, rng, radius); break;
            case DailyTemplate.Apple: AppleDay(level, rng, radius); break;
            default: TrickDay(level); break;
        }
        return new Daily { Day = day, Template = template, Twist = twist, Level = level };
    }

    /// <summary>
    /// Draws the distance, then the obstacle: 0 is open ground, 1 a wall and 2 a crate tower, both
    /// standing on an island halfway. A long duel fixes 35 and skips the distance draw, so its
    /// obstacle comes from an earlier place in the stream.
    /// </summary>
    private static void DuelDay(LevelDef level, Rng rng, DailyTwist twist)
    {
        double d = twist == DailyTwist.LongDuel ? 35 : rng.RangeInclusive(18, 28);
        var props = rng.NextInt(3);
        level.Goal = GoalKind.Duel;
        level.Par = 6;
        level.DistanceMin = d;
        level.DistanceMax = d;
        level.Opponents = [OpponentSpec.Of("bandit", "medium", 0)];
        level.BuildArena = a =>
        {
            a.Island(d, 6, 0);
            if (props == 2)
            {
                a.Island(d * 0.5, 3, 0);
                TowerBuilder.Add(a.Props, towerId: 0, d * 0.5, groundY: 0, count: 3, crateSize: 0.9, tntIndex: 1);
            }
            else if (props == 1)
            {
                a.Island(d * 0.5, 3, 0);
                a.Wall(d * 0.5, bottom: 0, height: 2, halfWidth: 0.25);
            }
            a.Opponent(0, d, 0);
        };
    }

    /// <summary>
    /// Places four targets about 4 apart, each shifted by up to 1 either way, so the first lies
    /// near 13 to 15 and the last near 25 to 27. The island spans 13 to 29 and so reaches under
    /// them all.
    /// </summary>
    private static void TargetsDay(LevelDef level, Rng rng, double radius)
    {
        // Filled before the callback is made, so building the arena again gives the same targets.
        var xs = new double[4];
        var ys = new double[4];
        for (var k = 0; k < 4; k++)
        {
            xs[k] = rng.Range(-1, 1) + (14 + 4 * k);
            ys[k] = rng.Range(1, 3);
        }
        level.Goal = GoalKind.Targets;
        level.TargetCount = 4;
        level.Par = 6;
        level.DistanceMin = 14;
        level.DistanceMax = 27;
        level.BuildArena = a =>
        {
            a.Island(centerX: 21, width: 16, top: 0);
            for (var k = 0; k < 4; k++) a.Target(xs[k], ys[k], radius);
        };
    }

    /// <summary>
    /// Stands three dummies with apples at equal gaps from 14. With a gap of 4 they are at 14, 18
    /// and 22, on an island centred on 18 and 14 wide, which leaves 3 beyond each outer dummy.
    /// </summary>
    private static void AppleDay(LevelDef level, Rng rng, double radius)
    {
        var gap = rng.Range(3.5, 5);
        level.Goal = GoalKind.AppleShot;
        level.TargetCount = 3;
        level.Par = 4;
        level.DistanceMin = 14;
        level.DistanceMax = 14 + 2 * gap;
        level.BuildArena = a =>
        {
            a.Island(14 + gap, 2 * gap + 6, 0);
            for (var i = 0; i < 3; i++)
            {
                var x = 14 + gap * i;
                a.Dummy(x, 0);
                var apple = a.Apple(x, 0);
                // True only for the tiny twist, which passes 0.28; the apple then keeps its centre
                // but gets a radius of 0.12. This limit must stay in step with the normal radius
                // chosen in ForDay.
                if (radius < 0.45) a.Props[apple].Shape = Shape.Circle(a.Props[apple].Shape.Center, 0.12);
            }
        };
    }

    /// <summary>
    /// Borrows the goal numbers and arena of a campaign level and draws nothing more, so trick days
    /// share one layout. Wind and night time stay as ForDay set them.
    /// </summary>
    private static void TrickDay(LevelDef level)
    {
        var trick = WorldOne.Level(12);
        level.Goal = GoalKind.TrickShot;
        level.TargetCount = trick.TargetCount;
        level.Par = trick.Par;
        level.DistanceMin = trick.DistanceMin;
        level.DistanceMax = trick.DistanceMax;
        level.BuildArena = trick.BuildArena;
    }
}
