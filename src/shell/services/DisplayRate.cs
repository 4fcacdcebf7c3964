/*
 * Chooses a frame rate and hands it to the display. The constructor measures the best rate once;
 * from then on SetBatterySaver and Tick each keep one flag, and Apply combines the two, so either
 * flag alone holds 60 and both must clear before MaxRefresh applies. The constructor sends nothing
 * to the display: that starts with the first SetBatterySaver call or the first change in heat.
 */
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The frame-rate governor: the display's best rate from 60 to 120 Hz, 60 under battery saver or heat.</summary>
public sealed class DisplayRate
{
    public const float ThermalCheckSeconds = 8;
    public const int ThermalModerate = 2;

    private readonly IDisplay _display;
    private readonly IDeviceServices? _device;
    private bool _batterySaver;
    private bool _hot;
    private double _nextCheck;

    public DisplayRate(IDisplay display, IDeviceServices? device)
    {
        _display = display;
        _device = device;
        MaxRefresh = Measure(display);
    }

    public int MaxRefresh { get; }

    public int Target { get; private set; } = 60;

    public bool Throttled => _hot;

    public void SetBatterySaver(bool on)
    {
        _batterySaver = on;
        Apply();
    }

    /// <summary>Every frame with the real time since start; reads the heat every few seconds.</summary>
    public void Tick(double unscaledTime)
    {
        if (unscaledTime < _nextCheck)
        {
            return;
        }
        // Counted from this call, not from the time that was due, so a long gap leads to one check
        // and not a burst: due at 8 but called at 20, the next comes at 28.
        _nextCheck = unscaledTime + ThermalCheckSeconds;
        var hot = ThermalStatus(_device) >= ThermalModerate;
        if (hot != _hot)
        {
            _hot = hot;
            Apply();
        }
    }

    /// <summary>0 (none) whenever the device cannot say.</summary>
    public static int ThermalStatus(IDeviceServices? device)
    {
        try
        {
            return device?.ThermalStatus() ?? 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private void Apply()
    {
        Target = _batterySaver || _hot ? 60 : MaxRefresh;
        _display.TargetFrameRate = Target;
    }

    private static int Measure(IDisplay display)
    {
        var best = 60.0;
        try
        {
            foreach (var rate in display.RefreshRates)
            {
                best = Math.Max(best, rate);
            }
        }
        catch (Exception)
        {
            best = 60;
        }
        // Math.Max passes NaN on, and an infinite rate would otherwise clamp to 120; both fall
        // back to 60.
        if (!double.IsFinite(best))
        {
            return 60;
        }
        // A best rate of 90.4 gives 90, and 144 gives 120.
        return (int)Math.Clamp(Math.Round(best, MidpointRounding.ToEven), 60, 120);
    }
}
