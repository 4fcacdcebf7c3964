/*
 * Turns one variation of a recipe into finished samples. Render lists the strikes, sizes one mix
 * to hold the last of them to end plus the room's tail, and plays them all into it. The room goes
 * on before the mastering, and the level is balanced only once the clip has its final cut, either
 * cross-faded into a loop or trimmed as a one-shot.
 */
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Recipes;

/// <summary>Plays a recipe's layers into a clip: one-shots end at silence, loops run on without a seam.</summary>
public static class EffectRenderer
{
    /// <summary>Seconds over which a loop's end fades into its start.</summary>
    private const double LoopFade = 0.3;

    /// <summary>The pitch factors of the variations: the first as written, then a little lower and higher.</summary>
    public static double PitchOf(Recipe recipe, int variation) => variation switch
    {
        0 => 1,
        1 => 1 - recipe.Vary,
        _ => 1 + recipe.Vary,
    };

    public static float[] Render(Recipe recipe, int variation)
    {
        var rng = Rng.For($"{recipe.Id}/{variation}");
        var pitch = PitchOf(recipe, variation);
        // A 2 s loop holds its notes for 2.35 s, so they still sound through the 0.3 s that
        // CrossFade folds into the start.
        var held = recipe.Loop > 0 ? recipe.Loop + LoopFade + 0.05 : 0;
        var strikes = Strikes(recipe, pitch, held);
        var length = 0.0;
        foreach (var (layer, note) in strikes)
        {
            length = Math.Max(length, note.Start + layer.Instrument.Duration(note));
        }
        var mix = new Mix(Mix.ToSamples(length + (recipe.RoomMix > 0 ? Room.Tail(recipe.RoomSize) : 0.02)));
        for (var i = 0; i < strikes.Count; i++)
        {
            strikes[i].Layer.Instrument.Play(mix, strikes[i].Note, rng.Fork(i));
        }
        Room.Apply(mix.Samples, recipe.RoomSize, recipe.RoomMix);
        var samples = mix.Samples;
        Master.RemoveDc(samples);
        if (recipe.Loop > 0)
        {
            samples = Seam.StartQuiet(Seam.CrossFade(samples, Mix.ToSamples(recipe.Loop), Mix.ToSamples(LoopFade)));
        }
        else
        {
            samples = Master.Trim(samples);
        }
        Master.Balance(samples, recipe.Level, wholeClip: recipe.Loop > 0);
        if (recipe.Loop == 0)
        {
            Master.Centre(samples);
        }
        return samples;
    }

    private static List<(Layer Layer, Note Note)> Strikes(Recipe recipe, double pitch, double held)
    {
        var strikes = new List<(Layer, Note)>();
        foreach (var layer in recipe.Layers)
        {
            double drift = 1, fade = 1;
            for (var k = 0; k < layer.Repeat; k++)
            {
                var hz = layer.Instrument.DefaultHz * pitch * drift;
                // Drift and fade compound: with a drift of 0.9 the third strike has 0.81 of the
                // first's pitch. The factor also travels apart from hz, because an instrument with
                // a DefaultHz of 0, such as Shaker, gets no pitch from hz.
                strikes.Add((layer, new Note(layer.At + k * layer.Every, hz, held, layer.Gain * fade, pitch * drift)));
                drift *= layer.Drift;
                fade *= layer.Fade;
            }
        }
        return strikes;
    }
}
