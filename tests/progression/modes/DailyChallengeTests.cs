/*
 * Checks that a calendar day alone decides the daily challenge: its template, twist, level and the
 * match built from it. One shared sample of 400 consecutive days is generated once, and the tests
 * for coverage, twists and arena layout run over it. Build turns a challenge into a match setup
 * through LevelBuilder, so the layout test can look at real fighters and props rather than at
 * level data.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class DailyChallengeTests
{
    /// <summary>
    /// Covers days -50 to 349, so days before 1970 are tested too. The sample must be long enough
    /// for each template and twist to turn up, or the coverage test fails.
    /// </summary>
    private static readonly DailyChallenge.Daily[] Days = [.. Enumerable.Range(-50, 400).Select(DailyChallenge.ForDay)];

    /// <summary>
    /// The day number doubles as the match seed, which lets two builds of one day be compared by
    /// state hash.
    /// </summary>
    private static MatchSetup Build(DailyChallenge.Daily d) => LevelBuilder.Build(d.Level, LevelBuilder.DefaultPlayer(), (ulong)d.Day);

    [Fact]
    public void Day_numbers_change_at_midnight_utc()
    {
        Assert.Equal(0, DailyChallenge.DayNumber(new DateTime(1970, 1, 1, 23, 59, 59, DateTimeKind.Utc)));
        // Noon on the day before the epoch is half a day below zero. Rounding down gives -1, where
        // truncating toward zero would give 0 and merge two days.
        Assert.Equal(-1, DailyChallenge.DayNumber(new DateTime(1969, 12, 31, 12, 0, 0, DateTimeKind.Utc)));
        Assert.Equal(1, DailyChallenge.DayNumber(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
        Assert.Equal(20_000, DailyChallenge.DayNumber(new DateTime(2024, 10, 4, 8, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void The_same_day_builds_the_same_challenge()
    {
        var a = DailyChallenge.ForDay(123);
        var b = DailyChallenge.ForDay(123);
        // Each call makes its own Level object, so equality is checked on chosen fields and on the
        // hash of a fresh match state.
        Assert.NotSame(a.Level, b.Level);
        Assert.Equal((a.Template, a.Twist, a.Level.Goal, a.Level.DistanceMax), (b.Template, b.Twist, b.Level.Goal, b.Level.DistanceMax));
        Assert.Equal(new MatchState(Build(a)).ComputeHash(), new MatchState(Build(b)).ComputeHash());
    }

    [Fact]
    public void Every_template_and_its_twists_come_up()
    {
        // Comparing sets works both ways: a listed twist that does not come up fails, and so does
        // a twist that TwistsFor does not list.
        foreach (var template in Enum.GetValues<DailyTemplate>())
            Assert.Equal(DailyChallenge.TwistsFor(template).ToHashSet(), Days.Where(d => d.Template == template).Select(d => d.Twist).ToHashSet());
        Assert.Equal([DailyTwist.Night], DailyChallenge.TwistsFor((DailyTemplate)9));
    }

    [Fact]
    public void Twists_set_wind_light_and_tips()
    {
        Assert.All(Days, d =>
        {
            var level = d.Level;
            Assert.Equal(("Daily Challenge", 0, 0, LevelTier.Medium, 0.3), (level.Name, level.World, level.Number, level.Tier, level.PreviewShare));
            Assert.Equal(d.Twist == DailyTwist.StrongWind ? new WindRange(3, 5) : new WindRange(0, 2), level.Wind);
            Assert.Equal(d.Twist == DailyTwist.Night ? TimeOfDay.Night : TimeOfDay.Day, level.Time);
            Assert.Equal(d.Twist switch { DailyTwist.HeavyOnly => ArrowTip.Heavy, DailyTwist.SplitOnly => ArrowTip.Split, _ => (ArrowTip?)null }, level.OnlyTip);
        });
    }

    [Fact]
    public void Each_template_lays_out_its_arena()
    {
        foreach (var d in Days)
        {
            var setup = Build(d);
            var props = setup.Props;
            switch (d.Template)
            {
                case DailyTemplate.Duel:
                    // A LongDuel stands the opponent at 35, and other duels stand it at the
                    // level's DistanceMin.
                    Assert.Equal(d.Twist == DailyTwist.LongDuel ? 35 : d.Level.DistanceMin, setup.Fighters[1].Feet.X);
                    Assert.InRange(d.Level.DistanceMin, 18, 35);
                    Assert.Equal("bandit", setup.Fighters[1].Def.Id);
                    Assert.Equal(PropKind.HealthTonic, props[^1].Kind);
                    break;
                case DailyTemplate.Targets:
                    var radius = d.Twist == DailyTwist.TinyTargets ? 0.28 : 0.45;
                    Assert.Equal(4, props.Count);
                    Assert.All(props, p => Assert.Equal((PropKind.Target, radius), (p.Kind, p.Shape.Radius)));
                    break;
                case DailyTemplate.Apple:
                    var apple = d.Twist == DailyTwist.TinyTargets ? 0.12 : 0.16;
                    Assert.Equal(6, props.Count);
                    Assert.All(props.Where(p => p.Kind == PropKind.Apple), p => Assert.Equal(apple, p.Shape.Radius));
                    Assert.DoesNotContain(props, p => p.Kind == PropKind.Target);
                    break;
                default:
                    // Days of any template without a case above land here and must all share the
                    // same twist, goal, prop count and par.
                    Assert.Equal((DailyTwist.Night, TimeOfDay.Night, GoalKind.TrickShot), (d.Twist, d.Level.Time, d.Level.Goal));
                    Assert.Equal(5, props.Count);
                    Assert.Equal(4, d.Level.Par);
                    break;
            }
        }
    }
}
