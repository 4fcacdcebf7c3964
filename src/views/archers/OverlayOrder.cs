using Larkspire.Engine;

namespace Larkspire.Views.Archers;

/// <summary>Draws an overlay sprite just above the body part it hangs on, or above the whole body when it hangs on the root.</summary>
public sealed class OverlayOrder : Component
{
    public int Offset { get; set; } = 1;
}
