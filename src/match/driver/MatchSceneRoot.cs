/*
 * Owns the life of the match scene and decides which collaborator works in each frame. Start
 * creates what lasts as long as the scene, then StartSession replaces the session and BuildRound
 * replaces the world, the drag input and the HUD before it runs the intro. From there Update
 * dispatches on CurrentPhase, which the collaborators change as the turn goes on. They share state
 * through this object, so most other members just pass a call or a value along. Routines and
 * delayed actions are registered here, so that a new round can stop what the old one left running.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The one component of the match scene: takes the pending request, builds each round's world and runs the turn
/// cycle as a phase machine on game time. The HUD, overlays, result screen and tutorial call its public operations;
/// the work itself is done by its collaborators: the intro, the turns, the shot playback, the after-shot sequence,
/// the framing, the finish, the match texts and the player's controls.
/// </summary>
public sealed class MatchSceneRoot : Component
{
    /// <summary>
    /// Update has a step of its own for Aim, Ai, Flight, Resolve and Between. In Loading, Intro,
    /// Over and Result only the common work runs, and routines move things forward.
    /// </summary>
    public enum Phase
    {
        Loading = 0,
        Intro = 1,
        Aim = 2,
        Ai = 3,
        Flight = 4,
        Resolve = 5,
        Between = 6,
        Over = 7,
        Result = 8,
    }

    private readonly DelayedActions _delays = new();
    /// <summary>
    /// Routines that may still be running, inner ones included; BuildRound stops them all.
    /// </summary>
    private readonly List<Routine> _routines = new(4);
    private readonly MatchIntro _intro;
    private readonly TurnCycle _turns;
    private readonly ShotPlayback _playback;
    private readonly AfterShotSequence _afterShot;
    private readonly MatchFraming _framing;
    private readonly MatchFinish _finish;
    private readonly MatchTexts _texts;
    private readonly PlayerControls _controls;
    /// <summary>
    /// Parent of the arena, the fighters, the arrows, the preview and the effects of one round.
    /// Destroying it clears the old round in one step.
    /// </summary>
    private Node? _worldRoot;
    private FlashOverlay _flash = null!;

    /// <summary>
    /// The collaborators receive this object before Start has run, when the session, camera rig and
    /// UI are still unset. Their constructors may keep the reference but must not read those
    /// members yet.
    /// </summary>
    public MatchSceneRoot()
    {
        _intro = new MatchIntro(this);
        _turns = new TurnCycle(this);
        _playback = new ShotPlayback(this);
        _afterShot = new AfterShotSequence(this);
        _framing = new MatchFraming(this);
        _finish = new MatchFinish(this);
        _texts = new MatchTexts(this);
        _controls = new PlayerControls(this);
    }

    /// <summary>The live match scene's root, none outside the match.</summary>
    public static MatchSceneRoot? Current { get; private set; }

    public MatchSession? Session { get; private set; }

    /// <summary>
    /// Throws without a session, so code that can run before the first StartSession has to check
    /// Session first, as TimerSeconds does.
    /// </summary>
    public MatchState M => Session!.Match;

    public FighterRoster? Roster { get; private set; }

    public ArenaView? Arena { get; private set; }

    public ArrowFlight? Arrows { get; private set; }

    /// <summary>
    /// Made anew for each round under the world root, so a reference must not be kept across
    /// BuildRound. The same goes for the roster, the arena and the arrows.
    /// </summary>
    public TrajectoryPreview? Preview { get; private set; }

    public CameraRig Rig { get; private set; } = null!;

    public DamageNumbers Numbers { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public UiElement Overlay { get; private set; } = null!;

    internal MatchBanner Banner { get; private set; } = null!;

    public HudScreen? Hud { get; private set; }

    public MatchJuice Juice { get; private set; } = null!;

    public DragAim? Drag { get; private set; }

    public AiTurn? Ai => _turns.Ai;

    public Phase CurrentPhase { get; internal set; } = Phase.Loading;

    /// <summary>The computer plays every side; only tests and tools set it.</summary>
    public bool Autopilot { get; set; }

    /// <summary>
    /// One selection for whoever shoots. BuildRound resets it through TipChoice, starting from the
    /// normal tip.
    /// </summary>
    public ArrowTip SelectedTip { get; set; }

    public bool AbilityArmed { get; set; }

    public bool Paused { get; set; }

    /// <summary>The coaching overlay while it is up.</summary>
    internal TutorialOverlay? Tutorial { get; set; }

    /// <summary>The request of the current session; retries and rematches clone it.</summary>
    internal MatchRequest Request { get; private set; } = null!;

    internal TurnCycle Turns => _turns;

    internal ShotPlayback Playback => _playback;

    internal AfterShotSequence AfterShot => _afterShot;

    internal MatchFinish Finish => _finish;

    /// <summary>
    /// Used by Start when no match was requested. The level to continue is clamped, so 0 becomes 1
    /// and a value past the end becomes the last level; without a profile it is 1.
    /// </summary>
    public static MatchRequest DefaultRequest() => new()
    {
        Mode = GameMode.Campaign,
        Level = Math.Clamp(ServiceLocator.Profile?.ContinueLevel ?? 1, 1, WorldOne.LevelCount),
        Seed = GameClock.NewSeed(),
    };

    /// <summary>For the platform's reset of static state at start-up.</summary>
    public static void ResetStatics() => Current = null;

    /// <summary>Registers the match scene: one object carrying this root.</summary>
    public static void Register(GameLoop loop) =>
        loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot", loop).Add<MatchSceneRoot>());

    /// <summary>
    /// Begins a whole new match. The session has to be in place before BuildRound, which reads the
    /// match state through M, and the turn cycle forgets the old session before it is told of the
    /// new round.
    /// </summary>
    public void StartSession(MatchRequest request)
    {
        Request = request;
        Session = new MatchSession(request);
        _turns.NewSession();
        BuildRound();
        PlayMusic();
    }

    /// <summary>
    /// Replaces everything that belongs to one round while the session stays. It can therefore be
    /// called again within a session, but it needs Start to have created the rig, the numbers and
    /// the UI.
    /// </summary>
    public void BuildRound()
    {
        // First of all, so that no routine or delayed action of the old round wakes up and touches
        // nodes destroyed below.
        StopRoutines();
        _delays.Clear();
        // An old slow-motion or pause would otherwise carry over into the new round.
        TimeScaleDriver.ResetAll();
        Paused = false;
        _worldRoot?.Destroy();
        // The tutorial is not part of the world root and has to be removed separately.
        Tutorial?.Node.Destroy();
        Tutorial = null;
        _turns.NewRound();
        Numbers.Clear();
        var m = M;
        _worldRoot = new Node("World", Node);
        FxSystem.Create(_worldRoot);
        // Comes before the camera, the background and the roster, which all take their bounds or
        // colours from the arena.
        Arena = ArenaView.Create(_worldRoot, m, Session!.Time, ServiceLocator.Theme?.IsDark ?? false, ArenaView.SeedOf(m.Setup));
        Rig.Bind(Arena);
        if (Rig.Camera is { } cam)
        {
            cam.Background = Arena.Palette.Bottom;
        }
        Roster = new FighterRoster(_worldRoot, m, Session.Looks, Arena.Palette.Chars);
        Arrows = ArrowFlight.Create(_worldRoot);
        Preview = TrajectoryPreview.Create(_worldRoot);
        // The drag input hangs on the scene's own node, not on the world root, so the old one is
        // destroyed by hand. The turn cycle then has to listen to the new one.
        Drag?.Node.Destroy();
        Drag = DragAim.Create(Node, m.Setup.Shot);
        _turns.Listen(Drag);
        _playback.NewRound();
        AbilityArmed = false;
        SelectedTip = TipChoice.Fallback(m.CurrentFighter, ArrowTip.Normal);
        Arena.SetWind(m.Wind);
        // A fighter can be without a view, in which case it is passed over.
        for (var i = 0; i < Roster.Count; i++)
        {
            Roster.View(i)?.SetArrowTip(ArrowTip.Normal);
        }
        // Built after the world, so the new HUD finds the round's roster and arena in place.
        // ResetTo makes it the bottom of the screen stack.
        Hud = new HudScreen(this);
        Ui.ResetTo(Hud);
        // The intro is the last step; it runs over the coming frames and leads into the first
        // turn.
        Run(_intro.Play());
    }

    /// <summary>Runs an action once the seconds of game time have passed; a new round drops what is pending.</summary>
    public void Delay(float seconds, Action? action) => _delays.Add(seconds, action);

    public void ScreenFlash(Color color, float seconds) => _flash.Play(color, seconds);

    public void PlayMusic()
    {
        if (ServiceLocator.Audio is not { } audio || Session is not { } s)
        {
            return;
        }
        // A boss goal wins over the mode, so a level with one gets the boss music in any mode.
        // Otherwise campaign has its own track and the remaining modes share the duel track.
        audio.PlayMusic(s.LevelDef is { Goal: GoalKind.Boss } ? SoundId.MusicBoss
            : s.Mode != GameMode.Campaign ? SoundId.MusicDuel : SoundId.MusicWorld1);
    }

    // The turn cycle, as the HUD, the overlays and the tools reach it.
    public bool AwaitingHandover => _turns.AwaitingHandover;
    public void StartAim(int side) => _turns.StartAim(side);

    // The shot and its playback.
    public int Shooter => _playback.Shooter;
    public IReadOnlyList<MatchEvent> ShotEvents => _playback.ShotEvents;
    public IReadOnlyList<MatchEvent> TurnEvents => _playback.TurnEvents;
    public IReadOnlyList<MatchEvent> DeferredEvents => _playback.DeferredEvents;
    public bool ShootNow(ShotInput input) => _playback.ShootNow(input);
    public void SplitEvents(IReadOnlyList<MatchEvent> events) => _playback.SplitEvents(events);
    public static bool IsTurnKind(MatchEventKind kind) => ShotPlayback.IsTurnKind(kind);
    public void RecordStats(ShotResult? shot, float aimSeconds) => _playback.RecordStats(shot, aimSeconds);
    public string TrailFor(int side) => _playback.TrailFor(side);

    // What the camera looks at.
    public void FrameAim(bool snap) => _framing.FrameAim(snap);
    public void FrameFlight() => _framing.FrameFlight();
    public void FrameImpact() => _framing.FrameImpact();
    public void FrameOverview() => _framing.FrameOverview();

    internal MatchFraming Framing => _framing;

    // The end of the match and the result screen's actions.
    public MatchOutcome? LastOutcome => _finish.LastOutcome;
    public MatchOutcome Record() => _finish.Record();
    public void Retry(bool assist) => _finish.Retry(assist);
    public void NextLevel(int level) => _finish.NextLevel(level);
    public void NextPvpRound() => _finish.NextPvpRound();
    public void PvpRematch(bool swap) => _finish.PvpRematch(swap);
    public void GoHome(HomeTarget target) => _finish.GoHome(target);
    public HomeTarget ResultHomeTarget => MatchTexts.HomeTargetFor(Session?.Mode ?? GameMode.Campaign);
    public static HomeTarget HomeTargetFor(GameMode mode) => MatchTexts.HomeTargetFor(mode);

    // What the HUD shows.
    public bool Aiming => CurrentPhase == Phase.Aim;
    public bool AiTurnActive => CurrentPhase == Phase.Ai;
    public bool InFlight => CurrentPhase is Phase.Flight or Phase.Resolve;
    public bool IsOverPhase => CurrentPhase is Phase.Over or Phase.Result;
    public bool TutorialActive => Tutorial is not null;
    /// <summary>
    /// Gives -1 when no clock should be shown: without a session, in training, during the tutorial,
    /// and already while the intro reports coaching ahead. The session check comes first because M
    /// throws without one. Time below zero is shown as 0.
    /// </summary>
    public float TimerSeconds => Session is null || Session.Mode == GameMode.Training || Tutorial is not null || _intro.CoachingAhead
        ? -1 : (float)Math.Max(0, M.TurnTimeLeft);
    public int LabelKey => _texts.LabelKey;
    public string TurnLabel => _texts.TurnLabel;
    public string NameOnSide(int side) => _texts.NameOnSide(side);
    public void IntroTexts(out string title, out string subtitle) => _texts.IntroTexts(out title, out subtitle);

    public Vector2 ShooterScreen(out Vector2 chest) => _texts.ShooterScreen(out chest);

    // The player's controls.
    public void SelectTip(ArrowTip tip) => _controls.SelectTip(tip);
    public void ToggleAbility() => _controls.ToggleAbility();
    public void PauseGame() => _controls.PauseGame();
    public void ResumeGame() => _controls.ResumeGame();

    public void PauseClosed() => _controls.PauseClosed();
    public void OpenSettings() => _controls.OpenSettings();
    public void HudShown() => _controls.HudShown();
    public void RestartMatch() => _controls.RestartMatch();
    public void QuitMatch() => _controls.QuitMatch();
    public void OnRootBack() => _controls.OnRootBack();
    public void FinishTutorial() => _controls.FinishTutorial();
    public void Toast(string text) => Ui.Toast(text);
    public void OnShownHpChanged(int fighter) => Hud?.OnHpChanged(fighter);

    /// <summary>
    /// The order follows the dependencies: the UI before the overlay, the overlay before the
    /// numbers and the banner, and StartSession last because building a round uses them all.
    /// </summary>
    protected override void Start()
    {
        // Set first, so code called during the set-up can already find the scene.
        Current = this;
        GameManager.Ensure();
        TimeScaleDriver.Ensure(Node);
        TimeScaleDriver.ResetAll();
        ScreenShake.Clear();
        Request = SceneFlow.PendingMatch ?? DefaultRequest();
        Rig = CameraRig.Create(Node);
        Ui = UIManager.Create("MatchUI", 10);
        Ui.RootBack = OnRootBack;
        Overlay = UiKit.Stretch(UiKit.Rect(Ui.SafeRoot, "MatchOverlay"));
        Numbers = DamageNumbers.Create(Overlay);
        Numbers.SetCamera(Rig.Camera);
        // The HUD is looked up at each call and not captured, because every round creates a new
        // one.
        Numbers.KeepClear = list => Hud?.Controls(list);
        Banner = MatchBanner.Create(Overlay);
        _flash = new FlashOverlay(Ui.Canvas.Root);
        Juice = new MatchJuice(this);
        StartSession(Request);
    }

    /// <summary>
    /// One frame: delayed actions and fighters first, then the step of the current phase, then the
    /// arena clock and the camera. Nothing happens until a session exists.
    /// </summary>
    protected override void Update()
    {
        if (Session is null)
        {
            return;
        }
        var dt = Clock.Delta;
        _delays.Run(dt);
        Roster?.Tick(dt);
        if (Drag is { } drag)
        {
            // Dragging is enabled again each frame from the current state, so a dialog, a pause or
            // a phase change blocks it without having to tell the drag input.
            drag.Allowed = CurrentPhase == Phase.Aim && !Paused && !Ui.HasModal && _intro.Started;
            // Refreshed each frame because the canvas scale can change, for instance when the
            // window is resized.
            drag.PixelsPerDp = Ui.Canvas.ScaleFactor;
        }
        switch (CurrentPhase)
        {
            case Phase.Aim:
                _turns.AimFrame(dt);
                break;
            case Phase.Ai:
                _turns.AiFrame(dt);
                break;
            case Phase.Flight:
                _playback.FlightFrame(dt);
                break;
            case Phase.Resolve:
                _playback.ResolveFrame(dt);
                break;
            case Phase.Between:
                // Between turns the view heads home to the next turn's archers, so the turn opens on its shooter.
                _framing.FrameAim(false, home: true);
                break;
        }
        // During a flight and its hold the rules' clock is already past the shot, so the arena
        // must not follow it; the playback sets the arena's clock then.
        if (CurrentPhase is not (Phase.Flight or Phase.Resolve))
        {
            Arena?.TrackClock(M.Clock);
        }
        // Last, so the camera works with the framing that this frame's phase step asked for.
        _framing.Track();
    }

    protected override void OnPause(bool paused)
    {
        // Opens the normal pause dialog when the platform suspends the game. Coming back does not
        // resume the match: the player has to close the dialog. Loading and the result screen have
        // nothing to pause.
        if (paused && CurrentPhase is not (Phase.Loading or Phase.Result) && Session is not null && !Paused)
        {
            PauseGame();
        }
    }

    protected override void OnDestroy()
    {
        // Another match scene may have made itself current before this one is destroyed, and its
        // reference has to survive.
        if (Current == this)
        {
            Current = null;
        }
        // Time scale and looping sounds live outside the scene and would go on after it.
        TimeScaleDriver.ResetAll();
        ServiceLocator.Audio?.Creak(false, 0);
        ServiceLocator.Audio?.Burning(false);
    }

    /// <summary>Starts a routine of this scene that the next round build stops.</summary>
    internal void Run(IEnumerator<Wait?> body) => Track(StartRoutine(body));

    /// <summary>Runs a routine inside another one, which waits for it to finish.</summary>
    internal Wait Inner(IEnumerator<Wait?> body)
    {
        var routine = StartRoutine(body);
        // Tracked on its own, so that StopRoutines ends the inner routine as well as the outer one
        // waiting for it.
        Track(routine);
        return routine;
    }

    private void Track(Routine routine)
    {
        // Finished routines are removed whenever a new one is added, so the list does not grow
        // through a long match.
        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.Add(routine);
    }

    private void StopRoutines()
    {
        // Stops the routines first and empties the list afterwards, so the loop runs over an
        // unchanged list.
        foreach (var r in _routines)
        {
            StopRoutine(r);
        }
        _routines.Clear();
    }
}
