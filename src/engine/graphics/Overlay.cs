namespace Larkspire.Engine;

/// <summary>
/// A component drawn over the world in screen points (a UI canvas), in sorting order. The loop also hands it the
/// frame's input (topmost first) and asks it to lay out what changed.
/// </summary>
public abstract class Overlay : Component
{
    /// <summary>Higher draws in front and sees the input first; equal orders go by creation.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Called in the input stage, topmost overlay first.</summary>
    protected internal virtual void HandleInput(Input input)
    {
    }

    /// <summary>Called in the layout stage, after the late updates.</summary>
    protected internal virtual void Layout()
    {
    }

    /// <summary>Draws in screen points; the context's view maps them to the target.</summary>
    protected internal abstract void Draw(DrawContext ctx);
}
