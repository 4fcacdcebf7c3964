using System.Numerics;
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Ui;

/// <summary>Text drawn in an element's rectangle; it reports its measured size to layouts (minimum 0).</summary>
public sealed class UiLabel : UiGraphic
{
    public TextBlock Block { get; } = new() { Align = TextAlign.Left };

    public string Text
    {
        get => Block.Text;
        set
        {
            if (Block.Text == value) return;
            var (width, height) = (Block.PreferredWidth, Block.PreferredHeight);
            Block.Text = value;
            // Only a change of measured size can move anything else.
            if (Block.PreferredWidth != width || Block.PreferredHeight != height || Block.Wrap) Element.MarkDirty();
        }
    }

    public Font Font { get => Block.Font; set => Change(() => Block.Font = value); }

    public float Size { get => Block.Size; set => Change(() => Block.Size = value); }

    public bool Rich { get => Block.Rich; set => Change(() => Block.Rich = value); }

    public bool Wrap { get => Block.Wrap; set => Change(() => Block.Wrap = value); }

    public float LineSpacing { get => Block.LineSpacing; set => Change(() => Block.LineSpacing = value); }

    public float CharSpacing { get => Block.CharSpacing; set => Change(() => Block.CharSpacing = value); }

    public TextAlign Align { get => Block.Align; set => Block.Align = value; }

    public TextOverflow Overflow { get => Block.Overflow; set => Block.Overflow = value; }

    /// <summary>Shrinks the text to fit its box, down to min x its size, and ends what still overflows with an ellipsis.</summary>
    public void FitBetween(float minScale)
    {
        Block.AutoSize = true;
        Block.MinSize = Block.Size * minScale;
        Block.Overflow = TextOverflow.Ellipsis;
    }

    public float OutlineWidth { get => Block.OutlineWidth; set => Block.OutlineWidth = value; }

    public Color OutlineColor { get => Block.OutlineColor; set => Block.OutlineColor = value; }

    public float PreferredWidth => Block.PreferredWidth;

    public float PreferredHeight => Block.PreferredHeight;

    internal float PreferredHeightFor(float width) => Block.PreferredHeightFor(width);

    /// <summary>Where the drawn glyphs and their outline reach, in the element's own coordinates; empty for no text.</summary>
    public Rect InkRect
    {
        get
        {
            var rect = Element.Rect;
            var (left, top, right, bottom) = Block.InkBox(rect.Width, rect.Height);
            if (right <= left)
            {
                return new Rect(rect.Center.X, rect.Center.Y, 0, 0);
            }
            var pad = OutlineWidth / 4 * Block.ShownSize;
            return new Rect(rect.X + left - pad, rect.YMax - bottom - pad, right - left + 2 * pad, bottom - top + 2 * pad);
        }
    }

    internal override void Draw(DrawContext ctx, UiElement element)
    {
        var rect = element.Rect;
        Block.Arrange(rect.Width, rect.Height);
        if (Block.Text.Length == 0) return;
        Block.Color = Color;
        // Text lays out from the box's top-left corner with y down.
        var m = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(rect.X, rect.YMax) * element.Node.WorldMatrix * ctx.View;
        var canvas = ctx.Direct();
        canvas.Save();
        canvas.Concat(SmoothClip.ToSk(m));
        Block.Draw(canvas, 0, 0, ctx.Opacity);
        canvas.Restore();
    }

    private void Change(Action set)
    {
        set();
        Element.MarkDirty();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        Block.Dispose();
    }
}
