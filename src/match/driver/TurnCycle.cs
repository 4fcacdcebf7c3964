using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// The start of each turn for a human or computer side, the pass-and-play handover, the pacing of a computer turn
/// and the turn timer with its last-seconds ticks.
/// </summary>
internal sealed class TurnCycle(MatchSceneRoot root)
{
    private readonly HumanAim _human = new(root);
    private AiTurn? _ai;
    private AiPlayer? _autopilot;
    private int _lastHumanSide = -1;
    private int _handoverSide = -1;
    private float _timerWarned = 99;

    // The longest a turn waits, in seconds of game time, for the view to bring its shooter on screen.
    private const float HomeWait = 2.5f;

    // A view this near its goal (a share of its size), gliding towards it, is coming in rather than carried off by its last glide.
    private const float HomeReach = 0.25f;

    /// <summary>The computer's turn in progress.</summary>
    public AiTurn? Ai => _ai;

    /// <summary>True while the pass-and-play dialog waits for the next player.</summary>
    public bool AwaitingHandover => _handoverSide >= 0;

    /// <summary>A new session: its first human turn never shows the handover.</summary>
    public void NewSession() => _lastHumanSide = -1;

    public void NewRound() => (_ai, _autopilot, _handoverSide) = (null, null, -1);

    public void Listen(DragAim drag) => _human.Listen(drag);

    /// <summary>A shot left: the computer's turn is spent.</summary>
    public void DropAi() => _ai = null;

    public void BeginTurn() => BeginTurn(waited: false);

