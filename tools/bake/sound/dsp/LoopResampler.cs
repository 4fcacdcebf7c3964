using System.Collections.Concurrent;

namespace Larkspire.Bake.Sound.Dsp;

/// <summary>
/// Changes the rate of a looping clip by windowed-sinc interpolation around the loop: the frames before the start
/// are those before the end, so what comes out loops as seamlessly as what went in.
/// </summary>
public static class LoopResampler
{
    private const int Half = 24;
    private const int Phases = 4096;

    // Kaiser-windowed sinc taps per fraction of a sample, one table for each cut-off in use.
    private static readonly ConcurrentDictionary<double, (float[] Taps, int Width)> Tables = new();

    /// <summary>The loop stretched to the given number of frames (same duration, new rate).</summary>
    public static float[] Resample(float[] loop, int frames)
    {
        var n = loop.Length;
        var output = new float[frames];
        if (n == 0 || frames == 0)
        {
            return output;
        }
        // Downward, the cut-off follows the new, lower Nyquist.
        var (taps, width) = Tables.GetOrAdd(Math.Min(1.0, (double)frames / n), MakeTable);
        var step = (double)n / frames;
        for (var i = 0; i < frames; i++)
        {
            var t = i * step;
            var whole = (int)Math.Floor(t);
            var phase = (int)((t - whole) * Phases + 0.5);
            if (phase == Phases)
            {
                phase = 0;
                whole++;
            }
            var row = phase * 2 * width;
            var first = whole - width + 1;
            double sum = 0;
            for (var k = 0; k < 2 * width; k++)
            {
                sum += taps[row + k] * loop[Wrap(first + k, n)];
            }
            output[i] = (float)sum;
        }
        return output;
    }

    private static int Wrap(int i, int n) => i >= 0 && i < n ? i : ((i % n) + n) % n;

    private static (float[] Taps, int Width) MakeTable(double scale)
    {
        var width = (int)Math.Ceiling(Half / scale);
        var taps = new float[Phases * 2 * width];
        for (var p = 0; p < Phases; p++)
        {
            var frac = (double)p / Phases;
            for (var k = 0; k < 2 * width; k++)
            {
                taps[p * 2 * width + k] = (float)(Tap((k - width + 1 - frac) * scale) * scale);
            }
        }
        return (taps, width);
    }

    /// <summary>The kernel at a distance in output-rate frames: a sinc cut just under Nyquist, Kaiser-windowed.</summary>
    private static double Tap(double x)
    {
        const double cutoff = 0.94;
        if (Math.Abs(x) >= Half)
        {
            return 0;
        }
        var sinc = x == 0 ? cutoff : Math.Sin(Math.PI * cutoff * x) / (Math.PI * x);
        var r = x / Half;
        return sinc * Bessel0(8.6 * Math.Sqrt(1 - r * r)) / Bessel0(8.6);
    }

    private static double Bessel0(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }
}
