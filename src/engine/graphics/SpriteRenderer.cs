using System.Numerics;

namespace Larkspire.Engine;

/// <summary>How a sprite fills its renderer.</summary>
public enum DrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-slice over <see cref="SpriteRenderer.Size"/>: corners keep their size.</summary>
    Sliced,
    /// <summary>Repeated at its own size over <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}

/// <summary>Draws one sprite at its node, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public DrawMode Mode { get; set; }

    /// <summary>The drawn size in units for sliced and tiled modes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The drawn rectangle in the node's space, around the sprite's pivot; empty without a sprite.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }
            if (Mode == DrawMode.Simple)
            {
                return Sprite.Bounds;
            }
            var p = Sprite.Pivot;
            return new Rect(-p.X * Size.X, -p.Y * Size.Y, Size.X, Size.Y);
        }
    }

    protected internal override void Draw(DrawContext ctx)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0)
        {
            return;
        }
        var model = Node.WorldMatrix;
        if (FlipX || FlipY)
        {
            model = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * model;
        }
        var upp = 1f / sprite.PixelsPerUnit;
        switch (Mode)
        {
            case DrawMode.Sliced when !sprite.Border.IsZero:
                ctx.Sliced(sprite, model, LocalBounds, upp, Color);
                break;
            case DrawMode.Tiled:
                ctx.Tiled(sprite, model, LocalBounds, upp, Color);
                break;
            default:
                ctx.Image(sprite, model, LocalBounds, Color);
                break;
        }
    }
}
