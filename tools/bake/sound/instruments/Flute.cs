using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>A wooden flute: a soft tone with a few harmonics, breath noise, a chiff at the start and a late vibrato.</summary>
public sealed class Flute(Settings s) : IInstrument
{
    private readonly double _attack = s.Number("attack", 0.04);
    private readonly double _release = s.Number("release", 0.12);
    private readonly double _breath = s.Number("breath", 0.12);
    private readonly double _vibrato = s.Number("vibrato", 0.005);
    private readonly double _glide = s.Number("glide", 1);
    private readonly double _len = s.Number("hold", 0.4);

    public double DefaultHz { get; } = s.Hz("note", 587);

    public double Duration(in Note note) => Held(note) + _release;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(held + _release));
        var breath = new NWaves.Filters.BiQuad.BandPassFilter(Math.Min(note.Hz * 2, 9000) / Mix.Rate, 2.5);
        var phase = rng.Unit() * 0.1;
        var vibratoPhase = rng.Unit() * 6.28;
        var contour = new Contour(_attack, 0, held, _release);
        double step = 0, chiff = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Mix.Rate;
            if ((i & 15) == 0)
            {
                var vibrato = 1 + _vibrato * Math.Min(1, t / 0.35) * Math.Sin(vibratoPhase + 2 * Math.PI * 5.2 * t);
                var bendNow = 1 + (_glide - 1) * Math.Min(1, t / Math.Max(held, 0.01));
                step = note.Hz * vibrato * bendNow / Mix.Rate;
                chiff = _breath + 0.5 * Math.Exp(-t / 0.025);
            }
            var env = contour.At(i);
            phase += step;
            // The harmonics from the fundamental's sine and cosine, without a sine call each.
            var (s1, c1) = Math.SinCos(2 * Math.PI * phase);
            var s2 = 2 * s1 * c1;
            var c2 = 1 - 2 * s1 * s1;
            var tone = s1 + 0.22 * s2 + 0.1 * (s1 * (3 - 4 * s1 * s1)) + 0.03 * (2 * s2 * c2);
            // The chiff: breath is strong for the first few tens of milliseconds, then settles.
            var air = breath.Process((float)rng.Signed()) * chiff;
            output[i] += (float)((tone * 0.8 + air * 3) * env * note.Gain);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
