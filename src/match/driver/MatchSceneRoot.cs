using System.Numerics;
using Larkspire.AI;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The one component of the match scene: takes the pending request, builds each round's world and runs the turn
/// cycle as a phase machine on game time. The HUD, overlays, result screen and tutorial call its public operations.
/// </summary>
public sealed partial class MatchSceneRoot : Component
{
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

    private readonly List<MatchEvent> _shotEvents = new(32), _turnEvents = new(16), _deferred = new(4);
    private readonly List<float> _delayT = new(8);
    private readonly List<Action?> _delayA = new(8);
    private readonly ArrowPath?[] _ghost = new ArrowPath?[2];
    private readonly List<Routine> _routines = new(4);
    private readonly TipDef _tipScratch = new();
    private Phase _phase = Phase.Loading;
    private MatchRequest _request = null!;
    private Node? _worldRoot;
    private TrajectoryPreview? _preview;
    private DragAim? _drag;
    private UiElement _overlay = null!;
    private UiImage _flash = null!;
    private MatchBanner _banner = null!;
    private HudScreen? _hud;
    private TutorialOverlay? _tutorial;
    private MatchJuice _juice = null!;
    private AiTurn? _ai;
    private AiPlayer? _autopilot;
    private int _lastHumanSide = -1;
    private float _timerWarned = 99;
    private bool _started, _keepPaused;

    /// <summary>The live match scene's root, none outside the match.</summary>
    public static MatchSceneRoot? Current { get; private set; }

    public MatchSession? Session { get; private set; }

    public MatchState M => Session!.Match;

    public FighterRoster? Roster { get; private set; }

    public ArenaView? Arena { get; private set; }

    public ArrowFlight? Arrows { get; private set; }

    public TrajectoryPreview? Preview => _preview;

    public CameraRig Rig { get; private set; } = null!;

