namespace Larkspire.Shell;

/// <summary>The names the scenes are registered under.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Home = "Home";
    public const string Match = "Match";
}
