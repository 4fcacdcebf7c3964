using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>
/// The sound device as one SDL audio stream per voice: the stream's gain and frequency ratio give volume and pitch,
/// and SDL mixes the streams bound to the device. With no device every voice plays silently.
/// </summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private readonly SDL_AudioDeviceID _device;
    private readonly List<SdlVoice> _voices = [];

    private SdlAudio(SDL_AudioDeviceID device) => _device = device;

    public bool HasDevice => _device != 0;

    /// <summary>Opens the default playback device; a machine with none gives a silent output.</summary>
    public static SdlAudio Open(ILog log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: {SDL_GetError()}");
            return new SdlAudio(0);
        }
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            log.Warning($"No sound device: {SDL_GetError()}");
        }
        return new SdlAudio(device);
    }

    public IVoice CreateVoice()
    {
        var v = new SdlVoice(_device);
        _voices.Add(v);
        return v;
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray())
        {
            v.Dispose();
        }
        if (_device != 0)
        {
            SDL_CloseAudioDevice(_device);
        }
    }
}
