/*
 * Checks music from encoded bytes to heard sound. A synthetic loop goes through
 * `MusicFile.Encode`, `OpusPack.Read` turns the bytes into a streamed clip, and `VoiceMixer` plays
 * it so the result can be measured against the source or an undamaged copy. The checks use
 * signal-to-noise ratio, level and step size, because the codec does not return the same samples.
 * `LoopResampler` gets its own check, since the playback test relies on it for its reference.
 */
using Larkspire.Bake.Sound;
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Engine;

namespace Larkspire.Bake.Tests.Sound;

public sealed class MusicFileTests
{
    /// <summary>Three seconds that loop: a low tone, a chord and a hiss that flares, all whole cycles of the loop.</summary>
    private static float[] Loop()
    {
        // Cycles are counted over the whole three seconds, so 165 is 55 Hz and 15000 is 5 kHz.
        // Whole counts make the last sample run on into the first; a fractional count would put a
        // step at the seam that the codec did not cause.
        var n = 3 * Mix.Rate;
        // The fixed seed gives the same hiss on each call, so the decibel limits below judge the
        // same signal in each run.
        var rng = new Random(7);
        var s = new float[n];
        foreach (var (cycles, level) in new[] { (165, 0.2), (660, 0.1), (990, 0.08), (1320, 0.06), (15000, 0.02) })
        {
            for (var i = 0; i < n; i++)
            {
                s[i] += (float)(level * Math.Sin(2 * Math.PI * cycles * i / n));
            }
        }
        for (var i = 0; i < n; i++)
        {
            s[i] += (float)((rng.NextDouble() - 0.5) * 0.04 * (1 + Math.Sin(2 * Math.PI * 6 * i / n)));
        }
        return s;
    }

