using Concentus.Structs;

namespace Larkspire.Engine;

/// <summary>
/// Decodes compressed music whole, once, on a thread of its own, as soon as a track is asked for: the codec makes
/// about 25 KB of garbage a packet, so it runs for well under a second at a track's start rather than for as long
/// as the track plays, and the sound device's thread only copies samples, never waiting on the codec. A loop's wrap
/// decodes nothing. The two tracks asked for last stay decoded (the one playing and the one a cross-fade leaves),
/// so going back and forth between two screens decodes nothing again.
/// </summary>
internal static class TrackDecoder
{
    private const int Kept = 2;

    private static readonly List<DecodedTrack> _kept = [];
    private static readonly Queue<DecodedTrack> _queue = new();
    private static Thread? _worker;

    /// <summary>The decoded samples of a pack, shared by every stream that plays it; decoding starts when first asked.</summary>
    public static DecodedTrack For(OpusPack.Layout pack)
    {
        lock (_kept)
        {
            var at = _kept.Count - 1;
            while (at >= 0 && !ReferenceEquals(_kept[at].Pack, pack))
            {
                at--;
            }
            var track = at >= 0 ? _kept[at] : new DecodedTrack(pack);
            if (at >= 0)
            {
                _kept.RemoveAt(at);
            }
            // Dropped from the list, a track lives on only as long as a stream still plays it.
            _kept.Insert(0, track);
            if (_kept.Count > Kept)
            {
                _kept.RemoveAt(Kept);
            }
            return track;
        }
    }

    internal static void Request(DecodedTrack track)
    {
        lock (_queue)
        {
            _queue.Enqueue(track);
            if (_worker is null)
            {
                _worker = new Thread(Work) { IsBackground = true, Name = "music decoder" };
                _worker.Start();
            }
            Monitor.Pulse(_queue);
        }
    }

    private static void Work()
    {
        while (true)
        {
            DecodedTrack track;
            lock (_queue)
            {
                while (_queue.Count == 0)
                {
                    Monitor.Wait(_queue);
                }
                track = _queue.Dequeue();
            }
            track.Decode();
        }
    }
}

/// <summary>One track's samples as the decoder fills them in, in order; what is decoded so far can be played.</summary>
internal sealed class DecodedTrack(OpusPack.Layout pack)
{
    // A packet the codec refuses becomes silence, its neighbours faded to it and back over this many frames.
    private const int Edge = 120;

    private readonly object _sync = new();
    private short[] _samples = [];
    private int _ready;
    private int _requested;
    private string? _fault;
    private int _faultTaken;

    public OpusPack.Layout Pack { get; } = pack;

    public int Frames => Pack.Frames;

    /// <summary>Frames decoded and safe to read, from the first.</summary>
    public int Ready => Volatile.Read(ref _ready);

    public bool Done => Ready == Frames;

    public ReadOnlySpan<short> Samples => Volatile.Read(ref _samples);

    /// <summary>Queues the track for decoding, once.</summary>
    public void Request()
    {
        if (Interlocked.Exchange(ref _requested, 1) == 0)
        {
            TrackDecoder.Request(this);
        }
    }

    /// <summary>Waits until the given frames are decoded, or all of them are.</summary>
    public void WaitFor(int frames)
    {
        Request();
        lock (_sync)
        {
            while (Ready < Math.Min(frames, Frames))
            {
                Monitor.Wait(_sync);
            }
        }
    }

    /// <summary>Once the whole track is decoded: what went wrong in it, for one warning; null when nothing did or it was told.</summary>
    public string? TakeFault() =>
        Done && Volatile.Read(ref _fault) is { } fault && Interlocked.Exchange(ref _faultTaken, 1) == 0 ? fault : null;

    public void Decode()
    {
        var channels = Pack.Channels;
        var samples = new short[Frames * channels];
        Volatile.Write(ref _samples, samples);
        var decoder = NewDecoder(channels);
        var packet = new short[OpusPack.PacketFrames * channels];
        var skip = Pack.Skip;
        var at = 0;
        var spoilt = 0;
        var fadeIn = 0;
        string? first = null;
        for (var i = 0; i < Pack.Count && at < Frames; i++)
        {
            int got;
            var hole = false;
            try
            {
                got = decoder.Decode(Pack.Packet(i), packet, OpusPack.PacketFrames, false);
                if (got is < 0 or > OpusPack.PacketFrames)
                {
                    throw new InvalidDataException($"the codec gave {got} frames");
                }
            }
            catch (Exception e)
            {
                // A damaged packet costs its 20 ms: silence in its place, and a fresh decoder for the next one.
                spoilt++;
                first ??= FormattableString.Invariant($"{(double)at / OpusPack.Rate:F2} s ({e.GetType().Name}: {e.Message})");
                decoder = NewDecoder(channels);
                got = OpusPack.PacketFrames;
                packet.AsSpan().Clear();
                hole = true;
            }
            var dropped = Math.Min(skip, got);
            skip -= dropped;
            var frames = Math.Min(got - dropped, Frames - at);
            packet.AsSpan(dropped * channels, frames * channels).CopyTo(samples.AsSpan(at * channels));
            if (hole)
            {
                Ramp(samples.AsSpan(Math.Max(0, at - Edge) * channels, Math.Min(at, Edge) * channels), channels, fadeIn: false);
                fadeIn = Edge;
            }
            else if (fadeIn > 0)
            {
                var n = Math.Min(fadeIn, frames);
                Ramp(samples.AsSpan(at * channels, n * channels), channels, fadeIn: true, done: Edge - fadeIn);
                fadeIn -= n;
            }
            at += frames;
            // The last frames are held back until the next packet, so a hole after them can still fade them out.
            Publish(Math.Max(0, at - Edge));
        }
        if (spoilt > 0)
        {
            Volatile.Write(ref _fault, $"{spoilt} damaged packet{(spoilt == 1 ? "" : "s")} of {Pack.Count}, the first at {first}, play as silence");
        }
        // Whatever the packets did not fill (a damaged one that gave fewer frames) stays silent.
        Publish(Frames);
    }

    private void Publish(int frames)
    {
        lock (_sync)
        {
            Volatile.Write(ref _ready, Math.Max(_ready, frames));
            Monitor.PulseAll(_sync);
        }
    }

    // Frames beside a hole fade to its silence and back over the edge, so the silence makes no click.
    private static void Ramp(Span<short> frames, int channels, bool fadeIn, int done = 0)
    {
        var count = frames.Length / channels;
        for (var f = 0; f < count; f++)
        {
            var gain = fadeIn ? (float)(done + f) / Edge : (float)(count - 1 - f) / Edge;
            for (var c = 0; c < channels; c++)
            {
                frames[f * channels + c] = (short)(frames[f * channels + c] * gain);
            }
        }
    }

    // The managed decoder itself, not the factory, which would take a system's own codec library if it found one.
#pragma warning disable CS0618
    private static OpusDecoder NewDecoder(int channels) => new(OpusPack.Rate, channels);
#pragma warning restore CS0618
}
