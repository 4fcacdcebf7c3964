/*
 * Copies text, size and enabled state from a front label to a back one in LateUpdate, one way
 * only, so values set directly on the back label are overwritten. Bind supplies the pair; before
 * that, or once either label is destroyed, nothing is copied.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Keeps a title's shadow copy showing what its front text shows.</summary>
public sealed class ShadowTextSync : Component
{
    private UiLabel? _front;
    private UiLabel? _back;

    public void Bind(UiLabel front, UiLabel back)
    {
        _front = front;
        _back = back;
    }

    protected override void LateUpdate()
    {
        if (_front is not { IsDestroyed: false } front || _back is not { IsDestroyed: false } back)
        {
            return;
        }
        if (!string.Equals(front.Text, back.Text, StringComparison.Ordinal))
        {
            back.Text = front.Text;
        }
        if (front.Size != back.Size)
        {
            back.Size = front.Size;
        }
        if (front.Enabled != back.Enabled)
        {
            back.Enabled = front.Enabled;
        }
    }
}
