/*
 * Building the panel happens once: Build places the icon and two effect pictures and keeps them in
 * fields, so Tick can move them without searching the tree. Tick adds each frame's time to one
 * clock and derives every motion from it with sines and remainders, so no per-frame state builds
 * up besides that clock. Closing is where the profile changes: OnClose records the card as seen,
 * and only when the caller asked for it. The same modal can therefore be reopened for reading
 * without touching progress.
 */
namespace Larkspire.Screens;

/// <summary>Teaches one idea of the game with a lively icon, a title and a line of text; marks it seen when asked.</summary>
public sealed class IdeaCardModal(IdeaCard card, bool markSeen) : UiModal
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 FxAt = new(34, 30), Fx2At = new(-38, -34);

    private readonly IdeaCard _card = card;
    private readonly bool _markSeen = markSeen;
    private UiElement? _icon;
    private UiImage? _fx, _fx2;
    private float _t;

    internal IdeaCard Card => _card;

    /// <summary>The effect sprite of the "fx" atlas that plays beside the card's icon.</summary>
    public static string FxFor(IdeaCard card) => card switch
    {
        IdeaCard.Wind => "leaf",
        IdeaCard.Headshots or IdeaCard.AppleShot or IdeaCard.SwingingTargets or IdeaCard.MiniBoss or IdeaCard.Boss => "star",
        IdeaCard.TntCrates or IdeaCard.TipBomb => "puff",
        IdeaCard.ExplosiveBarrels or IdeaCard.TipFire => "flame",
        IdeaCard.TipIce => "ice_shard",
        IdeaCard.TipPoison => "bubble_small",
        _ => "spark",
    };

    public override void Build(UiElement root)
    {
        var ink = UiKit.P;
        var c = GameVisuals.IdeaColor(_card);
        var panel = FixedPanel.Create(root, 470, 200);
        var demo = UiKit.Box(panel, "Demo", c, 20).Element;
        UiKit.TopLeft(demo, 18, 18, 164, 164);
        var mask = demo.Node.Add<UiMask>();
        (mask.Shape, mask.Radius) = (MaskShape.Rounded, 20);
        UiKit.Disc(demo, "Glow", new Color(1, 1, 1, 0.22f)).Element.At(Centre, Centre, Vector2.Zero, new Vector2(130));
        _icon = UiKit.Glyph(demo, GameVisuals.IdeaIcon(_card), 72, Color.White).Element.At(Centre, Centre, Vector2.Zero, new Vector2(100));
        // Both effect pictures share this one sprite; they differ in size, place and timing.
        var sprite = ArtLibrary.Get("fx", FxFor(_card));
        _fx = Sized.Picture(demo, "Fx", sprite);
        _fx.Element.At(Centre, Centre, FxAt, new Vector2(56));
        _fx2 = Sized.Picture(demo, "Fx2", sprite).Tint(new Color(1, 1, 1, 0.8f));
        _fx2.Element.At(Centre, Centre, Fx2At, new Vector2(38));

        var words = UiKit.Rect(panel, "Words").Stretch(200, 18, 20, 18);
        UiKit.Column(words, 6, Alignment.UpperLeft);
        var chips = UiKit.Rect(words, "ChipRow");
        UiKit.Size(chips, -1, 22);
        UiKit.Row(chips, 0, Alignment.MiddleLeft);
        Widgets.Chip(chips, Loc.T("ld_new"), Widgets.Pink, Color.White, 12, 6);
        // The enum member's name is part of the text key, as in "idea_Wind" and "idea_Wind_text",
        // so renaming a member needs its texts renamed too.
        var key = "idea_" + _card;
        Sized.Label(words, Loc.T(key), FontRole.Display, size: 24, ink.Ink, TextAlign.Left, width: -1, height: 30, fit: 0.65f);
        Sized.Paragraph(words, Loc.T(key + "_text"), FontRole.BodyBold, 14, ink.InkMuted, TextAlign.TopLeft, 4, 64);
        var buttons = UiKit.Rect(words, "Buttons");
        UiKit.Size(buttons, -1, 48);
        var edge = Color.Lerp(c, Color.Black, 0.28f);
        var got = Button3D.Create(buttons, "GotIt", c, edge, radius: 14, depth: 4, press: 3);
        got.Node.Get<UiElement>()!.At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 2), new Vector2(170, 44));
        got.AddLabel(Loc.T("idea_got_it"), FontRole.Display, 18, Color.White);
        got.OnClick(Close);
        ServiceLocator.Audio?.Play(SoundId.Badge, 0.6f, 1);
    }

    public override void Tick(float dt)
    {
        _t += dt;
        // The field is null until Build has run and the element may be destroyed while ticks still
        // arrive, so both cases are skipped.
        if (_icon is { IsDestroyed: false } icon)
        {
            // The offset is absolute, not added to the last one; it works because Build placed the
            // icon at zero. The bob is 6 units each way.
            icon.AnchoredPosition = new Vector2(0, 6 * MathF.Sin(2.6f * _t));
            // Wind and SwingingTargets sway up to 14 degrees each way; the other cards are held
            // upright.
            icon.Node.Rotation = _card is IdeaCard.Wind or IdeaCard.SwingingTargets ? 14 * MathF.Sin(2 * _t) : 0;
            icon.Node.Scale = new Vector2(1 + 0.04f * MathF.Sin(5 * _t));
        }
        // Remainder and division run left to right, giving a phase from 0 up to 1 every 1.2 s: at
        // 3.0 s it is 0.6 / 1.2 = 0.5.
        var u = _t % 1.2f / 1.2f;
        // Adding 0.6 s puts the second effect half a cycle away from the first, so one is fresh
        // while the other is fading.
        var u2 = (_t + 0.6f) % 1.2f / 1.2f;
        if (_fx is { IsDestroyed: false } fx)
        {
            fx.Node.Scale = new Vector2(0.6f + 0.6f * u);
            fx.Node.Rotation = 90 * _t;
            // Over a cycle the alpha falls from 1 to 0.2 while the scale grows from 0.6 to 1.2.
            // Without a sprite the picture is kept fully transparent.
            fx.Color = fx.Sprite is null ? Color.Clear : new Color(1, 1, 1, 1 - 0.8f * u);
        }
        if (_fx2 is { IsDestroyed: false } fx2)
        {
            fx2.Node.Scale = new Vector2(0.6f + 0.6f * u2);
            fx2.Element.AnchoredPosition = Fx2At + new Vector2(0, 20 * u2);
            fx2.Color = fx2.Sprite is null ? Color.Clear : new Color(1, 1, 1, 1 - 0.8f * u2);
        }
    }

    public override void OnClose()
    {
        if (_markSeen && ServiceLocator.Profile is { } p)
        {
            p.MarkSeen(_card);
            // MarkDirty only flags the save here; this method does not write it out itself.
            ServiceLocator.Save?.MarkDirty();
        }
    }
}
