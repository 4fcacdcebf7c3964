using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match.Tests;

/// <summary>The booted game with an empty match interface, for the overlays that need no match behind them.</summary>
public sealed class OverlayGame : IDisposable
{
    public OverlayGame()
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        Runner = new HeadlessRunner();
        GameManager.Ensure();
        Runner.Step();
        Ui = UIManager.Create("MatchUI");
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public UIManager Ui { get; }

    public SettingsManager Settings => ServiceLocator.Settings!;

    public void Dispose()
    {
        Ui.Node.Destroy();
        Runner.Dispose();
    }
}
