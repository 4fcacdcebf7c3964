/*
 * Renders samples straight from a mixer and compares them with values worked out by arithmetic,
 * with no audio device involved. Held levels and straight ramps make a wrong gain, a cut or a
 * skipped frame visible in the numbers. Successive Render calls continue one signal, so the order
 * of Play, Stop, Held, Volume and Render is the scenario under test. Expected lengths are written
 * in terms of the mixer's own fade time, so they follow when that constant changes.
 */
namespace Larkspire.Engine.Tests;

public sealed class VoiceMixerTests
{
    private const int Rate = 44100;
    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest whole frame; the tests compare exact
    /// lengths with this, so it must round as the mixer does.
    /// </summary>
    private static readonly int Fade = (int)(VoiceMixer.FadeSeconds * Rate + 0.5f);

    /// <summary>A held level: any cut shows as a step of the whole level, any fade as a slope.</summary>
    private static AudioClip Level(float level, double seconds = 1, int channels = 1, int rate = Rate) =>
        new("level", Enumerable.Repeat((short)(level * 32768), (int)(seconds * rate) * channels).ToArray(), channels, rate);

    /// <summary>
    /// The first sample is compared with the last one of the previous render, passed as from, so a
    /// jump at the seam between two renders counts too. The span must not be empty.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> s, float from = 0)
    {
        var largest = Math.Abs(s[0] - from);
        for (var i = 1; i < s.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        }
        return largest;
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("steal")]
    public void A_stopped_or_stolen_sound_ramps_down_over_the_fade_instead_of_stepping(string how)
    {
        var mixer = new VoiceMixer { Volume = 0.8f };
        mixer.Play(Level(0.5f), loop: false);
        var before = mixer.Render(100);
        // The sound's own start from silence to 0.4 is not reported as a step.
        Assert.Equal(0f, mixer.TakeLargestStep());
        if (how == "stop")
        {
            mixer.Stop();
        }
        else
        {
            // The thief is silent, so whatever is heard afterwards is the stolen sound's tail
            // alone.
            mixer.Play(Level(0, 0.5), loop: false);
        }
        Assert.Equal(how == "steal", mixer.IsPlaying);
        var after = mixer.Render(Fade * 2);

        Assert.Equal(0.4f, before[^1], 3);
        // Over the fade the level falls evenly from 0.4 to nothing: no sample moves more than one even step.
        Assert.True(LargestStep(after, before[^1]) <= 0.4f / Fade * 1.01f, $"steps by {LargestStep(after, before[^1]):F4}");
        // The gain reaches exactly zero on the fade's last frame, not on the one after it.
        Assert.Equal(0f, after[Fade - 1]);
        // The step the fade itself makes: the level times one frame's change of gain.
        Assert.Equal(0.5f * 0.8f / Fade, mixer.TakeLargestStep(), 5);
        Assert.True(after[Fade / 2] is > 0.15f and < 0.25f);
        if (how == "stop")
        {
            // Render returns fewer samples than asked once nothing is left to sound; after a steal
            // the new clip would fill the whole request.
            Assert.Equal(Fade, after.Length);
            Assert.False(mixer.IsSounding);
        }
    }

    [Fact]
    public void A_volume_change_glides_to_its_new_level_within_the_fade()
    {
        var mixer = new VoiceMixer();
        mixer.Play(Level(0.5f), loop: true);
        mixer.Render(10);
        mixer.Volume = 0.25f;
        var s = mixer.Render(Fade + 10);
        // The level goes from 0.5 to 0.5 * 0.25 = 0.125, so the glide spreads a change of 0.375
        // over the fade.
        Assert.True(LargestStep(s, 0.5f) <= 0.375f / Fade * 1.01f);
        Assert.Equal(0.125f, s[Fade], 4);
        Assert.Equal(0.125f, s[^1], 4);
    }

