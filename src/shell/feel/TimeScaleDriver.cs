using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>Pause, hit-stop and slow-motion requests combined into the game's time scale, timed in real seconds.</summary>
public sealed class TimeScaleDriver : Component
{
    private static TimeScaleDriver? _instance;
    private static bool _paused;
    private static float _stopLeft, _slowLeft, _slowScale = 1;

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

    /// <summary>The scale the game clock runs at now.</summary>
    public static float Scale => _paused || _stopLeft > 0 ? 0 : (_slowLeft > 0 ? _slowScale : 1) * Speed;

    public static void Ensure(Node? parent)
    {
        if (_instance is { IsDestroyed: false })
        {
            return;
        }
        _instance = new Node("TimeScale", parent).Add<TimeScaleDriver>();
    }

    /// <summary>Freezes game time for at least ms milliseconds of real time; the longer of two stops wins.</summary>
    public static void HitStop(float ms)
    {
        _stopLeft = MathF.Max(_stopLeft, ms / 1000);
        Apply();
    }

    /// <summary>Slows game time for a while; the longer time and the slower scale win apart. Off under reduced motion.</summary>
    public static void SlowMo(float scale, float realSeconds)
    {
        if (Feedback.ReduceMotion)
        {
            return;
        }
        _slowLeft = MathF.Max(_slowLeft, realSeconds);
        _slowScale = MathF.Min(_slowScale, scale);
        Apply();
    }

    public static void ResetAll()
    {
        (_paused, _stopLeft, _slowLeft, _slowScale) = (false, 0, 0, 1);
        SetClock(1);
    }

    public static void ResetStatics()
    {
        _instance = null;
        (_paused, _stopLeft, _slowLeft, _slowScale) = (false, 0, 0, 1);
        Speed = 1;
    }

    /// <summary>Counts the requests down by real seconds.</summary>
    internal static void Advance(float dt)
    {
        if (_paused)
        {
            return;
        }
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

    protected override void Update() => Advance(Clock.RealDelta);

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
            ResetAll();
        }
    }

    private static void Apply() => SetClock(Scale);

    private static void SetClock(float scale)
    {
        if (GameLoop.Current is { } loop)
        {
            loop.Clock.Scale = scale;
        }
    }
}
