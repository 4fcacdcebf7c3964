/*
 * Exercises the audio manager against fake voices: the pool for quick sounds, the lookup of sound
 * files, music with its cross-fade, the sting that ducks it, and the looping channels. WithSounds
 * boots a game holding just the named files, so a test controls which sounds can be found. The
 * early tests read volumes and flags from the channels. The later ones render samples from a
 * voice's mixer and use LargestStep to prove that no change is abrupt enough to click.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

public sealed class AudioTests
{
    private static Booted WithSounds(params string[] paths) => new(p =>
    {
        foreach (var path in paths)
        {
            p.AddContent(path + ".wav", Wav.Silence());
        }
    });

    /// <summary>
    /// Finds the platform voice behind a source by comparing clip and volume, as the source does
    /// not expose it here. Single throws if no playing voice matches or if two do, so the sound
    /// must be distinguishable at the moment of the call.
    /// </summary>
    private static FakeVoice VoiceOf(Booted game, AudioSource source)
    {
        var voices = game.Platform.FakeAudio.Voices;
        return voices.Single(v => v.IsPlaying && v.Clip == source.Clip && v.Volume == source.Volume);
    }

    [Fact]
    public void The_seventeenth_quick_sound_takes_the_first_voice_again()
    {
        using var game = WithSounds("Audio/Generated/sfx_coin");
        var audio = ServiceLocator.Audio!;
        // Fills the pool exactly once, so the next sound has to reuse a voice.
        for (var i = 0; i < AudioManager.Voices; i++)
        {
            audio.Play(SoundId.Coin);
        }
        var first = game.Platform.FakeAudio.Voices[0];
        Assert.Equal(1, first.Starts);
        audio.Play(SoundId.Coin);
        Assert.Equal(2, first.Starts);
        // The extra sound restarted the first voice and created no new one.
        Assert.Equal(AudioManager.Voices, game.Platform.FakeAudio.Voices.Count);
        // The pitch varies a little from play to play, so only its range can be checked.
        Assert.InRange(first.Pitch, 0.96f, 1.04f);
    }

    [Fact]
    public void Final_variations_win_over_the_generated_sound()
    {
        // There is no v2: a gap in the numbering must not hide the variation after it. The
        // generated file is present too and must never be chosen.
        using var game = WithSounds("Audio/Generated/sfx_coin", "Audio/Final/sfx_coin_v1", "Audio/Final/sfx_coin_v3");
        var audio = ServiceLocator.Audio!;
        var chosen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            audio.Play(SoundId.Coin);
            // Quick sounds take the voices in turn, so play number i sits on voice i modulo the
            // pool size.
            chosen.Add(audio.VoiceAt(i % AudioManager.Voices).Clip!.Name);
        }
        // The names are sorted first, because the order in which the variations turn up is not
        // part of the rule.
        Assert.Equal(["sfx_coin_v1", "sfx_coin_v3"], chosen.Order());
    }

    [Fact]
    public void Missing_sounds_are_silent_and_looked_up_once()
    {
        using var game = new Booted();
        // The three calls cover a pooled voice, the sting channel and a looping channel.
        ServiceLocator.Audio!.Play(SoundId.Cheer);
        ServiceLocator.Audio.Sting(SoundId.StingVictory);
        ServiceLocator.Audio.Burning(true);
        Assert.DoesNotContain(game.Platform.FakeAudio.Voices, v => v.IsPlaying);

        // A sound that arrives later is not seen: the missing one was looked up once and remembered.
        game.Platform.AddContent("Audio/Generated/sfx_cheer.wav", Wav.Silence());
        ServiceLocator.Audio.Play(SoundId.Cheer);
        Assert.DoesNotContain(game.Platform.FakeAudio.Voices, v => v.IsPlaying);
    }

    [Fact]
    public void The_same_music_keeps_playing_and_a_new_track_cross_fades()
    {
        using var game = WithSounds("Audio/Generated/mus_home", "Audio/Generated/mus_duel");
        var audio = ServiceLocator.Audio!;
        audio.PlayMusic(SoundId.MusicHome);
        // One second is longer than the fade-in, so the volume has settled.
        game.Run(1);
        var home = audio.CurrentMusic;
        Assert.Equal(0.7f, home.Volume, 3);
        audio.PlayMusic(SoundId.MusicHome);
        Assert.Same(home, audio.CurrentMusic);

        audio.PlayMusic(SoundId.MusicDuel);
        game.Run(0.3);
        // At 0.3 s both tracks are heard: the new one is part of the way to 0.7 and the old one
        // still plays. By 0.7 s the old one has stopped.
        Assert.InRange(audio.CurrentMusic.Volume, 0.2f, 0.5f);
        Assert.True(home.IsPlaying);
        game.Run(0.4);
        Assert.False(home.IsPlaying);

        audio.StopMusic();
        // Asking for the track that is already current normally changes nothing. After a stop the
        // same request has to start it again, so stopping must also forget the track.
        audio.PlayMusic(SoundId.MusicDuel);
        Assert.True(audio.CurrentMusic.IsPlaying);
    }

    [Fact]
    public void A_sting_drops_the_music_at_once_and_it_comes_back_after()
    {
        using var game = WithSounds("Audio/Generated/mus_home", "Audio/Generated/sting_victory");
        var audio = ServiceLocator.Audio!;
        // Music at full makes the expected volume after the sting exactly 1. Effects are at 0, and
        // the sting plays nevertheless.
        audio.SetVolumes(100, 0);
        audio.PlayMusic(SoundId.MusicHome);
        game.Run(1);

        audio.Sting(SoundId.StingVictory);
        Assert.Equal(0.25f, audio.Duck01);
        Assert.True(audio.StingChannel.IsPlaying);
        game.Run(1);
        // The duck lasts as long as the sting does, not for a fixed time; a second later it is
        // unchanged.
        Assert.Equal(0.25f, audio.Duck01);

        // The fake voice does not run out by itself, so the test ends it by hand and then allows
        // time for the music to rise.
        VoiceOf(game, audio.StingChannel).End();
        game.Run(0.5);
        Assert.Equal(1f, audio.Duck01, 4);
        Assert.Equal(1f, audio.CurrentMusic.Volume, 4);
    }

    [Fact]
    public void Out_of_range_volumes_are_clamped_and_silent_effects_stop_their_loops()
    {
        using var game = WithSounds("Audio/Generated/sfx_on_fire_loop", "Audio/Generated/sfx_bow_creak_loop");
        var audio = ServiceLocator.Audio!;
        audio.Burning(true);
        audio.Creak(true, power: 1);
        Assert.True(audio.FireChannel.IsPlaying);
        // Full draw power raises the creak to its highest pitch in this test, 1.35.
        Assert.Equal(1.35f, audio.CreakChannel.Pitch, 4);

        // The effects volume of -10 is clamped to 0, which turns effects off; a further request
        // for the fire loop must then leave its channel silent.
        audio.SetVolumes(150, -10);
        Assert.False(audio.SfxOn);
        audio.Burning(true);
        Assert.False(audio.FireChannel.IsPlaying);

        audio.Duck(true);
        audio.PlayMusic(SoundId.MusicHome);
        game.Run(1);
        // A plain duck settles at 0.35, less deep than the 0.25 of a sting. It does so even though
        // no music file exists here.
        Assert.Equal(0.35f, audio.Duck01);
    }

    /// <summary>
    /// Returns the biggest jump between neighbouring samples, counting the one from the last sample
    /// heard before into the new block. The block must hold at least one sample.
    /// </summary>
    private static float LargestStep(float before, float[] after)
    {
        var largest = Math.Abs(after[0] - before);
        for (var i = 1; i < after.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(after[i] - after[i - 1]));
        }
        return largest;
    }

    [Fact]
    public void Stopping_the_music_as_a_sting_starts_fades_it_out_in_a_few_milliseconds()
    {
        using var game = new Booted(p =>
        {
            // A constant level makes each sample proportional to the volume, so any step in the
            // output comes from the volume alone.
            p.AddContent("Audio/Generated/mus_duel.wav", Wav.Level(16000));
            p.AddContent("Audio/Generated/sting_victory.wav", Wav.Silence());
        });
        var audio = ServiceLocator.Audio!;
        audio.PlayMusic(SoundId.MusicDuel);
        game.Run(1);
        var music = game.Platform.FakeAudio.Voices.Single(v => v.IsPlaying && v.Loop);
        // The mixer glides only as samples are taken: take enough for the volume to have arrived.
        var heard = music.Mixer.Render(2000)[^1];
        Assert.Equal(0.7f * 16000 / 32768f, heard, 4);

        // As a match ends: the sting ducks the music and the music stops, in the same frame.
        audio.Sting(SoundId.StingVictory);
        audio.StopMusic();
        Assert.False(audio.CurrentMusic.IsPlaying);
        var tail = music.Mixer.Render(44100);
        // The mixer returns fewer samples than asked for once the sound is over, so the length is
        // the fade itself: 441 to 882 samples, or 10 to 20 ms.
        Assert.InRange(tail.Length, 0.010 * 44100, 0.020 * 44100);
        // A straight fade over 441 samples steps by 1/441 of the level and passes; one shorter
        // than 400 samples would fail.
        Assert.True(LargestStep(heard, tail) < heard / 400, $"the music steps by {LargestStep(heard, tail):F4}");
        Assert.Equal(0f, tail[^1]);
    }

    [Fact]
    public void A_track_started_on_the_channel_still_fading_out_begins_silent()
    {
        using var game = new Booted(p =>
        {
            p.AddContent("Audio/Generated/mus_home.wav", Wav.Level(16000));
            p.AddContent("Audio/Generated/mus_world1.wav", Wav.Level(16000));
        });
        var audio = ServiceLocator.Audio!;
        audio.PlayMusic(SoundId.MusicHome);
        game.Run(1);
        var channel = VoiceOf(game, audio.CurrentMusic);
        // Home to the map and back within the cross-fade: home comes back on the channel that is fading it out.
        audio.PlayMusic(SoundId.MusicWorld1);
        game.Run(0.2);
        var heard = channel.Mixer.Render(2000)[^1];
        // Guards the test itself: the channel must still be audible, or taking it over could not
        // cause a jump.
        Assert.True(heard > 0.1f * 16000 / 32768f);
        audio.PlayMusic(SoundId.MusicHome);
        var after = channel.Mixer.Render(2000);
        // A restart at full or zero volume without a glide would show up as one large step from
        // the level heard before.
        Assert.True(LargestStep(heard, after) < heard / 100, $"the channel steps by {LargestStep(heard, after):F4} from {heard:F4}");
    }

    [Fact]
    public void A_stolen_voice_fades_under_the_new_sound_and_the_fire_loop_played_once_ends_in_a_tail()
    {
        using var game = new Booted(p =>
        {
            p.AddContent("Audio/Generated/sfx_coin.wav", Wav.Level(16000));
            p.AddContent("Audio/Generated/sfx_on_fire_loop.wav", Wav.Level(16000));
        });
        var audio = ServiceLocator.Audio!;
        audio.SetVolumes(70, 100);
        for (var i = 0; i < AudioManager.Voices; i++)
        {
            audio.Play(SoundId.Coin);
        }
        var first = game.Platform.FakeAudio.Voices[0];
        var heard = first.Mixer.Render(2000)[^1];
        audio.Play(SoundId.Coin);
        // A coin ends without a fade of its own, in contrast to the loop sound below.
        Assert.Equal(0f, first.EndFade);
        // The new coin starts at its own level; what is left of the old one fades out under it.
        var mixed = first.Mixer.Render(2000);
        var fresh = first.Mixer.Volume * 16000 / 32768f;
        // At the first sample the old sound is still at its full level and the new one is added on
        // top; by the last only the new one is left.
        Assert.Equal(heard + fresh, mixed[0], 2);
        Assert.True(LargestStep(mixed[0], mixed) < heard / 400);
        Assert.Equal(fresh, mixed[^1], 4);

        // Here the loop goes through the quick-sound pool. The coin before it took voice 0 again,
        // so this one lands on voice 1, plays once and fades over its end.
        audio.Play(SoundId.OnFireLoop);
        Assert.Equal(0.6f, game.Platform.FakeAudio.Voices[1].EndFade);
        Assert.False(game.Platform.FakeAudio.Voices[1].Loop);
    }
}
