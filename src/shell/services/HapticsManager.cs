/*
 * Turns a feedback id into a call on the device's vibrator. Play checks Enabled, then sends single
 * buzzes through Vibrate and multi-part ones through Pattern. Both get the vibrator from Ready,
 * which runs Init on first use and keeps what it learnt about effects and amplitude control. An
 * exception in Init or in a vibration sets _vibrator to null while _ready stays true, so later
 * calls return early and do not try again.
 */
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The seven feedback moments of the game.</summary>
public enum HapticId
{
    PowerTick = 0,
    Release = 1,
    Hit = 2,
    Headshot = 3,
    Win = 4,
    TimerWarn = 5,
    UiTap = 6,
}

/// <summary>Turns feedback moments into vibrations; the first platform failure silences it for the process.</summary>
public sealed class HapticsManager(IDeviceServices? device, Func<double> realTime)
{
    private const float PowerTickGap = 0.03f;

    /// <summary>
    /// Timings and amplitudes pair up by index, so both arrays must keep the same length. Amplitude
    /// 0 marks a pause: this pattern is 0 off, 35 on, 60 off, 45 on.
    /// </summary>
    private static readonly long[] DoubleTimings = [0, 35, 60, 45];
    private static readonly int[] DoubleAmps = [0, 255, 0, 255];
    private static readonly long[] WinTimings = [0, 30, 70, 30, 70, 90];
    private static readonly int[] WinAmps = [0, 140, 0, 180, 0, 255];
    private static readonly long[] WarnTimings = [0, 25, 90, 25];
    private static readonly int[] WarnAmps = [0, 120, 0, 120];

    private double _lastTick;
    private IVibrator? _vibrator;
    private bool _effects;
    private bool _hasAmplitude;
    private bool _ready;

    public bool Enabled { get; set; } = true;

    public void Play(HapticId id)
    {
        if (!Enabled)
        {
            return;
        }
        switch (id)
        {
            case HapticId.PowerTick:
                var now = realTime();
                // The small margin lets through ticks spaced exactly one gap apart when
                // floating-point subtraction lands just below it. A refused tick leaves _lastTick
                // alone, so a fast stream still buzzes about once per gap.
                if (now - _lastTick < PowerTickGap - 1e-6)
                {
                    return;
                }
                _lastTick = now;
                Vibrate(8, 50);
                break;
            case HapticId.Release:
                Vibrate(22, 140);
                break;
            case HapticId.Hit:
                Vibrate(45, 255);
                break;
            case HapticId.Headshot:
                Pattern(DoubleTimings, DoubleAmps);
                break;
            case HapticId.Win:
                Pattern(WinTimings, WinAmps);
                break;
            case HapticId.TimerWarn:
                Pattern(WarnTimings, WarnAmps);
                break;
            default:
                Vibrate(10, 60);
                break;
        }
    }

    private void Init()
    {
        // Set before the device is asked, so a throw below still counts as the only attempt.
        _ready = true;
        try
        {
            _vibrator = device?.Vibrator;
            _effects = _vibrator?.HasEffects ?? false;
            // _effects is true only when _vibrator is not null, which makes the ! valid here.
            _hasAmplitude = _effects && _vibrator!.HasAmplitudeControl;
        }
        catch (Exception)
        {
            _vibrator = null;
        }
    }

    // Each buzz is called in place, with no closure, as haptics come with every hit and timer tick.
    private void Vibrate(long ms, int amplitude)
    {
        if (Ready() is not { } v)
        {
            return;
        }
        try
        {
            if (_effects)
            {
                // With amplitude control the strength is held to 1..255; without it -1 goes in its
                // place, and a device without effects gets the duration alone.
                v.OneShot(ms, _hasAmplitude ? Math.Clamp(amplitude, 1, 255) : -1);
            }
            else
            {
                v.Timed(ms);
            }
        }
        catch (Exception)
        {
            _vibrator = null;
        }
    }

    private void Pattern(long[] timings, int[] amplitudes)
    {
        if (Ready() is not { } v)
        {
            return;
        }
        try
        {
            if (_effects && _hasAmplitude)
            {
                v.Waveform(timings, amplitudes);
            }
            else
            {
                v.Pattern(timings);
            }
        }
        catch (Exception)
        {
            _vibrator = null;
        }
    }

    private IVibrator? Ready()
    {
        if (!_ready)
        {
            Init();
        }
        return _vibrator;
    }
}
