using System.Buffers.Binary;

namespace Larkspire.Engine;

/// <summary>Reads RIFF WAVE files of 8, 16, 24 or 32-bit integer or 32-bit float samples into a clip.</summary>
public static class WavReader
{
    private const int MinRate = 8000;
    private const int MaxRate = 192000;

    /// <summary>
    /// The clip, or none when the bytes are not a wave file this reader understands. Every size the file states is
    /// held to the bytes it has: a file cut short, a chunk running past its end or a format whose figures disagree
    /// with one another, or one with no samples, is refused whole rather than played in part.
    /// </summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8)
            || BinaryPrimitives.ReadUInt32LittleEndian(data[4..]) != (uint)(data.Length - 8))
        {
            return null;
        }
        Format? format = null;
        var pos = 12;
        while (pos <= data.Length - 8)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            if (size > (uint)(data.Length - body))
            {
                return null;
            }
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = Format.Read(chunk);
                if (format is null)
                {
                    return null;
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f || chunk.IsEmpty || chunk.Length % f.BlockAlign != 0)
                {
                    return null;
                }
                return new AudioClip(name, Decode(chunk, f.Code, f.Bits), f.Channels, f.Rate);
            }
            pos = body + chunk.Length + (chunk.Length & 1);
        }
        return null;
    }

    private static short[] Decode(ReadOnlySpan<byte> d, int format, int bits)
    {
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

    /// <summary>The "fmt " chunk, when its figures describe samples this reader decodes and agree with each other.</summary>
    private readonly record struct Format(int Code, int Channels, int Rate, int Bits, int BlockAlign)
    {
        public static Format? Read(ReadOnlySpan<byte> body)
        {
            if (body.Length < 16)
            {
                return null;
            }
            int code = BinaryPrimitives.ReadUInt16LittleEndian(body);
            int channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
            var rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            var byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
            int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
            int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            if (code == 0xFFFE && body.Length >= 26)
            {
                code = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            var known = (code, bits) is (1, 8) or (1, 16) or (1, 24) or (1, 32) or (3, 32);
            if (!known || channels is < 1 or > 2 || rate is < MinRate or > MaxRate
                || blockAlign != channels * bits / 8 || byteRate != rate * blockAlign)
            {
                return null;
            }
            return new Format(code, channels, rate, bits, blockAlign);
        }
    }
}
