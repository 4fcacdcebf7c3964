namespace Larkspire.Bake.Sound.Dsp;

/// <summary>The shapes of loudness over time that the instruments share.</summary>
public static class Envelope
{
    /// <summary>Multiplier per sample for a fall of 60 dB over the given time.</summary>
    public static double Fall60(double seconds) => Math.Exp(-6.907755 / (Math.Max(seconds, 1e-4) * Mix.Rate));

    /// <summary>A quarter-sine rise from 0 to 1 over n samples, so an onset never clicks.</summary>
    public static double Rise(int i, int n) => i >= n ? 1 : Math.Sin(0.5 * Math.PI * i / n);

    /// <summary>Eases the last tenth of a sound written over n samples to zero, so it never stops on a step.</summary>
    public static double Tail(int i, int n)
    {
        var left = n - i;
        var span = Math.Max(1, n / 10);
        return left >= span ? 1 : (double)left / span;
    }

    /// <summary>Attack, exponential fall, then a release after the note's length; 0 once it is over.</summary>
    public static double Shape(double t, double attack, double decay, double length, double release)
    {
        if (t < 0)
        {
            return 0;
        }
        var a = attack > 0 && t < attack ? Math.Sin(0.5 * Math.PI * t / attack) : 1;
        var d = decay > 0 ? Math.Exp(-6.907755 * Math.Max(0, t - attack) / decay) : 1;
        var r = length > 0 && t > length ? Math.Max(0, 1 - (t - length) / release) : 1;
        return a * d * r * r;
    }
}
