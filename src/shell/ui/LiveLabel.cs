using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A label whose text comes from a function, refreshed after the frame's other work when it changed.</summary>
public sealed class LiveLabel : Component
{
    private Func<string>? _text;
    private UiLabel? _label;

    public void Bind(Func<string> text)
    {
        _text = text;
        _label = Node.Get<UiLabel>();
    }

    protected override void LateUpdate()
    {
        if (_text is null || _label is not { IsDestroyed: false })
        {
            return;
        }
        var text = _text();
        if (!string.Equals(text, _label.Text, StringComparison.Ordinal))
        {
            _label.Text = text;
        }
    }
}
