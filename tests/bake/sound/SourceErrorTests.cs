/*
 * Feeds small faulty recipes and scores to their readers and checks that the `BakeException` tells
 * the writer what is wrong. Recipes are given whole, while scores are made by swapping one piece
 * of a shared tune. One test runs the whole sound step, because a clash between two files cannot
 * show in a single read.
 */
using Larkspire.Bake.Sound.Recipes;
using Larkspire.Bake.Sound.Scores;

namespace Larkspire.Bake.Tests.Sound;

public sealed class SourceErrorTests
{
    /// <summary>
    /// The `good` texts in the score cases must match this to the letter. `Replace` leaves the tune
    /// as it is when it finds no match, and the case would then read it without its fault.
    /// </summary>
    private const string Tune = """
        music mus_test tempo 120 beats 4 key C mode major
        voice flute flute
        voice harp pluck octave 3
        pattern arp harp 1 3 5 3
        section A
          chords | C | G |
          melody flute | C5:2 E5 | D5:4 |
          play arp
        form A
        """;

    /// <summary>
    /// Lines count from one, so a fault in the `sound` line is at 1 and one in the layer below it
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData("sound sfx_a\n  knock note 300 decay 0.1 colour red", "test.sfx:2", "knock has no setting 'colour'")]
    [InlineData("sound sfx_a\n  kazoo note 300", "test.sfx:2", "no instrument 'kazoo'")]
    [InlineData("sound sfx_a variations 4\n  knock", "test.sfx:1", "one to three variations")]
    [InlineData("sound sfx_a\n  noise filter comb", "test.sfx:2", "noise filters are low, high or band")]
    [InlineData("sound sfx_a\n  pluck note H4", "test.sfx:2", "'note' wants a number, not 'H4'")]
    [InlineData("sound sfx_a level -12", "test.sfx:1", "sfx_a has no layers")]
    [InlineData("  knock", "test.sfx:1", "before any 'sound' line")]
    public void A_faulty_recipe_names_its_line_and_the_fault(string text, string where, string reason)
    {
        var fault = Assert.Throws<BakeException>(() => RecipeReader.Read("test.sfx", text));
        Assert.Equal(where, fault.File);
        Assert.Contains(reason, fault.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The key is C major, which has no F sharp. That rules out the note F#5 and also the chord D,
    /// whose third is F sharp.
    /// </summary>
    [Theory]
    [InlineData("| C5:2 E5 | D5:4 |", "| C5:2 E5 | D5:3 |", "bar 2 of the flute melody holds 3 beats, not 4")]
    [InlineData("| C5:2 E5 | D5:4 |", "| C5:2 F#5 | D5:4 |", "bar 1 of the flute melody leaves the key")]
    [InlineData("| C5:2 E5 | D5:4 |", "| C5:4 |", "the flute melody has 1 bars over 2 of chords")]
    [InlineData("| C | G |", "| C | D |", "the chord D leaves the key")]
    [InlineData("| C | G |", "| C | Gadd9 |", "not a chord I know")]
    [InlineData("play arp", "play strum", "no pattern 'strum'")]
    [InlineData("voice harp pluck octave 3", "voice harp pluck octave 3\nvoice harp bell", "there is already a voice 'harp'")]
    public void A_faulty_score_is_refused_with_the_reason(string good, string bad, string reason)
    {
        var fault = Assert.Throws<BakeException>(() => ScoreReader.Read("test.score", Tune.Replace(good, bad, StringComparison.Ordinal)));
        Assert.Contains(reason, fault.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sound_made_twice_fails_the_bake()
    {
        using var bake = new BakeFixture();
        bake.Write("sound/a.sfx", "sound sfx_a\n  knock\n");
        bake.Write("sound/b.sfx", "sound sfx_a\n  bell\n");
        var fault = Assert.Throws<BakeException>(() => new Larkspire.Bake.Sound.SoundStep().Run(bake.Context()));
        // The message names the file that made the sound first, so this also holds the step to
        // reading a.sfx before b.sfx.
        Assert.Equal("sfx_a is already made by a.sfx", fault.Reason);
    }

    [Fact]
    public void A_sharp_in_a_note_is_not_a_comment()
    {
        var recipe = RecipeReader.Read("test.sfx", "sound sfx_a  # a comment\n  pluck note C#5 gain 0.5  # another\n").Single();
        // C#5 is 440 Hz times 2^(4/12), about 554.37 Hz. Had the sharp begun a comment, the note
        // would have lost its end and the gain after it would be gone.
        Assert.Equal(554.37, recipe.Layers[0].Instrument.DefaultHz, 0.01);
        Assert.Equal(0.5, recipe.Layers[0].Gain);
    }
}
