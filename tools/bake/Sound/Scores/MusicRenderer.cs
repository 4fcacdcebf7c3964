using Larkspire.Bake.Sound.Dsp;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>Plays a score into a clip: a track loops with its tails wrapped round; a sting rings out to silence.</summary>
public static class MusicRenderer
{
    /// <summary>Seconds rendered past a track's end, for the notes and the room still ringing there.</summary>
    private const double Tail = 5;

    public static float[] Render(Score score)
    {
        var rng = Rng.For(score.Id);
        var notes = Arranger.Notes(score, rng);
        var mix = new Mix(Mix.ToSamples(score.Seconds + Tail));
        for (var i = 0; i < notes.Count; i++)
        {
            var (voice, note) = notes[i];
            voice.Instrument.Play(mix, note, rng.Fork(i));
        }
        Room.Apply(mix.Samples, score.RoomSize, score.RoomMix);
        var samples = mix.Samples;
        Master.RemoveDc(samples);
        samples = score.Loops ? Seam.WrapTail(samples, Mix.ToSamples(score.Seconds)) : Master.Trim(samples);
        Master.Balance(samples, score.Level, wholeClip: score.Loops);
        return samples;
    }
}
