using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>One stream fed from its clip by SDL's audio thread, so a loop wraps with no gap whatever the frame rate.</summary>
    private sealed class SdlVoice : IVoice
    {
        private readonly object _sync = new();
        private readonly SDL_AudioStream* _stream;
        private GCHandle _self;
        private AudioClip? _clip;
        private int _frame;
        private bool _loop;
        private bool _playing;
        private bool _paused;
        private bool _disposed;

        public SdlVoice(SDL_AudioDeviceID device)
        {
            if (device == 0)
            {
                return;
            }
            var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 2, freq = 48000 };
            _stream = SDL_CreateAudioStream(&spec, null);
            if (_stream is null)
            {
                return;
            }
            _self = GCHandle.Alloc(this);
            SDL_SetAudioStreamGetCallback(_stream, &Feed, GCHandle.ToIntPtr(_self));
            SDL_BindAudioStream(device, _stream);
        }

        public float Volume
        {
            set
            {
                if (_stream is not null)
                {
                    SDL_SetAudioStreamGain(_stream, Math.Clamp(value, 0, 1));
                }
            }
        }

        public float Pitch
        {
            set
            {
                if (_stream is not null)
                {
                    SDL_SetAudioStreamFrequencyRatio(_stream, Math.Clamp(value, 0.01f, 100f));
                }
            }
        }

        public bool IsPlaying
        {
            get
            {
                lock (_sync)
                {
                    if (!_playing || _clip is null)
                    {
                        return false;
                    }
                    // Without a device nothing is fed: a sound counts as playing until stopped.
                    if (_stream is null || _loop || _frame < _clip.Frames)
                    {
                        return true;
                    }
                }
                // Asked outside the lock: SDL's audio thread holds the stream's lock while it waits for ours.
                return SDL_GetAudioStreamQueued(_stream) > 0;
            }
        }

        public void Play(AudioClip clip, bool loop)
        {
            lock (_sync)
            {
                _playing = false;
            }
            if (_stream is not null)
            {
                SDL_ClearAudioStream(_stream);
                var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
                SDL_SetAudioStreamFormat(_stream, &spec, null);
            }
            lock (_sync)
            {
                _clip = clip;
                _frame = 0;
                _loop = loop;
                _playing = true;
            }
        }

        public void Stop()
        {
            lock (_sync)
            {
                _playing = false;
            }
            if (_stream is not null)
            {
                SDL_ClearAudioStream(_stream);
            }
        }

        public void Pause(bool paused)
        {
            lock (_sync)
            {
                _paused = paused;
            }
        }

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            if (_stream is not null)
            {
                SDL_DestroyAudioStream(_stream);
            }
            if (_self.IsAllocated)
            {
                _self.Free();
            }
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
        {
            if (GCHandle.FromIntPtr(user).Target is SdlVoice voice)
            {
                voice.Fill(stream, additional);
            }
        }

        /// <summary>Puts at least the wanted bytes of the clip into the stream, from where it left off, wrapping when looping.</summary>
        private void Fill(SDL_AudioStream* stream, int wanted)
        {
            lock (_sync)
            {
                var clip = _clip;
                if (!_playing || _paused || clip is null || clip.Frames == 0)
                {
                    return;
                }
                var frameBytes = clip.Channels * 2;
                var left = wanted;
                fixed (short* samples = clip.Samples)
                {
                    while (left > 0)
                    {
                        if (_frame >= clip.Frames)
                        {
                            if (!_loop)
                            {
                                return;
                            }
                            _frame = 0;
                        }
                        var frames = Math.Min(clip.Frames - _frame, Math.Max(1, (left + frameBytes - 1) / frameBytes));
                        SDL_PutAudioStreamData(stream, (IntPtr)(samples + _frame * clip.Channels), frames * frameBytes);
                        _frame += frames;
                        left -= frames * frameBytes;
                    }
                }
            }
        }
    }
}
