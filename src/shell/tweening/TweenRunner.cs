using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>Advances every tween once a frame, on the hidden persistent object "[Tween]".</summary>
public sealed class TweenRunner : Component
{
    protected override void Update() => Tween.Update(Clock.Delta, Clock.RealDelta);

    internal static TweenRunner Create(GameLoop loop)
    {
        var node = new Node("[Tween]", loop);
        node.KeepAcrossScenes();
        return node.Add<TweenRunner>();
    }
}
