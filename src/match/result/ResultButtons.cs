/*
 * Decides which buttons follow a finished match. For switches on the outcome's mode, with guards
 * for a win or a single round, and returns new specs in display order. Nothing runs while the list
 * is built: each spec carries an action that calls the scene root when its button is clicked.
 */
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The result screen's buttons for a mode and result, left to right: a white button leaves, a styled one plays on.</summary>
public static class ResultButtons
{
    /// <summary>One button: its label key (or text), the style (none for a white one) and its action.</summary>
    public readonly record struct Spec(string Label, ButtonStyle? Style, Action Click);

    public static List<Spec> For(MatchOutcome o, MatchSceneRoot r)
    {
        var home = new Spec(Loc.T("home"), null, () => r.GoHome(HomeTarget.Home));
        // Four is the longest list, reached by a won campaign level with a chest ready.
        var list = new List<Spec>(4);
        switch (o.Mode)
        {
            // Guarded cases must stand before the plain case of the same mode, which takes what
            // they leave: here a won level, below a lost one.
            case GameMode.Campaign when o.Won:
                list.Add(home);
                list.Add(new Spec(Loc.T("replay"), ButtonStyle.Info, () => r.Retry(false)));
                if (o.ChestReady > 0)
                {
                    // Styled although it leaves the match, as it goes to the chests on the home
                    // side.
                    list.Add(new Spec(Icons.CardGiftcard + " " + Loc.T("res_open_chest"), ButtonStyle.Pvp, () => r.GoHome(HomeTarget.Chests)));
                }
                // After the last level there is nothing to go on to, so a white map button takes
                // the final place.
                list.Add(o.HasNextLevel
                    ? new Spec(Loc.T("next_level"), ButtonStyle.Gold, () => r.NextLevel(o.NextLevel))
                    : new Spec(Loc.T("map"), null, () => r.GoHome(HomeTarget.Map)));
                break;
            case GameMode.Campaign:
                list.Add(new Spec(Loc.T("map"), null, () => r.GoHome(HomeTarget.Map)));
                list.Add(new Spec(Loc.T("retry"), ButtonStyle.Info, () => r.Retry(false)));
                if (o.OfferAssist)
                {
                    // The only button that passes true to Retry; it appears just when the outcome
                    // offers the assist.
                    list.Add(new Spec(Loc.T("res_assist_retry"), ButtonStyle.Gold, () => r.Retry(true)));
                }
                break;
            case GameMode.QuickDuel:
                list.Add(home);
                list.Add(new Spec(Loc.T("rematch"), ButtonStyle.Gold, () => r.Retry(false)));
                break;
            // A round within a running contest offers only the next round; swap and rematch wait
            // for the case below.
            case GameMode.TwoPlayer when o.PvpRoundOnly:
                list.Add(home);
                list.Add(new Spec(Loc.T("pvp_next_round"), ButtonStyle.Gold, r.NextPvpRound));
                break;
            case GameMode.TwoPlayer:
                list.Add(home);
                list.Add(new Spec(Loc.T("pvp_swap"), ButtonStyle.Info, () => r.PvpRematch(true)));
                list.Add(new Spec(Loc.T("rematch"), ButtonStyle.Gold, () => r.PvpRematch(false)));
                break;
            case GameMode.Daily when o.Won:
                list.Add(home);
                // A won daily offers no retry and leads to the home side's daily view instead.
                list.Add(new Spec(Loc.T("daily_kicker"), ButtonStyle.Gold, () => r.GoHome(HomeTarget.Daily)));
                break;
            case GameMode.Daily:
                list.Add(home);
                list.Add(new Spec(Loc.T("retry"), ButtonStyle.Info, () => r.Retry(false)));
                break;
            // Catches the modes not named above, so a newly added mode still gets a way home and a
            // retry.
            default:
                list.Add(home);
                list.Add(new Spec(Loc.T("retry"), ButtonStyle.Gold, () => r.Retry(false)));
                break;
        }
        return list;
    }
}
