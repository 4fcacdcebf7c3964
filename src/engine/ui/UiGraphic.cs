namespace Larkspire.Engine.Ui;

/// <summary>The one visual of an element: drawn over its parent and under its children, tinted by its colour.</summary>
public abstract class UiGraphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes the pointer where it is drawn (even when fully transparent).</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Draws over the element's rectangle in its own space.</summary>
    internal abstract void Draw(DrawContext ctx, UiElement element);

    /// <summary>Whether a point of the element's space is on the graphic, for hit testing.</summary>
    internal virtual bool Hit(UiElement element, System.Numerics.Vector2 local) => element.Rect.Contains(local);

    private protected override void Attach(UiElement element, bool on)
    {
        if (on) element.Graphic = this;
        else if (element.Graphic == this) element.Graphic = null;
    }
}
