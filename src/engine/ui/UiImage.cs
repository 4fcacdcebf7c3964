using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched over the rectangle (or fitted inside it when the aspect is kept).</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, shrinking in proportion when the box is smaller than they are.</summary>
    Sliced,

    /// <summary>Repeated at its own size.</summary>
    Tiled,

    /// <summary>Shown up to a share of a full turn around its centre.</summary>
    Radial,
}

/// <summary>Where a radial fill starts.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }

/// <summary>A sprite drawn over an element's rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    private float _fill = 1;

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Keeps the sprite's shape, fitted and centred in the rectangle (simple and radial modes).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The shown share of a radial fill, 0 to 1.</summary>
    public float Fill { get => _fill; set => _fill = Math.Clamp(value, 0, 1); }

    public FillOrigin Origin { get; set; } = FillOrigin.Top;

    public bool Clockwise { get; set; } = true;

    internal override void Draw(DrawContext ctx, UiElement element)
    {
        if (Sprite is null || Color.A <= 0) return;
        var model = element.Node.WorldMatrix;
        var rect = element.Rect;
        // Slice borders and tiles keep the sprite's own pixel size in canvas units.
        var unitsPerPixel = Canvas.ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        switch (Mode)
        {
            case ImageMode.Sliced:
                ctx.Sliced(Sprite, model, rect, unitsPerPixel, Color);
                break;
            case ImageMode.Tiled:
                ctx.Tiled(Sprite, model, rect, unitsPerPixel, Color);
                break;
            case ImageMode.Radial:
                DrawRadial(ctx, model, Fitted(rect));
                break;
            default:
                ctx.Image(Sprite, model, Fitted(rect), Color);
                break;
        }
    }

    private Rect Fitted(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Height <= 0 || rect.Height <= 0) return rect;
        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        var w = Math.Min(rect.Width, rect.Height * aspect);
        var h = w / aspect;
        return new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }

    private void DrawRadial(DrawContext ctx, in Matrix3x2 model, Rect rect)
    {
        if (_fill <= 0) return;
        if (_fill >= 1)
        {
            ctx.Image(Sprite!, model, rect, Color);
            return;
        }
        var start = Origin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        var direction = Clockwise ? -1f : 1f;
        var sweep = 360 * _fill;
        var radius = MathF.Max(rect.Width, rect.Height);
        // Each part is at most half a turn, so it is the overlap of two half-planes.
        if (sweep > 180)
        {
            using (SmoothClip.Wedge(ctx, model, rect.Center, radius, start, direction * 180))
                ctx.Image(Sprite!, model, rect, Color);
            start += direction * 180;
            sweep -= 180;
        }
        using (SmoothClip.Wedge(ctx, model, rect.Center, radius, start, direction * sweep))
            ctx.Image(Sprite!, model, rect, Color);
    }
}
