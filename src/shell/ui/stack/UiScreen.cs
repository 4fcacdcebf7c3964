using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A full screen of the interface, shown on its manager's stack; covered screens wait for the way back.</summary>
public abstract class UiScreen
{
    public UIManager? Ui { get; internal set; }

    public UiElement? Root { get; internal set; }

    /// <summary>None means the screen has no header bar.</summary>
    public virtual string? Title => null;

    public virtual string? Subtitle => null;

    public virtual bool ShowCoins => true;

    /// <summary>None paints the palette's gradient.</summary>
    public virtual Texture? Background => null;

    /// <summary>Hides the manager's background while this screen is on top.</summary>
    public virtual bool SeeThrough => false;

    public abstract void Build(UiElement root);

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    /// <summary>True when the screen handled the back action itself.</summary>
    public virtual bool OnBack() => false;

    public virtual void Tick(float dt)
    {
    }
}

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
