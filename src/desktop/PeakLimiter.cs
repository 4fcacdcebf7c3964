namespace Larkspire.Desktop;

/// <summary>
/// Keeps the device's final mix under its ceiling: several loud effects at once would otherwise sum past full scale
/// and clip. The gain drops at once on a peak and recovers over about a quarter of a second.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>-1 dBFS, where the clips themselves peak.</summary>
    public const float Ceiling = 0.891f;

    private readonly float _release;
    private float _envelope = Ceiling;

    public PeakLimiter(int sampleRate, int channels)
    {
        // The envelope falls by 1/e in 0.25 s of frames, counted per interleaved sample.
        _release = 1f - 1f / (0.25f * sampleRate * Math.Max(1, channels));
    }

    public void Process(Span<float> samples)
    {
        var envelope = _envelope;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var level = Math.Abs(x);
            envelope = Math.Max(level, Math.Max(Ceiling, envelope * _release));
            samples[i] = x * (Ceiling / envelope);
        }
        _envelope = envelope;
    }
}
