namespace Larkspire.Engine.Ui;

/// <summary>Sizes its element to its preferred size on the axes it is asked to, so a box hugs what it holds.</summary>
public sealed class ContentFit : UiComponent
{
    private bool _width, _height;

    public bool FitWidth { get => _width; set { _width = value; Element.MarkDirty(); } }

    public bool FitHeight { get => _height; set { _height = value; Element.MarkDirty(); } }

    internal bool Fits(int axis) => axis == 0 ? _width : _height;

    private protected override void Attach(UiElement element, bool on)
    {
        if (on) element.Fit = this;
        else if (element.Fit == this) element.Fit = null;
    }
}
