using Larkspire.Engine;

namespace Larkspire.Harness;

/// <summary>One sound started on a voice.</summary>
public sealed record SoundPlayed(string Clip, float Volume, float Pitch, bool Looping, double At, int Voice);

/// <summary>Voices that play nothing aloud but keep time on the harness clock and record what they were asked to play.</summary>
public sealed class RecordingAudio(Func<double> now) : IAudioOutput
{
    private readonly List<SoundPlayed> _played = [];
    private readonly List<Voice> _voices = [];

    public IReadOnlyList<SoundPlayed> Played => _played;

    /// <summary>The voices made so far, in order.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    public IVoice CreateVoice()
    {
        var v = new Voice(this, _voices.Count);
        _voices.Add(v);
        return v;
    }

    /// <summary>A recording voice; its position advances with the harness clock at its pitch.</summary>
    public sealed class Voice : IVoice
    {
        private readonly RecordingAudio _owner;
        private double _position;
        private double _since;
        private bool _paused;
        private bool _stopped = true;
        private float _pitch = 1;
        private float _volume = 1;

        internal Voice(RecordingAudio owner, int index)
        {
            _owner = owner;
            Index = index;
        }

        public int Index { get; }

        public AudioClip? Clip { get; private set; }

        public bool Looping { get; private set; }

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                Mixer.Volume = value;
            }
        }

        /// <summary>The samples this voice would send to a device, pulled only when a test asks for them (<see cref="VoiceMixer.Render"/>).</summary>
        public VoiceMixer Mixer { get; } = new();

        public float Pitch
        {
            get => _pitch;
            set
            {
                Settle();
                _pitch = value;
            }
        }

        public bool Disposed { get; private set; }

        public bool IsPlaying
        {
            get
            {
                Settle();
                return !_stopped && Clip is not null && (Looping || _position < Clip.Length);
            }
        }

        public void Play(AudioClip clip, bool loop, float endFade = 0)
        {
            Mixer.Play(clip, loop, endFade);
            Clip = clip;
            Looping = loop;
            _position = 0;
            _since = _owner.Now();
            _stopped = false;
            _owner._played.Add(new SoundPlayed(clip.Name, Volume, _pitch, loop, _since, Index));
        }

        public void Stop()
        {
            _stopped = true;
            Mixer.Stop();
        }

        public void Pause(bool paused)
        {
            Settle();
            _paused = paused;
            Mixer.Held = paused;
        }

        public void Dispose()
        {
            Disposed = true;
            _stopped = true;
        }

        private void Settle()
        {
            var t = _owner.Now();
            if (!_paused && !_stopped)
            {
                _position += (t - _since) * _pitch;
            }
            _since = t;
        }
    }

    private double Now() => now();
}
