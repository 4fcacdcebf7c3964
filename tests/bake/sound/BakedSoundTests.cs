/*
 * Holds the baked sounds to rules on names, level, edges, loop seams, loudness, tone and
 * repeatability. The BakedSounds fixture bakes and decodes the clips once, and the tests measure
 * those shared sample arrays with LevelMeter, Signal and Loudness, so a test must not change them.
 * The lists in SoundIds decide which rules a sound has to meet. The last test alone runs a second
 * bake, to compare files byte by byte.
 */
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Bake.Sound.Scores;
using Larkspire.LoudnessReport;

namespace Larkspire.Bake.Tests.Sound;

public sealed class BakedSoundTests(BakedSounds baked) : IClassFixture<BakedSounds>
{
    /// <summary>
    /// About 0.891, or -1 dBFS. The 20.0 matters: with whole numbers -1 / 20 is 0 and the ceiling
    /// would be 1.
    /// </summary>
    private static readonly double Ceiling = Math.Pow(10, -1 / 20.0);

    [Fact]
    public void Every_sound_has_a_clip_and_nothing_else_is_baked()
    {
        var expected = new List<string>();
        foreach (var id in SoundIds.All)
        {
            var clips = baked.Of(id);
            Assert.True(clips.Count > 0, $"{id} has no clip");
            // Rebuilds the file names a sound should have: its bare id for a plain clip, otherwise
            // _v1 up to the number of clips. With _v1 and _v3 present it expects _v1 and _v2, so a
            // gap in the numbering fails. So does a fourth variation, as Of looks no further than
            // _v3, and a plain file lying beside variations.
            expected.AddRange(clips.Count == 1 && baked.Clips.ContainsKey(id) ? [id] : Enumerable.Range(1, clips.Count).Select(v => $"{id}_v{v}"));
        }
        // Clips is sorted by the same ordinal comparer, so the two sequences line up without
        // sorting the keys again.
        Assert.Equal(expected.Order(StringComparer.Ordinal), baked.Clips.Keys);
    }

    [Fact]
    public void Sounds_heard_often_come_in_variations()
    {
        foreach (var id in SoundIds.Repeated)
        {
            Assert.True(baked.Of(id).Count >= 2, $"{id} has a single clip");
        }
    }

    [Fact]
    public void No_clip_clips_or_leans_off_zero()
    {
        foreach (var (name, samples) in baked.Clips)
        {
            Assert.True(LevelMeter.Peak(samples) < Ceiling, $"{name} peaks at {LevelMeter.Db(LevelMeter.Peak(samples)):F2} dBFS");
            Assert.True(Math.Abs(LevelMeter.Mean(samples)) < 0.0005, $"{name} has a DC offset of {LevelMeter.Mean(samples):F5}");
        }
    }

    [Fact]
    public void One_shots_start_at_once_and_end_in_silence_without_a_click()
    {
        var edge = Mix.ToSamples(0.002);
        var start = Mix.ToSamples(0.00025);
        foreach (var id in SoundIds.OneShots)
        {
            foreach (var samples in baked.Of(id))
            {
                // The click limits scale with the clip's own peak, so quiet clips are judged as
                // strictly as loud ones. At a peak of 0.5 the start must stay under 0.05 and the
                // steps at the end under 0.005.
                var peak = LevelMeter.Peak(samples);
                Assert.True(LevelMeter.Onset(samples) < 0.010, $"{id} takes {LevelMeter.Onset(samples) * 1000:F1} ms to start");
                Assert.True(Math.Abs(samples[0]) < 0.001 && Math.Abs(samples[^1]) < 0.001, $"{id} does not start and end at zero");
                // A click is a leap out of silence: the first quarter millisecond stays low, the last two barely move.
                Assert.True(LevelMeter.Peak(samples.AsSpan(0, start)) < 0.1 * peak, $"{id} clicks at its start");
                Assert.True(Signal.LargestStep(samples.AsSpan(samples.Length - edge)) < 0.01 * peak, $"{id} clicks at its end");
            }
        }
    }

