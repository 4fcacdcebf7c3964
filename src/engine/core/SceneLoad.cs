namespace Larkspire.Engine;

/// <summary>A scene loading in the background; yield it to wait until the new scene has replaced the old.</summary>
public sealed class SceneLoad : Wait
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public bool IsDone { get; internal set; }

    internal override bool Ready(Clock clock) => IsDone;
}
