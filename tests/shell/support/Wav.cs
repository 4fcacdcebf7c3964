namespace Larkspire.Shell.Tests;

/// <summary>Tiny wave files for the sound tests.</summary>
public static class Wav
{
    public static byte[] Silence(int frames = 441, int rate = 44100) => Level(0, frames, rate);

    /// <summary>A held level: a cut shows as a step of the whole level, a fade as a slope.</summary>
    public static byte[] Level(short level, int frames = 44100, int rate = 44100)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + frames * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            w.Write(level);
        }
        w.Flush();
        return ms.ToArray();
    }
}
