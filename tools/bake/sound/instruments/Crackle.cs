/*
 * Scatters short bursts of band-passed noise over the held time, which is the note's length or
 * `len` when that is 0. Play walks a clock through that time, draws pitch and loudness afresh for
 * each burst, and mixes it in where the clock stands. Tuning comes from `freq` scaled by the
 * note's Pitch, not from its Hz.
 */
using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>
/// Scattered tiny bursts at random moments: fire crackle, splinters, grit, ice forming, sparks and clapping hands.
/// </summary>
public sealed class Crackle(Settings s) : IInstrument
{
    private readonly Sweep _density = s.Sweep("density", 40);
    private readonly Sweep _freq = s.Sweep("freq", 3000);
    private readonly double _spread = s.Number("spread", 0.6);
    private readonly double _q = s.Number("q", 2);
    private readonly double _burst = s.Number("burst", 0.002);
    private readonly double _attack = s.Number("attack", 0);
    private readonly double _decay = s.Number("decay", 0);
    private readonly double _len = s.Number("len", 0.5);

    public double DefaultHz => 0;

    /// <summary>
    /// The last burst may start just before the held time ends, so its own length is added.
    /// </summary>
    public double Duration(in Note note) => Held(note) + _burst * 4;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var start = Mix.ToSamples(note.Start);
        var burstSamples = Math.Max(8, Mix.ToSamples(_burst * 4));
        var filter = new BandPassFilter(0.1, _q);
        var t = 0.0;
        // The first crack lands at once, so the layer starts on time; then they come at random.
        while (t < held)
        {
            var u = t / held;
            var env = Envelope.Shape(t, _attack, _decay, 0, 0);
            var f = Math.Min(_freq.At(u) * note.Pitch * Math.Pow(2, _spread * rng.Signed()), 0.42 * Mix.Rate);
            filter.Change(f / Mix.Rate, _q);
            // One filter serves all bursts; without the reset, the ringing of one would leak into
            // the next.
            filter.Reset();
            var amp = note.Gain * env * (0.35 + 0.65 * rng.Unit());
            var output = mix.From(start + Mix.ToSamples(t), burstSamples);
            var fall = Envelope.Fall60(_burst * 4);
            var level = 1.0;
            for (var i = 0; i < output.Length; i++)
            {
                output[i] += (float)(filter.Process((float)rng.Signed()) * level * amp * 3);
                level *= fall;
            }
            // Exponential gaps averaging about 1/density: 25 ms at 40. The 0.999 keeps the
            // logarithm finite, so a draw of 1 gives 6.9 average gaps.
            t += -Math.Log(1 - rng.Unit() * 0.999) / Math.Max(_density.At(u), 0.1);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
