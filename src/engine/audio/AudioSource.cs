namespace Larkspire.Engine;

/// <summary>Plays one clip at a time in 2D with a volume, a pitch and an optional gapless loop.</summary>
public sealed class AudioSource : Component
{
    private IVoice? _voice;
    private float _volume = 1;
    private float _pitch = 1;

    public AudioClip? Clip { get; set; }

    /// <summary>Plays again from the start with no gap.</summary>
    public bool Looping { get; set; }

    /// <summary>0..1; applies at once to a playing sound.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    /// <summary>Speed and pitch factor; applies at once to a playing sound.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(float.IsFinite(value) ? value : 1, 0.01f, 100f);
            if (_voice is not null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>Seconds over which a one-shot fades out at its end: a looping sound played once ends in a tail.</summary>
    public float EndFade { get; set; }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning, what this source played before fading out; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed)
        {
            return;
        }
        _voice ??= OpenVoice();
        _voice.Volume = _volume;
        _voice.Pitch = _pitch;
        _voice.Play(Clip, Looping, EndFade);
    }

    public void Stop() => _voice?.Stop();

    protected internal override void OnDestroy()
    {
        if (_voice is not null)
        {
            Node.Loop.Audio.Close(_voice);
            _voice = null;
        }
    }

    private IVoice OpenVoice() => Node.Loop.Audio.Open();
}
