/*
 * Turns the match state into answers for the HUD and overlays, and turns the player's taps into
 * changes of that state. The read side derives everything on demand from the phase, the session
 * and the rule state, so nothing here has to be kept in step by hand. The control side checks the
 * phase first, because a tap can arrive while a shot flies or a dialog is up. Pausing is a loop
 * through several methods: PauseGame opens the dialog, PauseClosed resumes unless OpenSettings is
 * holding the pause, and HudShown brings the dialog back once the HUD is on top again.
 */
using System.Numerics;
using Larkspire.Engine.Text;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Match;

// What the HUD, overlays and tutorial read, and the player's controls: tips, ability, pause, settings and quit.
public sealed partial class MatchSceneRoot
{
    public bool Aiming => _phase == Phase.Aim;

    /// <summary>
    /// Stays true from the start of the computer's thinking until its shot is accepted or its time
    /// runs out, so it also covers autopilot turns on a human side.
    /// </summary>
    public bool AiTurnActive => _phase == Phase.Ai;

    public bool InFlight => _phase is Phase.Flight or Phase.Resolve;

    public bool IsOverPhase => _phase is Phase.Over or Phase.Result;

    public bool TutorialActive => _tutorial is not null;

    /// <summary>True while the pass-and-play dialog waits for the next player.</summary>
    public bool AwaitingHandover => _handoverSide >= 0;

    /// <summary>
    /// The value -1 means that no clock is to be shown: there is no session yet, it is a training
    /// match, or the tutorial is up. Otherwise the time left is floored at 0, so a frame that
    /// overshoots the limit by 0.02 seconds still reads 0 and is never mistaken for -1.
    /// </summary>
    public float TimerSeconds => Session is null || Session.Mode == GameMode.Training || _tutorial is not null
        ? -1 : (float)Math.Max(0, M.TurnTimeLeft);

