using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>A plucked string: a burst of noise circulating in a tuned delay line that loses its highs each pass.</summary>
public sealed class Pluck(Settings s) : IInstrument
{
    private readonly double _decay = s.Number("decay", 1.2);
    private readonly double _bright = Math.Clamp(s.Number("bright", 0.5), 0, 1);
    private readonly double _glide = s.Number("glide", 1);
    private readonly double _pick = s.Number("pick", 0.2);
    private readonly double _body = s.Number("body", 0.3);

    public double DefaultHz { get; } = s.Hz("note", 196);

    public double Duration(in Note note) => (note.Length > 0 ? Math.Min(note.Length + 0.12, 1.2 * _decay) : 1.2 * _decay) + 0.02;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(Duration(note)));
        var period = Mix.Rate / note.Hz;
        var size = (int)(period / Math.Min(_glide, 1)) + 4;
        var line = new double[size];
        // The loop filter: a two-tap average weighted by brightness; its half-sample delay is tuned out below.
        var tap = 0.5 - 0.45 * _bright;
        Excite(line, (int)period, rng);
        var lossPerSecond = Envelope.Fall60(_decay);
        var write = (int)period;
        double previous = 0, body = 0;
        var damp = Envelope.Fall60(0.08);
        var held = note.Length > 0 ? Mix.ToSamples(note.Length) : int.MaxValue;
        var level = 1.0;
        var bodyK = 2 * Math.PI * 180 / Mix.Rate;
        // A soft pluck is a finger, which takes a few milliseconds to leave the string; a bright one is a pick.
        var onset = 10 + (int)(180 * (1 - _bright) * (1 - _bright));
        var p = period - tap;
        var loss = Math.Pow(lossPerSecond, p);
        for (var i = 0; i < output.Length; i++)
        {
            if (_glide != 1 && (i & 31) == 0)
            {
                p = period / (1 + (_glide - 1) * i / output.Length) - tap;
                loss = Math.Pow(lossPerSecond, p);
            }
            var read = write - p;
            while (read < 0)
            {
                read += size;
            }
            var r0 = (int)read;
            var frac = read - r0;
            r0 = r0 >= size ? r0 - size : r0;
            var r1 = r0 + 1 == size ? 0 : r0 + 1;
            var x = line[r0] * (1 - frac) + line[r1] * frac;
            var y = (x * (1 - tap) + previous * tap) * loss;
            previous = x;
            line[write] = y;
            write = write + 1 == size ? 0 : write + 1;
            if (i > held)
            {
                level *= damp;
            }
            // A little wooden body under the string: a low resonance fed by the string.
            body += bodyK * (y - body);
            var v = (y + _body * body) * level * Envelope.Rise(i, onset) * Envelope.Tail(i, output.Length);
            output[i] += (float)(v * note.Gain);
        }
    }

    private void Excite(double[] line, int period, Rng rng)
    {
        // Darker noise for a softer pluck; the pick position cancels the harmonics it would sit on.
        double low = 0;
        var k = 0.02 + 0.7 * _bright * _bright;
        var burst = new double[period];
        for (var i = 0; i < period; i++)
        {
            low += k * (rng.Signed() - low);
            // Windowed, so the loop holds no step where its end meets its start (a step would buzz in every harmonic).
            burst[i] = low * Math.Sin(Math.PI * i / period);
        }
        var offset = Math.Max(1, (int)(period * _pick));
        double mean = 0;
        for (var i = 0; i < period; i++)
        {
            line[i] = burst[i] - 0.8 * burst[(i + offset) % period];
            mean += line[i];
        }
        mean /= period;
        var peak = 1e-9;
        for (var i = 0; i < period; i++)
        {
            line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }
        for (var i = 0; i < period; i++)
        {
            line[i] /= peak;
        }
    }
}
