using System.Buffers.Binary;

namespace Larkspire.Engine.Text;

/// <summary>
/// Checks a font file before it is handed to the font engine: its table directory must lie within the file, each
/// table must match the checksum the directory gives it, and the whole file must add up as its head table says, so a
/// file cut short, zeroed or with a single byte changed is refused rather than drawn wrongly.
/// </summary>
internal static class FontFile
{
    private const uint WholeSum = 0xB1B0AFBA;

    public static bool IsWhole(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return false;
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
        {
            return false;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables < 1 || tables > (data.Length - 12) / 16)
        {
            return false;
        }
        var head = false;
        for (var i = 0; i < tables; i++)
        {
            var entry = data.Slice(12 + (16 * i), 16);
            var isHead = entry[..4].SequenceEqual("head"u8);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)data.Length || (isHead && length < 12))
            {
                return false;
            }
            var table = data.Slice((int)offset, (int)length);
            // The head table is summed with its own whole-file adjustment taken as zero.
            var sum = Sum(table) - (isHead ? BinaryPrimitives.ReadUInt32BigEndian(table[8..]) : 0);
            if (sum != checksum)
            {
                return false;
            }
            head |= isHead;
        }
        return head && Sum(data) == WholeSum;
    }

    /// <summary>The sum of the bytes as big-endian 32-bit words, the last one padded with zeros.</summary>
    private static uint Sum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        var whole = bytes.Length & ~3;
        for (var i = 0; i < whole; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);
        }
        for (var i = whole; i < bytes.Length; i++)
        {
            sum += (uint)bytes[i] << (24 - (8 * (i - whole)));
        }
        return sum;
    }
}
