using Larkspire.Engine;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>
/// Whether a rig read from the game's files can be drawn: its divisors positive, its measures and scale of a size a
/// body can have, and every part cut from within its sheet. A damaged description gives a reason, not a rig that
/// draws nothing, fills the screen or poisons the pose solver with infinities.
/// </summary>
internal static class RigCheck
{
    // The default torso is 96 rig units and the largest shipped scale is under 2: these leave room and no more.
    private const float MaxMeasure = 1000;
    private const float MaxScale = 10;

    /// <summary>What makes the rig unusable, or none when it is whole.</summary>
    public static string? Flaw(RigAsset rig, Texture sheet)
    {
        if (!InRange(rig.UnitsPerMeter) || !InRange(rig.PxPerMeter))
        {
            return $"its {rig.UnitsPerMeter} units and {rig.PxPerMeter} pixels per metre are out of range";
        }
        if (!(rig.Scale <= MaxScale))
        {
            return $"its scale {rig.Scale} is out of range";
        }
        var d = rig.Dims;
        float[] measures = [d.TW, d.TH, d.UA, d.FA, d.UL, d.LL, d.WUA, d.WFA, d.WUL, d.WLL, d.HR, d.BH, d.BD, d.K];
        if (measures.Any(m => !(Math.Abs(m) <= MaxMeasure)))
        {
            return "a body measure is out of range";
        }
        // The sprite is cut to the sheet, so a rectangle the file set partly outside it shows only here.
        if (rig.Misfit is { } misfit)
        {
            return $"its part {misfit} lies outside its sheet";
        }
        foreach (var (name, part) in rig.Parts)
        {
            if (!RigPartNames.All.Contains(name))
            {
                return $"it has a part {name} that no archer has";
            }
            var r = part.Rect;
            var b = part.Border;
            var inside = r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.XMax <= sheet.Width && r.Y + r.Height <= sheet.Height;
            if (!inside || !(Math.Abs(part.Pivot.X) <= ArtLibrary.PivotReach) || !(Math.Abs(part.Pivot.Y - 0.5f) <= ArtLibrary.PivotReach)
                || b.Left < 0 || b.Bottom < 0 || b.Right < 0 || b.Top < 0 || b.Left + b.Right > r.Width || b.Bottom + b.Top > r.Height)
            {
                return $"its part {name} lies outside its sheet";
            }
        }
        return null;
    }

    private static bool InRange(float v) => v is >= ArtLibrary.MinPixelsPerUnit and <= ArtLibrary.MaxPixelsPerUnit;
}
