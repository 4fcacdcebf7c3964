using System.Buffers.Binary;

namespace Larkspire.Engine;

/// <summary>Reads RIFF WAVE files of 8, 16, 24 or 32-bit integer or 32-bit float samples into a clip.</summary>
public static class WavReader
{
    /// <summary>The clip, or none when the bytes are not a wave file this reader understands.</summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            if (size < 0 || body + size > data.Length)
            {
                size = data.Length - body;
            }
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                if (format == 0xFFFE && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels < 1 || rate < 1)
                {
                    return null;
                }
                var samples = Decode(data.Slice(body, size), format, bits);
                return samples is null ? null : new AudioClip(name, samples, channels, rate);
            }
            pos = body + size + (size & 1);
        }
        return null;
    }

    private static short[]? Decode(ReadOnlySpan<byte> d, int format, int bits)
    {
        var known = (format, bits) is (1, 8) or (1, 16) or (1, 24) or (1, 32) or (3, 32);
        if (!known)
        {
            return null;
        }
        var step = bits / 8;
        var s = new short[d.Length / step];
        for (var i = 0; i < s.Length; i++)
        {
            var b = d.Slice(i * step, step);
            s[i] = (format, bits) switch
            {
                (1, 8) => (short)((b[0] - 128) << 8),
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(b),
                (1, 24) => (short)(b[1] | (b[2] << 8)),
                (1, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(b) >> 16),
                _ => (short)(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(b), -1f, 1f) * 32767f),
            };
        }
        return s;
    }
}
