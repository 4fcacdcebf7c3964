using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// Combines pause, hit-stop and slow motion into the one global time scale, counting their lengths in real time.
/// One driver object lives in each match scene; the requests are process-wide.
/// </summary>
public sealed class TimeScaleDriver : Component
{
    private static TimeScaleDriver? _instance;
    private static bool _paused;
    private static float _stopLeft;
    private static float _slowLeft;
    private static float _slowScale = 1;

    /// <summary>A multiplier on the running time scale.</summary>
    public static float Speed { get; set; } = 1;

    public static bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Apply();
        }
    }

    public static bool SlowMoActive => _slowLeft > 0;

    internal static float StopLeft => _stopLeft;

    internal static float SlowLeft => _slowLeft;

    internal static float SlowScale => _slowScale;

    public static void Ensure(Node parent)
    {
        if (_instance is { IsDestroyed: false })
        {
            return;
        }
        _instance = new Node("TimeScale", parent).Add<TimeScaleDriver>();
    }

    /// <summary>Freezes game time for at least ms of real time; overlapping stops do not add up.</summary>
    public static void HitStop(float ms)
    {
        _stopLeft = Math.Max(_stopLeft, ms / 1000);
        Apply();
    }

    /// <summary>Slows game time; the longer length and the slower scale win. Off under reduced motion.</summary>
    public static void SlowMo(float scale, float realSeconds)
    {
        if (ServiceLocator.Settings is { ReduceMotion: true })
        {
            return;
        }
        _slowLeft = Math.Max(_slowLeft, realSeconds);
        _slowScale = Math.Min(_slowScale, scale);
        Apply();
    }

    public static void ResetAll()
    {
        _paused = false;
        _stopLeft = 0;
        _slowLeft = 0;
        _slowScale = 1;
        SetScale(1);
    }

    public static void ResetStatics()
    {
        _instance = null;
        _paused = false;
        _stopLeft = 0;
        _slowLeft = 0;
        _slowScale = 1;
        Speed = 1;
    }

    // Slow motion waits while a hit-stop holds the game, and nothing counts down while paused.
    protected override void Update()
    {
        if (_paused)
        {
            return;
        }
        var dt = Clock.RealDelta;
        if (_stopLeft > 0)
        {
            _stopLeft -= dt;
        }
        else if (_slowLeft > 0)
        {
            _slowLeft -= dt;
            if (_slowLeft <= 0)
            {
                _slowScale = 1;
            }
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
            ResetAll();
        }
    }

    private static void Apply() => SetScale(_paused || _stopLeft > 0 ? 0 : (_slowLeft > 0 ? _slowScale : 1) * Speed);

    private static void SetScale(float scale)
    {
        if (GameLoop.Current is { } loop)
        {
            loop.Clock.Scale = scale;
        }
    }
}
