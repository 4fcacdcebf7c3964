using Larkspire.Engine;

namespace Larkspire.Harness;

/// <summary>A game area of a set size with a 60 Hz screen.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; set; } = 1266;

    public int Height { get; set; } = 585;

    public IReadOnlyList<double> RefreshRates { get; set; } = [60.0];

    public int TargetFrameRate { get; set; } = 60;

    public bool KeptLandscape { get; private set; }

    public void KeepLandscape() => KeptLandscape = true;
}
