/*
 * Drives AudioSource on a HeadlessRunner and reads back the sounds and voices its platform
 * recorded. Simulated time moves on in run.Run, so each assertion sees the source at a chosen
 * moment.
 */
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// 44100 samples on one channel at 44100 a second last one second; the run times below depend
    /// on it.
    /// </summary>
    private static readonly AudioClip Second = new("tick", new short[44100], 1, 44100);

    [Fact]
    public void A_source_plays_its_clip_at_its_volume_and_pitch_and_a_one_shot_ends()
    {
        using var run = new HeadlessRunner();
        var source = new Node("sfx0", run.Loop).Add<AudioSource>();
        source.Play();
        // Play without a clip records nothing.
        Assert.Empty(run.Sounds);
        source.Clip = Second;
        source.Volume = 1.5f;
        source.Pitch = 2;
        source.Play();
        Assert.Equal(new SoundPlayed("tick", 1, 2, false, 0, 0), run.Sounds.Single());
        // Pitch 2 halves the second to 0.5 s: still playing at 0.4, over by 0.6.
        run.Run(0.4);
        Assert.True(source.IsPlaying);
        run.Run(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_on_holds_while_the_app_is_paused_and_its_voice_closes_with_it()
    {
        using var run = new HeadlessRunner();
        var source = new Node("music", run.Loop).Add<AudioSource>();
        source.Clip = Second;
        source.Looping = true;
        source.Play();
        run.Run(3);
        Assert.True(source.IsPlaying);
        run.Loop.NotifyPause(true);
        var voice = run.Platform.Audio.Voices.Single();
        source.Play();
        source.Looping = false;
        source.Play();
        // Five seconds outlast the clip, but the pause holds it until the 1.1 s after resuming.
        run.Run(5);
        Assert.True(source.IsPlaying);
        run.Loop.NotifyPause(false);
        run.Run(1.1);
        Assert.False(source.IsPlaying);
        source.Node.Destroy();
        Assert.True(voice.Disposed);
    }
}
