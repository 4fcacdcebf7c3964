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
        ResetStatics();
        Runner = new HeadlessRunner(dataFolder: dataFolder);
        (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (width, height);
        var loop = Runner.Loop;
        loop.Scenes.Register(SceneNames.Boot, _ => new Node("BootRoot", loop).Add<BootSceneRoot>());
        HomeSceneRoot.Register(loop);
        MatchSceneRoot.Register(loop);
        loop.Scenes.Load(SceneNames.Boot);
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
            ResetStatics();
        }
    }

    private static void ResetStatics()
    {
        ShellStatics.ResetAll();
        HomeSceneRoot.ResetStatics();
        MatchSceneRoot.ResetStatics();
        ArtLibrary.ResetRigs();
    }
}