    [Fact]
    public void Fades_pile_up_under_quick_steals_and_a_loop_runs_on_across_its_end()
    {
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 300).Select(i => (short)(i * 100)).ToArray(), 1, Rate);
        var mixer = new VoiceMixer();
        mixer.Play(ramp, loop: true);
        // 750 frames of a 300-sample clip cross its end twice, after samples 299 and 599.
        var s = mixer.Render(750);
        for (var i = 0; i < s.Length; i++)
        {
            Assert.Equal(i % 300 * 100 / 32768f, s[i]);
        }

        // Five sounds stolen within one fade all fade out together; the sum never jumps.
        var steady = new VoiceMixer { Volume = 0.2f };
        var last = 0f;
        for (var i = 0; i < 5; i++)
        {
            // Each sound enters at its full 0.5 * 0.2 = 0.1, which is the 0.1 the bound below
            // allows. The rest covers the older tails, each falling 0.1 / Fade a frame. Rendering
            // only an eighth of a fade per round keeps all the tails alive together.
            steady.Play(Level(0.5f), loop: false);
            var part = steady.Render(Fade / 8);
            Assert.True(LargestStep(part, last) <= 0.1f + 0.5f / Fade, $"steal {i} steps by {LargestStep(part, last):F4}");
            last = part[^1];
        }
        steady.Stop();
        // Five tails now fall together, at most 5 * 0.1 / Fade a frame, and no new sound adds a
        // step.
        var tail = steady.Render(Fade * 2);
        Assert.True(LargestStep(tail, last) <= 0.5f / Fade * 1.01f);
        Assert.False(steady.IsSounding);
    }

    [Fact]
    public void A_one_shot_with_an_end_fade_ends_in_a_tail_and_others_play_to_their_last_sample()
    {
        var mixer = new VoiceMixer();
        // The end fade covers the last 0.1 s of the 0.2 s clip: at 0.09 s the level is untouched,
        // and at 0.15 s it is half gone.
        mixer.Play(Level(0.5f, 0.2), loop: false, endFade: 0.1f);
        var s = mixer.Render(Rate);
        Assert.Equal((int)(0.2 * Rate), s.Length);
        Assert.Equal(0.5f, s[(int)(0.09 * Rate)]);
        Assert.Equal(0.25f, s[(int)(0.15 * Rate)], 3);
        Assert.True(s[^1] < 0.001f);
        Assert.False(mixer.IsPlaying);
        Assert.True(mixer.TakeLargestStep() < 0.5f / (0.1f * Rate) * 1.01f);

        // Without one, a clip that ends on a loud sample is cut there, and the mixer says so.
        mixer.Play(Level(0.5f, 0.2), loop: false);
        Assert.Equal(0.5f, mixer.Render(Rate)[^1]);
        Assert.Equal(0.5f, mixer.TakeLargestStep());
    }

    [Fact]
    public void A_tail_in_another_format_finishes_before_the_new_sound_starts()
    {
        var mixer = new VoiceMixer();
        mixer.Play(Level(0.5f), loop: true);
        mixer.Render(10);
        var stereo = Level(0.3f, 1, channels: 2, rate: 48000);
        mixer.Play(stereo, loop: false);
        Assert.Equal((1, Rate), mixer.Format);
        // One render holds a single format, so it stops at the end of the mono tail although three
        // times as much was asked.
        Assert.Equal(Fade, mixer.Render(Fade * 3).Length);
        Assert.Equal((2, 48000), mixer.Format);
        var s = mixer.Render(10);
        // Render counts frames but returns interleaved samples, so ten stereo frames give twenty.
        Assert.Equal(20, s.Length);
        Assert.All(s, x => Assert.Equal(0.3f, x, 4));
    }

    [Fact]
    public void A_held_voice_fades_out_stands_still_and_fades_back_in_where_it_stood()
    {
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 4000).Select(i => (short)(i * 4)).ToArray(), 1, Rate);
        var mixer = new VoiceMixer();
        mixer.Play(ramp, loop: false);
        mixer.Render(1000);
        mixer.Held = true;
        var fading = mixer.Render(Fade * 3);
        // The clip moves on during the fade-out, then stands at sample 1000 + Fade for as long as
        // the voice is held.
        Assert.Equal(Fade, fading.Length);
        Assert.Equal(0f, fading[^1]);
        // The level (about 0.12) falls evenly, on top of the ramp's own rise of 4 a sample.
        Assert.True(LargestStep(fading, 999 * 4 / 32768f) < (0.125f / Fade + 4 / 32768f) * 1.1f);
        Assert.Null(mixer.Format);
        Assert.True(mixer.IsPlaying);

        mixer.Held = false;
        var back = mixer.Render(Fade + 1);
        // The first frame back has a gain of 1 / Fade; dividing by it recovers the clip's sample,
        // which must be the one right after the fade-out's last.
        Assert.Equal((1000 + Fade) * 4 / 32768f, back[0] / (1f / Fade), 3);
        Assert.Equal((1000 + 2 * Fade) * 4 / 32768f, back[^1], 5);
    }

    [Fact]
    public void A_looping_stream_that_gives_nothing_ends_instead_of_spinning()
    {
        // As a track the decoder could not read at all: it claims a length and gives no frame.
        var mixer = new VoiceMixer();
        // The loop flag matters here: a mixer that restarted the stream at each end until the
        // buffer was full would never return.
        mixer.Play(new AudioClip("unreadable", Rate, 1, Rate, () => new Empty()), loop: true);
        Assert.Empty(mixer.Render(1000));
        Assert.False(mixer.IsPlaying);
    }

    /// <summary>
    /// Reports its end at once, and still does after a restart.
    /// </summary>
    private sealed class Empty : ClipStream
    {
        public override int Read(Span<float> destination) => 0;

        public override void Restart()
        {
        }
    }
}
