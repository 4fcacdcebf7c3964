using Larkspire.Engine;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match;

/// <summary>The game's three scenes (boot, home and match) on a loop, from a clean process-wide state.</summary>
public static class GameScenes
{
    /// <summary>Forgets every process-wide service and cache, registers the scenes and opens the boot scene.</summary>
    public static void Start(GameLoop loop)
    {
        Reset();
        loop.Scenes.Register(SceneNames.Boot, _ => new Node("BootRoot", loop).Add<BootSceneRoot>());
        HomeSceneRoot.Register(loop);
        MatchSceneRoot.Register(loop);
        loop.Scenes.Load(SceneNames.Boot);
    }

    /// <summary>The process-wide state back to a fresh start: what a new process would find.</summary>
    public static void Reset()
    {
        ShellStatics.ResetAll();
        HomeSceneRoot.ResetStatics();
        MatchSceneRoot.ResetStatics();
        ArtLibrary.ResetRigs();
    }
}
