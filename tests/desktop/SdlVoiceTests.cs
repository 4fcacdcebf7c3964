/*
 * Plays voices through a real `SdlAudio` on SDL's dummy driver, to check that a failing stream
 * stays contained and that playing and stopping allocate nothing. `Tone` supplies sound that can
 * fail on cue and counts its reads, and `Warnings` gathers messages. Both are used from the audio
 * thread and the test thread at once, which is why they use interlocked access and locks.
 */
using System.Diagnostics;
using Larkspire.Engine;
using static SDL.SDL3;

namespace Larkspire.Desktop.Tests;

public sealed class SdlVoiceTests
{
    [Fact]
    public void A_sound_that_throws_while_it_mixes_silences_only_its_voice_with_one_warning()
    {
        // A real device on SDL's silent driver, whose thread pulls every voice as a sound card would.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var log = new Warnings();
        using (var audio = SdlAudio.Open(log))
        {
            Assert.True(audio.HasDevice);
            // Throws on the first read after 4800 samples, a tenth of a second, so the voice is
            // already playing when it fails.
            var broken = new Tone(throwAfter: 4800);
            var steady = new Tone(throwAfter: int.MaxValue);
            var brokenVoice = audio.CreateVoice();
            var steadyVoice = audio.CreateVoice();
            // The factory hands back the test's own `Tone`, so its reads can be counted from here.
            steadyVoice.Play(new AudioClip("steady", 48000, 1, 48000, () => steady), loop: true);
            brokenVoice.Play(new AudioClip("broken", 48000, 1, 48000, () => broken), loop: true);

            var waited = Stopwatch.StartNew();
            // Polls because the failure happens on another thread, and gives up after ten seconds
            // so a missing warning fails the test and does not hang it.
            while (log.Count == 0 && waited.Elapsed.TotalSeconds < 10)
            {
                Thread.Sleep(10);
            }
            // Counts are taken once the warning is in. Over the next 300 ms the broken one must
            // stand still while the steady one climbs.
            var (brokenReads, steadyReads) = (broken.Reads, steady.Reads);
            Thread.Sleep(300);

            Assert.Equal(brokenReads, broken.Reads);
            Assert.True(steady.Reads > steadyReads, "the other voice was no longer fed");
            Assert.False(brokenVoice.IsPlaying);
            Assert.True(steadyVoice.IsPlaying);
        }
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        // Counted after the audio is closed, so a warning repeated at any time while it ran would
        // show.
        var warning = Assert.Single(log.All);
        Assert.Contains("broken", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Starting_stealing_and_stopping_sounds_allocate_nothing_with_the_sound_log_off()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using (var audio = SdlAudio.Open(new Warnings()))
        {
            Assert.True(audio.HasDevice);
            var voice = audio.CreateVoice();
            var clip = new AudioClip("tap", new short[4410], 1, 44100);
            // One round before the count begins, so what is allocated only on first use is left
            // out.
            voice.Play(clip, loop: false);
            voice.Stop();
            // Counts this thread only, so work on the audio thread does not disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                voice.Play(clip, loop: false);
                // Plays over the sound just started, which is the stealing case.
                voice.Play(clip, loop: false);
                voice.Stop();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>A streamed clip of a quiet tone that fails after so many frames.</summary>
    private sealed class Tone(int throwAfter) : ClipStream
    {
        private int _given;
        private int _reads;

        public int Reads => Volatile.Read(ref _reads);

        public override int Read(Span<float> destination)
        {
            // Counted before the throw, so a further try at a failed stream would show in `Reads`.
            Interlocked.Increment(ref _reads);
            // Tested once a call, not once a sample: a read that starts just short of the limit is
            // still filled whole.
            if (_given >= throwAfter)
            {
                throw new InvalidDataException("a spoilt packet");
            }
            for (var i = 0; i < destination.Length; i++)
            {
                destination[i] = 0.1f * MathF.Sin(_given++ * 0.06f);
            }
            return destination.Length;
        }

        /// <summary>
        /// Leaves `_given` alone, so going round the loop does not mend a stream that has begun to
        /// fail.
        /// </summary>
        public override void Restart()
        {
        }
    }

    /// <summary>Warnings kept from any thread.</summary>
    private sealed class Warnings : ILog
    {
        private readonly List<string> _warnings = [];

        public int Count
        {
            get
            {
                lock (_warnings)
                {
                    return _warnings.Count;
                }
            }
        }

        public string[] All
        {
            get
            {
                lock (_warnings)
                {
                    // Copied under the lock, so the caller can go through it while another thread
                    // adds more.
                    return [.. _warnings];
                }
            }
        }

        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
            lock (_warnings)
            {
                _warnings.Add(message);
            }
        }

        /// <summary>
        /// Kept with the warnings, so an error also ends the wait and counts towards the single
        /// message allowed.
        /// </summary>
        public void Error(string message) => Warning(message);
    }
}
