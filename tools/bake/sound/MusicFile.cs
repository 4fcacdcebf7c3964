using Concentus.Enums;
using Concentus.Structs;
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Engine;

namespace Larkspire.Bake.Sound;

/// <summary>
/// Writes a looping track as the game's compressed music: resampled around its loop to 48 kHz and coded as Opus
/// at <see cref="Bitrate"/>, in the small container the game's loader reads (<see cref="OpusPack"/>).
/// </summary>
public static class MusicFile
{
    /// <summary>96 kbit/s for one channel: well above where the codec stops being told apart on music.</summary>
    public const int Bitrate = 96000;

    /// <summary>
    /// The encoder starts this far before the track with the track's own last frames, and runs on past its end
    /// into its first: both edges of the loop are coded as the middle of music, not as a start from silence.
    /// </summary>
    public const int RunUp = 4 * OpusPack.PacketFrames;

    public static byte[] Encode(float[] samples44)
    {
        var frames = (int)Math.Round(samples44.Length * (double)OpusPack.Rate / Mix.Rate);
        var track = LoopResampler.Resample(samples44, frames);
#pragma warning disable CS0618 // the managed encoder itself: the factory could pick a system's codec and give other bytes
        var encoder = new OpusEncoder(OpusPack.Rate, 1, OpusApplication.OPUS_APPLICATION_AUDIO)
#pragma warning restore CS0618
        {
            Bitrate = Bitrate,
            Complexity = 10,
            UseVBR = true,
            UseConstrainedVBR = false,
            SignalType = OpusSignal.OPUS_SIGNAL_MUSIC,
            Bandwidth = OpusBandwidth.OPUS_BANDWIDTH_FULLBAND,
        };
        var skip = RunUp + encoder.Lookahead;
        var needed = skip + frames;
        var packets = (needed + OpusPack.PacketFrames - 1) / OpusPack.PacketFrames;
        var input = new float[packets * OpusPack.PacketFrames];
        for (var i = 0; i < input.Length; i++)
        {
            input[i] = frames == 0 ? 0 : track[(((i - RunUp) % frames) + frames) % frames];
        }
        using var output = new MemoryStream();
        var header = new byte[OpusPack.HeaderBytes];
        OpusPack.WriteHeader(header, 1, frames, skip, packets);
        output.Write(header);
        var packet = new byte[4000];
        for (var p = 0; p < packets; p++)
        {
            var length = encoder.Encode(input.AsSpan(p * OpusPack.PacketFrames, OpusPack.PacketFrames), OpusPack.PacketFrames, packet, packet.Length);
            output.WriteByte((byte)length);
            output.WriteByte((byte)(length >> 8));
            output.Write(packet, 0, length);
        }
        return output.ToArray();
    }

    public static void Write(string path, float[] samples44) => File.WriteAllBytes(path, Encode(samples44));

    /// <summary>The track as the game decodes it, brought back to the baker's rate for measuring.</summary>
    public static float[] Read(string path)
    {
        var clip = OpusPack.Read(Path.GetFileName(path), File.ReadAllBytes(path))
            ?? throw new InvalidDataException($"{path} is not compressed music");
        var decoded = new float[clip.Frames * clip.Channels];
        var stream = clip.OpenStream();
        var got = 0;
        while (got < clip.Frames && stream.Read(decoded.AsSpan(got * clip.Channels)) is var n and > 0)
        {
            got += n;
        }
        return LoopResampler.Resample(decoded, (int)Math.Round(clip.Frames * (double)Mix.Rate / OpusPack.Rate));
    }
}
