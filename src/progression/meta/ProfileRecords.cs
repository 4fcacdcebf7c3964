/*
 * Writes finished matches into the save and returns what they brought. RecordLevel and RecordDaily
 * keep the win and loss counts and rewards of their own modes, while RecordMatchEnd adds the
 * general match statistics and counts the remaining modes. Winning paths update records and
 * statistics first and evaluate badges last, because badges are computed from that data. Nothing
 * here guards against recording the same match twice, except that the daily reward is paid once
 * per day.
 */
namespace Larkspire.Progression;

// Recording results: campaign levels, the daily challenge, other matches and survival runs.
public sealed partial class Profile
{
    public CampaignOutcome RecordLevel(LevelDef level, LevelResult result)
    {
        var record = Level(level.Number);
        // The previous best is copied now because the record is overwritten below, and the coin
        // reward needs the old value.
        var outcome = new CampaignOutcome { Won = result.Won, Stars = result.Stars, PreviousBestStars = record.Stars };
        record.Attempts++;
        // A loss pays no coins and evaluates no badges; it only extends the losing run, which the
        // next win resets to zero.
        if (!result.Won)
        {
            record.LossesInARow++;
            outcome.LossesInARow = record.LossesInARow;
            Data.LossesByMode[(int)GameMode.Campaign]++;
            return outcome;
        }

        // Must be read before Cleared is set, or no win would ever count as a first clear.
        outcome.FirstClear = !record.Cleared;
        outcome.Coins = Rewards.Campaign(level, true, outcome.FirstClear, outcome.PreviousBestStars, result.Stars,
            result.Headshots, Economy);
        Earn(outcome.Coins.Total);
        record.Cleared = true;
        record.LossesInARow = 0;
        if (result.Stars > record.Stars) record.Stars = result.Stars;
        if (level.IsDuelGoal)
        {
            // Zero means no best yet, so the first win always sets it; afterwards only a lower
            // number does.
            if (record.BestTurns == 0 || result.PlayerTurns < record.BestTurns) record.BestTurns = result.PlayerTurns;
        }
        else if (record.BestArrows == 0 || result.ArrowsUsed < record.BestArrows)
        {
            record.BestArrows = result.ArrowsUsed;
        }
        Data.WinsByMode[(int)GameMode.Campaign]++;
        if (outcome.FirstClear)
        {
            outcome.NewTip = level.UnlockTip;
            if (level.Chest > 0 && !Data.ChestsOpened.Contains(level.Chest)) outcome.ChestReady = level.Chest;
        }
        if (level.Goal == GoalKind.Boss)
        {
            Data.AddStat(StatKey.WardenWins, 1);
            Data.WardenBestStars = Math.Max(Data.WardenBestStars, result.Stars);
        }
        // Comes after the clear and stars are stored, since unlock rules read them, and before the
        // badges, since a new archer raises the archers-owned and archer-level statistics.
        outcome.NewArchers = GrantUnlockedArchers();
        outcome.Badges = EvaluateBadges();
        return outcome;
    }

    public DailyOutcome RecordDaily(int day, bool solved)
    {
        var daily = Data.Daily;
        if (solved) Data.WinsByMode[(int)GameMode.Daily]++;
        else Data.LossesByMode[(int)GameMode.Daily]++;
        var outcome = new DailyOutcome();
        // A second solve on the same day still counts as a win above, but earns no coins and
        // leaves the streak alone.
        if (!solved || day == daily.LastSolvedDay) return outcome;

        // With a streak of 6 last solved on day 100, solving on day 101 makes it 7 and pays 50 +
        // 300 = 350 by default, while solving on day 102 restarts it at 1.
        var streak = day == daily.LastSolvedDay + 1 ? daily.Streak + 1 : 1;
        daily.LastSolvedDay = day;
        daily.Streak = streak;
        daily.BestStreak = Math.Max(daily.BestStreak, streak);
        outcome.Coins = Economy.DailyChallenge;
        if (streak % Economy.DailyStreakDays == 0)
        {
            outcome.StreakChest = true;
            outcome.Coins += Economy.DailyStreakChestCoins;
            daily.StreakChests++;
            var trail = Economy.DailyStreakChestTrail;
            // The chest coins return with every full run of streak days, but the trail is granted
            // only while it is not owned.
            if (!Owns(trail))
            {
                Data.OwnedCosmetics.Add(trail);
                outcome.CosmeticId = trail;
            }
        }
        outcome.Streak = streak;
        Earn(outcome.Coins);
        outcome.Badges = EvaluateBadges();
        return outcome;
    }

    public List<BadgeUpdate> RecordMatchEnd(GameMode mode, bool won, double hpFraction, bool tookNoDamage, string? archerId)
    {
        // Campaign and daily results are counted by their own methods, so counting them here would
        // double them. A survival run sent both here and to RecordSurvival would be counted twice.
        if (mode is not (GameMode.Campaign or GameMode.Daily))
        {
            if (won) Data.WinsByMode[(int)mode]++;
            else Data.LossesByMode[(int)mode]++;
            if (mode == GameMode.TwoPlayer) Data.AddStat(StatKey.PvpMatches, 1);
        }
        // The limit for a comeback is strict: exactly 15 % health does not count.
        if (mode != GameMode.TwoPlayer && won)
        {
            if (tookNoDamage) Data.AddStat(StatKey.FlawlessWins, 1);
            if (hpFraction < 0.15) Data.AddStat(StatKey.Comebacks, 1);
        }
        CountMatch(archerId);
        return EvaluateBadges();
    }

    /// <summary>
    /// Records a finished two-player series once: a series of best-of 3 or 5 also counts as finished for the
    /// "friendly rivals" badge, which a single deciding round does not earn.
    /// </summary>
    public List<BadgeUpdate> RecordSeries(PvpSeries series)
    {
        if (series.IsOver && series.Settings.BestOf >= 3) Data.AddStat(StatKey.PvpSeriesFinished, 1);
        // Winner 0 counts as the win. The health and damage arguments are placeholders, as
        // two-player matches skip those statistics.
        return RecordMatchEnd(GameMode.TwoPlayer, series.Winner == 0, 0, false, series.Settings.Archer1);
    }

    public List<BadgeUpdate> RecordSurvival(int wavesCleared, string? archerId)
    {
        Data.SurvivalBestWave = Math.Max(Data.SurvivalBestWave, wavesCleared);
        // Clearing a single wave already counts as a win; only a run with none is a loss.
        if (wavesCleared > 0) Data.WinsByMode[(int)GameMode.Survival]++;
        else Data.LossesByMode[(int)GameMode.Survival]++;
        CountMatch(archerId);
        return EvaluateBadges();
    }

    private void CountMatch(string? archerId)
    {
        if (string.IsNullOrEmpty(archerId)) return;
        Data.ArcherMatches[archerId] = Data.ArcherMatches.GetValueOrDefault(archerId) + 1;
    }
}