    /// <summary>
    /// A cheap number that changes with the things the turn label depends on, so a reader can
    /// compare keys instead of building strings. For phase Ai (3), side 1 and fighter index 1 the
    /// sum is 93 + 7 + 131 = 231 plus the language part, and it becomes 234 once the computer stops
    /// thinking. Anything new that TurnLabel shows needs a term here.
    /// </summary>
    public int LabelKey
    {
        get
        {
            if (Session is not { } s)
            {
                return 0;
            }
            // Overflow may wrap, since the key is compared and not used as a quantity.
            unchecked
            {
                var key = (int)_phase * 31 + M.CurrentSide * 7 + M.CurrentFighter.Index * 131 + (int)Loc.Current * 1009;
                if (_ai is { Thinking: false })
                {
                    key += 3;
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
            if (Session is not { } s)
            {
                return "";
            }
            // The phase decides first and the mode only afterwards, so a knockout or a flying
            // arrow reads the same in all modes. The default arm covers Loading, Intro and Aim.
            var label = _phase switch
            {
                Phase.Over or Phase.Result => Loc.T("hud_ko"),
                Phase.Flight or Phase.Resolve or Phase.Between => Loc.T("hud_in_flight"),
                Phase.Ai => Loc.F(_ai is { Thinking: false } ? "hud_cpu_aiming" : "hud_cpu_thinking", M.CurrentFighter.Def.Name),
                _ => s.Mode switch
                {
                    GameMode.Training => Loc.T("hud_training"),
                    GameMode.TwoPlayer => Loc.F("hud_player_turn", RichText.Literal(s.Series!.NameOnSide(M.CurrentSide))),
                    _ => Loc.T("hud_your_turn"),
                },
            };
            // Survival puts the wave in front of whatever the phase produced, including the
            // knockout and in-flight texts.
            return s.Mode == GameMode.Survival && s.Survival is { } run ? Loc.F("hud_wave", run.Wave) + " · " + label : label;
        }
    }

    public HomeTarget ResultHomeTarget => HomeTargetFor(Session?.Mode ?? GameMode.Campaign);

    /// <summary>
    /// Leads back to the screen from which such a match is set up; QuitMatch uses it through
    /// ResultHomeTarget. A mode without an arm of its own lands on Home.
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
    /// Resolves in a fixed order: the series name in pass-and-play, the profile name for side 0,
    /// and the fighter's own name for the other side. The fighter on show is preferred to the one
    /// active in the rules, because the rules can already be ahead of the replay. A negative index
    /// means no fighter, which gives the dummy's name.
    /// </summary>
    public string NameOnSide(int side)
    {
        if (Session is { Mode: GameMode.TwoPlayer, Series: { } series })
        {
            return series.NameOnSide(side);
        }
        if (side == 0)
        {
            return ServiceLocator.Profile?.Data.PlayerName ?? "";
        }
        var i = Roster?.VisibleOnSide(side) ?? M.ActiveFighter(side);
        return i >= 0 ? M.GetFighter(i).Def.Name : Loc.T("hud_dummy");
    }

    /// <summary>
    /// Needs a session. The guarded cases fall through to the default texts when their level or
    /// series is absent, so both out values are set on all paths. The series counts rounds from 0,
    /// hence round 0 is announced as 1.
    /// </summary>
    public void IntroTexts(out string title, out string subtitle)
    {
        var s = Session!;
        switch (s.Mode)
        {
            case GameMode.Campaign when s.LevelDef is { } level:
                var boss = level.Goal == GoalKind.Boss;
                title = boss ? level.Name + "!" : level.Name;
                subtitle = Loc.F(boss ? "ld_kicker_boss" : "ld_kicker_level", Loc.T("world_1"), level.Number) + " · " + GameVisuals.GoalText(level);
                break;
            case GameMode.TwoPlayer when s.Series is { } series:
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

    /// <summary>
    /// Changes the tip only while aiming or between turns; during a flight or a computer turn the
    /// tap is dropped. A tip without ammo gets a toast and leaves the selection as it was. On
    /// success the view's arrow is changed together with the selection, so the nocked arrow matches
    /// what will be shot.
    /// </summary>
    public void SelectTip(ArrowTip tip)
    {
        if (_phase is not (Phase.Aim or Phase.Between) || Session is null)
        {
            return;
        }
        var f = M.CurrentFighter;
        if (!f.HasAmmo(tip))
        {
            Ui.Toast(Loc.F("tip_no_ammo", Loc.T("tipname_" + tip)));
            return;
        }
        SelectedTip = tip;
        Roster?.View(f.Index)?.SetArrowTip(tip);
        ServiceLocator.Audio?.Play(SoundId.UiTap);
        _hud?.Refresh();
    }

    /// <summary>
    /// Arming only sets a flag; the ability is spent when a released drag carries the flag into
    /// Shoot. An accepted shot and the start of a turn both clear it.
    /// </summary>
    public void ToggleAbility()
    {
        if (_phase != Phase.Aim)
        {
            return;
        }
        var f = M.CurrentFighter;
        if (!f.HasAbility)
        {
            return;
        }
        var name = Loc.T("ability_" + f.Def.Ability);
        if (f.AbilityReady)
        {
            // The sound is picked before the flag flips, so an armed ability gives the switch-off
            // sound.
            ServiceLocator.Audio?.Play(AbilityArmed ? SoundId.ToggleOff : SoundId.ToggleOn);
            AbilityArmed = !AbilityArmed;
            if (AbilityArmed)
            {
                Ui.Toast(Loc.F("hud_ability_armed", name));
            }
            _hud?.Refresh();
            return;
        }
        // With 3 charges needed and 1 held, n is 2 and the counted text is used; with 2 held, n is
        // 1 and the singular text is used.
        var n = f.AbilityChargeNeeded - f.AbilityCharge;
        Ui.Toast(n > 1 ? Loc.F("ability_charging", name, n) : Loc.F("ability_charging_one", name));
    }

    public void PauseGame()
    {
        // Without this check a second pause request would stack another dialog. On the result
        // phase there is nothing left to pause.
        if (Paused || _phase == Phase.Result)
        {
            return;
        }
        Paused = true;
        // A drag in progress is dropped first, so that lifting the finger behind the dialog does
        // not release an arrow.
        _drag?.CancelDrag();
        _preview?.Hide();
        TimeScaleDriver.Paused = true;
        ServiceLocator.Audio?.Duck(true);
        Ui.ShowModal(new PauseModal(this));
    }

    public void ResumeGame()
    {
        Paused = false;
        TimeScaleDriver.Paused = false;
        ServiceLocator.Audio?.Duck(false);
    }

    /// <summary>The pause dialog closed; a handover that the closing swept away comes back.</summary>
    public void PauseClosed()
    {
        // Set only while OpenSettings closes the stack. The pause dialog goes away then too, but
        // the match has to stay paused under the settings screen.
        if (_keepPaused)
        {
            return;
        }
        ResumeGame();
        // The side still waiting is remembered in the field, so the hand-over can be rebuilt from
        // it. The check for other dialogs avoids putting two on top of each other.
        if (_handoverSide >= 0 && _phase == Phase.Between && !Ui.HasModal)
        {
            ShowHandover();
        }
    }

    public void OpenSettings()
    {
        _keepPaused = true;
        Ui.CloseAllModals();
        _keepPaused = false;
        Ui.Push(new SettingsScreen());
    }

    /// <summary>
    /// Completes the way back from settings: the match is still paused but its dialog was closed,
    /// so it is opened again. When nothing is paused this does nothing.
    /// </summary>
    public void HudShown()
    {
        if (Paused && !Ui.HasModal)
        {
            Ui.ShowModal(new PauseModal(this));
        }
    }

    public void RestartMatch()
    {
        ResumeGame();
        Ui.CloseAllModals();
        // Works on a clone, so emptying the boosters and changing the seed leave the current
        // request as it is. The restart begins without boosters.
        var request = _request.Clone();
        request.Boosters = [];
        if (request.Mode == GameMode.TwoPlayer)
        {
            request.Series?.Rematch();
        }
        else
        {
            request.Seed = GameClock.NewSeed();
        }
        StartSession(request);
    }

    public void QuitMatch()
    {
        ResumeGame();
        TimeScaleDriver.ResetAll();
        // Progress is written before the scene change begins.
        ServiceLocator.Save?.SaveNow();
        SceneFlow.GoHome(ResultHomeTarget);
    }

    public void OnRootBack()
    {
        if (_phase != Phase.Result && !Paused)
        {
            PauseGame();
        }
    }

    /// <summary>
    /// Clearing the field also starts the turn timer, because AimFrame and TimerSeconds hold it
    /// back while a tutorial exists. The stored flag keeps Intro from creating the overlay again.
    /// </summary>
    public void FinishTutorial()
    {
        _tutorial?.Node.Destroy();
        _tutorial = null;
        if (ServiceLocator.Profile is { } profile)
        {
            profile.Data.TutorialDone = true;
            ServiceLocator.CommitProfile();
        }
    }

    /// <summary>The current shooter's feet on the screen; its chest comes out beside.</summary>
    public Vector2 ShooterScreen(out Vector2 chest)
    {
        // Without a session or a view for the shooter both points are zero, so a caller should not
        // read zero as a real position.
        if (Session is null || Roster?.View(M.CurrentFighter.Index) is not { } view)
        {
            chest = Vector2.Zero;
            return Vector2.Zero;
        }
        chest = Rig.ToScreen(view.ChestWorld);
        return Rig.ToScreen(view.Node.WorldPosition);
    }

    public void Toast(string text) => Ui.Toast(text);

    public void OnShownHpChanged(int fighter) => _hud?.OnHpChanged(fighter);

    private string OpponentName()
    {
        var i = M.ActiveFighter(1);
        return i >= 0 ? M.GetFighter(i).Def.Name : Loc.T("hud_dummy");
    }
}
