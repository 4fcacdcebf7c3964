using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// Plays every sound: one-shots on a ring of voices with a little variation, two effect loops, music with a
/// cross-fade, result stings that push the music down, and ducking while a match is paused.
/// </summary>
public sealed class AudioManager : Component
{
    public const int Voices = 16;
    public const float Crossfade = 0.6f;
    public const float PitchJitter = 0.04f;

    private const float DuckSpeed = 1.5f;
    private const float StingDuck = 0.25f;

    /// <summary>A looping sound played once (the fire loop on a fire arrow's hit) fades over its last seconds.</summary>
    private const float LoopPlayedOnce = 0.6f;

    private readonly AudioSource[] _voices = new AudioSource[Voices];
    private SoundBank _bank = null!;
    private int _nextVoice;
    private AudioSource _musicA = null!;
    private AudioSource _musicB = null!;
    private AudioSource _sting = null!;
    private AudioSource _creak = null!;
    private AudioSource _fire = null!;
    private bool _aIsCurrent = true;
    private string? _musicId;
    private float _fade = 1;
    private float _musicVolume = 0.7f;
    private float _sfxVolume = 0.8f;
    private float _duck = 1;
    private float _duckTarget = 1;
    private uint _rng = 0x9E3779B9;

    public bool SfxOn => _sfxVolume > 0;

    /// <summary>The id of the music playing or fading in, or none.</summary>
    public string? MusicId => _musicId;

    internal float Duck01 => _duck;

    internal AudioSource CurrentMusic => _aIsCurrent ? _musicA : _musicB;

    internal AudioSource OutgoingMusic => _aIsCurrent ? _musicB : _musicA;

    internal AudioSource VoiceAt(int i) => _voices[i];

    internal AudioSource StingChannel => _sting;

    internal AudioSource CreakChannel => _creak;

    internal AudioSource FireChannel => _fire;

    public void Play(string id, float volume = 1, float pitch = 1)
    {
        if (_sfxVolume <= 0)
        {
            return;
        }
        var clips = _bank.Clips(id);
        if (clips.Length == 0)
        {
            return;
        }
        var clip = clips[(int)(Random01() * clips.Length) % clips.Length];
        var voice = _voices[_nextVoice];
        _nextVoice = (_nextVoice + 1) % Voices;
        // A voice still playing is reused at once; what it played fades out under the new sound in a few
        // milliseconds rather than being cut, which would click.
        voice.Stop();
        voice.Clip = clip;
        voice.Volume = _sfxVolume * volume;
        voice.Pitch = ((2 * Random01() - 1) * PitchJitter + 1) * pitch;
        voice.EndFade = id.EndsWith("_loop", StringComparison.Ordinal) ? LoopPlayedOnce : 0;
        voice.Play();
    }

    /// <summary>Finds a sound's clips now, so that its first play reads no file.</summary>
    public void Warm(string id) => _bank.Clips(id);

    public void PlayMusic(string id)
    {
        if (id == _musicId)
        {
            return;
        }
        _musicId = id;
        _aIsCurrent = !_aIsCurrent;
        var current = CurrentMusic;
        var clips = _bank.Clips(id);
        current.Clip = clips.Length > 0 ? clips[0] : null;
        if (current.Clip is not null)
        {
            // The new track starts where the cross-fade does, at nothing. The channel may still hold the volume of
            // the track it was fading out, and starting there would jump in mid-music with a click.
            current.Volume = 0;
            current.Play();
        }
        else
        {
            current.Stop();
        }
        _fade = 0;
    }

    /// <summary>Both channels stop at once; each fades out in a few milliseconds, so the music ends without a click.</summary>
    public void StopMusic()
    {
        _musicId = null;
        _musicA.Stop();
        _musicB.Stop();
    }

    /// <summary>A result sting, heard even with effects off; the music drops at once while it plays.</summary>
    public void Sting(string id)
    {
        var clips = _bank.Clips(id);
        if (clips.Length == 0)
        {
            return;
        }
        _sting.Clip = clips[0];
        _sting.Volume = Math.Max(_musicVolume, 0.8f * _sfxVolume);
        _sting.Play();
        _duck = StingDuck;
    }

    public void Duck(bool on) => _duckTarget = on ? 0.35f : 1f;

    /// <summary>The bow-creak loop; its pitch follows the draw power 0..1.</summary>
    public void Creak(bool on, float power = 0)
    {
        SetLoop(_creak, SoundId.BowCreakLoop, on, 0.5f);
        if (on)
        {
            _creak.Pitch = 0.85f + 0.5f * power;
        }
    }

    /// <summary>The burning loop, at half the effects volume: softer than that, its crackle sinks under the music.</summary>
    public void Burning(bool on) => SetLoop(_fire, SoundId.OnFireLoop, on, 0.5f);

    public void SetVolumes(int music, int sfx)
    {
        _musicVolume = Math.Clamp(music / 100f, 0, 1);
        _sfxVolume = Math.Clamp(sfx / 100f, 0, 1);
        ApplyMusicVolume();
        _creak.Volume = 0.5f * _sfxVolume;
        _fire.Volume = 0.5f * _sfxVolume;
    }

    protected override void Awake()
    {
        _bank = new SoundBank(Loop.Assets.Clip);
        for (var i = 0; i < Voices; i++)
        {
            _voices[i] = Source("sfx" + i, looping: false);
        }
        _musicA = Source("musicA", looping: true);
        _musicB = Source("musicB", looping: true);
        _sting = Source("sting", looping: false);
        _creak = Source("creak", looping: true);
        _fire = Source("fire", looping: true);
    }

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        if (_fade < 1)
        {
            _fade = Math.Min(1, _fade + dt / Crossfade);
        }
        var target = _sting.IsPlaying ? StingDuck : _duckTarget;
        var step = DuckSpeed * dt;
        _duck = Math.Abs(target - _duck) <= step ? target : _duck + Math.Sign(target - _duck) * step;
        ApplyMusicVolume();
    }

    private void ApplyMusicVolume()
    {
        if (_musicA is null)
        {
            return;
        }
        CurrentMusic.Volume = _fade * _duck * _musicVolume;
        OutgoingMusic.Volume = (1 - _fade) * _duck * _musicVolume;
        if (_fade >= 1 && OutgoingMusic.IsPlaying)
        {
            OutgoingMusic.Stop();
        }
    }

    private void SetLoop(AudioSource source, string id, bool on, float factor)
    {
        if (!on || _sfxVolume <= 0)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
            return;
        }
        if (source.IsPlaying)
        {
            return;
        }
        var clips = _bank.Clips(id);
        if (clips.Length == 0)
        {
            return;
        }
        source.Clip = clips[0];
        source.Volume = _sfxVolume * factor;
        source.Play();
    }

    private AudioSource Source(string name, bool looping)
    {
        var source = new Node(name, Node).Add<AudioSource>();
        source.Looping = looping;
        return source;
    }

    private float Random01() => Xorshift.Unit(ref _rng);
}
