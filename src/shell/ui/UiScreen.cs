using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>One screen of a scene's stack: the top one is shown and ticked, covered ones wait hidden for the way back.</summary>
public abstract class UiScreen
{
    public UIManager? Ui { get; internal set; }

    /// <summary>The screen's root element while it exists.</summary>
    public UiElement? Root { get; internal set; }

    /// <summary>None means the screen has no header bar.</summary>
    public virtual string? Title => null;

    public virtual string? Subtitle => null;

    public virtual bool ShowCoins => true;

    /// <summary>None shows the palette's vertical gradient.</summary>
    public virtual Texture? Background => null;

    /// <summary>Hides the manager's background while this screen is on top.</summary>
    public virtual bool SeeThrough => false;

    public abstract void Build(UiElement root);

    /// <summary>Each time the screen has been built or revealed.</summary>
    public virtual void OnShow()
    {
    }

    /// <summary>When the screen is covered or destroyed.</summary>
    public virtual void OnHide()
    {
    }

    /// <summary>True when the screen handled the back action itself.</summary>
    public virtual bool OnBack() => false;

    /// <summary>Every frame while on top, with the real frame time.</summary>
    public virtual void Tick(float dt)
    {
    }
}

/// <summary>A panel over everything on a dim layer; any number can be open at once.</summary>
public abstract class UiModal
{
    private static readonly Color DefaultDim = new(20 / 255f, 16 / 255f, 50 / 255f, 140 / 255f);

    public UIManager? Ui { get; internal set; }

    public UiElement? Root { get; internal set; }

    public virtual Color Dim => DefaultDim;

    public virtual bool TapOutsideCloses => true;

    /// <summary>Builds the modal inside its safe area.</summary>
    public abstract void Build(UiElement root);

    /// <summary>False lets the manager close the modal on the back action.</summary>
    public virtual bool OnBack() => false;

    /// <summary>Once, when the modal is closed.</summary>
    public virtual void OnClose()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public void Close() => Ui?.CloseModal(this);
}
