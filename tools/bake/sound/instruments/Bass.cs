using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>
/// A round, deep bass: a strong fundamental with a few low harmonics that fade faster than it does (so each note
/// starts with some bite a small speaker can carry, then settles into a warm hum), and a soft finger thump.
/// </summary>
public sealed class Bass(Settings s) : IInstrument
{
    private readonly double _decay = s.Number("decay", 1.6);
    private readonly double _bright = Math.Clamp(s.Number("bright", 0.4), 0, 1);
    private readonly double _release = s.Number("release", 0.07);
    private readonly double _click = s.Number("click", 0.15);
    private readonly double _len = s.Number("hold", 0.5);

    public double DefaultHz { get; } = s.Hz("note", 82.4);

    public double Duration(in Note note) => Held(note) + _release;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var held = Held(note);
        var output = mix.From(Mix.ToSamples(note.Start), Mix.ToSamples(held + _release));
        var body = new Contour(0.005, _decay, held, _release);
        // The harmonics ring half as long as the fundamental.
        var edge = new Contour(0.003, _decay / 2, held, _release);
        // The fundamental as a turning phasor, set straight every block so rounding never drifts its level.
        var (turnSin, turnCos) = Math.SinCos(2 * Math.PI * note.Hz / Mix.Rate);
        var (s1, c1) = Math.SinCos(2 * Math.PI * rng.Unit() * 0.05);
        var h2 = 0.25 + 0.5 * _bright;
        var h3 = 0.2 + 0.5 * _bright;
        var h4 = 0.1 + 0.4 * _bright;
        var h5 = 0.25 * _bright;
        var thump = Mix.ToSamples(0.012);
        double low = 0;
        for (var i = 0; i < output.Length; i++)
        {
            (s1, c1) = (s1 * turnCos + c1 * turnSin, c1 * turnCos - s1 * turnSin);
            if ((i & 255) == 0)
            {
                var norm = 1 / Math.Sqrt(s1 * s1 + c1 * c1);
                s1 *= norm;
                c1 *= norm;
            }
            var s2 = 2 * s1 * c1;
            var c2 = 1 - 2 * s1 * s1;
            var s3 = s1 * (3 - 4 * s1 * s1);
            var s4 = 2 * s2 * c2;
            var s5 = s1 * (5 - 20 * s1 * s1 + 16 * s1 * s1 * s1 * s1);
            var over = h2 * s2 + h3 * s3 + h4 * s4 + h5 * s5;
            var v = s1 * body.At(i) + over * edge.At(i);
            if (i < thump)
            {
                // The finger leaving the string: a little dark noise at the very start.
                low += 0.25 * (rng.Signed() - low);
                v += _click * low * Math.Sin(Math.PI * i / thump);
            }
            output[i] += (float)(v * note.Gain);
        }
    }

    private double Held(in Note note) => note.Length > 0 ? note.Length : _len;
}
