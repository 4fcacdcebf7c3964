/*
 * Isolates one named piece of a look's SVG, draws it in a fixed box around its joint and crops it
 * to its ink. Render works on a copy of the document, lets Trim.Ink find the crop, then shifts the
 * joint into the cropped image's pixels.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Larkspire.Bake.Characters;

/// <summary>Renders the pieces of a look one at a time, each around its own joint, trimmed tight with a clear margin.</summary>
public static class PieceRenderer
{
    // Every piece must lie inside this box of rig units around its joint.
    private const float Left = -240, Top = -300, Width = 480, Height = 520;
    /// <summary>Clear pixels kept round each piece's ink.</summary>
    public const int Margin = 2;

    public static PieceImage? Render(LookSource look, string piece, float pixelsPerUnit)
    {
        // Removing the other pieces changes the tree, so a copy keeps the look's document whole
        // for the next call.
        var doc = new XDocument(look.Document);
        foreach (var (name, element) in LookSource.PieceElements(doc))
        {
            if (name != piece)
            {
                element.Remove();
            }
        }
        var root = doc.Root!;
        root.SetAttributeValue("viewBox", $"{Left} {Top} {Width} {Height}");
        root.SetAttributeValue("width", Width);
        root.SetAttributeValue("height", Height);

        using var svg = new SKSvg();
        var picture = svg.FromSvg(doc.ToString(SaveOptions.DisableFormatting))
            ?? throw new BakeException(look.File, $"piece \"{piece}\" could not be drawn");
        var w = (int)MathF.Ceiling(Width * pixelsPerUnit);
        var h = (int)MathF.Ceiling(Height * pixelsPerUnit);
        using var full = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixelsPerUnit);
            canvas.DrawPicture(picture);
        }
        var ink = Trim.Ink(full);
        if (ink.IsEmpty)
        {
            return null;
        }
        // Ink on the border may have been cut off by the box, so it is refused rather than baked
        // clipped.
        if (ink.Left == 0 || ink.Top == 0 || ink.Right == w || ink.Bottom == h)
        {
            throw new BakeException(look.File, $"piece \"{piece}\" reaches past {Width}x{Height} units around its joint");
        }
        var cell = new SKRectI(ink.Left - Margin, ink.Top - Margin, ink.Right + Margin, ink.Bottom + Margin);
        var trimmed = new SKBitmap(new SKImageInfo(cell.Width, cell.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        full.ExtractSubset(trimmed, cell);
        // ExtractSubset shares pixels with the full bitmap, which is disposed on return; the copy
        // owns its own.
        var copy = trimmed.Copy();
        trimmed.Dispose();
        // The joint is rig point (0, 0), so at 2 pixels a unit it lies at (480, 600); a cell
        // starting at (400, 500) makes the pivot (80, 100).
        return new PieceImage(piece, copy, -Left * pixelsPerUnit - cell.Left, -Top * pixelsPerUnit - cell.Top);
    }
}
