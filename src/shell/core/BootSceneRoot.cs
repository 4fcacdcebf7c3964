using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The boot scene's root: makes sure the services exist, then opens the home scene.</summary>
public sealed class BootSceneRoot : Component
{
    protected override void Start()
    {
        GameManager.Ensure();
        Loop.Scenes.Load(SceneNames.Home);
    }
}
