/*
 * Turns the state of the running match into texts and screen points for display. It stores nothing
 * itself: each read works from what the scene root holds at that moment, such as the session,
 * phase, playback and roster. LabelKey is a cheap number that stands for the inputs of TurnLabel,
 * so an input added to the label needs a term in the key too. With no session the key is 0, the
 * label empty and the shooter's points zero, but IntroTexts needs a session to be set.
 */
using System.Numerics;
using Larkspire.Engine.Text;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>What the HUD, the banners and the tutorial read of the match: the turn line, names, intro texts and places on screen.</summary>
internal sealed class MatchTexts(MatchSceneRoot root)
{
    /// <summary>Changes whenever the turn line must be rebuilt, the language included.</summary>
    public int LabelKey
    {
        get
        {
            if (root.Session is not { } s)
            {
                return 0;
            }
            var m = root.M;
            // Only a change in the key matters, not its size, so an overflow may wrap round
            // instead of throwing.
            unchecked
            {
                // Each input has its own multiplier so that a step in one shows up: passing from
                // side 0 to side 1 adds 7, and the next fighter index adds 131.
                var key = (int)root.CurrentPhase * 31 + m.CurrentSide * 7 + m.CurrentFighter.Index * 131 + (int)Loc.Current * 1009;
                // Matches only when a computer turn exists and has finished thinking; with no such
                // turn nothing is added.
                if (root.Ai is { Thinking: false })
                {
                    key += 3;
                }
                if (root.Playback.LastTurnTimedOut)
                {
                    key += 5;
                }
                if (s.Survival is { } run)
                {
                    key += run.Wave * 4099;
                }
                return key;
            }
        }
    }

    public string TurnLabel
    {
        get
        {
            if (root.Session is not { } s)
            {
                return "";
            }
            var m = root.M;
            // The first matching arm wins, so the order counts: the timeout arm must stand before
            // the flight arm, which also covers Resolve and Between.
            var label = root.CurrentPhase switch
            {
                MatchSceneRoot.Phase.Over or MatchSceneRoot.Phase.Result => Loc.T("hud_ko"),
                // After a timeout no arrow flies: the line says why the turn passed.
                MatchSceneRoot.Phase.Resolve or MatchSceneRoot.Phase.Between when root.Playback.LastTurnTimedOut => Loc.T("hud_times_up"),
                MatchSceneRoot.Phase.Flight or MatchSceneRoot.Phase.Resolve or MatchSceneRoot.Phase.Between => Loc.T("hud_in_flight"),
                MatchSceneRoot.Phase.Ai => Loc.F(root.Ai is { Thinking: false } ? "hud_cpu_aiming" : "hud_cpu_thinking", m.CurrentFighter.Def.Name),
                // Before the first turn the computer may be the one to go first: the line says so rather than
                // telling the player it is their turn.
                _ when !s.IsHuman(m.CurrentSide) && s.Mode != GameMode.Training => Loc.F("hud_cpu_thinking", m.CurrentFighter.Def.Name),
                _ => s.Mode switch
                {
                    GameMode.Training => Loc.T("hud_training"),
                    GameMode.TwoPlayer => Loc.F("hud_player_turn", RichText.Literal(s.Series!.NameOnSide(m.CurrentSide))),
                    _ => Loc.T("hud_your_turn"),
                },
            };
            // The wave goes in front of whichever line was chosen, the knock-out one included.
            return s.Mode == GameMode.Survival && s.Survival is { } run ? Loc.F("hud_wave", run.Wave) + " · " + label : label;
        }
    }

    /// <summary>
    /// A mode with no arm of its own lands on the general home screen.
    /// </summary>
    public static HomeTarget HomeTargetFor(GameMode mode) => mode switch
    {
        GameMode.Campaign => HomeTarget.Map,
        GameMode.QuickDuel => HomeTarget.QuickDuelSetup,
        GameMode.TwoPlayer => HomeTarget.PvpSetup,
        GameMode.Daily => HomeTarget.Daily,
        GameMode.Training => HomeTarget.TrainingSetup,
        GameMode.Survival => HomeTarget.Survival,
        _ => HomeTarget.Home,
    };

    /// <summary>
    /// The series is asked first because in a two-player match side 0 also takes its name from
    /// there, not from the profile.
    /// </summary>
    public string NameOnSide(int side)
    {
        if (root.Session is { Mode: GameMode.TwoPlayer, Series: { } series })
        {
            return series.NameOnSide(side);
        }
        if (side == 0)
        {
            return ServiceLocator.Profile?.Data.PlayerName ?? "";
        }
        var m = root.M;
        // The rules' active fighter is used only when there is no roster; a negative index from
        // either source gives the dummy's name.
        var i = root.Roster?.VisibleOnSide(side) ?? m.ActiveFighter(side);
        return i >= 0 ? m.GetFighter(i).Def.Name : Loc.T("hud_dummy");
    }

    /// <summary>
    /// A mode whose level or series is missing fails its case guard and drops to the default texts.
    /// </summary>
    public void IntroTexts(out string title, out string subtitle)
    {
        var s = root.Session!;
        switch (s.Mode)
        {
            case GameMode.Campaign when s.LevelDef is { } level:
                var boss = level.Goal == GoalKind.Boss;
                title = boss ? level.Name + "!" : level.Name;
                subtitle = Loc.F(boss ? "ld_kicker_boss" : "ld_kicker_level", Loc.T("world_1"), level.Number) + " · " + GameVisuals.GoalText(level);
                break;
            case GameMode.TwoPlayer when s.Series is { } series:
                // Round counts from zero, so round 0 is announced as 1.
                title = Loc.F("hud_round_start", series.Round + 1);
                subtitle = Loc.F("pvp_score", RichText.Literal(series.Settings.Name1 ?? ""), series.Wins(0), series.Wins(1),
                    RichText.Literal(series.Settings.Name2 ?? ""));
                break;
            case GameMode.Daily when s.LevelDef is { } daily:
                title = Loc.T("daily_kicker");
                subtitle = GameVisuals.GoalText(daily);
                break;
            case GameMode.Training:
                title = Loc.T("tr_title");
                subtitle = Loc.T("tr_goal");
                break;
            case GameMode.Survival:
                title = Loc.F("hud_wave", s.Survival?.Wave ?? 1);
                subtitle = Loc.F("ld_opponent", OpponentName());
                break;
            default:
                title = Loc.T("hud_fight");
                subtitle = Loc.F("ld_opponent", OpponentName());
                break;
        }
    }

    /// <summary>The current shooter's feet on the screen; its chest comes out beside.</summary>
    public Vector2 ShooterScreen(out Vector2 chest)
    {
        // A missing session, roster or view sets both points to zero.
        if (root.Session is null || root.Roster?.View(root.M.CurrentFighter.Index) is not { } view)
        {
            chest = Vector2.Zero;
            return Vector2.Zero;
        }
        chest = root.Rig.ToScreen(view.ChestWorld);
        return root.Rig.ToScreen(view.Node.WorldPosition);
    }

    /// <summary>
    /// Asks the rules for side 1's active fighter and, unlike NameOnSide, never looks at the
    /// roster.
    /// </summary>
    private string OpponentName()
    {
        var m = root.M;
        var i = m.ActiveFighter(1);
        return i >= 0 ? m.GetFighter(i).Def.Name : Loc.T("hud_dummy");
    }
}
