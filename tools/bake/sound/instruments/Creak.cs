/*
 * Feeds irregular ticks over a faint noise floor into three parallel band-pass filters, then
 * softens and shapes their sum. Play works sample by sample: a countdown decides when the next
 * tick falls, and the filters carry its ringing on between ticks. The settings are read once at
 * construction, while the filters are made anew for each note.
 */
using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>Wood under strain: stick-slip ticks, at a rate that may speed up, ringing a few resonances of the wood.</summary>
public sealed class Creak(Settings s) : IInstrument
{
    private readonly Sweep _rate = s.Sweep("rate", 40);
    private readonly double _jitter = s.Number("jitter", 0.3);
    private readonly double _attack = s.Number("attack", 0.01);
    private readonly double _len = s.Number("len", 0.5);
    private readonly double _release = s.Number("release", 0.05);

    public double DefaultHz { get; } = s.Hz("note", 520);

    public double Duration(in Note note) => Held(note) + _release + 0.05;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(Duration(note)));
        // At the default 520 Hz these ring at 520, 1404 and 2652 Hz. Gains pair with them by
        // index, so the two arrays must stay the same length.
        var resonators = new[]
        {
            new BandPassFilter(note.Hz / Mix.Rate, 18),
            new BandPassFilter(note.Hz * 2.7 / Mix.Rate, 14),
            new BandPassFilter(Math.Min(note.Hz * 5.1, 18000) / Mix.Rate, 10),
        };
        var gains = new[] { 1.0, 0.6, 0.3 };
        // Wood swallows the highs of each tick.
        var soften = new LowPassFilter(Math.Min(note.Hz * 6, 12000) / Mix.Rate, 0.7);
        // Starting at zero makes the first tick fall on the first sample.
        var untilTick = 0.0;
        var total = held + _release;
        var contour = new Contour(_attack, 0, held, _release);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Mix.Rate;
            double x = 0;
            untilTick -= 1;
            if (untilTick <= 0 && t < total)
            {
                // Adding to the countdown instead of setting it carries the fraction of a sample
                // over, so rounding does not slow the rate.
                untilTick += Mix.Rate / _rate.At(t / total) * (1 + _jitter * rng.Signed());
                x = 0.6 + 0.4 * rng.Unit();
            }
            x += 0.02 * rng.Signed();
            double y = 0;
            for (var r = 0; r < resonators.Length; r++)
            {
                y += resonators[r].Process((float)x) * gains[r];
            }
            y = soften.Process((float)y);
            output[i] += (float)(y * 2 * contour.At(i) * note.Gain);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
