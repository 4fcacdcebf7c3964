/*
 * Synthesises a note sample by sample: randomly timed pulses of either sign, with a little noise,
 * pass through a fixed low-pass and then a moving band-pass before the contour shapes them. The
 * filters are created afresh in Play, so no ringing carries over between notes.
 */
using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>An electric buzz: a pulse train with a nervous, jittering period, through a resonant band.</summary>
public sealed class Buzz(Settings s) : IInstrument
{
    private readonly double _jitter = s.Number("jitter", 0.35);
    private readonly Sweep _freq = s.Sweep("freq", 2400);
    private readonly double _q = s.Number("q", 1.5);
    private readonly double _attack = s.Number("attack", 0.002);
    private readonly double _decay = s.Number("decay", 0.25);
    private readonly double _len = s.Number("len", 0.3);
    private readonly double _glide = s.Number("glide", 1);

    public double DefaultHz { get; } = s.Hz("note", 110);

    public double Duration(in Note note) => Held(note) + 0.03;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(held + 0.03));
        var band = new BandPassFilter(_freq.At(0) * note.Pitch / Mix.Rate, _q);
        var body = new LowPassFilter(Math.Min(_freq.At(0) * 2.5, 18000) / Mix.Rate, 0.7);
        var untilPulse = 0.0;
        var contour = new Contour(_attack, _decay, held, 0.03);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Mix.Rate;
            var u = t / (held + 0.03);
            if ((i & 31) == 0)
            {
                // Retuned every 32 samples to spare the cost of new coefficients each time; the
                // cap of 0.42 of the rate, 18522 Hz, keeps the centre below Nyquist.
                band.Change(Math.Min(_freq.At(u) * note.Pitch, 0.42 * Mix.Rate) / Mix.Rate, _q);
            }
            double x = 0;
            untilPulse -= 1;
            if (untilPulse <= 0)
            {
                var hz = note.Hz * (1 + (_glide - 1) * u);
                // Adding to the remainder keeps the fraction of a sample, so the average pitch
                // holds. At 110 Hz the period is about 401 samples, and a jitter of 0.35 spreads
                // it from about 261 to 541.
                untilPulse += Mix.Rate / hz * (1 + _jitter * rng.Signed());
                x = rng.Unit() < 0.5 ? 1 : -1;
            }
            x += 0.15 * rng.Signed();
            var y = band.Process(body.Process((float)x));
            output[i] += (float)(y * 4 * contour.At(i) * note.Gain);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
