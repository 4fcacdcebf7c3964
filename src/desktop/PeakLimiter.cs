namespace Larkspire.Desktop;

/// <summary>
/// Keeps the device's final mix under its ceiling: several loud effects at once would otherwise sum past full scale
/// and clip. It hears a peak <see cref="LookAheadSeconds"/> before it plays it, so the gain glides down in time and
/// the wave keeps its shape instead of being flattened against the ceiling: only a peak itself reaches it. The gain
/// recovers over about a quarter of a second. At quit it fades the whole mix out, so the sound does not stop mid-wave.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>-1 dBFS, where the clips themselves peak.</summary>
    public const float Ceiling = 0.891f;

    public const float LookAheadSeconds = 0.0015f;

    public const float FadeOutSeconds = 0.02f;

    private readonly int _channels;
    private readonly int _ahead;
    private readonly float _recover;
    private readonly int _fadeFrames;
    // The last frames heard, ahead of what is played by the look-ahead, and the gain each of them needs.
    private readonly float[] _delay;
    private readonly float[] _need;
    private int _at;
    private int _limited;
    // The least gain of each look-ahead window, over the last look-ahead's worth of windows, and their sum.
    private readonly float[] _least;
    private int _leastAt;
    private int _leastUnder;
    private double _leastSum;
    private float _gain = 1;
    private int _fading = -1;
    private volatile bool _faded;

    public PeakLimiter(int sampleRate, int channels)
    {
        _channels = Math.Max(1, channels);
        _ahead = Math.Max(1, (int)(LookAheadSeconds * sampleRate + 0.5f));
        // The gain climbs back by a factor e in 0.25 s of frames.
        _recover = 1f / (1f - 1f / (0.25f * sampleRate));
        _fadeFrames = Math.Max(1, (int)(FadeOutSeconds * sampleRate));
        _delay = new float[(_ahead + 1) * _channels];
        _need = new float[_ahead + 1];
        _need.AsSpan().Fill(1);
        _least = new float[_ahead];
        _least.AsSpan().Fill(1);
        _leastSum = _ahead;
    }

    /// <summary>Frames by which the output follows the input.</summary>
    public int Latency => _ahead;

    /// <summary>True once a fade asked for by <see cref="FadeOut"/> has reached silence.</summary>
    public bool Faded => _faded;

    /// <summary>From the next frame the mix fades to silence over <see cref="FadeOutSeconds"/> and stays there.</summary>
    public void FadeOut()
    {
        if (_fading < 0)
        {
            _fading = 0;
        }
    }

    public void Process(Span<float> samples)
    {
        var slots = _ahead + 1;
        for (var i = 0; i + _channels <= samples.Length; i += _channels)
        {
            // The new frame takes the slot of the one played last; the one after it is played now.
            var peak = 0f;
            for (var c = 0; c < _channels; c++)
            {
                _delay[_at * _channels + c] = samples[i + c];
                peak = Math.Max(peak, Math.Abs(samples[i + c]));
            }
            _limited -= _need[_at] < 1 ? 1 : 0;
            _need[_at] = peak > Ceiling ? Ceiling / peak : 1;
            _limited += _need[_at] < 1 ? 1 : 0;
            var played = _at + 1 == slots ? 0 : _at + 1;
            _at = played;

            // The least gain any frame of the window needs, averaged over the windows that hold the frame played
            // now: never more than that frame needs, and it moves by a look-ahead's share at a time, so it glides.
            var least = 1f;
            if (_limited > 0)
            {
                foreach (var need in _need)
                {
                    least = Math.Min(least, need);
                }
            }
            _leastUnder -= _least[_leastAt] < 1 ? 1 : 0;
            _leastSum += least - _least[_leastAt];
            _least[_leastAt] = least;
            _leastUnder += least < 1 ? 1 : 0;
            _leastAt = _leastAt + 1 == _ahead ? 0 : _leastAt + 1;
            if (_leastUnder == 0)
            {
                _leastSum = _ahead;
            }
            var gain = Math.Min(Math.Min(1f, _gain * _recover), (float)(_leastSum / _ahead));
            _gain = gain;
            if (_fading >= 0)
            {
                gain *= Math.Max(0, 1 - (float)_fading / _fadeFrames);
                if (_fading++ >= _fadeFrames)
                {
                    _faded = true;
                }
            }
            for (var c = 0; c < _channels; c++)
            {
                samples[i + c] = _delay[played * _channels + c] * gain;
            }
        }
    }
}
