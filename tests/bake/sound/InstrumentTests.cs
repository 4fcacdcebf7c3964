/*
 * Renders single notes from the instrument catalogue and checks their tone and how their level
 * moves over time. Play builds an instrument by name and returns its samples; Signal.Shares then
 * splits the energy by frequency, and Db reads the level of a stretch of time.
 */
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Tests.Sound;

public sealed class InstrumentTests
{
    /// <summary>
    /// The buffer lasts seconds, the note length; the buffer must be the longer one for a release
    /// to be seen. The fixed seed keeps runs equal.
    /// </summary>
    private static float[] Play(string instrument, string settings, double hz, double length, double seconds)
    {
        var words = settings.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var played = Catalogue.Create(instrument, new Settings(words, "test"));
        var mix = new Mix(Mix.ToSamples(seconds));
        played.Play(mix, new Note(0, hz, length, 0.5), new Rng(7));
        return mix.Samples;
    }

    private static double Db(float[] samples, double from, double to) =>
        LevelMeter.RmsDb(samples.AsSpan(Mix.ToSamples(from), Mix.ToSamples(to - from)));

    [Fact]
    public void The_bass_is_deep_but_starts_with_harmonics_a_small_speaker_carries()
    {
        var note = Play("bass", "", Pitch.Hz(40), 1.5, 1.8);
        Assert.True(Signal.Shares(note, 150)[0] > 0.8, "the bass's weight is not under 150 Hz");
        // Its start has a share over 200 Hz; the held part is nearly all fundamental.
        var start = Signal.Shares(note.AsSpan(0, 8192), 200)[1];
        var held = Signal.Shares(note.AsSpan(Mix.ToSamples(1), 8192), 200)[1];
        // The held share must be under a third of the start's: 12% at the start allows less than
        // 4% later.
        Assert.True(start > 0.08 && held < start / 3, $"{start:P0} over 200 Hz at the start, {held:P0} later");
        Assert.True(Db(note, 1.6, 1.8) < -80, "the bass rings on after its release");
    }

    [Fact]
    public void The_pad_swells_in_holds_and_fades_after_its_note()
    {
        // The note ends at 2 s and its release at 2.5 s, so the last window should be silent.
        var note = Play("pad", "attack 0.3 release 0.5", 220, 2, 3);
        var held = Db(note, 0.6, 1.2);
        Assert.True(Db(note, 0, 0.03) < held - 12, "the pad starts at full level");
        Assert.InRange(Db(note, 1.4, 2) - held, -3, 3);
        Assert.True(Db(note, 2.5, 3) < -80, "the pad sounds past its release");
        Assert.True(Signal.Shares(note, 150, 2000)[1] > 0.9, "the pad is not a warm mid-range tone");
        Assert.True(Signal.Shares(note, 9500)[1] < 1e-6, "the pad has harmonics above 9 kHz");
    }

    [Fact]
    public void The_shaker_sits_in_the_presence_band_and_dies_quickly()
    {
        // The strike gets no pitch and no length, so its sound must come from the settings.
        var strike = Play("shaker", "freq 5000 decay 0.15", 0, 0, 0.3);
        Assert.True(Signal.Shares(strike, 2000, 8000)[1] > 0.75, "the shaker's energy is not between 2 and 8 kHz");
        Assert.True(Db(strike, 0.2, 0.3) < Db(strike, 0, 0.05) - 40, "the shaker rings on");
    }
}
