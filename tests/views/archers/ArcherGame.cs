using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

/// <summary>The baked game content without a window, with a world node to stand archers on.</summary>
public sealed class ArcherGame : IDisposable
{
    public ArcherGame(string? contentRoot = null)
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        ArcherEffects.Pool = null;
        Runner = new HeadlessRunner(contentRoot);
        World = new Node("World", Runner.Loop);
    }

    public HeadlessRunner Runner { get; }

    public Node World { get; }

    public ArcherView Archer(string look = "ranger", float facing = 1, int baseOrder = 200) =>
        ArcherView.Create(World, look, facing, baseOrder);

    public ArcherGame Run(double seconds)
    {
        Runner.Run(seconds);
        return this;
    }

    public ArcherGame Step()
    {
        Runner.Step();
        return this;
    }

    public void Dispose()
    {
        ArcherEffects.Pool = null;
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        Runner.Dispose();
    }
}