    private static double RmsDb(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x * (double)x;
        }
        // Mean square in decibels: a steady 0.5 gives about -6 dB. Silence gives minus infinity
        // and an empty span NaN.
        return 10 * Math.Log10(sum / s.Length);
    }

    private static double SnrDb(ReadOnlySpan<float> reference, ReadOnlySpan<float> test)
    {
        double signal = 0, noise = 0;
        for (var i = 0; i < reference.Length; i++)
        {
            signal += reference[i] * (double)reference[i];
            noise += (test[i] - reference[i]) * (double)(test[i] - reference[i]);
        }
        // 20 dB means the error holds a hundredth of the reference's energy. `test` must be at
        // least as long as `reference` and lined up with it, as a shift counts as noise.
        return 10 * Math.Log10(signal / noise);
    }

    [Fact]
    public void A_track_comes_back_close_to_what_was_rendered_at_48_kHz_and_loops_through_a_fresh_decoder_with_no_seam()
    {
        var loop = Loop();
        var bytes = MusicFile.Encode(loop);
        Assert.Equal(bytes, MusicFile.Encode(loop));
        // 33,000 to 39,000 bytes for three seconds is 88 to 104 kbit/s.
        Assert.InRange(bytes.Length, 3 * 11_000, 3 * 13_000);

        var clip = OpusPack.Read("mus_test", bytes)!;
        Assert.True(clip.IsStreamed);
        Assert.Equal((OpusPack.Rate, 3 * OpusPack.Rate), (clip.SampleRate, clip.Frames));
        Assert.Empty(clip.Samples);

        // Twice round the loop, as the game plays it: the second pass restarts the decoder at the seam.
        var mixer = new VoiceMixer();
        mixer.Play(clip, loop: true);
        var heard = mixer.Render(2 * clip.Frames);
        var reference = LoopResampler.Resample(loop, clip.Frames);
        // The codec redraws hiss rather than copying it, so the waveform matches to about 23 dB with the level kept.
        for (var pass = 0; pass < 2; pass++)
        {
            var round = heard.AsSpan(pass * clip.Frames, clip.Frames);
            var snr = SnrDb(reference, round);
            Assert.True(snr > 20, $"pass {pass + 1} is {snr:F1} dB over the coding noise");
            Assert.Equal(RmsDb(reference), RmsDb(round), 0.3);
        }
        // Takes 48 samples from either side of the seam and holds their largest step against the
        // largest the track makes anyway.
        var seam = heard.AsSpan(clip.Frames - 48, 96);
        Assert.True(Signal.LargestStep(seam) < 1.5 * Signal.LargestStep(reference), $"the seam steps by {Signal.LargestStep(seam):F4}");
    }

    [Fact]
    public void A_spoilt_packet_is_bridged_by_the_decoder_in_its_20_ms_and_told_once()
    {
        var loop = Loop();
        var bytes = MusicFile.Encode(loop);
        // Reads from a copy, because `bytes` is changed below and a streamed clip is decoded only
        // as it plays.
        var clean = OpusPack.Read("mus_test", bytes.ToArray())!;
        // The first byte of the 60th packet spoilt, every length left as it was.
        var at = OpusPack.HeaderBytes;
        for (var i = 0; i < 60; i++)
        {
            // A packet is a two-byte length, low byte first, then its body: 0x2C 0x01 means 300
            // bytes, so `at` moves on by 302.
            at += 2 + (bytes[at] | bytes[at + 1] << 8);
        }
        bytes[at + 2] = 0xFF;
        var spoilt = OpusPack.Read("mus_test", bytes)!;

        var mixer = new VoiceMixer();
        mixer.Play(spoilt, loop: false);
        var heard = mixer.Render(spoilt.Frames);
        var fault = mixer.TakeFault();
        // Taking the fault clears it, so a second take must find nothing.
        Assert.Null(mixer.TakeFault());
        Assert.Contains("1 damaged packet", fault, StringComparison.Ordinal);
        Assert.Contains("bridged", fault, StringComparison.Ordinal);
        var reference = new VoiceMixer();
        reference.Play(clean, loop: false);
        var whole = reference.Render(clean.Frames);

        // Only the packet and the few after it, while the decoder finds its way back, differ from the clean track;
        // the bridge keeps the level and makes no step.
        Assert.Equal(clean.Frames, heard.Length);
        var differ = Enumerable.Range(0, heard.Length).Where(i => Math.Abs(heard[i] - whole[i]) > 1e-3f).ToArray();
        Assert.InRange(differ[^1] - differ[0], OpusPack.PacketFrames / 2, 12 * OpusPack.PacketFrames);
        var bridged = heard.AsSpan(differ[0], differ[^1] - differ[0]);
        Assert.Equal(RmsDb(whole.AsSpan(differ[0], bridged.Length)), RmsDb(bridged), 2.0);
        Assert.True(Signal.LargestStep(bridged) < 1.5 * Signal.LargestStep(whole), $"the bridge steps by {Signal.LargestStep(bridged):F4}");
    }

    [Fact]
    public void The_loop_resampler_keeps_a_tone_and_its_loop_going_there_and_back()
    {
        var n = Mix.Rate;
        var tone = Enumerable.Range(0, n).Select(i => (float)Math.Sin(2 * Math.PI * 1000 * i / n)).ToArray();
        var up = LoopResampler.Resample(tone, OpusPack.Rate);
        // Worked out directly at the new rate, so the way up is judged alone before the way back.
        // 70 dB leaves a ten-millionth of the energy as error.
        var exact = Enumerable.Range(0, OpusPack.Rate).Select(i => (float)Math.Sin(2 * Math.PI * 1000 * i / OpusPack.Rate)).ToArray();
        Assert.True(SnrDb(exact, up) > 70);
        Assert.True(SnrDb(tone, LoopResampler.Resample(up, n)) > 70);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    [InlineData(200)]
    public void A_truncated_or_foreign_file_is_not_music(int keep)
    {
        var bytes = MusicFile.Encode(Loop()[..4410]);
        // The whole file must be accepted first, or the nulls below would prove nothing about the
        // cut or the changed first byte.
        Assert.NotNull(OpusPack.Read("mus_test", bytes));
        Assert.Null(OpusPack.Read("mus_test", bytes[..keep]));
        bytes[0] = (byte)'R';
        Assert.Null(OpusPack.Read("mus_test", bytes));
    }
}
