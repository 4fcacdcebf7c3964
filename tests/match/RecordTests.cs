using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class RecordTests
{
    [Theory]
    [InlineData(0.125, "12%")]
    [InlineData(0.375, "38%")]
    [InlineData(1.0, "100%")]
    [InlineData(0.0, "0%")]
    public void Hit_points_left_read_as_a_whole_percentage_with_halves_to_the_even_neighbour(double fraction, string text) =>
        Assert.Equal(text, MatchRecorder.HpPercent(fraction));

    [Fact]
    public void A_daily_retry_keeps_the_days_seed_and_a_quick_duel_retry_draws_a_new_one_without_the_assist()
    {
        using (var daily = new MatchGame(new MatchRequest { Mode = GameMode.Daily, Day = 20500, Seed = 99 }))
        {
            var match = daily.M.ComputeHash();
            daily.Root.Retry(assist: false);
            Assert.Equal(20500UL, daily.Root.Session!.Request.Seed);
            Assert.Equal(match, daily.M.ComputeHash());
        }
        using var quick = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 99, Assist = true });
        var first = quick.Root.Session!;
        quick.Root.Retry(assist: false);
        Assert.NotSame(first, quick.Root.Session);
        Assert.NotEqual(99UL, quick.Root.Session!.Request.Seed);
        Assert.False(quick.Root.Session.Request.Assist);
    }
}
