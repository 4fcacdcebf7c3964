/*
 * Carries a match from its intro into the first turn, and each turn up to the moment an arrow is
 * released. BeginTurn resets what belongs to one turn and then chooses: StartAi for the computer,
 * a hand-over dialog when pass-and-play changes sides, or StartAim. AimFrame and AiFrame run once
 * per frame in their phases and end in Shoot, or in TickTimer when the time runs out. A timeout
 * skips the flight and goes directly to AfterShot, which leads back to BeginTurn.
 */
using System.Numerics;
using Larkspire.AI;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

// The intro, the start of each turn and the aiming frames of a human or computer side.
public sealed partial class MatchSceneRoot
{
    /// <summary>
    /// The side the pass-and-play dialog is waiting for, or -1 when it waits for nobody.
    /// PauseClosed relies on it to bring the dialog back.
    /// </summary>
    private int _handoverSide = -1;

    private IEnumerator<Wait?> Intro()
    {
        _phase = Phase.Intro;
        FrameOverview();
        Rig.Snap();
        // Gives the snapped overview one frame on screen before the banner appears.
        yield return null;
        IntroTexts(out var title, out var subtitle);
        _banner.Show(title, subtitle, 1.8f);
        ServiceLocator.Audio?.Play(SoundId.TurnStart);
        yield return Wait.Seconds(1.2f);
        if (Session!.Mode == GameMode.Campaign && Session.LevelDef is { } level && ServiceLocator.Profile is { } profile)
        {
            foreach (var card in level.Ideas)
            {
                if (profile.HasSeen(card))
                {
                    continue;
                }
                Ui.ShowModal(new IdeaCardModal(card, markSeen: true));
                // Waits until the card is closed, so that several unseen ideas come one after the
                // other. Cards the profile has seen are skipped.
                while (Ui.HasModal)
                {
                    yield return null;
                }
            }
        }
        // The coin is only shown: the starting side is already settled in the match state and read
        // from there.
        if (M.Setup.FirstTurn == FirstTurnRule.CoinFlip && !M.IsSolo)
        {
            _banner.Show(Loc.F("hud_coin_flip", RichText.Literal(NameOnSide(M.CurrentSide))), null, 1.3f);
            ServiceLocator.Audio?.Play(SoundId.Coin);
            yield return Wait.Seconds(1.1f);
        }
        _started = true;
        // With no profile the comparison with false fails, so no tutorial starts. It is created
        // before BeginTurn, which keeps the turn timer still from the first aiming frame.
        if (Session.Mode == GameMode.Campaign && _request.Level == 1 && ServiceLocator.Profile?.Data.TutorialDone == false)
        {
            _tutorial = TutorialOverlay.Create(_overlay, this);
        }
        BeginTurn();
    }

    /// <summary>
    /// Shared by the intro and the after-shot sequence. The current side and fighter already belong
    /// to the new turn when this runs.
    /// </summary>
    private void BeginTurn()
    {
        if (Session!.IsOver)
        {
            Run(FinishMatch());
            return;
        }
        var side = M.CurrentSide;
        var f = M.CurrentFighter;
        Arena!.SetWind(M.Wind);
        Arena.SyncProps(true, M.Clock);
        AbilityArmed = false;
        // Higher than any second the warning can reach, so the countdown sounds again each turn.
        _timerWarned = 99;
        // Keeps the player's last choice if this fighter can use it, since the selection is shared
        // by all shooters.
        SelectedTip = TipChoice.Fallback(f, SelectedTip);
        for (var i = 0; i < Roster!.Count; i++)
        {
            if (Roster.Visible(i) && M.GetFighter(i).IsAlive)
            {
                Roster.View(i)?.Idle(0.3f);
            }
        }
        ServiceLocator.Audio?.Play(SoundId.TurnStart, 0.7f);
        UpdateLoops();
        _hud?.OnTurnStarted();
        if (!Session.IsHuman(side) || Autopilot)
        {
            StartAi();
            return;
        }
        // Asks for a hand-over only when a different person is up. The first turn has no previous
        // side and needs no dialog, and a side that shoots twice in a row is not asked again.
        if (Session.Mode == GameMode.TwoPlayer && _lastHumanSide >= 0 && _lastHumanSide != side)
        {
            _phase = Phase.Between;
            FrameAim(true);
            // Set before the dialog opens, because ShowHandover reads the side from this field.
            _handoverSide = side;
            ShowHandover();
            return;
        }
        StartAim(side);
    }

