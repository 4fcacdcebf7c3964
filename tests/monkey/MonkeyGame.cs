using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Monkey.Tests;

/// <summary>The whole game booted from the splash as the desktop boots it, on the harness's stepped clock.</summary>
public sealed class MonkeyGame : IDisposable
{
    public MonkeyGame()
    {
        GameScenes.Reset();
        Runner = new HeadlessRunner();
        (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (844, 390);
        GameScenes.Start(Runner.Loop);
    }

    public HeadlessRunner Runner { get; }

    public GameLoop Loop => Runner.Loop;

    /// <summary>The match being played, when the match scene is the open one.</summary>
    public MatchSceneRoot? Match => MatchSceneRoot.Current is { IsLive: true } root && root.Loop == Loop ? root : null;

    public HomeSceneRoot? Home => Loop.Scenes.Active.Roots.Select(r => r.Get<HomeSceneRoot>()).FirstOrDefault(r => r is not null);

    /// <summary>The home screen itself, with no dialog over it and nothing on its way in or out.</summary>
    public bool AtHomeScreen => Home?.Ui is { Current: HomeScreen, HasModal: false };

    public void Dispose()
    {
        try
        {
            Loop.NotifyQuit();
        }
        finally
        {
            Runner.Dispose();
            GameScenes.Reset();
        }
    }
}
