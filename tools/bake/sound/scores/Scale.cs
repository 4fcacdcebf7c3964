using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Scores;

/// <summary>The key of a score; every written note and chord tone must belong to it, so a tune cannot stray.</summary>
public sealed record Scale(int Tonic, bool Minor)
{
    // The minor key admits its raised seventh, as the leading note of its dominant chord.
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10, 11];

    public static Scale Parse(string tonic, string mode, string where)
    {
        if (!Pitch.TryClass(tonic, out var pc, out var used) || used != tonic.Length || mode is not ("major" or "minor"))
        {
            throw new BakeException(where, $"'{tonic} {mode}' is not a key (like 'key D mode major')");
        }
        return new Scale(pc, mode == "minor");
    }

    public bool Holds(int midi) => Array.IndexOf(Minor ? MinorSteps : MajorSteps, ((midi - Tonic) % 12 + 12) % 12) >= 0;
}
