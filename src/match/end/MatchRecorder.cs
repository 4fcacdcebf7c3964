/*
 * Turns a finished session into profile changes and the data for the result screen. Record picks
 * one private handler by game mode, and that handler updates the profile and fills the
 * MatchOutcome it is handed. Record then commits and saves once for every mode. The handlers keep
 * no state of their own, and nothing here marks a session as recorded, so each call applies the
 * rewards and records again: call it once per finished match.
 */
using System.Globalization;
using Larkspire.Engine.Text;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>Writes a finished match into the profile for its mode, saves, and says what the result screen shows.</summary>
public static class MatchRecorder
{
    public static MatchOutcome Record(MatchSession s)
    {
        // A missing profile stops here, before anything is changed; a missing save service further
        // down is simply skipped.
        var p = ServiceLocator.Profile ?? throw new InvalidOperationException("Recording needs the profile.");
        var m = s.Match;
        var o = new MatchOutcome { Mode = s.Mode, Won = s.PlayerWon };
        // Fighter 0 stands for the player: its archer goes into the badge records, and its
        // remaining health is what the duel and daily handlers report.
        var archerId = m.GetFighter(0).Def.Id;
        switch (s.Mode)
        {
            case GameMode.Campaign:
                Campaign(s, p, o, archerId);
                break;
            case GameMode.QuickDuel:
                QuickDuel(s, p, o, archerId);
                break;
            case GameMode.TwoPlayer:
                TwoPlayer(s, p, o);
                break;
            case GameMode.Daily:
                Daily(s, p, o, archerId);
                break;
            case GameMode.Survival:
                Survival(s, p, o, archerId);
                break;
        }
        // Commit and save come after the handler, so one save holds coins, records and badges
        // together. If a handler throws, neither runs. A mode without a case above would still be
        // saved, with only Mode and Won filled in.
        ServiceLocator.CommitProfile();
        ServiceLocator.Save?.SaveNow();
        return o;
    }

