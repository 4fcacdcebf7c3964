/*
 * Shows one cosmetic in a modal, with its name, kind, a note on how it is earned and, where it can
 * be bought, a buy button. Build picks the stage by kind: a trail gets dots and an arrow that Tick
 * moves along an arc, and anything else gets an archer playing its demo. ArcPoint computes the
 * positions for both the first layout and each tick, from the running time alone. Buy makes the
 * purchase, saves the profile, closes the modal and then tells the opener through the callback.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>A closer look at one cosmetic: the skin on a stage playing its demo, or the trail behind a looping arrow.</summary>
public sealed class ShopPreviewModal(string cosmeticId, Action? changed) : UiModal
{
    /// <summary>
    /// Tick shrinks each dot by 0.08 more than the one before, so the tenth is at 0.28. The scale
    /// would turn negative from a fourteenth dot on.
    /// </summary>
    public const int TrailDots = 10;
    /// <summary>
    /// Cycle is the time of one flight and Lag the delay between neighbours, both in the unit of
    /// Tick's dt, so the tail of ten dots spans 0.45 of 1.6. The arc runs from 10 to 200 across and
    /// 30 to 180 up, which fits the stage of 210 by 228.
    /// </summary>
    private const float Cycle = 1.6f, Lag = 0.045f, ArcWidth = 190, ArcHeight = 150;
    private static readonly uint[] Rainbow = [0xFF5FA2, 0xFF8A3D, 0xFFD23F, 0x2ED3A0, 0x38BDF8, 0x9D86FF];

    private readonly string _id = cosmeticId;
    private readonly Action? _changed = changed;
    private readonly UiElement?[] _trail = new UiElement?[TrailDots];
    private UiElement? _arrow;
    private float _t;

    public static string TierName(BadgeTier tier) => TierNames.Of(tier);

    /// <summary>Where the arrow (k = 0) or trail dot k - 1 is on the arc at a time, from the stage's bottom-left corner.</summary>
    public static Vector2 ArcPoint(float t, int k, out float angle)
    {
        var a = t - Lag * k;
        // Taking the floor wraps negative times as well: at t = 0 the first dot has a = -0.045,
        // which becomes 1.555, near the end of the previous flight.
        a -= MathF.Floor(a / Cycle) * Cycle;
        // The clamp catches a rounding error in the wrap that could leave the time just outside
        // the cycle.
        var u = Math.Clamp(a, 0, Cycle) / Cycle;
        // The angle is the slope of the arc, from the derivatives of height and width by u, in
        // degrees: about 68 at the start, 0 at the top and -68 at the end.
        angle = MathF.Atan2(ArcHeight * MathF.PI * MathF.Cos(MathF.PI * u), ArcWidth) * (180 / MathF.PI);
        return new Vector2(10 + ArcWidth * u, 30 + ArcHeight * MathF.Sin(MathF.PI * u));
    }

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var ink = UiKit.P;
        var c = CosmeticCatalog.ById(_id);
        var panel = FixedPanel.Create(root, 500, 260);
        var stage = UiKit.Box(panel, "Stage", ink.Track, 20).Element;
        UiKit.TopLeft(stage, 16, 16, 210, 228);
        stage.Node.Add<UiMask>().Shape = MaskShape.Rounded;
        stage.Node.Get<UiMask>()!.Radius = 20;
        // An id the catalogue does not know leaves c null; it takes the archer branch and gets
        // neither a kind line nor a buy button.
        if (c?.Kind == CosmeticKind.Trail)
        {
            BuildTrail(stage, _id);
        }
        else
        {
            var holder = UiKit.Rect(stage, "Archer").Stretch(0, 10, 0, 0);
            ArcherStage.Create(holder, _id, tapToTurn: true, facing: 1).Demo();
        }
        var words = UiKit.Rect(panel, "Words").Stretch(244, 20, 20, 18);
        UiKit.Column(words, 6, Alignment.UpperLeft);
        var name = Loc.T("cos_" + _id);
        Sized.Label(words, name, FontRole.Display, size: 26, ink.Ink, TextAlign.Left, width: -1, height: 32, fit: 0.65f);
        if (c is not null)
        {
            Sized.Label(words, ShopScreen.KindLine(c), FontRole.Body, 13, ink.InkMuted, TextAlign.Left, -1, 18);
            var note = c.Source switch
            {
                CosmeticSource.DailyStreak => Loc.T("daily_note"),
                CosmeticSource.Badge => TierNames.BadgeReward(name, c),
                _ => null,
            };
            if (note is not null)
            {
                Sized.Paragraph(words, note, FontRole.BodyBold, 12.5f, ink.InkMuted, TextAlign.TopLeft, 3, 64);
            }
        }
        UiKit.Spacer(words);
        var buttons = UiKit.Rect(words, "Buttons");
        UiKit.Size(buttons, -1, 50);
        UiKit.Row(buttons, 10, Alignment.MiddleLeft, true, true, new Padding(0, 0, 3, 5));
        Button3D.Off(buttons, "Close", Loc.T("close"), 16, 14).OnClick(Close);
        // The button appears even when the coins are short; Buy deals with that case after the
        // press.
        if (c is not null && c.Source == CosmeticSource.Shop && !p.Owns(c.Id))
        {
            var buy = Button3D.Styled(buttons, "Buy", ButtonStyle.Gold, Loc.F("shop_buy", Fmt.Coins(c.Price)), fontSize: 16,
                radius: 14, depth: 4, press: 3);
            buy.Sound = SoundId.UiConfirm;
            buy.OnClick(() => Buy(p, c, name));
        }
    }

    public override void Tick(float dt)
    {
        // The arrow is set only for trails, so a skin preview leaves here on each tick, as does a
        // trail whose arrow has been destroyed.
        if (_arrow is not { IsDestroyed: false } arrow)
        {
            return;
        }
        _t += dt;
        arrow.AnchoredPosition = ArcPoint(_t, 0, out var angle);
        arrow.Node.Rotation = angle;
        for (var j = 0; j < TrailDots; j++)
        {
            if (_trail[j] is { IsDestroyed: false } dot)
            {
                // Position 0 on the arc belongs to the arrow, so dot j takes j + 1.
                dot.AnchoredPosition = ArcPoint(_t, j + 1, out _);
                dot.Node.Scale = new Vector2(1 - 0.08f * j);
            }
        }
    }

    private void BuildTrail(UiElement stage, string trailId)
    {
        var sprite = trailId == "trail_sparkle" ? ArtLibrary.Get("fx", "spark") : ShapeSprites.Circle;
        for (var i = 0; i < TrailDots; i++)
        {
            // Ten dots over six colours: the last four repeat the first four.
            var colour = trailId == "trail_rainbow" ? UiKit.Hex(Rainbow[i % Rainbow.Length]) : ArcherRow.TrailColor(trailId);
            var dot = Sized.Picture(stage, "Trail", sprite).Tint(colour).Element;
            dot.At(Vector2.Zero, new Vector2(0.5f), ArcPoint(0, i + 1, out _), new Vector2(14));
            _trail[i] = dot;
        }
        var arrow = Sized.Picture(stage, "Arrow", ArtLibrary.Get("arrows", "arrow_normal")).Element;
        // The pivot at the middle of the right edge puts that end of the arrow on the arc point,
        // with the dots following behind it.
        arrow.At(Vector2.Zero, new Vector2(1, 0.5f), ArcPoint(0, 0, out _), new Vector2(70, 22));
        _arrow = arrow;
    }

    private void Buy(Profile p, CosmeticDef c, string name)
    {
        // Held in a local because the branch for missing coins opens its next modal after this one
        // has closed.
        var ui = Ui;
        switch (p.Buy(c.Id))
        {
            case BuyResult.Done:
                // A bought skin is put on at once only if its archer is owned too; otherwise it is
                // kept but not worn.
                if (c.Kind == CosmeticKind.Trail || p.OwnsArcher(c.ArcherId ?? ""))
                {
                    p.Equip(c.Id);
                }
                // One commit after both steps saves the purchase and the equipping together.
                ServiceLocator.CommitProfile();
                ServiceLocator.Audio?.Play(SoundId.Coin, 1, 1);
                ui?.Toast(Loc.F("shop_bought", name));
                Close();
                _changed?.Invoke();
                break;
            case BuyResult.NotEnoughCoins:
                Close();
                ui?.ShowModal(new CoinsModal(p.Missing(c.Price)));
                break;
        }
    }
}
