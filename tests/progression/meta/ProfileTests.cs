/*
 * Follows a Profile through the results of play: coins, campaign levels, the daily challenge,
 * matches, series and survival. Each mode has its own Record method that updates the save and, for
 * most, returns what to show the player. WinsByMode and LossesByMode are indexed by GameMode, so
 * the bare indexes 0, 1, 2 and 5 depend on the enum's order. Several tests call the Record methods
 * in sequence on one Profile, and later expectations build on the earlier calls.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// Writes the balance directly, without Earn, so CoinsEarned stays 0 and the tests can see what
    /// Earn itself adds.
    /// </summary>
    private static Profile NewProfile(int coins = 0)
    {
        var p = new Profile(null, null);
        p.Data.Coins = coins;
        return p;
    }

    private static LevelResult Won(int level, int stars, int headshots = 0, int turns = 3, int arrows = 3) =>
        new(level, true, stars, turns, arrows, 1, headshots, 0, false, true);

    private static LevelResult Lost(int level) => new(level, false, 0, 3, 3, 0, 0, 0, false, false);

    /// <summary>
    /// The balance is an int that stops at its maximum, while CoinsEarned is a long and still
    /// counts the full 100. Earn ignores zero and negative amounts. Spend refuses a negative amount
    /// but accepts 0, and Missing never falls below 0.
    /// </summary>
    [Fact]
    public void Coins_saturate_and_refuse_bad_amounts()
    {
        var p = NewProfile(int.MaxValue - 7);
        p.Earn(0);
        p.Earn(-5);
        Assert.Equal(0, p.Data.CoinsEarned);
        p.Earn(100);
        Assert.Equal((int.MaxValue, 100L), (p.Coins, p.Data.CoinsEarned));

        p = NewProfile(100);
        Assert.False(p.Spend(-1));
        Assert.Equal(150, p.Missing(250));
        Assert.Equal(0, p.Missing(50));
        Assert.True(p.Spend(0));
        Assert.True(p.Spend(100));
        Assert.Equal(0, p.Coins);
        Assert.False(p.Spend(1));
    }

    /// <summary>
    /// Enum.GetValues returns members by numeric value, so these lists tie each price to the enum's
    /// order. UpgradeCost takes the current level: 1 to 9 have a price, and anything outside gives
    /// -1. Difficulty names are case-sensitive, so "Hard" falls back to 10.
    /// </summary>
    [Fact]
    public void Economy_lookups_have_their_defaults()
    {
        var e = new EconomyConfig();
        Assert.Equal([20, 30, 45, 80, 150], Enum.GetValues<LevelTier>().Select(e.FirstClear));
        Assert.Equal(100, e.UpgradeCost(1));
        Assert.Equal(1000, e.UpgradeCost(9));
        Assert.Equal(-1, e.UpgradeCost(10));
        Assert.Equal(-1, e.UpgradeCost(0));
        Assert.Equal(10, e.MaxArcherLevel);
        Assert.Equal([120, 100, 80, 150], Enum.GetValues<BoosterKind>().Select(e.BoosterCost));
        Assert.Equal([10, 15, 25, 10], new[] { "easy", "medium", "hard", "Hard" }.Select(e.QuickDuelWin));
        Assert.Equal([0, 30, 60, 120], Enum.GetValues<BadgeTier>().Select(e.BadgeReward));
    }

    /// <summary>
    /// A first boss clear pays 150, plus 10 for each of three new stars and 3 for each of two
    /// headshots: 186. A repeat pays half the clear and nothing for stars already held. A loss pays
    /// nothing, not even for headshots, and headshot coins stop at 15, so seven pay no more than
    /// five.
    /// </summary>
    [Fact]
    public void Rewards_pay_clear_new_stars_and_capped_headshots()
    {
        var e = new EconomyConfig();
        var boss = WorldOne.Level(20);
        Assert.Equal(186, Rewards.Campaign(boss, true, true, 0, 3, 2, e).Total);
        Assert.Equal(new CoinBreakdown(75, 0, 6), Rewards.Campaign(boss, true, false, 3, 3, 2, e));
        // Half of 25 is 12.5 and must round up to 13; rounding to the nearest even number would
        // give 12.
        Assert.Equal(13, Rewards.Campaign(new LevelDef { RewardCoins = 25 }, true, false, 3, 1, 0, e).Clear);
        Assert.Equal(default, Rewards.Campaign(boss, false, true, 0, 3, 2, e));
        Assert.Equal(15, Rewards.HeadshotCoins(7, e));
        Assert.Equal(new CoinBreakdown(200, 0, 3), Rewards.Survival(30, 1, e));
        Assert.Equal(new CoinBreakdown(3, 0, 0), Rewards.QuickDuel("hard", false, 0, e));
        Assert.Equal(25, Rewards.QuickDuel("hard", true, 0, e).Clear);
        Assert.Equal(0, Rewards.TwoPlayer().Total);
    }

    /// <summary>
    /// A loss raises the attempts and the losing streak but pays nothing. The first win resets the
    /// streak, unlocks Fire and pays 20 for the clear plus 2 × 10 for stars. Bests are kept apart:
    /// a later win with one star in four turns improves BestTurns and leaves the two stars alone.
    /// </summary>
    [Fact]
    public void A_loss_counts_an_attempt_and_the_next_win_resets_the_losing_streak()
    {
        var p = NewProfile();
        var level = WorldOne.Level(3);
        var lost = p.RecordLevel(level, Lost(3));
        Assert.Equal((1, 1, 1), (p.Level(3).Attempts, p.Level(3).LossesInARow, p.Data.LossesByMode[0]));
        Assert.Equal((1, 0, 0), (lost.LossesInARow, lost.Coins.Total, lost.Badges.Count));
        Assert.Equal(0, p.Coins);

        var won = p.RecordLevel(level, Won(3, 2, turns: 5));
        Assert.True(won.FirstClear);
        Assert.Equal(ArrowTip.Fire, won.NewTip);
        Assert.Equal(20 + 20, won.Coins.Total);
        Assert.Equal((0, 2, 5, 1), (p.Level(3).LossesInARow, p.Level(3).Stars, p.Level(3).BestTurns, p.Data.WinsByMode[0]));

        var again = p.RecordLevel(level, Won(3, 1, turns: 4));
        Assert.False(again.FirstClear);
        Assert.Null(again.NewTip);
        Assert.Equal((2, 4), (p.Level(3).Stars, p.Level(3).BestTurns));
    }

    /// <summary>
    /// Level 1 has a shot goal, so it tracks arrows (6, 4, 5 keeps 4) and BestTurns stays 0.
    /// </summary>
    [Fact]
    public void Shot_goals_keep_the_fewest_arrows_and_chests_are_announced_once()
    {
        var p = NewProfile();
        p.RecordLevel(WorldOne.Level(1), Won(1, 3, arrows: 6));
        p.RecordLevel(WorldOne.Level(1), Won(1, 3, arrows: 4));
        p.RecordLevel(WorldOne.Level(1), Won(1, 3, arrows: 5));
        Assert.Equal(4, p.Level(1).BestArrows);
        Assert.Equal(0, p.Level(1).BestTurns);
        Assert.Equal(1, p.RecordLevel(WorldOne.Level(5), Won(5, 3)).ChestReady);
        // The chest has still not been opened, yet it is not announced again. ChestReady belongs
        // to the first clear, so use ChestAvailable to find a waiting chest.
        Assert.Equal(0, p.RecordLevel(WorldOne.Level(5), Won(5, 3)).ChestReady);
    }

    /// <summary>
    /// Repeat wins add to WardenWins, but the stars keep only the best result, 2 and then 3. The
    /// Warden badge relies on both values.
    /// </summary>
    [Fact]
    public void The_boss_counts_warden_wins_and_the_best_stars()
    {
        var p = NewProfile();
        var first = p.RecordLevel(WorldOne.Level(20), Won(20, 2));
        Assert.Equal((1L, 2), (p.Data.Stat(StatKey.WardenWins), p.Data.WardenBestStars));
        Assert.Contains("bomb", first.NewArchers);
        p.RecordLevel(WorldOne.Level(20), Won(20, 3));
        Assert.Equal((2L, 3), (p.Data.Stat(StatKey.WardenWins), p.Data.WardenBestStars));
    }

    /// <summary>
    /// RecordLevel grants the archer itself and puts on its default skin. A further grant therefore
    /// finds nothing new, so calling it again is harmless.
    /// </summary>
    [Fact]
    public void Clearing_level_five_grants_the_fire_archer_once()
    {
        var p = NewProfile();
        Assert.Equal(["fire"], p.RecordLevel(WorldOne.Level(5), Won(5, 1)).NewArchers);
        Assert.Equal("skin_fire_default", p.Data.EquippedSkins["fire"]);
        Assert.Empty(p.GrantUnlockedArchers());
    }

    /// <summary>
    /// HighestLevelCleared is the largest cleared number and ignores gaps, giving 7. ContinueLevel
    /// is the first level not cleared, giving 5, and stays at 20 once everything is cleared.
    /// </summary>
    [Fact]
    public void Progress_queries_read_cleared_records()
    {
        var p = NewProfile();
        Assert.Equal("w1_l05", Profile.LevelId(5));
        Assert.Equal(0, p.HighestLevelCleared);
        Assert.True(p.IsLevelUnlocked(1));
        Assert.False(p.IsLevelUnlocked(2));
        for (var n = 1; n <= 4; n++) p.Level(n).Cleared = true;
        p.Level(7).Cleared = true;
        Assert.Equal(7, p.HighestLevelCleared);
        // Looking up a level through ContinueLevel adds an empty record to the save, whereas
        // HighestLevelCleared does not. Code that counts or lists Levels has to expect records for
        // levels never played.
        Assert.False(p.Data.Levels.ContainsKey("w1_l05"));
        Assert.Equal(5, p.ContinueLevel);
        Assert.True(p.Data.Levels.ContainsKey("w1_l05"));
        for (var n = 1; n <= 20; n++) p.Level(n).Cleared = true;
        Assert.Equal(20, p.ContinueLevel);
    }

    /// <summary>
    /// Days are plain day numbers. A streak survives until the end of the next day: after day 100
    /// it still reads 2 on day 101 and 0 on day 102.
    /// </summary>
    [Fact]
    public void The_daily_streak_continues_breaks_and_pays_its_chest_every_seventh_day()
    {
        var p = NewProfile();
        Assert.Equal(50, p.RecordDaily(99, true).Coins);
        Assert.Equal(2, p.RecordDaily(100, true).Streak);
        // A repeat on the same day returns zeros and leaves the streak alone, but it is still
        // counted as a win, hence three wins after two days.
        var repeat = p.RecordDaily(100, true);
        Assert.Equal((0, 0), (repeat.Coins, repeat.Streak));
        Assert.Equal(3, p.Data.WinsByMode[(int)GameMode.Daily]);
        Assert.Equal(2, p.CurrentStreak(101));
        Assert.Equal(0, p.CurrentStreak(102));
        Assert.Equal(1, p.RecordDaily(102, true).Streak);
        // Day 102 restarted the streak at 1, so days 103 to 107 bring it to 6 and day 108 is the
        // seventh. That day pays 50 + 300. The fourteenth pays the same, but the trail is already
        // owned, so its CosmeticId is null.
        for (var day = 103; day < 108; day++) p.RecordDaily(day, true);
        var seventh = p.RecordDaily(108, true);
        Assert.Equal((7, true, 350, "trail_rainbow"), (seventh.Streak, seventh.StreakChest, seventh.Coins, seventh.CosmeticId));
        for (var day = 109; day < 115; day++) p.RecordDaily(day, true);
        var fourteenth = p.RecordDaily(115, true);
        Assert.Equal((350, null), (fourteenth.Coins, fourteenth.CosmeticId));
        Assert.Equal((2, 14), (p.Data.Daily.StreakChests, p.Data.Daily.BestStreak));
        p.RecordDaily(116, false);
        Assert.Equal(1, p.Data.LossesByMode[(int)GameMode.Daily]);
        Assert.True(p.DailySolved(115));
    }

    /// <summary>
    /// The same arguments that earn a flawless win and a comeback in the campaign earn neither in a
    /// two-player match. The campaign win is not counted here because RecordLevel already does
    /// that; counting it in both places would double it.
    /// </summary>
    [Fact]
    public void Match_ends_count_by_mode_except_the_campaign_and_daily()
    {
        var p = NewProfile();
        p.RecordMatchEnd(GameMode.TwoPlayer, true, 0.1, true, "ranger");
        Assert.Equal((1, 1L, 0L, 0L), (p.Data.WinsByMode[2], p.Data.Stat(StatKey.PvpMatches),
            p.Data.Stat(StatKey.FlawlessWins), p.Data.Stat(StatKey.Comebacks)));
        p.RecordMatchEnd(GameMode.Campaign, true, 0.1, true, "ranger");
        Assert.Equal(0, p.Data.WinsByMode[0]);
        Assert.Equal((1L, 1L), (p.Data.Stat(StatKey.FlawlessWins), p.Data.Stat(StatKey.Comebacks)));
        p.RecordMatchEnd(GameMode.QuickDuel, false, 0.5, false, "");
        Assert.Equal(1, p.Data.LossesByMode[1]);
        Assert.Equal(2, p.Data.ArcherMatches["ranger"]);
        Assert.Single(p.Data.ArcherMatches);
    }

    /// <summary>
    /// PvpMatches rises once per series, not per round. A single game does not count as a finished
    /// series. In the best of three, side 1 wins twice, which settles it and is recorded as a loss
    /// for the player on side 0.
    /// </summary>
    [Fact]
    public void A_finished_series_of_three_or_five_counts_for_friendly_rivals_once()
    {
        var p = NewProfile();
        var single = new PvpSeries(new PvpSettings { BestOf = 1 });
        single.RecordRound(0);
        p.RecordSeries(single);
        Assert.Equal((1L, 0L), (p.Data.Stat(StatKey.PvpMatches), p.Data.Stat(StatKey.PvpSeriesFinished)));

        var three = new PvpSeries(new PvpSettings { BestOf = 3 });
        three.RecordRound(1);
        three.RecordRound(1);
        var updates = p.RecordSeries(three);
        Assert.Equal((2L, 1L), (p.Data.Stat(StatKey.PvpMatches), p.Data.Stat(StatKey.PvpSeriesFinished)));
        Assert.Equal(1, p.Data.LossesByMode[(int)GameMode.TwoPlayer]);
        Assert.Contains(updates, u => u.Badge.Id == "friendly_rivals" && u.Tier == BadgeTier.Bronze);
    }

    /// <summary>
    /// Reaching wave 4 counts as a win and ending on wave 0 as a loss. Both add a match for the
    /// archer, and the worse run does not lower the best wave.
    /// </summary>
    [Fact]
    public void Survival_keeps_the_best_wave()
    {
        var p = NewProfile();
        p.RecordSurvival(4, "fire");
        p.RecordSurvival(0, "fire");
        Assert.Equal((4, 1, 1, 2), (p.Data.SurvivalBestWave, p.Data.WinsByMode[5], p.Data.LossesByMode[5], p.Data.ArcherMatches["fire"]));
    }
}
