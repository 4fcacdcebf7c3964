using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Instruments;

/// <summary>One resonance of a struck body: its pitch as a ratio of the note, its loudness and how fast it dies.</summary>
public readonly record struct Mode(double Ratio, double Amp, double Decay);

/// <summary>
/// A struck body rendered as a sum of decaying resonances, the way bars, bells, planks and drum skins ring.
/// Each instrument below is a table of modes and a strike.
/// </summary>
public sealed class Modal(Mode[] modes, Settings settings, double hz, double decay, double bright, double bend = 1, double bendTime = 0.03, double click = 0.3) : IInstrument
{
    private readonly double _decay = settings.Number("decay", decay);
    private readonly double _bright = settings.Number("bright", bright);
    private readonly double _bend = settings.Number("bend", bend);
    private readonly double _spread = settings.Number("spread", 0);
    private readonly double _click = settings.Number("click", click);
    private readonly double _settle = settings.Number("settle", bendTime);

    public double DefaultHz { get; } = settings.Hz("note", hz);

    public double Duration(in Note note) => 1.3 * _decay * LongestDecay() + 0.01;

    public void Play(Mix mix, in Note note, Rng rng)
    {
        var start = Mix.ToSamples(note.Start);
        var nyquist = 0.45 * Mix.Rate;
        for (var m = 0; m < modes.Length; m++)
        {
            var mode = modes[m];
            var detune = 1 + _spread * rng.Signed();
            var f = note.Hz * mode.Ratio * detune;
            if (f >= nyquist || f < 20)
            {
                continue;
            }
            // Higher modes are louder the brighter the strike.
            var amp = note.Gain * mode.Amp * Math.Pow(Math.Max(mode.Ratio, 1), _bright - 1);
            Ring(mix.From(start, Mix.ToSamples(1.3 * _decay * mode.Decay)), f, amp, _decay * mode.Decay, rng.Unit());
        }
        Click(mix.From(start, Mix.ToSamples(0.004)), note.Gain * _click, note.Hz, rng);
    }

    private double LongestDecay()
    {
        var longest = 0.0;
        foreach (var mode in modes)
        {
            longest = Math.Max(longest, mode.Decay);
        }
        return longest;
    }

    private void Ring(Span<float> output, double hz, double amp, double decay, double phase)
    {
        var fall = Envelope.Fall60(decay);
        var attack = Mix.ToSamples(0.0015);
        var level = amp;
        if (_bend == 1)
        {
            // A recursive oscillator: two multiplies a sample, exact for a fixed pitch.
            var w = 2 * Math.PI * hz / Mix.Rate;
            var c = 2 * Math.Cos(w);
            double y1 = Math.Sin(-w + phase * 0.2), y2 = Math.Sin(-2 * w + phase * 0.2);
            for (var i = 0; i < output.Length; i++)
            {
                var y = c * y1 - y2;
                y2 = y1;
                y1 = y;
                output[i] += (float)(y * level * Envelope.Rise(i, attack) * Envelope.Tail(i, output.Length));
                level *= fall;
            }
            return;
        }
        // A skin or a spring starts sharp and settles onto its pitch: a turning phasor, retuned every few samples.
        var settle = Math.Pow(Envelope.Fall60(_settle), 16);
        var excess = _bend - 1;
        var (im, re) = Math.SinCos(phase * 0.2);
        double turnCos = 1, turnSin = 0;
        for (var i = 0; i < output.Length; i++)
        {
            if ((i & 15) == 0)
            {
                (turnSin, turnCos) = Math.SinCos(2 * Math.PI * hz * (1 + excess) / Mix.Rate);
                excess *= settle;
                var norm = 1 / Math.Sqrt(re * re + im * im);
                re *= norm;
                im *= norm;
            }
            var nextRe = re * turnCos - im * turnSin;
            im = re * turnSin + im * turnCos;
            re = nextRe;
            output[i] += (float)(im * level * Envelope.Rise(i, attack) * Envelope.Tail(i, output.Length));
            level *= fall;
        }
    }

    private static void Click(Span<float> output, double gain, double hz, Rng rng)
    {
        // The mallet's contact: a few milliseconds of soft noise, darker for lower notes.
        double low = 0;
        var k = Math.Clamp(hz / 6000, 0.05, 0.45);
        for (var i = 0; i < output.Length; i++)
        {
            low += k * (rng.Signed() - low);
            var window = Math.Sin(Math.PI * i / output.Length);
            output[i] += (float)(low * gain * window);
        }
    }
}