    /// <summary>Hit points kept as a whole percentage, halves to the even neighbour.</summary>
    public static string HpPercent(double fraction) =>
        Math.Round((float)fraction * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Takes the result from the level itself, so Won here replaces the value Record set from the
    /// session. Both LevelDef and Level must be present in this mode.
    /// </summary>
    private static void Campaign(MatchSession s, Profile p, MatchOutcome o, string archerId)
    {
        var level = s.LevelDef!;
        var r = s.Level!.Result();
        // The stars from before this run come from the returned record, so PreviousStars does not
        // depend on reading the profile before or after the write.
        var c = p.RecordLevel(level, r);
        (o.Won, o.ShowStars, o.Stars, o.PreviousStars) = (r.Won, r.Won, r.Stars, c.PreviousBestStars);
        (o.Coins, o.Breakdown, o.FirstClear, o.ChestReady, o.NewTip) = (c.Coins.Total, c.Coins, c.FirstClear, c.ChestReady, c.NewTip);
        o.NewArchers.AddRange(c.NewArchers);
        o.Badges.AddRange(c.Badges);
        // These badges are appended to the ones the level gave, so the level's own come first in
        // the list.
        o.Badges.AddRange(p.RecordMatchEnd(GameMode.Campaign, r.Won, r.HpFraction, r.TookNoDamage, archerId));
        o.Title = Loc.T(r.Won ? "res_victory" : "res_defeat");
        // A win is worded by the kind of goal. On a loss, having hit the dummy takes precedence
        // over the goal, so a duel lost that way still shows the dummy text.
        o.Subtitle = Loc.T(r.Won ? (level.IsDuelGoal ? "res_duel_won" : "res_cleared")
            : s.Level.DummyHit ? "res_dummy_sub" : level.IsDuelGoal ? "res_defeat_sub" : "res_failed_sub");
        // Duel goals are measured in turns and other goals in arrows; the headshot and health
        // tiles follow in both cases.
        o.Stats.Add(level.IsDuelGoal ? [N(r.PlayerTurns), Loc.T("res_turns")] : [N(r.ArrowsUsed), Loc.T("res_arrows")]);
        o.Stats.Add([N(r.Headshots), Loc.T("res_headshots")]);
        // Half a percent goes to the even neighbour: a fraction of 0.625 gives 62.5 and shows as
        // 62%.
        o.Stats.Add([HpPercent(r.HpFraction), Loc.T("res_hp")]);
        if (!r.Won)
        {
            // LossHelp decides from the losses in a row returned by RecordLevel, so that call has
            // to come first.
            if (LossHelp.ShowTip(c.LossesInARow))
            {
                o.Tip = Loc.T(level.LossTip);
            }
            // A run that was already assisted gets no further offer, however long the losing
            // streak.
            o.OfferAssist = LossHelp.OfferAssist(c.LossesInARow) && !s.Request.Assist;
        }
        // NextLevel is filled in even after a loss or on the last level, so read it only when
        // HasNextLevel is true. Winning the level numbered LevelCount gives LevelCount + 1 here
        // and false below.
        o.NextLevel = level.Number + 1;
        o.HasNextLevel = r.Won && level.Number < WorldOne.LevelCount;
    }

    private static void QuickDuel(MatchSession s, Profile p, MatchOutcome o, string archerId)
    {
        var m = s.Match;
        var won = s.PlayerWon;
        var b = Rewards.QuickDuel(s.Request.Difficulty, won, s.Headshots, p.Economy);
        // The amount earned and the amount shown both come from the same breakdown, so the screen
        // matches what the profile was given.
        p.Earn(b.Total);
        (o.Coins, o.Breakdown) = (b.Total, b);
        o.Badges.AddRange(p.RecordMatchEnd(GameMode.QuickDuel, won, m.GetFighter(0).HpFraction, !s.TookDamage, archerId));
        o.Title = Loc.T(won ? "res_victory" : "res_defeat");
        // The opponent named in the victory line is the last fighter in the match, whatever the
        // number of fighters.
        o.Subtitle = won ? Loc.F("res_quick_won", m.GetFighter(m.FighterCount - 1).Def.Name) : Loc.T("res_defeat_sub");
        o.Stats.Add([N(s.ArrowsUsed), Loc.T("res_arrows")]);
        o.Stats.Add([N(s.Headshots), Loc.T("res_headshots")]);
        o.Stats.Add([HpPercent(m.GetFighter(0).HpFraction), Loc.T("res_hp")]);
    }

    /// <summary>
    /// Serves both a single round and the end of a series. No coins are earned, and the profile
    /// records something only once the series is over.
    /// </summary>
    private static void TwoPlayer(MatchSession s, Profile p, MatchOutcome o)
    {
        var series = s.Series!;
        var settings = series.Settings;
        o.PvpRoundOnly = !series.IsOver;
        // For a finished series, winner 1 is the second name and any other value the first. For a
        // round, a negative winner is raised to side 0 before the name lookup.
        o.WinnerName = series.IsOver ? (series.Winner == 1 ? settings.Name2 : settings.Name1) : series.NameOnSide(Math.Max(0, s.Match.Winner));
        // Names pass through RichText.Literal before entering formatted text, with null turned
        // into an empty string; WinnerName itself keeps the plain name.
        o.Score = Loc.F("pvp_score", RichText.Literal(settings.Name1 ?? ""), series.Wins(0), series.Wins(1), RichText.Literal(settings.Name2 ?? ""));
        var winner = RichText.Literal(o.WinnerName ?? "");
        o.Title = series.IsOver ? Loc.F("pvp_series_win", winner) : Loc.F("pvp_round_win", winner, series.Round);
        o.Subtitle = series.IsOver ? Loc.T("pvp_great") : o.Score;
        // Set whichever side won, replacing the session's PlayerWon.
        o.Won = true;
        if (series.IsOver)
        {
            o.Badges.AddRange(p.RecordSeries(series));
        }
    }

    private static void Daily(MatchSession s, Profile p, MatchOutcome o, string archerId)
    {
        // The level's outcome decides, not the session's PlayerWon, and the same answer feeds the
        // daily record, the badges and the texts.
        var solved = s.Level!.Outcome == LevelOutcome.Won;
        // The day comes from the match request rather than the clock, so the result counts for the
        // day the match was started for.
        var d = p.RecordDaily(s.Request.Day, solved);
        (o.Won, o.Coins, o.StreakDays, o.CosmeticId) = (solved, d.Coins, d.Streak, d.CosmeticId);
        o.Badges.AddRange(d.Badges);
        o.Badges.AddRange(p.RecordMatchEnd(GameMode.Daily, solved, s.Match.GetFighter(0).HpFraction, !s.TookDamage, archerId));
        o.Title = Loc.T(solved ? "res_victory" : "res_defeat");
        o.Subtitle = Loc.T(solved ? "res_daily_done" : "res_defeat_sub");
        o.Stats.Add([N(s.ArrowsUsed), Loc.T("res_arrows")]);
        o.Stats.Add([N(s.Headshots), Loc.T("res_headshots")]);
        // A failed day gets no streak tile, even though StreakDays is filled in above.
        if (solved && d.Streak >= 1)
        {
            o.Stats.Add([N(d.Streak), Loc.F("res_streak", d.Streak)]);
        }
    }

    private static void Survival(MatchSession s, Profile p, MatchOutcome o, string archerId)
    {
        var run = s.Survival!;
        // Read before RecordSurvival, which is given the new result. With an old best of 7,
        // clearing 9 waves is a new best, while clearing 7 again is not. Won only needs one
        // cleared wave.
        var best = p.Data.SurvivalBestWave;
        var b = Rewards.Survival(run.WavesCleared, s.Headshots, p.Economy);
        p.Earn(b.Total);
        (o.Coins, o.Breakdown) = (b.Total, b);
        (o.Waves, o.NewBest, o.Won) = (run.WavesCleared, best < run.WavesCleared, run.WavesCleared > 0);
        o.Badges.AddRange(p.RecordSurvival(run.WavesCleared, archerId));
        o.Title = Loc.T("sv_run_over");
        // The wave reached is shown as at least 1, so a run that ends with the counter at 0 still
        // reads as wave 1.
        o.Subtitle = Loc.F("sv_reached", Math.Max(1, run.Wave));
        o.Stats.Add([N(run.WavesCleared), Loc.T("res_waves")]);
        o.Stats.Add([N(s.Headshots), Loc.T("res_headshots")]);
        // The old best was read earlier, so the larger of the two is shown: 9 cleared against a
        // best of 7 gives 9.
        o.Stats.Add([N(Math.Max(run.WavesCleared, best)), Loc.T("ld_best")]);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
