/*
 * Shows one button per arrow tip of a single fighter and keeps its ammo, selection and opacity up
 * to date. Build makes the empty row, Rebuild fills it when the fighter to show changes, and
 * Update refreshes the existing slots. The HUD calls Rebuild before Update in each tick, so the
 * slots belong to the right fighter by the time they are refreshed. A tap goes to the scene root's
 * SelectTip, and the ring follows when Update next reads SelectedTip.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The arrow-tip tray: a slot per tip the fighter carries with its colour, name and arrows left; a tap picks the tip.</summary>
public sealed class TipTray(MatchSceneRoot root)
{
    // The tray's glass reaches this far past the row's corner, outwards and down.
    private const float Overhang = 10;

    private readonly MatchSceneRoot _r = root;
    private readonly List<ArrowTip> _tips = new(8);
    private UiElement? _row;
    private bool _left;
    /// <summary>
    /// The slot arrays run in parallel: index i is the same tip in each, and Rebuild replaces them
    /// together.
    /// </summary>
    private Button3D[] _slots = [];
    private ArrowTip[] _slotTips = [];
    private UiLabel[] _slotText = [];
    private UiImage[] _slotRing = [];
    private int[] _slotAmmo = [];
    private FadeGroup[] _slotGroup = [];
    /// <summary>
    /// Index of the fighter the slots were built for; -1 makes Update skip and the next Rebuild
    /// start over.
    /// </summary>
    private int _slotsFor = -1;
    private UiElement? _tray;

    internal int Count => _slots.Length;

    /// <summary>The tray's glass behind its slots, for the framing to keep archers clear of.</summary>
    internal UiElement? Block => _tray;

    /// <summary>How far in from its side of the bottom band the tray reaches, in the band's units; 0 with no tray.</summary>
    internal float Reach => _tray is { Node.ActiveInTree: true } && _row is not null ? (_tray.SizeDelta.X - Overhang) * _row.Node.Scale.X : 0;

    internal float Opacity(int i) => _slotGroup[i].Alpha;

    internal bool Selected(int i) => _slotRing[i].Node.Active;

    /// <summary>The fighter the tray and the ability button show: the one aiming on a human side, else the player's own.</summary>
    public static int TrayFighter(MatchSession s)
    {
        var m = s.Match;
        return s.IsHuman(m.CurrentSide) ? m.CurrentFighter.Index : m.ActiveFighter(0);
    }

    /// <summary>
    /// Replaces the contents of the list. Normal comes first and depends on NormalArrows alone: a
    /// Normal among the spec's tips is passed over, as are repeats.
    /// </summary>
    public static void TipsOf(FighterSpec spec, List<ArrowTip> into)
    {
        into.Clear();
        if (spec.NormalArrows)
        {
            into.Add(ArrowTip.Normal);
        }
        foreach (var t in spec.Tips)
        {
            if (t != ArrowTip.Normal && !into.Contains(t))
            {
                into.Add(t);
            }
        }
    }

    public void Build(UiElement bottom, bool left, float scale)
    {
        _slotsFor = -1;
        _left = left;
        var corner = new Vector2(left ? 1 : 0, 0);
        _row = UiKit.Rect(bottom, "Slots").At(corner, corner, Vector2.Zero, new Vector2(300, 58));
        _row.Node.Scale = new Vector2(scale);
        UiKit.Row(_row, 7, left ? Alignment.LowerRight : Alignment.LowerLeft);
    }

    /// <summary>
    /// Forces new slots even for the same fighter; until Rebuild has run, Update leaves the old
    /// ones untouched.
    /// </summary>
    public void Forget() => _slotsFor = -1;

    public void Rebuild()
    {
        if (_row is null || _r.Session is not { } session)
        {
            return;
        }
        // A negative index is raised to 0, so GetFighter is not asked for one.
        var fighter = Math.Max(0, TrayFighter(session));
        if (fighter == _slotsFor && _slots.Length > 0)
        {
            return;
        }
        _slotsFor = fighter;
        UiKit.Clear(_row);
        TipsOf(session.Match.GetFighter(fighter).Spec, _tips);
        var n = _tips.Count;
        (_slots, _slotTips, _slotText, _slotRing, _slotAmmo, _slotGroup) =
            (new Button3D[n], _tips.ToArray(), new UiLabel[n], new UiImage[n], new int[n], new FadeGroup[n]);
        // No real count equals this, so the first Update writes each label, also for a negative
        // ammo that stands for endless arrows.
        Array.Fill(_slotAmmo, int.MinValue);
        var corner = new Vector2(_left ? 1 : 0, 0);
        // A slot is 56 wide with a gap of 7, hence 63 per tip. Three tips give 204: 182 for the
        // slots and gaps, 10 of overhang at the corner and 12 past the last slot. Reach subtracts
        // that same overhang, giving 194 at scale 1.
        var tray = _tray = UiKit.Rect(_row, "Tray").At(corner, corner, new Vector2(_left ? Overhang : -Overhang, -8), new Vector2(63 * n + 15, 80));
        // The glass is a child of the row, so it must be left out of the layout or it would take a
        // place among the slots. First among its siblings, it is drawn behind them.
        tray.Node.Add<LayoutSize>().IgnoreLayout = true;
        tray.Node.SiblingIndex = 0;
        var bg = UiKit.Box(tray, "Bg", HudLook.Glass, 20).Element.Stretch();
        UiKit.Border(bg, HudLook.GlassLine, 20, 1.5f);
        for (var i = 0; i < n; i++)
        {
            BuildSlot(i, _tips[i]);
        }
        // Fills in the ammo, ring and opacity at once, as BuildSlot leaves the labels empty.
        Update();
    }

    public void Update()
    {
        if (_r.Session is not { } session || _slotsFor < 0 || _slotsFor >= session.Match.FighterCount)
        {
            return;
        }
        var m = session.Match;
        var f = m.GetFighter(_slotsFor);
        var live = _r.Aiming && m.CurrentFighter.Index == _slotsFor;
        var human = session.IsHuman(m.CurrentSide);
        for (var i = 0; i < _slots.Length; i++)
        {
            var tip = _slotTips[i];
            var ammo = f.Ammo[(int)tip];
            if (ammo != _slotAmmo[i])
            {
                _slotAmmo[i] = ammo;
                _slotText[i].Text = ammo < 0 ? "\u221E" : HudLook.Number(ammo);
            }
            var selected = tip == _r.SelectedTip;
            if (_slotRing[i].Node.Active != selected)
            {
                _slotRing[i].Node.Active = selected;
                _slots[i].Node.Scale = new Vector2(selected ? 1.06f : 1);
            }
            // An empty tip is faintest whatever the turn. Otherwise slots dim to 0.75 only when a
            // human side has the turn but this fighter isn't aiming, and stay full during the
            // computer's turn.
            _slotGroup[i].Alpha = ammo == 0 ? 0.45f : live ? 1 : human ? 0.75f : 1;
        }
    }

    private void BuildSlot(int i, ArrowTip tip)
    {
        var slot = Button3D.Create(_row!, "Slot" + tip, HudLook.GlassTile, Color.Clear, radius: 14, depth: 0, press: 2);
        UiKit.Size(slot.Node.Get<UiElement>()!, 56, 64);
        var body = slot.Body;
        var ring = UiKit.Rect(body, "Ring").Stretch(-2, -2, -2, -2).Node.Add<UiImage>();
        (ring.Sprite, ring.Mode, ring.Color) = (ShapeSprites.Outline(14, 3), ImageMode.Sliced, HudLook.SlotRing);
        // Starts hidden to agree with the unscaled slot, so Update sees a change for the selected
        // tip and enlarges it along with showing the ring.
        ring.Node.Active = false;
        var look = TipLooks.Of(tip);
        var disc = UiKit.Disc(body, "Disc", look.Colour);
        disc.Element.At(HudLook.TopCentre, HudLook.TopCentre, new Vector2(0, -5), new Vector2(32));
        UiKit.Label(disc.Element, look.Icon, FontRole.Icon, 19, Color.White, TextAlign.Center, "Icon").Element.Stretch();
        UiKit.Fit(UiKit.Label(body, look.Name, FontRole.BodyBold, 9.5f, Color.White, TextAlign.Center, "Name"), 0.7f)
            .Element.At(HudLook.BottomCentre, HudLook.BottomCentre, new Vector2(0, 5), new Vector2(54, 14));
        var ammoBox = UiKit.Box(body, "Ammo", HudLook.Ring, 8).Element.At(Vector2.One, HudLook.Centre, new Vector2(-6, -4), new Vector2(22, 16));
        _slotText[i] = UiKit.Label(ammoBox, "", FontRole.Display, 11, HudLook.Navy, TextAlign.Center);
        _slotText[i].Element.Stretch();
        _slotGroup[i] = slot.Node.Add<FadeGroup>();
        (_slots[i], _slotRing[i]) = (slot, ring);
        slot.OnClick(() => _r.SelectTip(tip));
    }
}
