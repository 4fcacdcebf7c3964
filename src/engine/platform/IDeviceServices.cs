namespace Larkspire.Engine;

/// <summary>Services of the device beyond the screen and sound: vibration, heat, the system's dark mode.</summary>
public interface IDeviceServices
{
    /// <summary>The vibrator, or none where the device has none.</summary>
    IVibrator? Vibrator { get; }

    /// <summary>0 none, 1 light, 2 moderate, 3 severe and up; 0 where the device cannot tell. May throw on a platform failure.</summary>
    int ThermalStatus();

    /// <summary>The system asks for dark colours. May throw on a platform failure.</summary>
    bool SystemPrefersDark();
}

/// <summary>A vibration motor. Any call may throw on a platform failure; the caller switches vibration off then.</summary>
public interface IVibrator
{
    /// <summary>Vibration effects (one-shots with an amplitude, waveforms) are available, not only timed buzzes.</summary>
    bool HasEffects { get; }

    /// <summary>The motor can vary its strength.</summary>
    bool HasAmplitudeControl { get; }

    /// <summary>One buzz of ms milliseconds; amplitude 1..255, or -1 for the device's default.</summary>
    void OneShot(long ms, int amplitude);

    /// <summary>Alternating off and on durations in milliseconds with an amplitude 0..255 for each, played once.</summary>
    void Waveform(long[] timings, int[] amplitudes);

    /// <summary>A plain buzz without effects.</summary>
    void Timed(long ms);

    /// <summary>Alternating off and on durations without effects, played once.</summary>
    void Pattern(long[] timings);
}
