namespace Larkspire.Bake.Sound.Dsp;

/// <summary>The mono buffer a clip is rendered into: instruments add, nothing overwrites.</summary>
public sealed class Mix(int length)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = new float[length];

    public int Length => Samples.Length;

    public static int ToSamples(double seconds) => (int)(seconds * Rate + 0.5);

    /// <summary>The samples a sound of the given length may write from a start, clipped to the buffer.</summary>
    public Span<float> From(int start, int count)
    {
        if (start >= Length || count <= 0)
        {
            return [];
        }
        return Samples.AsSpan(start, Math.Min(count, Length - start));
    }
}
