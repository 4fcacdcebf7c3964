/*
 * Draws a small row of condition icons for one fighter and redraws it only when something it shows
 * has changed. Build makes the empty row and must come first, as Update and Hide do nothing
 * without it. Update packs the fighter's conditions into a number through Signature, compares it
 * with the last one drawn, and on a difference clears the row and adds the icons afresh.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The icons under a fighter panel: burning, poisoned, a stun to come, a slowed draw, bubble, helmet, multi-arrow, rage.</summary>
public sealed class StatusRow
{
    private static readonly Color GreyBlue = Color.FromBytes(154, 163, 181, 255);

    private UiElement? _row;
    private int _shown = -1;

    internal UiElement? Row => _row;

    /// <summary>One bit per condition, and the fighter's index above them, so a change of either redraws the row.</summary>
    public static int Signature(Fighter f)
    {
        var s = f.Status;
        var bits = (s.IsBurning ? 1 : 0) | (s.IsPoisoned ? 2 : 0) | (s.PendingStunSeconds > 0 ? 4 : 0)
            | (s.PendingDrawSlow > 0 || s.ActiveDrawSlow > 0 ? 8 : 0) | (f.HasBubble ? 16 : 0) | (f.HelmetLeft ? 32 : 0)
            | (f.MultiArrowLeft ? 64 : 0) | (f.Enraged ? 128 : 0);
        // The conditions fill bits 0 to 7, so the index starts at bit 8: fighter 2, burning and
        // with a helmet, gives 1 + 32 + 512 = 545.
        return bits | f.Index << 8;
    }

    public void Build(UiElement top, bool right)
    {
        // No signature of a fighter with an index from 0 up is -1, so the first Update after a
        // build draws.
        _shown = -1;
        _row = right
            ? UiKit.Rect(top, "Status1").At(Vector2.One, Vector2.One, new Vector2(-14, -56), new Vector2(220, 22))
            : UiKit.TopLeft(UiKit.Rect(top, "Status0"), 70, 56, 220, 22);
        UiKit.Row(_row, 4, right ? Alignment.MiddleRight : Alignment.MiddleLeft);
    }

    public void Hide()
    {
        if (_row is not null)
        {
            HudLook.SetActive(_row, false);
        }
    }

    public void Update(Fighter f)
    {
        if (_row is null)
        {
            return;
        }
        // Comes before the signature check because Hide leaves _shown alone: the same fighter in
        // the same state needs its row back without a redraw.
        HudLook.SetActive(_row, true);
        var sig = Signature(f);
        if (sig == _shown)
        {
            return;
        }
        _shown = sig;
        UiKit.Clear(_row);
        var s = f.Status;
        // These tests must match the ones in Signature; a condition tested only here would not
        // trigger a redraw.
        if (s.IsBurning) Icon(Icons.LocalFireDepartment, ElementColors.Main(Element.Fire));
        if (s.IsPoisoned) Icon(Icons.Science, ElementColors.Main(Element.Poison));
        if (s.PendingStunSeconds > 0) Icon(Icons.ElectricBolt, ElementColors.Main(Element.Electric));
        if (s.PendingDrawSlow > 0 || s.ActiveDrawSlow > 0) Icon(Icons.AcUnit, ElementColors.Main(Element.Ice));
        if (f.HasBubble) Icon(Icons.BubbleChart, UiKit.Hex(0x38BDF8));
        if (f.HelmetLeft) Icon(Icons.Shield, GreyBlue);
        if (f.MultiArrowLeft) Icon(Icons.CallSplit, UiKit.Hex(0xFF5FA2));
        if (f.Enraged) Icon(Icons.Skull, UiKit.Hex(0xE5484D));
    }

    private void Icon(string glyph, Color colour)
    {
        var disc = UiKit.Disc(_row!, "S", new Color(1, 1, 1, 0.92f));
        UiKit.Size(disc.Element, 20, 20);
        UiKit.Label(disc.Element, glyph, FontRole.Icon, 13, colour, TextAlign.Center, "Icon").Element.Stretch();
    }
}
