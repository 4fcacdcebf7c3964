/*
 * Builds the ability button in a bottom corner of the HUD and keeps it in step with the fighter
 * the tip tray stands for. Build comes first and creates the elements; Update then reads the
 * match, shows or hides the block, and rewrites colours, texts and pips only when charge,
 * readiness or arming has changed. Pulse animates the scale and glow from the flags that Update
 * stored, so it should follow Update. A click is passed to the scene root, and its result comes
 * back through the next Update.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match;

/// <summary>The round ability button with its charge ring and pips: grey while charging, glowing and breathing when ready.</summary>
public sealed class AbilityButton(MatchSceneRoot root)
{
    /// <summary>
    /// The glow's own alpha is 0, so it stays unseen until Pulse gives it one.
    /// </summary>
    private static readonly Color GlowColor = new(1, 0.82f, 0.25f, 0), Grey = new(0.6f, 0.6f, 0.65f, 1), PipOff = new(1, 1, 1, 0.5f);

    private readonly MatchSceneRoot _r = root;
    private readonly UiImage[] _pips = new UiImage[4];
    private UiElement? _rt;
    private FadeGroup? _group;
    private UiImage? _glow, _charge, _ring;
    private Button3D? _button;
    private UiLabel? _icon, _name;
    private UiElement? _base, _nameBox;
    /// <summary>
    /// The values last drawn, which Update compares with the match. A charge of -1 matches no real
    /// count and so forces a full redraw.
    /// </summary>
    private int _shownCharge = -1;
    private bool _shownReady, _shownArmed;

    internal bool Shown => _rt is { Node.Active: true };

    /// <summary>The block in its bottom corner, for the framing to keep archers clear of.</summary>
    internal UiElement? Block => _rt;

    /// <summary>
    /// The block and what it draws past its own box (the charge ring's disc rises above it, the name box is wider),
    /// in screen points: floating texts and toasts keep clear of all of it.
    /// </summary>
    internal void Boxes(List<Rect> into)
    {
        ScreenRects.Add(into, _rt);
        ScreenRects.Add(into, _base);
        ScreenRects.Add(into, _nameBox);
    }

    /// <summary>How far in from its side of the bottom band the block reaches (its name box is wider), in the band's units; 0 when hidden.</summary>
    internal float Reach => Shown && _nameBox is not null ? (_rt!.SizeDelta.X + _nameBox.SizeDelta.X) / 2 * _rt.Node.Scale.X : 0;

    internal float Opacity => _group?.Alpha ?? 0;

    internal float ChargeFill => _charge?.Fill ?? 0;

    /// <summary>
    /// The array holds nulls until Build fills it, hence the null check for each pip.
    /// </summary>
    internal int PipsShown => _pips.Count(p => p?.Node.Active == true);

    internal Color Pip(int i) => _pips[i].Color;

    internal Color RingColor => _ring?.Color ?? default;

    internal Color Face => _button?.Face.Color ?? default;

    internal float ButtonScale => _button?.Node.Scale.X ?? 1;

    internal float GlowAlpha => _glow?.Color.A ?? 0;

    public void Build(UiElement bottom, bool left, float scale)
    {
        // The new elements are blank, so the next Update must fill them even if the match has not
        // moved on.
        _shownCharge = -1;
        var corner = new Vector2(left ? 0 : 1, 0);
        _rt = UiKit.Rect(bottom, "Ability").At(corner, corner, Vector2.Zero, new Vector2(96, 110));
        _rt.Node.Scale = new Vector2(scale);
        _group = _rt.Node.Add<FadeGroup>();
        // One centre for the glow, disc and button, 38 below the block's top edge. The disc is 84
        // across, so its radius of 42 carries it 4 above the block, which is why Boxes adds it
        // separately. The charge ring fills the disc and shows around the 64-wide button.
        var at = new Vector2(0, -38);
        _glow = UiKit.Rect(_rt, "Glow").At(HudLook.TopCentre, HudLook.Centre, at, new Vector2(130)).Node.Add<UiImage>();
        (_glow.Sprite, _glow.Color) = (ArtLibrary.Get("fx", "glow"), GlowColor);
        var disc = UiKit.Disc(_rt, "Base", HudLook.Glass);
        _base = disc.Element.At(HudLook.TopCentre, HudLook.Centre, at, new Vector2(84));
        _charge = HudLook.RingImage(disc.Element, "Charge", HudLook.Ring, radial: true, FillOrigin.Top, clockwise: true);
        _charge.Element.Stretch();
        _button = Button3D.Create(_rt, "Button", Widgets.Purple, new Color(0, 0, 0, 0.25f), radius: 32, depth: 4, press: 3);
        _button.Node.Get<UiElement>()!.At(HudLook.TopCentre, HudLook.Centre, at, new Vector2(64));
        (_button.Face.Sprite, _button.Face.Mode) = (ShapeSprites.Circle, ImageMode.Simple);
        if (_button.Edge is { } edge)
        {
            (edge.Sprite, edge.Mode) = (ShapeSprites.Circle, ImageMode.Simple);
        }
        _ring = HudLook.RingImage(_button.Body, "Ring", Color.White);
        _ring.Element.Stretch(-1, -1, -1, -1);
        _icon = _button.AddIcon(Icons.Target, 30, Color.White);
        _button.OnClick(_r.ToggleAbility);
        var pips = UiKit.Rect(_rt, "Pips").At(HudLook.TopCentre, HudLook.TopCentre, new Vector2(0, -82), new Vector2(70, 6));
        UiKit.Row(pips, 3, Alignment.MiddleCenter);
        for (var i = 0; i < _pips.Length; i++)
        {
            _pips[i] = UiKit.Box(pips, "Pip" + i, PipOff, 3);
            UiKit.Size(_pips[i].Element, 14, 5);
        }
        // At 100 wide against the block's 96, the name box sticks out 2 on each side, which Reach
        // and Boxes take into account.
        var nameBox = _nameBox = UiKit.Box(_rt, "Name", HudLook.Glass, 9).Element
            .At(HudLook.TopCentre, HudLook.TopCentre, new Vector2(0, -91), new Vector2(100, 19));
        UiKit.Border(nameBox, HudLook.GlassLine, 9, 1);
        _name = UiKit.Fit(UiKit.Label(nameBox, "", FontRole.Display, 11, Color.White, TextAlign.Center), 0.7f);
        _name.Element.Stretch(4, 0, 4, 0);
    }

    /// <summary>
    /// Update compares only charge, readiness and arming. Call this when something else it draws
    /// may have changed, such as the icon, name or accent colour, so that the next Update redraws
    /// everything.
    /// </summary>
    public void Forget() => _shownCharge = -1;

    public void Update()
    {
        if (_rt is null || _r.Session is not { } session)
        {
            return;
        }
        var m = session.Match;
        var index = TipTray.TrayFighter(session);
        // A negative index means that the tray stands for no fighter just now.
        if (index < 0)
        {
            HudLook.SetActive(_rt, false);
            return;
        }
        var f = m.GetFighter(index);
        // Visibility is set before the comparison below, because the stored values do not record
        // whether the block was hidden.
        HudLook.SetActive(_rt, f.HasAbility);
        if (!f.HasAbility)
        {
            return;
        }
        // Charge beyond what is needed is cut off, so going from 3 to 4 of 3 does not trigger a
        // redraw.
        var charge = Math.Min(f.AbilityCharge, f.AbilityChargeNeeded);
        // Ready here means usable at this moment: charged, with the player aiming, on this
        // fighter's own turn. A fully charged button stays dim at other times.
        var ready = f.AbilityReady && _r.Aiming && m.CurrentFighter.Index == index;
        var armed = _r.AbilityArmed;
        if (charge == _shownCharge && ready == _shownReady && armed == _shownArmed)
        {
            return;
        }
        (_shownCharge, _shownReady, _shownArmed) = (charge, ready, armed);
        var dim = !armed && !ready;
        var accent = UiKit.Hex(ArcherLooks.Color(f.Def.Id));
        _button!.SetColors(dim ? HudLook.Mix(accent, Grey, 0.7f) with { A = 1 } : accent, new Color(0, 0, 0, 0.2f));
        _icon!.Text = ArcherLooks.ElementIcon(f.Def.Element);
        _ring!.Color = armed ? HudLook.Ring : Color.White;
        _group!.Alpha = dim ? 0.85f : 1;
        // The cast avoids whole-number division: 2 of 3 fills about 0.67, not 0. With nothing
        // needed, charge is 0 as well and the divisor becomes 1, so the ring is empty.
        _charge!.Fill = Math.Clamp(charge / (float)Math.Max(1, f.AbilityChargeNeeded), 0, 1);
        _charge.Color = dim ? new Color(1, 1, 1, 0.55f) : HudLook.Ring;
        _name!.Text = Loc.T("ability_" + f.Def.Ability);
        // Between one and four pips show. With 3 needed and 2 charged, three show and two are lit;
        // with 6 needed only four show, and the ring carries the exact share.
        var pips = Math.Clamp(f.AbilityChargeNeeded, 1, 4);
        for (var i = 0; i < _pips.Length; i++)
        {
            HudLook.SetActive(_pips[i].Element, i < pips);
            _pips[i].Color = i < charge ? HudLook.Ring : PipOff;
        }
    }

    public void Pulse(float t)
    {
        if (_button is null || _glow is null)
        {
            return;
        }
        // The scale swings between 0.94 and 1.06 every 1.2 seconds, and rests at 1 once the
        // ability is armed or when motion is reduced.
        var breathe = _shownReady && !_shownArmed && !Feedback.ReduceMotion;
        _button.Node.Scale = new Vector2(breathe ? 1 + 0.06f * MathF.Sin(2 * MathF.PI * t / 1.2f) : 1);
        // Swings between 0.30 and 0.80 while ready or armed, reduced motion included, and is 0
        // otherwise.
        _glow.Color = GlowColor with { A = _shownReady || _shownArmed ? 0.55f + 0.25f * MathF.Sin(5 * t) : 0 };
    }
}