    /// <summary>The pass-and-play dialog; it is opened again whenever the stack is cleared while it waits.</summary>
    private void ShowHandover()
    {
        var side = _handoverSide;
        Ui.ShowModal(new PassModal(Session!.Series?.NameOnSide(side) ?? "", () =>
        {
            // Cleared before aiming starts, so a later pause does not reopen the dialog. The side
            // lives on in the local captured by this callback.
            _handoverSide = -1;
            StartAim(side);
        }, PauseGame));
    }

    /// <summary>
    /// Opens the aiming phase for a person and records the side, which BeginTurn compares on the
    /// next turn. Tip, draw speed and facing come from the current fighter, while the ghost is kept
    /// per side.
    /// </summary>
    public void StartAim(int side)
    {
        _lastHumanSide = side;
        _phase = Phase.Aim;
        var f = M.CurrentFighter;
        var view = Roster!.View(f.Index);
        view?.SetArrowTip(SelectedTip);
        view?.SetDrawSlow((float)f.Status.ActiveDrawSlow);
        _drag!.Facing = f.Facing;
        _preview!.ShowGhost(_ghost[side & 1], Color.White);
        FrameAim(false);
    }

    private void StartAi()
    {
        _phase = Phase.Ai;
        _preview!.ShowGhost(null, Color.White);
        AiDecision decision;
        // On a human side this is autopilot: it uses one computer player, created on first need
        // and kept for later turns. A real computer side gets its decision from the session.
        // Either way the shot is decided here at once, and AiTurn only acts it out over time.
        if (Session!.IsHuman(M.CurrentSide))
        {
            _autopilot ??= new AiPlayer(AiProfile.Hard, M.DeriveSeed(99));
            decision = _autopilot.Decide(M);
        }
        else
        {
            decision = Session.DecideAi();
        }
        _ai = new AiTurn(decision);
        var f = M.CurrentFighter;
        var view = Roster!.View(f.Index);
        // An ability shot is shown with the normal arrow, whatever tip the decision names.
        view?.SetArrowTip(decision.Input.UseAbility ? ArrowTip.Normal : decision.Input.Tip);
        view?.SetDrawSlow((float)f.Status.ActiveDrawSlow);
        FrameAim(false);
    }

    private void OnDragBegan() => _tutorial?.OnDragBegan();

    private void OnDragCancelled()
    {
        // A cancel that arrives after the aiming phase has ended must not put the fighter back
        // into its idle pose.
        if (_phase != Phase.Aim)
        {
            return;
        }
        _preview?.Hide();
        Roster?.View(M.CurrentFighter.Index)?.Idle(0.2f);
    }

    private void OnDragReleased(float angle, float power)
    {
        if (_phase != Phase.Aim)
        {
            return;
        }
        _preview?.Hide();
        // The tip and the ability flag are read at the release, so changes made during the drag
        // still count.
        Shoot(new ShotInput(angle, power, SelectedTip, AbilityArmed), _drag!.HeldSeconds);
    }

    private void AimFrame(float dt)
    {
        var f = M.CurrentFighter;
        var v = Roster!.View(f.Index);
        // The clock stands still under a dialog, during a pause and for the whole tutorial. When
        // it runs out, TickTimer has already left the aiming phase, so the rest of the frame is
        // skipped.
        if (!Ui.HasModal && !Paused && _tutorial is null && TickTimer(dt))
        {
            return;
        }
        var drag = _drag!;
        if (drag.Dragging)
        {
            // A drag shorter than the cancel distance would not shoot, so the bow is shown undrawn
            // and the preview is hidden. The rain ability hides the preview as well.
            var cancel = drag.DragDp < M.Setup.Shot.CancelDragDp;
            v?.Aim(drag.AngleDeg, cancel ? 0 : drag.Power);
            if (cancel || (AbilityArmed && f.Def.Ability == AbilityKind.RainOfLeaves))
            {
                _preview!.Hide();
            }
            else
            {
                ShowPreview(f, drag.AngleDeg, drag.Power, v);
            }
        }
        FrameAim(false);
    }

