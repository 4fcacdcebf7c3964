using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>One stream fed from its clip by SDL's audio thread, so a loop wraps with no gap whatever the frame rate.</summary>
internal sealed unsafe class SdlVoice : IVoice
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
    private float _pitch = 1;
    private double _silentSeconds;
    private ulong _silentSince;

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
            SettleSilent();
            _pitch = Math.Clamp(value, 0.01f, 100f);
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
                if (_loop)
                {
                    return true;
                }
                // Without a device a sound still lasts as long as it would be heard.
                if (_stream is null)
                {
                    SettleSilent();
                    return _silentSeconds < _clip.Length;
                }
                if (_frame < _clip.Frames)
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
            _silentSeconds = 0;
            _silentSince = SDL_GetTicksNS();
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
            SettleSilent();
            _paused = paused;
        }
    }

    /// <summary>Counts the time a sound has played on no device, at its pitch, leaving out pauses.</summary>
    private void SettleSilent()
    {
        var now = SDL_GetTicksNS();
        if (_playing && !_paused)
        {
            _silentSeconds += (now - _silentSince) / 1e9 * _pitch;
        }
        _silentSince = now;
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
