using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>Holds the frame rate at the target with the host's own timer (vertical sync stays off).</summary>
internal sealed class FramePacer
{
    private ulong _last = SDL_GetTicksNS();
    private ulong _deadline = SDL_GetTicksNS();

    /// <summary>Real seconds since the previous frame began; starts the new frame.</summary>
    public double Tick()
    {
        var now = SDL_GetTicksNS();
        var dt = (now - _last) / 1e9;
        _last = now;
        return dt;
    }

    /// <summary>Sleeps until the next frame is due; a frame that ran late sets the beat anew instead of rushing to catch up.</summary>
    public void Wait(int framesPerSecond)
    {
        var period = (ulong)(1e9 / Math.Clamp(framesPerSecond, 1, 1000));
        _deadline += period;
        var now = SDL_GetTicksNS();
        if (now >= _deadline)
        {
            if (now - _deadline > period)
            {
                _deadline = now;
            }
            return;
        }
        SDL_DelayPrecise(_deadline - now);
    }

    /// <summary>After a pause: the next frame counts from now, not from before the pause.</summary>
    public void Reset()
    {
        _last = _deadline = SDL_GetTicksNS();
    }
}
