/*
 * Covers the two kinds of duel: QuickDuel, which builds one match against a computer opponent, and
 * PvpSeries, which keeps score between two players over several rounds. Expected distances and
 * arenas are recomputed with an Rng given the same seed and second argument as the code under
 * test, so the number and order of its draws are part of what is checked. A series hands out a
 * setup with NextRound and is told which side won through RecordRound.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class DuelModeTests
{
    /// <summary>
    /// The two players differ in archer and handicap, so a test can tell from a fighter who stands
    /// on which side.
    /// </summary>
    private static PvpSeries Series(int bestOf = 3, bool swapped = false) =>
        new(new PvpSettings { BestOf = bestOf, Archer1 = "bomb", Archer2 = "electric", Handicap1 = 0.8, Handicap2 = 1.2 }) { Swapped = swapped };

    /// <summary>
    /// The last row shows that the match is case-sensitive: "Hard" is not "hard" and gets the same
    /// level, wind and AI as "easy".
    /// </summary>
    [Theory]
    [InlineData("easy", 1, 0, 2, "easy")]
    [InlineData("medium", 2, 0, 3, "medium")]
    [InlineData("hard", 3, 1, 4, "hard")]
    [InlineData("boss", 1, 0, 2, "boss")]
    [InlineData("Hard", 1, 0, 2, "easy")]
    public void Quick_duel_difficulty_sets_level_wind_and_ai(string difficulty, int level, int windMin, int windMax, string ai)
    {
        var duel = QuickDuel.Build(LevelBuilder.DefaultPlayer(), difficulty, "meadow", 42);
        var them = duel.Match.Fighters[1];
        Assert.Equal((level, new WindRange(windMin, windMax), ai), (them.Level, duel.Match.Wind, duel.Ai.Id));
        Assert.Same(duel.Opponent, them.Def);
        Assert.Contains(duel.Opponent.Id, ArcherTable.HeroIds);
        Assert.Equal((FirstTurnRule.CoinFlip, "meadow", 42UL), (duel.Match.FirstTurn, duel.ArenaId, duel.Match.Seed));
        Assert.Equal(duel.Distance, them.Feet.X);
        Assert.Equal(PropKind.HealthTonic, duel.Match.Props[^1].Kind);
    }

    [Fact]
    public void Quick_duel_draws_distance_first_unless_the_arena_is_random()
    {
        var rng = new Rng(9, 0xD0E1);
        var named = QuickDuel.Build(LevelBuilder.DefaultPlayer(), "easy", "fence", 9);
        // With a named arena the first draw sets the distance: 18 plus 0 to 8, hence 18 to 26.
        Assert.Equal(18 + rng.NextInt(9), named.Distance);
        var random = QuickDuel.Build(LevelBuilder.DefaultPlayer(), "easy", "random", 9);
        // With a random arena the first draw picks one of five arenas, so the distance comes from
        // a later draw. A new Rng is needed because the one above has already advanced.
        Assert.Equal(ArenaCatalog.QuickDuelArenas[new Rng(9, 0xD0E1).NextInt(5)], random.ArenaId);
        Assert.InRange(random.Distance, 18, 26);
        var again = QuickDuel.Build(LevelBuilder.DefaultPlayer(), "easy", "random", 9);
        Assert.Equal(new MatchState(random.Match).ComputeHash(), new MatchState(again.Match).ComputeHash());
    }

    /// <summary>
    /// Lengths other than 1, 3 and 5 become 3, as 0, 2 and 7 show.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void Series_length_is_one_three_or_five(int asked, int bestOf) =>
        Assert.Equal(bestOf, Series(asked).Settings.BestOf);

    /// <summary>
    /// The limit is 12 UTF-16 units. Eleven letters plus a surrogate pair make 13, and a cut at 12
    /// would halve the pair, so the whole pair goes. Ten letters plus the pair fill exactly 12, so
    /// just the Z is lost.
    /// </summary>
    [Theory]
    [InlineData("  Robin  ", "Robin")]
    [InlineData("   ", "P1")]
    [InlineData("", "P1")]
    [InlineData(null, "P1")]
    [InlineData("ABCDEFGHIJKLM", "ABCDEFGHIJKL")]
    [InlineData("ABCDEFGHIJKL", "ABCDEFGHIJKL")]
    [InlineData("ABCDEFGHIJK\ud83c\udff9", "ABCDEFGHIJK")]
    [InlineData("ABCDEFGHIJ\ud83c\udff9Z", "ABCDEFGHIJ\ud83c\udff9")]
    public void Names_are_trimmed_and_cut_without_splitting_a_character(string? name, string clean) =>
        Assert.Equal(clean, PvpSeries.CleanName(name, "P1"));

    [Theory]
    [InlineData(0.5, 0.7)]
    [InlineData(2.0, 1.3)]
    [InlineData(1.15, 1.15)]
    public void Handicaps_are_clamped(double asked, double kept) => Assert.Equal(kept, PvpSeries.Clamp(asked));

    [Fact]
    public void A_series_ends_at_the_winning_count_and_ignores_later_rounds()
    {
        var single = Series(1);
        single.RecordRound(1);
        Assert.Equal((true, 1), (single.IsOver, single.Winner));

        var five = Series(5);
        for (var k = 0; k < 2; k++) five.RecordRound(0);
        for (var k = 0; k < 2; k++) five.RecordRound(1);
        // Best of five needs three wins, so 2-2 leaves the series open with winner -1.
        Assert.Equal((false, -1, 3), (five.IsOver, five.Winner, five.WinsNeeded));
        five.RecordRound(0);
        Assert.Equal((true, 0, 5), (five.IsOver, five.Winner, five.Round));
        five.RecordRound(1);
        // The round recorded after the end changes neither the wins nor the round count.
        Assert.Equal((3, 2, 5), (five.Wins(0), five.Wins(1), five.Round));
        five.Rematch();
        Assert.Equal((0, 0, 0, false), (five.Wins(0), five.Wins(1), five.Round, five.IsOver));
    }

    [Fact]
    public void Swapped_sides_credit_and_field_the_other_player()
    {
        var s = Series(swapped: true);
        s.RecordRound(0);
        // RecordRound takes a side while Wins takes a player. With sides swapped, a win on side 0
        // is credited to player 1, whose default name is P2.
        Assert.Equal((0, 1), (s.Wins(0), s.Wins(1)));
        Assert.Equal(("P2", "P1"), (s.NameOnSide(0), s.NameOnSide(1)));
        var round = s.NextRound(11);
        Assert.Equal(("electric", 1.2, "bomb", 0.8), (round.Fighters[0].Def.Id, round.Fighters[0].HpScale, round.Fighters[1].Def.Id, round.Fighters[1].HpScale));
        Assert.Equal((1, 1), (round.Fighters[0].Level, round.Fighters[1].Level));
        s.Rematch();
        // Rematch clears the score but keeps the sides. SwapSides then puts the first archer back
        // on side 0.
        Assert.True(s.Swapped);
        s.SwapSides();
        Assert.Equal("bomb", s.NextRound(11).Fighters[0].Def.Id);
    }

    [Fact]
    public void Rounds_follow_the_seed_and_the_wind_switch()
    {
        var s = Series();
        Assert.Equal(new MatchState(s.NextRound(5)).ComputeHash(), new MatchState(s.NextRound(5)).ComputeHash());
        Assert.Equal((new WindRange(0, 3), FirstTurnRule.CoinFlip), (s.NextRound(5).Wind, s.NextRound(5).FirstTurn));
        var calm = new PvpSeries(new PvpSettings { WindOn = false });
        Assert.Equal(WindRange.Calm, calm.NextRound(5).Wind);
        Assert.Equal(18 + new Rng(5, 0x2A11).NextInt(9), calm.NextRound(5).Fighters[1].Feet.X);
    }
}