    private void BeginTurn(bool waited)
    {
        var session = root.Session!;
        if (session.IsOver)
        {
            root.Run(root.Finish.Play());
            return;
        }
        // A turn opens on its shooter: while the view is still on its way there, the turn waits for it.
        if (!waited && !Home)
        {
            root.CurrentPhase = MatchSceneRoot.Phase.Between;
            root.Run(GoHome());
            return;
        }
        var m = root.M;
        var side = m.CurrentSide;
        var f = m.CurrentFighter;
        root.Arena!.SetWind(m.Wind);
        root.Arena.SyncProps(true, m.Clock);
        root.AbilityArmed = false;
        _timerWarned = 99;
        root.SelectedTip = TipChoice.Fallback(f, root.SelectedTip);
        var roster = root.Roster!;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i) && m.GetFighter(i).IsAlive)
            {
                roster.View(i)?.Idle(0.3f);
            }
        }
        ServiceLocator.Audio?.Play(SoundId.TurnStart, 0.7f);
        UpdateLoops();
        root.Hud?.OnTurnStarted();
        if (!session.IsHuman(side) || root.Autopilot)
        {
            StartAi();
            return;
        }
        if (session.Mode == GameMode.TwoPlayer && _lastHumanSide >= 0 && _lastHumanSide != side)
        {
            root.CurrentPhase = MatchSceneRoot.Phase.Between;
            root.FrameAim(true);
            _handoverSide = side;
            ShowHandover();
            return;
        }
        StartAim(side);
    }

    // The turn's shooter is on screen and the view is coming in to its aiming goal, no longer yielding anything to
    // bring it there.
    private bool Home => root.Framing.ShooterInView() && root.Rig.Coming(HomeReach) && !root.Rig.Clearance.Yielding;

    private IEnumerator<Wait?> GoHome()
    {
        var end = root.Loop.Clock.Time + HomeWait;
        while (!Home && root.Loop.Clock.Time < end)
        {
            yield return null;
        }
        BeginTurn(waited: true);
    }

    /// <summary>The pass-and-play dialog; it is opened again whenever the stack is cleared while it waits.</summary>
    public void ShowHandover()
    {
        var side = _handoverSide;
        root.Ui.ShowModal(new PassModal(root.Session!.Series?.NameOnSide(side) ?? "", () =>
        {
            _handoverSide = -1;
            StartAim(side);
        }, root.PauseGame));
    }

    public void StartAim(int side)
    {
        _lastHumanSide = side;
        root.CurrentPhase = MatchSceneRoot.Phase.Aim;
        var f = root.M.CurrentFighter;
        var view = root.Roster!.View(f.Index);
        view?.SetArrowTip(root.SelectedTip);
        view?.SetDrawSlow((float)f.Status.ActiveDrawSlow);
        root.Drag!.Facing = f.Facing;
        root.Preview!.ShowGhost(root.Playback.Ghost(side), Color.White);
        root.FrameAim(false);
    }

    public void AimFrame(float dt) => _human.AimFrame(dt);

    public void AiFrame(float dt)
    {
        if (TickTimer(dt) || _ai is not { } ai)
        {
            return;
        }
        var wasThinking = ai.Thinking;
        ai.Tick(dt, out var angle, out var draw);
        if (wasThinking && !ai.Thinking)
        {
            ServiceLocator.Audio?.Play(SoundId.AiAim, 0.8f);
        }
        if (!ai.Thinking)
        {
            root.Roster!.View(root.M.CurrentFighter.Index)?.Aim(angle, draw);
        }
        root.FrameAim(false);
        if (ai.Done)
        {
            root.Playback.Shoot(ai.Decision.Input, 5);
        }
    }

    /// <summary>Runs the turn timer; true when it ran out and the turn passed on.</summary>
    public bool TickTimer(float dt)
    {
        var session = root.Session!;
        // The clock of a turn runs only while its shooter is wholly on screen.
        if (!root.Framing.ShooterInView())
        {
            return false;
        }
        var before = root.TimerSeconds;
        var changed = session.Tick(dt);
        var after = root.TimerSeconds;
        if (after is >= 0 and <= 3.05f)
        {
            var c = MathF.Ceiling(after);
            if (c < MathF.Ceiling(before) && c != _timerWarned)
            {
                _timerWarned = c;
                ServiceLocator.Audio?.Play(SoundId.TimerTick);
                if (session.IsHuman(root.M.CurrentSide))
                {
                    ServiceLocator.Haptics?.Play(HapticId.TimerWarn);
                }
            }
        }
        if (!changed)
        {
            return false;
        }
        root.Drag?.CancelDrag();
        root.Preview?.Hide();
        _ai = null;
        root.Playback.TimedOut();
        root.CurrentPhase = MatchSceneRoot.Phase.Between;
        root.Run(root.AfterShot.Play());
        return true;
    }

    private void StartAi()
    {
        root.CurrentPhase = MatchSceneRoot.Phase.Ai;
        root.Preview!.ShowGhost(null, Color.White);
        var m = root.M;
        AiDecision decision;
        if (root.Session!.IsHuman(m.CurrentSide))
        {
            _autopilot ??= new AiPlayer(AiProfile.Hard, m.DeriveSeed(99));
            decision = _autopilot.Decide(m);
        }
        else
        {
            decision = root.Session.DecideAi();
        }
        _ai = new AiTurn(decision);
        var f = m.CurrentFighter;
        var view = root.Roster!.View(f.Index);
        view?.SetArrowTip(decision.Input.UseAbility ? ArrowTip.Normal : decision.Input.Tip);
        view?.SetDrawSlow((float)f.Status.ActiveDrawSlow);
        root.FrameAim(false);
    }

    /// <summary>The fire loop plays while a standing archer on stage burns.</summary>
    private void UpdateLoops()
    {
        var burning = false;
        if (root.CurrentPhase is not (MatchSceneRoot.Phase.Over or MatchSceneRoot.Phase.Result) && root.Roster is { } roster)
        {
            for (var i = 0; i < roster.Count; i++)
            {
                var f = root.M.GetFighter(i);
                burning |= roster.Visible(i) && f.IsAlive && f.Status.IsBurning;
            }
        }
        ServiceLocator.Audio?.Burning(burning);
    }
}
