namespace Larkspire.Engine;

/// <summary>
/// A sound: either 16-bit samples in memory, interleaved by channel, or a compressed track that is decoded a little
/// at a time while it plays, so a long piece of music never sits in memory whole.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<ClipStream>? _open;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
        Frames = samples.Length / Channels;
    }

    /// <summary>A streamed clip of the given length; each play opens its own decoder.</summary>
    public AudioClip(string name, int frames, int channels, int sampleRate, Func<ClipStream> open)
    {
        Name = name;
        Samples = [];
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
        Frames = Math.Max(0, frames);
        _open = open;
    }

    public string Name { get; }

    /// <summary>The samples of a clip held in memory; empty for a streamed one.</summary>
    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int Frames { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public double Length => (double)Frames / SampleRate;

    public bool IsStreamed => _open is not null;

    /// <summary>A new decoder at the start of a streamed clip.</summary>
    public ClipStream OpenStream() =>
        _open?.Invoke() ?? throw new InvalidOperationException($"{Name} is held in memory, not streamed");
}

/// <summary>A streamed clip being decoded: it hands out its frames in order and can start again from the top.</summary>
public abstract class ClipStream
{
    /// <summary>Fills the destination with the next frames as interleaved samples in -1..1; fewer only at the end.</summary>
    public abstract int Read(Span<float> destination);

    /// <summary>Back to the first frame, exactly as a fresh stream.</summary>
    public abstract void Restart();

    /// <summary>Read on a sound device's own thread, which must never wait: set before the first read.</summary>
    public virtual bool RealTime { get; set; }

    /// <summary>The stream is let go: it is read no more.</summary>
    public virtual void Close()
    {
    }

    /// <summary>What the stream could not decode, once, for a warning; null when all was well or it was told before.</summary>
    public virtual string? TakeFault() => null;
}
