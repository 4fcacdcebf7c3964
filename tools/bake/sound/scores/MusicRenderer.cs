using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>Plays a score into a clip: a track loops with its tails wrapped round; a sting rings out to silence.</summary>
public static class MusicRenderer
{
    /// <summary>Seconds rendered past a track's end, for the notes and the room still ringing there.</summary>
    private const double Tail = 4;

    public static float[] Render(Score score)
    {
        var rng = Rng.For(score.Id);
        var notes = Arranger.Notes(score, rng);
        var length = Mix.ToSamples(score.Seconds + Tail);
        // Each voice renders on its own, with its notes' noise drawn up front, and the voices are summed in a
        // fixed order: the same bytes whatever the threads do.
        var seeds = notes.Select((_, i) => rng.Fork(i)).ToArray();
        var voices = notes.Select(n => n.Voice).Distinct().ToArray();
        var parts = new Mix[voices.Length];
        Parallel.For(0, voices.Length, v =>
        {
            parts[v] = new Mix(length);
            for (var i = 0; i < notes.Count; i++)
            {
                if (notes[i].Voice == voices[v])
                {
                    voices[v].Instrument.Play(parts[v], notes[i].Note, seeds[i]);
                }
            }
        });
        var samples = parts[0].Samples;
        foreach (var part in parts.Skip(1))
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += part.Samples[i];
            }
        }
        Room.Apply(samples, score.RoomSize, score.RoomMix);
        Master.RemoveDc(samples);
        samples = score.Loops ? Seam.WrapTail(samples, Mix.ToSamples(score.Seconds)) : Master.Trim(samples);
        Master.Balance(samples, score.Level, wholeClip: score.Loops);
        if (!score.Loops)
        {
            Master.Centre(samples);
        }
        return samples;
    }
}
