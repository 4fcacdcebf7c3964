using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>A look's pieces as pictures with their joints, and what the painter needs of its rig.</summary>
public sealed class RigPicture(RigSettings settings, IReadOnlyDictionary<string, PieceImage> pieces) : IDisposable
{
    public RigSettings Settings { get; } = settings;

    public IReadOnlyDictionary<string, PieceImage> Pieces { get; } = pieces;

    /// <summary>The picture drawn for a part of the skeleton: the limbs share one piece front and back.</summary>
    public PieceImage? For(RigPart part, RigExpression expression)
    {
        var name = part switch
        {
            RigPart.UpperArmBack or RigPart.UpperArmFront => "upper_arm",
            RigPart.ForearmBack or RigPart.ForearmFront => "forearm",
            RigPart.HandBack or RigPart.HandFront => "hand",
            RigPart.UpperLegBack or RigPart.UpperLegFront => "upper_leg",
            RigPart.LowerLegBack or RigPart.LowerLegFront => "lower_leg",
            RigPart.FootBack or RigPart.FootFront => "foot",
            RigPart.Head => "head_" + expression.ToString().ToLowerInvariant(),
            _ => part.ToString().ToLowerInvariant(),
        };
        return Pieces.GetValueOrDefault(name) ?? (part == RigPart.Head ? Pieces.GetValueOrDefault("head_normal") : null);
    }

    public void Dispose()
    {
        foreach (var piece in Pieces.Values)
        {
            piece.Dispose();
        }
    }

    /// <summary>Cuts the pieces back out of a baked sheet.</summary>
    public static RigPicture FromSheet(RigSettings settings, SKBitmap sheet, IEnumerable<(string Name, SKRectI Cell, float Px, float Py)> cells)
    {
        var pieces = new Dictionary<string, PieceImage>();
        foreach (var (name, cell, px, py) in cells)
        {
            using var view = new SKBitmap();
            sheet.ExtractSubset(view, cell);
            pieces[name] = new PieceImage(name, view.Copy(), px, py);
        }
        return new RigPicture(settings, pieces);
    }
}
