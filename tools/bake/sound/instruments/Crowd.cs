/*
 * Layers several synthetic voices, each with its own onset, length and pitch. Play draws those
 * from a generator forked per voice, then hands the same generator to Voice, which renders a pulse
 * with breath through three parallel formant filters and adds it to the mix. Voices overlap
 * because each one adds to the output rather than replacing it.
 */
using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>A little crowd cheering: several voices, each a rising hum shaped by the formants of an open vowel.</summary>
public sealed class Crowd(Settings s) : IInstrument
{
    /// <summary>
    /// The cast drops any fraction, and a count of zero or less plays nothing.
    /// </summary>
    private readonly int _voices = (int)s.Number("voices", 10);
    private readonly double _len = s.Number("len", 1.4);
    private readonly double _rise = s.Number("rise", 1.25);

    public double DefaultHz { get; } = s.Hz("note", 260);

    public double Duration(in Note note) => Held(note) + 0.3;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        for (var v = 0; v < _voices; v++)
        {
            var voice = rng.Fork(v);
            var onset = voice.Range(0, 0.12);
            var length = held * voice.Range(0.6, 1);
            var hz = note.Hz * Math.Pow(2, voice.Range(-0.6, 0.7));
            // Unrelated voices add in power, so dividing by the square root keeps loudness roughly
            // level as the count changes: ten voices play at 0.32 of the gain each.
            Voice(mix.From(Mix.ToSamples(note.Start + onset), Mix.ToSamples(length + 0.3)), hz, length, note.Gain / Math.Sqrt(_voices), voice);
        }
    }

    private void Voice(Span<float> output, double hz, double length, double gain, Rng rng)
    {
        // "ah" opening towards "ay": the first two formants move apart as the voice rises.
        var f1 = new BandPassFilter(750.0 / Mix.Rate, 5);
        var f2 = new BandPassFilter(1150.0 / Mix.Rate, 6);
        var f3 = new BandPassFilter(2600.0 / Mix.Rate, 7);
        var phase = rng.Unit();
        var vibrato = rng.Range(4, 7);
        var contour = new Contour(0.06, 0, length, 0.25);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Mix.Rate;
            var u = Math.Min(1, t / length);
            if ((i & 63) == 0)
            {
                // Slides from 1150 to 1750 Hz over the voice's length, retuned only every 64
                // samples to save work.
                f2.Change((1150 + 600 * u) / Mix.Rate, 6);
            }
            // The quarter sine reaches the full rise halfway through the length and then stays
            // there: with `rise` at 1.25, 260 Hz climbs to 325 Hz.
            var pitch = hz * (1 + (_rise - 1) * Math.Sin(Math.PI * 0.5 * Math.Min(1, u * 2))) * (1 + 0.015 * Math.Sin(2 * Math.PI * vibrato * t));
            phase += pitch / Mix.Rate;
            phase -= Math.Floor(phase);
            // A soft glottal pulse: a falling ramp, rounded, with breath on top.
            var source = (1 - 2 * phase) * 0.6 + 0.35 * rng.Signed();
            var y = f1.Process((float)source) + 0.7 * f2.Process((float)source) + 0.25 * f3.Process((float)source);
            output[i] += (float)(y * 2.5 * gain * contour.At(i));
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
