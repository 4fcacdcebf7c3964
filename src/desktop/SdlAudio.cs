using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>
/// The sound device as one SDL audio stream per voice: each voice's mixer gives its samples with their volume and
/// fades, the stream's frequency ratio gives the pitch, and SDL mixes the streams bound to the device. With no
/// device every voice plays silently.
/// </summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private readonly SDL_AudioDeviceID _device;
    private readonly List<SdlVoice> _voices = [];
    private readonly SoundLog? _log;
    private readonly ILog _warnings;

    private SdlAudio(SDL_AudioDeviceID device, SoundLog? log, ILog warnings)
    {
        _device = device;
        _log = log;
        _warnings = warnings;
    }

    public bool HasDevice => _device != 0;

    /// <summary>Opens the default playback device; a machine with none gives a silent output.</summary>
    public static SdlAudio Open(ILog log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: {SDL_GetError()}");
            return new SdlAudio(0, null, log);
        }
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            log.Warning($"No sound device: {SDL_GetError()}");
        }
        else if (!SDL_SetAudioDeviceGain(device, Headroom) || !SDL_SetAudioPostmixCallback(device, &Limit, IntPtr.Zero))
        {
            SDL_SetAudioDeviceGain(device, 1);
            log.Warning($"No limiter on the sound device: {SDL_GetError()}");
        }
        return new SdlAudio(device, device == 0 ? null : SoundLog.Open(Environment.GetEnvironmentVariable, log), log);
    }

    // SDL clips the sum of the voices at full scale as it adds each one in. Added at a quarter of their level, they
    // may reach four times full scale before that, and the limiter, given them back at their level, keeps the mix
    // under its ceiling without a flat top.
    private const float Headroom = 0.25f;

    // Runs on SDL's audio thread, the only one that touches the limiter; the quit only asks it to fade.
    private static PeakLimiter? _limiter;
    private static int _limiterRate;
    private static int _limiterChannels;
    private static volatile bool _quitting;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(IntPtr userdata, SDL_AudioSpec* spec, float* buffer, int bytes)
    {
        // An exception must not leave this callback: the runtime would end the process.
        try
        {
            // A device that changes its format (another one plugged in) gets a limiter for its rate and channels.
            if (_limiter is null || _limiterRate != spec->freq || _limiterChannels != spec->channels)
            {
                _limiter = new PeakLimiter(spec->freq, spec->channels);
                _limiterRate = spec->freq;
                _limiterChannels = spec->channels;
            }
            if (_quitting)
            {
                _limiter.FadeOut();
            }
            var mix = new Span<float>(buffer, bytes / sizeof(float));
            foreach (ref var x in mix)
            {
                x *= 1 / Headroom;
            }
            _limiter.Process(mix);
            SoundLog.MixRate = spec->freq;
            Interlocked.Add(ref SoundLog.MixedFrames, bytes / sizeof(float) / Math.Max(1, spec->channels));
        }
        catch (Exception)
        {
            // What could not be limited is not played.
            new Span<float>(buffer, bytes / sizeof(float)).Clear();
        }
    }

    public IVoice CreateVoice()
    {
        var v = new SdlVoice(_device, _warnings, _log, _voices.Count);
        _voices.Add(v);
        return v;
    }

    public void Dispose()
    {
        if (_device != 0)
        {
            // The music fades out before the device closes rather than stopping mid-wave.
            _quitting = true;
            var waited = Stopwatch.StartNew();
            while (_limiter is not { Faded: true } && waited.ElapsedMilliseconds < 250)
            {
                Thread.Sleep(2);
            }
        }
        foreach (var v in _voices.ToArray())
        {
            v.Dispose();
        }
        if (_device != 0)
        {
            SDL_CloseAudioDevice(_device);
        }
        _log?.Dispose();
    }
}
