using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Playthrough.Tests;

/// <summary>
/// One start of the game as the desktop starts it, from the splash, on a data folder that outlives it, so that the
/// next start finds what this one saved.
/// </summary>
public sealed class BootedGame : IDisposable
{
    private bool _ended;

    public BootedGame(string dataFolder, int width = 1266, int height = 585)
    {
        GameScenes.Reset();
        Runner = new HeadlessRunner(dataFolder: dataFolder);
        (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (width, height);
        GameScenes.Start(Runner.Loop);
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public GameLoop Loop => Runner.Loop;

    public Profile Profile => ServiceLocator.Profile!;

    /// <summary>The match being played, when the match scene is the open one.</summary>
    public MatchSceneRoot? Match => MatchSceneRoot.Current is { IsLive: true } root && root.Loop == Loop ? root : null;

    public HomeSceneRoot? Home => Loop.Scenes.Active.Roots.Select(r => r.Get<HomeSceneRoot>()).FirstOrDefault(r => r is not null);

    /// <summary>The menus' stack, when the home scene is open.</summary>
    public UIManager? Menus => Home?.Ui;

    /// <summary>Everything the log said that a player's session should never say.</summary>
    public IEnumerable<string> Complaints => Runner.Platform.Log.Warnings.Concat(Runner.Platform.Log.Errors);

    /// <summary>Ends the game the way the window's close button does: the quit notice, which writes the save.</summary>
    public void Quit()
    {
        _ended = true;
        Loop.NotifyQuit();
    }

    public void Dispose()
    {
        try
        {
            if (!_ended)
            {
                Loop.NotifyQuit();
            }
        }
        finally
        {
            Runner.Dispose();
            GameScenes.Reset();
        }
    }
}
