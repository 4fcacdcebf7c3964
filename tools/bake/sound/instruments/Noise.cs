/*
 * Shapes a random signal with two identical filters in series, a slow random swell and an
 * attack-to-release contour. The filter and colour words are checked when the instrument is built,
 * so a bad word fails before any note plays. Play makes fresh filters for each note through Make
 * and, when the frequency sweeps, moves both together through Tune.
 */
using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>
/// Filtered noise with a swept filter and an uneven swell: air, wind, fire roar, hiss and the roll of thunder.
/// </summary>
public sealed class Noise(Settings s) : IInstrument
{
    private readonly string _filter = s.Word("filter", "band") switch
    {
        var f and ("low" or "high" or "band") => f,
        _ => throw new BakeException(s.Where, "noise filters are low, high or band"),
    };
    private readonly int _colour = s.Word("colour", "white") switch
    {
        "white" => 0,
        "pink" => 1,
        "brown" => 2,
        var other => throw new BakeException(s.Where, $"noise has no colour '{other}' (white, pink or brown)"),
    };
    private readonly Sweep _freq = s.Sweep("freq", 1200);
    private readonly double _q = s.Number("q", 1.2);
    private readonly double _attack = s.Number("attack", 0.005);
    private readonly double _decay = s.Number("decay", 0);
    private readonly double _release = s.Number("release", 0.06);
    private readonly double _len = s.Number("len", 0.3);
    private readonly double _wobble = s.Number("wobble", 0);
    private readonly double _depth = s.Number("depth", 0.6);

    public double DefaultHz => 0;

    public double Duration(in Note note) => Held(note) + _release;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(held + _release));
        var sweep = _freq.Times(note.Pitch);
        var filter = Make(sweep.At(0));
        // Running the same filter twice doubles the steepness of its slopes.
        var second = Make(sweep.At(0));
        double pink = 0, brown = 0, swell = 1, swellTarget = 1;
        var total = held + _release;
        var contour = new Contour(_attack, _decay, held, _release);
        // With no wobble the target is still drawn at sample 0, but the step towards it below is
        // zero, so the swell stays at 1.
        var swellEvery = _wobble > 0 ? Math.Max(1, (int)(Mix.Rate / _wobble)) : int.MaxValue;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Mix.Rate;
            // A fixed frequency skips retuning altogether; a moving one is updated every 32
            // samples.
            if ((i & 31) == 0 && sweep.From != sweep.To)
            {
                var f = Math.Min(sweep.At(t / total), 0.45 * Mix.Rate);
                Tune(filter, f);
                Tune(second, f);
            }
            var white = rng.Signed();
            // Both are running filters of the white noise: pink is a smoothed average, brown a sum
            // that slowly leaks away so it cannot drift without bound.
            pink += 0.1 * (white - pink);
            brown = 0.995 * brown + 0.06 * white;
            var x = _colour switch { 1 => pink * 3, 2 => brown * 2.5, _ => white };
            if (i % swellEvery == 0)
            {
                swellTarget = 1 - _depth * rng.Unit();
            }
            // The factor 6 lets the swell cover about 99.8% of the way to its target before the
            // next one is drawn.
            swell += (swellTarget - swell) * (_wobble * 6 / Mix.Rate);
            var y = second.Process(filter.Process((float)x));
            output[i] += (float)(y * swell * contour.At(i) * note.Gain);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;

    private BiQuadFilter Make(double hz) => _filter switch
    {
        "low" => new LowPassFilter(hz / Mix.Rate, _q),
        "high" => new HighPassFilter(hz / Mix.Rate, _q),
        _ => new BandPassFilter(hz / Mix.Rate, _q),
    };

    /// <summary>
    /// Picks by the filter's type, so a kind added to Make needs a case here too, or its sweep
    /// would silently stand still.
    /// </summary>
    private void Tune(BiQuadFilter filter, double hz)
    {
        switch (filter)
        {
            case LowPassFilter low: low.Change(hz / Mix.Rate, _q); break;
            case HighPassFilter high: high.Change(hz / Mix.Rate, _q); break;
            case BandPassFilter band: band.Change(hz / Mix.Rate, _q); break;
        }
    }
}
