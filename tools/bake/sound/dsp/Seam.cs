namespace Larkspire.Bake.Sound.Dsp;

/// <summary>Turns a rendering into a clip that loops without a seam.</summary>
public static class Seam
{
    /// <summary>
    /// For a score: everything that rings past the loop's end (notes and room) is added onto its start, which is
    /// exactly what the ear hears when the loop plays again.
    /// </summary>
    public static float[] WrapTail(float[] rendered, int loop)
    {
        var clip = rendered[..loop];
        for (var i = loop; i < rendered.Length; i++)
        {
            clip[(i - loop) % loop] += rendered[i];
        }
        return clip;
    }

    /// <summary>
    /// For a steady texture: the clip starts a fade's length in, and its end fades into the rendering's start
    /// with equal power, so the last sample runs straight on into the first.
    /// </summary>
    public static float[] CrossFade(float[] rendered, int loop, int fade)
    {
        var clip = new float[loop];
        for (var i = 0; i < loop; i++)
        {
            clip[i] = rendered[i + fade];
        }
        for (var j = 0; j < fade; j++)
        {
            var angle = 0.5 * Math.PI * j / fade;
            var i = loop - fade + j;
            clip[i] = (float)(rendered[i + fade] * Math.Cos(angle) + rendered[j] * Math.Sin(angle));
        }
        return clip;
    }

    /// <summary>
    /// Turns a loop round so it starts at a zero crossing in its quietest moment: it still loops the same, and when it
    /// is played once instead of looped it neither clicks on nor stops on a loud sample.
    /// </summary>
    public static float[] StartQuiet(float[] loop)
    {
        var n = loop.Length;
        var window = Mix.ToSamples(0.02);
        double energy = 0;
        for (var i = 0; i < window; i++)
        {
            energy += (double)loop[i] * loop[i];
        }
        double quietest = energy;
        var at = 0;
        for (var i = 0; i < n; i++)
        {
            // The window centred on i, moving round the loop one sample at a time.
            var enter = loop[(i + window) % n];
            var leave = loop[i];
            energy += (double)enter * enter - (double)leave * leave;
            if (energy < quietest)
            {
                quietest = energy;
                at = (i + 1 + window / 2) % n;
            }
        }
        var start = at;
        for (var k = 0; k < window; k++)
        {
            var i = (at + k) % n;
            if (loop[(i + n - 1) % n] <= 0 && loop[i] > 0)
            {
                start = i;
                break;
            }
        }
        var turned = new float[n];
        for (var i = 0; i < n; i++)
        {
            turned[i] = loop[(start + i) % n];
        }
        return turned;
    }
}
