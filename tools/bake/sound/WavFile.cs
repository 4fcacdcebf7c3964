/*
 * Stores float samples as 16-bit wave files at the mixer's rate and loads them back through
 * NWaves.
 */
using NWaves.Audio;
using NWaves.Signals;

namespace Larkspire.Bake.Sound;

/// <summary>Writes and reads the game's clips: mono, 16-bit, 44.1 kHz.</summary>
public static class WavFile
{
    public static void Write(string path, float[] samples)
    {
        var wave = new WaveFile(new DiscreteSignal(Dsp.Mix.Rate, samples), 16);
        using var stream = File.Create(path);
        wave.SaveTo(stream);
    }

    public static float[] Read(string path)
    {
        using var stream = File.OpenRead(path);
        var wave = new WaveFile(stream);
        // Only the first channel is returned, which is the whole clip for the mono files Write
        // makes.
        return wave.Signals[0].Samples;
    }
}
