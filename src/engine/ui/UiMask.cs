namespace Larkspire.Engine.Ui;

/// <summary>The shape a mask clips to.</summary>
public enum MaskShape { Rectangle, Ellipse, Rounded }

/// <summary>Clips the element's children, smoothly, to its rectangle or a shape inside it; the pointer is clipped too.</summary>
public sealed class UiMask : UiComponent
{
    public MaskShape Shape { get; set; }

    /// <summary>The corner radius of a rounded mask, in canvas units.</summary>
    public float Radius { get; set; }

    internal bool Hit(UiElement element, System.Numerics.Vector2 local)
    {
        var r = element.Rect;
        if (!r.Contains(local)) return false;
        switch (Shape)
        {
            case MaskShape.Ellipse:
                var d = (local - r.Center) / (r.Size / 2);
                return d.LengthSquared() <= 1;
            case MaskShape.Rounded:
                var radius = Math.Min(Radius, Math.Min(r.Width, r.Height) / 2);
                var dx = Math.Max(0, Math.Abs(local.X - r.Center.X) - (r.Width / 2 - radius));
                var dy = Math.Max(0, Math.Abs(local.Y - r.Center.Y) - (r.Height / 2 - radius));
                return dx * dx + dy * dy <= radius * radius;
            default:
                return true;
        }
    }

    internal SmoothClip.Scope Push(DrawContext ctx, UiElement element) => Shape switch
    {
        MaskShape.Ellipse => SmoothClip.Ellipse(ctx, element.Node.WorldMatrix, element.Rect),
        MaskShape.Rounded => SmoothClip.Rounded(ctx, element.Node.WorldMatrix, element.Rect, Radius),
        _ => SmoothClip.Rect(ctx, element.Node.WorldMatrix, element.Rect),
    };

    private protected override void Attach(UiElement element, bool on)
    {
        if (on) element.Mask = this;
        else if (element.Mask == this) element.Mask = null;
    }
}
