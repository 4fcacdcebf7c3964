namespace Larkspire.Engine;

/// <summary>Frame times: real time capped so a stall never eats a turn, and scaled time for the game.</summary>
public sealed class Clock
{
    /// <summary>The longest real frame time a frame is given, in seconds.</summary>
    public const float MaxRealDelta = 0.1f;

    private float _scale = 1f;

    /// <summary>Scaled seconds of this frame: real time times <see cref="Scale"/>.</summary>
    public float Delta { get; private set; }

    /// <summary>Unscaled seconds of this frame, at most <see cref="MaxRealDelta"/>.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the start (capped frame times added up).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>The global time scale; 0 freezes the game clock, never below 0.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void Advance(double realSeconds)
    {
        var real = double.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0, MaxRealDelta) : 0;
        RealDelta = (float)real;
        Delta = RealDelta * _scale;
        RealTime += RealDelta;
        Time += Delta;
        Frame++;
    }
}
