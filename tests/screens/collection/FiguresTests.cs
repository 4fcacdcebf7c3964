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
        Assert.Equal((52, 38, 3), (StatFigures.Accuracy(d), StatFigures.WinRate(d), StatFigures.Wins(d)));
        Assert.Equal((0, 0), (StatFigures.Accuracy(new SaveData()), StatFigures.WinRate(new SaveData())));
    }

    [Fact]
    public void The_credits_heart_beats_for_three_tenths_of_every_second_and_a_fifth()
    {
        Assert.Equal(0, CreditsScreen.Beat(0.5f));
        Assert.Equal(1, CreditsScreen.Beat(0.15f), 3);
    }
}
