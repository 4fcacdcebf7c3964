/*
 * Lets a test open the menus, click through them and read the resulting screen. The constructor
 * clears process-wide state, registers the scenes and boots; Start then shapes the profile and
 * loads the home scene, and AtHome also waits out the splash. Click, Back and Run advance the game
 * and return the same object, so calls chain.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Screens.Tests;

/// <summary>The real menus on the baked content without a window: booted, a profile shaped by the test, the home scene open.</summary>
public sealed class MenuGame : IDisposable
{
    private MenuGame(int width, int height)
    {
        // The statics outlive a single game, so they are cleared before the runner exists;
        // otherwise this boot would meet the services of an earlier test.
        ShellStatics.ResetAll();
        HomeSceneRoot.ResetStatics();
        ArtLibrary.ResetRigs();
        Runner = new HeadlessRunner();
        (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (width, height);
        Runner.Loop.Scenes.Register(SceneNames.Boot, _ => new Node("BootRoot", Runner.Loop).Add<BootSceneRoot>());
        HomeSceneRoot.Register(Runner.Loop);
        // An empty root is enough for the match scene: the menus can load it by name without a
        // match being built.
        Runner.Loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot", Runner.Loop));
        GameManager.Ensure();
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public Profile Profile => ServiceLocator.Profile!;

    public SaveData Save => Profile.Data;

    /// <summary>
    /// Looked up afresh on each call, and it throws unless the active scene holds a HomeSceneRoot.
    /// </summary>
    public UIManager Ui => Runner.Loop.Scenes.Active.Roots.Select(r => r.Get<HomeSceneRoot>()).First(r => r is not null)!.Ui!;

    public UiScreen Screen => Ui.Current!;

    /// <summary>The splash, then (for a player who has played) the home screen.</summary>
    public static MenuGame Start(Action<Profile>? shape = null, int width = 844, int height = 390)
    {
        var game = new MenuGame(width, height);
        // The profile is shaped before the home scene loads, because that scene picks its first
        // screen from it.
        shape?.Invoke(game.Profile);
        game.Runner.Loop.Scenes.Load(SceneNames.Home);
        game.Runner.Step();
        return game;
    }

    /// <summary>Straight to the home screen of a player who has finished the tutorial.</summary>
    public static MenuGame AtHome(Action<Profile>? shape = null, int width = 844, int height = 390)
    {
        var game = Start(p =>
        {
            // Set before the caller's own shaping, which can therefore still override it.
            p.Data.TutorialDone = true;
            shape?.Invoke(p);
        }, width, height);
        game.Runner.Run(2.1);
        return game;
    }

    public MenuGame Click(string name)
    {
        Runner.Click(name);
        Runner.Run(0.35);
        return this;
    }

    public MenuGame Back()
    {
        Runner.PressBack();
        Runner.Run(0.35);
        return this;
    }

    public MenuGame Run(double seconds)
    {
        Runner.Run(seconds);
        return this;
    }

    public T At<T>()
        where T : UiScreen => Assert.IsType<T>(Screen);

    public void Dispose()
    {
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        HomeSceneRoot.ResetStatics();
        Runner.Dispose();
    }
}
