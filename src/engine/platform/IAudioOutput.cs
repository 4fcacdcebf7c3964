namespace Larkspire.Engine;

/// <summary>The sound device as voices: each plays one clip at a time with its own gain and pitch.</summary>
public interface IAudioOutput
{
    /// <summary>A new voice; with no sound device it plays silently but still reports what it plays.</summary>
    IVoice CreateVoice();
}

/// <summary>One playing channel of the sound device.</summary>
public interface IVoice : IDisposable
{
    /// <summary>
    /// Starts the clip from its beginning, what played before fading out under it; a loop repeats with no gap.
    /// A one-shot with an end fade fades out over that many seconds at its end.
    /// </summary>
    void Play(AudioClip clip, bool loop, float endFade = 0);

    /// <summary>Ends the sound at once as far as <see cref="IsPlaying"/> tells, in a fade of a few milliseconds.</summary>
    void Stop();

    /// <summary>Holds the sound where it is (the app is paused) or lets it go on.</summary>
    void Pause(bool paused);

    /// <summary>Gain, 0..1.</summary>
    float Volume { set; }

    /// <summary>Playback speed and pitch factor, above 0.</summary>
    float Pitch { set; }

    /// <summary>True until a one-shot has played to its end or the voice is stopped.</summary>
    bool IsPlaying { get; }
}
