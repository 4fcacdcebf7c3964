namespace Larkspire.Engine.Ui;

/// <summary>Multiplies the opacity of its element and everything below it.</summary>
public sealed class FadeGroup : UiComponent
{
    private float _alpha = 1;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }

    /// <summary>Off lets the pointer pass through everything below the group.</summary>
    public bool BlocksPointer { get; set; } = true;

    private protected override void Attach(UiElement element, bool on)
    {
        if (on) element.Fade = this;
        else if (element.Fade == this) element.Fade = null;
    }
}
