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
        for (var i = 0; i < AudioManager.Voices; i++)
        {
            audio.Play(SoundId.Coin);
        }
        var first = game.Platform.FakeAudio.Voices[0];
        Assert.Equal(1, first.Starts);
        audio.Play(SoundId.Coin);
        Assert.Equal(2, first.Starts);
        Assert.Equal(AudioManager.Voices, game.Platform.FakeAudio.Voices.Count);
        Assert.InRange(first.Pitch, 0.96f, 1.04f);
    }

    [Fact]
    public void Final_variations_win_over_the_generated_sound()
    {
        using var game = WithSounds("Audio/Generated/sfx_coin", "Audio/Final/sfx_coin_v1", "Audio/Final/sfx_coin_v3");
        var audio = ServiceLocator.Audio!;
        var chosen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            audio.Play(SoundId.Coin);
            chosen.Add(audio.VoiceAt(i % AudioManager.Voices).Clip!.Name);
        }
        Assert.Equal(["sfx_coin_v1", "sfx_coin_v3"], chosen.Order());
    }

    [Fact]
    public void Missing_sounds_are_silent_and_looked_up_once()
    {
        using var game = new Booted();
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
        game.Run(1);
        var home = audio.CurrentMusic;
        Assert.Equal(0.7f, home.Volume, 3);
        audio.PlayMusic(SoundId.MusicHome);
        Assert.Same(home, audio.CurrentMusic);

        audio.PlayMusic(SoundId.MusicDuel);
        game.Run(0.3);
        Assert.InRange(audio.CurrentMusic.Volume, 0.2f, 0.5f);
        Assert.True(home.IsPlaying);
        game.Run(0.4);
        Assert.False(home.IsPlaying);

        audio.StopMusic();
        audio.PlayMusic(SoundId.MusicDuel);
        Assert.True(audio.CurrentMusic.IsPlaying);
    }

    [Fact]
    public void A_sting_drops_the_music_at_once_and_it_comes_back_after()
    {
        using var game = WithSounds("Audio/Generated/mus_home", "Audio/Generated/sting_victory");
        var audio = ServiceLocator.Audio!;
        audio.SetVolumes(100, 0);
        audio.PlayMusic(SoundId.MusicHome);
        game.Run(1);

        audio.Sting(SoundId.StingVictory);
        Assert.Equal(0.25f, audio.Duck01);
        Assert.True(audio.StingChannel.IsPlaying);
        game.Run(1);
        Assert.Equal(0.25f, audio.Duck01);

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
        Assert.Equal(1.35f, audio.CreakChannel.Pitch, 4);

        audio.SetVolumes(150, -10);
        Assert.False(audio.SfxOn);
        audio.Burning(true);
        Assert.False(audio.FireChannel.IsPlaying);

        audio.Duck(true);
        audio.PlayMusic(SoundId.MusicHome);
        game.Run(1);
        Assert.Equal(0.35f, audio.Duck01);
    }
}
