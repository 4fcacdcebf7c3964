using Larkspire.Engine;

namespace Larkspire.Harness;

/// <summary>One vibration asked of the fake motor.</summary>
public sealed record Vibration(string Kind, long Ms, int Amplitude, long[]? Timings = null, int[]? Amplitudes = null);

/// <summary>A device whose vibrator, heat and dark mode a test sets, and which records every vibration.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public FakeVibrator? FakeVibrator { get; set; } = new();

    public IVibrator? Vibrator => FakeVibrator;

    public int Thermal { get; set; }

    public bool Dark { get; set; }

    /// <summary>Makes the thermal and dark-mode reads throw, as a failing platform does.</summary>
    public bool Failing { get; set; }

    public int ThermalStatus() => Failing ? throw new InvalidOperationException("thermal service failed") : Thermal;

    public bool SystemPrefersDark() => Failing ? throw new InvalidOperationException("configuration failed") : Dark;
}

/// <summary>A vibrator that records; it can be set to lack effects or amplitude control, or to fail.</summary>
public sealed class FakeVibrator : IVibrator
{
    private readonly List<Vibration> _log = [];

    public IReadOnlyList<Vibration> Log => _log;

    public bool HasEffects { get; set; } = true;

    public bool HasAmplitudeControl { get; set; } = true;

    public bool Failing { get; set; }

    public void OneShot(long ms, int amplitude) => Record(new Vibration("one-shot", ms, amplitude));

    public void Waveform(long[] timings, int[] amplitudes) => Record(new Vibration("waveform", 0, 0, timings, amplitudes));

    public void Timed(long ms) => Record(new Vibration("timed", ms, -1));

    public void Pattern(long[] timings) => Record(new Vibration("pattern", 0, -1, timings));

    private void Record(Vibration v)
    {
        if (Failing)
        {
            throw new InvalidOperationException("vibrator failed");
        }
        _log.Add(v);
    }
}
