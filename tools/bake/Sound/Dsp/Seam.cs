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
}
