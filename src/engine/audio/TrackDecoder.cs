using Concentus.Structs;

namespace Larkspire.Engine;

/// <summary>
/// Decodes compressed music whole, once, on a thread of its own, as soon as a track is asked for: the codec makes
/// about 24 KB of garbage a packet, so it runs for well under a second at a track's start rather than for as long
/// as the track plays, and the sound device's thread only copies samples, never waiting on the codec. A loop's wrap
/// decodes nothing. The two tracks asked for last stay decoded (the one playing and the one a cross-fade leaves),
/// so going back and forth between two screens decodes nothing again; the samples of a track let go are kept for
/// the next one, so changing tracks does not leave megabytes for the collector either.
/// </summary>
internal static class TrackDecoder
{
    private const int Kept = 2;

    private static readonly List<DecodedTrack> _kept = [];
    // Enough spare stretches for the longest track, 16 MB.
    private const int Spares = 512;
    private static readonly Stack<short[]> _spare = new(Spares);
    private static readonly Queue<DecodedTrack> _queue = new();
    private static Thread? _worker;

    /// <summary>
    /// The decoded samples of a pack, shared by every stream that plays it, for a new stream that closes it when done;
    /// decoding starts when first asked.
    /// </summary>
    public static DecodedTrack Open(OpusPack.Layout pack)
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
            _kept.Insert(0, track);
            track.Users++;
            if (_kept.Count > Kept)
            {
                // Dropped from the list, a track lives on only as long as a stream still plays it.
                var dropped = _kept[Kept];
                _kept.RemoveAt(Kept);
                dropped.Dropped = true;
                Recycle(dropped);
            }
            return track;
        }
    }

    public static void Close(DecodedTrack track)
    {
        lock (_kept)
        {
            track.Users--;
            Recycle(track);
        }
    }

    /// <summary>Room for a stretch of a track's samples: a spare one, or a new one.</summary>
    internal static short[] Rent()
    {
        lock (_kept)
        {
            return _spare.TryPop(out var chunk) ? chunk : GC.AllocateUninitializedArray<short>(DecodedTrack.ChunkSamples, pinned: true);
        }
    }

    /// <summary>A track that is no longer kept, no longer played and no longer being decoded gives its samples back.</summary>
    internal static void Recycle(DecodedTrack track)
    {
        lock (_kept)
        {
            if (track is not { Dropped: true, Users: 0, Decoding: false })
            {
                return;
            }
            foreach (var chunk in track.TakeChunks())
            {
                if (_spare.Count < Spares)
                {
                    _spare.Push(chunk);
                }
            }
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
            try
            {
                track.Decode();
            }
            catch (Exception e)
            {
                // Nothing may end this thread: that would end the game.
                track.Fail(e);
            }
        }
    }
}

/// <summary>One track's samples as the decoder fills them in, in order; what is decoded so far can be played.</summary>
internal sealed class DecodedTrack(OpusPack.Layout pack)
{
    /// <summary>
    /// The samples are kept in pooled stretches of this many, 32 KB each, pinned: the collections the codec's garbage
    /// sets off never copy them, and a new track takes the stretches an old one let go, whatever their lengths.
    /// </summary>
    public const int ChunkSamples = 16384;

    // A packet the codec refuses and cannot bridge becomes silence, its neighbours faded to it and back over this many frames.
    private const int Edge = 120;

    private readonly object _sync = new();
    private short[][] _chunks = [];
    private int _ready;
    private int _requested;
    private string? _fault;
    private bool _failed;
    private int _faultTaken;

    public OpusPack.Layout Pack { get; } = pack;

    /// <summary>Streams open on the track, and whether it has left the decoder's list; both kept under its lock.</summary>
    internal int Users { get; set; }

    internal bool Dropped { get; set; }

    internal bool Decoding => Volatile.Read(ref _requested) == 1 && !Done;

    public int Frames => Pack.Frames;

    /// <summary>Frames decoded and safe to read, from the first.</summary>
    public int Ready => Volatile.Read(ref _ready);

    public bool Done => Ready == Frames;

    /// <summary>Decoded samples from the given one on, in -1..1, into the destination; only what <see cref="Ready"/> covers.</summary>
    public void Read(int sample, Span<float> destination)
    {
        var chunks = Volatile.Read(ref _chunks);
        var done = 0;
        while (done < destination.Length)
        {
            var chunk = chunks[(sample + done) / ChunkSamples];
            var from = (sample + done) % ChunkSamples;
            var n = Math.Min(destination.Length - done, ChunkSamples - from);
            var source = chunk.AsSpan(from, n);
            var into = destination.Slice(done, n);
            for (var i = 0; i < n; i++)
            {
                into[i] = source[i] * (1f / 32768f);
            }
            done += n;
        }
    }

