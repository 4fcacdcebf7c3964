using System.Buffers.Binary;

namespace Larkspire.Engine;

/// <summary>
/// The game's compressed music: Opus packets in a small file of our own (".opk"). After the header, each packet is
/// a 16-bit length and its bytes. The header says how many frames to drop after a fresh decoder starts (the codec's
/// delay and the run-up the baker encodes before the track) and how many to play, so the track loops with no gap.
/// </summary>
public static class OpusPack
{
    public const string Extension = ".opk";

    /// <summary>Opus decodes at 48 kHz.</summary>
    public const int Rate = 48000;

    /// <summary>20 ms packets.</summary>
    public const int PacketFrames = 960;

    public const int HeaderBytes = 20;

    /// <summary>No track the game plays comes near five minutes; a longer one is a header that lies.</summary>
    public const int MaxFrames = 5 * 60 * Rate;

    public static ReadOnlySpan<byte> Magic => "LKOP"u8;

    public const byte Version = 1;

    /// <summary>The header: magic, version, channels, packet frames, frames to play, frames to drop, packets.</summary>
    public static void WriteHeader(Span<byte> header, int channels, int frames, int skip, int packets)
    {
        Magic.CopyTo(header);
        header[4] = Version;
        header[5] = (byte)channels;
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], PacketFrames);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], frames);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], skip);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], packets);
    }

    /// <summary>
    /// A streamed clip over the file's bytes, or none when they are not a pack this reader understands. Nothing the
    /// header claims is taken on trust: the track must have a frame and be no longer than <see cref="MaxFrames"/>,
    /// and its packets must be as many as the frames need and fill the file exactly. What a packet holds is the
    /// decoder's to judge, as it plays.
    /// </summary>
    public static AudioClip? Read(string name, byte[] data)
    {
        if (data.Length < HeaderBytes || !data.AsSpan(0, 4).SequenceEqual(Magic) || data[4] != Version)
        {
            return null;
        }
        int channels = data[5];
        var packetFrames = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(6));
        var frames = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(8));
        var skip = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(12));
        var count = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(16));
        // Every packet costs at least its length and one byte, which bounds the count before anything is allocated.
        if (channels is < 1 or > 2 || packetFrames != PacketFrames || frames is < 1 or > MaxFrames || skip is < 0 or > MaxFrames || count < 0
            || count > (data.Length - HeaderBytes) / 3
            || count != ((long)frames + skip + PacketFrames - 1) / PacketFrames)
        {
            return null;
        }
        var starts = new int[count + 1];
        var pos = HeaderBytes;
        for (var i = 0; i < count; i++)
        {
            if (pos + 2 > data.Length)
            {
                return null;
            }
            var length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(pos));
            starts[i] = pos + 2;
            pos += 2 + length;
            if (pos > data.Length)
            {
                return null;
            }
        }
        if (pos != data.Length)
        {
            return null;
        }
        starts[count] = pos + 2;
        var layout = new Layout(data, starts, channels, frames, skip);
        return new AudioClip(name, frames, channels, Rate, () => new Stream(layout));
    }

    internal sealed record Layout(byte[] Data, int[] Starts, int Channels, int Frames, int Skip)
    {
        public ReadOnlySpan<byte> Packet(int i) => Data.AsSpan(Starts[i], Starts[i + 1] - 2 - Starts[i]);

        public int Count => Starts.Length - 1;
    }

    /// <summary>
    /// Plays a track from its decoded samples (<see cref="TrackDecoder"/>). Off a device's thread a read waits for
    /// the decoder; on it, a read never waits, and frames the decoder has not reached yet are silence in the meantime.
    /// </summary>
    private sealed class Stream(Layout pack) : ClipStream
    {
        private readonly DecodedTrack _track = TrackDecoder.Open(pack);
        private bool _closed;
        private int _at;

        public override bool RealTime
        {
            set
            {
                base.RealTime = value;
                if (value)
                {
                    _track.Request();
                }
            }
        }

        public override int Read(Span<float> destination)
        {
            var channels = pack.Channels;
            var wanted = Math.Min(destination.Length / channels, pack.Frames - _at);
            if (wanted <= 0)
            {
                return 0;
            }
            if (!RealTime)
            {
                _track.WaitFor(_at + wanted);
            }
            if (_track.Failed)
            {
                return 0;
            }
            else if (_track.Ready == _at)
            {
                _track.Request();
                destination[..(wanted * channels)].Clear();
                return wanted;
            }
            var frames = Math.Min(wanted, _track.Ready - _at);
            _track.Read(_at * channels, destination[..(frames * channels)]);
            _at += frames;
            return frames;
        }

        public override void Restart() => _at = 0;

        public override string? TakeFault() => _track.TakeFault();

        public override void Close()
        {
            if (!_closed)
            {
                _closed = true;
                TrackDecoder.Close(_track);
            }
        }
    }
}
