/*
 * Shows one side's fighter by comparing match state with what was last drawn. Build makes the
 * elements and resets the remembered values, and has to run before Update, which does nothing
 * without a panel. Update asks the roster who is visible on the side and writes labels, bar and
 * face only where the fighter or the hit points differ from the _shown fields. Pulse, Pop and
 * Shake work on separate properties (ring alpha, node scale, anchored position), so they do not
 * overwrite one another.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match;

/// <summary>One side's panel in the top band: portrait, name, hit points with a damage ghost, the turn ring and the status icons.</summary>
public sealed class FighterPanel(MatchSceneRoot root, int side)
{
    // A panel's width, its largest scale (its pop at a turn's start, and its size with bigger targets) and how far a
    // hit shakes it sideways: the foes' gauntlet dots stand clear of all of it.
    private const float Width = 232, Popped = 1.08f, ShakeReach = 5, DotsGap = 4;

    private readonly MatchSceneRoot _r = root;
    private readonly int _side = side;
    private readonly StatusRow _status = new();
    private UiElement? _panel, _gauntlet;
    private UiImage? _ring, _avatar, _face;
    private UiLabel? _name, _hp;
    private ProgressBar? _bar;
    /// <summary>
    /// Values last drawn. Build resets them to ones that stand for nothing drawn yet (-2 is no
    /// fighter index), so the next Update finds a difference and fills the empty labels.
    /// </summary>
    private int _shownFighter = -2, _shownHp = -1, _shownGauntlet = -1;
    private string? _shownName, _faceLook;
    private Sprite? _normalFace, _hurtFace;
    private float _restScale = 1;
    private UiElement? _shaking;
    private Vector2 _home;
    private Action<float>? _shakeStep;
    private Action? _shakeDone;

    public UiElement? Panel => _panel;

    /// <summary>The panel, its status icons and, for the foes, their gauntlet dots, where they stand on screen.</summary>
    internal void Boxes(List<Rect> into)
    {
        ScreenRects.Add(into, _panel);
        ScreenRects.AddChildren(into, _status.Row);
        ScreenRects.AddChildren(into, _gauntlet);
    }

    internal string Name => _name?.Text ?? "";

    internal string Hp => _hp?.Text ?? "";

    internal float BarValue => _bar?.Value ?? 0;

    internal Sprite? Face => _face?.Sprite;

    public static Color HpColor(int side, bool colorBlind) => (side, colorBlind) switch
    {
        (0, false) => UiKit.Hex(0x12A67A),
        (_, false) => UiKit.Hex(0xE5484D),
        (0, true) => UiKit.Hex(0x1C9AD6),
        _ => UiKit.Hex(0xF59E0B),
    };

    public void Build(UiElement top, bool big, bool colorBlind)
    {
        (_shownFighter, _shownHp, _shownGauntlet, _shownName, _faceLook) = (-2, -1, -1, null, null);
        var right = _side == 1;
        _panel = right
            ? UiKit.Rect(top, "Panel1").At(Vector2.One, Vector2.One, new Vector2(0, -2), new Vector2(Width, 50))
            : UiKit.TopLeft(UiKit.Rect(top, "Panel0"), 56, 2, Width, 50);
        _restScale = big ? Popped : 1;
        _panel.Node.Scale = new Vector2(_restScale);
        UiKit.SoftShadow(_panel, new Color(0, 0, 0, 0.3f), radius: 25, blur: 14, y: 5);
        var ring = UiKit.Rect(_panel, "Ring").Stretch(-3, -3, -3, -3).Node.Add<UiImage>();
        (ring.Sprite, ring.Mode, ring.Color) = (ShapeSprites.Outline(28, 3), ImageMode.Sliced, HudLook.Ring);
        _ring = ring;
        var bg = UiKit.Box(_panel, "Bg", HudLook.Glass, 25).Element.Stretch();
        UiKit.Border(bg, HudLook.GlassLine, 25, 1.5f);
        BuildAvatar(right);
        BuildWords(right, colorBlind);
        // The icons hang from top, not from the panel, so hiding or scaling the panel leaves them
        // alone and Update has to hide them itself in a solo match.
        _status.Build(top, right);
        if (right)
        {
            // 232 * 1.08 + 5 + 4 = 259.56 left of the band's right edge: the panel at its largest,
            // a full shake and the gap.
            var dots = new Vector2(-(Width * Popped + ShakeReach + DotsGap), -4);
            _gauntlet = UiKit.Rect(top, "Gauntlet").At(Vector2.One, Vector2.One, dots, new Vector2(40, 10));
            UiKit.Row(_gauntlet, 3, Alignment.MiddleRight);
        }
    }

    /// <summary>Forgets what was shown, so the next update redraws the panel without animation; the status row keeps
    /// its signature, which covers every icon it shows.</summary>
    public void Forget() => _shownFighter = -2;

    public void Update(bool animate, Action rebuildGauntlet)
    {
        if (_panel is null || _r.Session is not { } session || _r.Roster is not { } roster)
        {
            return;
        }
        var m = session.Match;
        var v = roster.VisibleOnSide(_side);
        if (_side == 1 && m.IsSolo)
        {
            HudLook.SetActive(_panel, false);
            _status.Hide();
            return;
        }
        HudLook.SetActive(_panel, v >= 0);
        if (v < 0)
        {
            return;
        }
        var f = m.GetFighter(v);
        var look = v < session.Looks.Length ? session.Looks[v] : "";
        // A new fighter resets the hit points to -1, so the block below runs even when both
        // fighters have the same number, and turns animation off, so the bar does not slide from
        // the old fighter's value.
        if (v != _shownFighter)
        {
            _shownFighter = v;
            _shownHp = -1;
            var name = _r.NameOnSide(_side);
            if (name != _shownName)
            {
                _shownName = name;
                _name!.Text = RichText.Literal(name);
            }
            _avatar!.Color = UiKit.Hex(ArcherLooks.Color(f.Def.Id));
            _face!.Sprite = Portrait(look, hurt: false);
            rebuildGauntlet();
            animate = false;
        }
        var hp = roster.ShownHp(v);
        if (hp != _shownHp)
        {
            var prev = _shownHp;
            _shownHp = hp;
            _hp!.Text = HudLook.Number(hp);
            var share = hp / (float)Math.Max(1, f.MaxHp);
            _bar!.SetValue(share, animate);
            // A drop from 100 to 80 of 100 shows the hurt face, which stays until the hit points
            // or the fighter change. On a first drawing prev is -1 and counts as no drop, so 80 of
            // 100 then gets the normal face, while 34 of 100 looks hurt either way.
            var hurt = (prev >= 0 && hp < prev) || hp <= 0 || hp / (float)f.MaxHp < 0.35f;
            if (Portrait(look, hurt) is { } face)
            {
                _face!.Sprite = face;
            }
        }
        // Set outside the change checks, because the turn can pass while fighter and hit points
        // stay the same.
        _ring!.Enabled = !_r.IsOverPhase && m.CurrentSide == _side && m.Phase == MatchPhase.Aiming;
        _status.Update(f);
    }

    public void Pulse(float t)
    {
        if (_ring is { Enabled: true } ring)
        {
            ring.Color = HudLook.Ring with { A = 0.65f + 0.35f * MathF.Sin(5 * t) };
        }
    }

    public void Pop()
    {
        if (_panel is not null && !Feedback.ReduceMotion)
        {
            Tween.Scale(_panel.Node, new Vector2(Popped), new Vector2(_restScale), 0.3f, EaseType.OutBack);
        }
    }

    /// <summary>A short sideways shake on a hit, on real time; a running one first settles back home.</summary>
    public void Shake()
    {
        if (_panel is not { IsDestroyed: false } panel || Feedback.ReduceMotion)
        {
            return;
        }
        // This has to come before the position is read: in mid-shake the panel is off its place,
        // and taking that as home would leave it shifted for good.
        Tween.KillTarget(panel, complete: true);
        (_shaking, _home) = (panel, panel.AnchoredPosition);
        Tween.Value(from: 0, to: 1, duration: 0.3f, _shakeStep ??= ShakeStep, EaseType.Linear, onComplete: _shakeDone ??= ShakeDone,
            target: panel);
    }

    private void ShakeStep(float k)
    {
        if (_shaking is { IsDestroyed: false } panel)
        {
            // The sine starts at zero and the factor 1 - k ends there, so the panel leaves and
            // reaches home without a jump. Halfway, 0.5 * 5 * sin(20) is about 2.3; the offset
            // stays within ShakeReach, which the gauntlet's distance counts on.
            panel.AnchoredPosition = _home + new Vector2((1 - k) * ShakeReach * MathF.Sin(40 * k), 0);
        }
    }

    private void ShakeDone()
    {
        if (_shaking is { IsDestroyed: false } panel)
        {
            panel.AnchoredPosition = _home;
        }
    }

    public void RebuildGauntlet(MatchState m, FighterRoster roster)
    {
        if (_gauntlet is null)
        {
            return;
        }
        // One bit a foe, lit or dimmed, above the count: the dots are made again only when one of them changes.
        var count = 0;
        var lit = 0;
        for (var i = 0; i < m.FighterCount; i++)
        {
            var f = m.GetFighter(i);
            if (f.Side == 1)
            {
                // A fallen foe that is still visible keeps its dot lit. From the 25th foe on no
                // bit is set, as it would run into the count stored from bit 24 up.
                lit |= count < 24 && (f.IsAlive || roster.Visible(i)) ? 1 << count : 0;
                count++;
            }
        }
        // Three foes with the second one fallen and gone from view set bits 0 and 2, giving 5 | 3
        // << 24. With 24 foes or more the key is -2, which fails the key >= 0 test, so each call
        // rebuilds the dots.
        var key = count < 24 ? lit | count << 24 : -2;
        if (key == _shownGauntlet && key >= 0)
        {
            return;
        }
        _shownGauntlet = key;
        UiKit.Clear(_gauntlet);
        if (count < 2)
        {
            return;
        }
        for (var i = 0; i < m.FighterCount; i++)
        {
            var f = m.GetFighter(i);
            if (f.Side == 1)
            {
                var dot = UiKit.Disc(_gauntlet, "Dot", new Color(1, 1, 1, f.IsAlive || roster.Visible(i) ? 1 : 0.3f));
                UiKit.Size(dot.Element, 9, 9);
            }
        }
    }

    // A look's two portraits, found once: a panel shows them again on every hit.
    private Sprite? Portrait(string look, bool hurt)
    {
        // Build sets _faceLook to null, so even the empty look is fetched once. A null portrait is
        // remembered too and not asked for again.
        if (look != _faceLook)
        {
            (_faceLook, _normalFace, _hurtFace) = (look, ArtLibrary.Portrait(look, "normal"), ArtLibrary.Portrait(look, "hurt"));
        }
        return hurt ? _hurtFace : _normalFace;
    }

    private void BuildAvatar(bool right)
    {
        var anchor = new Vector2(right ? 1 : 0, 0.5f);
        var avatar = UiKit.Rect(_panel!, "Avatar").At(anchor, HudLook.Centre, new Vector2(right ? -22 : 22, 0), new Vector2(50));
        UiKit.Disc(avatar, "Rim", Color.White).Element.Stretch(-3, -3, -3, -3);
        _avatar = UiKit.Disc(avatar, "Disc", Widgets.Purple);
        _avatar.Element.Stretch();
        _avatar.Node.Add<UiMask>().Shape = MaskShape.Ellipse;
        _face = UiKit.Rect(_avatar.Element, "Face").Stretch(-3, -1, -3, -7).Node.Add<UiImage>();
        (_face.Color, _face.PreserveAspect) = (Color.White, true);
    }

    private void BuildWords(bool right, bool colorBlind)
    {
        var words = UiKit.Rect(_panel!, "Words").Stretch(right ? 14 : 54, 7, right ? 54 : 14, 8);
        _name = UiKit.Fit(UiKit.Label(words, "", FontRole.Display, 14, Color.White, right ? TextAlign.TopRight : TextAlign.TopLeft,
            "Name"), 0.7f);
        // The name leaves 44 free at the end where the hit points stand, and both labels stay 18
        // above the bottom to make room for the bar.
        _name.Element.Stretch(right ? 44 : 0, 0, right ? 0 : 44, 18);
        _name.Rich = true;
        _hp = UiKit.Label(words, "", FontRole.Display, 14, HudLook.Ring, right ? TextAlign.TopLeft : TextAlign.TopRight, "Hp");
        _hp.Element.Stretch(0, 0, 0, 18);
        _bar = ProgressBar.Create(words, new Color(1, 1, 1, 0.14f), HpColor(_side, colorBlind), 12, 6, right, true);
        // Pinned across the bottom from 1 to 13, which leaves 5 between the bar and the labels.
        var bar = _bar.Node.Get<UiElement>()!;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (bar.OffsetMin, bar.OffsetMax) = (new Vector2(0, 1), new Vector2(0, 13));
    }
}