    public DamageNumbers Numbers { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public UiElement Overlay => _overlay;

    public MatchBanner Banner => _banner;

    public HudScreen? Hud => _hud;

    public MatchJuice Juice => _juice;

    public DragAim? Drag => _drag;

    public AiTurn? Ai => _ai;

    public Phase CurrentPhase => _phase;

    /// <summary>The computer plays every side; only tests and tools set it.</summary>
    public bool Autopilot { get; set; }

    public ArrowTip SelectedTip { get; set; }

    public bool AbilityArmed { get; set; }

    public bool Paused { get; set; }

    public static MatchRequest DefaultRequest() => new()
    {
        Mode = Progression.GameMode.Campaign,
        Level = Math.Clamp(ServiceLocator.Profile?.ContinueLevel ?? 1, 1, Progression.WorldOne.LevelCount),
        Seed = GameClock.NewSeed(),
    };

    /// <summary>For the platform's reset of static state at start-up.</summary>
    public static void ResetStatics() => Current = null;

    /// <summary>Registers the match scene: one object carrying this root.</summary>
    public static void Register(GameLoop loop) =>
        loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot", loop).Add<MatchSceneRoot>());

    public void StartSession(MatchRequest request)
    {
        _request = request;
        Session = new MatchSession(request);
        _lastHumanSide = -1;
        BuildRound();
        PlayMusic();
    }

    public void BuildRound()
    {
        StopRoutines();
        _delayT.Clear();
        _delayA.Clear();
        TimeScaleDriver.ResetAll();
        Paused = false;
        _worldRoot?.Destroy();
        _tutorial?.Node.Destroy();
        _tutorial = null;
        _handoverSide = -1;
        Numbers.Clear();
        var m = M;
        _worldRoot = new Node("World", Node);
        FxSystem.Create(_worldRoot);
        Arena = ArenaView.Create(_worldRoot, m, Session!.Time, ServiceLocator.Theme?.IsDark ?? false, ArenaView.SeedOf(m.Setup));
        Rig.Bind(Arena);
        if (Rig.Camera is { } cam)
        {
            cam.Background = Arena.Palette.Bottom;
        }
        Roster = new FighterRoster(_worldRoot, m, Session.Looks, Arena.Palette.Chars);
        Arrows = ArrowFlight.Create(_worldRoot);
        _preview = TrajectoryPreview.Create(_worldRoot);
        _drag?.Node.Destroy();
        _drag = DragAim.Create(Node, m.Setup.Shot);
        _drag.Began = OnDragBegan;
        _drag.Released = OnDragReleased;
        _drag.Cancelled = OnDragCancelled;
        (_ghost[0], _ghost[1], _ai, _autopilot, AbilityArmed) = (null, null, null, null, false);
        SelectedTip = TipChoice.Fallback(m.CurrentFighter, ArrowTip.Normal);
        Arena.SetWind(m.Wind);
        for (var i = 0; i < Roster.Count; i++)
        {
            Roster.View(i)?.SetArrowTip(ArrowTip.Normal);
        }
        _hud = new HudScreen(this);
        Ui.ResetTo(_hud);
        _started = false;
        Run(Intro());
    }

    /// <summary>Runs an action once the seconds of game time have passed; a new round drops what is pending.</summary>
    public void Delay(float seconds, Action? action)
    {
        _delayT.Add(seconds);
        _delayA.Add(action);
    }

    public void ScreenFlash(Color color, float seconds)
    {
        if (ServiceLocator.Settings?.ReduceMotion == true)
        {
            color = color.WithAlpha(color.A * 0.4f);
        }
        Tween.KillTarget(_flash, false);
        var image = _flash;
        Tween.Value(color.A, 0, seconds, a =>
        {
            if (!image.IsDestroyed)
            {
                image.Color = color.WithAlpha(a);
            }
        }, EaseType.OutQuad, 0, true, null, image);
    }

    public void PlayMusic()
    {
        if (ServiceLocator.Audio is not { } audio || Session is not { } s)
        {
            return;
        }
        audio.PlayMusic(s.LevelDef is { Goal: Progression.GoalKind.Boss } ? SoundId.MusicBoss
            : s.Mode != Progression.GameMode.Campaign ? SoundId.MusicDuel : SoundId.MusicWorld1);
    }

    protected override void Start()
    {
        Current = this;
        GameManager.Ensure();
        TimeScaleDriver.Ensure(Node);
        TimeScaleDriver.ResetAll();
        ScreenShake.Clear();
        _request = SceneFlow.PendingMatch ?? DefaultRequest();
        Rig = CameraRig.Create(Node);
        Ui = UIManager.Create("MatchUI", 10);
        Ui.RootBack = OnRootBack;
        _overlay = UiKit.Stretch(UiKit.Rect(Ui.SafeRoot, "MatchOverlay"));
        Numbers = DamageNumbers.Create(_overlay);
        Numbers.SetCamera(Rig.Camera);
        _banner = MatchBanner.Create(_overlay);
        _flash = UiKit.Box(Ui.Canvas.Root, "Flash", Color.White.WithAlpha(0), 0);
        UiKit.Stretch(_flash.Node.Get<UiElement>()!);
        _flash.CatchesPointer = false;
        _juice = new MatchJuice(this);
        StartSession(_request);
    }

    protected override void Update()
    {
        if (Session is null)
        {
            return;
        }
        var dt = Clock.Delta;
        RunDelays(dt);
        Roster?.Tick(dt);
        if (_drag is { } drag)
        {
            drag.Allowed = _phase == Phase.Aim && !Paused && !Ui.HasModal && _started;
            drag.PixelsPerDp = Ui.Canvas.ScaleFactor;
        }
        switch (_phase)
        {
            case Phase.Aim:
                AimFrame(dt);
                break;
            case Phase.Ai:
                AiFrame(dt);
                break;
            case Phase.Flight:
                FlightFrame(dt);
                break;
            case Phase.Resolve:
                _hold -= dt;
                FrameImpact();
                if (_hold <= 0)
                {
                    _phase = Phase.Between;
                    Run(AfterShot());
                }
                break;
        }
        if (_phase is not (Phase.Flight or Phase.Resolve))
        {
            Arena?.TrackClock(M.Clock);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused && _phase is not (Phase.Loading or Phase.Result) && Session is not null && !Paused)
        {
            PauseGame();
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
        TimeScaleDriver.ResetAll();
        ServiceLocator.Audio?.Creak(false, 0);
        ServiceLocator.Audio?.Burning(false);
    }

    private void RunDelays(float dt)
    {
        var count = _delayT.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            if (i >= _delayT.Count)
            {
                continue;
            }
            _delayT[i] -= dt;
            if (_delayT[i] > 0)
            {
                continue;
            }
            var action = _delayA[i];
            _delayT.RemoveAt(i);
            _delayA.RemoveAt(i);
            action?.Invoke();
        }
    }

    private void Run(IEnumerator<Wait?> body) => Track(StartRoutine(body));

    private void Track(Routine routine)
    {
        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.Add(routine);
    }

    private void StopRoutines()
    {
        foreach (var r in _routines)
        {
            StopRoutine(r);
        }
        _routines.Clear();
    }
}