    /// <summary>The samples, taken away for another track once nothing plays this one.</summary>
    internal short[][] TakeChunks() => Interlocked.Exchange(ref _chunks, []);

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
        var chunks = new short[(Frames * channels + ChunkSamples - 1) / ChunkSamples][];
        for (var i = 0; i < chunks.Length; i++)
        {
            chunks[i] = TrackDecoder.Rent();
        }
        Volatile.Write(ref _chunks, chunks);
        var decoder = NewDecoder(channels);
        var packet = new short[OpusPack.PacketFrames * channels];
        var skip = Pack.Skip;
        var at = 0;
        var spoilt = 0;
        var silent = 0;
        var fadeIn = 0;
        string? first = null;
        for (var i = 0; i < Pack.Count && at < Frames; i++)
        {
            int got;
            var hole = false;
            try
            {
                got = decoder.Decode(Pack.Packet(i), packet, OpusPack.PacketFrames, false);
                if (got != OpusPack.PacketFrames)
                {
                    throw new InvalidDataException($"the codec gave {got} frames, not {OpusPack.PacketFrames}");
                }
            }
            catch (Exception e)
            {
                // A damaged packet costs its 20 ms: the decoder bridges them from the music before, as for a packet
                // lost on a network; should that fail too, silence, and a fresh decoder for the next packet.
                spoilt++;
                first ??= FormattableString.Invariant($"{(double)at / OpusPack.Rate:F2} s ({e.GetType().Name}: {e.Message})");
                got = OpusPack.PacketFrames;
                hole = !Bridge(decoder, packet);
                if (hole)
                {
                    silent++;
                    decoder = NewDecoder(channels);
                    packet.AsSpan().Clear();
                }
            }
            var dropped = Math.Min(skip, got);
            skip -= dropped;
            var frames = Math.Min(got - dropped, Frames - at);
            for (var f = 0; f < frames; f++)
            {
                // After a hole the fresh decoder's first frames fade in from its silence.
                var gain = f < fadeIn ? (float)(Edge - fadeIn + f) / Edge : 1;
                for (var c = 0; c < channels; c++)
                {
                    Put(chunks, (at + f) * channels + c, (short)(packet[(dropped + f) * channels + c] * gain));
                }
            }
            fadeIn = hole ? Edge : Math.Max(0, fadeIn - frames);
            if (hole)
            {
                // The frames before it fade out to it; they were held back for this.
                for (var k = 1; k <= Math.Min(at, Edge); k++)
                {
                    var gain = (float)(k - 1) / Edge;
                    for (var c = 0; c < channels; c++)
                    {
                        var index = (at - k) * channels + c;
                        Put(chunks, index, (short)(Get(chunks, index) * gain));
                    }
                }
            }
            at += frames;
            // The last frames are held back until the next packet, so a hole after them can still fade them out.
            Publish(Math.Max(0, at - Edge));
        }
        if (spoilt > 0)
        {
            Volatile.Write(ref _fault, $"{spoilt} damaged packet{(spoilt == 1 ? "" : "s")} of {Pack.Count}, the first at {first}, "
                + (silent == 0 ? "bridged by the decoder" : $"{silent} of them as silence"));
        }
        // Whatever the packets did not fill is silence.
        for (var index = at * channels; index < Frames * channels; index++)
        {
            Put(chunks, index, 0);
        }
        Publish(Frames);
        TrackDecoder.Recycle(this);
    }

    /// <summary>The track could not be decoded at all: it plays as nothing, with one warning.</summary>
    public void Fail(Exception e)
    {
        Volatile.Write(ref _fault, $"could not be decoded ({e.GetType().Name}: {e.Message}), so it is silent");
        Volatile.Write(ref _failed, true);
        Publish(Frames);
    }

    public bool Failed => Volatile.Read(ref _failed);

    private static bool Bridge(OpusDecoder decoder, short[] packet)
    {
        try
        {
            return decoder.Decode(ReadOnlySpan<byte>.Empty, packet, OpusPack.PacketFrames, false) == OpusPack.PacketFrames;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static short Get(short[][] chunks, int index) => chunks[index / ChunkSamples][index % ChunkSamples];

    private static void Put(short[][] chunks, int index, short value) => chunks[index / ChunkSamples][index % ChunkSamples] = value;

    private void Publish(int frames)
    {
        lock (_sync)
        {
            Volatile.Write(ref _ready, Math.Max(_ready, frames));
            Monitor.PulseAll(_sync);
        }
    }

    // The managed decoder itself, not the factory, which would take a system's own codec library if it found one.
#pragma warning disable CS0618
    private static OpusDecoder NewDecoder(int channels) => new(OpusPack.Rate, channels);
#pragma warning restore CS0618
}
