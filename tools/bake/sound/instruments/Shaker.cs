using Larkspire.Bake.Sound.Dsp;
using NWaves.Filters.BiQuad;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>
/// A shaker or a hat: a quick swell and fall of bright noise, grained like seeds in a gourd, that sits in the
/// upper presence of the mix. A long decay makes it an open hat, a short one a closed tick.
/// </summary>
public sealed class Shaker(Settings s) : IInstrument
{
    /// <summary>The filters keep a small part of the noise's power: this brings a strike back to a pluck's loudness.</summary>
    private const double Lift = 3;

    private readonly double _freq = s.Number("freq", 5500);
    private readonly double _q = s.Number("q", 0.8);
    private readonly double _attack = s.Number("attack", 0.006);
    private readonly double _decay = s.Number("decay", 0.16);
    private readonly double _grain = Math.Clamp(s.Number("grain", 0.5), 0, 1);

    public double DefaultHz => 0;

    public double Duration(in Note note) => _attack + 1.2 * _decay + 0.005;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(Duration(note)));
        var freq = Math.Min(_freq * note.Pitch, 0.4 * Mix.Rate);
        var band = new BandPassFilter(freq / Mix.Rate, _q);
        var air = new HighPassFilter(0.5 * freq / Mix.Rate, 0.7071);
        var shine = new LowPassFilter(Math.Min(1.8 * freq, 0.45 * Mix.Rate) / Mix.Rate, 0.7071);
        var contour = new Contour(_attack, _decay, 0, 0.01);
        var grainEvery = Mix.ToSamples(0.0012);
        var seed = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            if (i % grainEvery == 0)
            {
                seed = 1 - _grain + _grain * 2 * rng.Unit();
            }
            var y = shine.Process(air.Process(band.Process((float)rng.Signed())));
            output[i] += (float)(Lift * y * seed * contour.At(i) * Envelope.Tail(i, output.Length) * note.Gain);
        }
    }
}