    private void AiFrame(float dt)
    {
        // The timer is ticked first; on a timeout it clears the computer's turn, and this method
        // has nothing more to do.
        if (TickTimer(dt) || _ai is not { } ai)
        {
            return;
        }
        var wasThinking = ai.Thinking;
        ai.Tick(dt, out var angle, out var draw);
        // True only in the one frame where thinking turns into aiming, so the sound plays once.
        if (wasThinking && !ai.Thinking)
        {
            ServiceLocator.Audio?.Play(SoundId.AiAim, 0.8f);
        }
        if (!ai.Thinking)
        {
            Roster!.View(M.CurrentFighter.Index)?.Aim(angle, draw);
        }
        FrameAim(false);
        if (ai.Done)
        {
            Shoot(ai.Decision.Input, 5);
        }
    }

    /// <summary>
    /// Advances the session's clock and returns true when the turn has ended by timeout. It then
    /// stops any aiming, sorts the timeout's events and starts AfterShot without a flight.
    /// </summary>
    private bool TickTimer(float dt)
    {
        var before = TimerSeconds;
        var changed = Session!.Tick(dt);
        var after = TimerSeconds;
        if (after is >= 0 and <= 3.05f)
        {
            var c = MathF.Ceiling(after);
            // Sounds when a whole second is crossed: from 3.01 to 2.99 the rounded-up value falls
            // from 4 to 3 and ticks, from 2.99 to 2.97 it stays 3 and is silent. The remembered
            // value prevents the same second from sounding twice.
            if (c < MathF.Ceiling(before) && c != _timerWarned)
            {
                _timerWarned = c;
                ServiceLocator.Audio?.Play(SoundId.TimerTick);
                if (Session.IsHuman(M.CurrentSide))
                {
                    ServiceLocator.Haptics?.Play(HapticId.TimerWarn);
                }
            }
        }
        if (!changed)
        {
            return false;
        }
        _drag?.CancelDrag();
        _preview?.Hide();
        _ai = null;
        SplitEvents(M.Events);
        RecordStats(null, 0);
        // Set before the sequence runs, so that no further aiming frame ticks the clock or accepts
        // a shot.
        _phase = Phase.Between;
        Run(AfterShot());
        return true;
    }

    private void ShowPreview(Fighter f, float angle, float power, ArcherView? v)
    {
        var shot = M.Setup.Shot;
        var tip = M.BuildShotTip(f, SelectedTip, AbilityArmed, f.MultiArrowLeft, _tipScratch);
        var origin = f.BowPosition(shot);
        var velocity = Ballistics.LaunchVelocity(angle, power, f.Facing, shot, tip.SpeedScale);
        var accel = Ballistics.Acceleration(M.Wind, tip.GravityScale, shot, tip.WindScale);
        var offset = v is null ? Vector2.Zero : v.ArrowTipWorld - WorldSprites.V2(origin);
        // The same limit as in Shoot, so the preview line and the flying arrow start at the same
        // point.
        if (offset.LengthSquared() > 1)
        {
            offset = Vector2.Zero;
        }
        _preview!.Show(origin, velocity, accel, f.Feet.Y, Session!.PreviewShare(f.Side), offset, Rig.Size / 4.4f);
    }

    /// <summary>
    /// One burning sound serves all fighters: it is on while at least one visible, living fighter
    /// burns, and off once the match is over.
    /// </summary>
    private void UpdateLoops()
    {
        var burning = false;
        if (_phase is not (Phase.Over or Phase.Result) && Roster is { } roster)
        {
            for (var i = 0; i < roster.Count; i++)
            {
                var f = M.GetFighter(i);
                burning |= roster.Visible(i) && f.IsAlive && f.Status.IsBurning;
            }
        }
        ServiceLocator.Audio?.Burning(burning);
    }
}
