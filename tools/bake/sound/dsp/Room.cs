/*
 * Adds reverberation to a buffer in place. Apply feeds the dry samples through parallel damped
 * combs into a separate wet buffer, smears that through the allpasses one after another, then
 * blends it with the dry signal. The buffer keeps its length, so ringing past its end is lost
 * unless the caller has left silence there; Tail gives a length for it.
 */
namespace Larkspire.Bake.Sound.Dsp;

/// <summary>A small wooden room: parallel damped combs into allpasses, mixed under the dry sound.</summary>
public static class Room
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] Allpasses = [556, 441, 341];

    /// <summary>Seconds the room keeps ringing after the dry sound ends, for the buffer's tail.</summary>
    public static double Tail(double size) => 0.4 + 2.6 * size;

    public static void Apply(float[] samples, double size, double mix, double damp = 0.35)
    {
        if (mix <= 0)
        {
            return;
        }
        // Size 0 gives 0.70 and size 1 gives 0.97; the clamp keeps the loop gain below 1, without
        // which the combs would grow instead of dying away.
        var feedback = 0.70 + 0.27 * Math.Clamp(size, 0, 1);
        var scale = 0.6 + 0.5 * size;
        var wet = new float[samples.Length];
        Combs(samples, wet, scale, feedback, damp);
        foreach (var length in Allpasses)
        {
            Allpass(wet, (int)(length * scale));
        }
        // Dividing by the comb count offsets their summing: a mix of 0.3 gives a wet gain of 0.11
        // beside a dry gain of 0.85.
        var wetGain = mix / CombLengths.Length * 2.2;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * (1 - 0.5 * mix) + wet[i] * wetGain);
        }
    }

    // All the combs in one pass, so the clip is read once.
    private static void Combs(float[] input, float[] output, double scale, double feedback, double damp)
    {
        var lines = new float[CombLengths.Length][];
        var positions = new int[CombLengths.Length];
        var lows = new double[CombLengths.Length];
        for (var c = 0; c < CombLengths.Length; c++)
        {
            lines[c] = new float[(int)(CombLengths[c] * scale)];
        }
        for (var i = 0; i < input.Length; i++)
        {
            double sum = 0;
            for (var c = 0; c < lines.Length; c++)
            {
                var line = lines[c];
                var pos = positions[c];
                // Read before the slot is overwritten, so y is one full line old: at size 0.5 the
                // first comb holds 948 samples, about 21 ms.
                var y = line[pos];
                lows[c] = y * (1 - damp) + lows[c] * damp;
                line[pos] = (float)(input[i] + lows[c] * feedback);
                sum += y;
                positions[c] = pos + 1 == line.Length ? 0 : pos + 1;
            }
            output[i] = (float)sum;
        }
    }

    private static void Allpass(float[] samples, int delay)
    {
        const double g = 0.5;
        var line = new float[delay];
        var pos = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var buffered = line[pos];
            var x = samples[i];
            line[pos] = (float)(x + buffered * g);
            samples[i] = (float)(buffered - x * g);
            pos = pos + 1 == delay ? 0 : pos + 1;
        }
    }
}
