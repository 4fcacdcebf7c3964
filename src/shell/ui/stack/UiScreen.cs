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

    /// <summary>Adds what a toast must not cover, as rectangles in screen points; nothing by default.</summary>
    public virtual void KeepClear(List<Rect> into)
    {
    }
}
