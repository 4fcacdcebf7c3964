using Larkspire.Engine;

namespace Larkspire.Match;

/// <summary>Runs the HUD's drag-bound parts after the frame's input, so a release hides the readout in the frame it happens.</summary>
public sealed class HudLate : Component
{
    private Action? _late;

    public static void Attach(Node node, Action late) => (node.Get<HudLate>() ?? node.Add<HudLate>())._late = late;

    protected override void LateUpdate() => _late?.Invoke();
}
