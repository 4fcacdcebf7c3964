namespace Larkspire.Engine;

/// <summary>
/// What one voice sends to the sound device: its clip from where it left off, under a gain that glides instead of
/// jumping. A sound that is stopped or replaced is not cut: it keeps sounding for <see cref="FadeSeconds"/> while it
/// fades to nothing, mixed under the new one, so no stop, steal or volume change leaves a step in the samples.
/// Both the device and the test harness pull their samples from here.
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>How long a stop or a change of volume takes to arrive.</summary>
    public const float FadeSeconds = 0.015f;

    // The sound playing now, and those still fading out after a stop; a fifth stop within one fade cuts the oldest.
    private readonly Cursor[] _cursors = [new(), new(), new(), new(), new()];
    private readonly bool _realTime;
    private Cursor? _current;
    private float _volume = 1;
    private float[] _scratch = new float[1024];
    private float _made;
    // How far the voice is faded in against a hold, in frames of the fade at the rate it was counted in.
    private int _hold = 1;
    private int _holdFade = 1;

    /// <summary>A mixer read on a sound device's own thread never waits for a streamed clip's decoding.</summary>
    public VoiceMixer(bool realTime = false) => _realTime = realTime;

    /// <summary>Gain 0..1 for the sound playing now and those started later.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            _current?.GlideTo(_volume);
        }
    }

    /// <summary>
    /// Holds every sound where it is (the app is paused): the voice fades out over <see cref="FadeSeconds"/> and
    /// then gives nothing until let go, when it fades back in from where it stood.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>True while the sound started last has frames left and has not been stopped.</summary>
    public bool IsPlaying => _current is { Ended: false };

    /// <summary>True while anything is still to be heard, fading tails included.</summary>
    public bool IsSounding
    {
        get
        {
            foreach (var c in _cursors)
            {
                if (c.Clip is not null && !c.Ended)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Starts a clip from its beginning; what played before fades out under it. A one-shot with an end fade
    /// fades over its last seconds, for a looping sound that is also heard once.
    /// </summary>
    public void Play(AudioClip clip, bool loop, float endFade = 0)
    {
        Stop();
        var cursor = Free();
        cursor.Start(clip, loop, endFade, _volume, _realTime);
        _current = cursor;
    }

    /// <summary>The sound fades out over <see cref="FadeSeconds"/>; nothing new starts.</summary>
    public void Stop()
    {
        if (_current is { } c)
        {
            c.FadeOut();
            _current = null;
        }
    }

    /// <summary>Every sound ends at once, fading tails included: what is left when mixing a sound went wrong.</summary>
    public void Cut()
    {
        foreach (var c in _cursors)
        {
            c.Clear();
        }
        _current = null;
    }

    /// <summary>What a streamed clip could not decode, named by its clip, once; null when nothing new went wrong.</summary>
    public string? TakeFault()
    {
        foreach (var c in _cursors)
        {
            if (c.TakeFault() is { } fault)
            {
                return $"{c.Clip?.Name}: {fault}";
            }
        }
        return null;
    }

    /// <summary>Channels and rate of the frames <see cref="Read"/> gives next; none when there is nothing to hear.</summary>
    public (int Channels, int Rate)? Format
    {
        get
        {
            if (Held && _hold == 0)
            {
                return null;
            }
            // A tail in another format than the new sound finishes first: the device takes one format at a time.
            foreach (var c in _cursors)
            {
                if (c.Clip is not null && !c.Ended && c != _current)
                {
                    return (c.Clip.Channels, c.Clip.SampleRate);
                }
            }
            return _current is { Ended: false, Clip: { } clip } ? (clip.Channels, clip.SampleRate) : null;
        }
    }

    /// <summary>
    /// Mixes the next frames, in <see cref="Format"/>, into the destination (whole frames, interleaved). Gives the
    /// frames written, fewer than asked only when everything has ended.
    /// </summary>
    public int Read(Span<float> destination)
    {
        if (Format is not var (channels, rate))
        {
            return 0;
        }
        var frames = destination.Length / channels;
        var fade = Math.Max(1, (int)(FadeSeconds * rate + 0.5f));
        if (fade != _holdFade)
        {
            _hold = (int)((long)_hold * fade / _holdFade);
            _holdFade = fade;
        }
        if (Held)
        {
            // No further than the fade: the sounds stand where they fell silent.
            frames = Math.Min(frames, _hold);
        }
        var output = destination[..(frames * channels)];
        output.Clear();
        var produced = 0;
        foreach (var c in _cursors)
        {
            if (c.Clip is { } clip && !c.Ended && clip.Channels == channels && clip.SampleRate == rate)
            {
                produced = Math.Max(produced, c.MixInto(output, frames, ref _scratch, ref _made));
            }
        }
        foreach (var c in _cursors)
        {
            if (c.Ended && c != _current)
            {
                c.Clear();
            }
        }
        if (Held || _hold < fade)
        {
            for (var f = 0; f < produced; f++)
            {
                _hold = Held ? Math.Max(0, _hold - 1) : Math.Min(fade, _hold + 1);
                var gain = (float)_hold / fade;
                for (var ch = 0; ch < channels; ch++)
                {
                    _made = Math.Max(_made, Math.Abs(output[f * channels + ch]) / fade);
                    output[f * channels + ch] *= gain;
                }
            }
        }
        return produced;
    }

    /// <summary>
    /// The largest step this mixer's own gains have put into the samples since last asked: a sample's level times
    /// the change of its gain from one frame to the next, and a sound's last level where it ends. A cut shows as the
    /// sound's whole level there; a fade as a small share of it.
    /// </summary>
    public float TakeLargestStep()
    {
        var made = _made;
        _made = 0;
        return made;
    }

    /// <summary>The next frames all at once, interleaved, as a device would take them; fewer once all has ended.</summary>
    public float[] Render(int frames)
    {
        var channels = Format?.Channels ?? 1;
        var samples = new float[frames * channels];
        var got = 0;
        while (got < frames && Format?.Channels == channels && Read(samples.AsSpan(got * channels)) is var n and > 0)
        {
            got += n;
        }
        return samples[..(got * channels)];
    }

    private Cursor Free()
    {
        Cursor? oldest = null;
        foreach (var c in _cursors)
        {
            if (c.Clip is null || c.Ended)
            {
                c.Clear();
                return c;
            }
            if (oldest is null || c.Serial < oldest.Serial)
            {
                oldest = c;
            }
        }
        oldest!.Clear();
        return oldest;
    }

    private static long _serials;

    /// <summary>One sound on its way through its clip, with its own gain.</summary>
    private sealed class Cursor
    {
        private ClipStream? _stream;
        private bool _loop;
        private int _position;
        private int _endFade;
        private bool _stopping;
        private float _gain;
        private float _target;
        private float _step;
        private int _glide;
        private int _fadeFrames;
        private float _applied;
        private float _lastLevel;

        public AudioClip? Clip { get; private set; }

        public bool Ended { get; private set; }

        public long Serial { get; private set; }

        public void Start(AudioClip clip, bool loop, float endFade, float volume, bool realTime)
        {
            Clip = clip;
            _stream = clip.IsStreamed ? clip.OpenStream() : null;
            if (_stream is not null)
            {
                _stream.RealTime = realTime;
            }
            _loop = loop;
            _position = 0;
            _fadeFrames = Math.Max(1, (int)(FadeSeconds * clip.SampleRate + 0.5f));
            _endFade = loop ? 0 : Math.Min(clip.Frames, (int)(Math.Max(0, endFade) * clip.SampleRate));
            _stopping = false;
            _gain = _target = volume;
            _glide = 0;
            _applied = volume;
            _lastLevel = 0;
            Ended = clip.Frames == 0;
            Serial = Interlocked.Increment(ref _serials);
        }

        public void GlideTo(float target)
        {
            if (_stopping || target == _target)
            {
                return;
            }
            _target = target;
            _glide = _fadeFrames;
            _step = (target - _gain) / _glide;
        }

        public void FadeOut()
        {
            GlideTo(0);
            _stopping = true;
            if (_gain == 0)
            {
                Ended = true;
            }
        }

        public string? TakeFault() => _stream?.TakeFault();

        public void Clear()
        {
            Clip = null;
            _stream?.Close();
            _stream = null;
            Ended = false;
        }

        /// <summary>Adds up to the given frames into the output; gives how many it added before it ended.</summary>
        public int MixInto(Span<float> output, int frames, ref float[] scratch, ref float made)
        {
            var clip = Clip!;
            var channels = clip.Channels;
            if (scratch.Length < frames * channels)
            {
                scratch = new float[frames * channels];
            }
            var done = 0;
            while (done < frames && !Ended)
            {
                var got = Fetch(scratch.AsSpan(0, (frames - done) * channels));
                if (got == 0)
                {
                    // A loop starts again, unless its stream gave nothing since it last did.
                    if (_loop && clip.Frames > 0 && _position > 0)
                    {
                        Rewind();
                        continue;
                    }
                    // What follows the last sample is silence: a step of its level.
                    made = Math.Max(made, _lastLevel);
                    Ended = true;
                    break;
                }
                var outAt = done * channels;
                for (var f = 0; f < got; f++)
                {
                    if (_glide > 0)
                    {
                        _gain = --_glide == 0 ? _target : _gain + _step;
                    }
                    var gain = _gain;
                    if (_endFade > 0)
                    {
                        var left = clip.Frames - (_position - got + f);
                        gain *= Math.Min(1f, (float)left / _endFade);
                    }
                    var level = 0f;
                    for (var ch = 0; ch < channels; ch++)
                    {
                        var x = scratch[f * channels + ch];
                        level = Math.Max(level, Math.Abs(x));
                        output[outAt + f * channels + ch] += x * gain;
                    }
                    made = Math.Max(made, level * Math.Abs(gain - _applied));
                    _applied = gain;
                    _lastLevel = level * gain;
                    if (_stopping && _glide == 0)
                    {
                        Ended = true;
                        return done + f + 1;
                    }
                }
                done += got;
            }
            return done;
        }

        /// <summary>The next frames of the clip, without gain; fewer only at its end.</summary>
        private int Fetch(Span<float> into)
        {
            var clip = Clip!;
            int got;
            if (_stream is not null)
            {
                got = _stream.Read(into);
            }
            else
            {
                var channels = clip.Channels;
                got = Math.Min(into.Length / channels, clip.Frames - _position);
                var samples = clip.Samples.AsSpan(_position * channels, got * channels);
                for (var i = 0; i < samples.Length; i++)
                {
                    into[i] = samples[i] * (1f / 32768f);
                }
            }
            _position += got;
            return got;
        }

        private void Rewind()
        {
            _position = 0;
            _stream?.Restart();
        }
    }
}
