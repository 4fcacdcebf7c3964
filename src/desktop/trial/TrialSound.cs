using Larkspire.Engine;

namespace Larkspire.Desktop.Trial;

/// <summary>The trial scene's one sound, made here: a soft wooden pop whose pitch falls as it dies away.</summary>
internal static class TrialSound
{
    private const int Rate = 44100;

    public static AudioClip Pop()
    {
        var n = Rate / 4;
        var samples = new short[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var frequency = 520 * Math.Exp(-t * 6) + 240;
            phase += 2 * Math.PI * frequency / Rate;
            var attack = Math.Min(1, t / 0.004);
            var body = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.12 * Math.Sin(3.01 * phase);
            samples[i] = (short)(body / 1.5 * attack * Math.Exp(-t * 18) * 0.6 * short.MaxValue);
        }
        return new AudioClip("pop", samples, channels: 1, sampleRate: Rate);
    }
}
