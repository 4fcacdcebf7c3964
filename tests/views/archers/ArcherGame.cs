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
        Runner = new HeadlessRunner(contentRoot);
        World = new Node("World", Runner.Loop);
    }

    public HeadlessRunner Runner { get; }

    public Node World { get; }

    /// <summary>The round's particle pool, as a match has one.</summary>
    public FxSystem Effects() => FxSystem.Create(World);

    /// <summary>Live particles of one sprite at one drawing order.</summary>
    public static int Particles(FxSystem pool, string sprite, int order)
    {
        var n = 0;
        foreach (var child in pool.Node.Children)
        {
            if (child.Get<SpriteRenderer>() is { Enabled: true } p && p.Sprite?.Name == sprite && p.SortingOrder == order)
            {
                n++;
            }
        }
        return n;
    }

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
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        Runner.Dispose();
    }
}
