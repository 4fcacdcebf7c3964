/*
 * Turns the state of a match session into the goal line and the hit counters. GoalText chooses its
 * wording by game mode and hands campaign and daily levels to LevelGoal, which uses SideOne to
 * count fallen fighters in a gauntlet. GoalKey folds the figures and the language behind the goal
 * line into one number, so a caller can compare keys instead of building strings. No state is kept
 * here, and null means there is nothing to show.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The goal line and the counters chip of the HUD, and the keys that say when either must be written again.</summary>
public static class HudTexts
{
    public static int GoalKey(MatchSession s)
    {
        // Overflow may wrap, since a wrapped key still compares equal for equal state. A figure
        // newly shown by GoalText must be added here too, or its change leaves the key as it was.
        unchecked
        {
            var m = s.Match;
            var key = (int)s.Mode * 7919 + (int)Loc.Current * 104729;
            if (s.Level is { } run)
            {
                key += run.TargetsHit * 31 + run.ApplesHit * 131 + run.ArrowsUsed * 1031 + s.RoundNumber;
            }
            for (var i = 0; i < m.FighterCount; i++)
            {
                if (!m.GetFighter(i).IsAlive)
                {
                    // The shift gives fighters different amounts, so the gauntlet's count moves
                    // the key: a fallen fighter 2 adds 17 << 2 = 68.
                    key += 17 << (i % 32);
                }
            }
            if (s.Series is { } series)
            {
                key += series.Round * 37 + series.Wins(0) * 101 + series.Wins(1) * 211;
            }
            if (s.Survival is { } survival)
            {
                key += survival.Wave * 53;
            }
            if (s.Training is { } range)
            {
                key += range.Shots * 59 + range.Hits * 61 + range.Bullseyes * 67;
            }
            return key;
        }
    }

    public static string? GoalText(MatchSession s)
    {
        switch (s.Mode)
        {
            case GameMode.Campaign or GameMode.Daily:
                return LevelGoal(s);
            case GameMode.TwoPlayer when s.Series is { } series:
                // The round is counted from zero, so round 0 reads as 1. Without a series, this
                // mode falls through to null.
                return Loc.F("hud_round", series.Round + 1, series.Wins(0), series.Wins(1));
            case GameMode.Training:
                return s.Training is { } range ? Loc.F("tr_stats", range.Hits, range.Shots, range.Bullseyes) : null;
            case GameMode.Survival:
                return Loc.F("hud_wave", s.Survival?.Wave ?? 1);
            default:
                return null;
        }
    }

    /// <summary>
    /// GoalKey reads neither of these session totals, so it can't tell when this text changes.
    /// </summary>
    public static string? CountersText(MatchSession s) => s.Mode is GameMode.TwoPlayer or GameMode.Training
        ? null
        : Fmt.Tint("\u25CE", Widgets.Gold) + " " + s.Hits + "\n" + Fmt.Tint("\u2605", Widgets.Gold) + " " + s.Headshots;

    private static string? LevelGoal(MatchSession s)
    {
        if (s.LevelDef is not { } level || s.Level is not { } run)
        {
            return null;
        }
        switch (level.Goal)
        {
            case GoalKind.Targets or GoalKind.TrickShot:
                return Fmt.Tint("\u25CE ", Widgets.Red) + Loc.F("goal_progress", run.TargetsHit, level.TargetCount) + "  \u00B7  "
                    + Loc.F("goal_arrows_left", run.ArrowsLeft);
            case GoalKind.AppleShot:
                return Fmt.Tint("\u25CF ", Widgets.Red) + Loc.F("goal_progress", run.ApplesHit, level.TargetCount) + "  \u00B7  "
                    + Loc.F("goal_arrows_left", run.ArrowsLeft);
            case GoalKind.Gauntlet:
                // Counted from the match rather than the level run: three fighters on side 1 with
                // one fallen give 1 of 3.
                var (down, all) = SideOne(s.Match);
                return Loc.F("goal_progress", down, all) + " \u00B7 " + Loc.F("goal_gauntlet", all);
            case GoalKind.Rescue:
                return Loc.T("goal_rescue");
            default:
                return null;
        }
    }

    private static (int Down, int All) SideOne(MatchState m)
    {
        var (down, all) = (0, 0);
        for (var i = 0; i < m.FighterCount; i++)
        {
            var f = m.GetFighter(i);
            if (f.Side == 1)
            {
                all++;
                down += f.IsAlive ? 0 : 1;
            }
        }
        return (down, all);
    }
}
