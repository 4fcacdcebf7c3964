using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A box opened over everything on a dim layer; any number may be open at once.</summary>
public abstract class UiModal
{
    private static readonly Color DefaultDim = Color.FromBytes(20, 16, 50, 140);

    public UIManager? Ui { get; internal set; }

    public UiElement? Root { get; internal set; }

    public virtual Color Dim => DefaultDim;

    public virtual bool TapOutsideCloses => true;

    public abstract void Build(UiElement root);

    /// <summary>False lets the manager close the modal on the back action.</summary>
    public virtual bool OnBack() => false;

    public virtual void OnClose()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public void Close() => Ui?.CloseModal(this);
}