    [Fact]
    public void Loops_run_on_across_their_seam()
    {
        var second = Mix.ToSamples(1);
        foreach (var id in SoundIds.EffectLoops.Concat(SoundIds.Music))
        {
            var samples = baked.Of(id).Single();
            // When a loop repeats, its last sample is followed by its first, so this difference is
            // the step heard at the seam. It is measured against the clip's typical step, since a
            // bright sound moves further from sample to sample than a dull one.
            var seamStep = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seamStep < 4 * Signal.TypicalStep(samples), $"{id} jumps by {seamStep:F4} at its seam");
            // The game also plays the fire loop once, on a hit: an effect loop starts and ends near zero.
            if (SoundIds.EffectLoops.Contains(id))
            {
                var peak = LevelMeter.Peak(samples);
                Assert.True(Math.Abs(samples[0]) < 0.03 * peak && Math.Abs(samples[^1]) < 0.03 * peak, $"{id} starts or ends on a loud sample");
            }
            // Neither side of the seam fades: the second before it and the second after keep the clip's level.
            var level = LevelMeter.RmsDb(samples);
            // Six dB is about a factor of two in amplitude. Both slices need a clip of at least
            // one second; a shorter one throws here.
            var before = LevelMeter.RmsDb(samples.AsSpan(samples.Length - second));
            var after = LevelMeter.RmsDb(samples.AsSpan(0, second));
            Assert.True(Math.Abs(before - level) < 6 && Math.Abs(after - level) < 6, $"{id} is {before:F1} dB before its seam and {after:F1} dB after, {level:F1} dB overall");
        }
    }

    public static TheoryData<string> Tracks() => [.. SoundIds.Music];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_holds_four_sections_and_its_minutes_of_new_music(string id)
    {
        var score = baked.Score(id);
        var (fresh, sections) = NewMaterial.Of(score);
        Assert.True(sections >= NewMaterial.LeastSections, $"{id} has {sections} new sections");
        // A track added to SoundIds.Music needs its own entry in NewMaterial.Wanted, in seconds,
        // or it fails here.
        Assert.True(NewMaterial.Wanted.TryGetValue(id, out var wanted), $"{id} has no target for its new music");
        Assert.True(fresh >= wanted, $"{id} has {fresh:F1} s of new music, under {wanted:F0}");
        // The length is taken from the decoded clip and may differ from the score by 10 ms at
        // most.
        Assert.Equal(score.Seconds, baked.Of(id).Single().Length / (double)Mix.Rate, 0.01);
    }

    [Fact]
    public void Stings_last_two_to_three_seconds()
    {
        foreach (var id in SoundIds.Stings)
        {
            Assert.InRange(baked.Of(id).Single().Length / (double)Mix.Rate, 2, 3);
        }
    }

    [Fact]
    public void A_track_spreads_from_a_deep_bass_to_bright_percussion()
    {
        foreach (var id in SoundIds.Music)
        {
            var samples = baked.Of(id).Single();
            // Four edges cut the spectrum into five bands. Index 0 lies under 150 Hz, 2 between
            // 500 Hz and 2 kHz, and 3 between 2 and 8 kHz.
            var shares = Signal.Shares(samples, 150, 500, 2000, 8000);
            var (bass, body, presence) = (shares[0], shares[2], shares[3]);
            Assert.True(bass is > 0.1 and < 0.4, $"{id} has {bass:P0} of its energy under 150 Hz");
            Assert.True(body > 0.15, $"{id} has {body:P0} of its energy between 500 Hz and 2 kHz");
            Assert.True(presence is > 0.02 and < 0.12, $"{id} has {presence:P1} of its energy between 2 and 8 kHz");
        }
    }

    [Fact]
    public void Music_sits_about_eight_dB_under_the_hits_and_the_interface_between_them()
    {
        // Each variation of a hit counts by its loudest moment, while music counts by its loudness
        // over the whole track.
        var hits = SoundIds.Hits.SelectMany(baked.Of).Select(s => Loudness.Loudest(s)).ToList();
        var music = SoundIds.Music.Select(id => baked.Of(id).Single()).Average(s => Loudness.Integrated(s));
        Assert.InRange(hits.Average() - music, 6, 10);
        // Interface sounds must fit between the music and the quietest hit, with 1 dB to spare on
        // either side. With music at -22 and the quietest hit at -16, that leaves -21 to -17.
        foreach (var id in SoundIds.Interface)
        {
            foreach (var samples in baked.Of(id))
            {
                // Interface sounds are quieter than hits: than every hit, as any variation may sound next to a tap,
                // and by a step the ear can tell (about 1 dB of loudness). Both play at the one effects volume, so
                // their files compare as they are heard.
                var level = Loudness.Loudest(samples);
                Assert.True(level < hits.Min() - 1, $"{id} is {level:F1} LUFS, not clearly under the quietest hit at {hits.Min():F1}");
                Assert.True(level > music + 1, $"{id} sinks into the music");
                Assert.True(samples.Length < Mix.ToSamples(0.6), $"{id} lasts {samples.Length / (double)Mix.Rate:F2} s");
            }
        }
    }

    [Fact]
    public void The_three_stars_rise()
    {
        // Looks for the strongest pitch in the first 0.15 seconds, between 400 and 900 Hz, so
        // partials outside that band cannot pass for the note.
        var pitches = new[] { "sfx_star_1", "sfx_star_2", "sfx_star_3" }
            .Select(id => Signal.StrongestHz(baked.Of(id).Single().AsSpan(0, Mix.ToSamples(0.15)), 400, 900))
            .ToArray();
        Assert.True(pitches[0] < pitches[1] && pitches[1] < pitches[2], $"the stars sound at {string.Join(", ", pitches)} Hz");
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        // Two variations of one sound come out between 0.8 and 0.95 alike; two different sounds must stay apart.
        var prints = SoundIds.All.ToDictionary(id => id, id => Signal.Fingerprint(baked.Of(id)[0]));
        var ids = prints.Keys.ToArray();
        // The inner loop starts after a, so each pair is compared once and no sound is compared
        // with itself.
        for (var a = 0; a < ids.Length; a++)
        {
            for (var b = a + 1; b < ids.Length; b++)
            {
                var likeness = Signal.Likeness(prints[ids[a]], prints[ids[b]]);
                Assert.True(likeness < 0.94, $"{ids[a]} and {ids[b]} are {likeness:F3} alike");
            }
        }
        foreach (var id in SoundIds.All)
        {
            var clips = baked.Of(id);
            for (var v = 1; v < clips.Count; v++)
            {
                // Variations are meant to be close, so they are tested for identical samples and
                // not for likeness.
                Assert.False(clips[v].AsSpan().SequenceEqual(clips[0]), $"variation {v + 1} of {id} repeats the first");
            }
        }
    }

    [Fact]
    public void Two_bakes_give_the_same_bytes()
    {
        // The fixture remembers this folder as well and deletes it when the class is done.
        var again = BakedSounds.Folder(baked.Bake("again"));
        var first = BakedSounds.Folder(baked.Output);
        // The loop below walks the first bake and would not notice an extra file in the second;
        // comparing the counts does.
        Assert.Equal(Directory.GetFiles(first).Length, Directory.GetFiles(again).Length);
        foreach (var file in Directory.EnumerateFiles(first))
        {
            var name = Path.GetFileName(file);
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(again, name))), $"{name} differs between bakes");
        }
    }
}
