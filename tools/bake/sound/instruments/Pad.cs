using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>
/// A warm sustained pad, or bowed strings with some vibrato: a few slightly detuned copies of a soft, rounded
/// tone that swell in slowly, hold, and fade out after the note.
/// </summary>
public sealed class Pad(Settings s) : IInstrument
{
    private const int TableSize = 2048;

    /// <summary>Each copy's detuning, as a share of the setting: the first on the note, the rest spread unevenly.</summary>
    private static readonly double[] Spread = [0, 1, -0.62, 0.38, -0.85, 0.8];

    private readonly double _attack = s.Number("attack", 0.35);
    private readonly double _release = s.Number("release", 0.9);
    private readonly double _bright = Math.Clamp(s.Number("bright", 0.4), 0, 1);
    private readonly double _detune = s.Number("detune", 6);
    private readonly int _voices = Math.Clamp((int)s.Number("voices", 3), 1, 6);
    private readonly double _vibrato = s.Number("vibrato", 0);
    private readonly double _len = s.Number("hold", 1);

    public double DefaultHz { get; } = s.Hz("note", 220);

    public double Duration(in Note note) => Held(note) + _release;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(held + _release));
        var table = Table(note.Hz);
        var contour = new Contour(_attack, 0, held, _release);
        var phases = new double[_voices];
        var steps = new double[_voices];
        var weights = new double[_voices];
        for (var v = 0; v < _voices; v++)
        {
            // The copies sit unevenly either side of the note, so no two beat in step and the sum shimmers rather
            // than pumps; the outer ones are softer.
            var cents = _detune * Spread[v];
            steps[v] = note.Hz * Math.Pow(2, cents / 1200) / Mix.Rate * TableSize;
            phases[v] = rng.Unit() * TableSize;
            weights[v] = v == 0 ? 1 : 0.6;
        }
        var vibratoPhase = rng.Unit() * 2 * Math.PI;
        var scale = note.Gain / Math.Sqrt(weights.Sum(w => w * w));
        var wobble = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            if (_vibrato > 0 && (i & 31) == 0)
            {
                // A bow's vibrato arrives a moment after the note starts.
                var t = (double)i / Mix.Rate;
                wobble = 1 + _vibrato * Math.Min(1, t / 0.6) * Math.Sin(vibratoPhase + 2 * Math.PI * 4.8 * t);
            }
            double sum = 0;
            for (var v = 0; v < phases.Length; v++)
            {
                var p = phases[v];
                var k = (int)p;
                var frac = p - k;
                sum += (table[k] + (table[k + 1] - table[k]) * frac) * weights[v];
                p += steps[v] * wobble;
                phases[v] = p >= TableSize ? p - TableSize : p;
            }
            output[i] += (float)(sum * scale * contour.At(i));
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;

    /// <summary>
    /// One cycle of the tone: every harmonic falling as 1/k and rolled off above a corner that rises with
    /// brightness, none above 9 kHz, so it is warm and never buzzes.
    /// </summary>
    private double[] Table(double hz)
    {
        var corner = 500 + 3500 * _bright * _bright;
        var count = Math.Max(1, (int)(9000 / hz));
        var amps = new double[count];
        for (var k = 1; k <= count; k++)
        {
            var ratio = k * hz / corner;
            amps[k - 1] = 1.0 / k / (1 + ratio * ratio);
        }
        // One sample more than the cycle, repeating the first, so a lookup never wraps between its two points.
        var table = new double[TableSize + 1];
        var peak = 1e-9;
        for (var i = 0; i < TableSize; i++)
        {
            // sin(kx) for every k from its two predecessors: one multiply a harmonic instead of a sine.
            var (s1, c1) = Math.SinCos(2 * Math.PI * i / TableSize);
            double previous = 0, current = s1, y = 0;
            for (var k = 1; k <= count; k++)
            {
                y += amps[k - 1] * current;
                (previous, current) = (current, 2 * c1 * current - previous);
            }
            table[i] = y;
            peak = Math.Max(peak, Math.Abs(y));
        }
        for (var i = 0; i < TableSize; i++)
        {
            table[i] /= peak;
        }
        table[TableSize] = table[0];
        return table;
    }
}
