using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>
/// The app's spine on the persistent object "[Game]": boots every service once per process, counts play time
/// and writes the save at the end of any frame that changed it and whenever the app may be about to stop.
/// </summary>
public sealed class GameManager : Component
{
    public const float PlayTimeFlushSeconds = 60;

    private float _playSeconds;

    public static GameManager? Instance { get; private set; }

    /// <summary>The live manager, made (and the services booted) when there is none.</summary>
    public static GameManager Ensure()
    {
        var loop = GameLoop.Current ?? throw new InvalidOperationException("No game loop is running.");
        if (Instance is { IsDestroyed: false } live && live.Node.Loop == loop)
        {
            return live;
        }
        var node = new Node("[Game]", loop);
        node.KeepAcrossScenes();
        return node.Add<GameManager>();
    }

    /// <summary>Adds the real seconds played so far, whole seconds only, to the statistics.</summary>
    public void FlushPlayTime()
    {
        var whole = (long)_playSeconds;
        if (whole < 1 || ServiceLocator.Profile is not { } profile)
        {
            return;
        }
        _playSeconds -= whole;
        profile.Data.AddStat(StatKey.PlaySeconds, whole);
        ServiceLocator.Save?.MarkDirty();
    }

    public void SaveNow()
    {
        FlushPlayTime();
        ServiceLocator.Save?.SaveNow();
    }

    public static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this && other.Node.Loop == Loop)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
        ServiceBoot.Run(this);
    }

    protected override void Update()
    {
        _playSeconds += Clock.RealDelta;
        if (_playSeconds >= PlayTimeFlushSeconds)
        {
            FlushPlayTime();
        }
        ServiceLocator.Display?.Tick(Clock.RealTime);
    }

    protected override void EndOfFrame() => ServiceLocator.Save?.FlushIfDirty();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveNow();
        }
        else
        {
            ServiceLocator.Theme?.Refresh();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            SaveNow();
        }
    }

    protected override void OnQuit() => SaveNow();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
