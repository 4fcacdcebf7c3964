using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>The arena's scenery stream: the seed mixed once, then one xorshift32 step a draw.</summary>
internal sealed class SceneryRng(uint seed)
{
    private uint _x = unchecked(seed * 0x9E3779B1u) | 1;

    public uint State => _x;

    public float R() => Xorshift.Unit(ref _x);

    public float Range(float a, float b) => a + (b - a) * R();
}
