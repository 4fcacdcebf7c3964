using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Tests.Sound;

/// <summary>Measurements the checks need beyond the baker's own meter.</summary>
public static class Signal
{
    /// <summary>The largest step between neighbouring samples within a stretch.</summary>
    public static double LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>The typical step between neighbouring samples over a whole clip.</summary>
    public static double TypicalStep(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            var d = samples[i] - samples[i - 1];
            sum += d * d;
        }
        return Math.Sqrt(sum / Math.Max(1, samples.Length - 1));
    }

    /// <summary>The strongest frequency between two bounds over a stretch, by a scan of single-bin transforms.</summary>
    public static double StrongestHz(ReadOnlySpan<float> samples, double from, double to)
    {
        double best = 0, bestHz = 0;
        for (var hz = from; hz <= to; hz += 2)
        {
            var w = 2 * Math.PI * hz / Mix.Rate;
            double re = 0, im = 0;
            for (var i = 0; i < samples.Length; i++)
            {
                re += samples[i] * Math.Cos(w * i);
                im += samples[i] * Math.Sin(w * i);
            }
            var power = re * re + im * im;
            if (power > best)
            {
                best = power;
                bestHz = hz;
            }
        }
        return bestHz;
    }

    /// <summary>
    /// A fingerprint of a clip: at twelve moments through its first 1.5 s, the spread of its energy over 20 bands
    /// from 60 Hz to 12 kHz (the tone) and how loud it is against its start (the envelope), in log terms; and its length.
    /// </summary>
    public static double[] Fingerprint(float[] samples)
    {
        const int slices = 12, bands = 20, frame = 1024;
        var print = new double[slices * (bands + 1) + 1];
        var span0 = Math.Min(samples.Length - frame, Mix.ToSamples(1.5));
        var start = 0.0;
        for (var s = 0; s < slices; s++)
        {
            var span = samples.AsSpan(Math.Max(0, span0) * s / slices, Math.Min(frame, samples.Length));
            var energies = new double[bands];
            for (var b = 0; b < bands; b++)
            {
                var hz = 60 * Math.Pow(2, b * 0.382);
                var w = 2 * Math.PI * hz / Mix.Rate;
                double re = 0, im = 0;
                for (var i = 0; i < span.Length; i++)
                {
                    var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / span.Length);
                    re += span[i] * window * Math.Cos(w * i);
                    im += span[i] * window * Math.Sin(w * i);
                }
                energies[b] = Math.Log10(re * re + im * im + 1e-12);
            }
            var loudness = energies.Max();
            start = s == 0 ? loudness : start;
            for (var b = 0; b < bands; b++)
            {
                print[s * (bands + 1) + b] = energies[b] - loudness;
            }
            print[s * (bands + 1) + bands] = 2 * (loudness - start);
        }
        print[^1] = 4 * Math.Log10(samples.Length / (double)Mix.Rate);
        var mean = print.Average();
        return [.. print.Select(v => v - mean)];
    }

    public static double Likeness(double[] a, double[] b)
    {
        double dot = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            dot += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return dot / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// How a clip's energy divides between the bands the edges (in hertz, rising) mark out: below the first, between
    /// each pair, and above the last; the shares add up to one. Hann-windowed frames, half overlapped.
    /// </summary>
    public static double[] Shares(ReadOnlySpan<float> samples, params double[] edges)
    {
        const int frame = 8192;
        var power = new double[edges.Length + 1];
        var re = new double[frame];
        var im = new double[frame];
        for (var start = 0; start + frame <= samples.Length; start += frame / 2)
        {
            for (var i = 0; i < frame; i++)
            {
                re[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / frame));
                im[i] = 0;
            }
            Transform(re, im);
            for (var k = 1; k < frame / 2; k++)
            {
                var hz = k * (double)Mix.Rate / frame;
                var band = 0;
                while (band < edges.Length && hz >= edges[band])
                {
                    band++;
                }
                power[band] += re[k] * re[k] + im[k] * im[k];
            }
        }
        var total = Math.Max(power.Sum(), 1e-30);
        return [.. power.Select(p => p / total)];
    }

    /// <summary>An in-place radix-2 transform; the length must be a power of two.</summary>
    private static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var (stepIm, stepRe) = Math.SinCos(angle);
            for (var i = 0; i < n; i += length)
            {
                double wRe = 1, wIm = 0;
                for (var k = 0; k < length / 2; k++)
                {
                    int u = i + k, v = i + k + length / 2;
                    var tRe = re[v] * wRe - im[v] * wIm;
                    var tIm = re[v] * wIm + im[v] * wRe;
                    re[v] = re[u] - tRe;
                    im[v] = im[u] - tIm;
                    re[u] += tRe;
                    im[u] += tIm;
                    (wRe, wIm) = (wRe * stepRe - wIm * stepIm, wRe * stepIm + wIm * stepRe);
                }
            }
        }
    }
}
