using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A rectangle of a texture with a pivot and a size in units (metres in the world).</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Border border, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    /// <summary>
    /// Cuts a sprite: rect in the texture's pixels from its bottom-left corner, pivot as a fraction of the rect,
    /// border for nine-slice drawing in pixels.
    /// </summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100, Border border = default, string? name = null)
    {
        var x = Math.Clamp(rect.X, 0, texture.Width);
        var y = Math.Clamp(rect.Y, 0, texture.Height);
        var clipped = new Rect(x, y, Math.Clamp(rect.Width, 0, texture.Width - x), Math.Clamp(rect.Height, 0, texture.Height - y));
        var ppu = pixelsPerUnit > 0 && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 100;
        return new Sprite(texture, clipped, pivot, ppu, border, name ?? texture.Name);
    }

    /// <summary>The whole texture with the pivot in its centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, default, name);

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, from its bottom-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The sprite's origin as a fraction of its rect, from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Border Border { get; }

    public string Name { get; set; }

    /// <summary>Width and height in units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool IsDestroyed => Texture.IsDestroyed;

    /// <summary>The drawn rectangle in the sprite's own units, around its pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }
}
