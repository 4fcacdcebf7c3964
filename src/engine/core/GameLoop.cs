using SkiaSharp;

namespace Larkspire.Engine;

/// <summary>
/// The engine's frame loop. The host calls <see cref="RunFrame"/> once a frame with the real time since the last one;
/// a frame runs: input, first-frame callbacks, updates, routines, late updates, layout, drawing, end of frame.
/// </summary>
public sealed class GameLoop
{
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<Component> _endOfFrame = [];
    private readonly List<Component> _appEvents = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Overlay> _overlays = [];
    private readonly FramePainter _painter = new();
    private Overlay[] _inputOrder = new Overlay[16];
    private long[] _inputKeys = new long[16];
    private long _order;
    private bool _removals;

    public GameLoop(IPlatform platform, Assets? assets = null)
    {
        Platform = platform;
        Assets = assets ?? new Assets(Assets.DefaultRoot, platform.Log);
        Scenes = new Scenes(platform.Log);
        Routines = new RoutineRunner(Clock);
        Audio = new AudioSystem(platform.Audio);
        Current = this;
    }

    [ThreadStatic]
    private static GameLoop? _current;

    /// <summary>The loop made last on this thread; static facades of the game reach the engine through it.</summary>
    public static GameLoop? Current
    {
        get => _current;
        private set => _current = value;
    }

    public IPlatform Platform { get; }

    public Clock Clock { get; } = new();

    public Input Input { get; } = new();

    public Scenes Scenes { get; }

    public Assets Assets { get; }

    public AudioSystem Audio { get; }

    public ILog Log => Platform.Log;

    /// <summary>The game area in pixels.</summary>
    public IDisplay Display => Platform.Display;

    public IReadOnlyList<Camera> Cameras => _cameras;

    internal RoutineRunner Routines { get; }

    /// <summary>Runs one frame; draws it when a canvas is given (the game area, origin at its top-left).</summary>
    public void RunFrame(double realSeconds, SKCanvas? canvas = null)
    {
        Scenes.FinishPending();
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        DispatchInput();
        StartPending();
        Run(_updates, static c => c.Update());
        Routines.Run();
        Run(_lateUpdates, static c => c.LateUpdate());
        LayoutOverlays();
        if (canvas is not null)
        {
            Draw(canvas);
        }
        Run(_endOfFrame, static c => c.EndOfFrame());
        Compact();
    }

    /// <summary>Draws the current state without advancing anything.</summary>
    public void Draw(SKCanvas canvas) => _painter.Paint(canvas, Display.Width, Display.Height, _cameras, _renderers, _overlays);

    /// <summary>The app was minimised (true) or restored.</summary>
    public void NotifyPause(bool paused)
    {
        Audio.Pause(paused);
        Broadcast(c => c.OnPause(paused));
    }

    public void NotifyFocus(bool focused) => Broadcast(c => c.OnFocus(focused));

    /// <summary>The app is ending: every component that cares is told once.</summary>
    public void NotifyQuit() => Broadcast(static c => c.OnQuit());

    /// <summary>Asks the host to end the app.</summary>
    public void Quit() => Platform.Quit();

    internal long NextOrder() => ++_order;

    internal void Register(Component c)
    {
        var hooks = HookTable.Of(c.GetType());
        switch (c)
        {
            case Renderer r:
                _renderers.Add(r);
                break;
            case Camera cam:
                _cameras.Add(cam);
                break;
            case Overlay o:
                _overlays.Add(o);
                break;
        }
        if ((hooks & Hooks.AppEvents) != 0)
        {
            _appEvents.Add(c);
        }
        if ((hooks & (Hooks.Start | Hooks.Update | Hooks.LateUpdate | Hooks.EndOfFrame)) == 0)
        {
            c.Started = true;
            return;
        }
        _pendingStart.Add(c);
    }

    /// <summary>A component was destroyed: the lists drop it at the end of the frame.</summary>
    internal void Unregister() => _removals = true;

    private void StartPending()
    {
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed || c.Started || !c.IsLive)
            {
                continue;
            }
            c.Started = true;
            var hooks = HookTable.Of(c.GetType());
            if ((hooks & Hooks.Update) != 0)
            {
                _updates.Add(c);
            }
            if ((hooks & Hooks.LateUpdate) != 0)
            {
                _lateUpdates.Add(c);
            }
            if ((hooks & Hooks.EndOfFrame) != 0)
            {
                _endOfFrame.Add(c);
            }
            c.Start();
        }
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private static void Run(List<Component> list, Action<Component> call)
    {
        // Components destroyed during the pass are skipped; those added to it wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsLive)
            {
                call(c);
            }
        }
    }

    private void DispatchInput()
    {
        var n = FramePainter.Sorted(_overlays, ref _inputOrder, ref _inputKeys);
        for (var i = n - 1; i >= 0; i--)
        {
            if (_inputOrder[i].IsLive)
            {
                _inputOrder[i].HandleInput(Input);
            }
        }
        Array.Clear(_inputOrder, 0, n);
    }

    private void LayoutOverlays()
    {
        var count = _overlays.Count;
        for (var i = 0; i < count; i++)
        {
            if (_overlays[i].IsLive)
            {
                _overlays[i].Layout();
            }
        }
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var c in _appEvents.ToArray())
        {
            if (!c.IsDestroyed)
            {
                call(c);
            }
        }
    }

    private void Compact()
    {
        if (!_removals)
        {
            return;
        }
        _removals = false;
        _updates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
        _endOfFrame.RemoveAll(static c => c.IsDestroyed);
        _appEvents.RemoveAll(static c => c.IsDestroyed);
        _renderers.RemoveAll(static c => c.IsDestroyed);
        _cameras.RemoveAll(static c => c.IsDestroyed);
        _overlays.RemoveAll(static c => c.IsDestroyed);
    }
}
