/*
 * Points from the screen's edge to the opponent of whoever is shooting, on a player's aim and on
 * an AI turn alike. Build makes the marker hidden; Update then decides on each call whether it
 * shows, refreshes portrait and distance only when they change, and places it anew. Above supplies
 * the lowest height each corner block allows, and Update takes the highest of these as its floor.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match;

/// <summary>At the screen's edge while someone aims at a foe out of view: its portrait, the metres to it and a chevron towards it.</summary>
public sealed class FoeMarker(MatchSceneRoot root)
{
    private static readonly Vector2 LeftMiddle = new(0, 0.5f), RightMiddle = new(1, 0.5f);

    private readonly MatchSceneRoot _r = root;
    private UiElement? _rt, _arrow;
    private UiImage? _disc, _face;
    private UiLabel? _text;
    private int _foeFor = -1, _meters = -1;

    // Room kept between the marker and a corner block under it.
    private const float Gap = 6;

    internal bool Shown => _rt is { Node.Active: true };

    internal UiElement? Box => _rt;

    internal string Text => _text?.Text ?? "";

    internal Vector2 Position => _rt?.AnchoredPosition ?? default;

    public void Build(UiElement hudRoot)
    {
        (_foeFor, _meters) = (-1, -1);
        _rt = UiKit.Rect(hudRoot, "FoeMarker").At(HudLook.Centre, HudLook.Centre, Vector2.Zero, new Vector2(104, 44));
        _rt.Node.SiblingIndex = 1;
        UiKit.Box(_rt, "Bg", HudLook.Navy with { A = 0.78f }, 22).Element.Stretch();
        _disc = UiKit.Disc(_rt, "Disc", Widgets.Red);
        _disc.Element.At(LeftMiddle, LeftMiddle, new Vector2(5, 0), new Vector2(34));
        _disc.Node.Add<UiMask>().Shape = MaskShape.Ellipse;
        _face = UiKit.Rect(_disc.Element, "Face").Stretch(-2, -1, -2, -5).Node.Add<UiImage>();
        _face.PreserveAspect = true;
        _text = UiKit.Label(_rt, "", FontRole.Display, 15, Color.White, TextAlign.Center);
        _text.Element.Stretch(40, 0, 16, 0);
        _arrow = UiKit.Glyph(_rt, Icons.ChevronRight, 20, Widgets.Gold).Element.At(RightMiddle, RightMiddle, new Vector2(2, 0), new Vector2(20, 24));
        _rt.Node.Active = false;
    }

    /// <summary>Follows the foe along the edge it is off, above the bottom corner blocks (either may be missing).</summary>
    public void Update(float t, UiElement? cornerA, UiElement? cornerB)
    {
        if (_rt is null || _r.Session is not { } session || _r.Roster is not { } roster)
        {
            return;
        }
        var m = session.Match;
        var live = _r.Aiming || _r.AiTurnActive;
        var s = roster.VisibleOnSide(m.CurrentSide);
        var o = roster.VisibleOnSide(1 - m.CurrentSide);
        var cam = _r.Rig?.Camera;
        if (!live || s < 0 || o < 0 || cam is null || m.IsSolo || roster.View(o) is not { } foe || roster.View(s) is not { } shooter)
        {
            Show(false);
            return;
        }
        var p = cam.WorldToScreen(foe.ChestWorld) / cam.TargetSize;
        // In shares of the screen's width, with 2 percent to spare: a chest at 1.01 still counts
        // as in view, one at 1.03 does not.
        var off = p.X > 1.02f || p.X < -0.02f;
        Show(off);
        if (!off)
        {
            return;
        }
        if (o != _foeFor)
        {
            _foeFor = o;
            _disc!.Color = UiKit.Hex(ArcherLooks.Color(m.GetFighter(o).Def.Id));
            _face!.Sprite = ArtLibrary.Portrait(o < session.Looks.Length ? session.Looks[o] : "", "normal");
        }
        // Only the distance along X counts; a difference in height adds nothing.
        var metres = HudLook.Round(MathF.Abs(foe.Node.WorldPosition.X - shooter.Node.WorldPosition.X));
        if (metres != _meters)
        {
            _meters = metres;
            _text!.Text = Loc.F("meters", metres);
        }
        var size = _rt.ParentElement?.Size ?? new Vector2(844, 390);
        var bob = 4 * MathF.Sin(4 * t);
        var right = p.X > 1;
        // Measured from the parent's centre. At a width of 844 the right side gives 358, so the
        // marker, 104 wide, ends 12 from the edge, give or take the bob of 4. The left side
        // mirrors it, sign of the bob included.
        var x = right ? size.X / 2 - 64 + bob : -size.X / 2 + 64 - bob;
        var floor = Math.Max(150 - size.Y / 2, Math.Max(Above(cornerA, right), Above(cornerB, right)));
        // At a height of 390 the centre stays between -45 and 65 when no block reaches higher, so
        // a foe at 0.9 of the height, 156 up, is held at 65. The inner Max matters when a tall
        // block lifts the floor above that top: Math.Clamp throws if its minimum exceeds its
        // maximum.
        var y = Math.Clamp((p.Y - 0.5f) * size.Y, floor, Math.Max(floor, size.Y / 2 - 130));
        _rt.AnchoredPosition = new Vector2(x, y);
        var anchor = right ? RightMiddle : LeftMiddle;
        // The anchor doubles as the record of which side the chevron is on, so it is moved and
        // turned only when the foe changes sides.
        if (_arrow!.AnchorMin != anchor)
        {
            (_arrow.AnchorMin, _arrow.AnchorMax, _arrow.Pivot) = (anchor, anchor, anchor);
            _arrow.Node.Rotation = right ? 0 : 180;
        }
    }

    private void Show(bool on) => HudLook.SetActive(_rt!, on);

    // The lowest centre that keeps the marker over a corner block on its side of the screen.
    private float Above(UiElement? block, bool right)
    {
        var parent = _rt!.ParentElement;
        if (block is not { Node.ActiveInTree: true } || parent is null)
        {
            return float.MinValue;
        }
        // The block may sit under another parent, so its corners go through screen space into the
        // marker's parent. A block whose middle lies on the other half sets no limit, and
        // float.MinValue loses every Max in Update.
        var r = block.Rect;
        if (!parent.ScreenToLocal(block.ToScreen(r.Min), out var a) || !parent.ScreenToLocal(block.ToScreen(r.Max), out var b)
            || (a.X + b.X > 2 * parent.Rect.Center.X) != right)
        {
            return float.MinValue;
        }
        // The block's top from the parent's centre, plus half the marker's height and the gap: a
        // top at -40 gives -40 + 22 + 6 = -12.
        return MathF.Max(a.Y, b.Y) - parent.Rect.Center.Y + _rt.SizeDelta.Y / 2 + Gap;
    }
}
