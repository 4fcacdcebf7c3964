/*
 * Checks how a written score turns into timed notes and how a chord name turns into pitches. Small
 * scores go through ScoreReader into Arranger.Notes with a fixed seed, and the starts, pitches and
 * lengths are compared. At tempo 60 a beat lasts one second, so the expected seconds can be read
 * as beats.
 */
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Bake.Sound.Instruments;
using Larkspire.Bake.Sound.Scores;

namespace Larkspire.Bake.Tests.Sound;

public sealed class ArrangerTests
{
    private static List<(double Start, int Midi, double Length)> Notes(string chords, string steps)
    {
        var score = ScoreReader.Read("test.score", $"""
            music mus_test tempo 60 beats 4 key C mode major
            voice pad pad octave 3
            pattern held pad {steps}
            section A
              chords {chords}
              play held
            form A
            """);
        // Frequencies are turned back into MIDI numbers (440 Hz is 69, 261.6 Hz rounds to 60) and
        // sorted, so the arranger's own order does not matter.
        return [.. Arranger.Notes(score, new Rng(1))
            .Select(n => (n.Note.Start, (int)Math.Round(69 + 12 * Math.Log2(n.Note.Hz / 440)), n.Note.Length))
            .OrderBy(n => n.Item1).ThenBy(n => n.Item2)];
    }

    [Fact]
    public void A_held_chord_sounds_again_where_the_bar_changes_chord()
    {
        Assert.Equal(
            [(0, 55, 2), (0, 60, 2), (0, 64, 2), (2, 55, 2), (2, 59, 2), (2, 62, 2)],
            Notes("| C G |", "v - - -"));
        // One chord a bar: the hold runs the whole bar; a rest between stops it.
        Assert.Equal([(0, 55, 4), (0, 60, 4), (0, 64, 4)], Notes("| C |", "v - - -"));
        // The rest ends the chord after one beat, which leaves the later holds nothing to carry on
        // into G.
        Assert.Equal([(0, 55, 1), (0, 60, 1), (0, 64, 1)], Notes("| C G |", "v . - -"));
    }

    [Fact]
    public void A_last_pattern_takes_over_its_voice_in_the_sections_last_bar_only()
    {
        var score = ScoreReader.Read("test.score", """
            music mus_test tempo 60 beats 4 key C mode major
            voice skin drum
            voice shaker shaker
            pattern beat skin x . x .
            pattern fill skin x x x x
            pattern shake shaker . x . x
            section A
              chords | C | C | C |
              play beat shake
              last fill
            form A
            """);
        var notes = Arranger.Notes(score, new Rng(1));
        double[] Starts(string voice) => [.. notes.Where(n => n.Voice.Name == voice).Select(n => n.Note.Start).Order()];
        // Bars start at 0, 4 and 8 seconds; the fill replaces the beat from 8 on.
        Assert.Equal([0, 2, 4, 6, 8, 9, 10, 11], Starts("skin"));
        Assert.Equal([1, 3, 5, 7, 9, 11], Starts("shaker"));
    }

    [Theory]
    [InlineData("C", 3, new[] { 55, 60, 64 })]
    [InlineData("G", 3, new[] { 55, 59, 62 })]
    [InlineData("F", 3, new[] { 53, 57, 60 })]
    [InlineData("Am7", 3, new[] { 55, 57, 60, 64 })]
    [InlineData("Bm", 2, new[] { 42, 47, 50 })]
    public void A_voiced_chord_folds_its_tones_into_one_octave(string chord, int octave, int[] midi)
    {
        // The argument is the lowest note allowed: octave 3 gives 53, so tones fall in 53 to 64,
        // and the F chord shows that 53 itself counts.
        Assert.Equal(midi, Chord.Parse(chord, "test").Voiced(12 * (octave + 1) + 5));
    }
}
