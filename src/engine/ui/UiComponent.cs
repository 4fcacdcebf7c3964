namespace Larkspire.Engine.Ui;

/// <summary>A component that belongs to a UI element: it finds the element on its node, adding one when there is none.</summary>
public abstract class UiComponent : Component
{
    private UiElement? _element;

    public UiElement Element => _element ??= Node.Get<UiElement>() ?? Node.Add<UiElement>();

    protected internal override void Awake()
    {
        Attach(Element, true);
        Element.MarkDirty();
    }

    protected internal override void OnDestroy()
    {
        Attach(Element, false);
        Element.MarkDirty();
    }

    /// <summary>Registers (or removes) this component in the element's slots.</summary>
    private protected abstract void Attach(UiElement element, bool on);
}
