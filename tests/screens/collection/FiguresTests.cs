/*
 * Pins the numbers behind several screens by calling static functions on hand-made input, with no
 * game running: shot accuracy and win rate, the streak strip, the arrow of the shop preview and
 * the heartbeat of the credits. Each test stands alone. The nested comparer serves the arrow test,
 * whose curve is computed in floats.
 */
using Larkspire.Progression;

namespace Larkspire.Screens.Tests;

public sealed class FiguresTests
{
    [Fact]
    public void Statistics_round_halves_to_even_and_count_target_hits_as_hits()
    {
        var d = new SaveData();
        d.AddStat(StatKey.Shots, 250);
        d.AddStat(StatKey.Hits, 120);
        d.AddStat(StatKey.TargetHits, 10);
        d.WinsByMode[1] = 3;
        d.LossesByMode[1] = 5;
        // Accuracy is (120 + 10) / 250 = 52 percent. The win rate is 3 / 8 = 37.5 percent, which
        // goes to 38, the even neighbour.
        Assert.Equal((52, 38, 3), (StatFigures.Accuracy(d), StatFigures.WinRate(d), StatFigures.Wins(d)));
        Assert.Equal((0, 0), (StatFigures.Accuracy(new SaveData()), StatFigures.WinRate(new SaveData())));
    }

    /// <summary>
    /// Day cells count from 0: a streak of 3 lights cell 2 once today is solved and cell 3 while it
    /// is open. A full week with today unsolved starts over at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(3, true, 2, 3)]
    [InlineData(3, false, 3, 3)]
    [InlineData(7, true, 6, 7)]
    [InlineData(7, false, 0, 0)]
    public void The_streak_strip_puts_today_after_the_completed_days(int streak, bool solved, int today, int done) =>
        Assert.Equal((today, done), StreakStrip.Cells(streak, 7, solved));

    [Fact]
    public void The_trail_preview_arrow_flies_its_arc_from_corner_to_corner_every_cycle()
    {
        Assert.Equal(new System.Numerics.Vector2(10, 30), ShopPreviewModal.ArcPoint(0, 0, out _));
        var top = ShopPreviewModal.ArcPoint(0.8f, 0, out var flat);
        Assert.Equal((180, 0), (top.Y, flat), new Tolerance());
    }

    [Fact]
    public void The_credits_heart_beats_for_three_tenths_of_every_second_and_a_fifth()
    {
        Assert.Equal(0, CreditsScreen.Beat(0.5f));
        Assert.Equal(1, CreditsScreen.Beat(0.15f), 3);
    }

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Nearly equal pairs must share a hash code, and a constant is the simple way to guarantee
        /// that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
