using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Bench;

/// <summary>The real home scene on a headless runner, for a player shaped by the bench, with no splash and no match.</summary>
internal static class MenuHome
{
    /// <summary>Boots the services, shapes the profile, opens the home screen and lets it settle; returns its UI.</summary>
    public static UIManager Open(HeadlessRunner game, Action<Profile> shape, bool allIdeasSeen, double settle)
    {
        ShellStatics.ResetAll();
        HomeSceneRoot.ResetStatics();
        game.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot", game.Loop).Add<HomeSceneRoot>());
        game.Loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot", game.Loop));
        GameManager.Ensure();
        game.Step();
        var profile = ServiceLocator.Profile!;
        shape(profile);
        if (allIdeasSeen)
        {
            // No idea card opens over the screens being measured.
            foreach (var card in Enum.GetValues<IdeaCard>())
            {
                profile.MarkSeen(card);
            }
        }
        game.Loop.Scenes.Load(SceneNames.Home);
        game.Run(settle);
        return game.Loop.Scenes.Active.Roots.Select(r => r.Get<HomeSceneRoot>()).First(r => r is not null)!.Ui!;
    }
}
