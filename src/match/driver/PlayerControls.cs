using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The player's controls of a match: the arrow tip, the ability, pause, settings, restart, quit and the tutorial's end.</summary>
internal sealed class PlayerControls(MatchSceneRoot root)
{
    // Set while the pause dialog closes to open the settings, so the match stays paused behind them.
    private bool _keepPaused;

    public void SelectTip(ArrowTip tip)
    {
        if (root.CurrentPhase is not (MatchSceneRoot.Phase.Aim or MatchSceneRoot.Phase.Between) || root.Session is null)
        {
            return;
        }
        var f = root.M.CurrentFighter;
        if (!f.HasAmmo(tip))
        {
            root.Ui.Toast(Loc.F("tip_no_ammo", TipLooks.Of(tip).Name));
            return;
        }
        root.SelectedTip = tip;
        root.Roster?.View(f.Index)?.SetArrowTip(tip);
        ServiceLocator.Audio?.Play(SoundId.UiTap);
        root.Hud?.Refresh();
    }

    public void ToggleAbility()
    {
        if (root.CurrentPhase != MatchSceneRoot.Phase.Aim)
        {
            return;
        }
        var f = root.M.CurrentFighter;
        if (!f.HasAbility)
        {
            return;
        }
        var name = Loc.T("ability_" + f.Def.Ability);
        if (f.AbilityReady)
        {
            ServiceLocator.Audio?.Play(root.AbilityArmed ? SoundId.ToggleOff : SoundId.ToggleOn);
            root.AbilityArmed = !root.AbilityArmed;
            if (root.AbilityArmed)
            {
                root.Ui.Toast(Loc.F("hud_ability_armed", name));
            }
            root.Hud?.Refresh();
            return;
        }
        var n = f.AbilityChargeNeeded - f.AbilityCharge;
        root.Ui.Toast(n > 1 ? Loc.F("ability_charging", name, n) : Loc.F("ability_charging_one", name));
    }

    public void PauseGame()
    {
        if (root.Paused || root.CurrentPhase == MatchSceneRoot.Phase.Result)
        {
            return;
        }
        root.Paused = true;
        root.Drag?.CancelDrag();
        root.Preview?.Hide();
        TimeScaleDriver.Paused = true;
        ServiceLocator.Audio?.Duck(true);
        root.Ui.ShowModal(new PauseModal(root));
    }

    public void ResumeGame()
    {
        root.Paused = false;
        TimeScaleDriver.Paused = false;
        ServiceLocator.Audio?.Duck(false);
    }

    /// <summary>The pause dialog closed; a handover that the closing swept away comes back.</summary>
    public void PauseClosed()
    {
        if (_keepPaused)
        {
            return;
        }
        ResumeGame();
        if (root.Turns.AwaitingHandover && root.CurrentPhase == MatchSceneRoot.Phase.Between && !root.Ui.HasModal)
        {
            root.Turns.ShowHandover();
        }
    }

    public void OpenSettings()
    {
        _keepPaused = true;
        root.Ui.CloseAllModals();
        _keepPaused = false;
        root.Ui.Push(new SettingsScreen());
    }

    /// <summary>The HUD is on top again: coming back from the settings returns to the pause dialog.</summary>
    public void HudShown()
    {
        if (root.Paused && !root.Ui.HasModal)
        {
            root.Ui.ShowModal(new PauseModal(root));
        }
    }

    /// <summary>Boosters bought for the match are not given again; a two-player series keeps its seed.</summary>
    public void RestartMatch()
    {
        ResumeGame();
        root.Ui.CloseAllModals();
        var request = root.Request.Clone();
        request.Boosters = [];
        if (request.Mode == GameMode.TwoPlayer)
        {
            request.Series?.Rematch();
        }
        else
        {
            request.Seed = GameClock.NewSeed();
        }
        root.StartSession(request);
    }

    /// <summary>Leaves for the mode's menu; quitting records no result.</summary>
    public void QuitMatch()
    {
        ResumeGame();
        TimeScaleDriver.ResetAll();
        ServiceLocator.Save?.SaveNow();
        SceneFlow.GoHome(root.ResultHomeTarget);
    }

    public void OnRootBack()
    {
        if (root.CurrentPhase != MatchSceneRoot.Phase.Result && !root.Paused)
        {
            PauseGame();
        }
    }

    public void FinishTutorial()
    {
        root.Tutorial?.Node.Destroy();
        root.Tutorial = null;
        if (ServiceLocator.Profile is { } profile)
        {
            profile.Data.TutorialDone = true;
            ServiceLocator.CommitProfile();
        }
    }
}
