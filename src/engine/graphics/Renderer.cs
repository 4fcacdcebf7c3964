namespace Larkspire.Engine;

/// <summary>A component drawn in the world by the cameras whose mask holds its node's layer, in sorting order.</summary>
public abstract class Renderer : Component
{
    /// <summary>Higher draws in front; equal orders draw in the order the renderers were created.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws in world units; the context's view is the camera's.</summary>
    protected internal abstract void Draw(DrawContext ctx);
}
