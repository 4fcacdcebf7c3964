/*
 * Adds one decaying sine with a rising pitch, plus a very short burst of filtered noise at its
 * start, into the mix. The length comes from the decay setting alone, so a note's own length has
 * no effect.
 */
using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>A bubble: a short resonance whose pitch rises as it shrinks, with the wet tick of its skin breaking.</summary>
public sealed class Bubble(Settings s) : IInstrument
{
    private readonly double _rise = s.Number("rise", 2.2);
    private readonly double _decay = s.Number("decay", 0.09);

    public double DefaultHz { get; } = s.Hz("note", 700);

    public double Duration(in Note note) => _decay + 0.01;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(Duration(note)));
        var fall = Envelope.Fall60(_decay);
        var level = note.Gain;
        var phase = 0.0;
        var tick = Mix.ToSamples(0.0015);
        double wet = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var u = (double)i / output.Length;
            // Phase is summed step by step because the pitch moves: with a rise of 2.2, a 700 Hz
            // note climbs towards 1540 Hz.
            phase += note.Hz * (1 + (_rise - 1) * u) / Mix.Rate;
            wet += 0.3 * ((i < tick ? rng.Signed() * 0.12 * (1 - (double)i / tick) : 0) - wet);
            var skin = wet;
            output[i] += (float)((Math.Sin(2 * Math.PI * phase) * Envelope.Rise(i, 30) + skin) * level * Envelope.Tail(i, output.Length));
            level *= fall;
        }
    }
}
