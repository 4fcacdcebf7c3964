using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>
/// One stream fed by SDL's audio thread from the voice's mixer, so a loop wraps with no gap whatever the frame rate,
/// a streamed track decodes only as the device asks for it, and stops and volume changes glide in the samples.
/// </summary>
internal sealed unsafe class SdlVoice : IVoice
{
    private readonly object _sync = new();
    private readonly SDL_AudioStream* _stream;
    private readonly VoiceMixer _mixer = new(realTime: true);
    private readonly float[] _buffer = new float[2048];
    private readonly ILog _warnings;
    private readonly SoundLog? _log;
    private readonly SoundLog.Meter? _meter;
    private readonly int _index;
    // What the sound log tells next; kept only while it is on, so a stop or a start makes no string otherwise.
    private string? _ending;
    private string? _ended;
    private string? _starting;
    private bool _sounding;
    private GCHandle _self;
    private AudioClip? _clip;
    private (int Channels, int Rate) _format;
    private bool _loop;
    private bool _playing;
    private bool _paused;
    private bool _disposed;
    private float _pitch = 1;
    private double _silentSeconds;
    private ulong _silentSince;

    public SdlVoice(SDL_AudioDeviceID device, ILog warnings, SoundLog? log = null, int index = 0)
    {
        _warnings = warnings;
        _log = log;
        _index = index;
        _meter = log is null ? null : new SoundLog.Meter(log, index);
        if (device == 0)
        {
            return;
        }
        _format = (2, 48000);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = 48000 };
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
            lock (_sync)
            {
                _mixer.Volume = value;
            }
        }
    }

    public float Pitch
    {
        set
        {
            lock (_sync)
            {
                SettleSilent();
                _pitch = Math.Clamp(value, 0.01f, 100f);
            }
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
                if (_mixer.IsPlaying)
                {
                    return true;
                }
            }
            // Asked outside the lock: SDL's audio thread holds the stream's lock while it waits for ours.
            return SDL_GetAudioStreamQueued(_stream) > 0;
        }
    }

    public void Play(AudioClip clip, bool loop, float endFade = 0)
    {
        lock (_sync)
        {
            var before = _clip;
            _clip = clip;
            _loop = loop;
            _playing = true;
            _silentSeconds = 0;
            _silentSince = SDL_GetTicksNS();
            if (_stream is not null)
            {
                if (_log is not null)
                {
                    Tell(_mixer.IsPlaying ? "steal" : null, before?.Name);
                    _starting = clip.Name;
                }
                _mixer.Play(clip, loop, endFade);
            }
        }
    }

    public void Stop()
    {
        lock (_sync)
        {
            if (_log is not null)
            {
                Tell(_mixer.IsPlaying ? "stop" : null, _clip?.Name);
            }
            _playing = false;
            _mixer.Stop();
        }
    }

    public void Pause(bool paused)
    {
        lock (_sync)
        {
            SettleSilent();
            _paused = paused;
            _mixer.Held = paused;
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
        // An exception must not leave this callback: the runtime would end the process.
        try
        {
            if (GCHandle.FromIntPtr(user).Target is SdlVoice voice)
            {
                voice.Fill(stream, additional);
            }
        }
        catch (Exception)
        {
        }
    }

    /// <summary>
    /// Puts at least the wanted bytes into the stream from the mixer. The stream takes each run of frames in the
    /// format it was put in, so a new clip's rate or channels switch exactly where its first frame goes in.
    /// </summary>
    private void Fill(SDL_AudioStream* stream, int wanted)
    {
        lock (_sync)
        {
            try
            {
                if (_log is not null)
                {
                    _meter!.BeginFill();
                    Note();
                }
                var left = wanted;
                while (left > 0 && _mixer.Format is { } format)
                {
                    if (format != _format)
                    {
                        // Bytes asked for were counted in the old format; ask again in the new one.
                        left = left / (_format.Channels * sizeof(float)) * _format.Rate / format.Rate * format.Channels * sizeof(float);
                        _format = format;
                        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = format.Channels, freq = format.Rate };
                        SDL_SetAudioStreamFormat(stream, &spec, null);
                    }
                    var frameBytes = format.Channels * sizeof(float);
                    var frames = Math.Min(_buffer.Length / format.Channels, Math.Max(1, (left + frameBytes - 1) / frameBytes));
                    var got = _mixer.Read(_buffer.AsSpan(0, frames * format.Channels));
                    if (_mixer.TakeFault() is { } fault)
                    {
                        _warnings.Warning($"The music {fault}.");
                    }
                    _meter?.Step(_mixer.TakeLargestStep());
                    if (got == 0)
                    {
                        break;
                    }
                    fixed (float* samples = _buffer)
                    {
                        SDL_PutAudioStreamData(stream, (IntPtr)samples, got * frameBytes);
                    }
                    _meter?.Feed(_buffer.AsSpan(0, got * format.Channels), format.Channels);
                    left -= got * frameBytes;
                }
                if (_log is not null)
                {
                    var sounding = _mixer.IsSounding;
                    if (_sounding && !sounding)
                    {
                        _log.Note("end", _index, _clip?.Name ?? "-");
                        _meter!.Mark("end " + (_clip?.Name ?? "-"), _format.Rate, inThisFill: true);
                    }
                    if (!sounding)
                    {
                        _meter!.Silent();
                    }
                    _sounding = sounding;
                }
            }
            catch (Exception e)
            {
                // Whatever went wrong costs this voice its sound, never the game: the other voices play on.
                _mixer.Cut();
                _playing = false;
                _warnings.Warning($"The sound {_clip?.Name} stopped: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>A stop or steal of a sound still playing goes to the sound log with the next fill.</summary>
    private void Tell(string? ending, string? clip)
    {
        if (ending is not null)
        {
            _ending = ending;
            _ended = clip;
        }
    }

    /// <summary>A stop, steal or start since the last fill goes out in the mix being made now.</summary>
    private void Note()
    {
        if (_ending is { } ending)
        {
            _log!.Note(ending, _index, _ended ?? "");
            _meter!.Mark($"{ending} {_ended}", _format.Rate);
            _ending = null;
        }
        if (_starting is { } starting)
        {
            _log!.Note("start", _index, starting);
            _starting = null;
        }
    }
}
